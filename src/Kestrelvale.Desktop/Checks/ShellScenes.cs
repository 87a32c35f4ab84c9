using System.Collections;
using Kestrelvale.Engine.Application;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Game.App;
using Kestrelvale.Game.Records;
using Kestrelvale.Game.Rules;
using Kestrelvale.Game.Scene;
using Kestrelvale.Game.UI;

namespace Kestrelvale.Desktop.Checks;

/// <summary>
/// The game's scene with one of the interface's popups or overlays opened once start-up is done, in
/// a chosen language, for looking at them in the real window: "Shell/{view}/{KR|EN|JP}", loaded with
/// the hidden --scene option (for example "Shell/PopupText/EN").
/// </summary>
internal static class ShellScenes
{
    public const string Prefix = "Shell";

    public static readonly string[] Views = ["PopupText", "PopupItem", "Lock", "Simple", "SimplePicture", "Notice", "NoticeBad", "Loading", "Escape"];

    private static readonly (string Code, SystemLanguage Language)[] Languages =
        [("KR", SystemLanguage.Korean), ("EN", SystemLanguage.English), ("JP", SystemLanguage.Japanese)];

    public static void Register(EngineRuntime runtime)
    {
        foreach (var view in Views)
        {
            foreach (var (code, language) in Languages)
            {
                runtime.RegisterScene($"{Prefix}/{view}/{code}", rt =>
                {
                    MainScene.Build(rt);
                    var systems = rt.RootObjects.First(o => o.name == "MainSystem");
                    var showcase = systems.AddComponent<Showcase>();
                    showcase.view = view;
                    showcase.language = language;
                });
            }
        }
    }

    private sealed class Showcase : Component, ILateStart
    {
        public string view = string.Empty;
        public SystemLanguage language;

        // Runs before start-up translates the scene's texts, so they come out in this language.
        public void LateStart()
        {
            UserDataBase<UserInfoDataBase>.Inst.language = language;
            StartCoroutine(Open());
        }

        private IEnumerator Open()
        {
            yield return null;
            yield return null;
            var t = GameDataBase.Inst;
            switch (view)
            {
                case "PopupText":
                    PopupView.Inst.OpenTextPopup(t.FindLocalizationsText("저장된 기록을 읽을 수 없어 새 기록으로 시작합니다. 읽을 수 없던 기록은 지우지 않고 따로 보관했습니다."), false, t.FindLocalizationsText("안내"));
                    break;
                case "PopupItem":
                    PopupView.Inst.OpenItemRewardPopup(t.FindLocalizationsText("금화"), 1234567f, SpriteSystem.Inst.GetGoldSprite());
                    break;
                case "Lock":
                    LockView.Inst.InitOpen(t.FindLocalizationsText("저장하는 중입니다. 잠시만 기다려주세요."));
                    break;
                case "Simple":
                    SimplePopupView.Inst.Open(t.FindLocalizationsText("저장된 기록을 읽을 수 없어 직전에 저장된 기록으로 되돌렸습니다."));
                    break;
                case "SimplePicture":
                    SimplePopupView.Inst.Open(t.FindLocalizationsText("보석"), SpriteSystem.Inst.GetGemSprite());
                    break;
                case "Notice":
                    NoticePopupView.Inst.SimpleOpen(t.FindLocalizationsText("저장하기"));
                    break;
                case "NoticeBad":
                    NoticePopupView.Inst.SimpleOpen(t.FindLocalizationsText("저장된 기록을 읽을 수 없어 직전에 저장된 기록으로 되돌렸습니다."), false);
                    break;
                case "Loading":
                    LoadingView.Inst.FadeOpen(() => { });
                    break;
                case "Escape":
                    EscapePopupView.Inst.Open();
                    break;
            }
        }
    }
}
