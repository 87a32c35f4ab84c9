/*
 * Draws the ears and the snout on a four-legged creature's head, choosing each drawing by the
 * BeastEars and BeastSnout values in its BeastShape. Both painters work in the head's own space: y
 * grows upward, the face looks toward negative x, cx shifts the drawing sideways and nearly every
 * size is a multiple of the head size r. Colours come from the kit's blueprint, not from the
 * shape. Parts are painted back to front, so the order of the calls within a case decides what
 * overlaps what. The wolf's and the reptile's snouts are handed to painters of their own.
 */
using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>The ears a four-legged creature can have.</summary>
internal enum BeastEars
{
    /// <summary>
    /// BeastEarsPart has no case for this value, so nothing is drawn.
    /// </summary>
    None,
    Long,
    Small,
    Pointy,
    Round,
    Flap,
    Tuft,
}

/// <summary>The snouts of four-legged creatures, from a rabbit's nose to a mammoth's trunk.</summary>
internal enum BeastSnout
{
    Small,
    Short,
    Long,
    Pig,
    Wide,
    Beak,
    /// <summary>
    /// BeastLeg reads this value too: a creature with a trunk has its Pad feet darkened by 0.3
    /// instead of 0.12.
    /// </summary>
    Trunk,
    /// <summary>A wolf's narrow muzzle with a black nose.</summary>
    Muzzle,
    /// <summary>A lizard's blunt smiling snout.</summary>
    Reptile,
}

/// <summary>A four-legged creature's ears and snout, each drawn by its own painter from the shape's enums.</summary>
public static partial class CreatureArt
{
    private static void BeastEarsPart(CreatureKit kit, SKCanvas c, BeastShape b, float r, float cx)
    {
        var s = kit.Blueprint;
        switch (b.Ears)
        {
            case BeastEars.Long:
                // The far ear (positive dx, away from the face) is drawn first and darker, so the
                // near one overlaps it. The offsets of 4 to 12 units do not scale, so a larger r
                // makes the ears longer but no wider.
                foreach (var dx in new[] { 0.1f, -0.35f })
                {
                    using var ear = Shapes.Smooth([new(cx + (dx * r) - 8, r * 0.6f), new(cx + (dx * r) - 4, r * 2.1f), new(cx + (dx * r) + 10, r * 2.2f), new(cx + (dx * r) + 12, r * 0.6f)]);
                    kit.Shape(c, ear, dx > 0 ? Tint.Darken(s.Body, 0.15f) : s.Body);
                }

                break;
            case BeastEars.Pointy:
            case BeastEars.Small:
                // Height is all that separates the two kinds. The tip stands at r * 0.6 + h, so
                // with r = 40 a pointy ear reaches 62 and a small one 46.
                var h = b.Ears == BeastEars.Pointy ? r * 0.95f : r * 0.55f;
                foreach (var dx in new[] { 0.45f, -0.05f })
                {
                    using var ear = Shapes.Polygon(new SKPoint(cx + (dx * r) - (r * 0.3f), r * 0.55f), new SKPoint(cx + (dx * r) + (r * 0.05f), (r * 0.6f) + h), new SKPoint(cx + (dx * r) + (r * 0.3f), r * 0.5f));
                    kit.Shape(c, ear, dx > 0 ? Tint.Darken(s.Body, 0.15f) : s.Body);
                }

                break;
            case BeastEars.Round:
                foreach (var dx in new[] { 0.5f, -0.3f })
                {
                    using var ear = Shapes.Ellipse(cx + (dx * r), r * 0.8f, r * 0.3f, r * 0.3f);
                    kit.Shape(c, ear, s.Body);
                }

                break;
            case BeastEars.Flap:
                // Blob takes kit.Rng, which the mane painters use as well, so adding or reordering
                // such calls can change the shapes drawn after them.
                using (var ear = Shapes.Blob(cx + (r * 0.6f), r * 0.05f, r * 0.6f, r * 0.75f, 0.1f, kit.Rng))
                {
                    kit.Shape(c, ear, Tint.Darken(s.Body, 0.12f));
                }

                break;
            case BeastEars.Tuft:
                using (var tuft = Shapes.Leaf(new SKPoint(cx + (r * 0.5f), r * 0.6f), 70, r * 0.9f, r * 0.4f))
                {
                    kit.Shape(c, tuft, s.Accent);
                }

                break;
        }
    }

    private static void BeastSnoutPart(CreatureKit kit, SKCanvas c, BeastShape b, float r, float cx)
    {
        var s = kit.Blueprint;
        switch (b.Snout)
        {
            case BeastSnout.Long:
                using (var snout = Shapes.Smooth([new(cx - (r * 0.5f), r * 0.35f), new(cx - (r * 1.75f), r * 0.1f), new(cx - (r * 1.8f), -r * 0.25f), new(cx - (r * 0.6f), -r * 0.3f)]))
                {
                    kit.Shape(c, snout, s.Body);
                }

                // The nose lies just inside the snout's tip at 1.8 r and is drawn second, or the
                // snout would cover it.
                using (var nose = Shapes.Ellipse(cx - (r * 1.7f), r * 0.05f, r * 0.14f, r * 0.11f))
                {
                    Ink.Flat(c, nose, Tint.Outline(s.Body));
                }

                break;
            case BeastSnout.Pig:
                using (var snout = Shapes.Smooth([new(cx - (r * 0.4f), r * 0.35f), new(cx - (r * 1.35f), r * 0.12f), new(cx - (r * 1.4f), -r * 0.42f), new(cx - (r * 0.5f), -r * 0.5f)]))
                {
                    kit.Shape(c, snout, s.Body);
                }

                using (var disc = Shapes.Ellipse(cx - (r * 1.38f), -r * 0.15f, r * 0.2f, r * 0.32f))
                {
                    kit.Shape(c, disc, Tint.Lighten(s.Belly, 0.1f), 0.4f);
                }

                // The nostrils sit at 0 and -0.3 r, evenly about the disc's middle at -0.15 r, so
                // they have to move with the disc.
                foreach (var dy in new[] { 0f, -0.3f })
                {
                    using var nostril = Shapes.Ellipse(cx - (r * 1.42f), dy * r, r * 0.05f, r * 0.08f);
                    Ink.Flat(c, nostril, Tint.Outline(s.Body));
                }

                break;
            case BeastSnout.Short:
            case BeastSnout.Small:
                using (var muzzle = Shapes.Ellipse(cx - (r * 0.85f), -r * 0.15f, r * 0.42f, r * 0.32f))
                {
                    kit.Shape(c, muzzle, s.Belly);
                }

                using (var nose = Shapes.Ellipse(cx - (r * 1.05f), -r * 0.08f, r * 0.16f, r * 0.12f))
                {
                    Ink.Flat(c, nose, Tint.Outline(s.Body));
                }

                break;
            case BeastSnout.Wide:
                // A toad-like mouth needs no snout shape, only a line: both ends are level at -0.2
                // r and the curve sags to -0.375 r halfway along.
                using (var mouth = new SKPath())
                {
                    mouth.MoveTo(cx - (r * 1.2f), -r * 0.2f);
                    mouth.QuadTo(cx - (r * 0.2f), -r * 0.55f, cx + (r * 0.6f), -r * 0.2f);
                    Ink.Line(c, mouth, Tint.Outline(s.Body), kit.Outline);
                }

                break;
            case BeastSnout.Beak:
                using (var beak = Shapes.Horn(new SKPoint(cx - (r * 0.7f), r * 0.05f), 200, r * 1.1f, r * 0.7f, 0.25f))
                {
                    kit.Shape(c, beak, s.Accent);
                }

                break;
            case BeastSnout.Muzzle:
                WolfMuzzle(kit, c, r, cx);
                break;
            case BeastSnout.Reptile:
                ReptileSnout(kit, c, r, cx);
                break;
            case BeastSnout.Trunk:
                using (var trunk = new SKPath())
                {
                    trunk.MoveTo(cx - (r * 0.8f), r * 0.1f);
                    trunk.CubicTo(cx - (r * 1.5f), -r * 0.3f, cx - (r * 1.1f), -r * 1.6f, cx - (r * 1.55f), -r * 2.0f);
                    trunk.QuadTo(cx - (r * 1.75f), -r * 2.15f, cx - (r * 1.8f), -r * 1.9f);
                    // The same path is stroked twice, and the narrower body colour leaves one
                    // kit.Outline showing on each side. With r = 40 and an outline of 3 the
                    // strokes are 22 and 16 wide; r * 0.55 must stay above twice the outline for
                    // the second to have any width.
                    Ink.Line(c, trunk, Tint.Outline(s.Body), r * 0.55f);
                    Ink.Line(c, trunk, s.Body, (r * 0.55f) - (kit.Outline * 2));
                }

                break;
        }
    }
}
