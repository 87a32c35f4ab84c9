using System.Numerics;
using Kestrelvale.Content.Art.Equipment;

namespace Kestrelvale.Content.Art.Characters;

/// <summary>
/// The swordsman holding a weapon and a shield as the battle mounts them (the weapon's picture turned
/// upright on the sword hand's mount, the shield on the other hand's), for previews and the contact sheet.
/// </summary>
public static class ArmedSwordsman
{
    /// <summary>The gear the contact sheet shows him with, from the first models to the last.</summary>
    public static readonly IReadOnlyList<(EquipmentKind Weapon, int Number, int Shield)> Showcase =
    [
        (EquipmentKind.Sword, 1, 1), (EquipmentKind.Lance, 3, 14), (EquipmentKind.Sword, 40, 14), (EquipmentKind.Axe, 25, 30), (EquipmentKind.Lance, 45, 45),
        (EquipmentKind.Sword, 160, 55), (EquipmentKind.Sword, 200, 68), (EquipmentKind.Axe, 80, 78), (EquipmentKind.Sword, 308, 100),
    ];

    /// <summary>His rig with the weapon of that family and number in hand, and the shield of that number (0 for none).</summary>
    public static CreatureRig Rig(EquipmentKind weapon, int number, int shield, bool fresh = false)
    {
        var rig = SwordsmanArt.Rig(fresh);
        var parts = rig.Parts.ToList();
        parts.Add(new RigPart("Weapon", "WeaponRoot", Vector2.Zero, EquipmentArt.Sprite(weapon, number), SwordsmanArt.WeaponOrder, PartRole.Frame, -WeaponFrame.AxisDegrees));
        if (shield > 0)
        {
            parts.Add(new RigPart("Shield", "ShieldRoot", Vector2.Zero, EquipmentArt.Sprite(EquipmentKind.Shield, shield), SwordsmanArt.ShieldOrder, PartRole.Frame, 0, EquipmentArt.HeldScale(EquipmentKind.Shield, shield)));
        }

        return rig with { Parts = parts };
    }
}
