/*
 * Paints the head straight onto the caller's canvas, with offsets in multiples of r from (cx, cy),
 * so it moves and scales as one. +y is up and the face looks towards -x. Call order is stacking
 * order: the crest lies at the back, the head covers its base, and the features go on top.
 */
using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>A fishfolk's head: a spined crest, a blunt snout with a wide mouth, one round staring eye, gills and a cheek fin.</summary>
public static partial class CreatureArt
{
    private static void FishHead(CreatureKit kit, SKCanvas c, float cx, float cy, float r)
    {
        var s = kit.Blueprint;
        using (var crest = Shapes.Smooth([new(cx - (r * 0.35f), cy + (r * 0.75f)), new(cx - (r * 0.15f), cy + (r * 1.6f)), new(cx + (r * 0.55f), cy + (r * 1.5f)), new(cx + (r * 1.2f), cy + (r * 0.95f)), new(cx + (r * 0.95f), cy + (r * 0.25f))]))
        {
            kit.Shape(c, crest, s.Accent, 0.6f);
            using var rays = new SKPath();
            foreach (var (x, y) in new[] { (-0.1f, 1.5f), (0.35f, 1.5f), (0.8f, 1.3f), (1.1f, 0.95f) })
            {
                // The four rays share a root at (0.3r, 0.5r), inside the head's outline, so the
                // head painted next hides where they meet.
                rays.MoveTo(cx + (r * 0.3f), cy + (r * 0.5f));
                rays.LineTo(cx + (r * x), cy + (r * y));
            }

            Ink.Line(c, rays, Tint.Darken(s.Accent, 0.35f), kit.Outline * 0.6f);
        }

        using (var head = Shapes.Smooth([new(cx - (r * 1.3f), cy - (r * 0.3f)), new(cx - (r * 1.22f), cy + (r * 0.3f)), new(cx - (r * 0.4f), cy + (r * 0.92f)), new(cx + (r * 0.7f), cy + (r * 0.75f)), new(cx + (r * 0.98f), cy - (r * 0.1f)), new(cx + (r * 0.4f), cy - (r * 0.88f)), new(cx - (r * 0.7f), cy - (r * 0.78f))]))
        {
            kit.Shape(c, head, s.Body);
            c.Save();
            // The throat ellipse reaches down to 1.35r below centre but the head only to about
            // 0.88r, so the clip trims it to the jaw. Save and Restore keep that clip off the
            // gills, fin and eye.
            c.ClipPath(head, SKClipOperation.Intersect, true);
            using var throat = Shapes.Ellipse(cx - (r * 0.3f), cy - (r * 0.85f), r * 1.1f, r * 0.5f);
            Ink.Flat(c, throat, Tint.Lighten(s.Body, 0.35f));
            c.Restore();
        }

        using (var gills = new SKPath())
        {
            for (var i = 0; i < 3; i++)
            {
                // Slits stand at 0.15r, 0.35r and 0.55r behind the centre, each bowed towards the
                // snout.
                var x = cx + (r * (0.15f + (i * 0.2f)));
                gills.MoveTo(x, cy + (r * 0.1f));
                gills.QuadTo(x - (r * 0.12f), cy - (r * 0.25f), x, cy - (r * 0.6f));
            }

            Ink.Line(c, gills, Tint.Darken(s.Body, 0.4f), kit.Outline * 0.6f);
        }

        using (var fin = Shapes.Leaf(new SKPoint(cx + (r * 0.8f), cy - (r * 0.1f)), -10, r * 0.7f, r * 0.5f))
        {
            kit.Shape(c, fin, s.Accent, 0.5f);
        }

        // One big round eye, as fish have on the sides of their heads.
        kit.Eye(c, cx - (r * 0.5f), cy + (r * 0.28f), r * 0.32f);
        using var mouth = new SKPath();
        mouth.MoveTo(cx - (r * 1.26f), cy - (r * 0.12f));
        mouth.QuadTo(cx - (r * 0.9f), cy - (r * 0.2f), cx - (r * 0.5f), cy - (r * 0.45f));
        Ink.Line(c, mouth, Tint.Outline(s.Body), kit.Outline * 1.1f);
        Horns(kit, c, cx + (r * 0.1f), cy + (r * 0.75f), r * 0.75f);
    }
}
