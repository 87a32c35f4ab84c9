/*
 * Poses every creature at several moments of its attack and measures how much of each face is
 * hidden by an arm drawn in front of it. Posed adds the motion's values at a given time to the
 * rig's rest pose, and RigPreview turns the result into coverage masks that are compared pixel by
 * pixel. The second test guards the first: if Posed left the rig at rest, the face check would
 * pass without having looked at the attack.
 */
using System.Numerics;
using Kestrelvale.Content.Art.Characters;
using Kestrelvale.Engine.Animation;
using Kestrelvale.Game.Scene.Models;

namespace Kestrelvale.Game.Tests.Scene.Models;

/// <summary>The creatures' attack motion, posed at its wind-up, blow and follow-through, judged on drawn pixels.</summary>
public class CreatureAttackPoseTests
{
    // Through the wind-up (a fifth of the way), the blow (two fifths) and the follow-through.
    private static readonly float[] Moments = [0.12f, 0.22f, 0.3f, 0.38f, 0.5f, 0.6f, 0.8f];

    public static TheoryData<string> Families() => ["enemies", "bosses", "advanced"];

    [Theory]
    [MemberData(nameof(Families))]
    public void No_arm_or_weapon_crosses_a_face_anywhere_in_the_attack(string family)
    {
        var rigs = family switch
        {
            "enemies" => EnemyNames.All.Select(n => EnemyRoster.Rig(n)!),
            "bosses" => Enumerable.Range(1, BossArt.BossCount).Select(i => BossArt.Rig(false, i)!),
            _ => Enumerable.Range(1, BossArt.AdvancedCount).Select(i => BossArt.Rig(true, i)!),
        };
        var failures = new List<string>();
        foreach (var rig in rigs)
        {
            // The motion is made from the assembled rig, but only its curves are used here; Posed
            // applies them to the rig itself.
            var attack = CreatureMotions.Attack(RigAssembler.Assemble(rig.Name, rig), 1f, 1f).ToSkeletal();
            foreach (var t in Moments)
            {
                var posed = Posed(rig, attack, t);
                var arms = posed.Parts.Where(p => p.Role is PartRole.ArmFront && p.Sprite is not null).Select(p => p.Name).ToHashSet();
                foreach (var head in posed.Parts.Where(p => p.Role == PartRole.Head && p.Sprite is not null))
                {
                    var face = RigPreview.CoverageMask(posed, p => p.Name == head.Name);
                    // Only arms with a higher Order than the head count, since one drawn earlier
                    // lies behind the face and hides nothing.
                    var arm = RigPreview.CoverageMask(posed, p => arms.Contains(p.Name) && p.Order > head.Order);
                    // The share is taken of the face's own pixels: 25 covered out of 500 is 0.05
                    // and fails, 10 is 0.02 and passes. The Max avoids dividing by zero when a
                    // head covers no pixels, which then gives 0.
                    var covered = face.Zip(arm).Count(m => m.First && m.Second) / (float)Math.Max(1, face.Count(f => f));
                    if (covered > 0.04f)
                    {
                        // Failures are gathered instead of asserted at once, so one run reports
                        // every creature and moment that needs work.
                        failures.Add($"{rig.Name}/{head.Name} at {t:0.00}: {covered:P0} covered");
                    }
                }
            }
        }

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Fact]
    public void The_pose_follows_the_motion()
    {
        // The check above is only as good as its posing: a rig turned by the attack's keys must move its arm.
        var rig = EnemyRoster.Rig(EnemyNames.Find(2, "ForestGoblin")!)!;
        var attack = CreatureMotions.Attack(RigAssembler.Assemble(rig.Name, rig), 1f, 1f).ToSkeletal();
        var rest = RigPose.Rest(rig)["ArmFront"].Rotation;
        var windUp = RigPose.Rest(Posed(rig, attack, 0.22f))["ArmFront"].Rotation;
        var blow = RigPose.Rest(Posed(rig, attack, 0.38f))["ArmFront"].Rotation;
        // The arm must swing to both sides of its rest angle, by more than 30 each way, which a
        // motion that is not applied or is applied with the wrong sign cannot do.
        Assert.True(windUp > rest + 30f, $"wind-up {windUp} vs rest {rest}");
        Assert.True(blow < rest - 30f, $"blow {blow} vs rest {rest}");
    }

    // The rig with the motion's turns and moves at time t added to its parts' rest pose.
    private static CreatureRig Posed(CreatureRig rig, AnimationClip motion, float t)
    {
        var turn = new Dictionary<string, float>(StringComparer.Ordinal);
        var move = new Dictionary<string, Vector2>(StringComparer.Ordinal);
        foreach (var track in motion.Tracks)
        {
            // Tracks name a part by its path and the rig by its bare name: "Rig/Body/ArmFront"
            // becomes "ArmFront". With no slash, LastIndexOf gives -1 and the whole path is kept.
            var part = track.Path[(track.Path.LastIndexOf('/') + 1)..];
            var v = track.Curve.Evaluate(t);
            switch (track.Property)
            {
                case AnimatedProperty.Rotation:
                    // Added up rather than overwritten, so several tracks on one part combine. The
                    // X and Y tracks of a move rely on this too, each filling one half of the
                    // vector.
                    turn[part] = turn.GetValueOrDefault(part) + v;
                    break;
                case AnimatedProperty.PositionX:
                    move[part] = move.GetValueOrDefault(part) + new Vector2(v, 0);
                    break;
                case AnimatedProperty.PositionY:
                    move[part] = move.GetValueOrDefault(part) + new Vector2(0, v);
                    break;
            }
        }

        // Builds a new rig and leaves the one passed in at rest, so each moment is posed from the
        // same start. Parts without a track get zero added and stay where they are.
        return rig with { Parts = [.. rig.Parts.Select(p => p with { Rotation = p.Rotation + turn.GetValueOrDefault(p.Name), Position = p.Position + move.GetValueOrDefault(p.Name) })] };
    }
}
