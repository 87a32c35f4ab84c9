using Kestrelvale.Content.Art.Characters;
using Kestrelvale.Engine.Animation;
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Game.Scene.Models;

/// <summary>The swordsman's model with the mounts and animator the battle reaches for.</summary>
public sealed record SwordsmanParts(GameObject Root, Transform weaponRootTrans, Transform shieldRootTrans, Transform centerTrans, Animator anim);

/// <summary>
/// Builds the swordsman: his rig (facing right), an animator with "Idle", "Hit", four different swings
/// "Attack1" to "Attack4" and "Die", whose end calls <c>OnDeadEnd</c> on his components. Weapon models
/// hang on "WeaponRoot" (grip at its origin, blade along its +y), the shield on "ShieldRoot". The
/// motions move him in world units.
/// </summary>
public static class SwordsmanModel
{
    public const string DeadEndMessage = "OnDeadEnd";

    private const AnimatedProperty X = AnimatedProperty.PositionX;
    private const AnimatedProperty Y = AnimatedProperty.PositionY;
    private const AnimatedProperty Rot = AnimatedProperty.Rotation;

    public static SwordsmanParts Build()
    {
        var rig = RigAssembler.Assemble(SwordsmanArt.Name, SwordsmanArt.Rig());
        var root = rig.Root.transform;
        string P(string part) => rig.PathOf(part);
        var holder = rig.HolderPath;

        // What hangs on the sword hand is drawn as one unit at the weapon's order, which a swing may raise
        var weaponGroup = rig.Parts["WeaponRoot"].gameObject.AddComponent<SortingGroup>();
        weaponGroup.sortingLayerName = "Character";
        weaponGroup.sortingOrder = SwordsmanArt.WeaponOrder;
        const float Raise = SwordsmanArt.RaisedWeaponOrder - SwordsmanArt.WeaponOrder;

        // He breathes and shifts his weight, leaning into his front foot and back; his sword arm rises
        // with each breath and the blade bobs a beat behind it.
        var idle = new Motion("Idle", 1.6f)
            .Add(P("Body"), Y, 0, 0, 0.8f, -0.035f, 1.6f, 0)
            .Add(P("Body"), Rot, 0, 0, 0.4f, -1.5f, 1.2f, 1.5f, 1.6f, 0)
            .Add(P("Head"), Rot, 0, 0, 0.5f, 2.5f, 1.3f, -2f, 1.6f, 0)
            .Add(P("ArmFront"), Rot, 0, 0, 0.8f, 5, 1.6f, 0)
            .Add(P("WeaponRoot"), Rot, 0, 0, 0.35f, 2, 1.1f, -5, 1.6f, 0)
            .Add(P("ArmBack"), Rot, 0, 0, 0.8f, -3, 1.6f, 0)
            .Add(P("Cape"), Rot, 0, 0, 0.6f, -6, 1.3f, 2, 1.6f, 0);

        // Four swings: an overhead chop, a level sweep, a rising cut and a lunging thrust. The chop lifts
        // the weapon high before him, its blade upright and clear of his face, and brings it down in front
        // of him, so it is drawn before his head, not behind it.
        var chop = new Motion("Attack1", 0.3f)
            .AddEased(P("WeaponRoot"), AnimatedProperty.SortingOrder, Interpolation.Step, 0, Raise, 0.29f, Raise, 0.3f, 0)
            .Add(P("ArmFront"), Rot, 0, 0, 0.07f, 85, 0.15f, -40, 0.3f, 0)
            .Add(P("WeaponRoot"), Rot, 0, 0, 0.07f, -40, 0.15f, 0, 0.3f, 0)
            .Add(P("Body"), Rot, 0, 0, 0.07f, 6, 0.15f, -10, 0.3f, 0)
            .Add(holder, X, 0, 0, 0.15f, 0.16f, 0.3f, 0);
        var sweep = new Motion("Attack2", 0.3f)
            .Add(P("ArmFront"), Rot, 0, 0, 0.07f, -60, 0.15f, 70, 0.3f, 0)
            .Add(P("WeaponRoot"), Rot, 0, 0, 0.07f, 20, 0.15f, -30, 0.3f, 0)
            .Add(P("Body"), Rot, 0, 0, 0.07f, 8, 0.15f, -8, 0.3f, 0)
            .Add(holder, X, 0, 0, 0.15f, 0.22f, 0.3f, 0);
        // The rising cut ends with the blade high before him, not with his fist over his eyes.
        var rise = new Motion("Attack3", 0.3f)
            .Add(P("ArmFront"), Rot, 0, 0, 0.07f, -45, 0.16f, 88, 0.3f, 0)
            .Add(P("WeaponRoot"), Rot, 0, 0, 0.07f, 0, 0.16f, -40, 0.3f, 0)
            .Add(P("Body"), Rot, 0, 0, 0.07f, -6, 0.16f, 8, 0.3f, 0)
            .Add(holder, Y, 0, 0, 0.16f, 0.14f, 0.3f, 0);
        var thrust = new Motion("Attack4", 0.3f)
            .Add(P("ArmFront"), Rot, 0, 0, 0.08f, 20, 0.15f, 52, 0.3f, 0)
            .Add(P("WeaponRoot"), Rot, 0, 0, 0.08f, -10, 0.15f, -32, 0.3f, 0)
            .Add(P("Body"), Rot, 0, 0, 0.08f, 4, 0.15f, -12, 0.3f, 0)
            .Add(holder, X, 0, 0, 0.08f, -0.12f, 0.15f, 0.46f, 0.3f, 0);
        var hit = new Motion("Hit", 0.3f)
            .Add(holder, X, 0, 0, 0.08f, -0.18f, 0.3f, 0)
            .Add(P("Head"), Rot, 0, 0, 0.08f, 10, 0.3f, 0)
            .Add(P("Body"), Rot, 0, 0, 0.08f, 6, 0.3f, 0);
        foreach (var part in rig.Drawn.Where(p => p.Role != PartRole.Shadow))
        {
            hit.AddEased(P(part.Name), AnimatedProperty.ColorG, Interpolation.Linear, 0, 1, 0.06f, 0.45f, 0.3f, 1);
            hit.AddEased(P(part.Name), AnimatedProperty.ColorB, Interpolation.Linear, 0, 1, 0.06f, 0.45f, 0.3f, 1);
        }

        // He staggers a step forward and topples onto his back. Falling where he stood would lay him
        // across the left edge of the view, under the potion buttons; the step keeps him beside them,
        // and left of the result window that follows.
        var die = new Motion("Die", 1f)
            .AddEased(holder, Rot, Interpolation.Linear, 0, 0, 0.15f, -6, 0.6f, 78, 1f, 82)
            .Add(holder, X, 0, 0, 0.15f, 0.3f, 0.6f, 0.85f, 1f, 0.9f)
            .Add(holder, Y, 0, 0, 0.2f, 0.15f, 0.6f, 0.12f, 1f, 0.1f)
            .Add(P("ArmFront"), Rot, 0, 0, 0.6f, 60, 1f, 70)
            .Add(P("Head"), Rot, 0, 0, 0.6f, 14, 1f, 16)
            .Add(P("Shadow"), X, 0, 0, 0.6f, -0.4f, 1f, -0.5f)
            .Add(P("Shadow"), AnimatedProperty.ScaleX, 0, 1, 0.6f, 1.7f, 1f, 1.8f);

        var anim = rig.Root.AddComponent<Animator>();
        anim.controller = new AnimatorController(
            "Idle",
            new AnimatorState("Idle", idle.ToClip(root, loop: true)),
            new AnimatorState("Hit", hit.ToClip(root, loop: false)),
            new AnimatorState("Attack1", chop.ToClip(root, loop: false)),
            new AnimatorState("Attack2", sweep.ToClip(root, loop: false)),
            new AnimatorState("Attack3", rise.ToClip(root, loop: false)),
            new AnimatorState("Attack4", thrust.ToClip(root, loop: false)),
            new AnimatorState("Die", die.ToClip(root, loop: false, new AnimationEvent(1f, DeadEndMessage)), StateEnd.Hold));
        return new SwordsmanParts(rig.Root, rig.Parts["WeaponRoot"], rig.Parts["ShieldRoot"], rig.Center, anim);
    }
}
