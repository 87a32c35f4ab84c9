/*
 * Paints three still layers of a gold burst: a star of rays, a glowing ring and a single twinkle.
 * Pictures pairs each name with a callback to its private painter, and EffectArt joins these
 * entries to its set. The callbacks ignore their second argument, so no motion is drawn here.
 */
using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Effects;

/// <summary>The upgrade burst: golden rays that turn, a ring that widens, and twinkles thrown outward.</summary>
internal static class BurstArt
{
    private static readonly SKColor Gold = ItemPalette.Hex(0xFFC83C);

    public static IEnumerable<EffectPicture> Pictures()
    {
        yield return new EffectPicture("UpgradeRays", 1, 256, 1f, (canvas, _) => Rays(canvas, 256));
        yield return new EffectPicture("UpgradeRing", 1, 256, 1f, (canvas, _) => Ring(canvas, 256));
        yield return new EffectPicture("UpgradeStar", 1, 48, 1f, (canvas, _) => Star(canvas, 48));
    }

    private static void Rays(SKCanvas canvas, int size)
    {
        var c = new SKPoint(size / 2f, size / 2f);
        // Ending on Gold at zero alpha lets the spot fade out without a visible rim.
        ItemDrawing.RadialSpot(canvas, c, size * 0.3f, SKColors.White.WithAlpha(230), Gold.WithAlpha(0));
        for (var i = 0; i < 12; i++)
        {
            // Twelve rays stand 30° apart, alternately long and short: at size 256 about 123 and
            // 87 pixels, inside the 128 from centre to edge.
            var length = size * (i % 2 == 0 ? 0.48f : 0.34f);
            using var ray = EffectShapes.Ray(c, EffectShapes.Polar(c, length, i * 30f), size * 0.08f);
            using var paint = new SKPaint { IsAntialias = true };
            // The gradient's radius is the ray's own length, so long and short rays alike reach
            // zero alpha at their tips.
            using var shader1 = SKShader.CreateRadialGradient(c, length, [SKColors.White.WithAlpha(240), Gold.WithAlpha(200), Gold.WithAlpha(0)], [0f, 0.4f, 1f], SKShaderTileMode.Clamp);
            paint.Shader = shader1;
            canvas.DrawPath(ray, paint);
        }
    }

    private static void Ring(SKCanvas canvas, int size)
    {
        var c = new SKPoint(size / 2f, size / 2f);
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, Color = Gold.WithAlpha(220) };
        using var blur2 = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f);
        ring.MaskFilter = blur2;
        canvas.DrawCircle(c, size * 0.4f, ring);
        // The paint is reused, so the blur must go before the thin bright line is drawn, or that
        // would blur too.
        ring.MaskFilter = null;
        ring.StrokeWidth = 3;
        ring.Color = ItemPalette.Mix(Gold, SKColors.White, 0.6f);
        canvas.DrawCircle(c, size * 0.4f, ring);
    }

    private static void Star(SKCanvas canvas, int size)
    {
        using var star = ItemDrawing.Twinkle(new SKPoint(size / 2f, size / 2f), size * 0.44f);
        // Glow comes first so the crisp star covers its middle.
        ItemDrawing.Glow(canvas, star, Gold.WithAlpha(230), 4f);
        ItemDrawing.Fill(canvas, star, ItemPalette.Mix(Gold, SKColors.White, 0.6f));
    }
}
