using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>A dragon's long tail, ending in a spade (a mace of spikes on an advanced dragon).</summary>
public static partial class CreatureArt
{
    /// <summary>The tail from its root at the rump: thick, sweeping down and up again, spiked along its ridge, with a spade at its tip.</summary>
    private static void DragonTail(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        // The centre line of the tail and its half-width along it.
        static SKPoint At(float t)
        {
            // a cubic from the root through (50, -34) and (96, -20) to (128, 26)
            var (a, b, d) = (3 * (1 - t) * (1 - t) * t, 3 * (1 - t) * t * t, t * t * t);
            return new SKPoint((a * 50) + (b * 96) + (d * 128), (a * -34) + (b * -20) + (d * 26));
        }

        const int steps = 16;
        var upper = new SKPoint[steps + 1];
        var lower = new SKPoint[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            var p = At(t);
            var q = At(MathF.Min(1f, t + 0.02f)) - At(MathF.Max(0f, t - 0.02f));
            var len = MathF.Max(0.001f, q.Length);
            var n = new SKPoint(-q.Y / len, q.X / len);
            var r = 20f - (t * 16f);
            upper[i] = new SKPoint(p.X + (n.X * r), p.Y + (n.Y * r));
            lower[i] = new SKPoint(p.X - (n.X * r), p.Y - (n.Y * r));
        }

        using var tail = Shapes.Polygon([.. upper, .. lower.Reverse()]);
        kit.Shape(c, tail, s.Body);
        for (var i = 2; i < steps - 1; i += 3)
        {
            using var spike = Shapes.Horn(upper[i], 100 - (i * 5), 16 - (i * 0.5f), 10, -0.3f);
            kit.Shape(c, spike, s.Accent, 0.5f);
        }

        var tip = At(1f);
        if (s.Fierce)
        {
            // An advanced dragon's tail ends in a mace of bone spikes.
            foreach (var dir in new[] { 10f, 55f, 100f, -35f })
            {
                using var spike = Shapes.Horn(tip, dir, 30, 13, 0.1f);
                kit.Shape(c, spike, Tint.Lighten(s.Accent, 0.1f), 0.5f);
            }

            using var knob = Shapes.Ellipse(tip.X, tip.Y, 12, 12);
            kit.Shape(c, knob, Tint.Darken(s.Body, 0.2f));
            return;
        }

        // A spade along the tail's last turn (up and back), with a barb to each side.
        foreach (var barb in new[] { 55f + 125f, 55f - 125f })
        {
            using var hook = Shapes.Horn(new SKPoint(tip.X + 8, tip.Y + 12), barb, 20, 14, barb > 55f ? -0.3f : 0.3f);
            kit.Shape(c, hook, Tint.Darken(s.Body, 0.15f), 0.6f);
        }

        using var spade = Shapes.Leaf(new SKPoint(tip.X - 4, tip.Y - 6), 55, 42, 30);
        kit.Shape(c, spade, Tint.Darken(s.Body, 0.1f), 0.6f);
    }
}
