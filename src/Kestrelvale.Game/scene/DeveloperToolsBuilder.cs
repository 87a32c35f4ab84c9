using System.Numerics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;
using Kestrelvale.Game.Services;

namespace Kestrelvale.Game.Scene;

/// <summary>
/// The developer tools of a run started with them: a test panel folded behind a "DEV" button at the
/// left edge, with the two frame-rate read-outs and the capture tool's status line below it. They
/// stand below the battle's bars and the home screen's top buttons, over the field's left edge,
/// and the open panel leaves the button free to fold it again.
/// </summary>
public static class DeveloperToolsBuilder
{
    public const int Order = 45;

    public static void Build(Transform canvas, UiKit kit)
    {
        var tools = UiKit.Node(canvas, "DeveloperTools");
        tools.AddComponent<Canvas>().sortingOrder = Order;
        var test = tools.AddComponent<TestModes>();

        var panel = kit.Panel(tools.transform, "TestPanel", new Vector2(-650, -20), new Vector2(400, 900), UiLook.PanelDark);
        panel.gameObject.SetActive(false);
        kit.Button(tools.transform, "ButtonDev", "DEV", new Vector2(-900, 250), new Vector2(90, 70), () => panel.gameObject.SetActive(!panel.gameObject.activeSelf), UiLook.ButtonBrown, UiLook.SmallSize - 6);
        UiKit.Label(panel.transform, "Title", "개발자 도구", new Vector2(0, 405), new Vector2(360, 60), UiLook.SmallSize, UiLook.TitleOnDark);
        (string Caption, Action Press)[] buttons =
        [
            ("다시 시작", test.ButtonRestartScene),
            ("모두 초기화", test.ButtonResetAll),
            ("금화 +100만", () => test.ButtonAddGold(1_000_000)),
            ("보석 +1만", () => test.ButtonAddGem(10_000)),
            ("모험 +10", () => test.ButtonAddHighestStage(10)),
            ("보스 +1", () => test.ButtonAddBossHighestStage(1)),
            ("혼돈 +10", () => test.ButtonAddAdvancedHighestStage(10)),
            ("최강 능력치", test.ButtonSetFullStat),
            ("설정", () => SettingView.Inst.Open()),
            ("리더보드", () => GoogleServiceSystem.Inst.ShowLeaderboardUI()),
            ("업적", () => GoogleServiceSystem.Inst.ShowAchievementsUI()),
            ("평가 팝업", () => RatePopupView.Inst.Open()),
        ];
        for (var i = 0; i < buttons.Length; i++)
        {
            kit.Button(panel.transform, $"Test{i}", buttons[i].Caption, new Vector2(0, 330 - (i * 66)), new Vector2(340, 60), buttons[i].Press, UiLook.ButtonBrown, UiLook.SmallSize - 4);
        }

        var shots = UiKit.Node(tools.transform, "ScreenShotSystem").AddComponent<ScreenShotSystem>();
        shots.debugText = UiKit.Label(tools.transform, "CaptureText", string.Empty, new Vector2(-730, 115), new Vector2(440, 40), UiLook.SmallSize - 6, UiLook.TextOnDark, TextAnchor.MiddleLeft);

        var fps = UiKit.Label(tools.transform, "FpsText", string.Empty, new Vector2(-880, 185), new Vector2(140, 40), UiLook.SmallSize - 6, UiLook.Positive, TextAnchor.MiddleLeft);
        var fixedRate = UiKit.Label(tools.transform, "FixedFpsText", string.Empty, new Vector2(-880, 150), new Vector2(140, 40), UiLook.SmallSize - 6, UiLook.Gold, TextAnchor.MiddleLeft);
        var display = fps.gameObject.AddComponent<FPSDisplay>();
        display.debugFixedText = fixedRate;
    }
}
