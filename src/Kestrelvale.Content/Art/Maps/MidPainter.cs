using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;
using static Kestrelvale.Content.Art.Maps.MapField;

namespace Kestrelvale.Content.Art.Maps;

/// <summary>The middle layer: the map's props in rows of their own depth, the air between them and what hangs or shines among them.</summary>
internal static class MidPainter
{
    public static void Paint(SKCanvas c, MapTheme t, ArtRandom rng)
    {
        // Three rows at uneven gaps, each its own depth: a far row, small, high and lost in the haze; a
        // middle row; and a near row that stands lower, larger and in full colour, leaving clearings
        // where the fight can be seen.
        Haze(c, t);
        var count = t.Props switch { Props.Jungle or Props.Pines or Props.SnowPines => 11, Props.Clouds => 7, _ => 8 };
        foreach (var row in Rows)
        {
            var mean = 1920f / (count * row.Density);
            for (var x = rng.Range(-60f, mean * 0.6f); x < 1980; x += mean * rng.Range(0.45f, 1.6f))
            {
                var baseY = GroundTopY + rng.Range(row.Low, row.High);
                var s = rng.Range(row.Small, row.Large);
                var col = Tint.Mix(t.PropColor, t.Horizon == Horizon.Ceiling ? t.Far : Tint.Mix(t.Far, t.SkyBottom, 0.3f), row.Haze);
                PropArt.Draw(c, t, x, baseY, s, col, rng);
                if (t.Props == Props.Stalagmites && t.Glow is { } lamp && rng.Chance(row.Lamps))
                {
                    MidDressing.GlowCaps(c, x + (rng.Range(-40f, 40f) * s), baseY, s * 1.5f, lamp, rng);
                }
            }

            if (t.Props == Props.Tombstones && row.Equals(Rows[0]))
            {
                MidDressing.Fence(c, t, rng);
            }

            if (row.Haze > 0)
            {
                // the air in front of a row veils it a little more than the row before
                Haze(c, t, (byte)(40 * row.Haze / Rows[0].Haze));
            }
        }

        if (t.Props == Props.Jungle)
        {
            // lianas hanging from the canopy above the view, leaves along them
            for (var i = 0; i < 7; i++)
            {
                var x = rng.Range(0f, 1920f);
                var length = rng.Range(120f, 360f);
                using var vine = new SKPath();
                vine.MoveTo(x, -10);
                vine.CubicTo(x + rng.Range(-40f, 40f), length * 0.4f, x + rng.Range(-50f, 50f), length * 0.7f, x + rng.Range(-20f, 20f), length);
                Ink.Line(c, vine, Tint.Darken(t.PropColor, 0.3f), 7);
                for (var k = 1; k < 6; k++)
                {
                    var ly = length * k / 6f;
                    using var leaf = Shapes.Leaf(new SKPoint(x + rng.Range(-14f, 14f), ly), k % 2 == 0 ? 30 : 150, 60, 30);
                    Ink.Shape(c, leaf, k % 2 == 0 ? t.PropColor : Tint.Lighten(t.PropColor, 0.12f), 3, 0.6f);
                }
            }
        }

        if (t.Props is Props.Pines or Props.Jungle)
        {
            // sunlight slanting down through the canopy
            var light = Tint.Mix(t.SkyBottom, new SKColor(255, 244, 200), 0.5f);
            for (var i = 0; i < 4; i++)
            {
                var x = 160f + (i * 480f) + rng.Range(-120f, 120f);
                using var beam = Shapes.Polygon(new SKPoint(x, 0), new SKPoint(x + 70, 0), new SKPoint(x + 330, GroundTopY + 60), new SKPoint(x + 170, GroundTopY + 60));
                using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, GroundTopY + 60), [light.WithAlpha(70), light.WithAlpha(0)], SKShaderTileMode.Clamp);
                using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 16);
                using var paint = new SKPaint { IsAntialias = true, Shader = shader, MaskFilter = blur };
                c.DrawPath(beam, paint);
            }
        }

        MidDressing.StillMotes(c, t, rng);
    }

    /// <summary>One row of props: how far it is (its base's offset below the ground's top and its scale), how thickly it stands, how much air veils it.</summary>
    private readonly record struct PropRow(float Low, float High, float Small, float Large, float Density, float Haze, float Lamps);

    private static readonly PropRow[] Rows =
    [
        new(-40f, -26f, 0.5f, 0.7f, 1.1f, 0.62f, 0.2f),
        new(-16f, 0f, 0.8f, 1.05f, 0.85f, 0.32f, 0.4f),
        new(18f, 36f, 1.3f, 1.85f, 0.55f, 0f, 0.8f),
    ];

    /// <summary>Air between the far scenery and the props: a soft band of the sky's own colour over the horizon.</summary>
    private static void Haze(SKCanvas c, MapTheme t, byte strength = 120)
    {
        var air = t.Horizon == Horizon.Ceiling ? Tint.Mix(t.Far, t.Glow ?? t.SkyBottom, 0.25f) : Tint.Mix(t.SkyBottom, t.Far, 0.25f);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, HorizonY - 170), new SKPoint(0, GroundTopY + 30), [air.WithAlpha(0), air.WithAlpha(strength), air.WithAlpha(0)], [0f, 0.7f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        c.DrawRect(0, HorizonY - 170, 1920, GroundTopY + 30 - (HorizonY - 170), paint);
    }
}
