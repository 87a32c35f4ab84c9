/*
 * Draws a four-legged creature's tail, choosing the drawing by the Tail value of its BeastShape
 * and the colours by the kit's blueprint. The tail's root is at the origin, with x growing away
 * from the body and y upward. Sizes here are fixed units that ignore the body's measures, so a
 * caller wanting another size scales the canvas first, as BeastKing does with 0.62.
 */
using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>The tails of four-legged creatures.</summary>
internal enum BeastTail
{
    /// <summary>
    /// No case matches this value, so no tail is drawn.
    /// </summary>
    None,
    Puff,
    Stub,
    Long,
    Flame,
    Ringed,
    Thin,
    Lion,
    Bushy,
    /// <summary>A wolf's brush, carried low.</summary>
    Brush,
}

/// <summary>A four-legged creature's tail, drawn from the shape's enum.</summary>
public static partial class CreatureArt
{
    private static void BeastTailPart(CreatureKit kit, SKCanvas c, BeastShape b)
    {
        var s = kit.Blueprint;
        switch (b.Tail)
        {
            case BeastTail.Puff:
                using (var puff = Shapes.Ellipse(8, 4, 16, 15))
                {
                    kit.Shape(c, puff, s.Belly);
                }

                break;
            case BeastTail.Bushy:
                using (var bush = Shapes.Smooth([new(-4, -6), new(30, 10), new(62, 40), new(74, 66), new(48, 50), new(10, 14)]))
                {
                    kit.Shape(c, bush, s.Body);
                }

                break;
            case BeastTail.Brush:
                WolfBrush(kit, c);
                break;
            case BeastTail.Ringed:
                using (var t = Shapes.Limb(new SKPoint(0, 0), new SKPoint(60, 42), 14, 12))
                {
                    kit.Shape(c, t, s.Body);
                    c.Save();
                    // The clip trims the rings to the tail's outline. Their middles follow its
                    // axis: the first runs from (17, 8) to (23, 20), centred on (20, 14). The Save
                    // and Restore around it keep the clip off later drawing.
                    c.ClipPath(t, SKClipOperation.Intersect, true);
                    for (var i = 1; i <= 3; i++)
                    {
                        using var ring = Shapes.Limb(new SKPoint(i * 17, (i * 12) - 4), new SKPoint((i * 17) + 6, (i * 12) + 8), 5, 5);
                        Ink.Flat(c, ring, Tint.Darken(s.Body, 0.6f));
                    }

                    c.Restore();
                }

                break;
            case BeastTail.Long:
            case BeastTail.Flame:
                using (var t = new SKPath())
                {
                    // The closed outline is 26 units deep at the root (14 down to -12) and narrows
                    // to a point at (130, -20).
                    t.MoveTo(0, 14);
                    t.CubicTo(50, 20, 90, -10, 130, -20);
                    t.CubicTo(90, -26, 50, -14, 0, -12);
                    t.Close();
                    kit.Shape(c, t, s.Body);
                }

                // The spikes follow the tail's upper edge, so their end points must change along
                // with the curve above.
                if (s.Spikes)
                {
                    BackSpikes(kit, c, new SKPoint(10, 14), new SKPoint(100, 0), 5, 12);
                }

                if (b.Tail == BeastTail.Flame)
                {
                    // The flame starts at (126, -18), just short of the tip, so no gap shows
                    // between them.
                    using var f = Shapes.Leaf(new SKPoint(126, -18), 40, 40, 24);
                    kit.Shape(c, f, s.Accent, 0.4f);
                }

                break;
            case BeastTail.Lion:
            case BeastTail.Thin:
                using (var t = new SKPath())
                {
                    t.MoveTo(0, 0);
                    t.CubicTo(40, 0, 50, 50, 80, 56);
                    // A stroke of 12 under one of 7 leaves an edge of 2.5 units on each side,
                    // whatever kit.Outline is.
                    Ink.Line(c, t, Tint.Outline(s.Body), 12);
                    Ink.Line(c, t, s.Body, 7);
                }

                using (var tuft = Shapes.Ellipse(82, 56, 12, 9))
                {
                    kit.Shape(c, tuft, Tint.Darken(s.Body, 0.3f));
                }

                break;
            case BeastTail.Stub:
                using (var st = Shapes.Ellipse(6, 2, 10, 8))
                {
                    kit.Shape(c, st, s.Body);
                }

                break;
        }
    }
}
