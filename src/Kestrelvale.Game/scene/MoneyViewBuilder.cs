using System.Numerics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;
using Kestrelvale.Game.Screens;

namespace Kestrelvale.Game.Scene;

/// <summary>
/// The gold and gem counters at the top, above every screen but the popups: under the battle's stage
/// caption, clear of its health bars in the corners, and above the home screen's panel tabs.
/// </summary>
public static class MoneyViewBuilder
{
    public static MoneyView Build(Transform canvas, UiKit kit)
    {
        var go = UiKit.Node(canvas, "MoneyView", new Vector2(0, HomeLayout.MoneyY));
        go.AddComponent<Canvas>().sortingOrder = HomeLayout.MoneyOrder;
        var view = go.AddComponent<MoneyView>();
        view.goldText = Counter(go.transform, kit, "Gold", -148);
        view.gemText = Counter(go.transform, kit, "Gem", 148);
        return view;
    }

    private static Text Counter(Transform parent, UiKit kit, string sprite, float x)
    {
        var pill = kit.Panel(parent, sprite + "Counter", new Vector2(x, 0), new Vector2(280, 70), UiLook.PanelDark).transform;
        pill.gameObject.GetComponent<Image>()!.raycastTarget = false;
        kit.Picture(pill, "Icon", new Vector2(-106, 0), new Vector2(56, 56), sprite);
        // 196 pixels hold the largest balance, "99,999,900,000", at this size.
        return UiKit.Label(pill, "Text", "0", new Vector2(28, 0), new Vector2(196, 60), UiLook.BodySize - 2, UiLook.TextOnDark, TextAnchor.MiddleRight);
    }
}
