/*
 * Builds the notice popup with every widget for both of its layouts and hands them to a
 * SimplePopupView. Texts start empty and the picture has no sprite, so content must be set through
 * the view before the popup says anything.
 */
using System.Numerics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Scene;

/// <summary>The simple notice: a text in the middle, or a line of text above a framed picture; one confirm button.</summary>
public static class SimplePopupViewBuilder
{
    public static SimplePopupView Build(Transform canvas, UiKit kit)
    {
        var (go, root) = OverlayLayer.ViewObject(canvas, "SimplePopupView", OverlayLayer.PopupOrder);
        var view = go.AddComponent<SimplePopupView>();
        UiKit.Veil(root, "Veil", UiLook.Veil);
        var window = kit.Panel(root, "Window", Vector2.Zero, new Vector2(860, 540)).transform;
        view.topText = UiKit.Label(window, "TopText", string.Empty, new Vector2(0, 185), new Vector2(760, 90), UiLook.BodySize);
        view.centerImageBack = kit.Panel(window, "CenterImageBack", new Vector2(0, 20), new Vector2(210, 210), UiLook.FrameDefault);
        view.centerImageBack.raycastTarget = false;
        view.centerImage = kit.Picture(window, "CenterImage", new Vector2(0, 20), new Vector2(160, 160));
        // Picture turns an image without a sprite fully transparent; white is restored so that a
        // sprite assigned later is visible.
        view.centerImage.color = Kestrelvale.Engine.Graphics.Color.white;
        // This box spans y = -100 to 200 and overlaps the framed picture, so the two layouts are
        // alternatives.
        view.centerText = UiKit.Label(window, "CenterText", string.Empty, new Vector2(0, 50), new Vector2(760, 300), UiLook.BodySize);
        kit.Button(window, "ButtonConfirm", "확인", new Vector2(0, -185), UiLook.ButtonSize, view.Close, UiLook.ButtonGreen);
        return view;
    }
}
