using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>A four-legged creature's barrel of a body and what its kind wears on it: a king's chest mane, a boar's bristles, a mammoth's shaggy fur.</summary>
public static partial class CreatureArt
{
    /// <summary>The barrel of the body with its belly and stripes, then what its kind wears on it, then a boss's regalia.</summary>
    private static void BeastTorso(CreatureKit kit, SKCanvas c, BeastShape b)
    {
        var s = kit.Blueprint;
        if (s.Spikes)
        {
            BackSpikes(kit, c, new SKPoint(b.Rx * 0.7f, b.Ry * 0.8f), new SKPoint(-b.Rx * 0.6f, b.Ry * 0.95f), 6, b.Ry * 0.5f);
        }

        if (s.Kind is CreatureKind.Lion or CreatureKind.Griffin)
        {
            using var mane = Shapes.Blob(-b.Rx * 0.75f, b.Ry * 0.35f, b.Ry * 1.1f, b.Ry * 1.2f, 0.12f, kit.Rng, 12);
            // A lion's mane; a griffin's ruff of white eagle feathers.
            kit.Shape(c, mane, s.Kind == CreatureKind.Griffin ? Tint.Mix(s.Belly, s.Body, 0.2f) : Tint.Mix(s.Body, s.Accent, 0.5f));
        }

        var king = IsBeastKing(s);
        using var body = king
            ? Shapes.Smooth([new(-b.Rx, b.Ry * 0.2f), new(-b.Rx * 0.75f, b.Ry * 1.1f), new(-b.Rx * 0.3f, b.Ry * 1.3f), new(b.Rx * 0.35f, b.Ry * 0.85f), new(b.Rx * 0.95f, b.Ry * 0.45f), new(b.Rx * 0.8f, -b.Ry * 0.45f), new(b.Rx * 0.2f, -b.Ry * 0.62f), new(-b.Rx * 0.6f, -b.Ry * 0.95f)])
            // An ordinary wolf is deep in the chest and tucked at the waist.
            : s.Kind == CreatureKind.Wolf ? Shapes.Smooth([new(-b.Rx, b.Ry * 0.15f), new(-b.Rx * 0.6f, b.Ry * 1.05f), new(b.Rx * 0.45f, b.Ry * 0.85f), new(b.Rx, b.Ry * 0.35f), new(b.Rx * 0.8f, -b.Ry * 0.45f), new(b.Rx * 0.2f, -b.Ry * 0.55f), new(-b.Rx * 0.55f, -b.Ry * 1.05f)])
            : Shapes.Smooth([new(-b.Rx, b.Ry * 0.1f), new(-b.Rx * 0.6f, b.Ry), new(b.Rx * 0.5f, b.Ry * 0.95f), new(b.Rx, b.Ry * 0.2f), new(b.Rx * 0.6f, -b.Ry * 0.9f), new(-b.Rx * 0.6f, -b.Ry * 0.95f)]);
        kit.Shape(c, body, s.Body);
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        using (var belly = Shapes.Ellipse(-b.Rx * 0.1f, -b.Ry * 0.85f, b.Rx * 0.75f, b.Ry * 0.45f))
        {
            Ink.Flat(c, belly, s.Belly, 3);
        }

        if (s.Kind is CreatureKind.Wolf or CreatureKind.Lizard or CreatureKind.Salamander)
        {
            for (var i = 0; i < 4; i++)
            {
                using var stripe = Shapes.Leaf(new SKPoint((-b.Rx * 0.4f) + (i * b.Rx * 0.32f), b.Ry * 1.05f), 270, b.Ry * 0.6f, b.Rx * 0.12f);
                Ink.Flat(c, stripe, Tint.Darken(s.Body, 0.22f));
            }
        }

        c.Restore();
        switch (s.Kind)
        {
            case CreatureKind.Boar:
                BoarBristles(kit, c, b);
                break;
            case CreatureKind.Mammoth:
                MammothFur(kit, c, b);
                break;
            case CreatureKind.Raccoon:
                LootSack(kit, c, b);
                break;
            case CreatureKind.Wolf when !IsBeastKing(s):
                WolfRuff(kit, c, b);
                break;
        }

        RegaliaPainter.Caparison(kit, c, body, b.Rx, b.Ry);

        // barding over the shoulders, where a rider's saddle would not sit
        RegaliaPainter.Plate(kit, c, -b.Rx * 0.32f, b.Ry * 0.72f, b.Rx * 0.32f, b.Ry * 0.3f, -14);
        RegaliaPainter.Plate(kit, c, -b.Rx * 0.62f, b.Ry * 0.1f, b.Ry * 0.45f, b.Ry * 0.55f, -20);
    }


    /// <summary>A shaggy mane hanging over a beast king's chest, in tufts; a griffin's is of white feathers.</summary>
    private static void ChestMane(CreatureKit kit, SKCanvas c, BeastShape b)
    {
        var s = kit.Blueprint;
        var colour = s.Kind switch
        {
            CreatureKind.Lion => Tint.Mix(s.Body, s.Accent, 0.55f),
            CreatureKind.Griffin => Tint.Mix(s.Belly, s.Body, 0.15f),
            CreatureKind.Wolf => Tint.Lighten(s.Body, 0.25f),
            _ => Tint.Darken(s.Body, 0.22f),
        };
        var points = new List<SKPoint> { new(-b.Rx * 0.42f, b.Ry * 1.05f), new(-b.Rx * 1.08f, b.Ry * 0.65f) };
        const int tufts = 6;
        for (var i = 0; i <= tufts; i++)
        {
            var t = i / (float)tufts;
            var x = (-b.Rx * 1.1f) + (t * b.Rx * 0.75f);
            // longest at the breast, shorter toward the shoulder; it hangs no lower than the forearms' middle
            var y = (-b.Ry * (1.15f - (t * 0.5f))) + (i % 2 == 0 ? 0f : b.Ry * 0.25f);
            points.Add(new SKPoint(x + kit.Rng.Range(-3f, 3f), y));
        }

        using var mane = Shapes.Polygon([.. points]);
        kit.Shape(c, mane, colour, 0.5f);
        for (var i = 0; i < 4; i++)
        {
            using var strand = new SKPath();
            var x = (-b.Rx * 0.95f) + (i * b.Rx * 0.16f);
            strand.MoveTo(x + (b.Rx * 0.05f), b.Ry * 0.55f);
            strand.QuadTo(x - (b.Rx * 0.04f), 0, x, -b.Ry * (0.95f - (i * 0.12f)));
            Ink.Line(c, strand, Tint.Darken(colour, 0.3f), kit.Outline * 0.5f);
        }
    }

    /// <summary>A wolf's ruff: shaggy fur standing out from its throat up over its shoulders.</summary>
    private static void WolfRuff(CreatureKit kit, SKCanvas c, BeastShape b)
    {
        var s = kit.Blueprint;
        using var ruff = Shapes.Spikes(new SKPoint(-b.Rx * 1.0f, -b.Ry * 0.45f), new SKPoint(-b.Rx * 0.15f, b.Ry * 1.05f), 8, b.Ry * 0.42f);
        kit.Shape(c, ruff, Tint.Lighten(s.Body, 0.12f), 0.4f);
        using var neck = Shapes.Ellipse(-b.Rx * 0.68f, b.Ry * 0.3f, b.Rx * 0.3f, b.Ry * 0.7f);
        kit.Shape(c, neck, Tint.Lighten(s.Body, 0.12f), 0.5f);
    }

    /// <summary>A bristling ridge from the nape down the back.</summary>
    private static void BoarBristles(CreatureKit kit, SKCanvas c, BeastShape b)
    {
        using var bristles = Shapes.Spikes(new SKPoint(-b.Rx * 0.85f, b.Ry * 0.72f), new SKPoint(b.Rx * 0.55f, b.Ry * 0.82f), 9, b.Ry * 0.38f);
        kit.Shape(c, bristles, Tint.Darken(kit.Blueprint.Body, 0.45f), 0.4f);
    }

    /// <summary>Shaggy fur hanging from the flanks and a hump over the shoulders.</summary>
    private static void MammothFur(CreatureKit kit, SKCanvas c, BeastShape b)
    {
        var s = kit.Blueprint;
        using var hump = Shapes.Ellipse(-b.Rx * 0.45f, b.Ry * 0.75f, b.Rx * 0.45f, b.Ry * 0.4f);
        kit.Shape(c, hump, s.Body);
        using var fringe = Shapes.Spikes(new SKPoint(-b.Rx * 0.9f, -b.Ry * 0.55f), new SKPoint(b.Rx * 0.85f, -b.Ry * 0.6f), 10, -b.Ry * 0.38f);
        kit.Shape(c, fringe, Tint.Darken(s.Body, 0.18f), 0.4f);
        for (var i = 0; i < 7; i++)
        {
            using var strand = new SKPath();
            var x = (-b.Rx * 0.75f) + (i * b.Rx * 0.25f);
            strand.MoveTo(x, b.Ry * 0.5f);
            strand.QuadTo(x - (b.Rx * 0.06f), 0, x + (b.Rx * 0.02f), -b.Ry * 0.45f);
            Ink.Line(c, strand, Tint.Darken(s.Body, 0.3f), kit.Outline * 0.6f);
        }
    }
}
