using System.Numerics;
using Kestrelvale.Engine.Animation;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;
using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Scene;

/// <summary>
/// The message popup: a parchment window over a dimmed screen with a title ribbon, the text layout
/// (message) or the item-reward layout (icon in a frame, name, amount), and one confirm button;
/// it opens with a short "Popup" pop of the window.
/// </summary>
public static class PopupViewBuilder
{
    public static readonly Vector2 WindowSize = new(960, 560);

    // Low enough that the title ribbon stays clear of the home screen's panel tabs behind the veil.
    private static readonly Vector2 WindowCentre = new(0, -40);

    private const float TitleY = 262f;

    public static PopupView Build(Transform canvas, UiKit kit)
    {
        var (go, root) = OverlayLayer.ViewObject(canvas, "PopupView", OverlayLayer.PopupOrder);
        var view = go.AddComponent<PopupView>();
        go.AddComponent<PendingNotices>();
        go.AddComponent<SaveNoticePopups>();
        UiKit.Veil(root, "Veil", UiLook.Veil);
        var window = kit.Panel(root, "Window", WindowCentre, WindowSize).transform;
        kit.Ribbon(window, "TitleBar", TitleY, 680);

        var text = UiKit.Node(window, "TextPopupRoot");
        view.textPopupRoot = text;
        view.subjectText = UiKit.OnRibbon(UiKit.Label(text.transform, "SubjectText", string.Empty, new Vector2(0, TitleY + UiKit.RibbonTextLift), new Vector2(560, 70), UiLook.TitleSize));
        view.centerText = UiKit.Label(text.transform, "CenterText", string.Empty, new Vector2(0, 30), new Vector2(840, 300), UiLook.BodySize);

        var item = UiKit.Node(window, "ItemPopupRoot");
        view.itemPopupRoot = item;
        view.itemNameText = UiKit.OnRibbon(UiKit.Label(item.transform, "ItemNameText", string.Empty, new Vector2(0, TitleY + UiKit.RibbonTextLift), new Vector2(560, 70), UiLook.TitleSize));
        view.iconImage = kit.ItemIcon(item.transform, new Vector2(0, 80), 190, 140, "IconFrame", "IconImage").Icon;
        view.countText = UiKit.Label(item.transform, "CountText", string.Empty, new Vector2(0, -70), new Vector2(840, 80), UiLook.HeadlineSize, UiLook.TitleOnLight);
        view.countText.fontStyle = FontStyle.Bold;

        kit.Button(window, "ButtonConfirm", "확인", new Vector2(0, -190), UiLook.ButtonSize, view.Close, UiLook.ButtonGreen);

        view.animator = go.AddComponent<Animator>();
        view.animator.controller = new AnimatorController("Idle", new AnimatorState("Idle", new AnimationClip("Idle", 0f, false), StateEnd.Hold), new AnimatorState(PopupView.OpenState, OpeningClip(), StateEnd.Hold));
        return view;
    }

    /// <summary>The window grows from 70 % past full size and settles, while the veil fades in.</summary>
    private static AnimationClip OpeningClip()
    {
        var scale = new Curve(Interpolation.Smooth, new Keyframe(0f, 0.7f), new Keyframe(0.16f, 1.05f), new Keyframe(0.26f, 1f));
        var veil = new Curve(Interpolation.Linear, new Keyframe(0f, 0f), new Keyframe(0.16f, UiLook.Veil.a));
        return new AnimationClip(
            PopupView.OpenState,
            0.26f,
            false,
            [
                new Track("RootView/Window", AnimatedProperty.ScaleX, scale),
                new Track("RootView/Window", AnimatedProperty.ScaleY, scale),
                new Track("RootView/Veil", AnimatedProperty.ColorA, veil, typeof(Image), nameof(Image.color)),
            ]);
    }
}
