using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>What spiders and tarantulas share: jointed, ringed legs, a marked abdomen (hairy on a tarantula) and a cluster of eyes.</summary>
public static partial class CreatureArt
{
    /// <summary>A leg from the body up to a high knee, down to an ankle and out to a bent foot; a tarantula's is thick and ringed.</summary>
    private static void SpiderLeg(CreatureKit kit, SKCanvas c, SKColor col, float reach, float kneeHeight)
    {
        var hairy = kit.Blueprint.Kind == CreatureKind.Tarantula;
        var thick = hairy ? 1.35f : 1f;
        var knee = new SKPoint(reach * 0.5f, kneeHeight);
        var ankle = new SKPoint(reach * 0.95f, -CrawlerBodyY + 24);
        var foot = new SKPoint((reach * 1.08f) + (MathF.Sign(reach) * 6f), -CrawlerBodyY + 5);
        using var upper = Shapes.Limb(new SKPoint(0, 0), knee, 8 * thick, 6 * thick);
        kit.Shape(c, upper, col);
        using var lower = Shapes.Limb(knee, ankle, 6 * thick, 4 * thick);
        kit.Shape(c, lower, col);
        using var tarsus = Shapes.Limb(ankle, foot, 4 * thick, 2.5f);
        kit.Shape(c, tarsus, Tint.Darken(col, 0.15f));
        if (hairy)
        {
            LegBands(kit, c, knee, ankle, col);
        }
    }

    /// <summary>Rings of the creature's mark colour across a leg's lower half.</summary>
    private static void LegBands(CreatureKit kit, SKCanvas c, SKPoint knee, SKPoint foot, SKColor col)
    {
        using var band = new SKPath();
        var (dx, dy) = (foot.X - knee.X, foot.Y - knee.Y);
        var length = MathF.Max(1f, MathF.Sqrt((dx * dx) + (dy * dy)));
        // across the leg, a little narrower than it is
        var (nx, ny) = (-dy / length * 5f, dx / length * 5f);
        foreach (var t in new[] { 0.2f, 0.45f })
        {
            var (x, y) = (knee.X + (dx * t), knee.Y + (dy * t));
            band.MoveTo(x - nx, y - ny);
            band.LineTo(x + nx, y + ny);
        }

        Ink.Line(c, band, Tint.Mix(col, kit.Blueprint.Accent, 0.6f), 4f);
    }

    /// <summary>A spider's round abdomen with a chevron mark down its back; a tarantula's is fringed with hair all over its top.</summary>
    private static void SpiderAbdomen(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        if (s.Kind == CreatureKind.Tarantula)
        {
            for (var i = 0; i < 14; i++)
            {
                var a = MathF.PI * (0.05f + (i * 0.9f / 13f));
                using var tuft = Shapes.Horn(new SKPoint(50 + (MathF.Cos(a) * 58), 20 + (MathF.Sin(a) * 44)), (a * 180f / MathF.PI) + 10f, 12, 9, 0.2f);
                kit.Shape(c, tuft, Tint.Darken(s.Body, 0.2f), 0.3f);
            }
        }

        using var abdomen = Shapes.Ellipse(50, 20, 62, 48);
        kit.Shape(c, abdomen, s.Body);
        // The marks run along the top of the back and down its rear, where the legs leave them in view.
        for (var i = 0; i < 4; i++)
        {
            var x = 24f + (i * 20);
            var y = 20 + (48 * MathF.Sqrt(1 - (((x - 50) / 62) * ((x - 50) / 62)))) - 1;
            using var chevron = Shapes.Polygon(new SKPoint(x - 10, y - 4), new SKPoint(x, y - 14), new SKPoint(x + 10, y - 4), new SKPoint(x, y - 8));
            Ink.Shape(c, chevron, s.Accent, kit.Outline * 0.5f, 0.2f);
        }

        using var spot = Shapes.Ellipse(94, 20, 8, 11);
        Ink.Shape(c, spot, Tint.Mix(s.Accent, s.Body, 0.2f), kit.Outline * 0.5f, 0.3f);
    }

    /// <summary>Eight eyes: a big front pair, two smaller above them and a small pair behind.</summary>
    private static void SpiderEyes(CreatureKit kit, SKCanvas c)
    {
        kit.Eye(c, -30, 10, 7);
        kit.Eye(c, -16, 12, 6);
        foreach (var (x, y, r) in new[] { (-32f, 22f, 3.5f), (-20f, 24f, 3.5f), (-6f, 22f, 3f), (2f, 16f, 3f) })
        {
            kit.Eye(c, x, y, r);
        }
    }
}
