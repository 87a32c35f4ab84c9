/*
 * Builds the stage select window and stores the widgets that change in a StageSelectView. The
 * number field is assembled by hand from a panel, a text and an InputField; ending an edit calls
 * the view's OnStageChange. Button and field handlers look up StageSelectView.Inst when they fire
 * rather than capturing the view built here.
 */
using System.Numerics;
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;
using Kestrelvale.Game.Screens;

namespace Kestrelvale.Game.Scene;

/// <summary>The stage select window: mode title, stage field, highest stage, auto attack switch and start.</summary>
public static class StageSelectViewBuilder
{
    public static StageSelectView Build(Transform canvas, UiKit kit)
    {
        var (go, root) = OverlayLayer.ViewObject(canvas, "StageSelectView", HomeLayout.WindowOrder);
        UiKit.Veil(root, "Veil", UiLook.Veil);
        var panel = kit.Panel(root, "Panel", Vector2.Zero, new Vector2(1040, 760)).transform;
        var view = go.AddComponent<StageSelectView>();
        // Header returns the title text, so the mode's title can replace the initial caption.
        view.subjectText = kit.Header(panel, "모험 스테이지", 372, 640);

        UiKit.Label(panel, "StageLabel", "스테이지", new Vector2(-250, 160), new Vector2(300, 80), UiLook.BodySize, alignment: TextAnchor.MiddleRight);
        var field = kit.Panel(panel, "StageInputField", new Vector2(110, 160), new Vector2(360, 100), UiLook.PanelDark);
        var fieldText = UiKit.Label(field.transform, "Text", "1", Vector2.Zero, new Vector2(320, 80), UiLook.TitleSize, UiLook.TextOnDark);
        var input = field.gameObject.AddComponent<InputField>();
        // The field needs its text and background assigned explicitly, since both were created
        // separately.
        input.textComponent = fieldText;
        input.targetGraphic = field;
        input.contentType = InputContentType.IntegerNumber;
        // Nine digits give at most 999,999,999, which fits an int; ten could exceed 2,147,483,647.
        input.characterLimit = 9;
        input.onEndEdit.AddListener(_ => StageSelectView.Inst.OnStageChange());
        view.stageInputField = input;

        view.highestStageNumText = UiKit.Label(panel, "HighestStage", string.Empty, new Vector2(0, 25), new Vector2(940, 130), UiLook.SmallSize + 2);

        // Starts with the off caption and the disabled sprite; the image, caption and two tints
        // are handed to the view so it can change the look.
        var auto = kit.Button(panel, "AutoAttackButton", "자동공격 꺼짐", new Vector2(0, -120), new Vector2(480, 100), () => StageSelectView.Inst.ButtonAutoAttack(), UiLook.ButtonDisabled);
        view.autoAttackImage = auto.GetComponent<Image>()!;
        view.autoAttackText = UiKit.CaptionOf(auto);
        view.autoEnableColor = Color.white;
        view.autoDisableColor = Color.FromHex("#E4E0EA");

        kit.Button(panel, "StartButton", "시작", new Vector2(180, -270), new Vector2(330, 110), () => StageSelectView.Inst.ButtonStart(), UiLook.ButtonGreen, UiLook.TitleSize);
        kit.Button(panel, "CloseButton", "닫기", new Vector2(-180, -270), new Vector2(330, 110), () => StageSelectView.Inst.Close(), UiLook.ButtonDisabled);
        return view;
    }
}
