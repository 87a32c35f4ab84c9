/*
 * Adds the two wings to the dragon's rig as children of the body, and cuts the holes that make a
 * membrane look torn. Both wings use one span and one drawing routine, differing in shade and
 * placement. WingTears erases pixels, so the membrane must already be painted on the canvas when
 * it runs.
 */
using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>A dragon's great wings, raised high over its back from the shoulders: the far one higher and darker, both torn on an advanced dragon.</summary>
public static partial class CreatureArt
{
    private static void DragonWings(CreatureKit kit)
    {
        var s = kit.Blueprint;
        const float span = 200;
        var hide = Tint.Darken(s.Body, 0.08f);
        kit.Part("WingBack", "Body", -20, 58, span * 1.1f, -6, PartRole.WingBack, c => DragonWing(kit, c, span, Tint.Darken(hide, 0.25f), tattered: s.Fierce), 50);
        kit.Part("WingFront", "Body", -30, 50, span * 1.1f, 6, PartRole.WingFront, c => DragonWing(kit, c, span, hide, tattered: s.Fierce), 26);
    }

    /// <summary>Ragged tears cut into the membrane's edge between the fingers, each rimmed like the edge it broke.</summary>
    private static void WingTears(CreatureKit kit, SKCanvas c, SKPath membrane, SKPoint wrist, SKPoint[] tips, SKColor col)
    {
        c.Save();
        c.ClipPath(membrane, SKClipOperation.Intersect, true);
        using var clear = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
        // One tear per neighbouring pair of tips, so fewer than two tips give none.
        for (var i = 0; i + 1 < tips.Length; i++)
        {
            var (from, to) = (tips[i], tips[i + 1]);
            // Pulled a fifth of the way to the wrist: tips (0, 0) and (100, 0) with wrist (50,
            // 100) give (50, 20).
            var mid = new SKPoint(((from.X + to.X) * 0.5f * 0.8f) + (wrist.X * 0.2f), ((from.Y + to.Y) * 0.5f * 0.8f) + (wrist.Y * 0.2f));
            var gap = new SKPoint((to.X - from.X) * 0.14f, (to.Y - from.Y) * 0.14f);
            // The tear's point goes 22 to 36 percent of the way from its centre to the wrist.
            var deep = 0.22f + (kit.Rng.Range(0f, 1f) * 0.14f);
            var shift = kit.Rng.Range(-0.5f, 0.5f);
            var centre = new SKPoint(mid.X + (gap.X * shift), mid.Y + (gap.Y * shift));
            using var tear = Shapes.Polygon(
                new SKPoint(centre.X - (gap.X * 1.6f), centre.Y - (gap.Y * 1.6f)),
                new SKPoint(centre.X + ((wrist.X - centre.X) * deep), centre.Y + ((wrist.Y - centre.Y) * deep)),
                new SKPoint(centre.X + (gap.X * 0.4f) + ((wrist.X - centre.X) * deep * 0.4f), centre.Y + (gap.Y * 0.4f) + ((wrist.Y - centre.Y) * deep * 0.4f)),
                new SKPoint(centre.X + (gap.X * 1.4f), centre.Y + (gap.Y * 1.4f)));
            // The rim goes down first at double width, because the clearing that follows removes
            // its inner half.
            Ink.Line(c, tear, Tint.Outline(col), kit.Outline * 2f);
            c.DrawPath(tear, clear);
        }

        c.Restore();
    }
}
