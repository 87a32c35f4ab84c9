/*
 * Sets up the tab that sells stats for gems. The static list gets its delegates for levels, costs,
 * balance and payment once, and each public method passes it this view's row container.
 * HomeTabView checks UnlockStage before it opens the tab and calls RefreshView.
 */
using Kestrelvale.Engine.Scene;
using Kestrelvale.Game.Records;
using Kestrelvale.Game.Rules;

namespace Kestrelvale.Game.Screens;

/// <summary>The home tab of seven stats bought with gems; open from adventure stage 20.</summary>
public sealed class GemUpgradeView : HomeTabView<GemUpgradeView>
{
    public const string Locked = "모험 20스테이지 이상 도달시 사용가능합니다.";

    public Transform contentRootTrans = null!;

    /// <summary>
    /// Compared with &gt;=, so stage 20 opens the tab and stage 19 gets the popup.
    /// </summary>
    protected override int UnlockStage => 20;

    protected override int MarkSlot => NewFeatureMarks.Gem;

    protected override string LockedMessage => Locked;

    /// <summary>
    /// The second argument is false for index 7 alone. The lambdas look up User and Inst again at
    /// each call.
    /// </summary>
    private static readonly LevelUpgradeList List = new(
        GameDataBase.GemUpgradeStats,
        idx => idx != 7,
        idx => LevelUpgradeList.User.GetGemUpgradeLevel(idx),
        idx => LevelUpgradeList.User.AddGemUpgradeLevel(idx),
        (idx, level) => GameDataBase.Inst.CalculateGemUpgradeCost(idx, level),
        (idx, level) => GameDataBase.Inst.CalculateGemUpgradeStatPoint(idx, level),
        idx => GameDataBase.Inst.MaxGemUpgradeLevel(idx),
        () => LevelUpgradeList.User.gem,
        price => LevelUpgradeList.User.UseGem(price),
        HomeView.NotEnoughGem,
        () => DataBaseRoot.SaveUserDataAll());

    public override void RefreshView() => List.RefreshView(contentRootTrans);

    public void RefreshContent(int idx) => List.RefreshContent(contentRootTrans, idx);

    public void ButtonUpgrade(int idx) => List.ButtonUpgrade(contentRootTrans, idx);
}
