using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Maps;

/// <summary>
/// The one small picture of what drifts in a map's air and how it drifts. Each kind is drawn to
/// stand out of its own map's sky and ground: a dark grain of sand against a bright desert, a glowing
/// mote in a dark cave, a warm firefly, a four-pointed glint.
/// </summary>
internal static class MotePainter
{
    /// <summary>How many motes drift and how fast they fall (units per second; negative rises).</summary>
    public static (int Count, float Fall) Drift(MapTheme t) => t.Motes switch
    {
        Motes.Snow => (26, -0.7f),
        Motes.Petals => (14, -0.45f),
        Motes.Embers => (18, 0.6f),
        Motes.Sparkles or Motes.Fireflies => (14, 0.12f),
        Motes.Spores or Motes.Dust => (14, 0.05f),
        _ => (0, 0f),
    };

    /// <summary>One mote around the origin (y up, inside ±24 pixels).</summary>
    public static void Paint(SKCanvas c, MapTheme t)
    {
        switch (t.Motes)
        {
            case Motes.Petals:
                Petal(c, t);
                break;
            case Motes.Snow:
                Ink.Glow(c, 0, 0, 10, Tint.Mix(SKColors.White, t.SkyTop, 0.3f).WithAlpha(150));
                Dot(c, 4.5f, SKColors.White);
                break;
            case Motes.Embers:
                Ink.Glow(c, 0, 0, 13, new SKColor(255, 110, 30, 210));
                Dot(c, 3.5f, new SKColor(255, 236, 170));
                break;
            case Motes.Dust when t.Glow is { } glow:
                // dust in a cave shines where the lamps catch it
                Ink.Glow(c, 0, 0, 11, glow.WithAlpha(150));
                Dot(c, 2.6f, Tint.Lighten(glow, 0.6f));
                break;
            case Motes.Dust:
                // sand in a bright sky reads as a darker grain with a lit rim
                Ink.Glow(c, 0, 0, 11, Tint.Darken(t.GroundBottom, 0.1f).WithAlpha(110));
                Dot(c, 3.8f, Tint.Darken(t.GroundBottom, 0.2f));
                Dot(c, 1.7f, Tint.Lighten(t.GroundTop, 0.5f), 1.1f, 1.1f);
                break;
            case Motes.Fireflies:
                Ink.Glow(c, 0, 0, 14, Tint.Mix(t.GroundDetail, new SKColor(200, 255, 110), 0.55f).WithAlpha(190));
                Dot(c, 3.4f, new SKColor(255, 255, 210));
                break;
            case Motes.Sparkles:
                Glint(c, t);
                break;
            default:
                Ink.Glow(c, 0, 0, 12, Tint.Lighten(t.GroundDetail, 0.3f).WithAlpha(170));
                Dot(c, 3f, SKColors.White.WithAlpha(230));
                break;
        }
    }

    /// <summary>A blossom petal, or on the autumn and ruin maps a leaf in the season's colour.</summary>
    private static void Petal(SKCanvas c, MapTheme t)
    {
        var colour = t.Props switch
        {
            Props.Maples => Tint.Mix(t.PropColor, t.GroundDetail, 0.3f),
            Props.Columns => new SKColor(150, 158, 72),
            _ => new SKColor(255, 170, 200),
        };
        using var leaf = Shapes.Leaf(new SKPoint(-11, -6), 35, 24, 13);
        Ink.Shape(c, leaf, colour, 1.6f, 0.5f);
    }

    /// <summary>A four-pointed glint in a halo of the map's own colour.</summary>
    private static void Glint(SKCanvas c, MapTheme t)
    {
        var halo = t.Glow ?? Tint.Mix(t.GroundDetail, new SKColor(255, 210, 90), 0.4f);
        Ink.Glow(c, 0, 0, 14, halo.WithAlpha(170));
        using var star = new SKPath();
        star.MoveTo(0, 11);
        star.LineTo(2.2f, 2.2f);
        star.LineTo(11, 0);
        star.LineTo(2.2f, -2.2f);
        star.LineTo(0, -11);
        star.LineTo(-2.2f, -2.2f);
        star.LineTo(-11, 0);
        star.LineTo(-2.2f, 2.2f);
        star.Close();
        Ink.Flat(c, star, Tint.Lighten(halo, 0.75f));
    }

    private static void Dot(SKCanvas c, float r, SKColor color, float x = 0, float y = 0)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        c.DrawCircle(x, y, r, paint);
    }
}
