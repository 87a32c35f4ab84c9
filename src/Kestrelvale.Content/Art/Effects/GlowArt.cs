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
        yield return new EffectPicture("PotionAura", 4, 256, 320, 0.8f, (canvas, p) => Aura(canvas, 256, 320, p));
        yield return new EffectPicture("Potion2Glow", 1, 128, 0.5f, (canvas, _) => ItemDrawing.RadialSpot(canvas, new SKPoint(64, 64), 60, SKColors.White.WithAlpha(230), SKColors.White.WithAlpha(0)));
        yield return new EffectPicture("Potion2Ring", 1, 192, 1f, (canvas, _) => RuneRing(canvas, 192));
        yield return new EffectPicture("Potion3Wind", 4, 256, 1f, (canvas, p) => Wind(canvas, 256, p));
        yield return new EffectPicture("BannerBand", 1, 256, 64, 0.13f, (canvas, _) => BannerBand(canvas, 256, 64));
    }

    /// <summary>
    /// The backdrop behind a banner's word, white for the game to tint: densest along its middle and
    /// fading to nothing above, below and towards both ends, so it reads as a shadow behind the word
    /// rather than a bar across the field.
    /// </summary>
    private static void BannerBand(SKCanvas canvas, int width, int height)
    {
        using var across = SKShader.CreateLinearGradient(
            new SKPoint(0, 0), new SKPoint(0, height),
            [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(200), SKColors.White, SKColors.White.WithAlpha(200), SKColors.White.WithAlpha(0)],
            [0.08f, 0.34f, 0.5f, 0.66f, 0.92f],
            SKShaderTileMode.Clamp);
        using (var paint = new SKPaint { Shader = across })
        {
            canvas.DrawRect(0, 0, width, height, paint);
        }

        using var along = SKShader.CreateLinearGradient(
            new SKPoint(0, 0), new SKPoint(width, 0),
            [SKColors.White.WithAlpha(0), SKColors.White, SKColors.White, SKColors.White.WithAlpha(0)],
            [0.04f, 0.3f, 0.7f, 0.96f],
            SKShaderTileMode.Clamp);
        using var ends = new SKPaint { Shader = along, BlendMode = SKBlendMode.DstIn };
        canvas.DrawRect(0, 0, width, height, ends);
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
    /// Pale fire behind the swordsman: a tall soft halo, blurred tongues that sway from frame to frame
    /// and a bright pool at his feet. Every part is blurred well inside the canvas, so the glow has no
    /// edge anywhere, and it stays faint enough that the tint the game gives it reads as light.
    /// </summary>
    private static void Aura(SKCanvas canvas, int width, int height, float p)
    {
        var cx = width / 2f;
        var feet = height * 0.8f;

        // the halo: an upright oval of light around the body
        canvas.Save();
        canvas.Translate(cx, height * 0.55f);
        canvas.Scale(1f, 1.45f);
        ItemDrawing.RadialSpot(canvas, SKPoint.Empty, width * 0.4f, Pale.WithAlpha(170), Pale.WithAlpha(0));
        canvas.Restore();

        // the tongues: teardrops rising from the feet, each swaying on its own beat
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 9f);
        const int tongues = 7;
        for (var i = 0; i < tongues; i++)
        {
            var u = (i / (float)(tongues - 1)) - 0.5f;
            var phase = (p * MathF.PI * 2f) + (i * 1.9f);
            var rise = height * (0.5f + (0.16f * MathF.Cos(u * MathF.PI)) + (0.07f * MathF.Sin(phase)));
            var baseX = cx + (u * width * 0.56f);
            var tipX = baseX + (u * width * 0.1f) + (MathF.Sin(phase * 1.3f) * width * 0.04f);
            var half = width * (0.085f - (0.03f * MathF.Abs(u)));
            using var tongue = new SKPath();
            tongue.MoveTo(baseX - half, feet);
            tongue.CubicTo(baseX - half, feet - (rise * 0.45f), tipX - (half * 0.3f), feet - (rise * 0.75f), tipX, feet - rise);
            tongue.CubicTo(tipX + (half * 0.3f), feet - (rise * 0.75f), baseX + half, feet - (rise * 0.45f), baseX + half, feet);
            tongue.Close();
            using var shader = SKShader.CreateLinearGradient(new SKPoint(0, feet), new SKPoint(0, feet - rise), [Pale.WithAlpha(170), Pale.WithAlpha(100), Pale.WithAlpha(0)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = shader, MaskFilter = blur };
            canvas.DrawPath(tongue, paint);
        }

        // the pool of light he stands in
        canvas.Save();
        canvas.Translate(cx, feet);
        canvas.Scale(1f, 0.32f);
        ItemDrawing.RadialSpot(canvas, SKPoint.Empty, width * 0.4f, SKColors.White.WithAlpha(110), Pale.WithAlpha(0));
        canvas.Restore();

        // The flame rises out of the ground: its foot fades out instead of ending on a line.
        using var fade = SKShader.CreateLinearGradient(new SKPoint(0, height * 0.97f), new SKPoint(0, feet - (height * 0.04f)), [SKColors.Transparent, SKColors.Black], SKShaderTileMode.Clamp);
        using var foot = new SKPaint { Shader = fade, BlendMode = SKBlendMode.DstIn };
        canvas.DrawRect(0, 0, width, height, foot);

        // and the whole fire dims toward an oval, so its sides and top round off instead of standing straight
        canvas.Save();
        canvas.Translate(cx, height * 0.5f);
        canvas.Scale(1f, height / (float)width);
        using var oval = SKShader.CreateRadialGradient(SKPoint.Empty, width * 0.5f, [SKColors.Black, SKColors.Black, SKColors.Transparent], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        using var round = new SKPaint { Shader = oval, BlendMode = SKBlendMode.DstIn };
        canvas.DrawRect(-width, -width, width * 2, width * 2, round);
        canvas.Restore();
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
            ItemDrawing.Glow(canvas, arc, colors[i % 2].WithAlpha(110), 4f);
            ItemDrawing.Fill(canvas, arc, ItemPalette.Mix(colors[i % 2], SKColors.White, 0.4f).WithAlpha(140));
        }
    }
}
