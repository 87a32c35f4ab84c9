using System.Numerics;
using Kestrelvale.Engine.Hosting;
using Kestrelvale.Engine.UI;

namespace Kestrelvale.Engine.Tests.UI;

public class ScrollAreaTests
{
    // A view 300 high over ten rows of 100 with a button on each; the content's top sits at the view's top (150).
    private static (HeadlessHost Host, ScrollArea Area, Button[] Rows) Scene()
    {
        ScrollArea? area = null;
        var rows = new Button[10];
        var host = SceneFixture.Load(_ =>
        {
            var view = Widgets.Image(Widgets.Canvas(), "View", Vector2.Zero, new Vector2(400, 300));
            view.color = Graphics.Color.clear;
            area = view.gameObject.AddComponent<ScrollArea>();
            var content = view.gameObject.Child("Content");
            area.content = content.transform;
            area.contentHeight = 1000;
            for (var i = 0; i < rows.Length; i++)
            {
                rows[i] = Widgets.Button(content, $"Row{i}", new Vector2(0, -50 - (100 * i)), new Vector2(380, 90));
            }
        });
        host.Step();
        return (host, area!, rows);
    }

    [Fact]
    public void Wheel_and_drag_scroll_within_the_content_and_rows_outside_the_view_cannot_be_pressed()
    {
        var (host, area, rows) = Scene();
        var clicks = rows[4].onClick.Counter();
        host.Click(new Vector2(0, -100)); // row 4 lies below the view (its centre at -300)
        Assert.Equal(0, clicks());

        host.Scroll(new Vector2(0, 0), -2); // two notches towards the user: 160 down the list
        Assert.Equal(160, area.scrollPosition);
        host.Drag(new Vector2(0, -100), new Vector2(0, -60)); // dragging up moves the content up
        Assert.Equal(200, area.scrollPosition);
        host.Click(new Vector2(0, -100)); // row 4 now sits at -300 + 200
        Assert.Equal(1, clicks());

        host.Scroll(new Vector2(0, 0), -100);
        Assert.Equal(700, area.scrollPosition); // 1000 of content in a view of 300
        host.Scroll(new Vector2(0, 0), 100);
        Assert.Equal(0, area.scrollPosition);
    }
}
