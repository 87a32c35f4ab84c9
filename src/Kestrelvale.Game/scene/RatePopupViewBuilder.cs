using System.Numerics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Game.Services;

namespace Kestrelvale.Game.Scene;

/// <summary>The rating popup: a short invitation and its two buttons, "ButtonOk" and "ButtonClose", under the root.</summary>
public static class RatePopupViewBuilder
{
    public const int Order = 42;

    public static readonly Vector2 WindowSize = new(960, 560);

    public static RatePopupView Build(Transform canvas, UiKit kit)
    {
        var (go, root) = OverlayLayer.ViewObject(canvas, "RatePopupView", Order);
        var view = go.AddComponent<RatePopupView>();
        UiKit.Veil(root, "Veil", UiLook.Veil);
        var window = kit.Panel(root, "Window", Vector2.Zero, WindowSize).transform;
        ServiceScreens.Title(window, kit, "안내", WindowSize);
        UiKit.Label(window, "CenterText", "게임이 재미있으셨나요?\n리뷰를 남겨주시면 큰 힘이 됩니다!", new Vector2(0, 40), new Vector2(840, 220), UiLook.BodySize);
        // the buttons hang under the root itself, where the popup looks for them
        kit.Button(root, "ButtonOk", "리뷰하기", new Vector2(170, -180), UiLook.ButtonSize, sprite: UiLook.ButtonGreen);
        kit.Button(root, "ButtonClose", "다음에", new Vector2(-170, -180), UiLook.ButtonSize);
        return view;
    }
}
