/*
 * Draws a toad as three separate pieces, torso, leg and head, each around its own origin with y
 * pointing up and the front toward negative x. Sizes are fractions of the half-sizes, leg width or
 * head radius passed in, so a piece scales as a whole. Within a piece, later shapes cover earlier
 * ones, so the order of drawing is the layering. Torso and head share the wart drawing, and both
 * kinds of leg share the toes. Blotches and warts draw from the kit's one random generator, so
 * adding or reordering them changes the values later ones receive.
 */
using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>
/// A poison toad squatting low: a warty dome of a back, a flat wide head set on it without a neck, eyes
/// bulging on top, a mouth running back to under them, hind legs folded under great thighs.
/// </summary>
public static partial class CreatureArt
{
    private static void ToadTorso(CreatureKit kit, SKCanvas c, BeastShape b)
    {
        var s = kit.Blueprint;
        using var body = Shapes.Smooth([new(-b.Rx * 0.95f, b.Ry * 0.1f), new(-b.Rx * 0.7f, b.Ry * 0.78f), new(-b.Rx * 0.15f, b.Ry * 1.0f), new(b.Rx * 0.45f, b.Ry * 0.85f), new(b.Rx * 0.92f, b.Ry * 0.22f), new(b.Rx * 0.85f, -b.Ry * 0.5f), new(b.Rx * 0.25f, -b.Ry * 0.92f), new(-b.Rx * 0.55f, -b.Ry * 0.85f)]);
        kit.Shape(c, body, s.Body);
        c.Save();
        // The belly ellipse is centred at -0.95 of Ry, almost on the lower edge, so about half of
        // it would spill below the body without this clip.
        c.ClipPath(body, SKClipOperation.Intersect, true);
        using (var belly = Shapes.Ellipse(-b.Rx * 0.2f, -b.Ry * 0.95f, b.Rx * 0.85f, b.Ry * 0.5f))
        {
            Ink.Flat(c, belly, s.Belly, 3);
        }

        // dark blotches down the back, as a poisonous skin warns
        foreach (var (x, y, size) in new[] { (-0.45f, 0.6f, 0.2f), (0.05f, 0.75f, 0.24f), (0.5f, 0.45f, 0.2f), (0.2f, 0.15f, 0.16f), (-0.25f, 0.2f, 0.14f) })
        {
            // Both radii come from Rx, which keeps a blotch's proportions whatever the body's
            // height: at Rx 60 a size of 0.2 gives 12 by 8.4.
            using var blotch = Shapes.Blob(b.Rx * x, b.Ry * y, b.Rx * size, b.Rx * size * 0.7f, 0.2f, kit.Rng, 7);
            Ink.Flat(c, blotch, Tint.Darken(s.Accent, 0.15f));
        }

        // The clip ends before the warts so that those near the rim, such as the one at (0.65,
        // 0.55), can bulge past the outline.
        c.Restore();
        Warts(kit, c, [(-0.6f, 0.55f), (-0.3f, 0.85f), (-0.05f, 0.45f), (0.25f, 0.8f), (0.45f, 0.2f), (0.65f, 0.55f), (0.75f, 0.0f), (-0.15f, 0.05f), (0.3f, -0.2f)], b.Rx, b.Ry, b.Ry * 0.1f);
    }

    /// <summary>Raised warts with a light top, at the given places (fractions of the half-sizes).</summary>
    private static void Warts(CreatureKit kit, SKCanvas c, (float X, float Y)[] at, float rx, float ry, float size)
    {
        var skin = Tint.Mix(kit.Blueprint.Body, kit.Blueprint.Belly, 0.35f);
        using var warts = new SKPath();
        using var tops = new SKPath();
        foreach (var (x, y) in at)
        {
            var r = size * kit.Rng.Range(0.75f, 1.2f);
            warts.AddCircle(rx * x, ry * y, r);
            // The light top sits about 0.39r up and forward from the centre with radius 0.4r,
            // reaching 0.79r at most, so it stays inside its wart.
            tops.AddCircle((rx * x) - (r * 0.25f), (ry * y) + (r * 0.3f), r * 0.4f);
        }

        Ink.Shape(c, warts, skin, kit.Outline * 0.55f, 0.3f);
        Ink.Flat(c, tops, Tint.Lighten(skin, 0.45f));
    }

    /// <summary>A hind leg folded under its thigh with a long webbed foot forward; a foreleg short and splay-fingered.</summary>
    private static void ToadLeg(CreatureKit kit, SKCanvas c, BeastShape b, float hipY, SKColor color, bool hind)
    {
        var w = b.LegW;
        // The origin is the hip, so the ground lies hipY below it: a hip 40 high puts the ground
        // at -40 and the hind knee at -22.
        var ground = -hipY;
        if (!hind)
        {
            using var arm = Shapes.Limb(new SKPoint(0, 0), new SKPoint(-w * 0.45f, ground + (w * 0.45f)), w * 0.72f, w * 0.5f);
            kit.Shape(c, arm, color);
            ToadToes(kit, c, new SKPoint(-w * 0.45f, ground), w * 0.8f, color);
            return;
        }

        var knee = new SKPoint(-w * 1.5f, -hipY * 0.55f);
        var ankle = new SKPoint(w * 1.0f, ground + (w * 0.55f));
        using (var foot = Shapes.Smooth([new(w * 1.4f, ground + (w * 0.45f)), new(-w * 0.5f, ground + (w * 0.5f)), new(-w * 2.1f, ground + (w * 0.3f)), new(-w * 2.5f, ground + (w * 0.05f)), new(w * 1.2f, ground)]))
        {
            kit.Shape(c, foot, color);
        }

        ToadToes(kit, c, new SKPoint(-w * 2.2f, ground), w, color);
        using (var shin = Shapes.Limb(knee, ankle, w * 0.7f, w * 0.55f))
        {
            kit.Shape(c, shin, color);
        }

        using var thigh = Shapes.Smooth([new(-w * 2.4f, -hipY * 0.5f), new(-w * 1.2f, w * 0.35f), new(w * 1.1f, w * 0.45f), new(w * 1.9f, -hipY * 0.35f), new(w * 0.8f, -hipY * 0.78f), new(-w * 1.4f, -hipY * 0.85f)]);
        kit.Shape(c, thigh, color);
        c.Save();
        c.ClipPath(thigh, SKClipOperation.Intersect, true);
        using var bands = new SKPath();
        foreach (var x in new[] { -0.9f, 0.4f })
        {
            // Each oval runs from the ground to w above the hip, taller than the thigh, and the
            // clip trims it to a stripe.
            bands.AddOval(new SKRect((w * x) - (w * 0.16f), -hipY, (w * x) + (w * 0.16f), w));
        }

        Ink.Flat(c, bands, Tint.Mix(color, kit.Blueprint.Accent, 0.6f));
        c.Restore();
    }

    /// <summary>Three splayed toes with round tips, from a point on the ground.</summary>
    private static void ToadToes(CreatureKit kit, SKCanvas c, SKPoint at, float w, SKColor color)
    {
        using var toes = new SKPath();
        foreach (var dx in new[] { -0.75f, -0.15f, 0.45f })
        {
            // Toes are 0.6w apart but 0.76w wide, so neighbours overlap; they rise from at.Y,
            // which must therefore be ground level.
            toes.AddOval(new SKRect(at.X + (dx * w) - (w * 0.38f), at.Y, at.X + (dx * w) + (w * 0.38f), at.Y + (w * 0.36f)));
        }

        kit.Shape(c, toes, Tint.Lighten(color, 0.1f), 0.3f);
    }

    private static void ToadHead(CreatureKit kit, SKCanvas c, float r)
    {
        var s = kit.Blueprint;
        // Shifts the skull forward of the pivot: at r = 40 it spans about -68 to 26, leaving its
        // back over the origin to overlap the body.
        var cx = -r * 0.45f;
        using (var head = Shapes.Smooth([new(cx - (r * 1.25f), -r * 0.05f), new(cx - (r * 1.0f), r * 0.35f), new(cx - (r * 0.3f), r * 0.52f), new(cx + (r * 0.6f), r * 0.5f), new(cx + (r * 1.1f), r * 0.1f), new(cx + (r * 0.9f), -r * 0.5f), new(cx - (r * 0.2f), -r * 0.62f), new(cx - (r * 1.0f), -r * 0.38f)]))
        {
            kit.Shape(c, head, s.Body);
            c.Save();
            c.ClipPath(head, SKClipOperation.Intersect, true);
            using var throat = Shapes.Ellipse(cx - (r * 0.1f), -r * 0.6f, r * 0.95f, r * 0.3f);
            Ink.Flat(c, throat, s.Belly, 2);
            c.Restore();
        }

        // a gland swelling behind the eye, where the poison is
        using (var gland = Shapes.Ellipse(cx + (r * 0.62f), r * 0.36f, r * 0.38f, r * 0.17f))
        {
            kit.Shape(c, gland, Tint.Mix(s.Body, s.Belly, 0.5f), 0.5f);
        }

        using (var mouth = new SKPath())
        {
            mouth.MoveTo(cx - (r * 1.2f), -r * 0.1f);
            // The control point pulls the middle of the mouth down to about -0.225r, while its
            // ends stay near -0.1r.
            mouth.QuadTo(cx - (r * 0.35f), -r * 0.34f, cx + (r * 0.55f), -r * 0.12f);
            mouth.LineTo(cx + (r * 0.62f), -r * 0.22f);
            Ink.Line(c, mouth, Tint.Outline(s.Body), kit.Outline * 1.1f);
        }

        using (var nostril = Shapes.Ellipse(cx - (r * 1.08f), r * 0.18f, r * 0.05f, r * 0.04f))
        {
            Ink.Flat(c, nostril, Tint.Outline(s.Body));
        }

        // Drawn after the head's clip is lifted, because the dome rises to 0.89r, well above the
        // skull's 0.52r; the eye follows so that it lies on this skin.
        using (var dome = Shapes.Ellipse(cx - (r * 0.25f), r * 0.55f, r * 0.38f, r * 0.34f))
        {
            kit.Shape(c, dome, s.Body);
        }

        kit.Eye(c, cx - (r * 0.28f), r * 0.6f, r * 0.25f);
        // These places are measured from the pivot, not from cx, so x = 0.2 falls 0.65r behind the
        // skull's centre.
        Warts(kit, c, [(0.2f, 0.1f), (0.45f, 0.2f), (-0.6f, 0.1f)], r, r, r * 0.07f);
    }
}
