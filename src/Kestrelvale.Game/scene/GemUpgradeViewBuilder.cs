/*
 * Builds the gem upgrade window through UpgradeListBuilder, one numbered row per stat with its
 * price and button, then attaches the GemUpgradeView that the buttons reach through Inst when
 * clicked.
 */
using Kestrelvale.Engine.Scene;
using Kestrelvale.Game.Rules;
using Kestrelvale.Game.Screens;

namespace Kestrelvale.Game.Scene;

/// <summary>The gem list: seven rows in the order of the stats they raise.</summary>
public static class GemUpgradeViewBuilder
{
    public static GemUpgradeView Build(Transform canvas, UiKit kit)
    {
        var (go, content, scroll) = UpgradeListBuilder.Window(canvas, kit, "GemUpgradeView", "보석 강화");
        for (var idx = 1; idx <= 7; idx++)
        {
            var row = UpgradeListBuilder.Row(content, kit, scroll, $"Row{idx}", 116);
            UpgradeListBuilder.NameAndInfo(row, kit, GameDataBase.GemUpgradeStats[idx - 1]);
            // A copy for each pass: the lambdas would otherwise share idx, which is 8 once the
            // loop has ended.
            var n = idx;
            UpgradeListBuilder.PriceAndButton(row, kit, gems: true, "Upgrade", () => GemUpgradeView.Inst.ButtonUpgrade(n));
        }

        var view = go.AddComponent<GemUpgradeView>();
        view.contentRootTrans = content;
        return view;
    }
}
