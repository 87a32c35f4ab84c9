/*
 * Fills a scrolling window with gold-priced upgrade rows and returns the GoldUpgradeView attached
 * to it, whose ButtonUpgrade receives the number of the clicked row.
 */
using Kestrelvale.Engine.Scene;
using Kestrelvale.Game.Rules;
using Kestrelvale.Game.Screens;

namespace Kestrelvale.Game.Scene;

/// <summary>The gold list: six rows in the order of the stats they raise.</summary>
public static class GoldUpgradeViewBuilder
{
    public static GoldUpgradeView Build(Transform canvas, UiKit kit)
    {
        var (go, content, scroll) = UpgradeListBuilder.Window(canvas, kit, "GoldUpgradeView", "금화 강화");
        for (var idx = 1; idx <= 6; idx++)
        {
            var row = UpgradeListBuilder.Row(content, kit, scroll, $"Row{idx}", 116);
            // Row numbers start at 1 and the stat array at 0, so Row1 shows NormalUpgradeStats[0]
            // while its button passes 1.
            UpgradeListBuilder.NameAndInfo(row, kit, GameDataBase.NormalUpgradeStats[idx - 1]);
            var n = idx;
            UpgradeListBuilder.PriceAndButton(row, kit, gems: false, "Upgrade", () => GoldUpgradeView.Inst.ButtonUpgrade(n));
        }

        var view = go.AddComponent<GoldUpgradeView>();
        view.contentRootTrans = content;
        return view;
    }
}
