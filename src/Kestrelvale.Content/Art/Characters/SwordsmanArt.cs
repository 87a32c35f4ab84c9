using System.Numerics;
using Kestrelvale.Content.Art.Drawing;
using SkiaSharp;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>
/// The swordsman: a young knight in a blue tunic trimmed with gold and a long red cape, facing right, about 300 design
/// pixels (3 world units) tall. His sword hand carries the mount for the weapon models ("WeaponRoot", blade along the
/// mount's +y, grip at its origin) and his other hand the mount for the shield ("ShieldRoot").
/// </summary>
public static class SwordsmanArt
{
    public const string Name = "Swordsman";

    /// <summary>The drawing order of a weapon on his sword hand's mount: behind his body.</summary>
    public const int WeaponOrder = 0;

    /// <summary>The drawing order of a shield on his other hand: over his body, under his head and sword arm.</summary>
    public const int ShieldOrder = 6;

    /// <summary>The drawing order of his head.</summary>
    public const int HeadOrder = 7;

    /// <summary>
    /// The drawing order a swing that lifts the weapon over his head gives it: in front of his head and
    /// body, still under the sword arm whose fist closes on the grip.
    /// </summary>
    public const int RaisedWeaponOrder = 8;

    /// <param name="fresh">Draw the parts anew instead of taking them from the picture cache.</param>
    public static CreatureRig Rig(bool fresh = false) => new(
        Name,
        [
            new RigPart("Shadow", null, Px(0, 0), Part("Shadow", DrawShadow, fresh), -10, PartRole.Shadow),
            new RigPart("LegBack", null, Px(-14, 122), Part("LegBack", c => SwordsmanBody.Leg(c, back: true), fresh), 0, PartRole.LegBack, -6),
            new RigPart("Body", null, Px(0, 118), Part("Body", SwordsmanBody.Torso, fresh), 4, PartRole.Body),
            new RigPart("Cape", "Body", Px(-14, 92), Part("Cape", SwordsmanBody.Mantle, fresh), -2, PartRole.Dangle),
            new RigPart("ArmBack", "Body", Px(-22, 84), Part("ArmBack", c => SwordsmanBody.Arm(c, back: true), fresh), 1, PartRole.ArmBack, -18),
            new RigPart("ShieldRoot", "ArmBack", Px(0, -64), null, 2, PartRole.Frame, 18),
            new RigPart("LegFront", null, Px(14, 122), Part("LegFront", c => SwordsmanBody.Leg(c, back: false), fresh), 3, PartRole.LegFront, 4),
            new RigPart("Head", "Body", Px(6, 96), Part("Head", SwordsmanHead.Draw, fresh), HeadOrder, PartRole.Head),
            new RigPart("ArmFront", "Body", Px(24, 82), Part("ArmFront", c => SwordsmanBody.Arm(c, back: false), fresh), RaisedWeaponOrder + 1, PartRole.ArmFront, 38),
            new RigPart("WeaponRoot", "ArmFront", Px(0, -64), null, RaisedWeaponOrder + 2, PartRole.Frame, -68),
        ],
        Px(0, 170),
        WorldUnits.FromPixels(300),
        WorldUnits.FromPixels(120));

    // The rig is laid out in the pixels its parts are drawn in (a hand at (0, -64) of its arm holds the mount there).
    private static Vector2 Px(float x, float y) => WorldUnits.FromPixels(x, y);

    private static Engine.Graphics.Sprite Part(string part, Action<SKCanvas> draw, bool fresh) => PartPainter.Draw($"Characters/{Name}/{part}", 160, draw, fresh: fresh);

    private static void DrawShadow(SKCanvas c)
    {
        using var p = Shapes.Ellipse(0, 0, 70, 14);
        Ink.Flat(c, p, new SKColor(0, 0, 0, 70), 4);
    }
}
