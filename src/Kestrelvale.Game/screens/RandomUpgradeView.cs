/*
 * Sells random stat levels for gems: a press makes sure some stat has room, takes the gems, draws
 * a stat below the cap, raises it, reports it in a popup and saves. Two caps are in play. The
 * damage cap decides whether a purchase is possible and which stats can be drawn, while the stat
 * cap decides here when the stat's own bonus is marked as full.
 */
using Kestrelvale.Engine.Scene;
using Kestrelvale.Game.Records;
using Kestrelvale.Game.Rules;
using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Screens;

/// <summary>
/// The home tab, open from adventure stage 40, where a fixed gem price buys one level of a stat drawn
/// at random out of eleven; each level also adds a damage percentage. Child 0 of the content root is
/// the buy row, children 1 to 11 the stat rows.
/// </summary>
public sealed class RandomUpgradeView : HomeTabView<RandomUpgradeView>
{
    public const string Locked = "모험 40스테이지 이상 도달시 사용가능합니다.";
    public const string ResultSubject = "랜덤 강화";

    public Transform contentRootTrans = null!;

    /// <summary>
    /// Keep this 40 in step with the Locked text and with NewFeatureMarks.IsUnlocked.
    /// </summary>
    protected override int UnlockStage => 40;

    protected override int MarkSlot => NewFeatureMarks.Random;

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
        if (idx >= 1)
        {
            row.Name.text = GetNameText(idx);
            row.Info.text = GetStatText(idx);
            return;
        }

        var face = row.ButtonFace;
        var caption = row.Caption;
        ButtonLooks.SetAffordable(face, caption, User.gem >= Data.CalculateRandomUpgradeCost(), green: true);
        if (AllowPurchase())
        {
            caption.text = Data.FindLocalizationsText(LocalizationKeys.Buy);
        }
        else
        {
            ButtonLooks.SetFinished(face, caption);
        }
    }

    public string GetNameText(int idx)
    {
        // Rows count from 1 and the table from 0, so row 1 reads entry 0; row 0 and rows past the
        // table get an empty name.
        if (idx < 1 || idx > GameDataBase.RandomUpgradeStats.Length)
        {
            return string.Empty;
        }

        return UpgradeTexts.Name(User.GetRandomUpgradeLevel(idx), Data.FindLocalizationsText(GameDataBase.RandomUpgradeStats[idx - 1].ToString()));
    }

    public string GetStatText(int idx)
    {
        var level = User.GetRandomUpgradeLevel(idx);
        var stat = Data.CalculateRandomUpgradeStatPoint(idx, level);
        // The two bonuses get their (MAX) separately: if the stat cap were 50 and the damage cap
        // 100, level 60 would mark the first line and not the second.
        var first = NumberFormat.Format(level < Data.MaxRandomStatUpgradeLevel() ? "+{0}%" : "+{0}% (MAX)", stat);
        var second = NumberFormat.Format(
            level < Data.MaxRandomUpgradeDamageLevel() ? "\n\n({0})\n+{1}%" : "\n\n({0})\n+{1}% (MAX)",
            Data.FindLocalizationsText("DamagePer"),
            Data.CalculateRandomUpgradeDamagePercentPoint(level));
        return first + second;
    }

    public bool AllowPurchase()
    {
        var levels = User.randomUpgradeLevels;
        long sum = 0;
        foreach (var slot in levels)
        {
            sum += slot.level;
        }

        // Comparing totals finds out whether any stat has room: eleven stats capped at 100 stay
        // open up to a total of 1099. This relies on no level exceeding the cap, as an excess in
        // one would hide room in another. The cast comes before the multiplication, so the product
        // is computed as a long. An empty list gives 0 < 0 and closes the purchase.
        return sum < (long)Data.MaxRandomUpgradeDamageLevel() * levels.Count;
    }

    public void ButtonUpgrade()
    {
        if (!AllowPurchase())
        {
            return;
        }

        var user = User;
        if (!user.UseGem(Data.CalculateRandomUpgradeCost()))
        {
            PopupView.Inst.OpenTextPopup(HomeView.NotEnoughGem, true, HomeView.Notice);
            return;
        }

        var levels = user.randomUpgradeLevels;
        var max = Data.MaxRandomUpgradeDamageLevel();
        int idx;
        // Full stats are drawn again until one with room turns up. The AllowPurchase check above
        // is what lets this end: with every stat full the loop would run for ever.
        while (true)
        {
            var slot = levels[Engine.Random.Range(0, levels.Count)];
            if (slot.level < max)
            {
                // The slot's own idx is what the rows and level lookups go by, not its position in
                // the list.
                idx = slot.idx;
                break;
            }
        }

        user.AddRandomUpgradeLevel(idx);
        // The texts are built after the level is added, so the popup shows the new level and
        // bonuses.
        PopupView.Inst.OpenTextPopup(GetNameText(idx) + "\n" + GetStatText(idx), true, ResultSubject);
        RefreshContent(0);
        // A drawn stat without a row in the scene is still bought and reported; just its redraw is
        // skipped.
        if (idx < contentRootTrans.childCount)
        {
            RefreshContent(idx);
        }

        MoneyView.Inst.RefreshMoneys();
        DataBaseRoot.SaveUserDataAll();
    }
}
