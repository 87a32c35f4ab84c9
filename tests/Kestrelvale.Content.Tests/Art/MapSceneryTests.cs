using Kestrelvale.Content.Art.Drawing;
using Kestrelvale.Content.Art.Maps;
using SkiaSharp;

namespace Kestrelvale.Content.Tests.Art;

/// <summary>The maps' trail and landmark on drawn pixels: the strip the fighters stand on stands apart, and the landmark is seen.</summary>
public class MapSceneryTests
{
    private static MapTheme Map(int number) => MapThemes.All[number - 1];

    private static SKBitmap Paint(int width, int height, Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        draw(canvas);
        return bitmap;
    }

    private static (double R, double G, double B) Mean(SKBitmap b, int y0, int y1)
    {
        var pixels = Enumerable.Range(y0, y1 - y0).SelectMany(y => Enumerable.Range(0, b.Width / 8).Select(i => b.GetPixel(i * 8, y))).ToList();
        return (pixels.Average(p => p.Red), pixels.Average(p => p.Green), pixels.Average(p => p.Blue));
    }

    public static TheoryData<int> TrailMaps => [.. MapThemes.All.Where(t => t.Trail != Trail.Worn).Select(t => t.Number)];

    [Theory]
    [MemberData(nameof(TrailMaps))]
    public void The_trail_under_the_fighters_feet_differs_from_the_ground_beside_it(int map)
    {
        const int height = MapArt.GroundHeight;
        using var ground = Paint(1920, height, c => GroundPainter.Paint(c, Map(map), ArtRandom.For("ground"), height));
        var top = (int)(MapField.GroundTopY - (1080 - height));

        // the feet stand about 150 pixels below the ground's top, the open ground lies above and below
        // the trail; their mean cancels the ground's own shading from far to near
        var feet = Mean(ground, top + 150, top + 180);
        var (above, below) = (Mean(ground, top + 50, top + 80), Mean(ground, top + 260, top + 290));
        var open = ((above.R + below.R) / 2, (above.G + below.G) / 2, (above.B + below.B) / 2);
        var distance = Math.Abs(feet.R - open.Item1) + Math.Abs(feet.G - open.Item2) + Math.Abs(feet.B - open.Item3);
        Assert.True(distance > 40, $"trail {feet} against ground {open}: {distance:0}");
    }

    public static TheoryData<int> LandmarkMaps => [.. MapThemes.All.Where(t => t.Landmark != Landmark.None).Select(t => t.Number)];

    [Theory]
    [MemberData(nameof(LandmarkMaps))]
    public void The_landmark_is_not_hidden_behind_the_nearer_props(int map)
    {
        var t = Map(map);
        using var alone = Paint(1920, 1080, c => LandmarkPainter.Paint(c, t, MidPainter.Air(t)));
        using var mid = Paint(1920, 1080, c => MidPainter.Paint(c, t, ArtRandom.For($"Maps/{t.Number}/Mid")));

        // where the landmark is solid, the finished layer still shows it (the air and motes over it tint it a little)
        var solid = 0;
        var seen = 0;
        for (var y = 0; y < 1080; y += 6)
        {
            for (var x = 0; x < 1920; x += 6)
            {
                var a = alone.GetPixel(x, y);
                if (a.Alpha < 250)
                {
                    continue;
                }

                solid++;
                var m = mid.GetPixel(x, y);
                if (Math.Abs(a.Red - m.Red) + Math.Abs(a.Green - m.Green) + Math.Abs(a.Blue - m.Blue) < 90)
                {
                    seen++;
                }
            }
        }

        Assert.True(solid > 400, $"{solid} solid samples of the landmark");
        Assert.True(seen > solid * 0.6f, $"{seen} of {solid} landmark samples seen");
    }

    [Fact]
    public void The_desert_props_are_plants_of_several_shapes_not_one_cactus_repeated()
    {
        var desert = Map(4);
        var shapes = new List<(int Width, int Height)>();
        for (var i = 0; i < 16; i++)
        {
            using var bitmap = Paint(400, 400, c => PropArt.Draw(c, desert, 200, 390, 1f, desert.PropColor, ArtRandom.For("desert", i), SKColors.White, 0f));
            var solid = Enumerable.Range(0, 400 * 400).Where(k => bitmap.GetPixel(k % 400, k / 400).Alpha > 128).ToList();
            var (xs, ys) = (solid.Select(k => k % 400).ToList(), solid.Select(k => k / 400).ToList());
            shapes.Add((xs.Max() - xs.Min(), ys.Max() - ys.Min()));
        }

        // a tall column of a saguaro beside a squat barrel or a wide stand of pads
        Assert.True(shapes.Max(s => s.Height) > 2 * shapes.Min(s => s.Height), string.Join(" ", shapes));
        Assert.True(shapes.Select(s => s.Width / 8).Distinct().Count() >= 5, string.Join(" ", shapes));
    }

    [Fact]
    public void The_ruins_pale_stone_stands_against_dark_trees_in_the_middle_layer()
    {
        var ruins = Map(13);
        using var mid = Paint(1920, 1080, c => MidPainter.Paint(c, ruins, ArtRandom.For("Maps/13/Mid")));
        float Luma(int x, int y)
        {
            var p = mid.GetPixel(x, y);
            return p.Alpha < 250 ? 255 : (0.299f * p.Red) + (0.587f * p.Green) + (0.114f * p.Blue);
        }

        // dark masses wider than any outline: a pale layer inked in dark lines has next to none
        var (solid, dark) = (0, 0);
        for (var y = 300; y < 760; y += 4)
        {
            for (var x = 12; x < 1908; x += 4)
            {
                if (mid.GetPixel(x, y).Alpha < 250)
                {
                    continue;
                }

                solid++;
                if (Luma(x - 10, y) < 100 && Luma(x, y) < 100 && Luma(x + 10, y) < 100)
                {
                    dark++;
                }
            }
        }

        // (the pale columns alone, inked and shaded, leave about 4 % of the layer so dark)
        Assert.True(dark > solid * 0.06f, $"{dark} of {solid} samples in dark masses");
    }
}
