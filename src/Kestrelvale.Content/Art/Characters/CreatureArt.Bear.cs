using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>
/// A great bear: a heavy hump of muscle over the shoulders, frosted at its tips, a shaggy belly, a big
/// round head carried low, and thick legs on broad paws with long claws.
/// </summary>
public static partial class CreatureArt
{
    private static void BearTorso(CreatureKit kit, SKCanvas c, BeastShape b)
    {
        var s = kit.Blueprint;
        using var body = Shapes.Smooth([new(-b.Rx, 0), new(-b.Rx * 0.85f, b.Ry * 0.72f), new(-b.Rx * 0.48f, b.Ry * 1.22f), new(-b.Rx * 0.1f, b.Ry * 1.08f), new(b.Rx * 0.45f, b.Ry * 0.92f), new(b.Rx * 0.92f, b.Ry * 0.55f), new(b.Rx * 1.02f, -b.Ry * 0.15f), new(b.Rx * 0.72f, -b.Ry * 0.78f), new(0, -b.Ry * 0.9f), new(-b.Rx * 0.78f, -b.Ry * 0.78f)]);
        // long fur hanging from the belly, under the barrel's edge
        using (var shag = Shapes.Spikes(new SKPoint(b.Rx * 0.7f, -b.Ry * 0.72f), new SKPoint(-b.Rx * 0.85f, -b.Ry * 0.66f), 11, b.Ry * 0.32f))
        {
            kit.Shape(c, shag, Tint.Darken(s.Body, 0.12f), 0.4f);
        }

        kit.Shape(c, body, s.Body);
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        // the hump's fur is frosted at its tips, as an old bear's is
        using (var frost = Shapes.Ellipse(-b.Rx * 0.42f, b.Ry * 1.2f, b.Rx * 0.42f, b.Ry * 0.42f))
        {
            Ink.Flat(c, frost, Tint.Mix(s.Body, s.Belly, 0.45f), 8);
        }

        using (var belly = Shapes.Ellipse(-b.Rx * 0.1f, -b.Ry * 0.95f, b.Rx * 0.7f, b.Ry * 0.35f))
        {
            Ink.Flat(c, belly, Tint.Mix(s.Body, s.Belly, 0.4f), 4);
        }

        c.Restore();
        using var fur = new SKPath();
        foreach (var (x, y) in new[] { (-0.7f, 0.85f), (-0.5f, 1.05f), (-0.28f, 0.95f), (0.2f, 0.6f), (0.5f, 0.3f), (-0.3f, 0.3f) })
        {
            fur.MoveTo(b.Rx * x, b.Ry * y);
            fur.QuadTo(b.Rx * (x + 0.06f), b.Ry * (y - 0.1f), b.Rx * (x + 0.1f), b.Ry * (y - 0.28f));
        }

        Ink.Line(c, fur, Tint.Darken(s.Body, 0.3f), kit.Outline * 0.55f);
    }

    /// <summary>A thick leg (a round haunch over a hind one) on a broad paw with four long curved claws.</summary>
    private static void BearLeg(CreatureKit kit, SKCanvas c, BeastShape b, float hipY, SKColor color, bool hind)
    {
        var w = b.LegW;
        var ground = -hipY;
        if (hind)
        {
            using var thigh = Shapes.Ellipse(w * 0.3f, -hipY * 0.18f, w * 1.6f, hipY * 0.45f);
            kit.Shape(c, thigh, color);
        }

        using (var leg = Shapes.Limb(new SKPoint(0, w * 0.2f), new SKPoint(-w * 0.2f, ground + (w * 0.75f)), w * 1.25f, w * 1.0f))
        {
            kit.Shape(c, leg, color);
        }

        using (var paw = Shapes.Smooth([new(-w * 1.5f, ground + (w * 0.1f)), new(-w * 1.2f, ground + (w * 0.85f)), new(w * 0.5f, ground + (w * 0.95f)), new(w * 1.05f, ground + (w * 0.3f)), new(w * 0.8f, ground)]))
        {
            kit.Shape(c, paw, Tint.Darken(color, 0.1f));
        }

        foreach (var (x, y, turn) in new[] { (1.3f, 0.6f, 196f), (1.42f, 0.38f, 204f), (1.42f, 0.16f, 214f) })
        {
            using var claw = Shapes.Horn(new SKPoint(-w * x, ground + (w * y)), turn, w * 0.95f, w * 0.36f, 0.35f);
            Ink.Shape(c, claw, Ivory, kit.Outline * 0.55f, 0f);
        }
    }
}
