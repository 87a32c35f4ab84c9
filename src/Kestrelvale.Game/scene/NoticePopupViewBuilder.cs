using System.Numerics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;
using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Scene;

/// <summary>The one-line notice: a framed navy band across the screen, its text green for good news and red for bad, and a close button.</summary>
public static class NoticePopupViewBuilder
{
    public static NoticePopupView Build(Transform canvas, UiKit kit)
    {
        var (go, root) = OverlayLayer.ViewObject(canvas, "NoticePopupView", OverlayLayer.PopupOrder);
        var view = go.AddComponent<NoticePopupView>();
        view.positiveTextColor = UiLook.Positive;
        view.negativeTextColor = UiLook.Negative;
        UiKit.Veil(root, "Veil", UiLook.Veil with { a = 0.4f });
        var band = kit.Panel(root, "Band", Vector2.Zero, new Vector2(1200, 340), UiLook.PanelMain).transform;
        view.displayText = UiKit.Label(band, "DisplayText", string.Empty, new Vector2(0, 60), new Vector2(1120, 170), UiLook.BodySize, UiLook.Positive);
        view.displayText.fontStyle = FontStyle.Bold;
        var button = kit.Button(band, "ButtonClose", "확인", new Vector2(0, -100), UiLook.SmallButtonSize, view.Close);
        view.buttonImage = button.gameObject.GetComponent<Image>();
        return view;
    }
}
