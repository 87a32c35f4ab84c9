using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>
/// A spider queen stands as no ordinary spider does: reared up on six walking legs, her first pair raised
/// high to strike, a crowned head before a fan of web, and a great marked abdomen behind. An advanced
/// queen's raised legs end in scythes and her abdomen is ridged with spikes and burning marks.
/// </summary>
public static partial class CreatureArt
{
    private const float QueenBodyY = 92f;

    // Where the queen's parts hang on her body, in plan units around the body's pivot.
    private static readonly SKPoint QueenHead = new(-78, 44);
    private static readonly SKPoint QueenShoulder = new(-40, 46);

    private static CreatureRig SpiderQueen(CreatureKit kit)
    {
        var s = kit.Blueprint;
        kit.Ground(130);
        kit.Part("Web", "Body", QueenHead.X + 22, QueenHead.Y + 18, 120, -8, PartRole.Frame, c => QueenWeb(kit, c));
        float[] reach = [-70f, 6f, 78f];
        for (var i = 0; i < reach.Length; i++)
        {
            var root = new SKPoint(-30 + (i * 20f), QueenBodyY - 10);
            var r = reach[i];
            kit.Part($"LegFar{i + 1}", null, root.X + 12, root.Y + 4, 150, -4, PartRole.LegBack, c => QueenLeg(kit, c, kit.Dark(0.45f), r + 14, i), 0);
            kit.Part($"Leg{i + 1}", null, root.X, root.Y, 150, 2, PartRole.LegFront, c => QueenLeg(kit, c, s.Body, r, i), 0);
        }

        kit.Part("ForelegFar", "Body", QueenShoulder.X + 14, QueenShoulder.Y + 4, 150, -3, PartRole.ArmBack, c => RaisedForeleg(kit, c, kit.Dark(0.45f), 0.92f), -16);
        kit.Part("Body", null, 10, QueenBodyY, 190, 0, PartRole.Body, c => QueenBody(kit, c));
        kit.Part("Foreleg", "Body", QueenShoulder.X, QueenShoulder.Y, 150, 1, PartRole.ArmFront, c => RaisedForeleg(kit, c, s.Body, 1f));
        kit.Part("Head", "Body", QueenHead.X, QueenHead.Y, 90, 3, PartRole.Head, c => QueenHeadPart(kit, c));
        kit.Part("Jaw", "Head", -20, -22, 70, 4, PartRole.Jaw, c => QueenFangs(kit, c));
        return kit.Finish(250, 300, QueenBodyY);
    }

    /// <summary>A walking leg: up from the body to a high knee, then down to a pointed foot; the front legs reach forward, the last back.</summary>
    private static void QueenLeg(CreatureKit kit, SKCanvas c, SKColor col, float reach, int index)
    {
        // The front pair's knee stays low, clear of her head; the middle pair stands highest.
        var knee = new SKPoint(reach * 0.45f, index switch { 0 => 30f, 1 => 52f, _ => 42f });
        var foot = new SKPoint(reach * 1.2f, -QueenBodyY + 10);
        using var upper = Shapes.Limb(new SKPoint(0, 0), knee, 10, 7);
        kit.Shape(c, upper, col);
        using var lower = Shapes.Limb(knee, foot, 7, 3);
        kit.Shape(c, lower, col);
        LegBands(kit, c, knee, foot, col);
    }

    /// <summary>The first pair raised high over her head and bent forward to strike; an advanced queen's end in scythes.</summary>
    private static void RaisedForeleg(CreatureKit kit, SKCanvas c, SKColor col, float scale)
    {
        c.Scale(scale);
        var knee = new SKPoint(-36, 84);
        var tip = new SKPoint(-84, 146);
        using var upper = Shapes.Limb(new SKPoint(0, 0), knee, 11, 8);
        kit.Shape(c, upper, col);
        using var lower = Shapes.Limb(knee, tip, 8, 4);
        kit.Shape(c, lower, col);
        LegBands(kit, c, knee, tip, col);
        if (kit.Blueprint.Fierce)
        {
            using var scythe = Shapes.Horn(tip, 245, 50, 15, -0.55f);
            kit.Shape(c, scythe, Tint.Lighten(kit.Blueprint.Accent, 0.1f), 0.5f);
        }
    }

    /// <summary>Silk strung behind her head: spokes fanning up and out, sagging threads between them.</summary>
    private static void QueenWeb(CreatureKit kit, SKCanvas c)
    {
        const int spokes = 7;
        const float radius = 104f;
        var silk = new SKColor(236, 236, 248, 210);
        using var lines = new SKPath();
        var ends = new SKPoint[spokes];
        for (var i = 0; i < spokes; i++)
        {
            var a = (20f + (i * 140f / (spokes - 1))) * MathF.PI / 180f;
            ends[i] = new SKPoint(MathF.Cos(a) * radius, MathF.Sin(a) * radius);
            lines.MoveTo(0, 0);
            lines.LineTo(ends[i]);
        }

        foreach (var f in new[] { 0.35f, 0.62f, 0.88f })
        {
            lines.MoveTo(ends[0].X * f, ends[0].Y * f);
            for (var i = 1; i < spokes; i++)
            {
                var mid = new SKPoint((ends[i - 1].X + ends[i].X) * 0.5f * f * 0.86f, (ends[i - 1].Y + ends[i].Y) * 0.5f * f * 0.86f);
                lines.QuadTo(mid, new SKPoint(ends[i].X * f, ends[i].Y * f));
            }
        }

        Ink.Line(c, lines, Tint.Darken(kit.Blueprint.Body, 0.5f).WithAlpha(160), 4.5f);
        Ink.Line(c, lines, silk, 2.2f);
    }

    /// <summary>The swollen abdomen raised behind her, the reared-up thorax before it, and what she wears on them.</summary>
    private static void QueenBody(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        using var abdomen = Shapes.Smooth([new(6, 8), new(40, 66), new(110, 88), new(168, 56), new(176, 6), new(136, -34), new(60, -36), new(18, -16)]);
        kit.Shape(c, abdomen, s.Body);
        QueenMarkings(kit, c, abdomen);
        using var spinneret = Shapes.Horn(new SKPoint(170, 0), -20, 22, 18, 0.1f);
        kit.Shape(c, spinneret, Tint.Darken(s.Body, 0.2f), 0.5f);
        if (s.Fierce)
        {
            using var ridge = Shapes.Spikes(new SKPoint(168, 58), new SKPoint(44, 70), 7, 22);
            kit.Shape(c, ridge, s.Accent, 0.6f);
        }

        using var thorax = Shapes.Smooth([new(-70, 40), new(-50, 70), new(-14, 62), new(12, 24), new(0, -6), new(-36, -8), new(-66, 10)]);
        kit.Shape(c, thorax, Tint.Lighten(s.Body, 0.06f));
        using var groove = new SKPath();
        groove.MoveTo(-56, 44);
        groove.QuadTo(-30, 56, -6, 36);
        Ink.Line(c, groove, Tint.Darken(s.Body, 0.35f), kit.Outline * 0.6f);
        // Armour on the thorax only: a plate on the abdomen would hide her marks.
        RegaliaPainter.Plate(kit, c, -32, 34, 30, 24, 30);
    }

    /// <summary>Her marks: pale bands round the abdomen, a bright chevron crest down its back and an hourglass on its flank.</summary>
    private static void QueenMarkings(CreatureKit kit, SKCanvas c, SKPath abdomen)
    {
        var s = kit.Blueprint;
        c.Save();
        c.ClipPath(abdomen, SKClipOperation.Intersect, true);
        using var underside = Shapes.Ellipse(92, -40, 90, 34);
        Ink.Flat(c, underside, Tint.Darken(s.Body, 0.3f));
        for (var i = 0; i < 4; i++)
        {
            using var band = new SKPath();
            var x = 52 + (i * 30);
            band.MoveTo(x - 14, 90);
            band.QuadTo(x + 10, 30, x - 4, -40);
            Ink.Line(c, band, Tint.Darken(s.Body, 0.22f), kit.Outline * 0.8f);
        }

        c.Restore();
        for (var i = 0; i < 4; i++)
        {
            var x = 58 + (i * 28);
            var y = 70 - (Math.Abs(i - 1.3f) * 6);
            using var chevron = Shapes.Polygon(new SKPoint(x - 12, y - 4), new SKPoint(x, y - 16), new SKPoint(x + 12, y - 4), new SKPoint(x, y - 9));
            Ink.Shape(c, chevron, QueenMark(kit), kit.Outline * 0.5f, 0.2f);
        }

        using var glass = Shapes.Polygon(new SKPoint(84, 38), new SKPoint(116, 38), new SKPoint(100, 14), new SKPoint(116, -10), new SKPoint(84, -10), new SKPoint(100, 14));
        Ink.Shape(c, glass, QueenMark(kit), kit.Outline * 0.7f, 0.4f);
        if (s.Fierce)
        {
            Ink.Glow(c, 100, 14, 36, (s.Aura ?? s.Accent).WithAlpha(120));
        }
    }

    /// <summary>The colour of her marks: her accent, or on an advanced queen the fire of her aura.</summary>
    private static SKColor QueenMark(CreatureKit kit) => kit.Blueprint.Aura is { } aura ? Tint.Lighten(aura, 0.25f) : kit.Blueprint.Accent;

    /// <summary>Her head: eight eyes in two rows (the front pair the largest) under her crown.</summary>
    private static void QueenHeadPart(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        using var head = Shapes.Smooth([new(-40, 0), new(-30, 26), new(0, 34), new(28, 18), new(24, -16), new(-8, -28), new(-34, -20)]);
        kit.Shape(c, head, Tint.Lighten(s.Body, 0.08f));
        kit.Eye(c, -24, 6, 9);
        kit.Eye(c, -6, 10, 8);
        foreach (var (x, y, r) in new[] { (-30f, 20f, 4.5f), (-16f, 24f, 4.5f), (-2f, 24f, 4f), (10f, 20f, 3.5f) })
        {
            kit.Eye(c, x, y, r);
        }

        RegaliaPainter.Crown(kit, c, -4, 28, 46);
    }

    /// <summary>Two great fangs hanging from her jaws and the feelers beside them.</summary>
    private static void QueenFangs(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        using var palp = Shapes.Limb(new SKPoint(10, 4), new SKPoint(-26, -20), 6, 4);
        kit.Shape(c, palp, Tint.Darken(s.Body, 0.15f));
        foreach (var dx in new[] { 8f, -6f })
        {
            using var jaw = Shapes.Ellipse(dx, 0, 11, 13);
            kit.Shape(c, jaw, Tint.Darken(s.Body, dx > 0 ? 0.2f : 0f));
            using var fang = Shapes.Horn(new SKPoint(dx - 2, -8), 255, 30, 10, 0.35f);
            kit.Shape(c, fang, Tint.Mix(s.Accent, new SKColor(250, 246, 230), 0.5f), 0.5f);
        }
    }
}
