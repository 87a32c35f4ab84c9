using System.Numerics;
using Kestrelvale.Engine.Graphics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Scene;

/// <summary>The lock overlay: the whole screen darkened and blocked, one line of text on a dark panel.</summary>
public static class LockViewBuilder
{
    public static LockView Build(Transform canvas, UiKit kit)
    {
        var (go, root) = OverlayLayer.ViewObject(canvas, "LockView", OverlayLayer.LockOrder);
        var view = go.AddComponent<LockView>();
        UiKit.Veil(root, "Veil", new Color(0f, 0f, 0f, 0.72f));
        var panel = kit.Panel(root, "Panel", Vector2.Zero, new Vector2(1040, 200), UiLook.PanelDark).transform;
        view.centerText = UiKit.Label(panel, "CenterText", string.Empty, Vector2.Zero, new Vector2(960, 150), UiLook.BodySize, UiLook.TextOnDark);
        return view;
    }
}
