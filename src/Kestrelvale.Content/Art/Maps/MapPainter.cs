/*
 * Builds a map scene from a theme and a random source as separate back-to-front layers: sky, far
 * scenery, props, then ground. Four public entry points each paint one layer onto the canvas they
 * are given, and the theme's horizon, props, stars, sun and glow values decide which private
 * helpers run. The layers share no mutable state, just the horizon and ground heights and the
 * table of prop rows, so they line up because they measure from the same numbers. Within a layer,
 * later drawing covers earlier drawing, so statement order is depth order. Positions, sizes and
 * many colours are drawn from the random source as painting proceeds, so adding, skipping or
 * reordering a draw shifts what follows from the same source.
 */
using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Maps;

/// <summary>
/// Paints the four layers of a map on a 1920×1080 field (y down, pixels of the full field; a layer
/// drawn at lower resolution is scaled before drawing). The horizon is at y 660, the ground starts
/// at y 700 and characters stand on it around y 850.
/// </summary>
internal static class MapPainter
{
    /// <summary>
    /// Code in this class binds to these two constants rather than to the equal ones in MapField,
    /// so a change to one pair has to be made to the other for painters using either to agree.
    /// </summary>
    public const float HorizonY = 660f;
    public const float GroundTopY = 700f;

    /// <summary>
    /// Painted from the furthest thing forward: gradient, stars, nebula, aurora, rainbow, sun,
    /// clouds. Moving a step changes what hides what; the clouds, for example, can drift in front
    /// of the sun because they come last.
    /// </summary>
    public static void Sky(SKCanvas c, MapTheme t, ArtRandom rng)
    {
        // The gradient ends at y 760, a little below the ground's top, and clamping fills the rest
        // of the field with SkyBottom, so the lower part has no unpainted strip.
        using var shader1 = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 760), [t.SkyTop, t.SkyBottom], SKShaderTileMode.Clamp);
        using (var paint = new SKPaint())
        {
            paint.Shader = shader1;
            c.DrawRect(0, 0, 1920, 1080, paint);
        }

        if (t.Stars)
        {
            for (var i = 0; i < 140; i++)
            {
                // The opacity is cast to a byte, so its range has to stay within 0 to 255.
                Ink.Glow(c, rng.Range(0f, 1920f), rng.Range(0f, 560f), rng.Range(2f, 6f), SKColors.White.WithAlpha((byte)rng.Range(90, 230)));
            }
        }

        // A glow colour means a nebula here because stars are on. Daylight themes may carry a glow
        // too, and it is left to the other layers.
        if (t.Stars && t.Glow is { } nebula)
        {
            for (var i = 0; i < 5; i++)
            {
                // Turning the hue by up to 40 either way keeps the five clouds related to the glow
                // but distinct, and the low opacity of 45 lets overlapping ones blend instead of
                // hiding the stars.
                Ink.Glow(c, rng.Range(0f, 1920f), rng.Range(60f, 480f), rng.Range(220f, 420f), Tint.TurnHue(nebula, rng.Range(-40f, 40f)).WithAlpha(45));
            }
        }

        // This condition is narrower than the nebula's, so a starry, snow-capped theme with a glow
        // gets both, the aurora over the nebula.
        if (t.Stars && t.SnowCaps && t.Glow is { } aurora)
        {
            Aurora(c, aurora, rng);
        }

        if (t.Props == Props.Clouds)
        {
            Rainbow(c, rng);
        }

        if (t.Sun is { } sun)
        {
            // The sun stays in the right part of the sky, x 1150 to 1650, which is the side MapInk
            // lights shapes from. Moving it left would put the light on props at odds with the
            // sky.
            var x = rng.Range(1150f, 1650f);
            var y = rng.Range(130f, 260f);
            Ink.Glow(c, x, y, 260, sun.WithAlpha(110));
            using var disc = new SKPaint { IsAntialias = true, Color = sun };
            c.DrawCircle(x, y, t.Stars ? 60 : 80, disc);
        }

        // A cave has no open sky, and pale clouds would cover the stars, so both cases skip this
        // and take no draws from rng for it.
        if (t.Horizon != Horizon.Ceiling && !t.Stars)
        {
            for (var i = 0; i < 6; i++)
            {
                Cloud(c, rng.Range(0f, 1920f), rng.Range(80f, 420f), rng.Range(90f, 200f), Tint.Lighten(t.SkyBottom, 0.5f).WithAlpha(200), rng);
            }
        }
    }

    /// <summary>A faint rainbow arching behind the sky realm's islands, its ends lost in the cloud floor.</summary>
    private static void Rainbow(SKCanvas c, ArtRandom rng)
    {
        // The bands share one centre, on the ground line, so they stay concentric. Only the
        // centre's x is random.
        var cx = rng.Range(500f, 900f);
        SKColor[] bands = [new(255, 90, 90), new(255, 170, 70), new(255, 236, 110), new(120, 220, 120), new(100, 170, 255), new(160, 120, 230)];
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 16, MaskFilter = blur };
        for (var i = 0; i < bands.Length; i++)
        {
            // Radii run from 620 down to 545 in steps of 15, while the stroke is 16 wide, so
            // neighbouring bands overlap by a pixel and leave no gap.
            var r = 620f - (i * 15);
            paint.Color = bands[i].WithAlpha(55);
            // Angles run clockwise from the right in a y-down field, so 195 plus a sweep of 150
            // covers the upper arch and stops 15 degrees short of level at both sides. The outer
            // band ends about 160 pixels above the centre line, since 620 × sin 15° is about 160.
            c.DrawArc(new SKRect(cx - r, GroundTopY - r, cx + r, GroundTopY + r), 195, 150, false, paint);
        }
    }

    /// <summary>Curtains of polar light over a frozen night: soft ribbons that fade towards the ground, tinted green to blue.</summary>
    private static void Aurora(SKCanvas c, SKColor tint, ArtRandom rng)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 18);
        for (var band = 0; band < 3; band++)
        {
            // The three ribbons hang near y 120, 210 and 300, each moved by up to 30.
            var y = 120f + (band * 90) + rng.Range(-30f, 30f);
            // The share of green falls from 0.5 to 0.3 to 0.1, so lower ribbons keep more of the
            // theme's own tint.
            var hue = Tint.Mix(tint, new SKColor(120, 255, 170), 0.5f - (band * 0.2f));
            using var curtain = new SKPath();
            curtain.MoveTo(-40, y);
            var points = new List<SKPoint> { new(-40, y) };
            // The upper edge goes left to right in nine spans and ends at x 2120, beyond the
            // field. Each control point sits 20 to 60 above its span's end, which makes the folds
            // bulge upward.
            for (var x = -40f; x < 1980; x += 240)
            {
                var top = y + rng.Range(-60f, 60f);
                curtain.QuadTo(x + 120, top - rng.Range(20f, 60f), x + 240, top);
            }

            curtain.LineTo(1980, y + 220);
            // The lower edge returns right to left about 220 pixels below the upper one and ends
            // at x -180, so the ribbon's side edges fall outside the picture.
            for (var x = 1980f; x > -40; x -= 240)
            {
                curtain.QuadTo(x - 120, y + 200 + rng.Range(-40f, 40f), x - 240, y + 220 + rng.Range(-30f, 30f));
            }

            curtain.Close();
            // The shader, not the outline, shapes the light: it is clear at y - 80, brightest at
            // about y + 16 (0.3 of the 320-pixel run) and clear again at y + 240, close to where
            // the lower edge runs.
            using var shader = SKShader.CreateLinearGradient(new SKPoint(0, y - 80), new SKPoint(0, y + 240), [hue.WithAlpha(0), hue.WithAlpha(110), hue.WithAlpha(0)], [0f, 0.3f, 1f], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = shader, MaskFilter = blur };
            c.DrawPath(curtain, paint);
        }
    }

    /// <summary>
    /// One case of the switch paints the scenery. The two blocks after it add light on top for
    /// caves and for starry islands, so they must stay below the switch.
    /// </summary>
    public static void Far(SKCanvas c, MapTheme t, ArtRandom rng)
    {
        // Scenery further away is mixed 45% towards the lower sky colour, so that it looks paler
        // than the nearer scenery painted in t.Far.
        var back = Tint.Mix(t.Far, t.SkyBottom, 0.45f);
        switch (t.Horizon)
        {
            case Horizon.Mountains:
            case Horizon.Spires:
                // The higher, paler ridge with fewer peaks goes first, so the lower one in full
                // colour overlaps its foot. Their highest possible peaks are at y 320 and y 460.
                Ridge(c, rng, HorizonY - 340, 300, 5, back, t.SnowCaps, t.Horizon == Horizon.Spires);
                Ridge(c, rng, HorizonY - 200, 220, 7, t.Far, t.SnowCaps, t.Horizon == Horizon.Spires);
                if (t.Horizon == Horizon.Spires && t.Glow is { } lava)
                {
                    // The volcano: a cone with a glowing crater and a plume.
                    using var cone = Shapes.Polygon(new SKPoint(700, HorizonY), new SKPoint(1010, 250), new SKPoint(1110, 250), new SKPoint(1450, HorizonY));
                    Ink.Flat(c, cone, Tint.Darken(t.Far, 0.2f));
                    // The glow is centred between the crater's corners at x 1010 and 1110 and
                    // painted after the cone, so it spills over the rim as well as into the sky.
                    Ink.Glow(c, 1060, 250, 180, lava.WithAlpha(170));
                    using var flow = new SKPath();
                    flow.MoveTo(1040, 260);
                    flow.CubicTo(1000, 380, 1080, 480, 1030, HorizonY);
                    Ink.Line(c, flow, lava, 12);
                }

                break;
            case Horizon.Dunes:
            case Horizon.Hills:
                if (t.Horizon == Horizon.Dunes)
                {
                    // pyramids far out in the sand, their sunlit faces lighter
                    var px = rng.Range(200f, 900f);
                    // The three pyramids stand on y 550 and rise to 0.8 of their half width: size
                    // 230 puts the tip at y 366. The lit face reuses the dark triangle's left edge
                    // and tip and is painted over it, leaving the dark one visible on the right.
                    // The hill line drawn afterwards overlaps their feet.
                    foreach (var (dx, size) in new[] { (0f, 230f), (300f, 160f), (-220f, 120f) })
                    {
                        var b = HorizonY - 110;
                        using var shade = Shapes.Polygon(new SKPoint(px + dx - size, b), new SKPoint(px + dx, b - (size * 0.8f)), new SKPoint(px + dx + size, b));
                        Ink.Flat(c, shade, Tint.Mix(back, t.Mid, 0.25f));
                        using var lit = Shapes.Polygon(new SKPoint(px + dx - size, b), new SKPoint(px + dx, b - (size * 0.8f)), new SKPoint(px + dx - (size * 0.15f), b));
                        Ink.Flat(c, lit, Tint.Lighten(back, 0.2f));
                    }
                }

                // The two hill lines enclose the landmarks: a chapel or aqueduct painted between
                // them stands in front of the paler line and behind the nearer one. Drawing both
                // lines first would bring the landmark to the front.
                Hills(c, rng, HorizonY - 150, 90, back);
                if (t.Props == Props.Tombstones)
                {
                    // A theme without a sun still needs a colour for the window's light, so white
                    // stands in.
                    Chapel(c, rng.Range(300f, 1500f), HorizonY - 90, back, t.Sun ?? SKColors.White);
                }

                if (t.Props == Props.Columns)
                {
                    Aqueduct(c, rng.Range(-200f, 600f), HorizonY - 100, Tint.Mix(t.PropColor, back, 0.55f), rng);
                }

                Hills(c, rng, HorizonY - 70, 70, t.Far);
                break;
            case Horizon.Mesas:
                for (var i = 0; i < 5; i++)
                {
                    var x = rng.Range(-100f, 1800f);
                    var w = rng.Range(200f, 420f);
                    var h = rng.Range(160f, 320f);
                    // The sides lean in by 12% of the width. Positions are random and unsorted, so
                    // a later mesa may cover an earlier one; the alternating colours keep
                    // overlapping ones apart.
                    using var mesa = Shapes.Polygon(new SKPoint(x, HorizonY), new SKPoint(x + (w * 0.12f), HorizonY - h), new SKPoint(x + (w * 0.88f), HorizonY - h), new SKPoint(x + w, HorizonY));
                    Ink.Flat(c, mesa, i % 2 == 0 ? back : t.Far);
                    using var band = new SKPaint { IsAntialias = true, Color = Tint.Darken(t.Far, 0.2f).WithAlpha(120), StrokeWidth = 6, Style = SKPaintStyle.Stroke };
                    // The stratum line lies at 55% of the height, where the slope has moved in by
                    // 0.12 × 0.55, about 6.6% of the width. Starting at 10% keeps it inside the
                    // outline: for w 300 the edge is at about 20 and the line starts at 30.
                    c.DrawLine(x + (w * 0.1f), HorizonY - (h * 0.55f), x + (w * 0.9f), HorizonY - (h * 0.55f), band);
                }

                break;
            case Horizon.Sea:
                using (var shader2 = SKShader.CreateLinearGradient(new SKPoint(0, HorizonY - 120), new SKPoint(0, GroundTopY + 40), [Tint.Lighten(t.Far, 0.2f), t.Mid], SKShaderTileMode.Clamp))
                using (var sea = new SKPaint())
                {
                    sea.Shader = shader2;
                    // The water reaches from y 540 to y 840, well past the ground's top at 700, so
                    // the ground's wavy edge has sea behind it and not sky.
                    c.DrawRect(0, HorizonY - 120, 1920, 300, sea);
                }

                using (var glint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(150), StrokeWidth = 4, StrokeCap = SKStrokeCap.Round })
                {
                    for (var i = 0; i < 40; i++)
                    {
                        var x = rng.Range(0f, 1900f);
                        var y = rng.Range(HorizonY - 110, GroundTopY + 20);
                        c.DrawLine(x, y, x + rng.Range(20f, 60f), y, glint);
                    }
                }

                break;
            case Horizon.Islands:
                for (var i = 0; i < 5; i++)
                {
                    // Under stars the islands use the theme's far and prop colours. By day both
                    // rock and top derive from GroundDetail, which ties the islands to the floor
                    // below. The position and size arguments are drawn from rng before Island
                    // makes its own draws.
                    Island(c, rng.Range(80f, 1840f), rng.Range(220f, 560f), rng.Range(90f, 200f), t.Stars ? (i % 2 == 0 ? back : t.Far) : Tint.Mix(Tint.Darken(t.GroundDetail, 0.35f), t.Far, i % 2 == 0 ? 0.5f : 0.25f), t.Stars ? t.PropColor : Tint.Mix(t.GroundDetail, t.PropColor, 0.45f), t, rng);
                }

                break;
            case Horizon.Ceiling:
                using (var shader3 = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 400), [Tint.Darken(t.Far, 0.3f), t.Far.WithAlpha(0)], SKShaderTileMode.Clamp))
                using (var wall = new SKPaint())
                {
                    wall.Shader = shader3;
                    // The darkness fades to nothing exactly at y 400, where the rectangle ends, so
                    // no edge shows across the cave wall.
                    c.DrawRect(0, 0, 1920, 400, wall);
                }

                // The step is drawn again after each stalactite. Bases are 60 to 140 wide and
                // steps 50 to 130, so neighbours often overlap into clusters. The bases sit at y
                // -4, which keeps their upper outline off the picture.
                for (var x = -20f; x < 1940; x += rng.Range(50f, 130f))
                {
                    var len = rng.Range(60f, 260f);
                    var w = rng.Range(30f, 70f);
                    using var tite = Shapes.Polygon(new SKPoint(x - w, -4), new SKPoint(x, len), new SKPoint(x + w, -4));
                    Ink.Shape(c, tite, Tint.Mix(t.PropColor, t.Far, 0.4f), 4, 0.6f);
                }

                Hills(c, rng, HorizonY - 90, 80, t.Far);
                break;
        }

        if (t.Glow is { } glow && t.Horizon == Horizon.Ceiling)
        {
            for (var i = 0; i < 4; i++)
            {
                // Caves with stalagmites get dimmer pools of light, 35 instead of 60, because they
                // also receive the daylight beams below.
                Ink.Glow(c, rng.Range(100f, 1820f), rng.Range(300f, 640f), rng.Range(140f, 260f), glow.WithAlpha((byte)(t.Props == Props.Stalagmites ? 35 : 60)));
            }

            if (t.Props == Props.Stalagmites)
            {
                // daylight falling through cracks in the roof
                for (var i = 0; i < 3; i++)
                {
                    // The beams start near x 300, 920 and 1540. With a shift of at most 120 either
                    // way they stay spread out and cannot swap places.
                    var x = 300f + (i * 620f) + rng.Range(-120f, 120f);
                    var lean = rng.Range(80f, 200f);
                    // Each beam widens from 70 pixels at the roof to 260 at y 700 and leans right
                    // by 80 to 200. The gradient reaches zero at that same depth, so the lower
                    // edge fades out rather than ending on a line.
                    using var beam = Shapes.Polygon(new SKPoint(x - 30, 0), new SKPoint(x + 40, 0), new SKPoint(x + lean + 170, HorizonY + 40), new SKPoint(x + lean - 90, HorizonY + 40));
                    using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, HorizonY + 40), [Tint.Lighten(glow, 0.5f).WithAlpha(110), glow.WithAlpha(0)], SKShaderTileMode.Clamp);
                    using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14);
                    using var light = new SKPaint { IsAntialias = true, Shader = shader, MaskFilter = blur };
                    c.DrawPath(beam, light);
                }
            }
        }

        if (t.Horizon == Horizon.Islands && t.Stars && t.Glow is { } rift)
        {
            // the rift the abyss opens along its horizon
            using var band = Shapes.Ellipse(960, HorizonY + 10, 1100, 34);
            // The blurred ellipse is 1100 to either side of the centre, wider than the field, so
            // its tapered ends stay out of view.
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 30);
            using var soft = new SKPaint { IsAntialias = true, Color = rift.WithAlpha(110), MaskFilter = blur };
            c.DrawPath(band, soft);
            using var core = new SKPath();
            core.MoveTo(-10, HorizonY + 8);
            for (var x = 0f; x <= 1940; x += 160)
            {
                // The controls swing by 14 and the joints by 4, so the bright line wavers without
                // drifting off the soft band. The last span ends at x 2080, past the right edge.
                core.QuadTo(x + 80, HorizonY + 8 + rng.Range(-14f, 14f), x + 160, HorizonY + 8 + rng.Range(-4f, 4f));
            }

            Ink.Line(c, core, Tint.Lighten(rift, 0.55f).WithAlpha(230), 5);
        }
    }

    /// <summary>
    /// Painted from back to front: opening haze, the prop rows from far to near with more haze
    /// between them, then vines, sunbeams and motes over the props.
    /// </summary>
    public static void Mid(SKCanvas c, MapTheme t, ArtRandom rng)
    {
        // Three rows at uneven gaps, each its own depth: a far row, small, high and lost in the haze; a
        // middle row; and a near row that stands lower, larger and in full colour, leaving clearings
        // where the fight can be seen.
        Haze(c, t);
        // This is a base count for a row of density 1. Forests stand thicker and the cloud realm
        // thinner than the rest.
        var count = t.Props switch { Props.Jungle or Props.Pines or Props.SnowPines => 11, Props.Clouds => 7, _ => 8 };
        foreach (var row in Rows)
        {
            // Gives the average spacing for the row. With a count of 8 the far row (density 1.1)
            // averages about 218 pixels and the near row (0.55) about 436.
            var mean = 1920f / (count * row.Density);
            // Steps vary from 0.45 to 1.6 of the average, which gives both clumps and clearings.
            // The row runs from as far as 60 pixels left of the field to x 1980, so props can be
            // cut by either side of the picture.
            for (var x = rng.Range(-60f, mean * 0.6f); x < 1980; x += mean * rng.Range(0.45f, 1.6f))
            {
                var baseY = GroundTopY + rng.Range(row.Low, row.High);
                var s = rng.Range(row.Small, row.Large);
                // The row's Haze is the share of air mixed in: 0.62 for the far row, 0 for the
                // near row, which keeps the pure prop colour. In a cave the air is the far wall's
                // colour, since no sky is visible.
                var col = Tint.Mix(t.PropColor, t.Horizon == Horizon.Ceiling ? t.Far : Tint.Mix(t.Far, t.SkyBottom, 0.3f), row.Haze);
                PropArt.Draw(c, t, x, baseY, s, col, rng);
                // The chance is tested last, so themes without lamps take no draw from rng here.
                // The caps come after the stalagmite and so stand in front of its foot.
                if (t.Props == Props.Stalagmites && t.Glow is { } lamp && rng.Chance(row.Lamps))
                {
                    GlowCaps(c, x + (rng.Range(-40f, 40f) * s), baseY, s * 1.5f, lamp, rng);
                }
            }

            // The fence goes behind the middle and near rows but in front of the far one, and
            // ahead of this row's haze so that it is veiled too. The rows are compared by value,
            // so a second row with identical numbers would get its own fence.
            if (t.Props == Props.Tombstones && row.Equals(Rows[0]))
            {
                Fence(c, t, rng);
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
                // The vine hangs from y -10, so its start is out of sight, and sways by at most 50
                // pixels on the way down.
                vine.CubicTo(x + rng.Range(-40f, 40f), length * 0.4f, x + rng.Range(-50f, 50f), length * 0.7f, x + rng.Range(-20f, 20f), length);
                Ink.Line(c, vine, Tint.Darken(t.PropColor, 0.3f), 7);
                for (var k = 1; k < 6; k++)
                {
                    // Five leaves sit at sixths of the length, from 1/6 to 5/6, so neither the
                    // hidden top nor the tip carries one. They follow the vine's starting x with
                    // some scatter, not its curve.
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
                // The beams start near x 160, 640, 1120 and 1600, widen from 70 to 160 pixels and
                // slant right. They are painted over the props so that the light falls across the
                // trees, and fade out at y 760.
                using var beam = Shapes.Polygon(new SKPoint(x, 0), new SKPoint(x + 70, 0), new SKPoint(x + 330, GroundTopY + 60), new SKPoint(x + 170, GroundTopY + 60));
                using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, GroundTopY + 60), [light.WithAlpha(70), light.WithAlpha(0)], SKShaderTileMode.Clamp);
                using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 16);
                using var paint = new SKPaint { IsAntialias = true, Shader = shader, MaskFilter = blur };
                c.DrawPath(beam, paint);
            }
        }

        Motes(c, t, rng);
    }

    /// <summary>One row of props: how far it is (its base's offset below the ground's top and its scale), how thickly it stands, how much air veils it.</summary>
    private readonly record struct PropRow(float Low, float High, float Small, float Large, float Density, float Haze, float Lamps);

    /// <summary>
    /// The order is far to near and is also the paint order. The first entry has a special role: it
    /// marks where the fence goes, and its Haze is the divisor for the veil strength, so it must
    /// stay the far row with a Haze above zero. Negative offsets place a base above y 700, so the
    /// far row stands at y 660 to 674 and the near row at 718 to 736.
    /// </summary>
    private static readonly PropRow[] Rows =
    [
        new(-40f, -26f, 0.5f, 0.7f, 1.1f, 0.62f, 0.2f),
        new(-16f, 0f, 0.8f, 1.05f, 0.85f, 0.32f, 0.4f),
        new(18f, 36f, 1.3f, 1.85f, 0.55f, 0f, 0.8f),
    ];

    /// <summary>Air between the far scenery and the props: a soft band of the sky's own colour over the horizon.</summary>
    private static void Haze(SKCanvas c, MapTheme t, byte strength = 120)
    {
        // A cave's air takes a quarter of the glow colour, or of the lower sky colour if the theme
        // has no glow.
        var air = t.Horizon == Horizon.Ceiling ? Tint.Mix(t.Far, t.Glow ?? t.SkyBottom, 0.25f) : Tint.Mix(t.SkyBottom, t.Far, 0.25f);
        // The band runs from y 490 to y 730 and is strongest at 0.7 of that, y 658, right at the
        // horizon. It is clear at both ends, so the rectangle filling exactly this span shows no
        // edges.
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, HorizonY - 170), new SKPoint(0, GroundTopY + 30), [air.WithAlpha(0), air.WithAlpha(strength), air.WithAlpha(0)], [0f, 0.7f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        c.DrawRect(0, HorizonY - 170, 1920, GroundTopY + 30 - (HorizonY - 170), paint);
    }

    /// <summary>A wrought-iron fence behind the nearer graves, in lengths with gaps where it has fallen: rails between spear-tipped posts.</summary>
    private static void Fence(SKCanvas c, MapTheme t, ArtRandom rng)
    {
        var iron = Tint.Mix(new SKColor(24, 22, 34), t.Far, 0.35f);
        var y = GroundTopY - 6;
        using var bars = new SKPath();
        using var tips = new SKPath();
        // The loop header has no step: x moves on at the end of the body by the length just built
        // plus a gap. The lengths gather in two paths that are drawn once after the loop.
        for (var x = rng.Range(-80f, 60f); x < 1940;)
        {
            var length = rng.Range(260f, 520f);
            bars.MoveTo(x, y - 70);
            bars.LineTo(x + length, y - 70);
            bars.MoveTo(x, y - 22);
            bars.LineTo(x + length, y - 22);
            for (var px = x; px <= x + length; px += 22)
            {
                // The post nearest the middle of a length is 12 pixels taller. Posts are 22 apart
                // and the test accepts less than 11 to either side, so at most one qualifies: in a
                // length of 300 the post at 154 is 4 from the middle and gets the extra height.
                var top = y - 92 - (MathF.Abs(px - x - (length / 2)) < 11 ? 12 : 0);
                bars.MoveTo(px, y);
                bars.LineTo(px, top);
                tips.AddPoly([new SKPoint(px - 5, top + 2), new SKPoint(px, top - 12), new SKPoint(px + 5, top + 2)]);
            }

            x += length + rng.Range(140f, 360f);
        }

        Ink.Line(c, bars, iron, 4);
        Ink.Flat(c, tips, iron);
    }

    /// <summary>A cluster of glowing mushrooms at a stalagmite's foot: the cave's lamps.</summary>
    private static void GlowCaps(SKCanvas c, float x, float y, float s, SKColor lamp, ArtRandom rng)
    {
        // The wide halo comes first so that it lies behind the stems and caps, while the small
        // glow at the end of the loop lies on top of each cap.
        Ink.Glow(c, x, y - (20 * s), 70 * s, lamp.WithAlpha(90));
        for (var i = 0; i < 3; i++)
        {
            var cx = x + ((i - 1) * 22 * s) + rng.Range(-6f, 6f);
            var h = rng.Range(18f, 34f) * s;
            using var stem = Shapes.RoundRect(cx - (3 * s), y - h, 6 * s, h, 3 * s);
            Ink.Shape(c, stem, Tint.Lighten(lamp, 0.5f), 2.5f, 0.4f);
            using var cap = new SKPath();
            // An arc from 180 with a sweep of 180 is the upper half of the oval, and closing the
            // path adds the flat underside. The oval is centred on the stem's top, so the cap
            // rests on it.
            cap.AddArc(new SKRect(cx - (14 * s), y - h - (11 * s), cx + (14 * s), y - h + (11 * s)), 180, 180);
            cap.Close();
            Ink.Shape(c, cap, lamp, 2.5f, 0.5f);
            Ink.Glow(c, cx, y - h - (4 * s), 16 * s, Tint.Lighten(lamp, 0.4f).WithAlpha(200));
        }
    }

    /// <summary>
    /// The height is that of the layer's own canvas. A height of 480 puts the ground's top at y
    /// 100; below 380 it would fall above the canvas. Since top is height minus 380, height - top
    /// is 380 whatever is passed, so the depth fractions below have a fixed, non-zero divisor.
    /// </summary>
    public static void Ground(SKCanvas c, MapTheme t, ArtRandom rng, float height)
    {
        // This layer is the bottom band of the field: its y 0 is field y (1080 - height).
        var top = GroundTopY - (1080 - height);
        // Two paths follow the same surface. The first is the closed ground body, used for filling
        // and clipping; the second is the open top line, used for the rim light.
        using var edge = new SKPath();
        using var contour = new SKPath();
        edge.MoveTo(0, height);
        edge.LineTo(0, top);
        contour.MoveTo(-10, top);
        for (var x = 0f; x <= 1920; x += 120)
        {
            // Both paths take the same drawn points. Separate draws for each would detach the rim
            // light from the ground's edge.
            var (cx, cy, ex, ey) = (x + 60, top + rng.Range(-18f, 10f), x + 120, top + rng.Range(-6f, 8f));
            edge.QuadTo(cx, cy, ex, ey);
            contour.QuadTo(cx, cy, ex, ey);
        }

        edge.LineTo(1920, height);
        edge.Close();
        using var shader4 = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, height), [t.GroundTop, t.GroundBottom], SKShaderTileMode.Clamp);
        using (var paint = new SKPaint { IsAntialias = true })
        {
            paint.Shader = shader4;
            c.DrawPath(edge, paint);
        }

        // Light catches the lip of the ground: a soft band along its top only, never down its sides.
        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f))
        using (var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = Tint.Lighten(t.GroundTop, 0.2f).WithAlpha(150), MaskFilter = blur })
        {
            c.Save();
            // Clipping to the ground removes the half of the stroke that would lie in the air
            // above the edge.
            c.ClipPath(edge, SKClipOperation.Intersect, true);
            c.DrawPath(contour, rim);
            c.Restore();
        }

        // This clip stays in force until the Restore at the end of the method, so stones, mist and
        // the rest cannot stick out above the ground's edge. Returning in between would leave the
        // caller's canvas clipped.
        c.Save();
        c.ClipPath(edge, SKClipOperation.Intersect, true);
        if (t.Glow is { } lava && t.Props == Props.LavaRocks)
        {
            // rivers of lava
            for (var i = 0; i < 3; i++)
            {
                using var river = new SKPath();
                // The rivers lie 80, 170 and 260 pixels below the ground's top. Each is stroked
                // twice along one path, first wide and translucent as glow, then narrow and bright
                // as the molten core.
                var y = top + 80 + (i * 90);
                river.MoveTo(-20, y);
                for (var x = 0f; x < 1960; x += 240)
                {
                    river.QuadTo(x + 120, y + rng.Range(-30f, 30f), x + 240, y + rng.Range(-10f, 10f));
                }

                Ink.Line(c, river, lava.WithAlpha(90), 26);
                Ink.Line(c, river, Tint.Lighten(lava, 0.4f), 6);
            }
        }

        if (t.Glow is { } rift && t.Props == Props.VoidRocks)
        {
            Fissures(c, rift, rng, top, height);
        }

        // A worn path where the fight happens, lighter than the ground around it.
        using (var path = new SKPath())
        {
            // The path covers roughly field y 790 to 980 around the characters' line near y 850,
            // and starts and ends beyond both sides of the picture. Its low opacity lets the
            // ground show through.
            path.MoveTo(-20, top + 120);
            path.CubicTo(600, top + 90, 1300, top + 140, 1940, top + 110);
            path.LineTo(1940, top + 250);
            path.CubicTo(1300, top + 280, 600, top + 230, -20, top + 260);
            path.Close();
            Ink.Flat(c, path, Tint.Mix(t.GroundTop, t.GroundDetail, 0.25f).WithAlpha(90), 18);
        }

        // The shade starts fully clear 90 pixels above the bottom, so no seam shows. Pools, stones
        // and ground details are painted after it and keep their own brightness.
        using var shader5 = SKShader.CreateLinearGradient(new SKPoint(0, height - 90), new SKPoint(0, height), [t.GroundBottom.WithAlpha(0), Tint.Darken(t.GroundBottom, 0.35f)], SKShaderTileMode.Clamp);
        using (var front = new SKPaint())
        {
            front.Shader = shader5;
            c.DrawRect(0, height - 90, 1920, 90, front);
        }

        if (t.Props == Props.DeadTrees)
        {
            Pools(c, t, rng, top, height);
        }

        if (t.Props == Props.Stalagmites && t.Glow is { } lamp)
        {
            // the mushrooms' and the roof's light lying on the floor
            for (var i = 0; i < 4; i++)
            {
                // One pool of light falls in each quarter of the width, near x 240, 720, 1200 and
                // 1680, so the floor is lit fairly evenly in spite of the random shift.
                Ink.Glow(c, 240 + (i * 480) + rng.Range(-100f, 100f), top + rng.Range(30f, 140f), rng.Range(180f, 280f), lamp.WithAlpha(55));
            }
        }

        if (t.Props == Props.Tombstones)
        {
            // mist lying low between the graves, thickest towards the horizon
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 18);
            using var mist = new SKPaint { IsAntialias = true, Color = Tint.Mix(t.SkyBottom, SKColors.White, 0.3f).WithAlpha(70), MaskFilter = blur };
            for (var i = 0; i < 9; i++)
            {
                // The mist's centres keep to the upper 170 of the ground's 380 pixels, leaving the
                // front mostly clear.
                var y = top + rng.Range(10f, 170f);
                c.DrawOval(rng.Range(0f, 1920f), y, rng.Range(220f, 420f), rng.Range(16f, 34f), mist);
            }
        }

        if (t.Props == Props.Clouds)
        {
            // the cloud floor's relief: shadowed hollows and sunlit tops
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 12);
            using var shade = new SKPaint { IsAntialias = true, Color = Tint.Mix(t.GroundBottom, t.SkyTop, 0.35f).WithAlpha(110), MaskFilter = blur };
            using var lit = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(200), MaskFilter = blur };
            for (var i = 0; i < 12; i++)
            {
                var x = rng.Range(0f, 1920f);
                var y = rng.Range(top + 40, height - 30);
                // Width grows with nearness: the factor goes from 0.6 at the ground's top to 1.6
                // at the bottom, so halfway down it is 1.1.
                var w = rng.Range(120f, 260f) * (0.6f + ((y - top) / (height - top)));
                c.DrawOval(x, y + (w * 0.12f), w, w * 0.22f, shade);
                // The smaller white oval is shifted up and left over the shadow just painted,
                // leaving the shadow visible mainly below and to the right. Swapping the two draws
                // would bury the light.
                c.DrawOval(x - (w * 0.15f), y - (w * 0.05f), w * 0.7f, w * 0.14f, lit);
            }
        }

        // Stones in the ground's own colours, bigger towards the front; a cloud floor has none.
        for (var i = 0; i < (t.Props == Props.Clouds ? 0 : 10); i++)
        {
            var x = rng.Range(0f, 1920f);
            var y = rng.Range(top + 20, height - 10);
            // The scale runs from 1.2 at the ground's top towards 2.8 at the bottom. Halfway down
            // it is 2, which hands Blob the sizes 44 and 22.
            var big = 1.2f + ((y - top) / (height - top) * 1.6f);
            using var stone = Shapes.Blob(x, y, 22 * big, 11 * big, 0.2f, rng, 7);
            Ink.Shape(c, stone, Tint.Mix(Tint.Mix(t.GroundBottom, t.GroundTop, 0.35f), t.GroundDetail, 0.15f), 3, 0.7f);
        }

        for (var i = 0; i < 160; i++)
        {
            var x = rng.Range(0f, 1920f);
            var y = rng.Range(top + 10, height);
            var depth = (y - top) / (height - top);
            // The scale goes from about 0.6 at the back to 1.6 at the front, and the details come
            // last so that they lie over paths, pools and stones.
            GroundDetail(c, t, x, y, 0.6f + depth, rng);
        }

        c.Restore();
    }

    /// <summary>
    /// The abyss's floor split open: jagged cracks that fork as they run, narrow near the horizon and
    /// wider at the front, the void's light welling up from them and lying on the rock beside.
    /// </summary>
    private static void Fissures(SKCanvas c, SKColor light, ArtRandom rng, float top, float height)
    {
        // the glow is two wide translucent strokes rather than a blur: a blur over cracks this long
        // would double the time the floor takes to paint
        using var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round, Color = light.WithAlpha(45) };
        // The three paints are shared by all cracks, and their stroke widths are set again just
        // before each draw. Miter joins keep the corners of the dark rim and bright core sharp,
        // while the glow's joins are round.
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Miter, Color = new SKColor(6, 3, 12) };
        using var core = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Miter, Color = Tint.Lighten(light, 0.3f) };

        // three cracks at three depths, each running across the floor as floor cracks do seen from
        // the side: the far one thin, the near one wide and jagged
        (float Y, float Scale)[] depths = [(top + 50, 0.5f), (top + 190, 0.8f), (top + 330, 1.25f)];
        // The scale governs step length, jaggedness and stroke width together, so the crack 330
        // pixels below the ground's top looks nearer than the one at 50.
        foreach (var (y0, scale) in depths)
        {
            using var trunk = new SKPath();
            using var branches = new SKPath();
            var x = rng.Range(-100f, 900f);
            var end = x + rng.Range(600f, 1100f);
            var y = y0 + rng.Range(-10f, 10f);
            trunk.MoveTo(x, y);
            // The trunk walks right until it passes its end, so it can overshoot by one step. The
            // vertical steps add up from point to point, letting the crack wander away from its
            // starting height.
            while (x < end)
            {
                x += rng.Range(36f, 90f) * scale;
                y += rng.Range(-14f, 14f) * scale;
                trunk.LineTo(x, y);
                if (rng.Chance(0.3f))
                {
                    // At about three corners in ten a fork leaves the trunk, up or down with equal
                    // odds, and runs on to the right for two segments. Its MoveTo repeats the
                    // trunk's point, so the fork starts exactly on the crack.
                    var dir = rng.Chance(0.5f) ? -1 : 1;
                    branches.MoveTo(x, y);
                    var (bx, by) = (x, y);
                    for (var k = 0; k < 2; k++)
                    {
                        bx += rng.Range(16f, 40f) * scale;
                        by += dir * rng.Range(10f, 22f) * scale;
                        branches.LineTo(bx, by);
                    }
                }
            }

            // Passes go from widest to narrowest over the same path, each leaving a border of the
            // one before. On the near trunk (scale 1.25) the widths are 57.5, 35, 17.5 and 8.75.
            // Where the two glow strokes overlap the light is stronger, which imitates a falloff.
            // Forks use half the widths.
            foreach (var (path, thin) in new[] { (trunk, 1f), (branches, 0.5f) })
            {
                glow.StrokeWidth = 46 * scale * thin;
                c.DrawPath(path, glow);
                glow.StrokeWidth = 28 * scale * thin;
                c.DrawPath(path, glow);
                rim.StrokeWidth = 14 * scale * thin;
                c.DrawPath(path, rim);
                core.StrokeWidth = 7f * scale * thin;
                c.DrawPath(path, core);
            }
        }
    }

    /// <summary>
    /// Still water of a swamp, away from where the fighters stand: thin pools near the horizon and
    /// wide ones at the front, the sky mirrored in them, reeds at their ends.
    /// </summary>
    private static void Pools(SKCanvas c, MapTheme t, ArtRandom rng, float top, float height)
    {
        // Slightly more sky than ground goes into the water's colour, so pools change with the
        // theme's sky.
        var water = Tint.Mix(t.SkyBottom, t.GroundBottom, 0.45f);
        (float X, float Y, float W, float H)[] pools =
        [
            (rng.Range(200f, 700f), top + 38, rng.Range(160f, 240f), 16),
            (rng.Range(1100f, 1700f), top + 44, rng.Range(180f, 260f), 18),
            (rng.Range(450f, 900f), height - 40, rng.Range(260f, 340f), 34),
            (rng.Range(1300f, 1650f), height - 30, rng.Range(220f, 300f), 30),
        ];
        // Here w and h are measured from the centre outwards, so the pool ends at x - w and x + w.
        // The bank is 10 wider and 5 higher each way but centred 3 lower, so it shows 8 pixels
        // below the water and just 2 above.
        foreach (var (x, y, w, h) in pools)
        {
            using var bank = Shapes.Ellipse(x, y + 3, w + 10, h + 5);
            Ink.Flat(c, bank, Tint.Darken(t.GroundBottom, 0.25f));
            using var pool = Shapes.Ellipse(x, y, w, h);
            using var shader = SKShader.CreateLinearGradient(new SKPoint(0, y - h), new SKPoint(0, y + h), [Tint.Lighten(water, 0.2f), Tint.Darken(water, 0.2f)], SKShaderTileMode.Clamp);
            using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
            {
                c.DrawPath(pool, paint);
            }

            using (var glint = new SKPath())
            {
                for (var k = 0; k < 3; k++)
                {
                    // The start range reaches less far to the right than to the left, because each
                    // glint then runs up to 70 pixels to the right.
                    var gx = x + rng.Range(-w * 0.6f, w * 0.5f);
                    var gy = y + rng.Range(-h * 0.4f, h * 0.4f);
                    glint.MoveTo(gx, gy);
                    glint.LineTo(gx + rng.Range(30f, 70f), gy);
                }

                Ink.Line(c, glint, Tint.Lighten(t.SkyBottom, 0.4f).WithAlpha(170), 3);
            }

            using var reeds = new SKPath();
            foreach (var end in new[] { x - w, x + w })
            {
                for (var k = 0; k < 5; k++)
                {
                    var rx = end + rng.Range(-20f, 20f);
                    // Reed height follows the pool's depth in the picture: h 16 gives about 19 to
                    // 42 pixels, h 34 about 41 to 88. The feet stand slightly below the pool's
                    // centre line, and the reeds are stroked after the water so that they rise in
                    // front of it.
                    var rh = rng.Range(24f, 52f) * (h / 20f);
                    reeds.MoveTo(rx, y + (h * 0.3f));
                    reeds.QuadTo(rx + rng.Range(-6f, 6f), y - (rh * 0.5f), rx + rng.Range(-14f, 14f), y - rh);
                }
            }

            Ink.Line(c, reeds, Tint.Darken(t.GroundTop, 0.35f), 3.5f);
        }
    }

    /// <summary>
    /// Paints one small detail at a point chosen by the caller; the theme's props decide its kind.
    /// Some kinds leave the spot empty by chance, so the caller's 160 calls do not give 160 visible
    /// marks.
    /// </summary>
    private static void GroundDetail(SKCanvas c, MapTheme t, float x, float y, float s, ArtRandom rng)
    {
        switch (t.Props)
        {
            case Props.RoundTrees:
            case Props.Pines:
            case Props.Jungle:
            case Props.Maples:
            case Props.DeadTrees:
            case Props.Tombstones:
                {
                    using var blade = new SKPath();
                    // Three blades fan out from feet 5 × s apart to tips 10 × s apart, all 16 × s
                    // high. The middle one stays upright, so its tip is at x.
                    for (var k = -1; k <= 1; k++)
                    {
                        blade.MoveTo(x + (k * 5 * s), y);
                        blade.QuadTo(x + (k * 6 * s), y - (10 * s), x + (k * 10 * s), y - (16 * s));
                    }

                    // the graveyard's grass is sparse and withered, grey-green in the moonlight
                    var grass = t.Props == Props.Tombstones ? Tint.Mix(t.GroundDetail, t.GroundTop, 0.45f) : Tint.Darken(t.GroundTop, 0.3f);
                    Ink.Line(c, blade, grass, 2.5f * s);
                    // Leaving here keeps flowers off the graves, and skips the random draw that
                    // decides on one.
                    if (t.Props == Props.Tombstones)
                    {
                        break;
                    }

                    if (rng.Chance(0.18f))
                    {
                        // The blossom sits on the tip of the middle blade, with a glow painted
                        // behind its dot.
                        Ink.Glow(c, x, y - (16 * s), 6 * s, t.GroundDetail);
                        using var dot = new SKPaint { IsAntialias = true, Color = t.GroundDetail };
                        c.DrawCircle(x, y - (16 * s), 3.5f * s, dot);
                    }

                    break;
                }

            case Props.IceSpikes:
                {
                    // frost glinting on the ice, and now and then a thin blue crack
                    if (rng.Chance(0.25f))
                    {
                        // A quarter of the spots get a crack. The glint is tried on the remaining
                        // 75% with a chance of 0.4, so about 30% glint and 45% stay bare.
                        using var crack = new SKPath();
                        crack.MoveTo(x, y);
                        for (var k = 0; k < 3; k++)
                        {
                            crack.LineTo(x + ((k + 1) * rng.Range(12f, 22f) * s), y + (rng.Range(-5f, 5f) * s));
                        }

                        Ink.Line(c, crack, Tint.Mix(t.GroundBottom, new SKColor(60, 120, 190), 0.5f).WithAlpha(190), 2.2f * s);
                    }
                    else if (rng.Chance(0.4f))
                    {
                        Ink.Glow(c, x, y, 5 * s, SKColors.White.WithAlpha(230));
                    }

                    break;
                }

            case Props.Clouds:
                {
                    // a few pale gold glints where the sun catches the cloud floor
                    if (rng.Chance(0.16f))
                    {
                        // At a chance of 0.16, about 26 of the 160 spots catch the light.
                        Ink.Glow(c, x, y, 12 * s, Tint.Mix(t.GroundDetail, SKColors.White, 0.55f).WithAlpha(150));
                    }

                    break;
                }

            default:
                {
                    // Props values not named above end up here, so a newly added one gets pebbles
                    // until it has a case of its own. Only the length is random; the height
                    // follows the scale, which keeps the stones flat.
                    using var pebble = Shapes.Ellipse(x, y, 6 * s * rng.Range(0.6f, 1.6f), 3.5f * s);
                    using var p = new SKPaint { IsAntialias = true, Color = Tint.Mix(t.GroundBottom, t.GroundDetail, rng.Range(0.2f, 0.6f)).WithAlpha(200) };
                    c.DrawPath(pebble, p);
                    break;
                }
        }
    }

    private static void Motes(SKCanvas c, MapTheme t, ArtRandom rng)
    {
        // The enum is written Maps.Motes because the plain name means this method inside the
        // class. Themes without motes leave before any random draw.
        if (t.Motes == Maps.Motes.None)
        {
            return;
        }

        var count = t.Motes is Maps.Motes.Snow or Maps.Motes.Embers ? 60 : 26;
        for (var i = 0; i < count; i++)
        {
            var x = rng.Range(0f, 1920f);
            // Snow and embers are more numerous and fill nearly the full height, while the other
            // kinds float in the lower part, between y 480 and 1000.
            var y = t.Motes is Maps.Motes.Snow or Maps.Motes.Embers ? rng.Range(40f, 1040f) : rng.Range(480f, 1000f);
            switch (t.Motes)
            {
                case Maps.Motes.Snow:
                    using (var flake = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(220) })
                    {
                        c.DrawCircle(x, y, rng.Range(3f, 7f), flake);
                    }

                    break;
                case Maps.Motes.Petals:
                    using (var petal = Shapes.Ellipse(x, y, 8, 5))
                    {
                        Ink.Flat(c, petal, Tint.Mix(t.GroundDetail, new SKColor(255, 190, 210), 0.6f).WithAlpha(200));
                    }

                    break;
                case Maps.Motes.Embers:
                    Ink.Glow(c, x, y, rng.Range(5f, 10f), new SKColor(255, 140, 40, 220));
                    break;
                case Maps.Motes.Spores:
                    Ink.Glow(c, x, y, rng.Range(4f, 9f), new SKColor(210, 230, 150, 160));
                    break;
                default:
                    // Remaining kinds become soft glows in a lightened GroundDetail, so they match
                    // the flowers or stones on the ground.
                    Ink.Glow(c, x, y, rng.Range(4f, 9f), Tint.Lighten(t.GroundDetail, 0.3f).WithAlpha(210));
                    break;
            }
        }
    }

    private static void Cloud(SKCanvas c, float x, float y, float w, SKColor color, ArtRandom rng)
    {
        using var blur6 = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
        using var paint = new SKPaint { IsAntialias = true, Color = color, MaskFilter = blur6 };
        for (var i = 0; i < 5; i++)
        {
            // Five puffs are spaced 0.28 of w apart and reach 0.3 of w to each side, so neighbours
            // overlap and the cloud has no holes. The puffs rise by a random amount from a common
            // base line. A cloud reaches 0.86 of w from its centre, so w is closer to its half
            // width.
            c.DrawOval(x + ((i - 2) * w * 0.28f), y - rng.Range(0f, w * 0.25f), w * 0.3f, w * rng.Range(0.14f, 0.22f), paint);
        }
    }

    /// <summary>
    /// Here baseTop is the highest y a peak can reach; peaks lie up to half of height below it. The
    /// sharp flag affects only the caps, not the outline.
    /// </summary>
    private static void Ridge(SKCanvas c, ArtRandom rng, float baseTop, float height, int peaks, SKColor color, bool snow, bool sharp)
    {
        using var path = new SKPath();
        path.MoveTo(-10, HorizonY + 40);
        var tops = new List<SKPoint>();
        // The loop includes its upper limit, so there is one more summit than peaks, with the
        // first and last near the field's sides. For 5 peaks the summits are 388 pixels apart
        // before the random shift of up to 60.
        for (var i = 0; i <= peaks; i++)
        {
            var x = (i * 1940f / peaks) - 10 + rng.Range(-60f, 60f);
            var peakY = baseTop + rng.Range(0f, height * 0.5f);
            var valleyY = peakY + (height * rng.Range(0.4f, 0.7f));
            // The valley belongs to the left of its peak and sits about half a step away, 192
            // pixels for 5 peaks. A peak at y 400 in a ridge of height 300 has its valley at y 520
            // to 610. The minimum keeps valleys from sinking below the horizon.
            path.LineTo(x - (960f / peaks), Math.Min(valleyY, HorizonY));
            path.LineTo(x, peakY);
            tops.Add(new SKPoint(x, peakY));
        }

        path.LineTo(1930, HorizonY + 40);
        path.Close();
        Ink.Flat(c, path, color);
        if (snow || sharp)
        {
            foreach (var p in tops)
            {
                using var cap = Shapes.Polygon(new SKPoint(p.X - 46, p.Y + 60), new SKPoint(p.X, p.Y), new SKPoint(p.X + 46, p.Y + 60), new SKPoint(p.X + 14, p.Y + 46), new SKPoint(p.X - 12, p.Y + 64));
                // The lower edge of the cap is uneven (60, 46, 64, 60 below the summit), so it
                // does not look cut off. Snow wins over the sharp highlight when both flags are
                // set.
                Ink.Flat(c, cap, snow ? new SKColor(250, 252, 255, 230) : Tint.Lighten(color, 0.15f));
            }
        }
    }

    private static void Hills(SKCanvas c, ArtRandom rng, float top, float amplitude, SKColor color)
    {
        using var path = new SKPath();
        path.MoveTo(-10, HorizonY + 60);
        path.LineTo(-10, top + rng.Range(0f, amplitude));
        for (var x = -10f; x < 1940; x += 320)
        {
            // Control points lie at or above top and joints at or below it, so every span bulges
            // upward into a rounded hill. The last span ends at x 2230, beyond the field.
            path.QuadTo(x + 160, top - rng.Range(0f, amplitude), x + 320, top + rng.Range(0f, amplitude * 0.6f));
        }

        // The body reaches down to y 720, below the ground's top at 700, so the ground layer
        // covers its straight lower edge.
        path.LineTo(1930, HorizonY + 60);
        path.Close();
        Ink.Flat(c, path, color);
    }

    /// <summary>A broken aqueduct along the far hills: a row of arches on piers, its top ragged where spans have fallen.</summary>
    private static void Aqueduct(SKCanvas c, float x, float ground, SKColor color, ArtRandom rng)
    {
        const float span = 120f;
        const float height = 210f;
        var spans = rng.Range(7, 10);
        using var wall = new SKPath();
        wall.MoveTo(x, ground);
        for (var i = 0; i < spans; i++)
        {
            var left = x + (i * span);
            // In each group of three the third span is broken lower, by 30 to 80 pixels, while the
            // others vary by at most 12.
            var top = ground - height + (i % 3 == 2 ? rng.Range(30f, 80f) : rng.Range(0f, 12f));
            wall.LineTo(left, top);
            wall.LineTo(left + span, top + rng.Range(-6f, 6f));
        }

        wall.LineTo(x + (spans * span), ground);
        wall.Close();
        for (var i = 0; i < spans; i++)
        {
            // Each arch is inset 24 pixels on both sides of its 120-pixel span, which makes the
            // opening 72 wide and leaves piers of 48 between neighbouring arches. The half circle
            // starts 110 above the ground and peaks at 146.
            var left = x + (i * span) + 24;
            using var arch = new SKPath();
            arch.MoveTo(left, ground + 1);
            arch.LineTo(left, ground - 110);
            arch.ArcTo(new SKRect(left, ground - 146, left + span - 48, ground - 74), 180, 180, false);
            arch.LineTo(left + span - 48, ground + 1);
            arch.Close();
            wall.AddPath(arch);
        }

        // The arches were added to the wall's own path, and even-odd filling turns areas inside
        // both into holes, so the scenery behind shows through the openings.
        wall.FillType = SKPathFillType.EvenOdd;
        Ink.Flat(c, wall, color);
    }

    /// <summary>A chapel's silhouette on a far hill: nave, bell tower with its spire, one lit window.</summary>
    private static void Chapel(SKCanvas c, float x, float ground, SKColor color, SKColor light)
    {
        // The outline runs from left to right: the nave with its roof peak at x - 40, then the
        // tower from x + 30 to x + 80, whose spire reaches 260 above the ground.
        using var body = Shapes.Polygon(
            new SKPoint(x - 120, ground), new SKPoint(x - 120, ground - 90), new SKPoint(x - 40, ground - 150), new SKPoint(x + 30, ground - 90),
            new SKPoint(x + 30, ground - 170), new SKPoint(x + 55, ground - 260), new SKPoint(x + 80, ground - 170), new SKPoint(x + 80, ground));
        // The caller passes the colour of the hill behind, so without this darkening the
        // silhouette would merge into it.
        Ink.Flat(c, body, Tint.Darken(color, 0.45f));
        Ink.Glow(c, x - 40, ground - 80, 40, light.WithAlpha(90));
        using var window = Shapes.RoundRect(x - 50, ground - 105, 20, 34, 10);
        Ink.Flat(c, window, Tint.Mix(light, new SKColor(255, 200, 110), 0.6f));
    }

    /// <summary>
    /// A floating island: a jagged rock root shaded from its lit top into the air below, a cap of the
    /// map's own ground and, in a daylight sky, a thread of water falling off its edge.
    /// </summary>
    private static void Island(SKCanvas c, float x, float y, float w, SKColor rock, SKColor top, MapTheme t, ArtRandom rng)
    {
        // the root's outline runs from the right end of the top along the jagged underside to the left end
        var points = new List<SKPoint> { new(x + w, y) };
        for (var i = 1; i < 7; i++)
        {
            // Here u runs from right to left along the underside. The sine makes the root shallow
            // at the ends and deep in the middle, and the two middle points (i 3 and 4) hang a
            // further 0.35 of w lower as a keel. For w 100 and i 3 the point is 14 right of the
            // centre and 84 to 128 below the top.
            var u = i / 7f;
            var depth = MathF.Sin(u * MathF.PI) * w * rng.Range(0.5f, 0.95f);
            points.Add(new SKPoint(x + w - (2 * w * u), y + depth + (u > 0.4f && u < 0.6f ? w * 0.35f : 0)));
        }

        points.Add(new SKPoint(x - w, y));
        using var under = Shapes.Polygon([.. points]);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, y), new SKPoint(0, y + (w * 1.2f)), [Tint.Darken(rock, 0.4f), Tint.Mix(Tint.Darken(rock, 0.2f), t.SkyBottom, 0.4f)], SKShaderTileMode.Clamp);
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            c.DrawPath(under, paint);
        }

        // The glow decides the island's kind here and further down: with one it is lit from
        // beneath, without one it has a waterfall, trees and perhaps a shrine.
        if (t.Glow is { } glow)
        {
            Ink.Glow(c, x, y + (w * 0.5f), w * 0.5f, glow.WithAlpha(80));
        }
        else
        {
            var fall = x + (w * rng.Range(-0.6f, 0.6f));
            using var water = SKShader.CreateLinearGradient(new SKPoint(0, y), new SKPoint(0, y + (w * 1.6f)), [SKColors.White.WithAlpha(220), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
            using var stream = new SKPaint { IsAntialias = true, Shader = water };
            // The water starts at the island's top line and is painted before the cap, so the cap
            // hides where it begins. It fades to nothing at 1.6 of w, exactly where the rectangle
            // ends.
            c.DrawRect(fall - (w * 0.04f), y, w * 0.08f, w * 1.6f, stream);
        }

        // The cap is 5% wider than the rock, which hides the root's flat upper edge and gives a
        // slight overhang.
        using var cap = Shapes.Ellipse(x, y, w * 1.05f, w * 0.18f);
        Ink.Flat(c, cap, top);
        if (t.Glow is null)
        {
            // a daylight island is green on top: a meadow lip, a tree or two and at times a small shrine
            var meadow = Tint.Mix(new SKColor(120, 190, 100), rock, 0.35f);
            using var grass = Shapes.Ellipse(x, y - (w * 0.05f), w * 0.98f, w * 0.13f);
            Ink.Flat(c, grass, meadow);
            // The limit is drawn anew at each test, so the number of draws depends on how many
            // trees are made. Its minimum of 1 lets the first tree through.
            for (var i = 0; i < rng.Range(1, 3); i++)
            {
                var tx = x + rng.Range(-0.6f, 0.6f) * w;
                var th = w * rng.Range(0.22f, 0.34f);
                // The trunk's foot is on the meadow at 0.06 of w above the island's line, and the
                // crown is centred on its top. The lighter oval goes on last, shifted up and left.
                using var trunk = Shapes.RoundRect(tx - (w * 0.02f), y - (w * 0.06f) - th, w * 0.04f, th, w * 0.02f);
                Ink.Flat(c, trunk, Tint.Mix(new SKColor(110, 80, 60), rock, 0.4f));
                using var crown = Shapes.Ellipse(tx, y - (w * 0.06f) - th, w * 0.14f, w * 0.11f);
                Ink.Flat(c, crown, Tint.Darken(meadow, 0.12f));
                using var sunlit = Shapes.Ellipse(tx - (w * 0.04f), y - (w * 0.09f) - th, w * 0.07f, w * 0.05f);
                Ink.Flat(c, sunlit, Tint.Lighten(meadow, 0.2f));
            }

            // Width is tested first, so smaller islands have no shrine and use no draw for it. As
            // w is half the island's width, this means islands more than 300 across.
            if (w > 150 && rng.Chance(0.6f))
            {
                var sx = x + rng.Range(-0.3f, 0.3f) * w;
                var stone = Tint.Lighten(top, 0.3f);
                using var roof = Shapes.Polygon(new SKPoint(sx - (w * 0.16f), y - (w * 0.2f)), new SKPoint(sx, y - (w * 0.3f)), new SKPoint(sx + (w * 0.16f), y - (w * 0.2f)));
                Ink.Flat(c, roof, stone);
                for (var k = -1; k <= 1; k++)
                {
                    // The three pillars run from the eaves at 0.2 of w down to 0.05 of w above the
                    // island's line, where the grass is. For w 200 the outer ones are centred 22
                    // from the middle, under a roof that reaches 32 to each side.
                    using var pillar = Shapes.RoundRect(sx + (k * w * 0.11f) - (w * 0.015f), y - (w * 0.2f), w * 0.03f, w * 0.15f, 2);
                    Ink.Flat(c, pillar, stone);
                }
            }
        }
        else
        {
            // A glowing island gets a paler rim in its own colour instead of the meadow. It is
            // smaller than the cap and set slightly higher, so the cap remains visible around it.
            using var lip = Shapes.Ellipse(x, y - (w * 0.04f), w * 0.95f, w * 0.11f);
            Ink.Flat(c, lip, Tint.Lighten(top, 0.25f));
        }
    }
}
