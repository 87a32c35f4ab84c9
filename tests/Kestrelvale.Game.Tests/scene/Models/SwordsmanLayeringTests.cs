/*
 * Checks the drawing order of the swordsman's weapon against his head, front arm and body in a
 * running battle. The test starts an animation state, steps the host, and has Places build a draw
 * list that gives each drawn transform its index. Comparing indices then tells what covers what.
 */
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Hosting;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Game.Battle;
using Kestrelvale.Game.Tests.Battle;

namespace Kestrelvale.Game.Tests.Scene.Models;

/// <summary>Where his weapon lies among his parts: behind him at rest, before his head while the chop lifts it over him.</summary>
public class SwordsmanLayeringTests
{
    [Fact]
    public void The_chop_draws_his_weapon_before_his_head_and_under_his_fist_and_rest_puts_it_back()
    {
        using var f = BattleFixture.Start();
        f.Enter(BattleModeType.Normal, 3);
        var player = f.Player;
        var weapon = player.weaponRootTrans;
        Assert.True(weapon.childCount > 0, "he holds no weapon");
        var head = player.transform.Find("Rig/Body/Head")!;
        var body = player.transform.Find("Rig/Body")!;
        var arm = player.transform.Find("Rig/Body/ArmFront")!;

        player.anim.Play("Attack1", 0, 0f);
        f.Host.Step(4);
        // Taken again after each state change, since a list describes only the frame it was built
        // in.
        var places = Places(f.Host);
        // The weapon can consist of several drawn things, so its lowest must lie above the head
        // and its highest below the arm.
        Assert.True(places.Where(p => p.T.IsChildOf(weapon)).Min(p => p.I) > places.Single(p => p.T == head).I, "the chop draws the weapon behind his head");
        Assert.True(places.Where(p => p.T.IsChildOf(weapon)).Max(p => p.I) < places.Single(p => p.T == arm).I, "the chop draws the weapon over his fist");

        foreach (var state in new[] { "Idle", "Attack2", "Attack4" })
        {
            player.anim.Play(state, 0, 0f);
            f.Host.Step(4);
            places = Places(f.Host);
            Assert.True(places.Where(p => p.T.IsChildOf(weapon)).Max(p => p.I) < places.Single(p => p.T == body).I, $"{state}: the weapon left his back");
        }
    }

    // Each drawn thing's transform with its place in the drawing order (later is on top).
    private static List<(Transform T, int I)> Places(HeadlessHost host)
    {
        // Items come in drawing order, so the index alone serves as depth.
        var list = new DrawList();
        list.Build(host.Runtime);
        return [.. list.Items.Select((item, i) => (item.Drawable.transform, i))];
    }
}
