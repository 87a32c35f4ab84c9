/*
 * Describes six impact bursts that share one drawing routine and differ only in their parameters.
 * Pictures yields the descriptions, Burst binds the parameters into a lambda, and DrawBurst runs
 * once per frame with progress p from 0 to 1. Later layers paint over earlier ones: flash, shock
 * ring, rays, embers, then the cross flare.
 */
using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Effects;

/// <summary>
/// Impact sparks: a flash, rays that shoot out and thin, a shock ring, and for the bigger ones
/// flying embers. One generic burst, dressed per use by size, colours and extras.
/// </summary>
internal static class SparkArt
{
    public static IEnumerable<EffectPicture> Pictures()
    {
        yield return Burst("HitSpark", 128, 5, 0.8f, ItemPalette.Hex(0xFFB43C), rays: 8, ring: true, embers: 0, cross: false, seed: 1);
        yield return Burst("HitCriSpark", 160, 6, 0.7f, ItemPalette.Hex(0xFF3A2A), rays: 12, ring: true, embers: 6, cross: true, seed: 2);
        yield return Burst("AreaSpark", 256, 6, 0.7f, ItemPalette.Hex(0xFFA030), rays: 14, ring: true, embers: 12, cross: false, seed: 3);
        yield return Burst("AreaCriSpark", 256, 6, 0.6f, ItemPalette.Hex(0xFF3030), rays: 18, ring: true, embers: 16, cross: true, seed: 4);
        yield return Burst("SelfSpark", 128, 5, 0.8f, ItemPalette.Hex(0xD23CFF), rays: 6, ring: false, embers: 8, cross: false, seed: 5);
        yield return Burst("WaveExplosion", 192, 6, 0.7f, ItemPalette.Hex(0x4AB8FF), rays: 10, ring: true, embers: 10, cross: true, seed: 6);
    }

    /// <summary>
    /// ppu becomes the picture's Resolution: a 256 pixel canvas at 0.6 covers about 427 design
    /// pixels.
    /// </summary>
    private static EffectPicture Burst(string name, int size, int frames, float ppu, SKColor color, int rays, bool ring, int embers, bool cross, int seed) =>
        new(name, frames, size, ppu, (canvas, p) => DrawBurst(canvas, size, p, color, rays, ring, embers, cross, seed));

    private static void DrawBurst(SKCanvas canvas, int size, float p, SKColor color, int rays, bool ring, int embers, bool cross, int seed)
    {
        var c = new SKPoint(size / 2f, size / 2f);
        var r = size * 0.46f;
        // Starts at about 0.28, so the first frame already has visible rays, and reaches full size
        // near p = 0.65.
        var grow = EffectShapes.EaseOut(Math.Min(1f, (p * 1.3f) + 0.15f));
        // Ends at 0.15 rather than 0, leaving the last frame faint but visible.
        var fade = 1f - (0.85f * p * p);
        // Seeded anew for each frame, so every ray and ember keeps its direction and proportions
        // while p moves it. This holds only if the number and order of Range calls do not depend
        // on p.
        var rng = new ItemRandom("spark", seed);
        var hot = ItemPalette.Mix(color, SKColors.White, 0.55f);

        ItemDrawing.RadialSpot(canvas, c, r * (0.75f - (0.4f * p)), SKColors.White.WithAlpha((byte)(255 * fade)), color.WithAlpha(0));
        // Skips the first frame, where p is 0; the next is at 0.2 or 0.25, depending on the frame
        // count.
        if (ring && p > 0.1f)
        {
            using var shock = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.05f * (1f - p), Color = hot.WithAlpha((byte)(220 * fade)) };
            using var blur1 = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f);
            shock.MaskFilter = blur1;
            canvas.DrawCircle(c, r * (0.25f + (0.7f * grow)), shock);
        }

        for (var i = 0; i < rays; i++)
        {
            // Even spacing plus up to 12 degrees of jitter either way; 8 rays stand 45 degrees
            // apart, so neighbours cannot swap places.
            var angle = (i * 360f / rays) + rng.Range(-12f, 12f);
            var length = r * rng.Range(0.55f, 1f) * grow;
            var inner = r * 0.12f * grow * (1f + (2f * p));
            var width = size * 0.07f * (1f - (0.75f * p)) * rng.Range(0.7f, 1.2f);
            // The outer end is kept at least one pixel beyond the inner one, so a short ray never
            // collapses or points inwards.
            using var ray = EffectShapes.Ray(EffectShapes.Polar(c, inner, angle), EffectShapes.Polar(c, Math.Max(inner + 1, length), angle), width);
            ItemDrawing.Glow(canvas, ray, color.WithAlpha((byte)(200 * fade)), 3f);
            ItemDrawing.Fill(canvas, ray, hot.WithAlpha((byte)(255 * fade)));
        }

        for (var i = 0; i < embers; i++)
        {
            var angle = rng.Range(0f, 360f);
            var distance = r * rng.Range(0.35f, 0.95f) * grow;
            var radius = size * rng.Range(0.012f, 0.028f) * (1f - (0.6f * p));
            ItemDrawing.RadialSpot(canvas, EffectShapes.Polar(c, distance, angle), radius * 2.2f, hot.WithAlpha((byte)(255 * fade)), color.WithAlpha(0));
        }

        if (cross)
        {
            // Growth and shrinkage compete: the flare goes from about 0.67 of r up to a peak and
            // back to 0.5 at the end.
            using var flare = ItemDrawing.Twinkle(c, r * (0.55f + (0.45f * grow)) * (1f - (0.5f * p)), 0.08f);
            ItemDrawing.Glow(canvas, flare, color.WithAlpha((byte)(230 * fade)), 4f);
            ItemDrawing.Fill(canvas, flare, SKColors.White.WithAlpha((byte)(255 * fade)));
        }
    }
}
