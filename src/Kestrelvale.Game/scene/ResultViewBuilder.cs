/*
 * Lays out the battle's result window and wires it to a ResultView. The view component is attached
 * first, because the buttons bind directly to its methods; the texts, images and ribbon created
 * afterwards are stored in its fields. Figures start as "+0" or empty, and the ribbon starts
 * hidden, so the window holds no real result until the view's fields are updated.
 */
using System.Numerics;
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;
using Kestrelvale.Game.Battle;

namespace Kestrelvale.Game.Scene;

/// <summary>
/// The result window over the battle: the title, the gold and gems earned with their icons, the play
/// time, the first-clear ribbon of a boss battle, the tripled-reward button and the home button.
/// </summary>
internal static class ResultViewBuilder
{
    public const string FirstClearRibbon = "최초 클리어 보상!";

    public static void Build(Transform canvas, UiKit kit)
    {
        var (viewObject, root) = OverlayLayer.ViewObject(canvas, "ResultView", BattleViewBuilder.ResultOrder);
        var view = viewObject.AddComponent<ResultView>();

        UiKit.Veil(root, "Veil", UiLook.Veil);
        kit.Panel(root, "Panel", Vector2.Zero, new Vector2(860, 700), UiLook.PanelPopup);
        kit.Header(root, "결과", 338, 520, UiLook.HeadlineSize - 8);

        view.goldText = Earning(root, kit, "Gold", 140, UiLook.Gold);
        view.gemText = Earning(root, kit, "Gem", 40, Color.FromHex("#7FD8FF"));
        view.playTimeText = UiKit.Label(root, "PlayTimeText", string.Empty, new Vector2(0, -60), new Vector2(700, 60), UiLook.BodySize, UiLook.TextOnLight);

        var ribbon = kit.Panel(root, "OneChanceObj", new Vector2(300, 250), new Vector2(300, 64), UiLook.ButtonGreen);
        // A panel blocks the pointer by default; the ribbon is decoration and must let presses
        // through.
        ribbon.raycastTarget = false;
        ribbon.transform.localRotation = -8f;
        BattleViewBuilder.Outlined(UiKit.Label(ribbon.transform, "Text", FirstClearRibbon, Vector2.Zero, new Vector2(290, 56), 28, Color.white), 2f);
        view.oneChanceObj = ribbon.gameObject;
        // Switched off after being stored, so the view keeps a reference through which the hidden
        // ribbon can be shown.
        ribbon.gameObject.SetActive(false);

        var triple = kit.Button(root, "TripleRewardButton", ResultView.TripleRewardCaption, new Vector2(0, -170), new Vector2(420, 100), view.ButtonTripleReward, UiLook.ButtonGreen);
        // The button's picture sits on the same object as the button, while its caption is a child
        // text, hence the two different lookups.
        view.tripleRewardButtonImage = triple.gameObject.GetComponent<Image>()!;
        view.tripleRewardText = UiKit.CaptionOf(triple);
        kit.Button(root, "HomeButton", "홈으로", new Vector2(0, -285), UiLook.ButtonSize, view.ButtonGoHome);
    }

    /// <summary>A row of the window: the currency's icon and its "+n" figure.</summary>
    private static Text Earning(Transform root, UiKit kit, string icon, float y, Color color)
    {
        // The icon argument serves as both sprite name and name prefix: "Gold" draws sprite "Gold"
        // and yields children "GoldIcon" and "GoldText". The icon ends at x = -170 + 40 = -130 and
        // the figure's box starts at 70 - 190 = -120, leaving a gap of 10.
        kit.Picture(root, icon + "Icon", new Vector2(-170, y), new Vector2(80, 80), icon);
        var text = BattleViewBuilder.Outlined(UiKit.Label(root, icon + "Text", "+0", new Vector2(70, y), new Vector2(380, 80), 56, color, TextAnchor.MiddleLeft), 3f);
        text.fontStyle = FontStyle.Bold;
        return text;
    }
}
