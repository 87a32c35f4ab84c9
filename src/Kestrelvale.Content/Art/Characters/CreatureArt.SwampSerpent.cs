using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>A swamp serpent: a cobra coiled three times on the ground, its body raised out of the coils under a spread hood.</summary>
public static partial class CreatureArt
{
    // The coils from the bottom up: the back one, the one in front on the ground running right to left,
    // its turn up at the left, and the top one running back to the right, where the body rises.
    private static readonly Tube CoilBack = new(new(-84, 60), new(-44, 40), new(48, 40), new(90, 62), 21, 20);
    private static readonly Tube CoilFront = new(new(100, 42), new(62, 8), new(-62, 8), new(-98, 44), 25, 23);
    private static readonly Tube CoilTurn = new(new(-98, 44), new(-118, 64), new(-116, 86), new(-92, 86), 23, 21);
    private static readonly Tube CoilTop = new(new(-92, 86), new(-50, 88), new(-4, 72), new(34, 86), 21, 19);

    // The raised body from the top coil up to the head: out to the right, up, and over toward the swordsman.
    private static readonly Tube CobraNeck = new(new(0, 0), new(42, 8), new(38, 96), new(-18, 130), 19, 15);

    private const float CobraHeadScale = 1.25f;

    private static readonly HideLook CoilHide = new(1, 12, 13, 5);

    private static CreatureRig SwampSerpent(CreatureKit kit)
    {
        kit.Ground(115);
        kit.Part("Tail", null, 90, 34, 110, -3, PartRole.Tail, c => CobraTail(kit, c));
        kit.Part("Body", null, 0, 0, 150, 0, PartRole.Body, c => CobraCoils(kit, c));
        kit.Part("Neck", "Body", 34, 86, 175, 2, PartRole.Neck, c => CobraHood(kit, c));
        kit.Part("Jaw", "Neck", -11, 128, 135, 3, PartRole.Jaw, c =>
        {
            c.Scale(CobraHeadScale);
            CobraJaw(kit, c);
        }, 18);
        kit.Part("Head", "Neck", -18, 136, 105, 4, PartRole.Head, c =>
        {
            c.Scale(CobraHeadScale);
            CobraHead(kit, c);
        });
        return kit.Finish(245, 240, 80);
    }

    /// <summary>The tail slipping out from under the coils and curling its tip on the ground.</summary>
    private static void CobraTail(CreatureKit kit, SKCanvas c)
    {
        var tail = new Tube(new(0, 0), new(28, -12), new(54, -30), new(82, -14), 18, 3);
        SerpentTube(kit, c, tail, Tint.Darken(kit.Blueprint.Body, 0.08f), new HideLook(1, 6, 10, 2));
    }

    private static void CobraCoils(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        SerpentTube(kit, c, CoilBack, Tint.Darken(s.Body, 0.16f), CoilHide with { BellySide = 0 }, 0.8f);
        SerpentTube(kit, c, CoilFront, s.Body, CoilHide);
        SerpentTube(kit, c, CoilTurn, s.Body, CoilHide with { BellySide = 0, Bands = 1 }, rooted: true);
        SerpentTube(kit, c, CoilTop, Tint.Lighten(s.Body, 0.04f), CoilHide with { BellySide = -1, Plates = 10, Bands = 4 }, rooted: true);
    }

    /// <summary>The raised body and the hood spread behind its top: ribbed, darker at the rim, with a pair of dark marks.</summary>
    private static void CobraHood(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        using (var hood = Shapes.Smooth([new(14, 58), new(-26, 90), new(-40, 124), new(-24, 156), new(14, 166), new(56, 154), new(74, 122), new(58, 84), new(32, 60)]))
        {
            kit.Shape(c, hood, Tint.Darken(s.Body, 0.05f));
            c.Save();
            c.ClipPath(hood, SKClipOperation.Intersect, true);
            using (var rim = Shapes.Ellipse(18, 114, 70, 64))
            using (var inner = Shapes.Ellipse(16, 112, 44, 46))
            using (var ring = rim.Op(inner, SKPathOp.Difference))
            {
                Ink.Flat(c, ring!, Tint.Mix(s.Body, s.Accent, 0.6f));
            }

            // the hood's long ribs fan out from the spine
            using (var ribs = new SKPath())
            {
                foreach (var side in new[] { -1f, 1f })
                {
                    for (var i = 0; i < 4; i++)
                    {
                        var y = 80 + (i * 20);
                        ribs.MoveTo(12 + (side * 8), y);
                        ribs.QuadTo(12 + (side * 34), y + 10, 12 + (side * 50), y + 22 - (i * 8));
                    }
                }

                Ink.Line(c, ribs, Tint.Darken(s.Body, 0.3f).WithAlpha(150), kit.Outline * 0.45f);
            }

            // dark bands across the hood, as its coils are banded
            foreach (var y in new[] { 100f, 138f })
            {
                using var band = Shapes.Ellipse(12, y, 70, 9);
                Ink.Flat(c, band, Tint.Darken(s.Body, 0.35f).WithAlpha(170));
            }

            c.Restore();
        }

        SerpentTube(kit, c, CobraNeck, s.Body, new HideLook(1, 11, 12, 0), rooted: true);
    }
}
