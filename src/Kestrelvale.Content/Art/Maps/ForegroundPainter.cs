/*
 * Paints three clusters along the bottom edge, one near each corner and a smaller one nearer the
 * middle, in shapes chosen by the theme's props. Front settles the place and width of all three,
 * then each cluster goes through the same switch, with Mound and DesertCorner drawing for the
 * cases that need them. Everything is rooted below the picture's lower edge, so only the upper
 * parts show. Front owns the one blur the clusters share and lends it to the helpers, which must
 * not dispose it.
 */
using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Maps;

/// <summary>
/// What stands in front of the fight: big soft shapes at the bottom corners, out of focus, in the
/// map's own colours.
/// </summary>
internal static class ForegroundPainter
{
    /// <summary>The foreground on the 1920×1080 field (y down): kept below the fighters' feet and mostly at the corners.</summary>
    public static void Front(SKCanvas c, MapTheme t, ArtRandom rng)
    {
        var dark = Tint.Darken(t.GroundBottom, 0.45f);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f);
        // The array is built before the loop starts, so all six random values are drawn before any
        // shape takes one.
        foreach (var (x, width) in new[] { (rng.Range(-40f, 120f), rng.Range(260f, 380f)), (rng.Range(1700f, 1900f), rng.Range(260f, 380f)), (rng.Range(900f, 1200f), rng.Range(120f, 200f)) })
        {
            // Corner clusters are at least 260 wide and the middle one at most 200, so the 220
            // limit picks out the middle one, which gets fewer and lower shapes.
            var small = width < 220;
            // The base line is y 1100, 20 below the picture, which hides cut-off bottoms. A shape
            // must rise more than 20 to be seen at all.
            var baseY = 1080f + 20f;
            switch (t.Props)
            {
                case Props.Clouds:
                    using (var puff = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(230), MaskFilter = blur })
                    {
                        for (var i = 0; i < 5; i++)
                        {
                            c.DrawOval(x + rng.Range(-0.5f, 0.5f) * width, baseY - rng.Range(10f, small ? 40f : 90f), width * rng.Range(0.25f, 0.4f), width * rng.Range(0.15f, 0.25f), puff);
                        }
                    }

                    break;
                case Props.SnowPines:
                case Props.IceSpikes:
                    Mound(c, x, baseY, width, small ? 50 : 110, Tint.Mix(t.GroundTop, t.GroundBottom, 0.35f), blur);
                    // Shards stand 0.22 of the width apart, starting 0.33 left of centre. In a
                    // corner 300 wide the four sit at -99, -33, 33 and 99. The small cluster draws
                    // only the first two, both left of its centre.
                    for (var i = 0; i < (small ? 2 : 4); i++)
                    {
                        using var shard = Shapes.Polygon(new SKPoint(x + ((i - 1.5f) * width * 0.22f) - 18, baseY), new SKPoint(x + ((i - 1.5f) * width * 0.22f) + rng.Range(-20f, 20f), baseY - rng.Range(90f, small ? 120f : 220f)), new SKPoint(x + ((i - 1.5f) * width * 0.22f) + 22, baseY));
                        MapInk.Shape(c, shard, Tint.Mix(t.PropColor, t.GroundBottom, 0.3f), 5, 0.6f);
                    }

                    break;
                case Props.RoundTrees:
                case Props.Pines:
                case Props.Jungle:
                case Props.Maples:
                case Props.DeadTrees:
                case Props.Columns:
                    Mound(c, x, baseY, width, small ? 40 : 70, dark, blur);
                    using (var blades = new SKPath())
                    {
                        // Each blade is a contour of its own, 18 wide at the base, curving up to a
                        // single tip and back. Fills close open contours, so the base needs no
                        // line. The tallest tips reach y 860 in a corner and 970 in the middle.
                        for (var i = 0; i < (small ? 7 : 16); i++)
                        {
                            var bx = x + (rng.Range(-0.5f, 0.5f) * width);
                            var h = rng.Range(80f, small ? 130f : 240f);
                            var lean = rng.Range(-60f, 60f);
                            blades.MoveTo(bx - 9, baseY);
                            blades.QuadTo(bx + (lean * 0.3f), baseY - (h * 0.6f), bx + lean, baseY - h);
                            blades.QuadTo(bx + (lean * 0.3f) + 8, baseY - (h * 0.55f), bx + 9, baseY);
                        }

                        // Ruins with columns tint the grass with the theme's middle colour, the
                        // other props in this case with their own prop colour.
                        using var paint = new SKPaint { IsAntialias = true, Color = Tint.Mix(dark, t.Props == Props.Columns ? t.Mid : t.PropColor, 0.35f), MaskFilter = blur };
                        c.DrawPath(blades, paint);
                    }

                    break;
                case Props.Cacti:
                case Props.Palms:
                    DesertCorner(c, t, x, baseY, width, small, rng, blur);
                    break;
                // Props not named above get rocks. A corner has three, at -0.3, 0 and 0.3 of the
                // width, and the small cluster only the leftmost.
                default:
                    for (var i = 0; i < (small ? 1 : 3); i++)
                    {
                        using var rock = Shapes.Blob(x + ((i - 1) * width * 0.3f), baseY - 30, width * rng.Range(0.25f, 0.4f), rng.Range(60f, small ? 70f : 120f), 0.15f, rng, 8);
                        MapInk.Shape(c, rock, Tint.Mix(dark, t.PropColor, 0.3f), 5, 0.6f);
                        // The glow is drawn after its rock, 30 above the rock's centre, so it lies
                        // on the stone. Lava rocks in a theme without a glow colour stay dark.
                        if (t.Glow is { } glow && t.Props is Props.LavaRocks)
                        {
                            Ink.Glow(c, x + ((i - 1) * width * 0.3f), baseY - 60, 30, glow.WithAlpha(120));
                        }
                    }

                    break;
            }
        }
    }

    /// <summary>Sun-warmed sandstone in the corners of the desert and the beach, dry grass (or the beach's marram) springing from between the rocks.</summary>
    private static void DesertCorner(SKCanvas c, MapTheme t, float x, float baseY, float width, bool small, ArtRandom rng, SKMaskFilter blur)
    {
        var rock = Tint.Darken(Tint.Mix(t.GroundBottom, new SKColor(164, 92, 56), 0.5f), 0.2f);
        // The grass is painted before the stones because its blades start at y 1060, inside the
        // picture. The stones, centred at 1070, then cover roots that would otherwise show as cut
        // ends.
        using (var blades = new SKPath())
        {
            for (var i = 0; i < (small ? 6 : 12); i++)
            {
                var bx = x + (rng.Range(-0.45f, 0.45f) * width);
                var h = rng.Range(60f, small ? 100f : 170f);
                var lean = rng.Range(-50f, 50f);
                blades.MoveTo(bx - 5, baseY - 40);
                blades.QuadTo(bx + (lean * 0.3f), baseY - 40 - (h * 0.6f), bx + lean, baseY - 40 - h);
                blades.QuadTo(bx + (lean * 0.3f) + 4, baseY - 40 - (h * 0.55f), bx + 5, baseY - 40);
            }

            var grass = t.Props == Props.Palms ? new SKColor(120, 140, 60) : new SKColor(150, 116, 52);
            using var paint = new SKPaint { IsAntialias = true, Color = Tint.Mix(grass, rock, 0.3f), MaskFilter = blur };
            c.DrawPath(blades, paint);
        }

        for (var i = 0; i < (small ? 1 : 3); i++)
        {
            using var stone = Shapes.Blob(x + ((i - 1) * width * 0.3f), baseY - 30, width * rng.Range(0.22f, 0.36f), rng.Range(56f, small ? 66f : 110f), 0.15f, rng, 8);
            // Only the middle stone of three is lightened, which sets it apart from its
            // neighbours. A small cluster stops at index 0 and has no lighter stone.
            MapInk.Shape(c, stone, Tint.Lighten(rock, i == 1 ? 0.06f : 0f), 5, 0.8f);
        }
    }

    /// <summary>
    /// Half an ellipse shows as the mound, since its centre lies on the base line. The width given
    /// becomes a radius of 0.6, so the mound is 1.2 times as wide as its cluster, and a height of
    /// 110 shows about 90 above the picture's edge.
    /// </summary>
    private static void Mound(SKCanvas c, float x, float baseY, float width, float height, SKColor color, SKMaskFilter blur)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color, MaskFilter = blur };
        c.DrawOval(x, baseY, width * 0.6f, height, paint);
    }
}
