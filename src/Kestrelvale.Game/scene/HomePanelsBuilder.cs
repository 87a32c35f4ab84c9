/*
 * Builds the panels that share one place on the home screen and hands their widgets to HomeView.
 * Build calls Equipment once per piece of gear, which lays out the common parts and returns them
 * as PanelWidgets, and copies those into the HomeView fields of that piece; Info does the same for
 * the stat rows. Every panel is left inactive, so showing one is up to the code that uses them.
 * Clicks go through the Inst of the screen concerned, read at the moment of the click and not
 * while building.
 */
using System.Numerics;
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;
using Kestrelvale.Game.Rules;
using Kestrelvale.Game.Screens;

namespace Kestrelvale.Game.Scene;

/// <summary>
/// The home screen's five panels: sword, axe, lance and shield upgrades (icon, level, effect line,
/// experience or chance, price, upgrade and skin buttons) and the info panel's 26 stat rows.
/// </summary>
public static class HomePanelsBuilder
{
    /// <summary>Where a panel shows its model, from the panel's centre.</summary>
    public static readonly Vector2 IconCentre = new(-360, 50);

    /// <summary>
    /// Two totals plus 24 stat kinds, in two columns of 13. A 27th row would land in column 2 at x
    /// = 835, outside the panel, whose half width is 550.
    /// </summary>
    public const int StatRows = 26;

    /// <summary>
    /// Centre of the right-hand column, from the panel's centre: the 700-wide info text runs from
    /// -175 to 525, clear of the level text, which ends at -200.
    /// </summary>
    private const float RightX = 175f;

    // The title ribbon hangs from the panel's top edge, clear of the tab row above the panel.
    private const float HeaderY = 268f;
    private const float HeaderWidth = 560f;

    private static readonly Color ExpBarFill = Color.FromHex("#FFFFFF");

    /// <summary>
    /// Bar is null exactly when the panel was built without experience; Progress is then the chance
    /// line instead of the text over the bar.
    /// </summary>
    public sealed record PanelWidgets(GameObject Panel, Image Icon, Text Level, Text Info, Text Progress, Transform? Bar, Text Cost, Image Face, Text Caption);

    public static void Build(Transform viewRoot, UiKit kit, HomeView home)
    {
        // Only sword and shield are built with experience, so Bar is set for these two; the axe
        // and lance assignments leave it out.
        var sword = Equipment(viewRoot, kit, "SwordUpgradeView", "검 강화", () => HomeView.Inst.ButtonSwordUpgrade(), experience: true, gems: false, OpenWeaponSkins);
        home.swordUpgradeView = sword.Panel;
        (home.iconImage, home.levelText, home.infoText, home.expText, home.expBarTrans) = (sword.Icon, sword.Level, sword.Info, sword.Progress, sword.Bar!);
        (home.costText, home.upgradeButtonImage, home.upgradeButtonText) = (sword.Cost, sword.Face, sword.Caption);

        var axe = Equipment(viewRoot, kit, "AxeUpgradeView", "도끼 강화", () => HomeView.Inst.ButtonAxeUpgrade(), experience: false, gems: true, OpenWeaponSkins);
        home.axeUpgradeView = axe.Panel;
        (home.iconAxeImage, home.levelAxeText, home.infoAxeText, home.percentAxeText) = (axe.Icon, axe.Level, axe.Info, axe.Progress);
        (home.costAxeText, home.upgradeButtonAxeImage, home.upgradeButtonAxeText) = (axe.Cost, axe.Face, axe.Caption);

        var lance = Equipment(viewRoot, kit, "LanceUpgradeView", "창 강화", () => HomeView.Inst.ButtonLanceUpgrade(), experience: false, gems: false, OpenWeaponSkins);
        home.lanceUpgradeView = lance.Panel;
        (home.iconLanceImage, home.levelLanceText, home.infoLanceText, home.percentLanceText) = (lance.Icon, lance.Level, lance.Info, lance.Progress);
        (home.costLanceText, home.upgradeButtonLanceImage, home.upgradeButtonLanceText) = (lance.Cost, lance.Face, lance.Caption);

        var shield = Equipment(viewRoot, kit, "ShieldUpgradeView", "방패 강화", () => HomeView.Inst.ButtonShieldUpgrade(), experience: true, gems: false, OpenShieldSkins);
        home.shieldUpgradeView = shield.Panel;
        (home.iconShieldImage, home.levelShieldText, home.infoShieldText, home.expShieldText, home.expBarShieldTrans) = (shield.Icon, shield.Level, shield.Info, shield.Progress, shield.Bar!);
        (home.costShieldText, home.upgradeButtonShieldImage, home.upgradeButtonShieldText) = (shield.Cost, shield.Face, shield.Caption);

        (home.infoView, home.statsRootTrans) = Info(viewRoot, kit);
    }

    private static void OpenWeaponSkins() => WeaponSkinView.Inst.Open();

    private static void OpenShieldSkins() => ShieldSkinView.Inst.Open();

    /// <summary>
    /// The two flags are independent: experience chooses between the bar and the chance line and
    /// decides whether the result animations exist, while gems only picks the icon beside the
    /// price.
    /// </summary>
    private static PanelWidgets Equipment(Transform viewRoot, UiKit kit, string name, string title, Action upgrade, bool experience, bool gems, Action openSkins)
    {
        var panel = kit.Panel(viewRoot, name, HomeLayout.PanelCentre, HomeLayout.PanelSize, UiLook.PanelMain).transform;
        kit.Header(panel, title, HeaderY, HeaderWidth);

        var (_, icon) = kit.ItemIcon(panel, IconCentre, 320, 272, "IconFrame", "Icon");
        var level = UiKit.Label(panel, "Level", "Lv. 0", IconCentre + new Vector2(0, -215), new Vector2(320, 70), UiLook.TitleSize, UiLook.Gold);

        var info = UiKit.Label(panel, "Info", string.Empty, new Vector2(RightX, 150), new Vector2(700, 110), UiLook.BodySize - 2, UiLook.TextOnDark);
        Text progress;
        Transform? bar = null;
        if (experience)
        {
            kit.Panel(panel, "ExpBar", new Vector2(RightX, 35), new Vector2(620, 44), UiLook.BarFrame).raycastTarget = false;
            var fill = kit.Picture(panel, "ExpFill", new Vector2(RightX - 302, 35), new Vector2(604, 30), "bar_fill_exp");
            fill.type = ImageType.Sliced;
            // With the pivot at the left middle, the position is the bar's left end: 175 - 302 =
            // -127, and the width of 604 ends at 477, 8 inside the frame on both sides. Scaling it
            // in x then moves only the right end.
            fill.pivot = new Vector2(0, 0.5f);
            fill.color = ExpBarFill;
            bar = fill.transform;
            progress = UiKit.Label(panel, "ExpText", "Exp 0%", new Vector2(RightX, 35), new Vector2(600, 44), UiLook.SmallSize, Color.white);
            progress.outlineColor = UiLook.CaptionOutline;
            progress.outlineWidth = 2f;
        }
        else
        {
            progress = UiKit.Label(panel, "PercentText", string.Empty, new Vector2(RightX, 35), new Vector2(620, 60), UiLook.BodySize, UiLook.Positive);
        }

        kit.Picture(panel, "CostIcon", new Vector2(RightX - 170, -70), new Vector2(58, 58), gems ? "Gem" : "Gold");
        var cost = UiKit.Label(panel, "CostText", string.Empty, new Vector2(RightX + 70, -70), new Vector2(380, 60), UiLook.BodySize, UiLook.Gold, TextAnchor.MiddleLeft);

        var button = kit.Button(panel, "ButtonUpgrade", "강화", new Vector2(RightX - 90, -200), new Vector2(340, 104), upgrade);
        kit.Button(panel, "ButtonSkin", "스킨", new Vector2(RightX + 230, -200), new Vector2(220, 104), openSkins, UiLook.ButtonGreen);
        // Only the chance panels, axe and lance, get these two, placed over the model's icon; code
        // shared by the four panels must not expect them.
        if (!experience)
        {
            ShowAnimation.Build(panel, "SuccessObj", "성공!", IconCentre, UiLook.Positive);
            ShowAnimation.Build(panel, "FailedObj", "실패", IconCentre, UiLook.Negative);
        }

        panel.gameObject.SetActive(false);
        return new PanelWidgets(panel.gameObject, icon, level, info, progress, bar, cost, button.GetComponent<Image>()!, UiKit.CaptionOf(button));
    }

    // Two columns of 13: the totals and the first eleven stats on the left, the other thirteen on the right.
    private static (GameObject Panel, Transform Rows) Info(Transform viewRoot, UiKit kit)
    {
        var panel = kit.Panel(viewRoot, "InfoView", HomeLayout.PanelCentre, HomeLayout.PanelSize, UiLook.PanelMain).transform;
        kit.Header(panel, "정보", HeaderY, HeaderWidth);
        var rows = UiKit.Node(panel, "StatsRoot").transform;
        // The icons have a parent of their own, so that StatsRoot, which HomeView receives, holds
        // nothing but the labels, in row order.
        var icons = UiKit.Node(panel, "StatIcons").transform;
        for (var i = 0; i < StatRows; i++)
        {
            // Integer division picks the column and the remainder the line: row 12 ends the left
            // column at (-245, -266), row 13 starts the right one at (295, 190).
            var column = i / 13;
            var at = new Vector2(-245 + (540 * column), 190 - (38 * (i % 13)));
            var color = i < 2 ? UiLook.Gold : UiLook.TextOnDark;
            UiKit.Label(rows, $"Row{i}", string.Empty, at, new Vector2(480, 38), UiLook.SmallSize - 2, color, TextAnchor.MiddleLeft);

            // the totals first, then one row per stat kind in its numbered order
            var stat = i switch
            {
                0 => StatType.Damage,
                1 => StatType.Hp,
                _ => (StatType)(i - 2),
            };
            // The label's left edge is 240 from its centre, so 262 leaves a gap of 5 beside the
            // 34-wide icon. Row 2 casts 0 and row 25 casts 23, so the rows depend on the numbering
            // of StatType.
            kit.StatIcon(icons, at - new Vector2(262, 0), 34, stat);
        }

        panel.gameObject.SetActive(false);
        return (panel.gameObject, rows);
    }
}
