using Kestrelvale.Content.Art.Characters;
using Kestrelvale.Content.Art.Equipment;

namespace Kestrelvale.Content.Tests.Art;

public class ArmedSwordsmanTests
{
    /// <summary>
    /// What he holds must be seen: most of the shield's face (its emblem) in front of him, and most of
    /// the weapon clear of his body, arms and shield, for the plainest and the grandest models of each family.
    /// </summary>
    [Theory]
    [InlineData(EquipmentKind.Sword, 1, 1)]
    [InlineData(EquipmentKind.Sword, 308, 100)]
    [InlineData(EquipmentKind.Axe, 1, 30)]
    [InlineData(EquipmentKind.Lance, 101, 60)]
    public void His_shield_and_weapon_show_in_his_hands(EquipmentKind weapon, int number, int shield)
    {
        var rig = ArmedSwordsman.Rig(weapon, number, shield);
        Assert.True(Visible(rig, "Shield") > 0.75, $"only {Visible(rig, "Shield"):P0} of shield {shield} shows");
        Assert.True(Visible(rig, "Weapon") > 0.6, $"only {Visible(rig, "Weapon"):P0} of {weapon} {number} shows");
    }

    /// <summary>
    /// The grandest shields are held a little smaller than their icons, so most of his body still shows
    /// beside them, while the first ones keep their full size in his hand.
    /// </summary>
    [Fact]
    public void The_grandest_shield_leaves_his_body_in_view()
    {
        Assert.Equal(1f, EquipmentArt.HeldScale(EquipmentKind.Shield, 1));
        var last = EquipmentArt.Count(EquipmentKind.Shield);
        var rig = ArmedSwordsman.Rig(EquipmentKind.Sword, 1, last);

        // an ordinary shield leaves about a third of his torso in view, the grandest one held at icon size a tenth
        Assert.True(Visible(rig, "Body") > 0.18, $"shield {last} hides all but {Visible(rig, "Body"):P0} of his body");
    }

    /// <summary>The share of a part's drawn pixels that no part drawn over it hides.</summary>
    private static double Visible(CreatureRig rig, string part)
    {
        var order = rig.Parts.Single(p => p.Name == part).Order;
        var own = RigPreview.CoverageMask(rig, p => p.Name == part, 320);
        var above = RigPreview.CoverageMask(rig, p => p.Order > order && p.Role != PartRole.Shadow, 320);
        var drawn = own.Count(b => b);
        return own.Zip(above).Count(p => p.First && !p.Second) / (double)drawn;
    }
}
