using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>What crowns a plant's stem: a spotted mushroom cap, a crown of leaves (a maple sprite's with a face), a flower with its face.</summary>
public static partial class CreatureArt
{
    private static void MushroomCap(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        using var cap = Shapes.Smooth([new(-80, 4), new(-56, 50), new(0, 70), new(56, 50), new(80, 4), new(0, -10)]);
        kit.Shape(c, cap, s.Body);
        foreach (var (x, y, rr) in new[] { (-40f, 30f, 10f), (6f, 48f, 12f), (44f, 22f, 9f) })
        {
            using var spot = Shapes.Ellipse(x, y, rr, rr * 0.8f);
            Ink.Flat(c, spot, Tint.Lighten(s.Body, 0.7f));
        }
    }

    /// <summary>A crown of leaf clumps (an elder treant's with bare boughs reaching out of it).</summary>
    private static void Canopy(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        if (IsElder(s))
        {
            ElderBoughs(kit, c);
        }

        if (s.Kind == CreatureKind.Maple)
        {
            // A maple leaf's five points show around the crown.
            foreach (var dir in new[] { 90f, 38f, 142f, -8f, 188f })
            {
                using var point = Shapes.Leaf(new SKPoint(0, 40), dir, 96, 46);
                kit.Shape(c, point, Tint.Darken(s.Body, 0.08f));
            }
        }

        for (var i = 0; i < 6; i++)
        {
            var a = (i / 6f * MathF.PI) + 0.2f;
            using var clump = Shapes.Blob(MathF.Cos(a) * 50, 24 + (MathF.Sin(a) * 46), 36, 32, 0.15f, kit.Rng);
            kit.Shape(c, clump, i % 2 == 0 ? s.Body : Tint.Darken(s.Body, 0.12f));
        }

        using var top = Shapes.Blob(0, 56, 44, 38, 0.15f, kit.Rng);
        kit.Shape(c, top, Tint.Lighten(s.Body, 0.08f));
        if (s.Kind == CreatureKind.Maple)
        {
            // A sprite's face looks out of its leaves.
            kit.Eye(c, -16, 40, 10);
            kit.Eye(c, 10, 42, 9);
            using var smile = new SKPath();
            smile.MoveTo(-14, 22);
            smile.QuadTo(-3, 14, 8, 22);
            Ink.Line(c, smile, Tint.Outline(s.Body), kit.Outline * 0.8f);
        }
    }

    /// <summary>A flower head: petals around a face (a mouth full of teeth for the man-eater).</summary>
    private static void FlowerHead(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        var petals = 7;
        for (var i = 0; i < petals; i++)
        {
            using var petal = Shapes.Leaf(new SKPoint(0, 34), (i * 360f / petals) + 10, 58, 40);
            kit.Shape(c, petal, i % 2 == 0 ? s.Body : Tint.Lighten(s.Body, 0.12f));
        }

        using var face = Shapes.Ellipse(0, 34, 34, 32);
        kit.Shape(c, face, s.Accent);
        if (s.Kind == CreatureKind.ManEater)
        {
            using var maw = Shapes.Ellipse(-4, 28, 24, 16);
            Ink.Flat(c, maw, new SKColor(90, 10, 30));
            using var teeth = Shapes.Spikes(new SKPoint(-26, 40), new SKPoint(18, 40), 5, -10);
            Ink.Shape(c, teeth, Bone, kit.Outline * 0.5f, 0.2f);
            kit.Eye(c, -14, 52, 8);
            kit.Eye(c, 10, 52, 7);
        }
        else
        {
            kit.Eye(c, -12, 40, 9);
            kit.Eye(c, 10, 41, 8);
            using var mouth = new SKPath();
            mouth.MoveTo(-10, 24);
            mouth.QuadTo(0, 18, 10, 24);
            Ink.Line(c, mouth, Tint.Outline(s.Accent), kit.Outline * 0.8f);
        }
    }
}
