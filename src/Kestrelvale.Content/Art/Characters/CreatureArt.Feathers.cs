using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

public static partial class CreatureArt
{
    /// <summary>
    /// A bird's wing from a shoulder at the origin, spreading up and back (+x): long primaries fanning
    /// from the hand, shorter secondaries along the forearm, and a paler band of coverts over their roots.
    /// A harpy's wing keeps her bare arm along its leading edge, ending in a clawed hand.
    /// </summary>
    private static void FeatherWing(CreatureKit kit, SKCanvas c, float span, SKColor col)
    {
        var s = kit.Blueprint;
        var wrist = new SKPoint(span * 0.5f, span * 0.62f);
        var hand = new SKPoint(span * 0.72f, span * 0.7f);
        // A parrot's wing is banded: blue flight feathers, red secondaries, green coverts over them.
        var parrot = s.Kind == CreatureKind.Parrot;
        var shade = col == s.Body ? 0f : 0.25f;
        for (var i = 0; i < 5; i++)
        {
            var t = i / 4f;
            var root = Lerp(hand, wrist, t);
            using var primary = Shapes.Horn(root, 28 - (t * 62), span * (0.52f - (t * 0.14f)), span * 0.2f, -0.08f);
            kit.Shape(c, primary, parrot ? Tint.Darken(ParrotBlue, shade + (t * 0.06f)) : Tint.Darken(col, 0.18f - (t * 0.06f)), 0.5f);
        }

        for (var i = 0; i < 4; i++)
        {
            var t = i / 3f;
            var root = Lerp(wrist, new SKPoint(span * 0.1f, span * 0.12f), t);
            using var secondary = Shapes.Horn(root, -40 - (t * 20), span * (0.36f - (t * 0.1f)), span * 0.22f, -0.06f);
            kit.Shape(c, secondary, parrot ? Tint.Darken(s.Accent, shade) : Tint.Darken(col, 0.08f), 0.5f);
        }

        using (var coverts = Shapes.Smooth([new(0, 0), new(span * 0.2f, span * 0.5f), hand, new(span * 0.62f, span * 0.48f), new(span * 0.38f, span * 0.3f), new(span * 0.12f, -span * 0.02f)]))
        {
            kit.Shape(c, coverts, s.Kind == CreatureKind.Harpy ? Tint.Lighten(col, 0.1f) : Tint.Mix(col, s.Belly, 0.18f), 0.7f);
        }

        if (s.Kind == CreatureKind.Harpy)
        {
            using var arm = new SKPath();
            arm.MoveTo(0, 0);
            arm.QuadTo(span * 0.2f, span * 0.5f, wrist.X, wrist.Y);
            Ink.Line(c, arm, Tint.Outline(s.Belly), kit.Outline * 3.2f);
            Ink.Line(c, arm, s.Belly, kit.Outline * 1.9f);
            for (var i = 0; i < 3; i++)
            {
                using var claw = Shapes.Horn(new SKPoint(wrist.X + (i * 3), wrist.Y + 2), 120 - (i * 25), span * 0.12f, span * 0.035f, 0.4f);
                kit.Shape(c, claw, Bone, 0.3f);
            }
        }
    }

    /// <summary>A bird's tail: a fan of long feathers spreading back and a little down from its rump.</summary>
    private static void BirdTail(CreatureKit kit, SKCanvas c, float r)
    {
        var s = kit.Blueprint;
        for (var i = 0; i < 5; i++)
        {
            var t = i / 4f;
            using var feather = Shapes.Horn(new SKPoint(0, 0), 10 - (t * 45), r * (1.7f - (MathF.Abs(t - 0.5f) * 0.6f)), r * 0.45f, 0);
            kit.Shape(c, feather, Tint.Darken(s.Body, 0.12f + (t * 0.12f)), 0.5f);
        }
    }

    private static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(a.X + ((b.X - a.X) * t), a.Y + ((b.Y - a.Y) * t));

    /// <summary>A bird tucks its feet back under its belly in flight, toes curled, each ending in a dark hooked claw.</summary>
    private static void Talons(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        var foot = new SKPoint(14, -12);
        using (var shin = Shapes.Limb(new SKPoint(0, 0), foot, 5, 3.5f))
        {
            kit.Shape(c, shin, s.Accent);
        }

        foreach (var (dir, len) in new[] { (200f, 7f), (240f, 7f), (0f, 6f) })
        {
            using var toe = Shapes.Horn(foot, dir, len, 4, 0.6f);
            kit.Shape(c, toe, Tint.Darken(s.Accent, 0.1f), 0.3f);
            var tip = new SKPoint(foot.X + (MathF.Cos(dir * MathF.PI / 180) * len), foot.Y + (MathF.Sin(dir * MathF.PI / 180) * len));
            using var claw = Shapes.Horn(tip, dir - 50, 4, 3, 0.5f);
            kit.Shape(c, claw, Tint.Outline(s.Accent), 0.2f);
        }
    }
}
