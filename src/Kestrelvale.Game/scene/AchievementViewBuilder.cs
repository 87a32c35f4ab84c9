/*
 * Puts a veil, a window panel, a title, one line of text and a confirm button under the canvas and
 * returns the view. The view component is added before the button because the button's press is
 * bound to its Close.
 */
using System.Numerics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Game.Services;

namespace Kestrelvale.Game.Scene;

/// <summary>The achievement window, which says there are none yet.</summary>
public static class AchievementViewBuilder
{
    /// <summary>
    /// One above the leaderboard window's order, so the two do not share a sorting place.
    /// </summary>
    public const int Order = LeaderboardViewBuilder.Order + 1;

    public static readonly Vector2 WindowSize = new(960, 520);

    public static AchievementView Build(Transform canvas, UiKit kit)
    {
        var (go, root) = OverlayLayer.ViewObject(canvas, "AchievementView", Order);
        var view = go.AddComponent<AchievementView>();
        UiKit.Veil(root, "Veil", UiLook.Veil);
        var window = kit.Panel(root, "Window", Vector2.Zero, WindowSize).transform;
        ServiceScreens.Title(window, kit, "업적", WindowSize);
        UiKit.Label(window, "NoneText", AchievementView.NoneYetText, new Vector2(0, 20), new Vector2(820, 160), UiLook.BodySize);
        kit.Button(window, "ButtonConfirm", "확인", new Vector2(0, -170), UiLook.ButtonSize, view.Close, UiLook.ButtonGreen);
        return view;
    }
}
