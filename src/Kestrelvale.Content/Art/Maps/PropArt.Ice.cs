using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Maps;

/// <summary>The glacier's ice: clusters of shards of their own count, height and lean, and low rounded blocks of old ice.</summary>
internal static partial class PropArt
{
    private static void IceShards(PropSpot p)
    {
        var (c, _, x, y, s, col, rng) = p;
        if (rng.Chance(0.22f))
        {
            IceBlock(p);
            return;
        }

        // the tallest shard near the middle, the others leaning away from it, each of its own height
        var count = rng.Range(2, 6);
        var shards = Enumerable.Range(0, count)
            .Select(i => (Offset: (i - ((count - 1) / 2f)) * rng.Range(30f, 46f) * s, Height: rng.Range(0.45f, 1.25f) * 200 * s))
            .OrderBy(sh => -Math.Abs(sh.Offset))
            .ToList();
        foreach (var (offset, height) in shards)
        {
            var h = height * (1.1f - (Math.Abs(offset) / (120 * s) * 0.35f));
            var w = Math.Clamp(h * 0.2f, 16 * s, 42 * s);
            var lean = (offset / (60 * s) * 30 * s) + (rng.Range(-10f, 10f) * s);
            var bx = x + offset;
            var tip = new SKPoint(bx + lean, y - h);
            using var shard = Shapes.Polygon(new SKPoint(bx - w, y), new SKPoint(bx - (w * 0.55f) + (lean * 0.5f), y - (h * 0.62f)), tip, new SKPoint(bx + (w * 0.6f) + (lean * 0.5f), y - (h * 0.58f)), new SKPoint(bx + w, y));
            var tone = Tint.Mix(col, new SKColor(120, 180, 230), rng.Range(0f, 0.25f));
            MapInk.Shape(c, shard, tone, Line);

            // the face away from the sun in a deep blue, a bright edge down the sunlit one
            using var shade = Shapes.Polygon(tip, new SKPoint(bx - (w * 0.55f) + (lean * 0.5f), y - (h * 0.62f)), new SKPoint(bx - w, y), new SKPoint(bx - (w * 0.05f), y));
            Ink.Flat(c, shade, Tint.Mix(tone, new SKColor(60, 110, 170), 0.35f).WithAlpha(200));
            using var ridge = new SKPath();
            ridge.MoveTo(tip.X + (w * 0.08f), tip.Y + (h * 0.08f));
            ridge.LineTo(bx + (w * 0.35f) + (lean * 0.25f), y - (h * 0.3f));
            Ink.Line(c, ridge, SKColors.White.WithAlpha(200), 4 * s);
            if (p.T.Glow is { } glow)
            {
                Ink.Glow(c, bx, y - (h * 0.5f), w * 2.2f, glow.WithAlpha(60));
            }
        }
    }

    /// <summary>A low block of old ice, rounded by the wind, snow lying on its top.</summary>
    private static void IceBlock(PropSpot p)
    {
        var (c, _, x, y, s, col, rng) = p;
        var (rx, ry) = (rng.Range(44f, 66f) * s, rng.Range(30f, 42f) * s);
        using var block = Shapes.Blob(x, y - ry, rx, ry, 0.16f, rng, 6);
        MapInk.Shape(c, block, Tint.Mix(col, new SKColor(110, 170, 220), 0.3f), Line);
        c.Save();
        c.ClipPath(block, SKClipOperation.Intersect, true);
        using var snow = Shapes.Blob(x + (rx * 0.1f), y - (ry * 2f), rx * 1.1f, ry * 0.55f, 0.25f, rng, 7);
        Ink.Flat(c, snow, Tint.Mix(SKColors.White, p.Air, p.Haze * 0.6f));
        c.Restore();
    }
}
