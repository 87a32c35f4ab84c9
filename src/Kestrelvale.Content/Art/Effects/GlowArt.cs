using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Effects;

/// <summary>
/// The soft effects around the swordsman: the healing glow and its rising crosses, the potion aura,
/// the two pale potion-2 sprites that the game tints, and the wind of potion 3.
/// </summary>
internal static class GlowArt
{
    private static readonly SKColor Heal = ItemPalette.Hex(0x5CFF8A);
    private static readonly SKColor Pale = ItemPalette.Hex(0xDDF6FF);

    public static IEnumerable<EffectPicture> Pictures()
    {
        yield return new EffectPicture("HealingGlow", 1, 192, 0.75f, (canvas, _) => HealingGlow(canvas, 192));
        yield return new EffectPicture("HealingCross", 1, 48, 1f, (canvas, _) => Cross(canvas, 48));
        yield return new EffectPicture("PotionAura", 4, 256, 320, 1f, (canvas, p) => Aura(canvas, 256, 320, p));
        yield return new EffectPicture("Potion2Glow", 1, 128, 0.8f, (canvas, _) => ItemDrawing.RadialSpot(canvas, new SKPoint(64, 64), 62, SKColors.White.WithAlpha(220), SKColors.White.WithAlpha(0)));
        yield return new EffectPicture("Potion2Ring", 1, 192, 1f, (canvas, _) => RuneRing(canvas, 192));
        yield return new EffectPicture("Potion3Wind", 4, 256, 1f, (canvas, p) => Wind(canvas, 256, p));
    }

    private static void HealingGlow(SKCanvas canvas, int size)
    {
        var c = new SKPoint(size / 2f, size / 2f);
        ItemDrawing.RadialSpot(canvas, c, size * 0.48f, Heal.WithAlpha(200), Heal.WithAlpha(0));
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = ItemPalette.Mix(Heal, SKColors.White, 0.5f).WithAlpha(220) };
        using var blur1 = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
        ring.MaskFilter = blur1;
        canvas.DrawCircle(c, size * 0.36f, ring);
        ItemDrawing.RadialSpot(canvas, c, size * 0.2f, SKColors.White.WithAlpha(200), Heal.WithAlpha(0));
    }

    private static void Cross(SKCanvas canvas, int size)
    {
        var c = size / 2f;
        var a = size * 0.13f;
        var l = size * 0.36f;
        using var plus = ItemDrawing.Polygon(
        [
            new(c - a, c - l), new(c + a, c - l), new(c + a, c - a), new(c + l, c - a), new(c + l, c + a), new(c + a, c + a),
            new(c + a, c + l), new(c - a, c + l), new(c - a, c + a), new(c - l, c + a), new(c - l, c - a), new(c - a, c - a),
        ]);
        ItemDrawing.Glow(canvas, plus, Heal.WithAlpha(220), 4f, 2f);
        ItemDrawing.Flat(canvas, plus, ItemPalette.Mix(Heal, SKColors.White, 0.3f), ItemPalette.Hex(0x1E6A3A), 2f);
    }

    /// <summary>
    /// Pale fire around the swordsman: a round envelope whose top edge rises into sharp tongues that
    /// shift from frame to frame, densest at the feet and fading upward.
    /// </summary>
    private static void Aura(SKCanvas canvas, int width, int height, float p)
    {
        const int samples = 90;
        var cx = width / 2f;
        var bottom = height * 0.92f;
        var half = width * 0.42f;
        using var flame = new SKPath();
        flame.MoveTo(cx - half, bottom);
        for (var i = 0; i <= samples; i++)
        {
            var u = i / (float)samples;
            var envelope = MathF.Sqrt(MathF.Max(0, 1 - MathF.Pow((2 * u) - 1, 2)));
            var peak = (0.6f * MathF.Pow(MathF.Abs(MathF.Sin((u * MathF.PI * 8.5f) + (p * MathF.PI * 1.5f))), 3f))
                + (0.4f * MathF.Pow(MathF.Abs(MathF.Sin((u * MathF.PI * 13f) - (p * MathF.PI * 2.5f))), 4f));
            var y = bottom - (height * envelope * (0.62f + (0.26f * peak)));
            flame.LineTo(cx - half + (2 * half * u), y);
        }

        flame.QuadTo(cx, bottom + (height * 0.08f), cx - half, bottom);
        flame.Close();
        ItemDrawing.Glow(canvas, flame, Pale.WithAlpha(120), 12f, 6f);
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, bottom), new SKPoint(0, bottom - (height * 0.85f)), [Pale.WithAlpha(190), Pale.WithAlpha(90), Pale.WithAlpha(10)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp))
        using (var fill = new SKPaint { IsAntialias = true, Shader = shader })
        {
            canvas.DrawPath(flame, fill);
        }

        ItemDrawing.RadialSpot(canvas, new SKPoint(cx, bottom - (height * 0.05f)), half * 0.9f, SKColors.White.WithAlpha(120), Pale.WithAlpha(0));

        // The flame rises out of the ground: its foot fades out instead of ending on a line.
        using var fade = SKShader.CreateLinearGradient(new SKPoint(0, height), new SKPoint(0, bottom - (height * 0.16f)), [SKColors.Transparent, SKColors.Black], SKShaderTileMode.Clamp);
        using var foot = new SKPaint { Shader = fade, BlendMode = SKBlendMode.DstIn };
        canvas.DrawRect(0, 0, width, height, foot);
    }

    private static void RuneRing(SKCanvas canvas, int size)
    {
        var c = new SKPoint(size / 2f, size / 2f);
        using var ring = new SKPath();
        ring.AddCircle(c.X, c.Y, size * 0.44f);
        ring.AddCircle(c.X, c.Y, size * 0.36f);
        ring.FillType = SKPathFillType.EvenOdd;
        ItemDrawing.Glow(canvas, ring, SKColors.White.WithAlpha(160), 4f);
        ItemDrawing.Stroke(canvas, ring, SKColors.White.WithAlpha(230), 2.5f);
        for (var i = 0; i < 12; i++)
        {
            using var rune = ItemDrawing.Star(EffectShapes.Polar(c, size * 0.4f, i * 30f), i % 3 == 0 ? 4 : 3, size * 0.03f, size * 0.03f, i * 30f);
            ItemDrawing.Fill(canvas, rune, SKColors.White);
        }
    }

    /// <summary>Wind of potion 3: arcs that wheel around the swordsman, turning a little each frame.</summary>
    private static void Wind(SKCanvas canvas, int size, float p)
    {
        var c = new SKPoint(size / 2f, size / 2f);
        var colors = new[] { ItemPalette.Hex(0xFFE46A), ItemPalette.Hex(0x8CF0FF) };
        for (var i = 0; i < 6; i++)
        {
            var start = (i * 60f) + (p * 60f);
            using var arc = EffectShapes.Crescent(c, size * (0.3f + (0.05f * (i % 3))), start, 70f, size * 0.045f);
            ItemDrawing.Glow(canvas, arc, colors[i % 2].WithAlpha(180), 4f);
            ItemDrawing.Fill(canvas, arc, ItemPalette.Mix(colors[i % 2], SKColors.White, 0.4f).WithAlpha(230));
        }
    }
}
