using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;

namespace Kestrelvale.Game.Scene;

/// <summary>
/// The interface's overlays above every screen, each view on its own sorting order so that a popup
/// covers the screens whatever order their builders ran in: lock overlay, message popups, quit
/// confirmation, loading fade (topmost).
/// </summary>
public static class OverlayLayer
{
    public const int LockOrder = 50;
    public const int PopupOrder = 60;
    public const int EscapeOrder = 70;
    public const int LoadingOrder = 80;

    public static void Build(GameObject canvas, UiKit kit)
    {
        LockViewBuilder.Build(canvas.transform, kit);
        PopupViewBuilder.Build(canvas.transform, kit);
        SimplePopupViewBuilder.Build(canvas.transform, kit);
        NoticePopupViewBuilder.Build(canvas.transform, kit);
        EscapePopupViewBuilder.Build(canvas.transform, kit);
        LoadingViewBuilder.Build(canvas.transform, kit);
    }

    /// <summary>A view's own object (always active) on a sorting order, with its hidden "RootView".</summary>
    public static (GameObject View, Transform Root) ViewObject(Transform canvas, string name, int sortingOrder)
    {
        var view = UiKit.Node(canvas, name);
        view.AddComponent<Canvas>().sortingOrder = sortingOrder;
        var root = UiKit.Node(view.transform, "RootView");
        return (view, root.transform);
    }
}
