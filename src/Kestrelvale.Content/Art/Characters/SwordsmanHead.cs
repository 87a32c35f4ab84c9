using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;
using static Kestrelvale.Content.Art.Characters.SwordsmanInk;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>
/// The swordsman's head, turned three quarters to the right: both eyes under bold brows, a small nose at
/// the face's edge, a confident smile, spiky hair swept back under a red headband.
/// </summary>
internal static class SwordsmanHead
{
    private static readonly SKColor Iris = new(40, 96, 176);

    public static void Draw(SKCanvas c)
    {
        using (var neck = Shapes.RoundRect(-10, -4, 20, 20, 6))
        {
            Lit(c, neck, Tint.Darken(Skin, 0.12f), 4f, 3f);
        }

        using (var back = Shapes.Ellipse(-10, 50, 36, 36))
        {
            Lit(c, back, Hair, 8f);
        }

        using (var face = Shapes.Smooth([new(0, 8), new(26, 20), new(34, 48), new(22, 78), new(-14, 80), new(-30, 48), new(-22, 20)]))
        {
            Lit(c, face, Skin, 7f);
        }

        Sideburn(c);
        Fringe(c);
        Face(c);
    }

    private static void Sideburn(SKCanvas c)
    {
        // the hair falls in front of where the ear would be: at battle size an ear read as a third eye
        using var lock1 = Shapes.Polygon(new SKPoint(-30, 62), new SKPoint(-8, 60), new SKPoint(-14, 46), new SKPoint(-18, 30), new SKPoint(-26, 40));
        Lit(c, lock1, Hair, 4f, 3f);
    }

    private static void Fringe(SKCanvas c)
    {
        using (var fringe = new SKPath())
        {
            fringe.MoveTo(-40, 36);
            fringe.LineTo(-60, 58);
            fringe.LineTo(-40, 64);
            fringe.LineTo(-50, 86);
            fringe.LineTo(-22, 84);
            fringe.LineTo(-16, 100);
            fringe.LineTo(4, 88);
            fringe.LineTo(24, 94);
            fringe.LineTo(26, 78);
            fringe.LineTo(42, 70);
            fringe.QuadTo(20, 70, 4, 62);
            fringe.QuadTo(-20, 64, -28, 44);
            fringe.Close();
            Lit(c, fringe, Hair, 6f);
        }

        using (var band = new SKPath())
        {
            band.MoveTo(-34, 60);
            band.QuadTo(0, 72, 34, 62);
            band.LineTo(33, 54);
            band.QuadTo(0, 64, -33, 52);
            band.Close();
            Lit(c, band, Cape, 3f, 3f);
        }

        using var tails = Shapes.Polygon(new SKPoint(-32, 58), new SKPoint(-58, 48), new SKPoint(-52, 58), new SKPoint(-62, 62), new SKPoint(-34, 54));
        Lit(c, tails, Cape, 3f, 3f);
    }

    private static void Face(SKCanvas c)
    {
        Ink.Glow(c, 6, 30, 7, new SKColor(240, 110, 100, 90));
        Ink.Glow(c, 28, 31, 5, new SKColor(240, 110, 100, 80));

        // the near eye and the far one, a little smaller, both looking ahead
        Ink.Eye(c, 9, 44, 7.5f, Iris, lookX: 0.45f);
        Ink.Eye(c, 27, 44, 6f, Iris, lookX: 0.45f);
        using (var brows = new SKPath())
        {
            brows.MoveTo(1, 55);
            brows.LineTo(16, 57);
            brows.MoveTo(22, 56);
            brows.LineTo(32, 54);
            Ink.Line(c, brows, Tint.Outline(Hair), 3.5f);
        }

        using (var nose = new SKPath())
        {
            nose.MoveTo(33, 40);
            nose.LineTo(37, 33);
            nose.LineTo(32, 31);
            Ink.Line(c, nose, Tint.Darken(Skin, 0.45f), 2.2f);
        }

        using var mouth = new SKPath();
        mouth.MoveTo(16, 23);
        mouth.QuadTo(23, 19, 29, 24);
        Ink.Line(c, mouth, new SKColor(120, 56, 48), 2.6f);
    }
}
