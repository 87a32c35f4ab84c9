/*
 * Measures models on the 1920×1080 canvas after placing them in a scene with a default camera.
 * Each test registers the game, builds the scene in a callback, loads it, and then builds a draw
 * list whose items carry their world matrices. Bounds works from a sprite's whole quad, while
 * OpaqueTexels and OpaqueBounds use only visible pixels, so transparent margins do not count.
 * Under ties a drawn item to the model it belongs to.
 */
using System.Numerics;
using Kestrelvale.Content.Art;
using Kestrelvale.Content.Art.Maps;
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Hosting;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Game.Scene;
using Kestrelvale.Game.Scene.Models;

namespace Kestrelvale.Game.Tests.Scene.Models;

/// <summary>
/// The world's models are built in world units and seen through the default camera at their intended
/// size on the 1920×1080 design canvas: a slip of the scale shows them a hundred times too big or small.
/// </summary>
public class WorldScaleTests
{
    [Fact]
    public void Models_seen_through_the_default_camera_have_their_size_on_the_design_canvas()
    {
        var host = new HeadlessHost();
        KestrelvaleGame.Register(host.Runtime);
        Transform hero = null!, sword = null!, map = null!;
        host.RegisterScene("Field", runtime =>
        {
            new GameObject("Camera").AddComponent<Camera>();
            map = Place(runtime, "Maps/5", Vector2.Zero);
            hero = Place(runtime, CharacterResources.SwordsmanName, new Vector2(-5.6f, MapArt.StandY));
            sword = Place(runtime, "Swords/200", new Vector2(4, 0));
        });
        host.LoadScene("Field");

        var list = new DrawList();
        list.Build(host.Runtime);
        // The later pixel figures rest on this scale, so it is checked first, to three decimals.
        Assert.Equal(WorldUnits.PixelsPerUnit, Camera.Main(host.Runtime)!.PixelsPerUnit, 3);

        var body = OpaqueBounds(list, hero);
        Assert.InRange(body.height, 250f, 350f);
        // He stands at x -5.6, which is -560 pixels at 100 per unit; the range allows 40 either
        // way.
        Assert.InRange(body.center.X, -600f, -520f);
        Assert.InRange(body.yMin, (MapArt.StandY * 100) - 25, (MapArt.StandY * 100) + 5); // his shadow on the standing line

        // the model stands the blade upright, so its height is its length
        Assert.InRange(OpaqueBounds(list, sword).height, 165f, 240f);

        var sky = Assert.Single(list.Items, i => i.Drawable.gameObject.name == "Sky" && Under(i, map));
        var drawn = Bounds(sky);
        // The canvas reaches 960 by 540 from its centre, so the sky may fall short by one pixel at
        // each edge.
        Assert.True(drawn.xMin <= -959 && drawn.xMax >= 959 && drawn.yMin <= -539 && drawn.yMax >= 539, $"the sky covers {drawn}");
        var ground = Bounds(Assert.Single(list.Items, i => i.Drawable.gameObject.name == "Ground" && Under(i, map)));
        // The ground starts at the canvas bottom, -540, and rises by GroundHeight; rounding
        // absorbs float error in the transform.
        Assert.Equal((-540f, MapArt.GroundHeight - 540f), (MathF.Round(ground.yMin), MathF.Round(ground.yMax)));
    }

    [Fact]
    public void The_fallen_swordsman_lies_inside_the_view_and_clear_of_the_potion_buttons()
    {
        var host = new HeadlessHost();
        KestrelvaleGame.Register(host.Runtime);
        Transform hero = null!;
        host.RegisterScene("Field", runtime =>
        {
            new GameObject("Camera").AddComponent<Camera>();
            hero = Place(runtime, CharacterResources.SwordsmanName, BattlefieldLayout.SwordsmanPoint);
        });
        host.LoadScene("Field");
        hero.gameObject.GetComponent<Engine.Animation.Animator>()!.Play("Die");
        // Two seconds let the fall play out before the lying pose is measured.
        host.StepSeconds(2f);

        var list = new DrawList();
        list.Build(host.Runtime);
        var body = OpaqueTexels(list, hero, withShadow: false).ToList();
        Assert.True(body.Min(p => p.X) > -930f, $"he reaches {body.Min(p => p.X)}, past the view's left edge");

        // the three potion buttons: 140 pixels square, centred at x -820, -650 and -480, y -410
        var hidden = body.Count(p => p.Y < -340f && Enumerable.Range(0, 3).Any(i => MathF.Abs(p.X - (-820f + (i * 170f))) < 70f));
        // The limit is 2 % of his visible pixels, in integer division: 10,000 pixels allow at most
        // 199 hidden. The -340 used above is the buttons' top edge, -410 + 70.
        Assert.True(hidden < body.Count / 50, $"{hidden} of his {body.Count} pixels lie under the potion buttons");
    }

    /// <summary>
    /// Must run inside a scene callback, as both tests do, so that the copy belongs to the scene
    /// being loaded.
    /// </summary>
    private static Transform Place(EngineRuntime runtime, string name, Vector2 at)
    {
        var copy = EngineObject.Instantiate(runtime.Resources.Load<GameObject>(name)!);
        copy.transform.localPosition = at;
        return copy.transform;
    }

    /// <summary>
    /// Walks up the parents, starting with the item's own transform, so a sprite on the root itself
    /// counts too.
    /// </summary>
    private static bool Under(DrawItem item, Transform root)
    {
        for (var t = item.Drawable.transform; t is not null; t = t.parent)
        {
            if (t == root)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The rectangle a sprite renderer covers on the design canvas.</summary>
    private static Rect Bounds(DrawItem item)
    {
        var quads = new List<Quad>();
        SpriteGeometry.Build((SpriteRenderer)item.Drawable, quads);
        var r = quads[0].Local;
        // All four corners are transformed because a rotation or mirroring can make any of them
        // the extreme one.
        Vector2[] corners = [new(r.xMin, r.yMin), new(r.xMax, r.yMin), new(r.xMin, r.yMax), new(r.xMax, r.yMax)];
        var seen = corners.Select(c => Vector2.Transform(c, item.World)).ToArray();
        return Rect.MinMax(seen.Min(p => p.X), seen.Min(p => p.Y), seen.Max(p => p.X), seen.Max(p => p.Y));
    }

    /// <summary>The box around the nearly opaque texels of every sprite of a model, on the design canvas.</summary>
    private static Rect OpaqueBounds(DrawList list, Transform root)
    {
        // Min and Max throw on an empty list, so a model without nearly opaque texels fails here
        // instead of giving an empty box.
        var points = OpaqueTexels(list, root).ToList();
        return Rect.MinMax(points.Min(p => p.X), points.Min(p => p.Y), points.Max(p => p.X), points.Max(p => p.Y));
    }

    /// <summary>Where the nearly opaque texels of a model's sprites land on the design canvas, its ground shadow left out on request.</summary>
    private static IEnumerable<Vector2> OpaqueTexels(DrawList list, Transform root, bool withShadow = true)
    {
        foreach (var item in list.Items.Where(i => i.Drawable is SpriteRenderer && Under(i, root) && (withShadow || i.Drawable.gameObject.name != "Shadow")))
        {
            var quads = new List<Quad>();
            SpriteGeometry.Build((SpriteRenderer)item.Drawable, quads);
            var q = quads[0];
            var texture = ((SpriteRenderer)item.Drawable).sprite!.Texture;
            // V0 and V1 may run either way, so the loop sorts them; the mapping below keeps their
            // sign and so respects a flipped picture.
            for (var ty = (int)Math.Min(q.V0, q.V1); ty < (int)Math.Max(q.V0, q.V1); ty++)
            {
                for (var tx = (int)Math.Min(q.U0, q.U1); tx < (int)Math.Max(q.U0, q.U1); tx++)
                {
                    // Four bytes per texel with alpha last; values below 128 count as transparent.
                    if (texture.Pixels[(((ty * texture.Width) + tx) * 4) + 3] < 128)
                    {
                        continue;
                    }

                    // Takes the texel's centre as a fraction of the quad. With U0 = 0 and U1 =
                    // 100, texel 24 lies at 0.245 of the width. V0 belongs to the top edge, hence
                    // the subtraction from yMax.
                    var local = new Vector2(
                        q.Local.xMin + ((tx + 0.5f - q.U0) / (q.U1 - q.U0) * q.Local.width),
                        q.Local.yMax - ((ty + 0.5f - q.V0) / (q.V1 - q.V0) * q.Local.height));
                    yield return Vector2.Transform(local, item.World);
                }
            }
        }
    }
}
