/*
 * Runs the chance upgrades on two counters per row, both kept in the profile: the level decides
 * the stat value and the chance, the attempt count decides the gold price. Drawing a row and
 * pressing its button use the same formulas, so the price and chance shown are the ones charged
 * and rolled. An attempt passes the cap check, the payment and the roll, then is counted, saved
 * and redrawn. A failed roll still costs the gold and raises the next price.
 */
using Kestrelvale.Engine.Scene;
using Kestrelvale.Game.Records;
using Kestrelvale.Game.Rules;
using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Screens;

/// <summary>
/// The home tab of chance-based upgrades, open from adventure stage 30: an attempt costs gold that
/// grows with the row's attempts and succeeds with a chance that falls with its level; a gem reset
/// sets every attempt count back to 0. Child 0 of the content root is the reset row, children 1 to 6
/// the upgrade rows.
/// </summary>
public sealed class PercentUpgradeView : HomeTabView<PercentUpgradeView>
{
    public const string Locked = "모험 30스테이지 이상 도달시 사용가능합니다.";
    public const string ResetDone = "강화 비용이 초기화되었습니다.";

    public Transform contentRootTrans = null!;

    /// <summary>
    /// The same 30 stands in the Locked text and in NewFeatureMarks.IsUnlocked; change all three
    /// together, or the mark and the message will disagree with the tab.
    /// </summary>
    protected override int UnlockStage => 30;

    protected override int MarkSlot => NewFeatureMarks.Percent;

    protected override string LockedMessage => Locked;

    private static UserInfoDataBase User => UserDataBase<UserInfoDataBase>.Inst;

    private static GameDataBase Data => GameDataBase.Inst;

    public override void RefreshView()
    {
        for (var idx = 0; idx < contentRootTrans.childCount; idx++)
        {
            RefreshContent(idx);
        }
    }

    public void RefreshContent(int idx)
    {
        var row = new UpgradeRow(contentRootTrans.GetChild(idx));
        // The reset row has no level or attempt count, so it must leave before the lookups below,
        // which expect a row from 1.
        if (idx == 0)
        {
            ButtonLooks.SetAffordable(row.ButtonFace, row.Caption, User.gem >= Data.GetPercentUpgradeCountResetCost(), green: true);
            return;
        }

        var level = User.GetPercentUpgradeLevel(idx);
        var count = User.GetPercentUpgradeCount(idx);
        // After three attempts with one success from a fresh row, the count is 3 and the level 1:
        // the cost comes from 3, the chance from 1.
        var cost = Data.CalculatePercentUpgradeCost(count);
        var caption = row.Caption;
        var face = row.ButtonFace;
        caption.text = NumberFormat.Format("{0}({1})", Data.FindLocalizationsText(LocalizationKeys.Upgrade), count);
        ButtonLooks.SetAffordable(face, caption, User.gold >= cost);
        var stat = idx - 1 < GameDataBase.PercentUpgradeStats.Length ? GameDataBase.PercentUpgradeStats[idx - 1].ToString() : string.Empty;
        row.Name.text = UpgradeTexts.Name(level, Data.FindLocalizationsText(stat));
        // Row 1 is the one shown as a plain amount; the rows after it are percentages.
        var percent = idx != 1;
        if (level < Data.MaxPercentUpgradeLevel(idx))
        {
            row.Info.text = UpgradeTexts.Values(Data.CalculatePercentUpgradeStatPoint(idx, level), Data.CalculatePercentUpgradeStatPoint(idx, level + 1), percent);
            row.Cost.text = UpgradeTexts.Cost(cost);
            row.Percent.text = UpgradeTexts.Chance(Data.CalculatePercentUpgradePercent(level));
        }
        else
        {
            row.Info.text = UpgradeTexts.MaxValue(Data.CalculatePercentUpgradeStatPoint(idx, level), percent);
            row.Cost.text = UpgradeTexts.Max;
            row.Percent.text = UpgradeTexts.Max;
            ButtonLooks.SetFinished(face, caption);
        }
    }

    public void ButtonUpgrade(int idx)
    {
        var user = User;
        var level = user.GetPercentUpgradeLevel(idx);
        if (level >= Data.MaxPercentUpgradeLevel(idx))
        {
            return;
        }

        // The payment is also the balance check: when UseGold returns false, neither the roll nor
        // the count below is reached.
        if (!user.UseGold(Data.CalculatePercentUpgradeCost(user.GetPercentUpgradeCount(idx))))
        {
            PopupView.Inst.OpenTextPopup(HomeView.NotEnoughGold, true, HomeView.Notice);
            RefreshContent(idx);
            return;
        }

        var roll = Engine.Random.Range(0f, 100f);
        var row = new UpgradeRow(contentRootTrans.GetChild(idx));
        var sound = SoundSystem.Inst;
        // The chance itself still wins: at a chance of 30, a roll of 30 succeeds and 30.1 fails.
        if (roll > Data.CalculatePercentUpgradePercent(level))
        {
            row.PlayShow(success: false);
            sound.PlayOneShot(sound.failedSound, 0.6f);
        }
        else
        {
            row.PlayShow(success: true);
            user.AddPercentUpgradeLevel(idx);
            sound.PlayOneShot(sound.successSound, 0.4f);
        }

        // Both outcomes count. This must stay after the payment, since counting first would charge
        // this attempt at the next one's price.
        user.AddPercentUpgradeCount(idx);
        HomeView.SaveProfile();
        RefreshView(); // the gold fell: the other rows' buttons too
        MoneyView.Inst.RefreshMoneys();
    }

    public void ButtonResetCount()
    {
        if (!User.UseGem(Data.GetPercentUpgradeCountResetCost()))
        {
            PopupView.Inst.OpenTextPopup(HomeView.NotEnoughGem, true, HomeView.Notice);
            RefreshContent(0);
            return;
        }

        User.ResetPercentUpgradeCounts();
        HomeView.SaveProfile();
        // Each upgrade row's price depends on its count, and the reset row's look on the gems just
        // spent, so all rows are redrawn.
        RefreshView();
        MoneyView.Inst.RefreshMoneys();
        PopupView.Inst.OpenTextPopup(ResetDone, true, HomeView.Notice);
    }
}
