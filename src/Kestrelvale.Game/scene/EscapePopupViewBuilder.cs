/*
 * Puts a veil and a window with two choices under the canvas and returns the view that answers
 * them: cancel calls its Close, the other button its ButtonExitApp. The view is added first
 * because both handlers are bound to it.
 */
using System.Numerics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Scene;

/// <summary>The quit confirmation: title, question, and the cancel and quit buttons.</summary>
public static class EscapePopupViewBuilder
{
    public static EscapePopupView Build(Transform canvas, UiKit kit)
    {
        var (go, root) = OverlayLayer.ViewObject(canvas, "EscapePopupView", OverlayLayer.EscapeOrder);
        var view = go.AddComponent<EscapePopupView>();
        UiKit.Veil(root, "Veil", UiLook.Veil);
        var window = kit.Panel(root, "Window", Vector2.Zero, new Vector2(880, 460)).transform;
        kit.Ribbon(window, "TitleBar", 214, 560);
        // Shares the ribbon's height of 214, plus the lift that sets text on a ribbon; move both
        // together.
        UiKit.OnRibbon(UiKit.Label(window, "TitleText", "종료", new Vector2(0, 214 + UiKit.RibbonTextLift), new Vector2(450, 70), UiLook.TitleSize));
        UiKit.Label(window, "MessageText", "게임을 종료하시겠습니까?", new Vector2(0, 20), new Vector2(780, 180), UiLook.BodySize);
        kit.Button(window, "ButtonCancel", "취소", new Vector2(-170, -150), UiLook.ButtonSize, view.Close, UiLook.ButtonDisabled);
        kit.Button(window, "ButtonExitApp", "종료", new Vector2(170, -150), UiLook.ButtonSize, view.ButtonExitApp);
        return view;
    }
}
