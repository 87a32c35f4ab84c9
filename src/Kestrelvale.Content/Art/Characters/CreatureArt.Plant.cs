using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

public static partial class CreatureArt
{
    // Kinds: flower, mushroom, cactus, maple, treant, maneater.
    private static CreatureRig Plant(CreatureKit kit)
    {
        var s = kit.Blueprint;
        var tall = s.Kind == CreatureKind.Treant ? 1.35f : 1f;
        var stemH = 100f * tall;
        kit.Ground(70 * tall);
        kit.Part("Body", null, 0, 0, 170 * tall, 0, PartRole.Body, c => PlantStem(kit, c, tall, stemH));
        var elder = IsElder(s);
        kit.Part("ArmBack", "Body", 12, stemH * 0.55f, elder ? 120 : 80, -1, PartRole.ArmBack, c =>
        {
            if (elder)
            {
                ElderArm(kit, c, Tint.Darken(ElderWood(s), 0.2f));
            }
            else
            {
                Vine(kit, c, Tint.Darken(s.Belly, 0.2f));
            }
        }, -150);
        kit.Part("Head", "Body", 2, stemH, 140 * tall, 2, PartRole.Head, c =>
        {
            switch (s.Kind)
            {
                case CreatureKind.Mushroom:
                    MushroomCap(kit, c);
                    break;
                case CreatureKind.Cactus:
                    {
                        using var flower = Shapes.Blob(0, 26, 20, 14, 0.2f, kit.Rng);
                        kit.Shape(c, flower, s.Accent);
                        break;
                    }

                case CreatureKind.Treant or CreatureKind.Maple:
                    Canopy(kit, c);
                    break;
                default:
                    FlowerHead(kit, c);
                    break;
            }

            Horns(kit, c, 0, 60, 30);
        });
        if (HasTrunkFace(s.Kind))
        {
            kit.Part("Face", "Body", 0, stemH * 0.5f, 60, 1, PartRole.Head, c => TrunkFace(kit, c, stemH));
        }

        // The near arm grows from the front of the stem below the face, so that it never crosses it.
        var (armX, armY) = HasTrunkFace(s.Kind) ? (-StemHalfWidth(s.Kind) + 6, stemH * 0.22f) : (-12f, stemH * 0.5f);
        if (elder)
        {
            if (s.Regalia.HasFlag(Regalia.Weapon))
            {
                var hand = ElderHandAtRest(armX, stemH * 0.3f);
                kit.Part("Staff", null, hand.X, 0, 200, 2, PartRole.Frame, c => ElderStaff(kit, c, hand.Y));
            }

            kit.Part("ArmFront", "Body", armX, stemH * 0.3f, 120, 3, PartRole.ArmFront, c => ElderArm(kit, c, ElderWood(s)), ElderArmTurn);
        }
        else
        {
            // A cactus raises its pad from the side of its stem, as a saguaro does its arms.
            var cactus = s.Kind == CreatureKind.Cactus;
            kit.Part("ArmFront", "Body", cactus ? -StemHalfWidth(s.Kind) + 2 : armX, cactus ? stemH * 0.42f : armY, 80, 3, PartRole.ArmFront, c => Vine(kit, c, s.Belly), cactus ? -30 : 10);
        }
        return kit.Finish(stemH + (70 * tall), 170 * tall, stemH * 0.6f);
    }

    private static bool IsElder(CreatureBlueprint s) => s.Kind == CreatureKind.Treant && s.Regalia != Regalia.None;

    /// <summary>Roots, then the stem or trunk with its needles, bark and face.</summary>
    private static void PlantStem(CreatureKit kit, SKCanvas c, float tall, float stemH)
    {
        var s = kit.Blueprint;
        var elder = IsElder(s);
        if (s.Kind is CreatureKind.Treant or CreatureKind.Mushroom)
        {
            foreach (var dx in new[] { -1f, 1f })
            {
                using var root = Shapes.Horn(new SKPoint(dx * 24 * tall, 14), dx < 0 ? 200 : -20, 36 * tall, 20, dx * -0.3f);
                kit.Shape(c, root, Tint.Darken(s.Belly, 0.15f));
            }
        }

        using var stem = s.Kind switch
        {
            CreatureKind.Cactus => Shapes.RoundRect(-34, 0, 68, stemH + 20, 34),
            CreatureKind.Treant => Shapes.Smooth([new(-44, 0), new(-34, stemH * 0.6f), new(-40, stemH), new(40, stemH), new(34, stemH * 0.6f), new(44, 0), new(0, -6)]),
            CreatureKind.Mushroom => Shapes.Smooth([new(-34, 0), new(-26, stemH * 0.7f), new(-20, stemH), new(20, stemH), new(26, stemH * 0.7f), new(34, 0), new(0, -6)]),
            _ => Shapes.Limb(new SKPoint(0, 0), new SKPoint(4, stemH), 16, 11),
        };
        kit.Shape(c, stem, elder ? ElderWood(s) : s.Belly);
        if (elder)
        {
            ElderBark(kit, c, stem, stemH);
        }

        if (s.Kind == CreatureKind.Cactus)
        {
            CactusNeedles(c);
        }

        RegaliaPainter.Plate(kit, c, 0, stemH * 0.2f, 40 * tall, 16);
    }

    /// <summary>Kinds whose face sits on a broad stem or trunk rather than on a flower head.</summary>
    private static bool HasTrunkFace(CreatureKind kind) => kind is CreatureKind.Mushroom or CreatureKind.Treant or CreatureKind.Cactus;

    private static float StemHalfWidth(CreatureKind kind) => kind switch
    {
        CreatureKind.Cactus => 34f,
        CreatureKind.Treant => 36f,
        CreatureKind.Mushroom => 26f,
        _ => 14f,
    };

    /// <summary>Eyes and a mouth on a stem or trunk, around a pivot halfway up it.</summary>
    private static void TrunkFace(CreatureKit kit, SKCanvas c, float stemH)
    {
        var s = kit.Blueprint;
        kit.Eye(c, -14, stemH * 0.05f, 11);
        kit.Eye(c, 12, stemH * 0.07f, 10);
        using var mouth = new SKPath();
        mouth.MoveTo(-16, -stemH * 0.15f);
        mouth.QuadTo(-2, -stemH * (s.Fierce ? 0.25f : 0.2f), 12, -stemH * 0.15f);
        Ink.Line(c, mouth, Tint.Outline(s.Belly), kit.Outline);
        if (s.Kind == CreatureKind.Cactus)
        {
            // A brute's scowl.
            using var brows = new SKPath();
            brows.MoveTo(-26, stemH * 0.05f + 14);
            brows.LineTo(-6, stemH * 0.05f + 9);
            brows.MoveTo(2, stemH * 0.07f + 9);
            brows.LineTo(22, stemH * 0.07f + 14);
            Ink.Line(c, brows, Tint.Outline(s.Belly), kit.Outline * 1.2f);
        }

        if (IsElder(s))
        {
            MossBeard(kit, c, -2, -stemH * 0.2f);
        }
    }

    private static void CactusNeedles(SKCanvas c)
    {
        using var needles = new SKPath();
        for (var i = 0; i < 6; i++)
        {
            var yy = 16 + (i * 18);
            needles.MoveTo(-30, yy);
            needles.LineTo(-40, yy + 4);
            needles.MoveTo(30, yy + 8);
            needles.LineTo(40, yy + 12);
        }

        Ink.Line(c, needles, new SKColor(250, 240, 200), 2.5f);
    }

    /// <summary>A curling vine arm ending in a leaf (a pad on a cactus).</summary>
    private static void Vine(CreatureKit kit, SKCanvas c, SKColor col)
    {
        var s = kit.Blueprint;
        using var v = new SKPath();
        v.MoveTo(0, 0);
        v.CubicTo(-20, -10, -36, 10, -50, -6);
        Ink.Line(c, v, Tint.Outline(col), 12);
        Ink.Line(c, v, col, 7);
        using var leaf = s.Kind == CreatureKind.Cactus ? Shapes.RoundRect(-62, -10, 22, 40, 11) : Shapes.Leaf(new SKPoint(-48, -6), 200, 34, 20);
        kit.Shape(c, leaf, s.Kind switch { CreatureKind.Cactus => s.Belly, CreatureKind.Flower or CreatureKind.ManEater => Tint.Lighten(s.Belly, 0.12f), _ => s.Accent });
    }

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

    /// <summary>An elder treant's bark: deep furrows and a knot-hole over its trunk.</summary>
    private static void ElderBark(CreatureKit kit, SKCanvas c, SKPath trunk, float height)
    {
        var bark = Tint.Darken(kit.Blueprint.Belly, 0.4f);
        c.Save();
        c.ClipPath(trunk, SKClipOperation.Intersect, true);
        using var furrows = new SKPath();
        foreach (var x in new[] { -30f, -8f, 20f, 36f })
        {
            furrows.MoveTo(x, -4);
            furrows.CubicTo(x + 8, height * 0.3f, x - 8, height * 0.6f, x + 4, height + 4);
        }

        Ink.Line(c, furrows, bark, kit.Outline * 0.8f);
        using var knot = Shapes.Ellipse(22, height * 0.22f, 7, 10);
        Ink.Flat(c, knot, bark);
        c.Restore();
    }

    /// <summary>An elder treant's bare, gnarled boughs reaching up and out of its crown of leaves like antlers.</summary>
    private static void ElderBoughs(CreatureKit kit, SKCanvas c)
    {
        var s = kit.Blueprint;
        var wood = ElderWood(s);
        foreach (var side in new[] { -1f, 1f })
        {
            using var bough = new SKPath();
            bough.MoveTo(side * 20, 20);
            bough.QuadTo(side * 70, 40, side * 96, 96);
            bough.MoveTo(side * 62, 48);
            bough.QuadTo(side * 92, 48, side * 112, 58);
            bough.MoveTo(side * 84, 76);
            bough.LineTo(side * 76, 112);
            Ink.Line(c, bough, Tint.Outline(wood), 15);
            Ink.Line(c, bough, wood, 9);
        }
    }
}
