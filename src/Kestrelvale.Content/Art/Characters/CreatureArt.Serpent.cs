using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

public static partial class CreatureArt
{
    // Kinds: snake, worm, seaserpent, devourer; Heads > 1 makes a hydra.
    private static CreatureRig Serpent(CreatureKit kit)
    {
        var s = kit.Blueprint;
        kit.Ground(110);

        var heads = Math.Max(1, s.Heads);
        // A hydra's coils are heavier, to carry its necks.
        var bulk = heads > 1 ? 1.2f : 1f;
        kit.Part("Tail", null, 70 * bulk, 30 * bulk, 120 * bulk, -3, PartRole.Tail, c =>
        {
            c.Scale(bulk);
            SerpentTail(kit, c);
        });

        kit.Part("Body", null, 0, 0, 150 * bulk, 0, PartRole.Body, c =>
        {
            c.Scale(bulk);
            Coils(kit, c);
        });

        for (var h = 0; h < heads; h++)
        {
            var suffix = heads == 1 ? "" : (h + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            // A hydra's necks fan out and rise high, the middle ones highest, so it stands taller than it is long.
            var lean = heads == 1 ? 0f : (h - ((heads - 1) / 2f)) * (heads > 3 ? 56f : 76f);
            var neckName = "Neck" + suffix;
            var rise = heads == 1 ? 120f : 180f - (Math.Abs(lean) * 0.8f);
            kit.Part(neckName, "Body", (-30 + (lean * 0.4f)) * bulk, 80 * bulk, MathF.Max(170, rise + 40), 1 + (h == heads / 2 ? 2 : 0), PartRole.Neck, c => SerpentNeck(kit, c, heads, lean, rise));
            // A hydra's heads are bigger than a snake's, the middle one the biggest.
            var grow = heads == 1 ? 1f : h == heads / 2 ? 1.35f : 1.2f;
            // A hydra's heads look their own ways: the middle one roars, the others raise or lower their snouts.
            // A devourer's maw hangs open.
            var (tilt, gape) = heads == 1 ? (0f, s.Kind == CreatureKind.Devourer ? 30f : 0f) : h == heads / 2 ? (-4f, 28f) : h < heads / 2 ? (8f, 8f) : (-10f, 4f);
            kit.Part("Jaw" + suffix, neckName, -48 + lean, rise - (10 * grow), 80 * grow, 2 + (h == heads / 2 ? 2 : 0), PartRole.Jaw, c =>
            {
                c.Scale(grow);
                SerpentJaw(kit, c);
            }, tilt + gape);
            kit.Part("Head" + suffix, neckName, -48 + lean, rise, 110 * grow, 3 + (h == heads / 2 ? 2 : 0), PartRole.Head, c =>
            {
                c.Scale(grow);
                SerpentHead(kit, c);
            }, tilt);
        }

        return kit.Finish(220, 240, 70);
    }

    private static void SerpentTail(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        using var tail = new SKPath();
        tail.MoveTo(-10, 24);
        tail.CubicTo(40, 40, 70, 10, 100, 40);
        tail.CubicTo(70, 0, 40, -16, -10, -20);
        tail.Close();
        kit.Shape(c, tail, Tint.Darken(s.Body, 0.1f));
        if (s.Kind == CreatureKind.SeaSerpent)
        {
            using var fin = Shapes.Leaf(new SKPoint(96, 38), 60, 40, 30);
            kit.Shape(c, fin, s.Accent);
        }
    }

    /// <summary>Coils piled on the ground, the belly showing in front.</summary>
    private static void Coils(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        foreach (var (x, y, rx, ry) in new[] { (20f, 34f, 86f, 30f), (-10f, 70f, 66f, 26f) })
        {
            using var coil = Shapes.Ellipse(x, y, rx, ry);
            kit.Shape(c, coil, s.Body);
            c.Save();
            c.ClipPath(coil, SKClipOperation.Intersect, true);
            using var belly = Shapes.Ellipse(x - (rx * 0.1f), y - (ry * 0.9f), rx * 0.9f, ry * 0.5f);
            Ink.Flat(c, belly, s.Belly);
            for (var i = -3; i <= 3; i++)
            {
                using var scale = Shapes.Ellipse(x + (i * rx * 0.25f), y + (ry * 0.3f), rx * 0.08f, ry * 0.18f);
                Ink.Flat(c, scale, Tint.Darken(s.Body, 0.2f));
            }

            c.Restore();
        }

        if (s.Spikes)
        {
            BackSpikes(kit, c, new SKPoint(90, 44), new SKPoint(-60, 90), 7, 16);
        }

        RegaliaPainter.Plate(kit, c, 30, 40, 44, 20);
        RegaliaPainter.Plate(kit, c, -14, 76, 36, 18);
    }

    /// <summary>A neck rising from the coils to a head <paramref name="rise"/> up and <paramref name="lean"/> aside; a cobra's hood on a lone snake.</summary>
    private static void SerpentNeck(CreatureKit kit, SKCanvas c, int heads, float lean, float rise)
    {
        var s = kit.Blueprint;
        // A hydra's necks sway back before they reach forward to the head, in an S.
        var sway = heads > 1 ? 52f : 0f;
        using var neck = new SKPath();
        neck.MoveTo(24, 0);
        neck.CubicTo(30 + sway, rise * 0.45f, -30 + lean - (sway * 0.5f), rise * 0.62f, -30 + lean, rise);
        neck.LineTo(-62 + lean, rise - 6);
        neck.CubicTo(-60 + lean - (sway * 0.5f), rise * 0.55f, -6 + sway, rise * 0.36f, -26, 0);
        neck.Close();
        kit.Shape(c, neck, s.Body);
        if (heads > 1)
        {
            HydraNeckMarks(kit, c, neck, lean, rise, sway);
        }

        if (s.Kind == CreatureKind.Snake && heads == 1)
        {
            using var hood = Shapes.Ellipse(-44 + lean, rise - 20, 40, 36);
            kit.Shape(c, hood, s.Accent);
        }
    }

    private static void SerpentJaw(CreatureKit kit, SKCanvas c)
    {
        using var jaw = Shapes.Polygon(new SKPoint(14, 2), new SKPoint(-54, -10), new SKPoint(-46, -26), new SKPoint(10, -18));
        kit.Shape(c, jaw, kit.Blueprint.Belly);
        var devourer = kit.Blueprint.Kind == CreatureKind.Devourer;
        using var teeth = Shapes.Spikes(new SKPoint(-48, -10), new SKPoint(6, -2), devourer ? 6 : 4, devourer ? 12 : 8);
        Ink.Shape(c, teeth, Bone, kit.Outline * 0.5f, 0.2f);
    }

    /// <summary>A worm's round toothed maw, or a serpent's head with its fins, horns and eyes.</summary>
    private static void SerpentHead(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        if (s.Kind == CreatureKind.Worm)
        {
            using var mouth = Shapes.Ellipse(-10, 0, 40, 40);
            kit.Shape(c, mouth, s.Body);
            using var maw = Shapes.Ellipse(-22, -2, 24, 30);
            Ink.Flat(c, maw, new SKColor(80, 20, 30));
            using var ring = Shapes.Spikes(new SKPoint(-22, 28), new SKPoint(-22, -32), 6, 10);
            Ink.Shape(c, ring, Bone, kit.Outline * 0.5f, 0.2f);
            return;
        }

        using var head = Shapes.Smooth([new(-62, 6), new(-40, 30), new(6, 34), new(24, 10), new(10, -14), new(-56, -10)]);
        kit.Shape(c, head, s.Body);
        if (s.Kind == CreatureKind.SeaSerpent)
        {
            using var fin = Shapes.Spikes(new SKPoint(20, 16), new SKPoint(-20, 34), 3, 20);
            kit.Shape(c, fin, s.Accent);
        }

        Horns(kit, c, 0, 26, 30);
        if (s.Heads > 1)
        {
            ReptileFace(kit, c, new ReptileFaceLayout(new SKPoint(-54, -9), new SKPoint(6, -12), new SKPoint(-54, 12), new SKPoint(-22, 17), 9, new SKPoint(20, 12), 1f));
            return;
        }

        kit.Eye(c, -22, 16, 8);
        if (s.Kind == CreatureKind.Devourer)
        {
            kit.Eye(c, -4, 22, 6);
            kit.Eye(c, -36, 24, 5);
            using var fangs = Shapes.Spikes(new SKPoint(-56, -9), new SKPoint(6, -12), 5, -10);
            Ink.Shape(c, fangs, Bone, kit.Outline * 0.5f, 0.2f);
        }
    }

    /// <summary>A hydra's neck: a pale scaled throat down its front and a frill of fins along its back.</summary>
    private static void HydraNeckMarks(CreatureKit kit, SKCanvas c, SKPath neck, float lean, float rise, float sway)
    {
        var s = kit.Blueprint;
        c.Save();
        c.ClipPath(neck, SKClipOperation.Intersect, true);
        using var throat = new SKPath();
        throat.MoveTo(-30, 0);
        throat.CubicTo(-30 + (sway * 1.2f), rise * 0.36f, -64 + lean - (sway * 0.5f), rise * 0.55f, -64 + lean, rise);
        Ink.Line(c, throat, s.Belly, 14);
        c.Restore();
        using var frill = Shapes.Spikes(new SKPoint(-30 + lean, rise * 0.92f), new SKPoint(22, rise * 0.2f), 4, 14);
        kit.Shape(c, frill, s.Accent, 0.6f);
    }
}
