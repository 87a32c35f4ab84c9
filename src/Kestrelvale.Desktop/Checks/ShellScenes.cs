/*
 * Registers one scene for each pair of a view and a language, 24 views times 3 languages, so 72 in
 * all. Loading such a scene builds the full main scene and attaches a Showcase to its MainSystem
 * object. Showcase then works in two steps: LateStart writes a prepared profile and the language
 * into the shared user records, and the coroutine Open waits briefly and brings up the one view.
 * Some views open through their single instance, others by invoking the button that leads to them.
 */
using System.Collections;
using Kestrelvale.Engine.Application;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Game.App;
using Kestrelvale.Game.Records;
using Kestrelvale.Game.Rules;
using Kestrelvale.Game.Scene;
using Kestrelvale.Game.Screens;
using Kestrelvale.Game.Services;
using Kestrelvale.Game.UI;

namespace Kestrelvale.Desktop.Checks;

/// <summary>
/// The game's scene with one of the interface's popups or overlays opened once start-up is done, in
/// a chosen language, for looking at them in the real window: "Shell/{view}/{KR|EN|JP}", loaded with
/// the hidden --scene option (for example "Shell/PopupText/EN"). The screens of the home screen are
/// shown the same way ("Shell/Info/JP", "Shell/WeaponSkins/KR"), on a profile some way into the game.
/// </summary>
internal static class ShellScenes
{
    public const string Prefix = "Shell";

    /// <summary>
    /// Each name serves twice, as the middle part of a scene's name and as a case label in
    /// Showcase.Open. That switch has no default, so a name added here without a case gives a scene
    /// that opens nothing.
    /// </summary>
    public static readonly string[] Views = ["PopupText", "PopupItem", "Lock", "Simple", "SimplePicture", "Notice", "NoticeBad", "Loading", "Escape",
        "Sword", "Axe", "Shield", "Info", "Gold", "Gem", "Percent", "Random", "Stage", "Settings", "WeaponSkins", "ShieldSkins",
        "Leaderboards", "Achievements", "Language"];

    private static readonly (string Code, SystemLanguage Language)[] Languages =
        [("KR", SystemLanguage.Korean), ("EN", SystemLanguage.English), ("JP", SystemLanguage.Japanese)];

    public static void Register(EngineRuntime runtime)
    {
        foreach (var view in Views)
        {
            foreach (var (code, language) in Languages)
            {
                // The foreach variables are new in each round, so every lambda keeps its own view
                // and language although it runs long after the loops have ended.
                runtime.RegisterScene($"{Prefix}/{view}/{code}", rt =>
                {
                    MainScene.Build(rt);
                    // Build has to come first: it makes the root objects searched here, and First
                    // throws if none is called MainSystem.
                    var systems = rt.RootObjects.First(o => o.name == "MainSystem");
                    var showcase = systems.AddComponent<Showcase>();
                    // Both fields are filled only after AddComponent returns, so Showcase reads
                    // them no earlier than LateStart.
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
            var profile = UserDataBase<UserInfoDataBase>.Inst;
            profile.language = language;
            profile.languageSelectClear = true;
            profile.reviewClear = true;
            (profile.weaponLevel, profile.shieldLevel, profile.axeLevel, profile.lanceLevel) = (129, 64, 12, 7);
            (profile.gold, profile.gem) = (4703f, 76f);
            // With the 20 stages per map that TourScene counts, 240 is the last stage of map 12
            // (221 to 240).
            UserDataBase<UserBattleDataBase>.Inst.SetHighestNormalStageNum(240);
            // Started last, so the whole profile is in place before any view opens and reads it.
            StartCoroutine(Open());
        }

        /// <summary>
        /// Runs the handlers of a button as a click would. The path is relative to MainCanvas and
        /// spelled by object names, so renaming an object on the way breaks this at run time and
        /// not at compile time.
        /// </summary>
        private void Press(string path) =>
            Engine.RootObjects.First(o => o.name == "MainCanvas").transform.Find(path)!.gameObject.GetComponent<Kestrelvale.Engine.UI.Button>()!.onClick.Invoke();

        private IEnumerator Open()
        {
            // Two yields put the opening two frames after LateStart, leaving start-up time to
            // finish.
            yield return null;
            yield return null;
            // The Korean sentences below are the keys handed to the text lookup, so they have to
            // match the table's entries exactly.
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
                case "Sword":
                    // Nothing is pressed here: the scene shows the home screen as start-up leaves
                    // it.
                    break;
                case "Axe":
                    Press("HomeView/RootView/ViewRoot/PanelTabs/AxeTab");
                    break;
                case "Shield":
                    Press("HomeView/RootView/ViewRoot/PanelTabs/ShieldTab");
                    break;
                case "Info":
                    Press("HomeView/RootView/ViewRoot/PanelTabs/InfoTab");
                    break;
                case "Gold" or "Gem" or "Percent" or "Random":
                    // The view's name completes the path: "Gold" presses
                    // HomeView/RootView/BottomBar/GoldTab. Renaming one of these four views
                    // therefore changes the button looked for.
                    Press($"HomeView/RootView/BottomBar/{view}Tab");
                    break;
                case "Stage":
                    StageSelectView.Inst.Open(1);
                    break;
                case "Settings":
                    SettingView.Inst.Open();
                    break;
                case "WeaponSkins":
                    WeaponSkinView.Inst.Open();
                    break;
                case "ShieldSkins":
                    ShieldSkinView.Inst.Open();
                    break;
                case "Leaderboards":
                    Press("HomeView/RootView/LeaderboardButton");
                    break;
                case "Achievements":
                    Press("HomeView/RootView/AchievementButton");
                    break;
                case "Language":
                    HomeView.Inst.languageView.SetActive(true);
                    break;
            }
        }
    }
}
