/*
 * Draws the stepped temple from the ground up: terraces, stair, shrine, then creepers over them
 * all. Paint calls it through Painters, with a Spot giving canvas, foot point, map colours and
 * random source. Stair, treads and shrine take their height from the terrace count times 46, so
 * the step height must change everywhere at once.
 */
using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Maps;

/// <summary>The jungle's landmark: an old stepped temple the forest is taking back.</summary>
internal static partial class LandmarkPainter
{
    /// <summary>A stepped pyramid of mossy stone: five terraces, a stair up its face to a shrine with a dark door, creepers hanging over its steps.</summary>
    private static void Temple(Spot p)
    {
        var (c, x, y) = (p.C, p.X, p.Y + 4);
        var stone = p.Tone(Tint.Mix(new SKColor(150, 146, 116), p.T.PropColor, 0.25f));
        var moss = p.Tone(Tint.Mix(p.T.PropColor, new SKColor(120, 160, 60), 0.4f));
        const int terraces = 5;
        for (var i = 0; i < terraces; i++)
        {
            // Half-widths fall from 220 to 76. Each side also leans in by 12, so a ledge of 24
            // shows: the first step is 208 wide each way at its top, the second starts at 184.
            var half = 220f - (i * 36);
            var (bottom, top) = (y - (i * 46), y - ((i + 1) * 46));
            using var step = Shapes.Polygon(new SKPoint(x - half, bottom), new SKPoint(x - half + 12, top), new SKPoint(x + half - 12, top), new SKPoint(x + half, bottom));
            MapInk.Shape(c, step, i % 2 == 0 ? stone : Tint.Darken(stone, 0.06f), 4, 0.6f);
            using var lip = Shapes.Blob(x - (half * 0.3f), top + 4, half * 0.55f, 7, 0.3f, p.Rng, 7);
            Ink.Flat(c, lip, moss.WithAlpha(200));
        }

        // the stair up the middle, its treads lighter than its risers
        using var stair = Shapes.Polygon(new SKPoint(x - 44, y), new SKPoint(x - 30, y - (terraces * 46)), new SKPoint(x + 30, y - (terraces * 46)), new SKPoint(x + 44, y));
        MapInk.Shape(c, stair, Tint.Darken(stone, 0.12f), 4, 0.4f);
        using var treads = new SKPath();
        for (var ty = y - 14; ty > y - (terraces * 46); ty -= 14)
        {
            // Follows the stair's taper from 44 at the foot to 30 at the crown; halfway up, at
            // 115, it gives 37. The 3 taken off below keeps the treads inside the outline.
            var w = 44 - ((y - ty) / (terraces * 46) * 14);
            treads.MoveTo(x - w + 3, ty);
            treads.LineTo(x + w - 3, ty);
        }

        Ink.Line(c, treads, Tint.Lighten(stone, 0.18f), 3);
        var crown = y - (terraces * 46);
        using var shrine = Shapes.Polygon(new SKPoint(x - 60, crown), new SKPoint(x - 52, crown - 70), new SKPoint(x + 52, crown - 70), new SKPoint(x + 60, crown));
        MapInk.Shape(c, shrine, stone, 4, 0.6f);
        using var roof = Shapes.RoundRect(x - 70, crown - 86, 140, 20, 4);
        MapInk.Shape(c, roof, Tint.Darken(stone, 0.1f), 4, 0.4f);
        using var door = Shapes.RoundRect(x - 18, crown - 52, 36, 52, 8);
        Ink.Flat(c, door, new SKColor(26, 30, 24));
        var glow = p.T.GroundDetail;
        // Laid over the door, so the dark opening itself seems to shine faintly.
        Ink.Glow(c, x, crown - 28, 34, glow.WithAlpha(120));

        using var creepers = new SKPath();
        for (var k = 0; k < 7; k++)
        {
            // Each creeper takes five numbers in a fixed order, after those the moss lips used, so
            // an extra draw anywhere earlier moves them all.
            var cx = x + p.Rng.Range(-190f, 190f);
            var start = y - p.Rng.Range(120f, 220f);
            creepers.MoveTo(cx, start);
            creepers.QuadTo(cx + p.Rng.Range(-12f, 12f), start + 50, cx + p.Rng.Range(-8f, 8f), start + p.Rng.Range(80f, 130f));
        }

        Ink.Line(c, creepers, moss, 5);
    }
}
