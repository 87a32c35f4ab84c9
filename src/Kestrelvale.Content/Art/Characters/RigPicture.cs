using Kestrelvale.Content.Art.Drawing;
using Kestrelvale.Engine.Graphics;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>
/// A creature's body in its rest pose flattened into one picture (its shadow and aura left out), the
/// pivot at the rig's origin: fading it fades the creature as one picture, where fading every part
/// would let the parts behind show through the ones in front.
/// </summary>
public static class RigPicture
{
    public static Sprite Whole(CreatureRig rig, bool fresh = false)
    {
        var body = rig with { Parts = [.. rig.Parts.Select(p => p.Role is PartRole.Shadow or PartRole.Aura ? p with { Sprite = null } : p)] };
        var (l, b, r, t) = RigPose.DrawnBounds(body);
        var extent = (MathF.Max(MathF.Max(-l, r), MathF.Max(-b, t)) * WorldUnits.PixelsPerUnit) + 8;
        return PartPainter.Draw($"Characters/{rig.Name}/Whole", extent, c =>
        {
            // The painter's canvas is y-up; the preview draws y-down.
            c.Scale(1, -1);
            RigPreview.Draw(c, body, 0, 0);
        }, fresh: fresh);
    }
}
