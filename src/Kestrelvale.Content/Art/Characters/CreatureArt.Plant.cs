/*
 * Builds the rig of a plant creature, whose kind decides its stem, crown, face and arms. The entry
 * method registers the parts with the kit, each with a callback that draws around that part's own
 * pivot, and then finishes the rig with its overall measures. Stem height is worked out once and
 * passed on, so that the crown, face and arms stay attached when a treant grows taller. Elders
 * take the same path but swap in wooden arms, bark, thorns and a moss beard.
 */
using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

public static partial class CreatureArt
{
    // Kinds: flower, mushroom, cactus, maple, treant, maneater.
    private static CreatureRig Plant(CreatureKit kit)
    {
        var s = kit.Blueprint;
        // A treant's stem is 135 units high and the others' 100. Measures multiplied by tall or
        // stemH follow, while plain numbers, such as the eyes' x positions, stay the same for
        // both.
        var tall = s.Kind == CreatureKind.Treant ? 1.35f : 1f;
        var stemH = 100f * tall;
        kit.Ground(70 * tall);
        kit.Part("Body", null, 0, 0, 170 * tall, 0, PartRole.Body, c => PlantStem(kit, c, tall, stemH));
        var elder = IsElder(s);
        kit.Part("ArmBack", "Body", 12, stemH * 0.55f, elder ? 120 : 100, -1, PartRole.ArmBack, c =>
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
        // The pivot is the top of the stem, so crowns are drawn upwards from y = 0. Order 2 puts
        // the crown in front of the body (0) and the trunk face (1), but behind the near arm (3).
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
                // Flowers and man-eaters arrive here, as would a kind with no case of its own.
                default:
                    FlowerHead(kit, c);
                    break;
            }

            Horns(kit, c, 0, 60, 30);
        });
        // The other kinds have their face drawn as part of the crown, so a separate face part
        // would give them two.
        if (HasTrunkFace(s.Kind))
        {
            kit.Part("Face", "Body", 0, stemH * 0.5f, elder ? 96 : 60, 1, PartRole.Head, c => TrunkFace(kit, c, stemH));
        }

        // The near arm grows from the front of the stem below the face, so that it never crosses it.
        var (armX, armY) = HasTrunkFace(s.Kind) ? (-StemHalfWidth(s.Kind) + 6, stemH * 0.22f) : (-12f, stemH * 0.5f);
        if (elder)
        {
            if (s.Regalia.HasFlag(Regalia.Weapon))
            {
                // The hand is worked out from the same armX and stemH * 0.3 that place the front
                // arm below. Change them together, or the staff will stand apart from the hand.
                // The staff has no parent part, and its order of 2 lets the arm at 3 cover it.
                var hand = ElderHandAtRest(armX, stemH * 0.3f);
                kit.Part("Staff", null, hand.X, 0, 200, 2, PartRole.Frame, c => ElderStaff(kit, c, hand.Y));
            }

            kit.Part("ArmFront", "Body", armX, stemH * 0.3f, 120, 3, PartRole.ArmFront, c => ElderArm(kit, c, ElderWood(s)), ElderArmTurn);
        }
        else
        {
            // A cactus raises its pad from the side of its stem, as a saguaro does its arms.
            var cactus = s.Kind == CreatureKind.Cactus;
            // With a stem of 100, a cactus arm sits at (-32, 42), just inside the side wall at
            // -34. A mushroom's sits at (-20, 22) and a flower's at (-12, 50).
            kit.Part("ArmFront", "Body", cactus ? -StemHalfWidth(s.Kind) + 2 : armX, cactus ? stemH * 0.42f : armY, 100, 3, PartRole.ArmFront, c => Vine(kit, c, s.Belly), cactus ? -30 : 10);
        }
        return kit.Finish(stemH + (70 * tall), 170 * tall, stemH * 0.6f);
    }

    /// <summary>Roots, then the stem or trunk with its needles, bark and face.</summary>
    private static void PlantStem(CreatureKit kit, SKCanvas c, float tall, float stemH)
    {
        var s = kit.Blueprint;
        var elder = IsElder(s);
        if (s.Kind is CreatureKind.Treant or CreatureKind.Mushroom)
        {
            foreach (var dx in new[] { -1f, 1f })
            {
                // The roots mirror each other: 200 and -20 degrees both point outwards and
                // slightly down, and the bend changes sign with dx. They are drawn before the
                // stem, which hides their inner ends.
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
        // The outline is filled before bark, thorns and needles go on, since it would cover them
        // otherwise.
        kit.Shape(c, stem, elder ? ElderWood(s) : s.Belly);
        if (elder)
        {
            ElderBark(kit, c, stem, stemH);
            ElderThorns(kit, c, stemH);
        }

        if (s.Kind == CreatureKind.Cactus)
        {
            CactusNeedles(c);
        }

        RegaliaPainter.Plate(kit, c, 0, stemH * 0.2f, 40 * tall, 16);
    }

    /// <summary>Kinds whose face sits on a broad stem or trunk rather than on a flower head.</summary>
    private static bool HasTrunkFace(CreatureKind kind) => kind is CreatureKind.Mushroom or CreatureKind.Treant or CreatureKind.Cactus;

    /// <summary>
    /// Half-widths entered by hand to suit the outlines in PlantStem, for placing the near arm. If
    /// a stem's shape changes, its number here must follow. The treant's 36 lies between its waist
    /// of 34 and its top of 40.
    /// </summary>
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
        // The control point lies below the corners, so the mouth curves downwards in the middle.
        // For a stem of 100 the corners are at -15 and the lowest point at -17.5, or -20 when
        // fierce.
        mouth.QuadTo(-2, -stemH * (s.Fierce ? 0.25f : 0.2f), 12, -stemH * 0.15f);
        Ink.Line(c, mouth, Tint.Outline(s.Belly), kit.Outline);
        if (s.Kind == CreatureKind.Cactus)
        {
            // A brute's scowl.
            using var brows = new SKPath();
            // Each brow ends 14 above its eye's centre on the outside and 9 on the inside, and
            // that slope towards the middle makes the frown.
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
            // Left needles start at heights 16 to 106 in steps of 18, and the right ones sit 8
            // higher so the rows are staggered. These fixed numbers suit the cactus because its
            // stem height does not vary.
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
        // The leaf or pad begins short of the vine's end at x = -50 and is painted over it, hiding
        // the cut end of the stroke.
        using var leaf = s.Kind == CreatureKind.Cactus ? Shapes.RoundRect(-62, -10, 22, 40, 11) : Shapes.Leaf(new SKPoint(-48, -6), 200, 34, 20);
        // The leaf's colour comes from the blueprint and not from col, so darkening the far arm's
        // vine leaves its leaf unchanged.
        kit.Shape(c, leaf, s.Kind switch { CreatureKind.Cactus => s.Belly, CreatureKind.Flower or CreatureKind.ManEater => Tint.Lighten(s.Belly, 0.12f), _ => s.Accent });
    }
}
