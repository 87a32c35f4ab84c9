using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>What an upright creature carries in its front hand: a club, a polearm, or a blade.</summary>
public static partial class CreatureArt
{
    /// <summary>The weapon in a biped's front hand, pointing forward and up from the hand.</summary>
    private static void Weapon(CreatureKit kit, SKCanvas c, float x, float y)
    {
        var s = kit.Blueprint;
        var metal = s.Fierce ? Tint.Mix(Iron, s.Accent, 0.35f) : Iron;
        switch (s.Kind)
        {
            case CreatureKind.Goblin:
                Club(kit, c, x, y);
                break;
            case CreatureKind.Monkey:
                Staff(kit, c, x, y);
                break;
            case CreatureKind.Kobold:
                Pickaxe(kit, c, x, y, metal);
                break;
            case CreatureKind.Scarecrow or CreatureKind.Fishfolk:
                Polearm(kit, c, x, y);
                break;
            case CreatureKind.Imp or CreatureKind.Fiend or CreatureKind.Zombie:
                break;
            default:
                Blade(kit, c, x, y, metal);
                break;
        }
    }

    private static void Club(CreatureKit kit, SKCanvas c, float x, float y)
    {
        using var club = Shapes.Limb(new SKPoint(x, y), new SKPoint(x - 56, y + 34), 6, 15);
        kit.Shape(c, club, Wood);
    }

    /// <summary>A fighting staff held near its middle, tilted forward, banded in the creature's colour and capped with gold at both ends.</summary>
    private static void Staff(CreatureKit kit, SKCanvas c, float x, float y)
    {
        var d = new SKPoint(-0.36f, 0.93f);
        var top = new SKPoint(x + (d.X * 66), y + (d.Y * 66));
        var bottom = new SKPoint(x - (d.X * 34), y - (d.Y * 34));
        using var pole = Shapes.Limb(bottom, top, 4.5f, 4.5f);
        kit.Shape(c, pole, Tint.Darken(kit.Blueprint.Accent, 0.15f), 0.6f);
        var gold = new SKColor(236, 190, 70);
        foreach (var (end, along) in new[] { (top, -1f), (bottom, 1f) })
        {
            using var cap = Shapes.Limb(end, new SKPoint(end.X + (d.X * along * 14), end.Y + (d.Y * along * 14)), 5.5f, 5.5f);
            kit.Shape(c, cap, gold, 0.5f);
        }
    }

    /// <summary>A long shaft ending in a pitchfork's or trident's three prongs.</summary>
    private static void Polearm(CreatureKit kit, SKCanvas c, float x, float y)
    {
        using var shaft = Shapes.Limb(new SKPoint(x + 20, y - 12), new SKPoint(x - 80, y + 50), 4, 4);
        kit.Shape(c, shaft, Wood);
        var tip = new SKPoint(x - 80, y + 50);
        for (var i = 0; i < 3; i++)
        {
            using var p = Shapes.Horn(new SKPoint(tip.X + (i - 1) * 6, tip.Y + (i - 1) * 4), 148, 26, 9, 0);
            kit.Shape(c, p, kit.Blueprint.Accent);
        }
    }

    /// <summary>A miner's pick: a short haft and a curved iron head, point forward and up, flat end back and down.</summary>
    private static void Pickaxe(CreatureKit kit, SKCanvas c, float x, float y, SKColor metal)
    {
        var tip = new SKPoint(x - 62, y + 40);
        using var haft = Shapes.Limb(new SKPoint(x + 14, y - 8), tip, 4.5f, 4.5f);
        kit.Shape(c, haft, Wood);
        using var point = Shapes.Horn(tip, 62, 40, 12, 0.35f);
        kit.Shape(c, point, metal, 0.7f);
        using var flat = Shapes.Horn(tip, 238, 26, 12, -0.3f);
        kit.Shape(c, flat, metal, 0.7f);
    }

    /// <summary>A blade held forward from the hand: a bandit's dagger, a soldier's short sword, a knight's or guardian's long sword.</summary>
    private static void Blade(CreatureKit kit, SKCanvas c, float x, float y, SKColor metal)
    {
        var s = kit.Blueprint;
        var len = s.Kind switch { CreatureKind.Bandit => 44f, CreatureKind.Mummy or CreatureKind.Skeleton => 66f, _ => 84f };
        var half = s.Kind == CreatureKind.Bandit ? 5f : 7f;
        var d = new SKPoint(-0.79f, 0.61f);
        var n = new SKPoint(-d.Y, d.X);
        SKPoint At(float along, float across) => new(x + (d.X * along) + (n.X * across), y + (d.Y * along) + (n.Y * across));
        using (var grip = Shapes.Limb(At(-10, 0), At(8, 0), 3.5f, 3.5f))
        {
            kit.Shape(c, grip, Wood);
        }

        using (var pommel = Shapes.Ellipse(At(-12, 0).X, At(-12, 0).Y, 4.5f, 4.5f))
        {
            kit.Shape(c, pommel, s.Accent, 0.3f);
        }

        using (var blade = Shapes.Polygon(At(10, -half), At(len - 12, -half * 0.85f), At(len, 0), At(len - 12, half * 0.85f), At(10, half)))
        {
            kit.Shape(c, blade, metal, 0.6f);
        }

        using (var edge = new SKPath())
        {
            edge.MoveTo(At(14, 0));
            edge.LineTo(At(len - 14, 0));
            Ink.Line(c, edge, Tint.Lighten(metal, 0.55f), kit.Outline * 0.6f);
        }

        using var guard = Shapes.Limb(At(9, -14), At(9, 14), 3.5f, 3.5f);
        kit.Shape(c, guard, s.Accent, 0.5f);
    }

    /// <summary>A soldier's round wooden shield on its far hand: an iron rim and boss.</summary>
    private static void RoundShield(CreatureKit kit, SKCanvas c, float x, float y)
    {
        using var rim = Shapes.Ellipse(x, y, 24, 26);
        kit.Shape(c, rim, Iron, 0.5f);
        using var wood = Shapes.Ellipse(x, y, 19, 21);
        kit.Shape(c, wood, Tint.Darken(Wood, 0.1f), 0.6f);
        using var boss = Shapes.Ellipse(x, y, 7, 7);
        kit.Shape(c, boss, Iron, 0.3f);
    }

}
