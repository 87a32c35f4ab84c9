using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

public static partial class CreatureArt
{
    /// <summary>
    /// A wisp: a flame trailing up and back from a round head, paler toward a bright soft core
    /// where its small face sits.
    /// </summary>
    private static void WispBody(CreatureKit kit, SKCanvas c, float r)
    {
        var s = kit.Blueprint;
        Ink.Glow(c, 0, 0, r * 1.9f, s.Accent.WithAlpha(120));
        // Soft licks of fire trailing up and back, under the flame's body.
        foreach (var (x, y, dir, len) in new[] { (r * 0.4f, r * 0.9f, 62f, r * 1.5f), (r * 0.8f, r * 0.3f, 35f, r * 1.2f), (r * 0.1f, r * 0.95f, 95f, r * 0.9f) })
        {
            using var lick = Shapes.Horn(new SKPoint(x, y), dir, len, r * 0.7f, -0.2f);
            Ink.Flat(c, lick, Tint.Mix(s.Body, s.Accent, 0.5f).WithAlpha(170), r * 0.1f);
        }

        using (var flame = Shapes.Smooth([new(-r * 0.95f, 0), new(-r * 0.6f, r * 0.75f), new(r * 0.2f, r * 1.2f), new(r * 1.3f, r * 2.0f), new(r * 0.95f, r * 0.9f), new(r * 1.05f, r * 0.2f), new(r * 0.7f, -r * 0.7f), new(-r * 0.5f, -r * 0.85f)]))
        {
            kit.Shape(c, flame, s.Body, 0.4f);
        }

        using (var inner = Shapes.Smooth([new(-r * 0.7f, 0), new(-r * 0.3f, r * 0.55f), new(r * 0.5f, r * 0.9f), new(r * 0.55f, r * 0.1f), new(r * 0.3f, -r * 0.6f), new(-r * 0.4f, -r * 0.6f)]))
        {
            Ink.Flat(c, inner, s.Belly.WithAlpha(200), r * 0.12f);
        }

        Ink.Glow(c, -r * 0.15f, 0, r * 0.75f, SKColors.White.WithAlpha(220));
        kit.Eye(c, -r * 0.42f, r * 0.12f, r * 0.2f);
        kit.Eye(c, r * 0.05f, r * 0.14f, r * 0.18f);
        using var mouth = Shapes.Ellipse(-r * 0.2f, -r * 0.32f, r * 0.13f, r * 0.1f);
        Ink.Flat(c, mouth, Tint.Outline(s.Body));
    }
}
