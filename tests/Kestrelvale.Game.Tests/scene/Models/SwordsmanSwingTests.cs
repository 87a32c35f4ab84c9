/*
 * Steps through the swordsman's four attacks and looks for frames in which his blade covers his
 * face. For each frame DrawnBefore first tells whether the weapon is drawn over the head; only
 * then are points along the blade converted into the head's space and tested against the face
 * rectangle. Crossings are gathered for all swings, so one failure lists them together.
 */
using System.Numerics;
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Hosting;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Game.Battle;
using Kestrelvale.Game.Tests.Battle;

namespace Kestrelvale.Game.Tests.Scene.Models;

/// <summary>Where his blade goes through his four swings, frame by frame, against his face.</summary>
public class SwordsmanSwingTests
{
    // His face in his head's own space (world units from the neck, facing right): eyes, nose and mouth.
    private const float FaceLeft = 0f, FaceRight = 0.42f, FaceBottom = 0.22f, FaceTop = 0.62f;

    [Fact]
    public void No_swing_carries_his_blade_across_his_face_while_it_is_drawn_before_his_head()
    {
        using var f = BattleFixture.Start();
        f.Enter(BattleModeType.Normal, 3);
        var player = f.Player;
        var weapon = player.weaponRootTrans;
        var head = player.transform.Find("Rig/Body/Head")!;
        var model = weapon.GetComponentsInChildren<SpriteRenderer>().First();
        var sprite = model.sprite!;
        // from the grip to the far end of the picture, along the blade
        var reach = (sprite.Size * (Vector2.One - sprite.Pivot)).Length() * model.transform.lossyScale.X;
        var crossings = new List<string>();
        foreach (var state in new[] { "Attack1", "Attack2", "Attack3", "Attack4" })
        {
            player.anim.Play(state, 0, 0f);
            for (var frame = 1; frame <= 18; frame++)
            {
                f.Host.Step(1);
                // A blade behind the head cannot hide the face, so such frames are skipped.
                if (!DrawnBefore(f.Host, model, head))
                {
                    continue;
                }

                // Sampling starts a quarter of the way up from the grip and goes on in steps of a
                // twentieth of the reach.
                for (var t = 0.25f; t <= 0.9f; t += 0.05f)
                {
                    // Going through world space into the head's space keeps the face rectangle
                    // fixed while the head moves or turns.
                    var p = head.InverseTransformPoint(weapon.TransformPoint(new Vector2(0, reach * t)));
                    if (p.X > FaceLeft && p.X < FaceRight && p.Y > FaceBottom && p.Y < FaceTop)
                    {
                        crossings.Add($"{state} frame {frame}: blade at {t:P0} of its length on his face ({p.X:0.00}, {p.Y:0.00})");
                        // One hit is enough, so a frame is reported at most once.
                        break;
                    }
                }
            }
        }

        Assert.True(crossings.Count == 0, string.Join("\n", crossings));
    }

    private static bool DrawnBefore(HeadlessHost host, SpriteRenderer weapon, Transform head)
    {
        var list = new DrawList();
        list.Build(host.Runtime);
        var items = list.Items.Select(i => i.Drawable.transform).ToList();
        return items.IndexOf(weapon.transform) > items.IndexOf(head);
    }
}
