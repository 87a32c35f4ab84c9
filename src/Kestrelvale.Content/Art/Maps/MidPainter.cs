using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;
using static Kestrelvale.Content.Art.Maps.MapField;

namespace Kestrelvale.Content.Art.Maps;

/// <summary>The middle layer: the map's props in rows of their own depth, the air between them and what hangs or shines among them.</summary>
internal static class MidPainter
{
    public static void Paint(SKCanvas c, MapTheme t, ArtRandom rng)
    {
        // Three rows, each its own band of depth: a far row, small, high and lost in the haze; a middle
        // row; and a near row that stands lower, larger and in full colour. Within a row the props
        // stand alone or in groves of two or three, each at a depth of its own (deeper is smaller and
        // hazier), with clearings between where the fight can be seen.
        Haze(c, t);
        var count = t.Props switch { Props.Jungle or Props.Pines or Props.SnowPines => 11, Props.Clouds => 4, Props.Cacti => 10, _ => 8 };
        var tones = ArtRandom.For($"Maps/{t.Number}/Tones");
        var air = Air(t);
        // boulders are wide: smaller ones keep a wall of rock from rising behind the fight
        var size = t.Props is Props.LavaRocks or Props.VoidRocks ? 0.8f : 1f;
        var clearance = LandmarkPainter.Clearance(t);
        foreach (var row in Rows)
        {
            foreach (var (x, baseY, scale, haze) in Scatter(row, count, rng).OrderBy(p => p.Y))
            {
                if (row != Rows[0] && Math.Abs(x - LandmarkPainter.X) < clearance)
                {
                    // the nearer rows keep clear of the landmark
                    continue;
                }

                var s = scale * size;
                PropArt.Draw(c, t, x, baseY, s, Tint.Mix(Foliage(t, tones, haze), air, haze), rng, air, haze);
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

            if (row == Rows[0])
            {
                LandmarkPainter.Paint(c, t, air);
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
                    MapInk.Shape(c, leaf, k % 2 == 0 ? t.PropColor : Tint.Lighten(t.PropColor, 0.12f), 3, 0.6f);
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

        if (t.Props == Props.DeadTrees)
        {
            MidDressing.Mist(c, t, ArtRandom.For($"Maps/{t.Number}/Mist"), GroundTopY - 10, 110, 8);
        }

        MidDressing.StillMotes(c, t, rng);
    }

    /// <summary>The colour of the air that veils the props with their distance.</summary>
    public static SKColor Air(MapTheme t) => t.Horizon == Horizon.Ceiling ? t.Far : Tint.Mix(t.Far, t.SkyBottom, 0.3f);

    /// <summary>
    /// A tree's own green: in a wood the trees differ, some warmer and sunlit, some bluer in the shade,
    /// and a dark wood's near trees are lifted so they stand as trees rather than a wall. Other props keep the map's colour.
    /// </summary>
    private static SKColor Foliage(MapTheme t, ArtRandom tones, float haze)
    {
        if (t.Props == Props.Crystals)
        {
            // now and then a crystal of violet among the blue ones
            return tones.Range(0, 3) == 0 ? Tint.TurnHue(t.PropColor, 85f) : t.PropColor;
        }

        if (t.Props is not (Props.Pines or Props.Jungle or Props.RoundTrees or Props.Maples))
        {
            return t.PropColor;
        }

        var pick = tones.Range(0, 4);
        var near = Math.Clamp(1f - (haze * 2.5f), 0f, 1f);
        var dark = t.PropColor.Red + t.PropColor.Green + t.PropColor.Blue < 250 ? 0.22f * near : 0f;
        var own = Tint.Lighten(t.PropColor, dark + tones.Range(0f, 0.06f));
        return pick switch
        {
            0 => Tint.Mix(own, new SKColor(150, 176, 70), 0.3f),
            1 => Tint.Mix(own, Tint.Mix(t.Far, t.SkyTop, 0.3f), 0.28f),
            2 => Tint.TurnHue(own, t.Props == Props.Maples ? 14f : -10f),
            _ => own,
        };
    }

    /// <summary>One row of props: how far it is (its base's offset below the ground's top and its scale), how thickly it stands, how much air veils it.</summary>
    private readonly record struct PropRow(float Low, float High, float Small, float Large, float Density, float Haze, float Lamps);

    private static readonly PropRow[] Rows =
    [
        new(-46f, -22f, 0.46f, 0.74f, 1.1f, 0.62f, 0.2f),
        new(-20f, 6f, 0.76f, 1.1f, 0.85f, 0.32f, 0.4f),
        new(14f, 40f, 1.25f, 1.9f, 0.55f, 0f, 0.8f),
    ];

    /// <summary>Where a row's props stand: base point, scale and haze, alone or in groves, in the order they were placed.</summary>
    private static List<(float X, float Y, float S, float Haze)> Scatter(PropRow row, int count, ArtRandom rng)
    {
        var mean = 1920f / (count * row.Density);
        var spots = new List<(float X, float Y, float S, float Haze)>();
        for (var x = rng.Range(-60f, mean * 0.6f); x < 1980;)
        {
            var grove = rng.Chance(0.4f) ? rng.Range(2, 4) : 1;
            for (var k = 0; k < grove; k++)
            {
                var depth = rng.Range(0f, 1f);
                var scale = (row.Small + ((row.Large - row.Small) * depth)) * rng.Range(0.9f, 1.12f);
                spots.Add((x, GroundTopY + row.Low + ((row.High - row.Low) * depth), scale, Math.Max(0f, row.Haze + ((0.5f - depth) * 0.16f))));
                x += mean * rng.Range(0.22f, 0.42f);
            }

            x += mean * (grove == 1 ? rng.Range(0.4f, 1.3f) : rng.Range(0.9f, 1.8f));
        }

        return spots;
    }

    /// <summary>Air between the far scenery and the props: a soft band of the sky's own colour over the horizon.</summary>
    private static void Haze(SKCanvas c, MapTheme t, byte strength = 120)
    {
        var air = t.Horizon == Horizon.Ceiling ? Tint.Mix(t.Far, t.Glow ?? t.SkyBottom, 0.25f) : Tint.Mix(t.SkyBottom, t.Far, 0.25f);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, HorizonY - 170), new SKPoint(0, GroundTopY + 30), [air.WithAlpha(0), air.WithAlpha(strength), air.WithAlpha(0)], [0f, 0.7f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        c.DrawRect(0, HorizonY - 170, 1920, GroundTopY + 30 - (HorizonY - 170), paint);
    }
}
