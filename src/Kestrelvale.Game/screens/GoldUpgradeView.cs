/*
 * Sells stats for gold by handing a static list its delegates and, on each call, this view's row
 * container; HomeTabView's defaults of 0 and −1 stay in force, so there is no stage to reach and
 * no mark to clear.
 */
using Kestrelvale.Engine.Scene;
using Kestrelvale.Game.Rules;

namespace Kestrelvale.Game.Screens;

/// <summary>The home tab of the six basic stats bought with gold; always open.</summary>
public sealed class GoldUpgradeView : HomeTabView<GoldUpgradeView>
{
    public Transform contentRootTrans = null!;

    /// <summary>
    /// The second argument is false for indexes up to 2 and true from 3 on.
    /// </summary>
    private static readonly LevelUpgradeList List = new(
        GameDataBase.NormalUpgradeStats,
        idx => idx >= 3,
        idx => LevelUpgradeList.User.GetNormalUpgradeLevel(idx),
        idx => LevelUpgradeList.User.AddNormalUpgradeLevel(idx),
        (idx, level) => GameDataBase.Inst.CalculateNormalUpgradeCost(idx, level),
        (idx, level) => GameDataBase.Inst.CalculateNormalUpgradeStatPoint(idx, level),
        idx => GameDataBase.Inst.MaxNormalUpgradeLevel(idx),
        () => LevelUpgradeList.User.gold,
        price => LevelUpgradeList.User.UseGold(price),
        HomeView.NotEnoughGold,
        HomeView.SaveProfile);

    public override void RefreshView() => List.RefreshView(contentRootTrans);

    public void RefreshContent(int idx) => List.RefreshContent(contentRootTrans, idx);

    public void ButtonUpgrade(int idx) => List.ButtonUpgrade(contentRootTrans, idx);
}
