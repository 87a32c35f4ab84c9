using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

public static partial class CreatureArt
{
    /// <summary>
    /// Where a reptile boss's features sit on its head (y up): the upper lip from the snout's tip back,
    /// the nostril, the eye and its radius, the back of the cheek, and the size of one design unit.
    /// </summary>
    private readonly record struct ReptileFaceLayout(SKPoint LipTip, SKPoint LipBack, SKPoint Nostril, SKPoint Eye, float EyeR, SKPoint Cheek, float Unit);

    /// <summary>
    /// The face a dragon or hydra boss wears over its plain head: fangs hanging from the upper lip, a
    /// flared nostril, scales along the snout, a cheek frill, a heavy bony brow and a slit-pupilled eye
    /// that catches the light.
    /// </summary>
    private static void ReptileFace(CreatureKit kit, SKCanvas c, ReptileFaceLayout f)
    {
        var s = kit.Blueprint;
        var u = f.Unit;

        using (var fangs = Shapes.Spikes(f.LipTip, f.LipBack, 5, -7 * u))
        {
            Ink.Shape(c, fangs, new SKColor(252, 248, 232), kit.Outline * 0.5f, 0.2f);
        }

        using (var frill = Shapes.Spikes(new SKPoint(f.Cheek.X, f.Cheek.Y + (12 * u)), new SKPoint(f.Cheek.X - (4 * u), f.Cheek.Y - (12 * u)), 3, 11 * u))
        {
            kit.Shape(c, frill, s.Accent, 0.5f);
        }

        // scales: small raised arcs from the nostril back toward the eye
        var scale = Tint.Darken(s.Body, 0.28f);
        for (var i = 1; i <= 3; i++)
        {
            var t = i / 4.5f;
            var x = f.Nostril.X + ((f.Eye.X - f.Nostril.X) * t);
            var y = f.Nostril.Y + ((f.Eye.Y - f.Nostril.Y) * t) + (3 * u);
            using var arc = new SKPath();
            arc.MoveTo(x - (4 * u), y);
            arc.QuadTo(x, y + (4 * u), x + (4 * u), y);
            Ink.Line(c, arc, scale, kit.Outline * 0.45f);
        }

        // the nostril: a dark slit under a flared rim
        using (var slit = Shapes.Ellipse(f.Nostril.X, f.Nostril.Y, 3.2f * u, 1.8f * u))
        {
            Ink.Flat(c, slit, Tint.Outline(s.Body));
        }

        using (var rim = new SKPath())
        {
            rim.MoveTo(f.Nostril.X - (4 * u), f.Nostril.Y + (2 * u));
            rim.QuadTo(f.Nostril.X, f.Nostril.Y + (6 * u), f.Nostril.X + (5 * u), f.Nostril.Y + (2.5f * u));
            Ink.Line(c, rim, Tint.Outline(s.Body), kit.Outline * 0.5f);
        }

        // the brow: a bony ridge slanting down toward the snout, so the eye glares from under it
        var e = f.Eye;
        var r = f.EyeR;
        using (var brow = Shapes.Polygon(new SKPoint(e.X - (1.7f * r), e.Y + (0.7f * r)), new SKPoint(e.X - (0.2f * r), e.Y + (1.55f * r)), new SKPoint(e.X + (1.9f * r), e.Y + (2.1f * r)), new SKPoint(e.X + (1.6f * r), e.Y + (1.2f * r)), new SKPoint(e.X - (1.4f * r), e.Y + (0.35f * r))))
        {
            kit.Shape(c, brow, Tint.Darken(s.Body, 0.18f), 0.4f);
        }

        if (s.Fierce)
        {
            Ink.Eye(c, e.X, e.Y, r, s.Eye, fierce: true);
        }
        else
        {
            using var white = Shapes.Ellipse(e.X, e.Y, r, r * 0.74f);
            Ink.Shape(c, white, s.Eye, Math.Max(1.5f, r * 0.22f), 0.3f);
            using var slit = Shapes.Ellipse(e.X - (r * 0.2f), e.Y, r * 0.17f, r * 0.6f);
            Ink.Flat(c, slit, new SKColor(20, 10, 12));
        }

        using var glint = Shapes.Ellipse(e.X + (r * 0.3f), e.Y + (r * 0.3f), r * 0.2f, r * 0.16f);
        Ink.Flat(c, glint, SKColors.White);
    }
}
