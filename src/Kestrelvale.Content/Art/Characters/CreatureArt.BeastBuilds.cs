using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>
/// How ordinary four-legged enemies differ from the kings of their kind: a wolf is lean and deep-chested
/// with a real muzzle and a low brush of a tail; and the faces of the lizards.
/// </summary>
public static partial class CreatureArt
{
    /// <summary>An ordinary beast's build where it differs from the shape its kind's king is built from.</summary>
    private static BeastShape OrdinaryBuild(CreatureKind kind, BeastShape b) => kind switch
    {
        CreatureKind.Wolf => b with { Ry = 37, LegW = 13.5f, Head = 38, Snout = BeastSnout.Muzzle, Tail = BeastTail.Brush },
        // a boar stands low on short legs under a heavy head; a toad's head is no wider than its shoulders
        CreatureKind.Boar => b with { Leg = 22, LegW = 16, Head = 50 },
        CreatureKind.Toad => b with { Head = 36 },
        CreatureKind.Bear => b with { Head = 50, LegW = 21, Leg = 50 },
        CreatureKind.Mammoth => b with { Head = 52, Tail = BeastTail.Stub },
        _ => b,
    };

    /// <summary>A wolf's narrow muzzle: a paler lower cheek, a black nose at its tip and a mouth line running back.</summary>
    private static void WolfMuzzle(CreatureKit kit, SKCanvas c, float r, float cx)
    {
        var s = kit.Blueprint;
        using (var muzzle = Shapes.Smooth([new(cx - (r * 0.45f), r * 0.42f), new(cx - (r * 1.2f), r * 0.2f), new(cx - (r * 1.62f), r * 0.02f), new(cx - (r * 1.58f), -r * 0.22f), new(cx - (r * 1.0f), -r * 0.34f), new(cx - (r * 0.4f), -r * 0.35f)]))
        {
            kit.Shape(c, muzzle, s.Body);
            c.Save();
            c.ClipPath(muzzle, SKClipOperation.Intersect, true);
            using var cheek = Shapes.Ellipse(cx - (r * 0.95f), -r * 0.32f, r * 0.75f, r * 0.2f);
            Ink.Flat(c, cheek, s.Belly);
            c.Restore();
        }

        using (var nose = Shapes.Smooth([new(cx - (r * 1.68f), r * 0.04f), new(cx - (r * 1.5f), r * 0.14f), new(cx - (r * 1.38f), r * 0.02f), new(cx - (r * 1.55f), -r * 0.1f)]))
        {
            kit.Shape(c, nose, new SKColor(34, 30, 38), 0.3f);
        }

        using var mouth = new SKPath();
        mouth.MoveTo(cx - (r * 1.5f), -r * 0.2f);
        mouth.QuadTo(cx - (r * 1.0f), -r * 0.26f, cx - (r * 0.55f), -r * 0.12f);
        Ink.Line(c, mouth, Tint.Outline(s.Body), kit.Outline * 0.6f);
        using var brow = new SKPath();
        brow.MoveTo(cx - (r * 0.7f), r * 0.45f);
        brow.LineTo(cx - (r * 0.1f), r * 0.5f);
        Ink.Line(c, brow, Tint.Darken(s.Body, 0.35f), kit.Outline * 0.7f);
    }

    /// <summary>A wolf's bushy tail, carried low and curving down from the rump, with a pale tip.</summary>
    private static void WolfBrush(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        using var brush = Shapes.Smooth([new(-6, 4), new(22, 8), new(50, -6), new(70, -34), new(66, -52), new(52, -40), new(30, -18), new(2, -10)]);
        kit.Shape(c, brush, s.Body);
        c.Save();
        c.ClipPath(brush, SKClipOperation.Intersect, true);
        using var tip = Shapes.Ellipse(64, -46, 16, 14);
        Ink.Flat(c, tip, s.Belly, 3);
        c.Restore();
        using var fur = new SKPath();
        foreach (var (x, y) in new[] { (24f, 2f), (40f, -8f), (52f, -22f) })
        {
            fur.MoveTo(x, y);
            fur.LineTo(x + 8, y - 9);
        }

        Ink.Line(c, fur, Tint.Darken(s.Body, 0.3f), kit.Outline * 0.5f);
    }

    /// <summary>A lizard's blunt rounded snout: a long smiling mouth line and a nostril near its tip.</summary>
    private static void ReptileSnout(CreatureKit kit, SKCanvas c, float r, float cx)
    {
        var s = kit.Blueprint;
        using (var snout = Shapes.Smooth([new(cx - (r * 0.4f), r * 0.5f), new(cx - (r * 1.15f), r * 0.35f), new(cx - (r * 1.5f), r * 0.05f), new(cx - (r * 1.42f), -r * 0.3f), new(cx - (r * 0.8f), -r * 0.45f), new(cx - (r * 0.3f), -r * 0.42f)]))
        {
            kit.Shape(c, snout, s.Body);
            c.Save();
            c.ClipPath(snout, SKClipOperation.Intersect, true);
            using var chin = Shapes.Ellipse(cx - (r * 0.8f), -r * 0.45f, r * 0.8f, r * 0.2f);
            Ink.Flat(c, chin, s.Belly);
            c.Restore();
        }

        using var mouth = new SKPath();
        mouth.MoveTo(cx - (r * 1.45f), -r * 0.12f);
        mouth.QuadTo(cx - (r * 0.9f), -r * 0.3f, cx - (r * 0.15f), -r * 0.02f);
        Ink.Line(c, mouth, Tint.Outline(s.Body), kit.Outline * 0.7f);
        using var nostril = Shapes.Ellipse(cx - (r * 1.3f), r * 0.16f, r * 0.06f, r * 0.05f);
        Ink.Flat(c, nostril, Tint.Outline(s.Body));
        using var spots = new SKPath();
        foreach (var (x, y) in new[] { (-0.9f, 0.3f), (-0.6f, 0.42f), (-0.3f, 0.62f), (0.1f, 0.7f) })
        {
            spots.AddOval(new SKRect(cx + (r * x) - (r * 0.05f), (r * y) - (r * 0.05f), cx + (r * x) + (r * 0.05f), (r * y) + (r * 0.05f)));
        }

        Ink.Flat(c, spots, Tint.Darken(s.Body, 0.3f));
    }

    /// <summary>A thief's bulging sack slung on its back, tied at the neck, a strap across its chest and a coin peeking out.</summary>
    private static void LootSack(CreatureKit kit, SKCanvas c, BeastShape b)
    {
        var burlap = new SKColor(184, 150, 104);
        using (var strap = new SKPath())
        {
            strap.MoveTo(b.Rx * 0.2f, b.Ry * 1.1f);
            strap.QuadTo(-b.Rx * 0.35f, b.Ry * 0.3f, -b.Rx * 0.62f, -b.Ry * 0.3f);
            Ink.Line(c, strap, Tint.Outline(burlap), kit.Outline * 2.2f);
            Ink.Line(c, strap, Tint.Darken(burlap, 0.3f), kit.Outline * 1.1f);
        }

        using (var sack = Shapes.Smooth([new(-b.Rx * 0.15f, b.Ry * 0.85f), new(-b.Rx * 0.05f, b.Ry * 1.55f), new(b.Rx * 0.45f, b.Ry * 1.75f), new(b.Rx * 0.75f, b.Ry * 1.35f), new(b.Rx * 0.6f, b.Ry * 0.8f)]))
        {
            kit.Shape(c, sack, burlap);
        }

        using (var neck = Shapes.Ellipse(b.Rx * 0.02f, b.Ry * 1.55f, b.Ry * 0.16f, b.Ry * 0.12f))
        {
            kit.Shape(c, neck, Tint.Darken(burlap, 0.2f), 0.4f);
        }

        using var coin = Shapes.Ellipse(-b.Rx * 0.08f, b.Ry * 1.72f, b.Ry * 0.16f, b.Ry * 0.14f);
        kit.Shape(c, coin, new SKColor(240, 196, 64), 0.4f);
    }
}
