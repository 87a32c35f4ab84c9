using System.Numerics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;
using Kestrelvale.Game.Rules;
using Kestrelvale.Game.Screens;
using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Scene;

/// <summary>
/// What the four upgrade lists share: the tab window over the home panels with a title, a close
/// button and a scrolling column of rows, and the rows' named children ("TextName", "TextInfo",
/// "TextPercent", "CostRoot/TextCost", "ButtonUpgrade" with its "Text", "SuccessObj", "FailedObj").
/// </summary>
public static class UpgradeListBuilder
{
    public const float RowWidth = 1020f;
    public const float RowGap = 12f;

    private static readonly Vector2 ScrollSize = new(1050, 610);

    private static float TitleY => (HomeLayout.ListSize.Y / 2) - 52;

    /// <summary>A tab window: its object carries the view, "RootView" the window, the returned content the rows.</summary>
    public static (GameObject View, Transform Content, ScrollArea Scroll) Window(Transform canvas, UiKit kit, string name, string title)
    {
        var (go, root) = OverlayLayer.ViewObject(canvas, name, HomeLayout.ListOrder);
        go.transform.localPosition = HomeLayout.ListCentre;
        kit.Panel(root, "Panel", Vector2.Zero, HomeLayout.ListSize, UiLook.PanelMain);
        kit.Header(root, title, TitleY, 560);
        kit.Button(root, "CloseButton", "닫기", new Vector2(420, TitleY), new Vector2(190, 76), CloseTabs, UiLook.ButtonDisabled, UiLook.SmallSize);

        var view = kit.Picture(root, "ScrollView", new Vector2(0, -45), ScrollSize);
        view.raycastTarget = true;
        var scroll = view.gameObject.AddComponent<ScrollArea>();
        var content = UiKit.Node(view.transform, "Content").transform;
        scroll.content = content;
        return (go, content, scroll);
    }

    private static void CloseTabs() => ToggleButtonSystem.Inst.InactiveAllToggleBy(HomeToggleButton.Group);

    /// <summary>A row's frame, placed below the rows before it; the scroll area learns the new content height.</summary>
    public static Transform Row(Transform content, UiKit kit, ScrollArea scroll, string name, float height)
    {
        var top = scroll.contentHeight;
        var row = kit.Panel(content, name, new Vector2(0, -top - (height / 2)), new Vector2(RowWidth, height), UiLook.PanelDark);
        row.raycastTarget = false;
        scroll.contentHeight = top + height + RowGap;
        return row.transform;
    }

    /// <summary>The icon of the stat a row raises, at the row's left end; the row's texts start right of it.</summary>
    public static void Icon(Transform row, UiKit kit, StatType stat) => kit.StatIcon(row, new Vector2(IconX, 0), 76, stat);

    /// <summary>A row that raises no one stat (a reset, a draw) carries its list's tab icon instead.</summary>
    public static void TabIcon(Transform row, UiKit kit, string sprite) => kit.Picture(row, "TabIcon", new Vector2(IconX, 0), new Vector2(70, 70), sprite);

    private const float IconX = -458f;

    /// <summary>Where a row's texts start, right of its icon.</summary>
    public const float TextLeft = -408f;

    /// <summary>The stat icon, and name and value lines right of it on the left of a row.</summary>
    public static void NameAndInfo(Transform row, UiKit kit, StatType stat, float width = 520)
    {
        Icon(row, kit, stat);
        var x = TextLeft + (width / 2);
        UiKit.Label(row, UpgradeRow.NameChild, string.Empty, new Vector2(x, 26), new Vector2(width, 48), UiLook.SmallSize + 2, UiLook.TitleOnDark, TextAnchor.MiddleLeft);
        UiKit.Label(row, UpgradeRow.InfoChild, string.Empty, new Vector2(x, -24), new Vector2(width, 44), UiLook.SmallSize, UiLook.TextOnDark, TextAnchor.MiddleLeft);
    }

    /// <summary>The price with its currency icon over the upgrade button on the right of a row.</summary>
    public static Button PriceAndButton(Transform row, UiKit kit, bool gems, string caption, Action onClick, string sprite = UiLook.ButtonBrown)
    {
        // inside the frame of the shortest row (100 high), clear of its border
        var cost = UiKit.Node(row, "CostRoot", new Vector2(375, 27)).transform;
        kit.Picture(cost, "Icon", new Vector2(-96, 0), new Vector2(40, 40), gems ? "Gem" : "Gold");
        UiKit.Label(cost, "TextCost", string.Empty, new Vector2(30, 0), new Vector2(196, 40), UiLook.SmallSize, UiLook.Gold, TextAnchor.MiddleLeft);
        return kit.Button(row, UpgradeRow.ButtonChild, caption, new Vector2(375, -18), new Vector2(230, 58), onClick, sprite, UiLook.SmallSize);
    }

    /// <summary>The success and failure signs of a chance row, over its button.</summary>
    public static void Signs(Transform row)
    {
        ShowAnimation.Build(row, UpgradeRow.SuccessChild, "성공!", new Vector2(160, 0), UiLook.Positive, UiLook.TitleSize);
        ShowAnimation.Build(row, UpgradeRow.FailedChild, "실패", new Vector2(160, 0), UiLook.Negative, UiLook.TitleSize);
    }

}
