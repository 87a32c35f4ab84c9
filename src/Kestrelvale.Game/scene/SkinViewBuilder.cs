/*
 * Builds the weapon and shield skin windows from one shared layout. BuildWeapon and BuildShield
 * call Window with a shield flag, which selects the close handler and the cell type, then attach
 * their own view and give it the list. Window creates the list area and a hidden row template;
 * RowTemplate fills that row with cells, and both cell builders start from the common Cell. Icons
 * are left without sprites, and covers and signs start switched off.
 */
using System.Numerics;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;
using Kestrelvale.Game.Screens;
using Kestrelvale.Game.UI;

namespace Kestrelvale.Game.Scene;

/// <summary>
/// The two skin windows: a recycling list whose row template holds a row of cells, each cell a frame
/// button with the model's icon, the cover of a model not yet reached and (shields) the "no shield" sign.
/// </summary>
public static class SkinViewBuilder
{
    public const int CellsPerRow = 7;
    public const float CellSize = 146f;
    /// <summary>
    /// Distance between neighbouring cell centres; it exceeds CellSize by 10, which is the visible
    /// gap.
    /// </summary>
    public const float CellStep = 156f;

    /// <summary>
    /// The width follows the cells, 156 * 7 = 1092, and must stay within the 1240 panel if either
    /// constant changes.
    /// </summary>
    private static readonly Vector2 ListSize = new(CellStep * CellsPerRow, 590);

    public static WeaponSkinView BuildWeapon(Transform canvas, UiKit kit)
    {
        var (go, list) = Window(canvas, kit, "WeaponSkinView", "무기 스킨", shield: false);
        var view = go.AddComponent<WeaponSkinView>();
        view.scrollView = list;
        return view;
    }

    public static ShieldSkinView BuildShield(Transform canvas, UiKit kit)
    {
        var (go, list) = Window(canvas, kit, "ShieldSkinView", "방패 스킨", shield: true);
        var view = go.AddComponent<ShieldSkinView>();
        view.scrollView = list;
        return view;
    }

    private static (GameObject View, InfinityScrollView List) Window(Transform canvas, UiKit kit, string name, string title, bool shield)
    {
        var (go, root) = OverlayLayer.ViewObject(canvas, name, HomeLayout.WindowOrder);
        UiKit.Veil(root, "Veil", UiLook.Veil);
        var panel = kit.Panel(root, "Panel", new Vector2(0, -45), new Vector2(1240, 760), UiLook.PanelMain).transform;
        kit.Header(panel, title, 362, 560);
        // The views are attached after Window returns, so the handlers are static methods that
        // look up the view's Inst when pressed.
        kit.Button(panel, "CloseButton", "닫기", new Vector2(490, 318), new Vector2(200, 76), shield ? CloseShield : CloseWeapon, UiLook.ButtonDisabled, UiLook.SmallSize);

        var area = kit.Picture(panel, "ScrollView", new Vector2(0, -40), ListSize);
        // Picture switches pointer input off; it is turned back on so the area itself catches the
        // pointer, including in the gaps between cells.
        area.raycastTarget = true;
        var list = area.gameObject.AddComponent<InfinityScrollView>();
        // Rows advance by the same step as columns, keeping the grid's spacing even.
        list.itemSize = CellStep;
        list.itemTemplate = RowTemplate(area.transform, kit, shield);
        return (go, list);
    }

    private static void CloseWeapon() => WeaponSkinView.Inst.Close();

    private static void CloseShield() => ShieldSkinView.Inst.Close();

    private static GameObject RowTemplate(Transform list, UiKit kit, bool shield)
    {
        var row = UiKit.Node(list, "RowTemplate");
        var parent = row.AddComponent<InfinityBaseItemGridParent>();
        var cells = new List<InfinityBaseItemGridChild>();
        for (var i = 0; i < CellsPerRow; i++)
        {
            // Centres the row on its parent: indices 0, 3 and 6 give x = -468, 0 and 468. The
            // outer cells then reach 541, inside the list's half width of 546. Dividing by 2f
            // keeps the centring right for an even cell count too.
            var at = new Vector2((i - ((CellsPerRow - 1) / 2f)) * CellStep, 0);
            cells.Add(shield ? ShieldCell(row.transform, kit, at) : WeaponCell(row.transform, kit, at));
        }

        // Cells are stored from left to right, so a position in childs is also the column.
        parent.childs = [.. cells];
        // The template lives under the list itself and would show as an extra row if left active.
        row.SetActive(false);
        return row;
    }

    private static WeaponSkinContentChild WeaponCell(Transform row, UiKit kit, Vector2 at)
    {
        var (go, back, icon, blind) = Cell(row, kit, at);
        var cell = go.AddComponent<WeaponSkinContentChild>();
        (cell.backImage, cell.iconImage, cell.blindObj) = (back, icon, blind);
        // Bound after the component exists, because the listener targets this cell's own
        // ButtonSelect.
        go.GetComponent<Button>()!.onClick.AddListener(cell.ButtonSelect);
        return cell;
    }

    private static ShieldSkinContentChild ShieldCell(Transform row, UiKit kit, Vector2 at)
    {
        var (go, back, icon, blind) = Cell(row, kit, at);
        var cell = go.AddComponent<ShieldSkinContentChild>();
        (cell.backImage, cell.iconImage, cell.blindObj) = (back, icon, blind);
        // Added after the shared parts, so it is the last child of the cell, centred over the
        // icon; it stays hidden until switched on through notSelectObj.
        var none = kit.Picture(go.transform, "NotSelect", Vector2.Zero, new Vector2(96, 96), "skin_none").gameObject;
        none.SetActive(false);
        cell.notSelectObj = none;
        go.GetComponent<Button>()!.onClick.AddListener(cell.ButtonSelect);
        return cell;
    }

    private static (GameObject Cell, Image Back, Image Icon, GameObject Blind) Cell(Transform row, UiKit kit, Vector2 at)
    {
        var back = kit.Panel(row, "Cell", at, new Vector2(CellSize, CellSize), UiLook.FrameDefault);
        // The button is put straight on the frame instead of coming from the kit, as a cell has no
        // caption; the click sound must therefore be added by hand.
        back.gameObject.AddComponent<Button>().targetGraphic = back;
        back.gameObject.AddComponent<ButtonSound>();

        // the worn frame outside, the model's tier frame inside it
        var (_, icon) = kit.ItemIcon(back.transform, Vector2.Zero, CellSize - 14, CellSize - 34, "TierFrame");
        // With a cell of 146, the cover is 138, the tier frame 132 and the icon 112, so the cover
        // hides both but leaves the outer frame's edge visible.
        var blind = kit.Picture(back.transform, "Blind", Vector2.Zero, new Vector2(CellSize - 8, CellSize - 8), "skin_cover").gameObject;
        blind.SetActive(false);
        return (back.gameObject, back, icon, blind);
    }
}
