using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>A dragon's long tail, ending in a spade (a mace of spikes on an advanced dragon).</summary>
public static partial class CreatureArt
{
    /// <summary>The tail from its root in the rump: thick, sweeping down behind the hind legs and up again, spined along its ridge and plated beneath.</summary>
    private static void DragonTail(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        var tail = new Tube(new SKPoint(-14, 6), new SKPoint(62, -70), new SKPoint(142, -78), new SKPoint(164, -6), 30, 7);
        for (var i = 0; i < 6; i++)
        {
            var t = 0.12f + (i * 0.15f);
            using var spine = Shapes.Horn(tail.At(t, 0.8f), tail.NormalAngle(t) - 30, (s.Fierce ? 22 : 17) - (i * 1.6f), 12 - i, -0.2f);
            kit.Shape(c, spine, s.Accent, 0.5f);
        }

        using var outline = tail.Outline();
        kit.Shape(c, outline, s.Body);
        c.Save();
        c.ClipPath(outline, SKClipOperation.Intersect, true);
        using (var under = tail.Band(0, 1, -1.2f, -0.35f))
        {
            Ink.Flat(c, under, Tint.Mix(s.Body, s.Belly, 0.55f));
        }

        using (var rings = new SKPath())
        {
            for (var i = 1; i < 10; i++)
            {
                var t = i / 10f;
                rings.MoveTo(tail.At(t, -1.1f));
                rings.LineTo(tail.At(t - 0.02f, -0.35f));
            }

            Ink.Line(c, rings, Tint.Darken(s.Belly, 0.35f), kit.Outline * 0.5f);
        }

        c.Restore();
        var tip = tail.Centre(1f);
        var along = tail.NormalAngle(1f) - 90;
        if (s.Fierce)
        {
            // An advanced dragon's tail ends in a mace of bone spikes.
            foreach (var turn in new[] { -70f, -20f, 25f, 70f, 120f })
            {
                using var spike = Shapes.Horn(tip, along + turn, 30, 13, 0.1f);
                kit.Shape(c, spike, Tint.Lighten(s.Accent, 0.1f), 0.5f);
            }

            using var knob = Shapes.Ellipse(tip.X, tip.Y, 13, 13);
            kit.Shape(c, knob, Tint.Darken(s.Body, 0.2f));
            return;
        }

        // A spade along the tail's last turn, with a barb to each side.
        foreach (var barb in new[] { 130f, -130f })
        {
            using var hook = Shapes.Horn(tip, along + barb, 22, 14, barb > 0 ? -0.3f : 0.3f);
            kit.Shape(c, hook, Tint.Darken(s.Body, 0.15f), 0.6f);
        }

        using var spade = Shapes.Leaf(tip, along, 44, 32);
        kit.Shape(c, spade, Tint.Darken(s.Body, 0.1f), 0.6f);
    }
}
