/*
 * Paints a face straight onto the caller's canvas in plan units, as one method that adds no rig
 * part of its own. Paint order matters, since each later shape covers what lies beneath it.
 */
using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>A zombie's face: one eye staring, one sunk and half shut, a stitched scar over the skull and a slack mouth with broken teeth.</summary>
public static partial class CreatureArt
{
    /// <summary>
    /// Offsets are fractions of r from (cx, cy) with y growing upward, while line widths follow
    /// kit.Outline and so ignore r.
    /// </summary>
    private static void ZombieFace(CreatureKit kit, SKCanvas c, float cx, float cy, float r)
    {
        var s = kit.Blueprint;
        var dark = Tint.Outline(s.Body);
        kit.Eye(c, cx - (r * 0.5f), cy + (r * 0.15f), r * 0.27f);
        using (var sunk = Shapes.Ellipse(cx + (r * 0.15f), cy + (r * 0.12f), r * 0.2f, r * 0.16f))
        {
            Ink.Flat(c, sunk, Tint.Darken(s.Body, 0.45f));
        }

        using (var lid = new SKPath())
        {
            // Spans the socket's full width, from -0.05r to 0.35r, crossing its upper half.
            lid.MoveTo(cx - (r * 0.05f), cy + (r * 0.2f));
            lid.LineTo(cx + (r * 0.35f), cy + (r * 0.14f));
            Ink.Line(c, lid, dark, kit.Outline * 0.8f);
        }

        using (var scar = new SKPath())
        {
            scar.MoveTo(cx - (r * 0.6f), cy + (r * 0.72f));
            scar.LineTo(cx + (r * 0.55f), cy + (r * 0.5f));
            for (var i = 0; i < 4; i++)
            {
                var x = cx - (r * 0.45f) + (i * r * 0.3f);
                // Drops 0.06r per 0.3r step to keep stitches centred on the sloping scar: the last
                // sits at 0.51r, where the scar is near 0.52r.
                var y = cy + (r * 0.69f) - (i * r * 0.06f);
                scar.MoveTo(x, y + (r * 0.1f));
                scar.LineTo(x, y - (r * 0.1f));
            }

            Ink.Line(c, scar, dark, kit.Outline * 0.55f);
        }

        using (var mouth = Shapes.Ellipse(cx - (r * 0.4f), cy - (r * 0.5f), r * 0.28f, r * 0.16f))
        {
            Ink.Flat(c, mouth, new SKColor(50, 24, 30));
        }

        foreach (var x in new[] { cx - (r * 0.52f), cx - (r * 0.3f) })
        {
            // Hangs from just inside the mouth's top edge (-0.34r) to its middle.
            using var tooth = Shapes.Polygon(new SKPoint(x - (r * 0.06f), cy - (r * 0.36f)), new SKPoint(x + (r * 0.06f), cy - (r * 0.36f)), new SKPoint(x, cy - (r * 0.5f)));
            Ink.Flat(c, tooth, Bone);
        }
    }
}
