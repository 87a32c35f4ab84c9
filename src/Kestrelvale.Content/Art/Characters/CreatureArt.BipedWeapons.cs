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
            case CreatureKind.Goblin or CreatureKind.Zombie or CreatureKind.Monkey:
                Club(kit, c, x, y);
                break;
            case CreatureKind.Kobold:
                Pickaxe(kit, c, x, y, metal);
                break;
            case CreatureKind.Scarecrow or CreatureKind.Fishfolk:
                Polearm(kit, c, x, y);
                break;
            case CreatureKind.Imp or CreatureKind.Fiend:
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

    /// <summary>A blade: a bandit's dagger, a knight's or guardian's sword.</summary>
    private static void Blade(CreatureKit kit, SKCanvas c, float x, float y, SKColor metal)
    {
        var s = kit.Blueprint;
        var len = s.Kind switch { CreatureKind.Bandit => 40f, CreatureKind.Mummy or CreatureKind.Skeleton => 60f, _ => 80f };
        const float width = 11f;
        using var blade = Shapes.Polygon(new SKPoint(x - 6, y + 8), new SKPoint(x - (len * 0.8f), y + (len * 0.62f)), new SKPoint(x - (len * 0.86f) - 6, y + (len * 0.66f) + 6), new SKPoint(x - 4 - (width * 0.6f), y + 8 + width));
        kit.Shape(c, blade, metal, 0.7f);
        using var guard = Shapes.Limb(new SKPoint(x + 4, y + 18), new SKPoint(x - 12, y - 2), 4, 4);
        kit.Shape(c, guard, s.Accent);
    }
}
