using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>What makes an elder treant more than a tree spirit: gnarled branch arms with twig fingers, a staff crowned with a glowing seed, a beard of moss.</summary>
public static partial class CreatureArt
{
    // The near arm reaches forward and a little up, its hand resting on the staff.
    private const float ElderArmTurn = -20f;

    private static readonly SKColor Moss = new(92, 140, 70);

    private static SKColor ElderWood(CreatureBlueprint s) => Tint.Mix(s.Belly, Wood, 0.6f);

    // Where the near arm's twig fingers close, in the arm's own space.
    private static readonly SKPoint ElderHand = new(-66, 4);

    /// <summary>Where the near arm's hand rests, from the shoulder at (x, y), in the body's space.</summary>
    private static SKPoint ElderHandAtRest(float x, float y)
    {
        var a = ElderArmTurn * MathF.PI / 180f;
        return new SKPoint(x + (ElderHand.X * MathF.Cos(a)) - (ElderHand.Y * MathF.Sin(a)), y + (ElderHand.X * MathF.Sin(a)) + (ElderHand.Y * MathF.Cos(a)));
    }

    /// <summary>A thick, bending branch from the trunk ending in three twig fingers, with a sprig of leaves on it.</summary>
    private static void ElderArm(CreatureKit kit, SKCanvas c, SKColor wood)
    {
        var s = kit.Blueprint;
        using (var branch = new SKPath())
        {
            branch.MoveTo(0, 0);
            // Bowed away from the face, so that raised for a blow it still clears it.
            branch.CubicTo(-22, -8, -44, 12, ElderHand.X, ElderHand.Y);
            Ink.Line(c, branch, Tint.Outline(wood), 22);
            Ink.Line(c, branch, wood, 15);
        }

        foreach (var dir in new[] { 140f, 178f, 214f })
        {
            using var twig = Shapes.Horn(ElderHand, dir, 26, 9, 0.2f);
            kit.Shape(c, twig, wood, 0.5f);
        }

        // The sprig hangs from the underside, away from the face whatever the swing.
        using var sprig = Shapes.Leaf(new SKPoint(-34, 0), 250, 22, 13);
        kit.Shape(c, sprig, s.Body, 0.5f);
    }

    /// <summary>
    /// A gnarled staff planted on the ground under the near hand (at <paramref name="hand"/> height),
    /// curling forward at its top around a glowing seed. It stands on its own, so the arm's blow swings
    /// away from it rather than sweeping it over the face.
    /// </summary>
    private static void ElderStaff(CreatureKit kit, SKCanvas c, float hand)
    {
        var s = kit.Blueprint;
        var wood = Tint.Darken(ElderWood(s), 0.1f);
        using (var shaft = new SKPath())
        {
            shaft.MoveTo(2, 0);
            shaft.CubicTo(-6, hand * 0.7f, 6, hand + 50, -4, hand + 96);
            // The crook curls forward, clear of the crown of leaves.
            shaft.CubicTo(-8, hand + 116, -30, hand + 120, -30, hand + 102);
            Ink.Line(c, shaft, Tint.Outline(wood), 14);
            Ink.Line(c, shaft, wood, 9);
        }

        var seed = new SKPoint(-17, hand + 104);
        Ink.Glow(c, seed.X, seed.Y, 26, s.Eye.WithAlpha(150));
        using var orb = Shapes.Ellipse(seed.X, seed.Y, 10, 11);
        kit.Shape(c, orb, Tint.Lighten(s.Eye, 0.3f), 0.3f);
    }

    /// <summary>Strands of moss hanging from under the mouth at (x, y).</summary>
    private static void MossBeard(CreatureKit kit, SKCanvas c, float x, float y)
    {
        var moss = Tint.Mix(kit.Blueprint.Body, Moss, 0.5f);
        // Kept narrow, between the shoulders of the branch arms.
        foreach (var (dx, len) in new[] { (-10f, 30f), (-5f, 44f), (0f, 38f), (5f, 46f), (10f, 28f) })
        {
            using var strand = Shapes.Leaf(new SKPoint(x + dx, y), 270 + dx, len, 10);
            kit.Shape(c, strand, dx == 0 ? Tint.Lighten(moss, 0.1f) : moss, 0.4f);
        }
    }

    private static bool IsElder(CreatureBlueprint s) => s.Kind == CreatureKind.Treant && s.Regalia != Regalia.None;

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
        // A fierce elder's boughs spread wider and higher, with a further tine each.
        var k = s.Fierce ? 1.35f : 1f;
        c.Save();
        c.Scale(k, k, 0, 20);
        foreach (var side in new[] { -1f, 1f })
        {
            using var bough = new SKPath();
            bough.MoveTo(side * 20, 20);
            bough.QuadTo(side * 70, 40, side * 96, 96);
            bough.MoveTo(side * 62, 48);
            bough.QuadTo(side * 92, 48, side * 112, 58);
            bough.MoveTo(side * 84, 76);
            bough.LineTo(side * 76, 112);
            if (s.Fierce)
            {
                bough.MoveTo(side * 46, 36);
                bough.QuadTo(side * 44, 70, side * 56, 96);
            }

            Ink.Line(c, bough, Tint.Outline(wood), 15 / k);
            Ink.Line(c, bough, wood, 9 / k);
        }

        c.Restore();
    }

    /// <summary>A fierce elder's trunk bristles with thorns along both its sides.</summary>
    private static void ElderThorns(CreatureKit kit, SKCanvas c, float height)
    {
        if (!kit.Blueprint.Fierce)
        {
            return;
        }

        var thorn = Tint.Darken(ElderWood(kit.Blueprint), 0.3f);
        using var left = Shapes.Spikes(new SKPoint(-40, 14), new SKPoint(-38, height - 12), 5, 16);
        kit.Shape(c, left, thorn, 0.4f);
        using var right = Shapes.Spikes(new SKPoint(38, height - 12), new SKPoint(40, 14), 5, 16);
        kit.Shape(c, right, thorn, 0.4f);
    }
}
