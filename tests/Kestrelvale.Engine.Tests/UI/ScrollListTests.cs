/*
 * Checks a list view that shows many rows through a few reused row objects. Scene builds the view
 * and an inactive row template, then calls Setup with the row count. RecordingRow notes each
 * reload, so the tests can tell a row that was loaded again from one that was left alone.
 * Scrolling is driven both by setting the position and through pointer input.
 */
using System.Numerics;
using Kestrelvale.Engine.Hosting;
using Kestrelvale.Engine.UI;

namespace Kestrelvale.Engine.Tests.UI;

public class ScrollListTests
{
    // A list 500 high with rows of 100: five rows fit, a sixth shows while it scrolls by part of a row.
    private static (HeadlessHost Host, InfinityScrollView List) Scene(int rows)
    {
        InfinityScrollView? list = null;
        var host = SceneFixture.Load(_ =>
        {
            var view = Widgets.Image(Widgets.Canvas(), "List", Vector2.Zero, new Vector2(400, 500));
            list = view.gameObject.AddComponent<InfinityScrollView>();
            var template = view.gameObject.Child("RowTemplate");
            template.AddComponent<RecordingRow>();
            // The template sits inside the view, so it is switched off to keep it from showing as
            // a row itself.
            template.SetActive(false);
            list.itemTemplate = template;
            list.itemSize = 100;
        });
        // Setup comes after the template and row size are set, since the rows are made from them.
        list!.Setup(rows);
        return (host, list);
    }

    /// <summary>
    /// Surplus row objects stay in the list but inactive, so they are filtered out; sorting removes
    /// any dependence on the order of reuse.
    /// </summary>
    private static int[] Shown(InfinityScrollView list) =>
        [.. list.rowObjects.Where(r => r.gameObject.activeSelf).Select(r => r.index).Order()];

    [Fact]
    public void Only_the_visible_rows_are_made_and_each_is_reloaded_with_its_row_number()
    {
        var (_, list) = Scene(100);

        Assert.Equal([0, 1, 2, 3, 4], Shown(list));
        Assert.Equal(5, list.rowObjects.Count);
        Assert.All(list.rowObjects, r => Assert.Equal([r.index], ((RecordingRow)r).reloads));
        var top = list.rowObjects.Single(r => r.index == 0);
        Assert.Equal(new Vector2(0, 200), top.transform.localPosition); // centre of the first 100 below the top edge at 250
    }

    [Fact]
    public void Scrolling_reuses_the_row_objects_and_reloads_only_the_rows_that_came_into_view()
    {
        var (_, list) = Scene(100);
        var objects = list.rowObjects.ToArray();
        // Forgets the loads made by Setup, so only those caused by scrolling are counted.
        foreach (RecordingRow r in objects)
        {
            r.reloads.Clear();
        }

        list.scrollPosition = 250; // rows 2.5 … 7.5: 2 to 7 are (partly) visible

        Assert.Equal([2, 3, 4, 5, 6, 7], Shown(list));
        Assert.Equal(6, list.rowObjects.Count);
        var reloaded = list.rowObjects.Cast<RecordingRow>().SelectMany(r => r.reloads).Order().ToArray();
        // Rows 2 to 4 stay in view and must not reload. The objects of rows 0 and 1 plus one new
        // object take rows 5 to 7.
        Assert.Equal([5, 6, 7], reloaded);
        // Subset takes the larger set first: the five earlier objects must still be among the six.
        Assert.Subset(list.rowObjects.ToHashSet(), objects.ToHashSet());
    }

    [Fact]
    public void The_scroll_stops_at_both_ends_and_a_smaller_count_hides_the_surplus_rows()
    {
        var (_, list) = Scene(12);
        list.scrollPosition = 10_000;
        // Twelve rows of 100 in a view of 500 leave 1200 - 500 = 700 to scroll.
        Assert.Equal(700, list.scrollPosition);
        Assert.Equal([7, 8, 9, 10, 11], Shown(list));

        list.Setup(3);
        // Three rows need only 300 of the 500, so there is nothing to scroll and the old position
        // must not survive.
        Assert.Equal(0, list.scrollPosition);
        Assert.Equal([0, 1, 2], Shown(list));

        // A negative count is accepted and shows no rows.
        list.Setup(-4);
        Assert.Empty(Shown(list));
    }

    [Fact]
    public void A_drag_or_the_wheel_scrolls_the_list_and_a_drag_over_a_row_button_is_no_click()
    {
        var (host, list) = Scene(100);
        var clicks = 0;
        using var current = host.Runtime.MakeCurrent();
        foreach (var row in list.rowObjects)
        {
            var button = Widgets.Button(row.gameObject, "Cell", Vector2.Zero, new Vector2(300, 80));
            button.onClick.AddListener(() => clicks++);
        }

        // Row 2 is centred on the origin, so the drag starts on its button. Moving up by 150
        // scrolls down the list by 150.
        host.Drag(new Vector2(0, 0), new Vector2(0, 150));
        Assert.Equal(150, list.scrollPosition, 3);
        Assert.Equal(0, clicks);

        host.Scroll(Vector2.Zero, 1);
        Assert.Equal(150 - list.scrollSensitivity, list.scrollPosition, 3);

        host.Click(new Vector2(0, 150)); // a plain tap on a cell still clicks
        Assert.Equal(1, clicks);
    }

    private sealed class RecordingRow : InfinityBaseItem
    {
        public List<int> reloads = [];

        /// <summary>
        /// The index alone cannot show whether a row was loaded again, hence the separate record.
        /// </summary>
        public override void Reload(InfinityScrollView infinity, int _index)
        {
            base.Reload(infinity, _index);
            reloads.Add(_index);
        }
    }
}
