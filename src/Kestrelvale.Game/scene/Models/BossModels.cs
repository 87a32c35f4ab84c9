using System.Globalization;
using Kestrelvale.Content.Art.Characters;
using Kestrelvale.Engine.Animation;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Game.Battle;

namespace Kestrelvale.Game.Scene.Models;

/// <summary>
/// Boss and advanced-boss templates, named by their number: a skeleton with "Idle" (played as an
/// endless loop from the start), "Attack" and "Damage" (once each), and an animator whose "Die" ends
/// by calling <c>OnDieEnd</c>. The death moves the "Fall" holder, the skeleton moves "Fall/Rig" and
/// below, so the two never drive the same transform.
/// </summary>
public static class BossModels
{
    public static GameObject? Build(bool advanced, int number)
    {
        if (BossArt.Rig(advanced, number) is not { } rig || BossArt.Name(advanced, number) is not { } name)
        {
            return null;
        }

        var assembled = RigAssembler.Assemble(number.ToString(CultureInfo.InvariantCulture), rig, fallHolder: true, whole: true);
        var k = BossArt.SizeOf(advanced, number)!.Value;
        var root = assembled.Root.transform;

        var skeleton = assembled.Root.AddComponent<SkeletonAnimation>();
        skeleton.skeletonData = new SkeletonData(
            0.12f,
            new SkeletalAnimation(Breathe(CreatureMotions.Idle(assembled, k, 1.6f), assembled, 1.6f).ToSkeletal()),
            new SkeletalAnimation(CreatureMotions.Attack(assembled, k, 0.9f).ToSkeletal()),
            new SkeletalAnimation(CreatureMotions.Damage(assembled, k, 0.4f).ToSkeletal()));
        skeleton.startingAnimation = "Idle";

        var anim = assembled.Root.AddComponent<Animator>();
        anim.controller = new AnimatorController(
            "Idle",
            new AnimatorState("Idle", new AnimationClip("Idle", 1f, loop: true)),
            new AnimatorState("Die", CreatureMotions.Die(assembled, k, 1.2f, AssembledRig.FallName).ToClip(root, loop: false, new AnimationEvent(1.2f, EnemyModels.DieEndMessage)), StateEnd.Hold));

        var enemy = assembled.Root.AddComponent<EnemyBehaviour>();
        enemy.idx = number;
        enemy.displayName = name.KR;
        enemy.isBigScale = true;
        enemy.centerTrans = assembled.Center;
        return assembled.Root;
    }

    /// <summary>A boss breathes deeper than an enemy: its chest swells as it rises, and a beast king's lifted paw flexes, ready to strike.</summary>
    private static Motion Breathe(Motion idle, AssembledRig rig, float length)
    {
        foreach (var p in rig.Source.Parts)
        {
            if (p.Role == PartRole.Body)
            {
                idle.Add(rig.PathOf(p.Name), AnimatedProperty.ScaleX, 0, 1, length / 2, 1.015f, length, 1);
            }
            else if (p.Name == CreatureArt.RaisedPaw)
            {
                idle.Add(rig.PathOf(p.Name), AnimatedProperty.Rotation, 0, 0, length / 2, -6, length, 0);
            }
        }

        return idle;
    }
}
