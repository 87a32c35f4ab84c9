using System.Numerics;
using Kestrelvale.Content.Art.Effects;
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;
using Kestrelvale.Game.Battle;

namespace Kestrelvale.Game.Scene;

/// <summary>
/// The battle's overlays, all hidden at first: the loading veil, the ready, go, clear and lose
/// banners, the pause panel and the tutorial panel that shows a new player how a battle is fought.
/// </summary>
internal static class BattleOverlaysBuilder
{
    public const string TutorialTitle = "전투 방법";
    public const string TutorialTap = "화면을 터치하면 검을 휘두릅니다!";
    public const string TutorialGauge = "게이지가 차면 검기가 적 모두를 벱니다!";
    public const string TutorialPotions = "물약으로 회복하고 더 강해지세요!";

    private static readonly Color BannerGold = Color.FromHex("#FFD77A");
    private static readonly Color BannerGo = Color.FromHex("#FFF08A");
    private static readonly Color BannerLose = Color.FromHex("#FF6A5A");

    public static void Build(Transform root, UiKit kit, BattleView view)
    {
        view.readyObj = Banner(root, "ReadyObj", "준비", BannerGold, 150);
        view.goObj = Banner(root, "GoObj", "시작!", BannerGo, 190);
        view.clearObj = Banner(root, "ClearObj", "클리어!", BannerGold, 170);
        view.loseObj = Banner(root, "LoseObj", "패배", BannerLose, 170);
        BuildPause(root, kit, view);
        view.tutorialObj = Tutorial(root, kit, view);
        view.loadingObj = Loading(root);
    }

    /// <summary>An overlay whose veil dims the whole screen, the counters above the battle included.</summary>
    private static GameObject Dimming(Transform root, string name)
    {
        var overlay = UiKit.Node(root, name);
        overlay.AddComponent<Canvas>().sortingOrder = BattleViewBuilder.BattleOverlayOrder;
        return overlay;
    }

    /// <summary>A big outlined word over a soft shadow in the middle of the field (it fades out above, below and at both ends).</summary>
    private static GameObject Banner(Transform root, string name, string word, Color color, float size)
    {
        var banner = UiKit.Node(root, name);
        var band = UiKit.Node(banner.transform, "Band").AddComponent<Image>();
        band.sprite = EffectArt.Sprite("BannerBand");
        band.color = new Color(0.04f, 0.03f, 0.08f, 0.62f);
        band.size = new Vector2(1920, 320);
        band.raycastTarget = false;
        var text = BattleViewBuilder.Outlined(UiKit.Label(banner.transform, "Text", word, Vector2.Zero, new Vector2(1400, 260), size, color), 8f);
        text.fontStyle = FontStyle.Bold;
        banner.AddComponent<BannerPop>().label = text;
        banner.SetActive(false);
        return banner;
    }

    private static void BuildPause(Transform root, UiKit kit, BattleView view)
    {
        var pause = Dimming(root, "PauseObj");
        UiKit.Veil(pause.transform, "Veil", UiLook.Veil);
        kit.Panel(pause.transform, "Panel", Vector2.Zero, new Vector2(640, 420), UiLook.PanelMain);
        kit.Header(pause.transform, "일시정지", 198, 500, UiLook.HeadlineSize - 8);
        kit.Button(pause.transform, "ContinueButton", "계속하기", new Vector2(0, -20), UiLook.ButtonSize, () =>
        {
            view.ButtonContinue();
            pause.SetActive(false);
        }, UiLook.ButtonGreen);
        kit.Button(pause.transform, "GiveUpButton", "포기", new Vector2(0, -135), UiLook.SmallButtonSize, () =>
        {
            pause.SetActive(false);
            view.OnGiveUp();
        }, UiLook.ButtonDisabled, 30);
        pause.SetActive(false);
        view.pauseObj = pause;

        // the HUD's pause button also shows this panel, when it did pause (not between waves)
        var pauseButton = root.Find("PauseButton")!.gameObject.GetComponent<Button>()!;
        pauseButton.onClick.AddListener(() => pause.SetActive(view.curBattleStateType == BattleStateType.Pause));
    }

    private static GameObject Tutorial(Transform root, UiKit kit, BattleView view)
    {
        var tutorial = Dimming(root, "TutorialObj");
        UiKit.Veil(tutorial.transform, "Veil", UiLook.Veil);
        kit.Panel(tutorial.transform, "Panel", Vector2.Zero, new Vector2(1180, 760), UiLook.PanelPopup);
        kit.Header(tutorial.transform, TutorialTitle, 368, 620, UiLook.HeadlineSize - 8);

        // Each row: a picture of what to watch, and one line about it.
        var tap = Row(tutorial.transform, kit, 0, TutorialTap);
        var slash = kit.Picture(tap, "Slash", Vector2.Zero, new Vector2(120, 120));
        slash.sprite = EffectArt.Whole(Models.EffectNames.Slash2, EffectArt.FrameCount(Models.EffectNames.Slash2) / 3);
        slash.color = Color.white;

        var gauge = Row(tutorial.transform, kit, 1, TutorialGauge);
        var frame = kit.Picture(gauge, "Gauge", Vector2.Zero, new Vector2(170, 40), UiLook.BarFrame);
        frame.type = ImageType.Sliced;
        var fill = kit.Picture(frame.transform, "Fill", Vector2.Zero, new Vector2(158, 28), "bar_fill_force");
        fill.type = ImageType.Filled;
        fill.fillAmount = 0.7f;

        var potions = Row(tutorial.transform, kit, 2, TutorialPotions);
        for (var i = 0; i < 3; i++)
        {
            kit.Picture(potions, $"Potion{i + 1}", new Vector2(-62 + (i * 62), 0), new Vector2(58, 58), $"potion_{i + 1}");
        }

        kit.Button(tutorial.transform, "CloseButton", "닫기", new Vector2(0, -290), UiLook.ButtonSize, view.ButtonTutorialEnd, UiLook.ButtonGreen);
        tutorial.SetActive(false);
        return tutorial;
    }

    /// <summary>A tutorial row; returns the holder of its picture, left of the line.</summary>
    private static Transform Row(Transform panel, UiKit kit, int index, string line)
    {
        var y = 160 - (index * 140);
        var picture = kit.Panel(panel, $"Picture{index + 1}", new Vector2(-390, y), new Vector2(230, 120), UiLook.PanelDark);
        picture.raycastTarget = false;
        UiKit.Label(panel, $"Line{index + 1}", line, new Vector2(150, y), new Vector2(720, 120), UiLook.BodySize, UiLook.TextOnLight, TextAnchor.MiddleLeft);
        return picture.transform;
    }

    /// <summary>A dark veil with the loading caption; it takes every press while shown.</summary>
    private static GameObject Loading(Transform root)
    {
        var loading = Dimming(root, "LoadingObj");
        UiKit.Veil(loading.transform, "Veil", new Color(0f, 0f, 0f, 0.7f));
        UiKit.Label(loading.transform, "Text", "로딩 중...", new Vector2(0, 0), new Vector2(800, 100), UiLook.TitleSize, UiLook.TextOnDark);
        loading.SetActive(false);
        return loading;
    }
}
