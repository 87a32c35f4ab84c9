/*
 * Paints light over far scenery that is already on the canvas. FarPainter calls in once its
 * horizon is drawn, with a cave taking one path and a starry island sky the other. Both paths take
 * their positions from the caller's random source, so a draw added or moved here changes the
 * values that later shapes get.
 */
using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;
using static Kestrelvale.Content.Art.Maps.MapField;

namespace Kestrelvale.Content.Art.Maps;

/// <summary>Light of the far scenery's own: a cave's glow and the shafts through its roof, the abyss's rift.</summary>
internal static class FarGlow
{
    public static void Cave(SKCanvas c, MapTheme t, SKColor glow, ArtRandom rng)
    {
        for (var i = 0; i < 4; i++)
        {
            Ink.Glow(c, rng.Range(100f, 1820f), rng.Range(300f, 640f), rng.Range(140f, 260f), glow.WithAlpha((byte)(t.Props == Props.Stalagmites ? 35 : 60)));
        }

        // Only stalagmite caves go on to the shafts, and their four glows above are fainter (alpha
        // 35 against 60).
        if (t.Props != Props.Stalagmites)
        {
            return;
        }

        // daylight falling through cracks in the roof
        for (var i = 0; i < 3; i++)
        {
            // Shafts start near x 300, 920 and 1540, give or take 120, so neighbours stay at least
            // 380 apart at the roof.
            var x = 300f + (i * 620f) + rng.Range(-120f, 120f);
            var lean = rng.Range(80f, 200f);
            // Each shaft leans right and widens from 70 at the roof to 260 at its foot, where the
            // gradient has faded to nothing, so no hard lower edge shows.
            using var beam = Shapes.Polygon(new SKPoint(x - 30, 0), new SKPoint(x + 40, 0), new SKPoint(x + lean + 170, HorizonY + 40), new SKPoint(x + lean - 90, HorizonY + 40));
            using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, HorizonY + 40), [Tint.Lighten(glow, 0.5f).WithAlpha(110), glow.WithAlpha(0)], SKShaderTileMode.Clamp);
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14);
            using var light = new SKPaint { IsAntialias = true, Shader = shader, MaskFilter = blur };
            c.DrawPath(beam, light);
        }
    }

    /// <summary>The rift the abyss opens along its horizon.</summary>
    public static void Rift(SKCanvas c, SKColor rift, ArtRandom rng)
    {
        using var band = Shapes.Ellipse(960, HorizonY + 10, 1100, 34);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 30);
        using var soft = new SKPaint { IsAntialias = true, Color = rift.WithAlpha(110), MaskFilter = blur };
        c.DrawPath(band, soft);
        using var core = new SKPath();
        core.MoveTo(-10, HorizonY + 8);
        // Thirteen joined curves run from x -10 to 2080, past both sides of the 1920 field. Each
        // starts where the last one ended, so the line has no gaps.
        for (var x = 0f; x <= 1940; x += 160)
        {
            core.QuadTo(x + 80, HorizonY + 8 + rng.Range(-14f, 14f), x + 160, HorizonY + 8 + rng.Range(-4f, 4f));
        }

        Ink.Line(c, core, Tint.Lighten(rift, 0.55f).WithAlpha(230), 5);
    }
}
