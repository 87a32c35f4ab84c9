using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>
/// A floating eye and the watcher it grows into: a great eye in a ball of flesh, lesser eyes on stalks
/// (six on an advanced watcher), a fanged maw, its crown, and tendrils hanging below.
/// </summary>
public static partial class CreatureArt
{
    /// <summary>A great eye in a ball of flesh under a spiked lid; a watcher adds its stalked eyes, a fanged maw and its crown.</summary>
    private static void WatcherBall(CreatureKit kit, SKCanvas c, float r)
    {
        var s = kit.Blueprint;
        var watcher = s.Regalia != Regalia.None;
        if (watcher)
        {
            WatcherStalks(kit, c, r);
        }

        using var ball = Shapes.Ellipse(0, 0, r, r * 0.95f);
        kit.Shape(c, ball, s.Body);
        if (watcher)
        {
            WatcherMaw(kit, c, r);
        }

        using var white = Shapes.Ellipse(-r * 0.2f, 0, r * 0.62f, r * 0.55f);
        kit.Shape(c, white, new SKColor(246, 240, 232), 0.3f);
        Ink.Glow(c, -r * 0.3f, 0, r * 0.45f, s.Eye);
        using var pupil = Shapes.Ellipse(-r * 0.32f, 0, r * 0.1f, r * 0.34f);
        Ink.Flat(c, pupil, new SKColor(20, 8, 16));
        using var lid = Shapes.Spikes(new SKPoint(-r * 0.8f, r * 0.55f), new SKPoint(r * 0.5f, r * 0.75f), 5, r * 0.25f);
        kit.Shape(c, lid, s.Accent);
        // An iron guard under the chin, clear of the maw.
        RegaliaPainter.Plate(kit, c, -r * 0.05f, -r * 1.03f, r * 0.6f, r * 0.18f);
        RegaliaPainter.Crown(kit, c, r * 0.05f, r * 0.8f, r * 1.1f);
    }

    /// <summary>A watcher's wide fanged maw under its great eye.</summary>
    private static void WatcherMaw(CreatureKit kit, SKCanvas c, float r)
    {
        using var maw = Shapes.Smooth([new(-r * 0.7f, -r * 0.48f), new(-r * 0.1f, -r * 0.42f), new(r * 0.45f, -r * 0.5f), new(r * 0.05f, -r * 0.82f), new(-r * 0.5f, -r * 0.74f)]);
        kit.Shape(c, maw, new SKColor(60, 12, 30), 0.3f);
        using var upper = Shapes.Spikes(new SKPoint(-r * 0.62f, -r * 0.47f), new SKPoint(r * 0.38f, -r * 0.5f), 5, r * 0.14f);
        Ink.Shape(c, upper, Bone, kit.Outline * 0.4f, 0.2f);
        using var lower = Shapes.Spikes(new SKPoint(r * 0.1f, -r * 0.76f), new SKPoint(-r * 0.45f, -r * 0.72f), 3, r * 0.12f);
        Ink.Shape(c, lower, Bone, kit.Outline * 0.4f, 0.2f);
    }

    private static void Tendril(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        using var t = new SKPath();
        t.MoveTo(0, 0);
        t.CubicTo(12, -30, -14, -50, 6, -80);
        Ink.Line(c, t, Tint.Outline(s.Body), 16);
        Ink.Line(c, t, s.Body, 10);
    }

    /// <summary>A watcher's lesser eyes, each on a curling stalk rising from the back of its ball, all looking at the swordsman.</summary>
    private static void WatcherStalks(CreatureKit kit, SKCanvas c, float r)
    {
        var s = kit.Blueprint;
        // An advanced watcher grows a crown of six lesser eyes, the first and last drooping below its middle.
        float[] angles = s.Fierce ? [-8f, 26f, 56f, 124f, 154f, 188f] : [22f, 52f, 128f, 158f];
        foreach (var angle in angles)
        {
            var (sin, cos) = MathF.SinCos(angle * MathF.PI / 180f);
            var root = new SKPoint(cos * r * 0.7f, sin * r * 0.7f);
            var tip = new SKPoint(cos * r * 1.65f, sin * r * 1.6f);
            using var stalk = new SKPath();
            stalk.MoveTo(root);
            stalk.QuadTo((root.X + tip.X) * 0.5f + (sin * r * 0.2f), (root.Y + tip.Y) * 0.5f - (cos * r * 0.2f), tip.X, tip.Y);
            Ink.Line(c, stalk, Tint.Outline(s.Body), r * 0.2f);
            Ink.Line(c, stalk, Tint.Darken(s.Body, 0.1f), r * 0.12f);
            using var lid = Shapes.Ellipse(tip.X, tip.Y, r * 0.2f, r * 0.19f);
            kit.Shape(c, lid, s.Body, 0.6f);
            Ink.Eye(c, tip.X - (r * 0.02f), tip.Y, r * 0.12f, s.Eye, s.Fierce);
        }
    }
}
