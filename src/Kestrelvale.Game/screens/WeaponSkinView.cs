using Kestrelvale.Engine.UI;
using Kestrelvale.Game.Records;
using Kestrelvale.Game.Rules;
using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Screens;

/// <summary>
/// The weapon skins: a grid of every model of the weapon whose panel is open on the home screen, the
/// reached ones wearable with a tap.
/// </summary>
public sealed class WeaponSkinView : BaseViewEscapeStatic<WeaponSkinView>
{
    public InfinityScrollView scrollView = null!;

    /// <summary>The weapon listed: that of the open sword, axe or lance panel, or none.</summary>
    public static WeaponType? ListedWeapon()
    {
        if (!HomeView.HasInstance)
        {
            return null;
        }

        var home = HomeView.Inst;
        return home.swordUpgradeView.activeSelf ? WeaponType.Sword
            : home.axeUpgradeView.activeSelf ? WeaponType.Axe
            : home.lanceUpgradeView.activeSelf ? WeaponType.Lance
            : null;
    }

    /// <summary>How many models the weapon has.</summary>
    public static int ModelCount(WeaponType weapon) => weapon switch
    {
        WeaponType.Axe => GameDataBase.Inst.MaxAxeIdx(),
        WeaponType.Lance => GameDataBase.Inst.MaxLanceIdx(),
        _ => GameDataBase.Inst.MaxSwordIdx(),
    };

    /// <summary>The highest model of the weapon the player has reached.</summary>
    public static int ReachedModel(WeaponType weapon)
    {
        var user = UserDataBase<UserInfoDataBase>.Inst;
        return weapon switch
        {
            WeaponType.Axe => user.axeLevel,
            WeaponType.Lance => user.lanceLevel,
            _ => GameDataBase.Inst.CalculateSwordIdx(user.weaponLevel),
        };
    }

    public override void Open()
    {
        base.Open();
        RefreshScrollView();
    }

    public void RefreshScrollView()
    {
        var rows = 0;
        if (ListedWeapon() is { } weapon)
        {
            rows = (int)MathF.Ceiling(ModelCount(weapon) / (float)CellsPerRow(scrollView));
        }

        scrollView.Setup(rows);
    }

    /// <summary>The cells per row, read from the grid row on the list's row template.</summary>
    internal static int CellsPerRow(InfinityScrollView list) =>
        Math.Max(1, list.itemTemplate?.GetComponent<InfinityBaseItemGridParent>()?.ChildItemCount ?? 1);
}
