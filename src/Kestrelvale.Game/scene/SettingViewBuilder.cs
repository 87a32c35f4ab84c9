/*
 * Builds the settings window and connects it to a SettingView. The view is attached before the
 * widgets, since button handlers bind to that instance and the language loop reads its codes.
 * Build places the rows from top to bottom, while small helpers create switches, indicators, row
 * labels and location lines and return what the view must keep. Nothing here reads the current
 * settings: both halves of a switch are left active and indicators start with the off picture.
 */
using System.Numerics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;
using Kestrelvale.Game.Services;

namespace Kestrelvale.Game.Scene;

/// <summary>
/// The settings window: the three switches in a row, the language buttons, cloud save and load,
/// the two web pages, and at the bottom where the saves and the log lie.
/// </summary>
public static class SettingViewBuilder
{
    // Above the gold and gem counters (which would cover the title) and the result, below the lock and the popups.
    public const int Order = 46;

    /// <summary>
    /// Also passed to the title helper, which derives the ribbon's height from it: 940 / 2 - 52 =
    /// 418 above the centre.
    /// </summary>
    public static readonly Vector2 WindowSize = new(1500, 940);

    private static readonly Vector2 SwitchSize = new(150, 75);

    public static SettingView Build(Transform canvas, UiKit kit)
    {
        var (go, root) = OverlayLayer.ViewObject(canvas, "SettingView", Order);
        var view = go.AddComponent<SettingView>();
        UiKit.Veil(root, "Veil", UiLook.Veil);
        var window = kit.Panel(root, "Window", Vector2.Zero, WindowSize).transform;
        ServiceScreens.Title(window, kit, "설정", WindowSize);
        kit.Button(window, "ButtonClose", "닫기", new Vector2(590, 400), UiLook.SmallButtonSize, view.Close, UiLook.ButtonBrown);

        // The three switches share y = 270 and stand 470 apart; the returned pairs keep the off
        // button at index 0 and the on button at index 1.
        view.bgmOnOffButtons = Switch(window, kit, "Bgm", "배경음", new Vector2(-470, 270), view.ButtonBgmOnOff);
        view.soundFxOnOffButtons = Switch(window, kit, "SoundFx", "효과음", new Vector2(0, 270), view.ButtonSoundFxOnOff);
        view.damageTextOnOffButtons = Switch(window, kit, "DamageText", "데미지 표시", new Vector2(470, 270), view.ButtonDamageTextOnOff);

        RowLabel(window, "LanguageLabel", "언어", 120);
        // The order must match view.languageCodes, because caption i is paired with code i; a code
        // list shorter than this one would throw during the build.
        string[] languages = ["한국어", "English", "日本語"];
        view.languageButtons = new Image[languages.Length];
        for (var i = 0; i < languages.Length; i++)
        {
            // Copied into a local of the loop body so that each handler keeps its own code. A
            // lambda using i would see the shared loop variable, which is 3 once the loop ends.
            var code = (int)view.languageCodes[i];
            // Button centres fall at x = -170, 160 and 490, so buttons 300 wide have gaps of 30.
            var button = kit.LanguageButton(window, $"ButtonLanguage{i}", languages[i], new Vector2(-170 + (i * 330), 120), new Vector2(300, 100), () => view.ButtonLanguage(code), UiLook.ButtonBrown);
            view.languageButtons[i] = Indicator(button, kit, 300);
        }

        RowLabel(window, "CloudLabel", "클라우드", -40);
        kit.Button(window, "ButtonCloudSave", "저장하기", new Vector2(-5, -40), new Vector2(300, 110), view.ButtonCloudSave, UiLook.ButtonGreen);
        var load = kit.Button(window, "ButtonCloudLoad", SettingView.LoadReadyText, new Vector2(325, -40), new Vector2(300, 110), view.ButtonCloudLoad, UiLook.ButtonGreen);
        view.cloudLoadText = UiKit.CaptionOf(load);
        // The smaller font suits the caption box, which Indicator narrows on the next step to make
        // room for its picture.
        view.cloudLoadText.fontSize = UiLook.SmallSize;
        view.cloudLoadImage = Indicator(load, kit, 300);

        kit.Button(window, "ButtonTermsOfUse", "이용약관", new Vector2(-200, -190), new Vector2(360, 90), view.ButtonTermsOfUse, UiLook.ButtonBrown, UiLook.SmallSize + 4);
        kit.Button(window, "ButtonPrivacyPolicy", "개인정보처리방침", new Vector2(200, -190), new Vector2(360, 90), view.ButtonPrivacyPolicy, UiLook.ButtonBrown, UiLook.SmallSize + 4);

        var places = kit.Panel(window, "Places", new Vector2(0, -355), new Vector2(1380, 150), UiLook.PanelDark).transform;
        view.saveLocationText = Place(places, "Save", "저장 위치", 32);
        view.logLocationText = Place(places, "Log", "로그", -32);
        return view;
    }

    /// <summary>A labelled switch: element 0 (shown while off) turns it on, element 1 (shown while on) turns it off.</summary>
    private static GameObject[] Switch(Transform window, UiKit kit, string name, string caption, Vector2 at, Action<bool> set)
    {
        // The label's right edge is at -95 + 115 = 20 from the switch's anchor and the button's
        // left edge at 110 - 75 = 35, so they stay 15 apart.
        UiKit.Label(window, $"{name}Label", caption, at + new Vector2(-95, 0), new Vector2(230, 70), UiLook.BodySize, UiLook.TitleOnLight, TextAnchor.MiddleRight);
        // Both buttons occupy the same rectangle, so one of the pair has to be hidden for the
        // other to show. Pressing the off button passes true, the state being requested rather
        // than the current one.
        var off = kit.Button(window, $"{name}Off", "꺼짐", at + new Vector2(110, 0), SwitchSize, () => set(true), "switch_off_bg", UiLook.SmallSize - 4);
        var on = kit.Button(window, $"{name}On", "켜짐", at + new Vector2(110, 0), SwitchSize, () => set(false), "switch_on_bg", UiLook.SmallSize - 4);
        // Captions move 22 to the right when off and 22 to the left when on.
        UiKit.CaptionOf(off).transform.localPosition = new Vector2(22, 0);
        UiKit.CaptionOf(on).transform.localPosition = new Vector2(-22, 0);
        return [off.gameObject, on.gameObject];
    }

    /// <summary>A small switch picture at a button's left end, lit when the button's choice is the current one.</summary>
    private static Image Indicator(Button button, UiKit kit, float width)
    {
        // Makes room on the left by shifting and narrowing the caption. With width 300, the
        // caption is 190 wide and spans -65 to 125, while the indicator is centred at -100 and
        // spans -134 to -66. A width of 110 or less would leave no caption box.
        var caption = UiKit.CaptionOf(button);
        caption.transform.localPosition = new Vector2(30, 0);
        caption.size = new Vector2(width - 110, caption.size.Y);
        // Picture lets the pointer through, so pressing the indicator still presses the button
        // beneath.
        return kit.Picture(button.transform, "Indicator", new Vector2((-width / 2) + 50, 0), new Vector2(68, 34), "switch_off_bg");
    }

    /// <summary>
    /// Right-aligned boxes end at x = -520 + 150 = -370, so captions of different lengths line up
    /// beside their buttons.
    /// </summary>
    private static void RowLabel(Transform window, string name, string caption, float y) =>
        UiKit.Label(window, name, caption, new Vector2(-520, y), new Vector2(300, 80), UiLook.BodySize, UiLook.TitleOnLight, TextAnchor.MiddleRight);

    /// <summary>
    /// Creates the fixed label and an empty text beside it, returning only the latter for the view
    /// to fill. The label ends at -450 and the location begins at -430, running to 650 inside a
    /// panel that reaches 690.
    /// </summary>
    private static Text Place(Transform panel, string name, string caption, float y)
    {
        UiKit.Label(panel, $"{name}Label", caption, new Vector2(-560, y), new Vector2(220, 50), UiLook.SmallSize, UiLook.TitleOnDark, TextAnchor.MiddleRight);
        return UiKit.Label(panel, $"{name}Location", string.Empty, new Vector2(110, y), new Vector2(1080, 50), UiLook.SmallSize - 6, UiLook.TextOnDark, TextAnchor.MiddleLeft);
    }
}
