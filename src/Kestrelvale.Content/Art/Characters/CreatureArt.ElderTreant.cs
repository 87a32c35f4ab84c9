using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>What makes an elder treant more than a tree spirit: gnarled branch arms with twig fingers, a staff crowned with a glowing seed, a beard of moss.</summary>
public static partial class CreatureArt
{
    // The near arm reaches forward and a little up; its staff is drawn upright against that turn.
    private const float ElderArmTurn = -20f;

    private static readonly SKColor Moss = new(92, 140, 70);

    private static SKColor ElderWood(CreatureBlueprint s) => Tint.Mix(s.Belly, Wood, 0.6f);

    /// <summary>A thick, bending branch from the trunk ending in three twig fingers, a sprig of leaves on it; the near one holds the staff.</summary>
    private static void ElderArm(CreatureKit kit, SKCanvas c, SKColor wood, bool staff)
    {
        var s = kit.Blueprint;
        var hand = new SKPoint(-66, 4);
        if (staff && s.Regalia.HasFlag(Regalia.Weapon))
        {
            c.Save();
            c.RotateDegrees(-ElderArmTurn, hand.X, hand.Y);
            ElderStaff(kit, c, hand.X, hand.Y);
            c.Restore();
        }

        using (var branch = new SKPath())
        {
            branch.MoveTo(0, 0);
            branch.CubicTo(-20, 12, -40, -8, hand.X, hand.Y);
            Ink.Line(c, branch, Tint.Outline(wood), 22);
            Ink.Line(c, branch, wood, 15);
        }

        foreach (var dir in new[] { 140f, 178f, 214f })
        {
            using var twig = Shapes.Horn(hand, dir, 26, 9, 0.2f);
            kit.Shape(c, twig, wood, 0.5f);
        }

        using var sprig = Shapes.Leaf(new SKPoint(-30, 8), 76, 22, 13);
        kit.Shape(c, sprig, s.Body, 0.5f);
    }

    /// <summary>A gnarled staff held upright at (x, y), planted on the ground and curling at its top around a glowing seed.</summary>
    private static void ElderStaff(CreatureKit kit, SKCanvas c, float x, float y)
    {
        var s = kit.Blueprint;
        var wood = Tint.Darken(ElderWood(s), 0.1f);
        using (var shaft = new SKPath())
        {
            shaft.MoveTo(x + 2, y - 66);
            shaft.CubicTo(x - 6, y - 20, x + 6, y + 50, x - 4, y + 96);
            // The crook curls forward, clear of the crown of leaves.
            shaft.CubicTo(x - 8, y + 116, x - 30, y + 120, x - 30, y + 102);
            Ink.Line(c, shaft, Tint.Outline(wood), 14);
            Ink.Line(c, shaft, wood, 9);
        }

        var seed = new SKPoint(x - 17, y + 104);
        Ink.Glow(c, seed.X, seed.Y, 26, s.Eye.WithAlpha(150));
        using var orb = Shapes.Ellipse(seed.X, seed.Y, 10, 11);
        kit.Shape(c, orb, Tint.Lighten(s.Eye, 0.3f), 0.3f);
    }

    /// <summary>Strands of moss hanging from under the mouth at (x, y).</summary>
    private static void MossBeard(CreatureKit kit, SKCanvas c, float x, float y)
    {
        var moss = Tint.Mix(kit.Blueprint.Body, Moss, 0.5f);
        foreach (var (dx, len) in new[] { (-16f, 30f), (-8f, 44f), (0f, 38f), (8f, 46f), (16f, 28f) })
        {
            using var strand = Shapes.Leaf(new SKPoint(x + dx, y), 270 + (dx * 0.6f), len, 12);
            kit.Shape(c, strand, dx == 0 ? Tint.Lighten(moss, 0.1f) : moss, 0.4f);
        }
    }
}
