/*
 * Creates the HUD's nodes under one root and stores the parts that change in a fight in the
 * BattleView's fields. Build adds the touch area, the number layer, the bars, the buttons and the
 * potions in turn; the helpers for one bar or one potion return their pieces as a tuple and the
 * callers assign them. It has to run before BattleOverlaysBuilder.Build and the key set-up in
 * BattleViewBuilder, since both look up nodes made here by name.
 */
using System.Numerics;
using Kestrelvale.Content.Art.Interface;
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;
using Kestrelvale.Game.Battle;

namespace Kestrelvale.Game.Scene;

/// <summary>
/// The battle's head-up display on the canvas (design pixels, origin at the centre): the touch area
/// under everything, the swordsman's bar and gauge top left, the caption top centre, the displayed
/// enemy top right with the give-up and pause buttons, the three potions bottom left, and the layer
/// of floating numbers.
/// </summary>
internal static class BattleHudBuilder
{
    private static readonly Vector2 BarSize = new(540, 44);
    private static readonly Vector2 GaugeSize = new(540, 30);
    private static readonly Color HpTextColor = Color.FromHex("#FFF4D6");

    public static void Build(EngineRuntime runtime, Transform root, UiKit kit, BattleView view, PlayerBehaviour player)
    {
        // First child, so every button drawn after it takes its presses first.
        var touch = UiKit.Node(root, "TouchPanel");
        // Transparent but as large as the canvas, so presses outside the buttons have something to
        // land on.
        var area = touch.AddComponent<Image>();
        area.color = Color.clear;
        area.size = UiLook.CanvasSize;
        touch.AddComponent<TouchPanel>().player = player;

        var numbers = UiKit.Node(root, "DamageTextRoot");
        view.damageTextRoot = numbers.transform;
        view.damageTextObj = NumberTemplate(numbers.transform, kit);

        BuildPlayerBars(root, kit, view);
        BuildEnemyBar(root, kit, view);
        view.stageText = BattleViewBuilder.Outlined(UiKit.Label(root, "StageText", "Stage 1 (1/5)", new Vector2(0, 488), new Vector2(600, 70), 44, UiLook.TitleOnDark));

        kit.Button(root, "GiveUpButton", "포기", new Vector2(700, 225), new Vector2(180, 76), view.OnGiveUp, UiLook.ButtonDisabled, 30);
        // The node's name matters: the pause overlay finds it directly under this root to add its
        // own listener, and the key set-up throws when it is absent.
        kit.Button(root, "PauseButton", "II", new Vector2(860, 225), new Vector2(96, 76), view.ButtonPuase, UiLook.ButtonBrown, 36);

        BuildPotions(root, kit, view);
        view.hpBarTextColor = HpTextColor;
        view.normalNameColor = Color.white;
        view.middleBossNameColor = BattleView.NamedYellow;
        view.bossNameColor = new Color(1f, 0.3f, 0.25f);
    }

    /// <summary>Glyph slots of a floating number: "99,999,999,999,999" and a plus.</summary>
    private const int NumberGlyphs = 19;

    private static GameObject NumberTemplate(Transform parent, UiKit kit)
    {
        var number = UiKit.Node(parent, "DamageText");
        var label = BattleViewBuilder.Outlined(UiKit.Label(number.transform, "Text", "0", Vector2.Zero, new Vector2(420, 64), 42, BattleView.OrdinaryHitColor), 3f);
        label.fontStyle = FontStyle.Bold;
        number.AddComponent<FloatingNumber>().label = label;

        var digits = label.gameObject.AddComponent<DigitNumber>();
        digits.label = label;
        // 14 digits, 4 commas and a plus take up all 19 slots; a longer number needs a larger
        // NumberGlyphs.
        digits.glyphs = new Image[NumberGlyphs];
        for (var i = 0; i < NumberGlyphs; i++)
        {
            digits.glyphs[i] = kit.Picture(label.transform, $"Glyph{i}", Vector2.Zero, new Vector2(UiDigits.Width, UiDigits.Height));
            digits.glyphs[i].gameObject.SetActive(false);
        }

        var kinds = Enum.GetValues<HitKind>();
        // Eleven faces per hit kind in one flat array: digits 0 to 9, then the comma. A kind
        // numbered 2 has its 7 at 2 * 11 + 7 = 29 and its comma at 32. This needs the HitKind
        // numbers to run from 0 without gaps, or an index could pass the end.
        digits.faces = new Sprite?[kinds.Length * 11];
        foreach (var kind in kinds)
        {
            for (var d = 0; d < 10; d++)
            {
                digits.faces[((int)kind * 11) + d] = kit.Sprite(UiDigits.Name(kind, d));
            }

            digits.faces[((int)kind * 11) + 10] = kit.Sprite(UiDigits.CommaName(kind));
        }

        // One plus serves all hit kinds, so it stays outside the per-kind array.
        digits.plus = kit.Sprite(UiDigits.PlusName);
        // Switched off so that the template's own "0" does not show on the field.
        number.SetActive(false);
        return number;
    }

    private static void BuildPlayerBars(Transform root, UiKit kit, BattleView view)
    {
        var at = new Vector2(-570, 470);
        var (hpBar, hpText) = Bar(root, kit, "HpBar", at, BarSize, "bar_fill_hp", 34);
        view.hpBar = hpBar;
        view.hpText = hpText;

        // The framed bars are 56 and 42 high, so their centres need 28 + 21 = 49 between them; 54
        // leaves a gap of 5.
        var gaugeAt = at + new Vector2(0, -54);
        var (forceBar, forceText) = Bar(root, kit, "ForceBar", gaugeAt, GaugeSize, "bar_fill_force", 26);

        // the gauge's white, yellow and green read on its deep blue through a heavy dark outline
        forceText.fontStyle = FontStyle.Bold;
        // Replaces the 2.5 that Bar has already set, so it must come after that call.
        forceText.outlineWidth = 3f;
        view.forceBar = forceBar;
        view.touchCountText = forceText;
        BattleViewBuilder.Outlined(UiKit.Label(root, "ForceCaption", "검기", gaugeAt + new Vector2(-320, 0), new Vector2(80, 40), 28, UiLook.TitleOnDark));
        BattleViewBuilder.Outlined(UiKit.Label(root, "HpCaption", "HP", at + new Vector2(-320, 0), new Vector2(80, 40), 30, UiLook.TitleOnDark));
    }

    private static void BuildEnemyBar(Transform root, UiKit kit, BattleView view)
    {
        // under the currency counters, which stay at the top of the screen through the battle
        var at = new Vector2(620, 375);
        var (bar, text) = Bar(root, kit, "EnemyHpBar", at, BarSize, "bar_fill_enemy", 34);
        view.enemyHpBar = bar;
        view.enemyHpText = text;
        view.enemyNameText = BattleViewBuilder.Outlined(UiKit.Label(root, "EnemyNameText", string.Empty, at + new Vector2(0, -52), new Vector2(560, 50), 34, Color.white));
    }

    /// <summary>A framed bar with its fill and a text on it.</summary>
    private static (HealthBar Bar, Text Text) Bar(Transform root, UiKit kit, string name, Vector2 at, Vector2 size, string fill, float fontSize)
    {
        // The frame is 12 larger than the fill in both directions, a rim of 6 on each side: a 540
        // x 44 bar gets a 552 x 56 frame. Fill and text are its children and move with it.
        var frame = kit.Picture(root, name, at, size + new Vector2(12, 12), UiLook.BarFrame);
        frame.type = ImageType.Sliced;
        var fillImage = kit.Picture(frame.transform, "Fill", Vector2.Zero, size, fill);
        // Filled from one side, the picture is cut off at the current share instead of being
        // squeezed to a shorter width.
        fillImage.type = ImageType.Filled;
        fillImage.fillMethod = FillMethod.Horizontal;
        var bar = fillImage.gameObject.AddComponent<HealthBar>();
        bar.fillImage = fillImage;
        var text = BattleViewBuilder.Outlined(UiKit.Label(frame.transform, "Text", "100%", Vector2.Zero, size, fontSize, Color.white), 2.5f);
        return (bar, text);
    }

    /// <summary>
    /// Each potion has its own handler and its own three fields on the view, so a further potion
    /// needs a new set of both.
    /// </summary>
    private static void BuildPotions(Transform root, UiKit kit, BattleView view)
    {
        (view.potion1Image, view.potion1CountText, view.potion1TimeText) = Potion(root, kit, 1, view.ButtonUsePotion1);
        (view.potion2Image, view.potion2CountText, view.potion2TimeText) = Potion(root, kit, 2, view.ButtonUsePotion2);
        (view.potion3Image, view.potion3CountText, view.potion3TimeText) = Potion(root, kit, 3, view.ButtonUsePotion3);
    }

    /// <summary>A round potion button: its picture, its count below and its cool-down over it.</summary>
    private static (Image Image, Text Count, Text Time) Potion(Transform root, UiKit kit, int number, Action use)
    {
        // Numbers start at 1 and give x = -820, -650 and -480; with pictures 140 wide that leaves
        // 30 between neighbours. The same number picks the sprite and the node name that the key
        // set-up searches for.
        var at = new Vector2(-820 + ((number - 1) * 170), -410);
        var go = UiKit.Node(root, $"Potion{number}Button", at);
        var image = go.AddComponent<Image>();
        image.sprite = kit.Sprite($"potion_{number}");
        image.size = new Vector2(140, 140);
        var button = go.AddComponent<Button>();
        button.targetGraphic = image;
        button.onClick.AddListener(use);
        go.AddComponent<Kestrelvale.Game.UI.ButtonSound>();
        // The picture reaches 70 below its centre and the label is 44 high, so at -92 its top edge
        // just meets the picture.
        var count = BattleViewBuilder.Outlined(UiKit.Label(go.transform, "CountText", "0/0", new Vector2(0, -92), new Vector2(150, 44), 32, Color.white));
        var time = BattleViewBuilder.Outlined(UiKit.Label(go.transform, "TimeText", string.Empty, Vector2.Zero, new Vector2(140, 60), 44, Color.white), 4f);
        return (image, count, time);
    }
}
