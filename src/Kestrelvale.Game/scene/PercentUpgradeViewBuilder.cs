/*
 * Fills a list window with a reset row and six upgrade rows, then adds the PercentUpgradeView
 * component and hands it the rows' parent. The buttons are wired before that component exists, so
 * their callbacks look up PercentUpgradeView.Inst at the click instead of capturing the view.
 */
using System.Numerics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;
using Kestrelvale.Game.Rules;
using Kestrelvale.Game.Screens;

namespace Kestrelvale.Game.Scene;

/// <summary>The chance list: the reset row first, then six upgrade rows with their chance and signs.</summary>
public static class PercentUpgradeViewBuilder
{
    public static PercentUpgradeView Build(Transform canvas, UiKit kit)
    {
        var (go, content, scroll) = UpgradeListBuilder.Window(canvas, kit, "PercentUpgradeView", "확률 강화");
        var reset = UpgradeListBuilder.Row(content, kit, scroll, "ResetRow", 100);
        UpgradeListBuilder.TabIcon(reset, kit, "icon_tab_percent");
        UiKit.Label(reset, "Text", "강화 비용을 처음으로 되돌립니다.", new Vector2(UpgradeListBuilder.TextLeft + 300, 0), new Vector2(600, 80), UiLook.SmallSize, UiLook.TextOnDark, TextAnchor.MiddleLeft);
        var resetButton = UpgradeListBuilder.PriceAndButton(reset, kit, gems: true, "초기화", () => PercentUpgradeView.Inst.ButtonResetCount(), UiLook.ButtonGreen);
        resetButton.transform.Find("Text")!.gameObject.GetComponent<Text>()!.text = "초기화";
        // Display text only: the reset callback passes no amount, so changing this does not change
        // what it is given.
        reset.Find("CostRoot/TextCost")!.gameObject.GetComponent<Text>()!.text = "-500";

        for (var idx = 1; idx <= 6; idx++)
        {
            var row = UpgradeListBuilder.Row(content, kit, scroll, $"Row{idx}", 116);
            // Rows count from 1 but the stats array from 0, so Row6 reads entry 5.
            UpgradeListBuilder.NameAndInfo(row, kit, GameDataBase.PercentUpgradeStats[idx - 1], width: 420);
            UiKit.Label(row, UpgradeRow.PercentChild, string.Empty, new Vector2(130, 0), new Vector2(200, 50), UiLook.SmallSize - 2, UiLook.Positive);
            // A copy per pass: the lambda would otherwise share the loop variable, and a click on
            // any row would send 7.
            var n = idx;
            UpgradeListBuilder.PriceAndButton(row, kit, gems: false, "Upgrade", () => PercentUpgradeView.Inst.ButtonUpgrade(n));
            UpgradeListBuilder.Signs(row);
        }

        var view = go.AddComponent<PercentUpgradeView>();
        view.contentRootTrans = content;
        return view;
    }
}
