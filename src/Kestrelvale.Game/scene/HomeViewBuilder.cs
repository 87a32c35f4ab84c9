using System.Numerics;
using Kestrelvale.Content.Art.Maps;
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;
using Kestrelvale.Game.Screens;
using Kestrelvale.Game.Services;
using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Scene;

/// <summary>
/// Lays out the home screen: the backdrop behind the swordsman, the five panels with their tab row,
/// the bottom bar with the home tabs and the three stage modes, the settings and leaderboard buttons,
/// the eight new-feature marks, the upgrade burst and the two one-time prompts.
/// </summary>
public static class HomeViewBuilder
{
    internal const int BackdropMap = 1;

    /// <summary>The home tab buttons, by list: gold, gem, percent, random (the tab views are tied later).</summary>
    public sealed record HomeTabs(HomeToggleButton Gold, HomeToggleButton Gem, HomeToggleButton Percent, HomeToggleButton Random);

    public static (HomeView View, HomeTabs Tabs) Build(Transform canvas, UiKit kit)
    {
        var go = UiKit.Node(canvas, "HomeView");
        var root = UiKit.Node(go.transform, "RootView");
        var home = go.AddComponent<HomeView>();
        home.exclamationMars = new GameObject[NewFeatureMarks.Keys.Length];

        Backdrop(root.transform);
        var viewRoot = UiKit.Node(root.transform, "ViewRoot");
        home.viewRoot = viewRoot;
        PanelTabs(viewRoot.transform, kit, home);
        HomePanelsBuilder.Build(viewRoot.transform, kit, home);
        var tabs = BottomBar(root.transform, kit, home);
        TopButtons(root.transform, kit);
        Burst(root.transform, home);
        HomePromptsBuilder.Build(root.transform, kit, home);
        return (home, tabs);
    }

    // The map of the first stages behind everything, so the swordsman stands on his own ground.
    private static void Backdrop(Transform root)
    {
        var backdrop = UiKit.Node(root, "Backdrop");
        var layer = backdrop.AddComponent<Canvas>();
        layer.sortingLayerName = "Background";
        var texture = MapArt.Flatten(BackdropMap);
        var image = backdrop.AddComponent<Image>();
        image.sprite = new Sprite("HomeBackdrop", texture);
        image.size = UiLook.CanvasSize;
        image.raycastTarget = false;
    }

    private static void PanelTabs(Transform viewRoot, UiKit kit, HomeView home)
    {
        var row = UiKit.Node(viewRoot, "PanelTabs", new Vector2(HomeLayout.PanelCentre.X, HomeLayout.PanelTabsY));
        var size = new Vector2(205, 72);
        (string Name, string Caption, Action Click, int Mark)[] tabs =
        [
            ("SwordTab", "검", () => HomeView.Inst.ButtonOpenSwordUpgradeView(), -1),
            ("AxeTab", "도끼", () => HomeView.Inst.ButtonOpenAxeUpgradeView(), NewFeatureMarks.Axe),
            ("LanceTab", "창", () => HomeView.Inst.ButtonOpenLanceUpgradeView(), NewFeatureMarks.Lance),
            ("ShieldTab", "방패", () => HomeView.Inst.ButtonOpenShieldUpgradeView(), NewFeatureMarks.Shield),
            ("InfoTab", "정보", () => HomeView.Inst.ButtonOpenInfoView(), -1),
        ];
        var tint = row.AddComponent<SelectedTabTint>();
        tint.tabs = new Image[tabs.Length];
        for (var i = 0; i < tabs.Length; i++)
        {
            var t = tabs[i];
            var button = kit.Button(row.transform, t.Name, t.Caption, new Vector2(-440 + (220 * i), 0), size, t.Click, UiLook.ButtonGreen, UiLook.SmallSize + 2);
            tint.tabs[i] = (Image)button.targetGraphic!;
            if (t.Mark >= 0)
            {
                home.exclamationMars[t.Mark] = Mark(button.transform, kit, size);
            }
        }

        home.panelTabs = tint;
    }

    private static HomeTabs BottomBar(Transform root, UiKit kit, HomeView home)
    {
        var bar = UiKit.Node(root, "BottomBar", new Vector2(0, HomeLayout.BottomBarY));
        kit.Panel(bar.transform, "Back", Vector2.Zero, new Vector2(1900, 130), UiLook.PanelDark).raycastTarget = false;
        var size = new Vector2(250, 100);
        float X(int i) => -795 + (265 * i);

        HomeToggleButton Tab(int i, string name, string caption, int mark, int number, string icon)
        {
            var button = kit.Button(bar.transform, name, caption, new Vector2(X(i), 0), size, sprite: UiLook.ButtonBrown, fontSize: UiLook.SmallSize + 2);

            // the tab's badge stands out of its upper left corner, as the new-feature mark does on the right,
            // high enough to stay clear of a long caption (the Japanese ones fill the button's width)
            kit.Picture(button.transform, "TabIcon", new Vector2((-size.X / 2) + 24, size.Y / 2), new Vector2(56, 56), icon);
            var toggle = button.gameObject.AddComponent<HomeToggleButton>();
            toggle.number = number;
            toggle.toggleGroupName = HomeToggleButton.Group;
            toggle.equalSelectToInactive = true;
            if (mark >= 0)
            {
                home.exclamationMars[mark] = Mark(button.transform, kit, size);
            }

            return toggle;
        }

        var tabs = new HomeTabs(
            Tab(0, "GoldTab", "금화 강화", -1, 1, "icon_tab_gold"),
            Tab(1, "GemTab", "보석 강화", NewFeatureMarks.Gem, 2, "icon_tab_gem"),
            Tab(2, "PercentTab", "확률 강화", NewFeatureMarks.Percent, 3, "icon_tab_percent"),
            Tab(3, "RandomTab", "랜덤 강화", NewFeatureMarks.Random, 4, "icon_tab_random"));

        (string Name, string Caption, int Mode, int Mark)[] modes =
        [
            ("AdventureButton", "모험", 1, -1),
            ("BossButton", "보스", 2, NewFeatureMarks.Boss),
            ("ChaosButton", "혼돈", 3, NewFeatureMarks.Advanced),
        ];
        for (var i = 0; i < modes.Length; i++)
        {
            var m = modes[i];
            var mode = m.Mode;
            var button = kit.Button(bar.transform, m.Name, m.Caption, new Vector2(X(4 + i), 0), size, () => StageSelectView.Inst.Open(mode), UiLook.ButtonGreen, UiLook.ButtonTextSize);
            if (m.Mark >= 0)
            {
                home.exclamationMars[m.Mark] = Mark(button.transform, kit, size);
            }
        }

        return tabs;
    }

    // Settings, the leaderboards and the achievements; the two boards go through the game services,
    // which report the scores first (or start a sign-in).
    private static void TopButtons(Transform root, UiKit kit)
    {
        var size = new Vector2(220, 76);
        kit.Button(root, "SettingButton", "설정", new Vector2(-830, HomeLayout.TopBarY), size, () => SettingView.Inst.Open(), UiLook.ButtonBrown, UiLook.SmallSize);
        kit.Button(root, "LeaderboardButton", "리더보드", new Vector2(-595, HomeLayout.TopBarY), size, () => GoogleServiceSystem.Inst.ShowLeaderboardUI(), UiLook.ButtonBrown, UiLook.SmallSize);
        kit.Button(root, "AchievementButton", "업적", new Vector2(-360, HomeLayout.TopBarY), size, () => GoogleServiceSystem.Inst.ShowAchievementsUI(), UiLook.ButtonBrown, UiLook.SmallSize);
    }

    // The burst is world content (100 pixels per unit); its anchor scales it into canvas pixels and
    // stands where the panels show the model's icon.
    private static void Burst(Transform root, HomeView home)
    {
        var anchor = UiKit.Node(root, "BurstAnchor", HomeLayout.PanelCentre + HomePanelsBuilder.IconCentre);
        anchor.transform.localScale = new Vector2(100, 100);
        var template = root.gameObject.Runtime?.Resources.Load<GameObject>($"Effects/{Models.EffectNames.UpgradeBurst}");
        var burst = template is null ? new GameObject("UpgradeBurst") : EngineObject.Instantiate(template, anchor.transform);
        burst.transform.SetParent(anchor.transform, worldPositionStays: false);
        burst.transform.localPosition = Vector2.Zero;
        burst.SetActive(false);
        home.upgradeEffectPtc = burst;
    }

    /// <summary>A new-feature mark on the upper right corner of a button, hidden until the home screen shows it.</summary>
    public static GameObject Mark(Transform button, UiKit kit, Vector2 buttonSize)
    {
        var mark = kit.Picture(button, "ExclamationMark", (buttonSize / 2) - new Vector2(10, 8), new Vector2(48, 48), "new_mark").gameObject;
        mark.SetActive(false);
        return mark;
    }
}
