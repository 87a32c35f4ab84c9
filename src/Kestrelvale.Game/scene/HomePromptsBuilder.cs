/*
 * Builds two modal prompts and hands them to HomeView. Each is a node with its own sorted canvas,
 * a veil over the screen and a panel whose buttons call back into HomeView.Inst. Both are returned
 * inactive, so building them shows nothing.
 */
using System.Numerics;
using Kestrelvale.Engine.Application;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;
using Kestrelvale.Game.Screens;

namespace Kestrelvale.Game.Scene;

/// <summary>The home screen's one-time prompts: the first-start language chooser and the review request.</summary>
public static class HomePromptsBuilder
{
    public static void Build(Transform root, UiKit kit, HomeView home)
    {
        home.languageView = Language(root, kit);
        home.reviewView = Review(root, kit);
    }

    private static GameObject Language(Transform root, UiKit kit)
    {
        var view = UiKit.Node(root, "LanguageView");
        view.AddComponent<Canvas>().sortingOrder = HomeLayout.PromptOrder;
        UiKit.Veil(view.transform, "Veil", UiLook.Veil);
        var panel = kit.Panel(view.transform, "Panel", Vector2.Zero, new Vector2(1000, 520)).transform;
        kit.Header(panel, "언어", 250, 400);
        UiKit.Label(panel, "Text", "언어를 선택해주세요.", new Vector2(0, 90), new Vector2(900, 80), UiLook.BodySize);
        (string Name, string Caption, SystemLanguage Language)[] choices =
        [
            ("KoreanButton", "한국어", SystemLanguage.Korean),
            ("EnglishButton", "English", SystemLanguage.English),
            ("JapaneseButton", "日本語", SystemLanguage.Japanese),
        ];
        for (var i = 0; i < choices.Length; i++)
        {
            // Read here, once per pass: a lambda reading choices[i] at the click would find i at
            // 3, past the end of the array. ButtonSetLanguage receives the enum's number, not the
            // position in this list.
            var code = (int)choices[i].Language;
            kit.LanguageButton(panel, choices[i].Name, choices[i].Caption, new Vector2(-300 + (300 * i), -80), new Vector2(270, 110), () => HomeView.Inst.ButtonSetLanguage(code), UiLook.ButtonGreen);
        }

        view.SetActive(false);
        return view;
    }

    private static GameObject Review(Transform root, UiKit kit)
    {
        var view = UiKit.Node(root, "ReviewView");
        // This comes to 26: over the counters at 25 and under the windows at 27, whereas the
        // language prompt at 30 covers both.
        view.AddComponent<Canvas>().sortingOrder = HomeLayout.ReviewOrder;
        UiKit.Veil(view.transform, "Veil", UiLook.Veil);
        var panel = kit.Panel(view.transform, "Panel", Vector2.Zero, new Vector2(1000, 520)).transform;
        kit.Header(panel, "안내", 250, 400); // titled as every other message of the game
        UiKit.Label(panel, "Text", "게임이 재미있으셨나요?\n리뷰를 남겨주시면 큰 힘이 됩니다!", new Vector2(0, 70), new Vector2(880, 220), UiLook.BodySize);
        // Both answers end in ButtonReview, true to write a review and false for later. Neither
        // lambda hides the prompt itself, so that is left to HomeView.
        kit.Button(panel, "ReviewButton", "리뷰하기", new Vector2(-190, -150), new Vector2(330, 110), () => HomeView.Inst.ButtonReview(true), UiLook.ButtonGreen);
        kit.Button(panel, "LaterButton", "다음에", new Vector2(190, -150), new Vector2(330, 110), () => HomeView.Inst.ButtonReview(false), UiLook.ButtonDisabled);
        view.SetActive(false);
        return view;
    }
}
