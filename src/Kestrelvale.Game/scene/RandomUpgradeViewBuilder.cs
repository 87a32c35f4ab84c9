/*
 * Builds the random upgrade window as a tree of widgets and returns its view. UpgradeListBuilder
 * supplies the window shell, the scrolling content and the rows; this code fills them in order,
 * then attaches the view component and hands it the content root. The stat rows' labels are
 * created empty under the child names UpgradeRow defines.
 */
using System.Numerics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;
using Kestrelvale.Game.Rules;
using Kestrelvale.Game.Screens;

namespace Kestrelvale.Game.Scene;

/// <summary>The random list: the buy row first, then eleven stat rows with their two value lines.</summary>
public static class RandomUpgradeViewBuilder
{
    public static RandomUpgradeView Build(Transform canvas, UiKit kit)
    {
        var (go, content, scroll) = UpgradeListBuilder.Window(canvas, kit, "RandomUpgradeView", "랜덤 강화");
        var buy = UpgradeListBuilder.Row(content, kit, scroll, "BuyRow", 100);
        UpgradeListBuilder.TabIcon(buy, kit, "icon_tab_random");
        UiKit.Label(buy, "Text", "무작위 능력치 하나가 1 오릅니다.", new Vector2(UpgradeListBuilder.TextLeft + 300, 0), new Vector2(600, 80), UiLook.SmallSize, UiLook.TextOnDark, TextAnchor.MiddleLeft);
        // The handler looks up Inst when pressed, as the view component is not yet attached here.
        UpgradeListBuilder.PriceAndButton(buy, kit, gems: true, "Buy", () => RandomUpgradeView.Inst.ButtonUpgrade(), UiLook.ButtonGreen);
        buy.Find("CostRoot/TextCost")!.gameObject.GetComponent<Text>()!.text = "-500";

        // Row names count from 1 but the stat table from 0: Row1 takes entry 0 and Row11 entry 10,
        // so a table with under eleven entries would throw.
        for (var idx = 1; idx <= 11; idx++)
        {
            var row = UpgradeListBuilder.Row(content, kit, scroll, $"Row{idx}", 150);
            UpgradeListBuilder.Icon(row, kit, GameDataBase.RandomUpgradeStats[idx - 1]);
            UiKit.Label(row, UpgradeRow.NameChild, string.Empty, new Vector2(UpgradeListBuilder.TextLeft + 200, 0), new Vector2(400, 60), UiLook.SmallSize + 2, UiLook.TitleOnDark, TextAnchor.MiddleLeft);
            UiKit.Label(row, UpgradeRow.InfoChild, string.Empty, new Vector2(270, 0), new Vector2(440, 140), UiLook.SmallSize - 2, UiLook.TextOnDark, TextAnchor.MiddleRight);
        }

        var view = go.AddComponent<RandomUpgradeView>();
        view.contentRootTrans = content;
        return view;
    }
}
