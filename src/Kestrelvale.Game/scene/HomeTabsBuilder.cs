using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Game.Scene;

/// <summary>The four home tab views (gold, gem, chance and random upgrades), each tied to its tab button.</summary>
public static class HomeTabsBuilder
{
    public static void Build(Transform canvas, UiKit kit, HomeViewBuilder.HomeTabs tabs)
    {
        tabs.Gold.targetToggleView = GoldUpgradeViewBuilder.Build(canvas, kit);
        tabs.Gem.targetToggleView = GemUpgradeViewBuilder.Build(canvas, kit);
        tabs.Percent.targetToggleView = PercentUpgradeViewBuilder.Build(canvas, kit);
        tabs.Random.targetToggleView = RandomUpgradeViewBuilder.Build(canvas, kit);
    }
}
