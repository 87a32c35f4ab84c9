using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>
/// A griffin: an eagle before and a lion behind. A white-feathered neck and breast and a hooked beak,
/// forelegs of yellow scales ending in black talons; a tawny lion's barrel, haunches, paws and tufted tail.
/// </summary>
public static partial class CreatureArt
{
    private static void GriffinTorso(CreatureKit kit, SKCanvas c, BeastShape b)
    {
        var s = kit.Blueprint;
        using var body = Shapes.Smooth([new(-b.Rx, b.Ry * 0.1f), new(-b.Rx * 0.72f, b.Ry * 0.95f), new(0, b.Ry * 0.82f), new(b.Rx * 0.55f, b.Ry * 0.92f), new(b.Rx, b.Ry * 0.42f), new(b.Rx * 0.86f, -b.Ry * 0.55f), new(b.Rx * 0.3f, -b.Ry * 0.58f), new(-b.Rx * 0.45f, -b.Ry * 1.02f), new(-b.Rx * 0.9f, -b.Ry * 0.72f)]);
        kit.Shape(c, body, s.Body);
        var feathers = Tint.Mix(s.Belly, s.Body, 0.1f);
        var neck = new Tube(new SKPoint(-b.Rx * 0.6f, b.Ry * 0.3f), new SKPoint(-b.Rx * 0.7f, b.Ry * 0.8f), new SKPoint(-b.Rx * 0.85f, b.Ry * 1.0f), new SKPoint(-b.Rx * 0.92f, b.Ry * 1.25f), b.Ry * 0.62f, b.Ry * 0.42f);
        using (var outline = neck.Outline())
        {
            kit.Shape(c, outline, feathers, 0.5f);
        }

        // the breast drawn over the neck's root, so neck and breast are one coat of feathers
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        using (var breast = Shapes.Ellipse(-b.Rx * 0.78f, -b.Ry * 0.1f, b.Rx * 0.5f, b.Ry * 1.3f))
        {
            Ink.Flat(c, breast, feathers);
        }

        c.Restore();

        // rows of scalloped feathers down the neck and breast, ending where the lion's coat begins
        using var scallops = new SKPath();
        foreach (var (x, y) in new[] { (-0.95f, 0.9f), (-0.78f, 0.75f), (-0.95f, 0.45f), (-0.75f, 0.3f), (-0.9f, 0.0f), (-0.7f, -0.2f), (-0.85f, -0.45f), (-0.6f, -0.6f), (-0.45f, 0.05f), (-0.4f, -0.4f) })
        {
            var (px, py) = (b.Rx * x, b.Ry * y);
            scallops.MoveTo(px - (b.Ry * 0.16f), py);
            scallops.QuadTo(px, py - (b.Ry * 0.2f), px + (b.Ry * 0.16f), py);
        }

        Ink.Line(c, scallops, Tint.Darken(feathers, 0.28f), kit.Outline * 0.5f);
    }

    /// <summary>A foreleg of the eagle: a feathered thigh, a scaly yellow shank and four black-tipped talons; a hind leg of the lion.</summary>
    private static void GriffinLeg(CreatureKit kit, SKCanvas c, BeastShape b, float hipY, SKColor color, bool hind)
    {
        if (hind)
        {
            JointedLeg(kit, c, b with { Foot = BeastFoot.Paw, LegW = b.LegW * 1.2f }, hipY, color, hind: true);
            return;
        }

        var s = kit.Blueprint;
        var w = b.LegW;
        var ground = -hipY;
        var far = color != s.Body;
        var scale = far ? Tint.Darken(s.Accent, 0.25f) : s.Accent;
        var knee = new SKPoint(w * 0.5f, -hipY * 0.4f);
        var ankle = new SKPoint(-w * 0.2f, ground + (w * 0.7f));
        using (var shank = Shapes.Limb(knee, ankle, w * 0.55f, w * 0.45f))
        {
            kit.Shape(c, shank, scale);
            using var scales = new SKPath();
            for (var t = 0.2f; t < 0.9f; t += 0.17f)
            {
                var p = new SKPoint(knee.X + ((ankle.X - knee.X) * t), knee.Y + ((ankle.Y - knee.Y) * t));
                scales.MoveTo(p.X - (w * 0.45f), p.Y + (w * 0.1f));
                scales.QuadTo(p.X, p.Y - (w * 0.12f), p.X + (w * 0.45f), p.Y + (w * 0.1f));
            }

            Ink.Line(c, scales, Tint.Darken(scale, 0.35f), kit.Outline * 0.45f);
        }

        // three toes forward and one back, each ending in a curved black claw
        foreach (var (turn, length) in new[] { (200f, 1.9f), (188f, 2.2f), (176f, 1.8f), (-10f, 1.1f) })
        {
            var a = turn * MathF.PI / 180;
            var tip = new SKPoint(ankle.X + (MathF.Cos(a) * w * length), ground + (w * 0.3f));
            using var toe = Shapes.Limb(ankle, tip, w * 0.32f, w * 0.24f);
            kit.Shape(c, toe, scale, 0.3f);
            using var talon = Shapes.Horn(tip, turn < 90 ? -40 : 230, w * 0.7f, w * 0.3f, turn < 90 ? 0.3f : -0.3f);
            kit.Shape(c, talon, new SKColor(40, 34, 40), 0.3f);
        }

        using var thigh = Shapes.Smooth([new(-w * 1.1f, w * 0.4f), new(w * 1.3f, w * 0.5f), new(w * 1.2f, -hipY * 0.3f), new(w * 0.5f, -hipY * 0.44f), new(-w * 0.3f, -hipY * 0.36f), new(-w * 1.0f, -hipY * 0.22f)]);
        kit.Shape(c, thigh, far ? Tint.Darken(s.Belly, 0.25f) : Tint.Mix(s.Belly, s.Body, 0.1f));
    }

    private static void GriffinHead(CreatureKit kit, SKCanvas c, float r)
    {
        var s = kit.Blueprint;
        var cx = -r * 0.45f;
        var white = Tint.Mix(s.Belly, s.Body, 0.1f);
        // tufts of feathers swept back from the crown, like ears
        foreach (var (turn, shade) in new[] { (28f, 0.2f), (45f, 0f) })
        {
            using var tuft = Shapes.Horn(new SKPoint(cx + (r * 0.45f), r * 0.55f), turn, r * 0.95f, r * 0.34f, 0.15f);
            kit.Shape(c, tuft, Tint.Darken(s.Body, shade));
        }

        using (var head = Shapes.Smooth([new(cx - (r * 0.78f), 0), new(cx - (r * 0.55f), r * 0.62f), new(cx + (r * 0.25f), r * 0.8f), new(cx + (r * 0.9f), r * 0.42f), new(cx + (r * 1.0f), -r * 0.1f), new(cx + (r * 0.7f), -r * 0.5f), new(cx - (r * 0.3f), -r * 0.58f)]))
        {
            kit.Shape(c, head, white);
        }

        var beakColor = new SKColor(246, 196, 60);
        using (var lower = Shapes.Polygon(new SKPoint(cx - (r * 0.6f), -r * 0.2f), new SKPoint(cx - (r * 1.2f), -r * 0.38f), new SKPoint(cx - (r * 0.55f), -r * 0.42f)))
        {
            kit.Shape(c, lower, Tint.Darken(beakColor, 0.15f), 0.3f);
        }

        using (var beak = new SKPath())
        {
            // the upper bill: deep at its root, hooked down to a sharp tip
            beak.MoveTo(cx - (r * 0.55f), r * 0.38f);
            beak.QuadTo(cx - (r * 1.35f), r * 0.45f, cx - (r * 1.6f), -r * 0.2f);
            beak.QuadTo(cx - (r * 1.55f), -r * 0.5f, cx - (r * 1.38f), -r * 0.52f);
            beak.QuadTo(cx - (r * 1.3f), -r * 0.2f, cx - (r * 0.55f), -r * 0.15f);
            beak.Close();
            kit.Shape(c, beak, beakColor, 0.5f);
            c.Save();
            c.ClipPath(beak, SKClipOperation.Intersect, true);
            using var tip = Shapes.Ellipse(cx - (r * 1.55f), -r * 0.4f, r * 0.2f, r * 0.2f);
            Ink.Flat(c, tip, new SKColor(60, 48, 40));
            c.Restore();
        }

        kit.Eye(c, cx - (r * 0.2f), r * 0.25f, r * 0.19f);
        using var brow = Shapes.Polygon(new SKPoint(cx - (r * 0.55f), r * 0.38f), new SKPoint(cx + (r * 0.15f), r * 0.58f), new SKPoint(cx + (r * 0.1f), r * 0.42f), new SKPoint(cx - (r * 0.4f), r * 0.3f));
        Ink.Flat(c, brow, Tint.Darken(s.Body, 0.55f));
    }

    /// <summary>
    /// An eagle's wing from a shoulder at the origin, raised up and back: one outline of fingered
    /// primaries and rounded secondaries along its trailing edge, a paler band of coverts along its
    /// leading edge and a line between each pair of feathers (few shapes, so it paints quickly).
    /// </summary>
    private static void EagleWing(CreatureKit kit, SKCanvas c, float span, SKColor col)
    {
        var wrist = new SKPoint(span * 0.55f, span * 0.8f);
        SKPoint[] leading = [new(0, 0), new(span * 0.28f, span * 0.58f), wrist];
        SKPoint[] tips = [new(span * 1.02f, span * 0.95f), new(span * 1.0f, span * 0.76f), new(span * 0.92f, span * 0.58f), new(span * 0.8f, span * 0.42f), new(span * 0.62f, span * 0.28f), new(span * 0.44f, span * 0.17f), new(span * 0.26f, span * 0.07f), new(span * 0.1f, -span * 0.02f)];
        var outline = new List<SKPoint>(leading) { tips[0] };
        var notches = new SKPoint[tips.Length - 1];
        for (var i = 1; i < tips.Length; i++)
        {
            // each notch between two feathers is pulled in toward the wrist
            var mid = new SKPoint((tips[i - 1].X + tips[i].X) * 0.5f, (tips[i - 1].Y + tips[i].Y) * 0.5f);
            notches[i - 1] = new SKPoint(mid.X + ((wrist.X - mid.X) * 0.22f), mid.Y + ((wrist.Y - mid.Y) * 0.22f));
            outline.Add(notches[i - 1]);
            outline.Add(tips[i]);
        }

        using var wing = Shapes.Polygon([.. outline]);
        kit.Shape(c, wing, col, 0.7f);
        c.Save();
        c.ClipPath(wing, SKClipOperation.Intersect, true);
        using (var coverts = Shapes.Polygon(new SKPoint(-span * 0.05f, 0), new SKPoint(span * 0.25f, span * 0.62f), new SKPoint(span * 0.58f, span * 0.86f), new SKPoint(span * 0.82f, span * 0.9f), new SKPoint(span * 0.62f, span * 0.62f), new SKPoint(span * 0.3f, span * 0.3f), new SKPoint(span * 0.08f, span * 0.0f)))
        {
            Ink.Flat(c, coverts, Tint.Mix(col, kit.Blueprint.Belly, 0.35f));
        }

        c.Restore();
        using var quills = new SKPath();
        foreach (var notch in notches)
        {
            quills.MoveTo(notch);
            quills.LineTo(notch.X + ((wrist.X - notch.X) * 0.45f), notch.Y + ((wrist.Y - notch.Y) * 0.45f));
        }

        Ink.Line(c, quills, Tint.Darken(col, 0.35f), kit.Outline * 0.5f);
    }
}
