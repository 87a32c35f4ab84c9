using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>
/// A sand worm bursting up out of a heap of sand: a fat ringed body with hooked bristles down its back,
/// an arch of it breaking the sand behind, and no face but a round maw of teeth with its lips peeled back.
/// </summary>
public static partial class CreatureArt
{
    // The body rising out of the sand and bending over toward the swordsman.
    private static readonly Tube WormRise = new(new(0, -16), new(16, 70), new(-6, 132), new(-46, 168), 34, 28);

    private static readonly Tube WormArch = new(new(62, 2), new(70, 84), new(122, 84), new(124, 2), 19, 15);

    private static CreatureRig SandWorm(CreatureKit kit)
    {
        kit.Ground(120);
        kit.Part("Body", null, 0, 0, 190, 5, PartRole.Body, c => SandHeap(kit, c));
        kit.Part("Neck", "Body", -14, 14, 215, 1, PartRole.Neck, c => WormBody(kit, c));
        kit.Part("Jaw", "Neck", -46, 168, 80, 2, PartRole.Jaw, c => WormLowerLip(kit, c), -6);
        kit.Part("Head", "Neck", -46, 168, 90, 3, PartRole.Head, c => WormMaw(kit, c));
        return kit.Finish(240, 250, 80);
    }

    /// <summary>The worm's ringed skin along a tube: creases between the rings, each ring lit along its crest.</summary>
    private static void WormRings(CreatureKit kit, SKCanvas c, Tube tube, int rings)
    {
        var s = kit.Blueprint;
        using var creases = new SKPath();
        using var crests = new SKPath();
        for (var i = 1; i < rings; i++)
        {
            var t = i / (float)rings;
            var bow = tube.At(t + (0.3f / rings), 0);
            creases.MoveTo(tube.At(t, 1.3f));
            creases.QuadTo(bow, tube.At(t, -1.3f));
            var m = t + (0.5f / rings);
            crests.MoveTo(tube.At(m, 0.9f));
            crests.QuadTo(tube.At(m + (0.3f / rings), 0), tube.At(m, -0.9f));
        }

        Ink.Line(c, crests, Tint.Lighten(s.Body, 0.22f).WithAlpha(150), kit.Outline * 1.4f);
        Ink.Line(c, creases, Tint.Darken(s.Body, 0.45f), kit.Outline * 0.7f);
    }

    private static void WormBody(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        // hooked bristles down the back, leaning toward the sand
        for (var i = 0; i < 8; i++)
        {
            var t = 0.2f + (i * 0.1f);
            using var hook = Shapes.Horn(WormRise.At(t, -0.92f), WormRise.NormalAngle(t) + 180 - 30, 15, 8, -0.3f);
            kit.Shape(c, hook, Tint.Darken(s.Accent, 0.35f), 0.4f);
        }

        // below the sand nothing shows
        c.Save();
        c.ClipRect(new SKRect(-200, 300, 200, -12));
        using var outline = WormRise.Outline();
        Ink.Shape(c, outline, s.Body, 0f);
        c.Save();
        c.ClipPath(outline, SKClipOperation.Intersect, true);
        using (var belly = WormRise.Band(0, 1, 1.2f, 0.35f, 20))
        {
            Ink.Flat(c, belly, Tint.Mix(s.Body, s.Belly, 0.55f));
        }

        WormRings(kit, c, WormRise, 11);
        using (var shade = WormRise.Band(0, 1, -0.55f, -1.3f, 20))
        {
            Ink.Flat(c, shade, Tint.Darken(s.Body, 0.4f).WithAlpha(110), 5);
        }

        c.Restore();
        foreach (var side in new[] { 1f, -1f })
        {
            using var edge = WormRise.Edge(side, 0.1f, 1f);
            Ink.Line(c, edge, Tint.Outline(s.Body), kit.Outline);
        }

        c.Restore();
    }

    /// <summary>The heap of sand the worm bursts from, with the arch of its body breaking the sand behind and sand thrown up.</summary>
    private static void SandHeap(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        var sand = s.Accent;
        c.Save();
        c.ClipRect(new SKRect(-200, 200, 200, 4));
        using (var arch = WormArch.Outline())
        {
            Ink.Shape(c, arch, Tint.Darken(s.Body, 0.12f), 0f);
            c.Save();
            c.ClipPath(arch, SKClipOperation.Intersect, true);
            WormRings(kit, c, WormArch, 7);
            c.Restore();
            Ink.Line(c, arch, Tint.Outline(s.Body), kit.Outline);
        }

        c.Restore();

        var rng = kit.Rng;
        // grains thrown up around the body, falling back
        for (var i = 0; i < 9; i++)
        {
            var x = rng.Range(-96f, 70f);
            var y = rng.Range(40f, 90f) - (MathF.Abs(x + 14) * 0.3f);
            using var clump = Shapes.Blob(x, y, rng.Range(3f, 6.5f), rng.Range(3f, 5.5f), 0.25f, rng, 6);
            kit.Shape(c, clump, Tint.Lighten(sand, 0.08f), 0.3f);
        }

        using (var heap = Shapes.Smooth([new(-124, 2), new(-96, 18), new(-60, 34), new(-34, 48), new(-6, 42), new(20, 50), new(44, 30), new(66, 24), new(96, 30), new(126, 26), new(150, 8), new(154, -2), new(-128, -2)]))
        {
            kit.Shape(c, heap, sand, 0.7f);
            c.Save();
            c.ClipPath(heap, SKClipOperation.Intersect, true);
            // ripples and the shadow the heap throws on itself
            using (var ripples = new SKPath())
            {
                foreach (var (x, y, w) in new[] { (-80f, 14f, 26f), (-30f, 22f, 30f), (30f, 20f, 24f), (90f, 10f, 28f), (-54f, 4f, 20f), (8f, 8f, 22f) })
                {
                    ripples.MoveTo(x - w, y);
                    ripples.QuadTo(x, y + 6, x + w, y - 1);
                }

                Ink.Line(c, ripples, Tint.Darken(sand, 0.25f).WithAlpha(150), kit.Outline * 0.45f);
            }

            using (var hollow = Shapes.Ellipse(-14, 44, 46, 12))
            {
                Ink.Flat(c, hollow, Tint.Darken(sand, 0.45f).WithAlpha(150), 5);
            }

            c.Restore();
        }

        for (var i = 0; i < 3; i++)
        {
            using var pebble = Shapes.Blob(-100 + (i * 95) + rng.Range(-10f, 10f), rng.Range(4f, 8f), rng.Range(5f, 8f), rng.Range(3.5f, 5f), 0.2f, rng, 6);
            Ink.Shape(c, pebble, Tint.Darken(sand, 0.22f), kit.Outline * 0.5f, 0.5f);
        }
    }
}
