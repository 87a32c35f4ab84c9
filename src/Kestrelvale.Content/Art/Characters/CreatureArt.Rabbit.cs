/*
 * Paints a rabbit's torso, legs and head, with y up and negative x forward. Torso and legs take
 * their proportions from the shared beast shape, and the head scales from a single radius. The
 * head method also calls the ear and horn helpers: the ear helper only returns a path for its
 * caller to fill and dispose of, whereas the horn helper paints directly. Shapes overlap on
 * purpose, so the order of drawing decides which joins stay hidden. Markings that overrun their
 * shape are clipped to it between a save and a restore.
 */
using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>
/// A horned rabbit sitting up on its haunches: a round body arched high at the back, great folded hind
/// legs on long flat feet, slim forelegs, long ears and a spiral horn on its brow.
/// </summary>
public static partial class CreatureArt
{
    private static void RabbitTorso(CreatureKit kit, SKCanvas c, BeastShape b)
    {
        var s = kit.Blueprint;
        using var body = Shapes.Smooth([new(-b.Rx * 0.8f, b.Ry * 0.25f), new(-b.Rx * 0.55f, b.Ry * 0.82f), new(b.Rx * 0.05f, b.Ry * 1.02f), new(b.Rx * 0.72f, b.Ry * 0.75f), new(b.Rx, b.Ry * 0.05f), new(b.Rx * 0.75f, -b.Ry * 0.7f), new(0, -b.Ry * 0.95f), new(-b.Rx * 0.65f, -b.Ry * 0.7f)]);
        kit.Shape(c, body, s.Body);
        c.Save();
        // The chest patch reaches forward to -0.95 Rx, past the body's front at about -0.8 Rx, so
        // it is clipped to the body. The clip is lifted before the ruff, whose tufts stick out
        // over the edge.
        c.ClipPath(body, SKClipOperation.Intersect, true);
        using (var chest = Shapes.Ellipse(-b.Rx * 0.45f, -b.Ry * 0.4f, b.Rx * 0.5f, b.Ry * 0.55f))
        {
            Ink.Flat(c, chest, s.Belly, 3);
        }

        c.Restore();

        // a fluffy ruff of fur where the chest meets the neck
        using var ruff = new SKPath();
        foreach (var (x, y) in new[] { (-0.78f, 0.1f), (-0.7f, -0.15f), (-0.6f, -0.4f) })
        {
            ruff.MoveTo(b.Rx * x, b.Ry * y);
            // Each tuft ends 0.22 Ry below its start and bulges forward through the control point.
            // The first runs from (-0.78 Rx, 0.1 Ry) to (-0.8 Rx, -0.12 Ry).
            ruff.QuadTo(b.Rx * (x - 0.1f), b.Ry * (y - 0.1f), b.Rx * (x - 0.02f), b.Ry * (y - 0.22f));
        }

        Ink.Line(c, ruff, Tint.Outline(s.Body), kit.Outline * 0.7f);
    }

    /// <summary>A hind leg: a great round haunch folded over a long foot lying flat; a foreleg: slim, with a small paw.</summary>
    private static void RabbitLeg(CreatureKit kit, SKCanvas c, BeastShape b, float hipY, SKColor color, bool hind)
    {
        // The hip is the origin and the ground lies at -hipY, so feet are placed by adding
        // multiples of w to -hipY. Leg width therefore sets the size of a foot, and hip height
        // only how far down it sits.
        var w = b.LegW;
        if (!hind)
        {
            // a slim foreleg, a little bent at the wrist
            var wrist = new SKPoint(w * 0.2f, -hipY + (w * 1.6f));
            using var leg = Shapes.Limb(new SKPoint(0, w * 0.3f), wrist, w * 0.8f, w * 0.55f);
            kit.Shape(c, leg, color);
            using var fore = Shapes.Limb(wrist, new SKPoint(-w * 0.35f, -hipY + (w * 0.55f)), w * 0.55f, w * 0.5f);
            kit.Shape(c, fore, color);
            using var paw = Shapes.Ellipse(-w * 0.65f, -hipY + (w * 0.42f), w * 0.85f, w * 0.45f);
            kit.Shape(c, paw, Tint.Lighten(color, 0.08f));
            return;
        }

        using (var foot = Shapes.Smooth([new(w * 1.8f, -hipY + (w * 0.5f)), new(w * 0.4f, -hipY + (w * 0.8f)), new(-w * 1.8f, -hipY + (w * 0.6f)), new(-w * 2.6f, -hipY + (w * 0.3f)), new(-w * 2.4f, -hipY), new(w * 1.6f, -hipY)]))
        {
            kit.Shape(c, foot, Tint.Lighten(color, 0.06f));
        }

        using (var toes = new SKPath())
        {
            // Two short strokes near the front of the foot divide it into three toes.
            foreach (var dx in new[] { -2.2f, -1.8f })
            {
                toes.MoveTo(w * dx, -hipY + (w * 0.05f));
                toes.LineTo(w * (dx + 0.12f), -hipY + (w * 0.4f));
            }

            Ink.Line(c, toes, Tint.Outline(color), kit.Outline * 0.5f);
        }

        // The haunch's height follows hipY and its breadth follows w. It is painted last to cover
        // the top of the foot: with w = 10 and hipY = 50 it reaches down to -45, while the foot
        // rises to -42.
        using var haunch = Shapes.Smooth([new(-w * 1.9f, -hipY * 0.55f), new(-w * 1.2f, hipY * 0.05f), new(w * 0.8f, hipY * 0.12f), new(w * 2.3f, -hipY * 0.3f), new(w * 1.9f, -hipY * 0.8f), new(-w * 0.6f, -hipY * 0.9f)]);
        kit.Shape(c, haunch, color);
    }

    private static void RabbitHead(CreatureKit kit, SKCanvas c, float r)
    {
        var s = kit.Blueprint;
        // The head's centre lies ahead of the pivot, and every feature is measured from cx, so
        // changing this one number moves the whole face, ears and horn together.
        var cx = -r * 0.45f;
        // the far ear laid back, the near one up: long, with a pink inside
        foreach (var (dx, turn, shade) in new[] { (0.35f, 66f, 0.18f), (0.05f, 82f, 0f) })
        {
            // The roots lie inside the head's outline, and the head is painted afterwards to hide
            // them. The far ear comes first in the list so that the near one overlaps it.
            var root = new SKPoint(cx + (r * dx), r * 0.55f);
            var fur = Tint.Darken(s.Body, shade);
            using var ear = RabbitEar(root, turn, r * 1.7f, r * 0.62f);
            kit.Shape(c, ear, fur);
            // The pink starts r * 0.2 higher and is shorter and narrower than the ear, which
            // leaves a border of fur. Its colour is mixed from fur, so the far ear's inside is
            // shaded too.
            using var inner = RabbitEar(new SKPoint(root.X, root.Y + (r * 0.2f)), turn, r * 1.3f, r * 0.3f);
            Ink.Flat(c, inner, Tint.Mix(fur, new SKColor(236, 150, 160), 0.35f));
        }

        using (var head = Shapes.Smooth([new(cx - (r * 0.98f), -r * 0.12f), new(cx - (r * 0.62f), r * 0.62f), new(cx + (r * 0.3f), r * 0.8f), new(cx + (r * 0.85f), r * 0.2f), new(cx + (r * 0.55f), -r * 0.55f), new(cx - (r * 0.5f), -r * 0.62f)]))
        {
            kit.Shape(c, head, s.Body);
            c.Save();
            c.ClipPath(head, SKClipOperation.Intersect, true);
            using var cheek = Shapes.Ellipse(cx - (r * 0.55f), -r * 0.35f, r * 0.5f, r * 0.32f);
            Ink.Flat(c, cheek, s.Belly, 2);
            c.Restore();
        }

        using (var nose = Shapes.Polygon(new SKPoint(cx - (r * 1.0f), -r * 0.02f), new SKPoint(cx - (r * 0.84f), r * 0.02f), new SKPoint(cx - (r * 0.9f), -r * 0.14f)))
        {
            kit.Shape(c, nose, new SKColor(226, 120, 136), 0.3f);
        }

        using (var mouth = new SKPath())
        {
            // The line starts exactly at the nose's lowest corner, so moving the nose means moving
            // this point as well.
            mouth.MoveTo(cx - (r * 0.9f), -r * 0.14f);
            mouth.LineTo(cx - (r * 0.9f), -r * 0.28f);
            mouth.QuadTo(cx - (r * 0.78f), -r * 0.36f, cx - (r * 0.68f), -r * 0.26f);
            Ink.Line(c, mouth, Tint.Outline(s.Body), kit.Outline * 0.55f);
        }

        // The teeth's top edge is at -0.28 r, where the mouth line turns, so they seem to hang
        // from the lip.
        using (var teeth = Shapes.RoundRect(cx - (r * 0.96f), -r * 0.42f, r * 0.14f, r * 0.14f, r * 0.03f))
        {
            kit.Shape(c, teeth, new SKColor(252, 250, 244), 0.2f);
        }

        kit.Eye(c, cx - (r * 0.3f), r * 0.2f, r * 0.2f);
        // Horns acts only as a switch here: one horn is drawn for any count above zero. It comes
        // after the head so that its base shows on the brow.
        if (s.Horns > 0)
        {
            RabbitHorn(kit, c, new SKPoint(cx - (r * 0.42f), r * 0.55f), r);
        }
    }

    /// <summary>A long ear from its root in a direction (degrees): widest past its middle, with a round tip.</summary>
    private static SKPath RabbitEar(SKPoint root, float turn, float length, float width)
    {
        var a = turn * MathF.PI / 180;
        var d = new SKPoint(MathF.Cos(a), MathF.Sin(a));
        var n = new SKPoint(-d.Y, d.X);
        // Turns ear measures into canvas points: along is a fraction of the length in direction d,
        // across a fraction of the width along the normal n. For a turn of 90 degrees, At(1, 0) is
        // straight above the root by the full length.
        SKPoint At(float along, float across) => new(root.X + (d.X * length * along) + (n.X * width * across), root.Y + (d.Y * length * along) + (n.Y * width * across));
        return Shapes.Smooth([At(0, -0.4f), At(0.55f, -0.55f), At(0.9f, -0.35f), At(1f, 0), At(0.9f, 0.35f), At(0.55f, 0.5f), At(0, 0.4f)]);
    }

    /// <summary>One spiral horn rising forward from the brow, banded where it twists.</summary>
    private static void RabbitHorn(CreatureKit kit, SKCanvas c, SKPoint root, float r)
    {
        var s = kit.Blueprint;
        using var horn = Shapes.Horn(root, 112, r * 1.05f, r * 0.36f, -0.08f);
        kit.Shape(c, horn, s.Accent, 0.6f);
        c.Save();
        c.ClipPath(horn, SKClipOperation.Intersect, true);
        using var bands = new SKPath();
        // This must use the same 112 degrees as the horn above, or the bands will drift off it.
        // The angle leans forward, with a direction of about (-0.37, 0.93).
        var along = new SKPoint(MathF.Cos(112 * MathF.PI / 180), MathF.Sin(112 * MathF.PI / 180));
        for (var i = 1; i <= 4; i++)
        {
            // Bands sit 0.21, 0.42, 0.63 and 0.84 r from the root of a horn 1.05 r long, leaving
            // the tip bare. Each is about 0.5 r wide, more than the horn's 0.36 r, and the clip
            // cuts it to the edges.
            var at = new SKPoint(root.X + (along.X * r * 0.21f * i), root.Y + (along.Y * r * 0.21f * i));
            bands.MoveTo(at.X - (r * 0.25f), at.Y - (r * 0.12f));
            bands.LineTo(at.X + (r * 0.25f), at.Y + (r * 0.05f));
        }

        Ink.Line(c, bands, Tint.Darken(s.Accent, 0.4f), kit.Outline * 0.55f);
        c.Restore();
    }
}
