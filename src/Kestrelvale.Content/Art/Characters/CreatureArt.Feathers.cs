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

    /// <summary>
    /// A bird tucks its feet back under its belly in flight, toes curled; a harpy hangs scaly shins
    /// ending in long hooked talons.
    /// </summary>
    private static void Talons(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        var harpy = s.Kind == CreatureKind.Harpy;
        var foot = harpy ? new SKPoint(-3, -26) : new SKPoint(14, -12);
        using (var shin = Shapes.Limb(new SKPoint(0, 0), foot, 5, 3.5f))
        {
            kit.Shape(c, shin, s.Accent);
        }

        if (harpy)
        {
            using var scales = new SKPath();
            for (var i = 1; i <= 3; i++)
            {
                scales.MoveTo(-4, -i * 6);
                scales.LineTo(3, (-i * 6) - 1);
            }

            Ink.Line(c, scales, Tint.Outline(s.Accent), kit.Outline * 0.4f);
        }

        // Three toes forward and one back, each ending in a dark hooked claw.
        foreach (var (dir, len) in harpy ? new[] { (215f, 14f), (250f, 14f), (285f, 12f), (330f, 9f) } : [(200f, 7f), (240f, 7f), (0f, 6f)])
        {
            using var toe = Shapes.Horn(foot, dir, len, harpy ? 5 : 4, harpy ? 0.45f : 0.6f);
            kit.Shape(c, toe, Tint.Darken(s.Accent, 0.1f), 0.3f);
            var tip = new SKPoint(foot.X + (MathF.Cos(dir * MathF.PI / 180) * len), foot.Y + (MathF.Sin(dir * MathF.PI / 180) * len));
            using var claw = Shapes.Horn(tip, dir - 50, harpy ? 7 : 4, 3, 0.5f);
            kit.Shape(c, claw, Tint.Outline(s.Accent), 0.2f);
        }
    }

    /// <summary>A harpy's body: bare shoulders and chest above a breast of feathers, the feathers ending in a ragged fringe.</summary>
    private static void HarpyBody(CreatureKit kit, SKCanvas c, float r)
    {
        var s = kit.Blueprint;
        using (var plumage = Shapes.Ellipse(r * 0.1f, -r * 0.15f, r * 0.95f, r * 0.75f))
        {
            kit.Shape(c, plumage, s.Body);
        }

        using (var fringe = Shapes.Spikes(new SKPoint(r * 0.8f, -r * 0.6f), new SKPoint(-r * 0.6f, -r * 0.65f), 5, r * 0.3f))
        {
            kit.Shape(c, fringe, Tint.Darken(s.Body, 0.15f), 0.4f);
        }

        using (var chest = Shapes.Smooth([new(-r * 0.95f, r * 0.05f), new(-r * 0.75f, r * 0.45f), new(-r * 0.1f, r * 0.5f), new(r * 0.3f, r * 0.2f), new(r * 0.1f, -r * 0.3f), new(-r * 0.65f, -r * 0.35f)]))
        {
            kit.Shape(c, chest, s.Belly, 0.6f);
        }

        // A wrap of breast feathers in her mane's colour across the chest.
        using var wrap = Shapes.Spikes(new SKPoint(r * 0.2f, -r * 0.15f), new SKPoint(-r * 0.85f, -r * 0.22f), 4, r * 0.26f);
        kit.Shape(c, wrap, s.Accent, 0.5f);
    }
}
