/*
 * Picks the far scenery by the theme's horizon and paints it from back to front, so the order of
 * calls decides what covers what. Paint works out the hazy back colour and the FarLight once and
 * hands them to the painter for that horizon, which builds its shapes from FarShapes or draws its
 * own polygons. Light that belongs to the scenery itself, a cave's glow or the rift, goes on last,
 * over the finished shapes. A single random source runs through all of it, so adding or reordering
 * a draw changes what follows.
 */
using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;
using static Kestrelvale.Content.Art.Maps.MapField;

namespace Kestrelvale.Content.Art.Maps;

/// <summary>
/// The far scenery of a map, one painter per kind of horizon. Everything on it is lit by the map's
/// own sky (see <see cref="FarLight"/>); the farther of two rows is mixed further into the sky.
/// </summary>
internal static class FarPainter
{
    public static void Paint(SKCanvas c, MapTheme t, ArtRandom rng)
    {
        // The farther tone, the far colour moved 45% of the way to the low sky. Painters use it
        // for whatever should look more distant than plain t.Far.
        var back = Tint.Mix(t.Far, t.SkyBottom, 0.45f);
        var light = FarLight.Of(t);
        switch (t.Horizon)
        {
            case Horizon.Mountains:
            case Horizon.Spires:
                Mountains(c, t, rng, back, light);
                break;
            case Horizon.Dunes:
            case Horizon.Hills:
                Hills(c, t, rng, back, light);
                break;
            case Horizon.Mesas:
                Mesas(c, t, rng, back, light);
                break;
            case Horizon.Sea:
                SeaPainter.Paint(c, t, rng, light);
                break;
            case Horizon.Islands:
                // Even islands take the hazier colour and odd ones the stronger. Under stars these
                // are back and t.Far, otherwise the darkened ground detail is mixed with t.Far by
                // 0.5 or 0.25. Positions are random and unsorted, so a hazy island may overlap a
                // stronger one.
                for (var i = 0; i < 5; i++)
                {
                    IslandPainter.Paint(c, rng.Range(80f, 1840f), rng.Range(220f, 560f), rng.Range(90f, 200f), t.Stars ? (i % 2 == 0 ? back : t.Far) : Tint.Mix(Tint.Darken(t.GroundDetail, 0.35f), t.Far, i % 2 == 0 ? 0.5f : 0.25f), t.Stars ? t.PropColor : Tint.Mix(t.GroundDetail, t.PropColor, 0.45f), t, rng);
                }

                break;
            case Horizon.Ceiling:
                CaveRoof(c, t, rng, light);
                break;
        }

        // This has to follow the switch, or the roof and floor would be painted over the glow. A
        // cave without a glow colour skips it, though FarLight still lights that cave from the low
        // sky colour.
        if (t.Glow is { } glow && t.Horizon == Horizon.Ceiling)
        {
            FarGlow.Cave(c, t, glow, rng);
        }

        // The rift needs both stars and a glow colour, so daylight islands never get one.
        if (t.Horizon == Horizon.Islands && t.Stars && t.Glow is { } rift)
        {
            FarGlow.Rift(c, rift, rng);
        }
    }

    /// <summary>
    /// Two ridges, the farther first so that the nearer covers its foot. Summits of the back row
    /// stand 190 to 340 above the horizon and those of the front row 90 to 200, which keeps the
    /// back row showing. The last argument softens the shade of the back row to 0.55.
    /// </summary>
    private static void Mountains(SKCanvas c, MapTheme t, ArtRandom rng, SKColor back, FarLight light)
    {
        var spires = t.Horizon == Horizon.Spires;
        FarShapes.Ridge(c, rng, HorizonY - 340, 300, 5, back, t.SnowCaps, spires, light, 0.55f);
        FarShapes.Ridge(c, rng, HorizonY - 200, 220, 7, t.Far, t.SnowCaps, spires, light, 1f);
        // The lava colour is the theme's glow, so spires without one get no volcano.
        if (spires && t.Glow is { } lava)
        {
            // The volcano: a cone with a glowing crater and a flow down its face, its left flank in the shade.
            var rock = Tint.Darken(t.Far, 0.2f);
            using var cone = Shapes.Polygon(new SKPoint(700, HorizonY), new SKPoint(1010, 250), new SKPoint(1110, 250), new SKPoint(1450, HorizonY));
            Ink.Flat(c, cone, rock);
            using var flank = Shapes.Polygon(new SKPoint(700, HorizonY), new SKPoint(1010, 250), new SKPoint(1040, 250), new SKPoint(980, 420), new SKPoint(1000, HorizonY));
            light.Shadow(c, cone, flank, rock);
            using var sunlit = new SKPath();
            sunlit.MoveTo(1110, 250);
            sunlit.LineTo(1450, HorizonY);
            light.Edge(c, cone, sunlit, 3f, 200);
            light.Veil(c, cone, 380, HorizonY, 110);
            // Glow and flow come after the veil, which would otherwise dull the lava towards the
            // foot. The glow is centred on the crater, midway between its rims at x 1010 and 1110.
            Ink.Glow(c, 1060, 250, 180, lava.WithAlpha(170));
            using var flow = new SKPath();
            flow.MoveTo(1040, 260);
            flow.CubicTo(1000, 380, 1080, 480, 1030, HorizonY);
            Ink.Line(c, flow, lava, 12);
        }
    }

    /// <summary>
    /// Painted strictly from far to near: pyramids, back hills, chapel or aqueduct, front hills.
    /// Each later step may cover the foot of the one before, which is what seats the buildings
    /// among the hills.
    /// </summary>
    private static void Hills(SKCanvas c, MapTheme t, ArtRandom rng, SKColor back, FarLight light)
    {
        if (t.Horizon == Horizon.Dunes)
        {
            // pyramids far out in the sand, their sunlit faces (towards the sun, right) lighter
            var px = rng.Range(200f, 900f);
            foreach (var (dx, size) in new[] { (0f, 230f), (300f, 160f), (-220f, 120f) })
            {
                var b = HorizonY - 110;
                // The shaded polygon is the whole pyramid, and the lit face is then laid over its
                // right part. Their shared edge meets the base 0.15 of the size right of centre,
                // so a pyramid of size 230 rises 184 and has its edge 34.5 to the right.
                using var shade = Shapes.Polygon(new SKPoint(px + dx - size, b), new SKPoint(px + dx, b - (size * 0.8f)), new SKPoint(px + dx + size, b));
                Ink.Flat(c, shade, light.Shade(Tint.Mix(back, t.Mid, 0.25f)));
                using var lit = Shapes.Polygon(new SKPoint(px + dx + size, b), new SKPoint(px + dx, b - (size * 0.8f)), new SKPoint(px + dx + (size * 0.15f), b));
                Ink.Flat(c, lit, light.Lit(Tint.Lighten(back, 0.2f)));
            }
        }

        // the meadow's open country rolls higher and its near hills stand in a fuller green, so the two rows read apart
        var open = t.Props == Props.RoundTrees;
        // Only the back row may carry a wood, and only for props FarTrees can grow. Null leaves
        // the crest bare.
        FarShapes.Hills(c, rng, HorizonY - (open ? 190 : 150), open ? 120 : 90, back, light, FarTrees.Grow(t.Props) ? t.Props : null);
        if (t.Props == Props.Tombstones)
        {
            FarShapes.Chapel(c, rng.Range(300f, 1500f), HorizonY - 90, back, t.Sun ?? SKColors.White);
        }

        if (t.Props == Props.Columns)
        {
            // The start may lie left of the picture, so the aqueduct can enter from outside the
            // frame.
            FarShapes.Aqueduct(c, rng.Range(-200f, 600f), HorizonY - 100, Tint.Mix(t.PropColor, back, 0.55f), rng, light);
        }

        FarShapes.Hills(c, rng, HorizonY - 70, 70, open ? Tint.Mix(t.Far, t.Mid, 0.4f) : t.Far, light);
    }

    /// <summary>Flat-topped mesas: a shaded left face, the top and the right slope catching the light, a darker band of rock.</summary>
    private static void Mesas(SKCanvas c, MapTheme t, ArtRandom rng, SKColor back, FarLight light)
    {
        for (var i = 0; i < 5; i++)
        {
            // Mesas are placed at random and painted in loop order, so a later one covers an
            // earlier one whichever of the two tones it has.
            var x = rng.Range(-100f, 1800f);
            var w = rng.Range(200f, 420f);
            var h = rng.Range(160f, 320f);
            var rock = i % 2 == 0 ? back : t.Far;
            var top = HorizonY - h;
            using var mesa = Shapes.Polygon(new SKPoint(x, HorizonY), new SKPoint(x + (w * 0.12f), top), new SKPoint(x + (w * 0.88f), top), new SKPoint(x + w, HorizonY));
            Ink.Flat(c, mesa, rock);
            using var face = Shapes.Polygon(new SKPoint(x, HorizonY), new SKPoint(x + (w * 0.12f), top), new SKPoint(x + (w * 0.34f), top), new SKPoint(x + (w * 0.3f), top + (h * 0.4f)), new SKPoint(x + (w * 0.36f), HorizonY));
            light.Shadow(c, mesa, face, rock);
            using var band = new SKPaint { IsAntialias = true, Color = Tint.Darken(t.Far, 0.2f).WithAlpha(120), StrokeWidth = 6, Style = SKPaintStyle.Stroke };
            // The band must stay inside the sloping sides, as it is not clipped. At 0.55 of the
            // height the sides stand at 0.066 and 0.934 of the width, so a line from 0.1 to 0.9
            // fits.
            c.DrawLine(x + (w * 0.1f), HorizonY - (h * 0.55f), x + (w * 0.9f), HorizonY - (h * 0.55f), band);
            using var rim = new SKPath();
            rim.MoveTo(x + (w * 0.3f), top);
            rim.LineTo(x + (w * 0.88f), top);
            rim.LineTo(x + w, HorizonY);
            // The rim light goes on before the veil, so it fades with the rock towards the foot.
            light.Edge(c, mesa, rim, 3f, 190);
            light.Veil(c, mesa, top + (h * 0.3f), HorizonY, 120);
        }
    }

    /// <summary>
    /// Back wall first, then the hanging rock, then a floor of hills across the bottom. The wall's
    /// gradient is clear by y 400, so its rectangle ends without a visible edge.
    /// </summary>
    private static void CaveRoof(SKCanvas c, MapTheme t, ArtRandom rng, FarLight light)
    {
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 400), [Tint.Darken(t.Far, 0.3f), t.Far.WithAlpha(0)], SKShaderTileMode.Clamp))
        using (var wall = new SKPaint())
        {
            wall.Shader = shader;
            c.DrawRect(0, 0, 1920, 400, wall);
        }

        // The step is drawn anew after each stalactite. With half-widths of 30 to 70 and steps of
        // 50 to 130, neighbours may overlap or leave a gap.
        for (var x = -20f; x < 1940; x += rng.Range(50f, 130f))
        {
            var len = rng.Range(60f, 260f);
            var w = rng.Range(30f, 70f);
            // The base sits at y -4, just above the picture, so the top edge of the rock stays out
            // of sight.
            using var tite = Shapes.Polygon(new SKPoint(x - w, -4), new SKPoint(x, len), new SKPoint(x + w, -4));
            Ink.Shape(c, tite, Tint.Mix(t.PropColor, t.Far, 0.4f), 4, 0.6f);
        }

        FarShapes.Hills(c, rng, HorizonY - 90, 80, t.Far, light);
    }
}
