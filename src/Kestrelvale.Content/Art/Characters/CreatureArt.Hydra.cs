using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

public static partial class CreatureArt
{
    /// <summary>A hydra: heavy coils carrying a fan of necks, each with a crowned reptile's head.</summary>
    private static CreatureRig Hydra(CreatureKit kit)
    {
        kit.Ground(110);

        var heads = kit.Blueprint.Heads;
        // The coils are heavier than a snake's, to carry the necks.
        const float bulk = 1.2f;
        kit.Part("Tail", null, 70 * bulk, 30 * bulk, 120 * bulk, -3, PartRole.Tail, c =>
        {
            c.Scale(bulk);
            HydraTail(kit, c);
        });

        kit.Part("Body", null, 0, 0, 150 * bulk, 0, PartRole.Body, c =>
        {
            c.Scale(bulk);
            HydraCoils(kit, c);
        });

        for (var h = 0; h < heads; h++)
        {
            var suffix = (h + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            // The necks fan out and rise high, the middle ones highest, so it stands taller than it is long.
            var lean = (h - ((heads - 1) / 2f)) * (heads > 3 ? 56f : 76f);
            var neckName = "Neck" + suffix;
            var rise = 180f - (Math.Abs(lean) * 0.8f);
            kit.Part(neckName, "Body", (-30 + (lean * 0.4f)) * bulk, 80 * bulk, MathF.Max(170, rise + 40), 1 + (h == heads / 2 ? 2 : 0), PartRole.Neck, c => HydraNeck(kit, c, lean, rise));
            // The heads are bigger than a snake's, the middle one the biggest.
            var grow = h == heads / 2 ? 1.35f : 1.2f;
            // The heads look their own ways: the middle one roars, the others raise or lower their snouts.
            var (tilt, gape) = h == heads / 2 ? (-4f, 28f) : h < heads / 2 ? (8f, 8f) : (-10f, 4f);
            kit.Part("Jaw" + suffix, neckName, -48 + lean, rise - (10 * grow), 80 * grow, 2 + (h == heads / 2 ? 2 : 0), PartRole.Jaw, c =>
            {
                c.Scale(grow);
                HydraJaw(kit, c);
            }, tilt + gape);
            kit.Part("Head" + suffix, neckName, -48 + lean, rise, 110 * grow, 3 + (h == heads / 2 ? 2 : 0), PartRole.Head, c =>
            {
                c.Scale(grow);
                HydraHead(kit, c);
            }, tilt);
        }

        return kit.Finish(220, 240, 70);
    }

    private static void HydraTail(CreatureKit kit, SKCanvas c)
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
    private static void HydraCoils(CreatureKit kit, SKCanvas c)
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

    /// <summary>A neck rising from the coils to a head <paramref name="rise"/> up and <paramref name="lean"/> aside.</summary>
    private static void HydraNeck(CreatureKit kit, SKCanvas c, float lean, float rise)
    {
        var s = kit.Blueprint;
        // The necks sway back before they reach forward to the head, in an S.
        const float sway = 52f;
        using var neck = new SKPath();
        neck.MoveTo(24, 0);
        neck.CubicTo(30 + sway, rise * 0.45f, -30 + lean - (sway * 0.5f), rise * 0.62f, -30 + lean, rise);
        neck.LineTo(-62 + lean, rise - 6);
        neck.CubicTo(-60 + lean - (sway * 0.5f), rise * 0.55f, -6 + sway, rise * 0.36f, -26, 0);
        neck.Close();
        kit.Shape(c, neck, s.Body);
        HydraNeckMarks(kit, c, neck, lean, rise, sway);
    }

    private static void HydraJaw(CreatureKit kit, SKCanvas c)
    {
        using var jaw = Shapes.Polygon(new SKPoint(14, 2), new SKPoint(-54, -10), new SKPoint(-46, -26), new SKPoint(10, -18));
        kit.Shape(c, jaw, kit.Blueprint.Belly);
        var devourer = kit.Blueprint.Kind == CreatureKind.Devourer;
        using var teeth = Shapes.Spikes(new SKPoint(-48, -10), new SKPoint(6, -2), devourer ? 6 : 4, devourer ? 12 : 8);
        Ink.Shape(c, teeth, Bone, kit.Outline * 0.5f, 0.2f);
    }

    /// <summary>A hydra's head with its fins, horns and reptile's face.</summary>
    private static void HydraHead(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        using var head = Shapes.Smooth([new(-62, 6), new(-40, 30), new(6, 34), new(24, 10), new(10, -14), new(-56, -10)]);
        kit.Shape(c, head, s.Body);
        if (s.Kind == CreatureKind.SeaSerpent)
        {
            using var fin = Shapes.Spikes(new SKPoint(20, 16), new SKPoint(-20, 34), 3, 20);
            kit.Shape(c, fin, s.Accent);
        }

        Horns(kit, c, 0, 26, 30);
        ReptileFace(kit, c, new ReptileFaceLayout(new SKPoint(-54, -9), new SKPoint(6, -12), new SKPoint(-54, 12), new SKPoint(-22, 17), 9, new SKPoint(20, 12), 1f));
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
