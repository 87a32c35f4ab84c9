/*
 * Turns an assembled rig into keyframe motions by the role of each part, whatever the creature.
 * Idle, Attack, Damage and Die each fill a new Motion, keying single parts by their paths and the
 * creature as a whole by the holder or mover path, and the caller makes a clip of it. The numbers
 * after a property are pairs of time and value. Only position offsets are multiplied by k; angles
 * and scales stay the same at every size.
 */
using Kestrelvale.Content.Art.Characters;
using Kestrelvale.Engine.Animation;

namespace Kestrelvale.Game.Scene.Models;

/// <summary>
/// The four motions of a creature, made from the roles of its parts, so every plan and size moves
/// alike: a breathing idle, a lunge at the swordsman (to the left), a red flinch, and a fall that
/// fades out. Distances are in world units and grow with the creature's size.
/// </summary>
internal static class CreatureMotions
{
    private const AnimatedProperty X = AnimatedProperty.PositionX;
    private const AnimatedProperty Y = AnimatedProperty.PositionY;
    private const AnimatedProperty Rot = AnimatedProperty.Rotation;
    private const AnimatedProperty Sx = AnimatedProperty.ScaleX;
    private const AnimatedProperty Sy = AnimatedProperty.ScaleY;

    /// <summary>
    /// Every track ends on the value it starts with, so the clip loops without a jump. At a length
    /// of 1.2, h is 0.6 and q is 0.3. Roles without a case keep still.
    /// </summary>
    public static Motion Idle(AssembledRig rig, float k, float length)
    {
        var m = new Motion("Idle", length);
        var h = length / 2;
        var q = length / 4;
        // Parts without a sprite are not counted, so an undrawn part leaves the idle alone, while
        // a fourth drawn one changes it.
        var slime = rig.Source.Parts.Count(p => p.Sprite is not null) <= 3;
        foreach (var p in rig.Source.Parts)
        {
            var path = rig.PathOf(p.Name);
            switch (p.Role)
            {
                // Must stand before the plain Body case, which would take slimes too. At mid-loop
                // a slime is 7% lower and 5% wider.
                case PartRole.Body when slime:
                    m.Add(path, Sy, 0, 1, h, 0.93f, length, 1);
                    m.Add(path, Sx, 0, 1, h, 1.05f, length, 1);
                    break;
                case PartRole.Body:
                    m.Add(path, Y, 0, 0, h, -0.03f * k, length, 0);
                    m.Add(path, Sy, 0, 1, h, 1.02f, length, 1);
                    break;
                case PartRole.Head:
                case PartRole.Neck:
                    m.Add(path, Rot, 0, 0, q, 3, 3 * q, -2, length, 0);
                    break;
                case PartRole.Jaw:
                    m.Add(path, Rot, 0, 0, h, 4, length, 0);
                    break;
                case PartRole.Tail:
                case PartRole.Dangle:
                    m.Add(path, Rot, 0, 0, q, 8, 3 * q, -8, length, 0);
                    break;
                case PartRole.WingFront:
                    m.Add(path, Rot, 0, 0, q, -22, h, 0, 3 * q, -22, length, 0);
                    break;
                case PartRole.WingBack:
                    m.Add(path, Rot, 0, 0, q, 18, h, 0, 3 * q, 18, length, 0);
                    break;
                case PartRole.ArmFront:
                case PartRole.ArmBack:
                    m.Add(path, Rot, 0, 0, h, 5, length, 0);
                    break;
                case PartRole.Aura:
                    m.Add(path, Sy, 0, 1, h, 1.08f, length, 1);
                    break;
            }
        }

        if (IsFlyer(rig))
        {
            // Keyed on the holder, apart from the body's own Y track: the holder rises while the
            // body dips.
            m.Add(rig.HolderPath, Y, 0, 0, h, 0.14f * k, length, 0);
        }

        return m;
    }

    /// <summary>Wind up, lunge left with head, jaw and arm, and come back; the blow lands at about a third.</summary>
    public static Motion Attack(AssembledRig rig, float k, float length)
    {
        var m = new Motion("Attack", length);
        // At a length of 0.6 the wind-up peaks at 0.132 and the lunge at 0.228. The part tracks
        // share these times with the holder's, which keeps limbs and lunge together.
        float a = length * 0.22f, b = length * 0.38f, e = length;
        m.Add(rig.HolderPath, X, 0, 0, a, 0.14f * k, b, -0.55f * k, length * 0.6f, -0.45f * k, e, 0);
        foreach (var p in rig.Source.Parts)
        {
            var path = rig.PathOf(p.Name);
            switch (p.Role)
            {
                case PartRole.Body:
                    m.Add(path, Rot, 0, 0, a, -5, b, 8, e, 0);
                    m.Add(path, Sy, 0, 1, a, 0.9f, b, 1.08f, e, 1);
                    break;
                case PartRole.Head:
                case PartRole.Neck:
                    m.Add(path, Rot, 0, 0, a, -10, b, 14, e, 0);
                    break;
                case PartRole.Jaw:
                    // The second key at 0 keeps the jaw shut through the wind-up, so it opens only
                    // with the lunge.
                    m.Add(path, Rot, 0, 0, a, 0, b, 28, length * 0.6f, 20, e, 0);
                    break;
                case PartRole.ArmFront:
                    m.Add(path, Rot, 0, 0, a, 40, b, -45, length * 0.6f, -38, e, 0);
                    break;
                case PartRole.ArmBack:
                    m.Add(path, Rot, 0, 0, a, 30, b, -25, e, 0);
                    break;
                case PartRole.WingFront:
                    m.Add(path, Rot, 0, 0, a, 25, b, -35, e, 0);
                    break;
                case PartRole.WingBack:
                    m.Add(path, Rot, 0, 0, a, -20, b, 30, e, 0);
                    break;
                case PartRole.Tail:
                    m.Add(path, Rot, 0, 0, a, 15, b, -20, e, 0);
                    break;
            }
        }

        return m;
    }

    /// <summary>Knocked back to the right, flashing red.</summary>
    public static Motion Damage(AssembledRig rig, float k, float length)
    {
        var m = new Motion("Damage", length);
        var a = length * 0.25f;
        m.Add(rig.HolderPath, X, 0, 0, a, 0.2f * k, length, 0);
        m.Add(rig.HolderPath, Rot, 0, 0, a, -4, length, 0);
        Flash(m, rig, length * 0.15f, length);
        return m;
    }

    /// <summary>
    /// A flash, a fall backwards into the ground and a fade, moving <paramref name="mover"/>; holds the
    /// last frame. Where the rig carries its body as one picture, that picture takes the parts' place
    /// when the fade begins, so the body fades as one.
    /// </summary>
    public static Motion Die(AssembledRig rig, float k, float length, string mover)
    {
        var m = new Motion("Die", length);
        // These three tracks do not return to rest, so the state that plays them has to hold the
        // last frame, as the enemies' "Die" state does, or the body would spring back up.
        m.Add(mover, X, 0, 0, length * 0.3f, 0.24f * k, length, 0.34f * k);
        m.Add(mover, Rot, 0, 0, length * 0.5f, -12, length, -18);
        m.Add(mover, Sy, 0, 1, length * 0.15f, 1.08f, length, 0.55f);
        // Ends exactly when the fade begins (0.28 at a length of 0.8), so the parts have their own
        // colours back before the whole picture replaces them.
        Flash(m, rig, length * 0.1f, length * 0.35f);
        var fade = length * 0.35f;
        foreach (var p in rig.Drawn)
        {
            // Swapped parts vanish within 0.001 of the fade's start; fading one by one,
            // overlapping parts would show through each other. Shadow and aura are not swapped and
            // fade until the end.
            var swapped = rig.WholePath is not null && p.Role is not (PartRole.Shadow or PartRole.Aura);
            m.AddEased(rig.PathOf(p.Name), AnimatedProperty.ColorA, Interpolation.Linear, swapped ? [0, 1, fade, 1, fade + 0.001f, 0] : [0, 1, fade, 1, length, 0]);
        }

        if (rig.WholePath is { } whole)
        {
            // The other half of the swap: hidden until the parts vanish, then full, then fading to
            // 0. Both halves need the same times, or the body would blink or show twice.
            m.AddAbsolute(whole, AnimatedProperty.ColorA, Interpolation.Linear, 0, 0, fade, 0, fade + 0.001f, 1, length, 0);
        }

        return m;
    }

    /// <summary>
    /// Lowers green and blue to 0.4 and leaves red alone, which gives the tint. Alpha is not
    /// touched, so Die can key it on the same parts.
    /// </summary>
    private static void Flash(Motion m, AssembledRig rig, float peak, float end)
    {
        foreach (var p in rig.Drawn)
        {
            if (p.Role is PartRole.Shadow or PartRole.Aura)
            {
                continue;
            }

            var path = rig.PathOf(p.Name);
            m.AddEased(path, AnimatedProperty.ColorG, Interpolation.Linear, 0, 1, peak, 0.4f, end, 1);
            m.AddEased(path, AnimatedProperty.ColorB, Interpolation.Linear, 0, 1, peak, 0.4f, end, 1);
        }
    }

    /// <summary>
    /// Judged by build: a body placed above 35% of the rig's height, and no front leg. At a height
    /// of 2 the body must be above 0.7.
    /// </summary>
    private static bool IsFlyer(AssembledRig rig) =>
        rig.Source.Parts.Any(p => p.Role == PartRole.Body && p.Position.Y > rig.Source.Height * 0.35f && !rig.Source.Parts.Any(l => l.Role is PartRole.LegFront));
}
