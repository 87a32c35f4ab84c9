/*
 * Opens the sword, axe and shield skin grids from a started home screen and checks which cells are
 * framed, covered or hidden, and what a tap does to the profile. Each test first calls Start with
 * the profile it needs, reaches the grid through the home buttons and reads the cells with
 * ShownCells. The grids lay seven cells to a row and reuse their rows while scrolling, so cells
 * are collected again after a scroll. In the weapon grid a cell's idx is the model number; in the
 * shield grid it is one higher, because cell 1 means no shield.
 */
using Kestrelvale.Content.Art.Equipment;
using Kestrelvale.Content.Art.Interface;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;
using Kestrelvale.Game.Records;
using Kestrelvale.Game.Screens;
using static Kestrelvale.Game.Tests.Screens.HomeFixture;

namespace Kestrelvale.Game.Tests.Screens;

public class SkinViewTests
{
    /// <summary>
    /// Drops inactive rows and the surplus cells of a short row, which stay in the list as inactive
    /// objects. The sort by idx is needed because a reused row can stand anywhere in rowObjects,
    /// whatever its place on screen.
    /// </summary>
    private static IEnumerable<T> ShownCells<T>(InfinityScrollView list) where T : InfinityBaseItemGridChild =>
        list.rowObjects.Where(r => r.gameObject.activeSelf)
            .SelectMany(r => ((InfinityBaseItemGridParent)r).childs).OfType<T>().Where(c => c.gameObject.activeSelf).OrderBy(c => c.idx);

    [Fact]
    public void The_sword_grid_covers_unreached_models_frames_the_worn_one_and_a_covered_tap_changes_nothing()
    {
        // Level 12 has reached sword model 3 and wears model 2.
        var host = Start(user: u => (u.weaponLevel, u.equipedWeaponIdx) = (12, 2));
        host.Click(Button(Home + "ViewRoot/SwordUpgradeView/ButtonSkin"));
        var list = WeaponSkinView.Inst.scrollView;
        Assert.Equal(44, list.itemCount); // 308 swords, 7 to a row
        var cells = ShownCells<WeaponSkinContentChild>(list).ToArray();
        Assert.Equal(Enumerable.Range(1, cells.Length), cells.Select(c => c.idx));
        Assert.Equal([2], cells.Where(c => c.backImage.sprite?.Name == WeaponSkinContentChild.SelectFrame).Select(c => c.idx));
        // Models 1 to 3 are uncovered with their icon on; from 4 upwards the cover is on and the
        // icon off.
        Assert.All(cells, c => Assert.Equal(c.idx > 3, c.blindObj.activeSelf));
        Assert.All(cells, c => Assert.Equal(c.idx <= 3, c.iconImage.enabled));

        // The array counts from 0, so cells[3] is the cell with idx 4, the first one beyond the
        // reached models.
        host.Click(cells[3].backImage); // model 4, not reached
        Assert.Equal((WeaponType.Sword, 2), (User.equipedWeaponType, User.equipedWeaponIdx));
        host.Click(cells[0].backImage);
        Assert.Equal(1, User.equipedWeaponIdx);
        Assert.Equal([1], ShownCells<WeaponSkinContentChild>(list).Where(c => c.backImage.sprite?.Name == WeaponSkinContentChild.SelectFrame).Select(c => c.idx));
    }

    [Fact]
    public void The_long_sword_grid_scrolls_by_wheel_and_drag_on_a_few_recycled_rows()
    {
        var host = Start(user: u => u.weaponLevel = 1540);
        host.Click(Button(Home + "ViewRoot/SwordUpgradeView/ButtonSkin"));
        var list = WeaponSkinView.Inst.scrollView;
        var made = list.rowObjects.Count;
        // The wheel step is far larger than the list, so the position must stop exactly at
        // maxScroll and show the last sword.
        host.Scroll(list.transform.position, -500);
        Assert.Equal(list.maxScroll, list.scrollPosition);
        Assert.Equal(308, ShownCells<WeaponSkinContentChild>(list).Last().idx);
        // Moving the pointer by -300 in y takes 300 off the scroll position, back towards the
        // first rows.
        host.Drag(list.transform.position, list.transform.position - new System.Numerics.Vector2(0, 300));
        Assert.Equal(list.maxScroll - 300, list.scrollPosition, 0.01f);
        // One row more than at opening is allowed, for a position that cuts through rows at both
        // ends. A list that made a row for each item would go on towards 44.
        Assert.InRange(list.rowObjects.Count, made, made + 1);
        var icons = ShownCells<WeaponSkinContentChild>(list).Select(c => c.iconImage.sprite).ToArray();
        Assert.All(icons, Assert.NotNull);
        // Each model shown has its own icon, so a reused cell that kept its former sprite would
        // turn up here as a duplicate.
        Assert.Equal(icons.Length, icons.Distinct().Count());
    }

    [Fact]
    public void Every_framed_icon_takes_the_frame_of_its_models_tier_also_in_recycled_rows()
    {
        static string? Frame(Component cell) => cell.transform.Find("TierFrame")!.gameObject.GetComponent<Image>()!.sprite?.Name;

        var host = Start(user: u => (u.weaponLevel, u.shieldLevel) = (1540, 500), progress: p => p.highestNormalStage = 1000);
        Assert.Equal(ItemFrames.Name(ItemFrames.TierCount), Widget<Image>(Home + "ViewRoot/SwordUpgradeView/IconFrame").sprite?.Name);

        host.Click(Button(Home + "ViewRoot/SwordUpgradeView/ButtonSkin"));
        var list = WeaponSkinView.Inst.scrollView;
        // Checked once on the rows as first filled and again below after the scroll, when rows
        // have been given new models.
        Assert.All(ShownCells<WeaponSkinContentChild>(list), c => Assert.Equal(ItemFrames.Name(ItemFrames.TierOf(EquipmentKind.Sword, c.idx)), Frame(c)));
        host.Scroll(list.transform.position, -500);
        host.Step();
        var last = ShownCells<WeaponSkinContentChild>(list).ToArray();
        Assert.All(last, c => Assert.Equal(ItemFrames.Name(ItemFrames.TierOf(EquipmentKind.Sword, c.idx)), Frame(c)));
        Assert.Equal(ItemFrames.Name(ItemFrames.TierCount), Frame(last[^1]));
        WeaponSkinView.Inst.Close();

        // the first shield cell is "no shield": it keeps the plain frame even when its row is reused
        host.Click(Button(PanelTabs + "ShieldTab"));
        host.Click(Button(Home + "ViewRoot/ShieldUpgradeView/ButtonSkin"));
        var shields = ShieldSkinView.Inst.scrollView;
        // Going to the end and back makes the first row be filled a second time, after its objects
        // may have shown framed shields.
        host.Scroll(shields.transform.position, -500);
        host.Scroll(shields.transform.position, 500);
        host.Step();
        var cells = ShownCells<ShieldSkinContentChild>(shields).ToArray();
        Assert.Equal(WeaponSkinContentChild.DefaultFrame, Frame(cells[0]));
        // Cell 2 holds shield model 1, hence idx - 1 when asking for the tier.
        Assert.All(cells.Skip(1), c => Assert.Equal(ItemFrames.Name(ItemFrames.TierOf(EquipmentKind.Shield, c.idx - 1)), Frame(c)));
    }

    [Fact]
    public void The_axe_grid_hides_the_surplus_cells_of_its_last_row_and_lists_axes_only_while_their_panel_is_open()
    {
        var host = Start(user: u => (u.axeLevel, u.equipedWeaponType, u.equipedWeaponIdx) = (2, WeaponType.Sword, 1), progress: p => p._highestAdvancedStage = 10);
        host.Click(Button(PanelTabs + "AxeTab"));
        host.Click(Button(Home + "ViewRoot/AxeUpgradeView/ButtonSkin"));
        var list = WeaponSkinView.Inst.scrollView;
        Assert.Equal(15, list.itemCount); // 101 axes in rows of 7: the last row holds 3
        // The worn weapon is sword 1. Axe 1 has the same number but must not be framed, so the
        // weapon type has to be compared as well as the index.
        Assert.DoesNotContain(ShownCells<WeaponSkinContentChild>(list), c => c.backImage.sprite?.Name == WeaponSkinContentChild.SelectFrame);
        host.Scroll(list.transform.position, -100);
        // Row indexes start at 0, so 14 is the fifteenth row. The 14 rows before it hold 98 axes,
        // which leaves 99, 100 and 101 for its first three cells.
        var lastRow = (InfinityBaseItemGridParent)list.rowObjects.Single(r => r.gameObject.activeSelf && r.index == 14);
        Assert.Equal([true, true, true, false, false, false, false], lastRow.childs.Select(c => c.gameObject.activeSelf));
        Assert.Equal("101", lastRow.childs[2].name);

        WeaponSkinView.Inst.Close();
        // With the info panel showing instead of the axe panel, the grid is opened directly and
        // has to come up empty rather than keep the 15 axe rows.
        host.Click(Button(PanelTabs + "InfoTab"));
        WeaponSkinView.Inst.Open();
        Assert.Equal(0, list.itemCount);
    }

    [Fact]
    public void The_shield_grid_starts_with_no_shield_which_takes_the_shield_off()
    {
        // Shield level 10 has reached model 3 and wears it.
        var host = Start(user: u => (u.shieldLevel, u.equipedShieldIdx) = (10, 3), progress: p => p.highestNormalStage = 1000);
        host.Click(Button(PanelTabs + "ShieldTab"));
        host.Click(Button(Home + "ViewRoot/ShieldUpgradeView/ButtonSkin"));
        var list = ShieldSkinView.Inst.scrollView;
        Assert.Equal(15, list.itemCount); // no shield and 100 models in rows of 7
        var cells = ShownCells<ShieldSkinContentChild>(list).ToArray();
        var none = cells[0];
        Assert.True(none.notSelectObj.activeSelf);
        Assert.False(none.iconImage.enabled);
        Assert.False(none.blindObj.activeSelf);
        // Worn model 3 sits in cell 4, and for the same reason the covers begin after cell 4, at
        // model 4.
        Assert.Equal([4], cells.Where(c => c.backImage.sprite?.Name == WeaponSkinContentChild.SelectFrame).Select(c => c.idx));
        Assert.All(cells.Skip(1), c => Assert.Equal(c.idx > 4, c.blindObj.activeSelf));

        host.Click(cells[5].backImage); // model 5, not reached
        Assert.Equal(3, User.equipedShieldIdx);
        host.Click(none.backImage);
        Assert.Equal(0, User.equipedShieldIdx);
        // Index 0 stands for no shield and belongs to cell 1, so the frame moves there from cell
        // 4.
        Assert.Equal([1], ShownCells<ShieldSkinContentChild>(list).Where(c => c.backImage.sprite?.Name == WeaponSkinContentChild.SelectFrame).Select(c => c.idx));
    }
}
