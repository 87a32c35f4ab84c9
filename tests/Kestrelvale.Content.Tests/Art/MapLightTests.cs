using Kestrelvale.Content.Art.Drawing;
using Kestrelvale.Content.Art.Maps;
using SkiaSharp;

namespace Kestrelvale.Content.Tests.Art;

/// <summary>The maps' light on drawn pixels: props and stones lit from above on the sun's side, far scenery in light and shade.</summary>
public class MapLightTests
{
    private static MapTheme Map(int number) => MapThemes.All[number - 1];

    private static float Luma(SKColor c) => (0.299f * c.Red) + (0.587f * c.Green) + (0.114f * c.Blue);

    private static SKBitmap Paint(int width, int height, Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        draw(canvas);
        return bitmap;
    }

    [Fact]
    public void A_prop_shape_on_the_y_down_field_is_lit_at_its_upper_right_and_keeps_its_outline_in_place()
    {
        using var bitmap = Paint(200, 200, c =>
        {
            using var square = Shapes.RoundRect(50, 50, 100, 100, 4);
            MapInk.Shape(c, square, new SKColor(120, 140, 90));
        });

        Assert.True(Luma(bitmap.GetPixel(130, 62)) > Luma(bitmap.GetPixel(70, 140)) + 30, "upper right brighter than lower left");
        Assert.Equal(0, bitmap.GetPixel(45, 100).Alpha); // nothing drawn outside the shape
        Assert.True(Luma(bitmap.GetPixel(50, 100)) < 60, "the outline on the shape's own edge");
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(7, true)]
    [InlineData(14, false)]
    [InlineData(16, true)]
    public void A_ground_stone_has_a_lit_top_over_a_shaded_foot_and_snow_on_it_on_snowy_maps(int map, bool snowy)
    {
        using var bitmap = Paint(200, 200, c => GroundStones.Paint(c, Map(map), 100, 100, 2f, ArtRandom.For("stone")));

        // size 2 is a stone about 88 × 52 pixels around (100, 100)
        var top = bitmap.GetPixel(108, 82);
        var foot = bitmap.GetPixel(92, 116);
        Assert.True(Luma(top) > Luma(foot) + 25, $"top {top} over foot {foot}");
        Assert.Equal(snowy, Luma(top) > 225);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(12)]
    [InlineData(16)]
    public void A_far_ridge_has_a_shaded_face_beside_its_lit_one(int map)
    {
        var t = Map(map);
        using var bitmap = Paint(1920, 720, c => FarShapes.Ridge(c, ArtRandom.For("ridge"), MapField.HorizonY - 200, 220, 7, t.Far, t.SnowCaps, false, FarLight.Of(t), 1f));

        // one row across the ridge's foot: a flat silhouette would be a single tone there
        var row = Enumerable.Range(0, 1920).Select(x => bitmap.GetPixel(x, (int)MapField.HorizonY - 30)).Where(p => p.Alpha == 255).Select(Luma).Order().ToList();
        Assert.True(row.Count > 1000);
        Assert.True(row[row.Count * 4 / 5] - row[row.Count / 5] > 10, $"tones {row[row.Count / 5]} to {row[row.Count * 4 / 5]}");
    }

    [Fact]
    public void A_far_prop_is_veiled_whole_its_bark_too()
    {
        var meadow = Map(1);
        SKColor Trunk(float haze)
        {
            using var bitmap = Paint(400, 400, c => PropArt.Draw(c, meadow, 200, 380, 1f, meadow.PropColor, ArtRandom.For("tree"), SKColors.White, haze));
            return bitmap.GetPixel(200, 340);
        }

        Assert.True(Luma(Trunk(0f)) < 100, "bark in its own colour near by");
        Assert.True(Luma(Trunk(0.9f)) > 160, "bark lost in white air far off");
    }

    [Fact]
    public void The_coast_sea_is_deep_toward_the_horizon_and_crossed_by_rows_of_wave_light()
    {
        var coast = Map(6);
        using var bitmap = Paint(1920, 760, c => SeaPainter.Paint(c, coast, ArtRandom.For("sea"), FarLight.Of(coast)));
        float Row(int y) => Enumerable.Range(0, 480).Average(i => Luma(bitmap.GetPixel(i * 4, y)));

        // the water between the crests: the darkest rows of a band far out and of one near the shore
        var far = Enumerable.Range((int)MapField.HorizonY - 94, 14).Min(Row);
        var near = Enumerable.Range((int)MapField.GroundTopY - 30, 20).Min(Row);
        Assert.True(near > far + 15, $"far water {far} darker than near water {near}");

        // each row of swell lifts the mean light of its rows above the water just around it
        var rows = Enumerable.Range((int)MapField.HorizonY - 110, 150).Select(Row).ToArray();
        var crests = Enumerable.Range(6, rows.Length - 12).Count(i => rows[i] == rows[(i - 4)..(i + 5)].Max() && rows[i] > rows[i - 6] + 1.5f && rows[i] > rows[i + 6] + 1.5f);
        Assert.True(crests >= 3, $"{crests} rows of wave light");
    }
}
