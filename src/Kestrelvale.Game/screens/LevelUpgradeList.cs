/*
 * Draws and sells levelled upgrades through the delegates given to the constructor, which supply
 * level, price, value, cap, balance and payment. A purchase runs in a fixed order: cap check,
 * payment, new level, save, redraw. No level or balance is kept here, so each redraw asks the
 * delegates again and they must answer with current figures.
 */
using Kestrelvale.Engine.Scene;
using Kestrelvale.Game.Records;
using Kestrelvale.Game.Rules;
using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Screens;

/// <summary>
/// What the gold and the gem list share: a row per stat, bought level by level with one currency.
/// Row <c>idx</c> (from 1) is child <c>idx</c> − 1 of the content root.
/// </summary>
internal sealed class LevelUpgradeList(
    StatType[] stats,
    Func<int, bool> percentForm,
    Func<int, int> level,
    Action<int> addLevel,
    Func<int, int, float> price,
    Func<int, int, float> value,
    Func<int, int> max,
    Func<float> balance,
    Func<float, bool> spend,
    string notEnoughMessage,
    Action saveAfterBuy)
{
    public void RefreshView(Transform contentRootTrans)
    {
        for (var idx = 1; idx - 1 < contentRootTrans.childCount; idx++)
        {
            RefreshContent(contentRootTrans, idx);
        }
    }

    public void RefreshContent(Transform contentRootTrans, int idx)
    {
        var row = new UpgradeRow(contentRootTrans.GetChild(idx - 1));
        var data = GameDataBase.Inst;
        var l = level(idx);
        var cost = price(idx, l);
        var caption = row.Caption;
        var face = row.ButtonFace;
        caption.text = data.FindLocalizationsText(LocalizationKeys.Upgrade);
        // This look is provisional: at the cap, SetFinished below is applied after it to the same
        // button.
        ButtonLooks.SetAffordable(face, caption, balance() >= cost);
        // A child beyond the stat table is still drawn, with an empty stat name.
        var statName = idx - 1 < stats.Length ? data.FindLocalizationsText(stats[idx - 1].ToString()) : string.Empty;
        row.Name.text = UpgradeTexts.Name(l, statName);
        var percent = percentForm(idx);
        // The cap check also keeps value from being asked for a level above the cap.
        if (l < max(idx))
        {
            row.Info.text = UpgradeTexts.Values(value(idx, l), value(idx, l + 1), percent);
            row.Cost.text = UpgradeTexts.Cost(cost);
        }
        else
        {
            row.Info.text = UpgradeTexts.MaxValue(value(idx, l), percent);
            row.Cost.text = UpgradeTexts.Max;
            ButtonLooks.SetFinished(face, caption);
        }
    }

    public void ButtonUpgrade(Transform contentRootTrans, int idx)
    {
        var l = level(idx);
        if (l >= max(idx))
        {
            return;
        }

        // The price belongs to the level held before the purchase: at level 4 the player pays
        // price(idx, 4), and the level is raised only if spend returns true.
        if (spend(price(idx, l)))
        {
            addLevel(idx);
            saveAfterBuy();

            // the balance fell: every row's button must say again whether it is affordable
            RefreshView(contentRootTrans);
            MoneyView.Inst.RefreshMoneys();
        }
        else
        {
            PopupView.Inst.OpenTextPopup(notEnoughMessage, true, HomeView.Notice);
            RefreshContent(contentRootTrans, idx);
        }
    }

    public static UserInfoDataBase User => UserDataBase<UserInfoDataBase>.Inst;
}
