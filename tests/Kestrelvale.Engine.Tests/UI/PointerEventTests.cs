/*
 * Checks how pointer input reaches widgets: clicks, presses, overlap, cloned listeners, failing
 * handlers and hit tests. Most tests build a canvas while the scene loads, attach counters or
 * listeners, move the pointer through the headless host and compare the counts. Where widgets
 * overlap, the one drawn on top is expected to take the event. Tests that clone or destroy objects
 * after loading first make the host's runtime current.
 */
using System.Numerics;
using Kestrelvale.Engine.Application;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.UI;

namespace Kestrelvale.Engine.Tests.UI;

public class PointerEventTests
{
    [Fact]
    public void A_click_fires_the_action_and_a_click_on_a_non_interactable_button_does_not()
    {
        Button? button = null;
        var host = SceneFixture.Load(_ => button = Widgets.Button(Widgets.Canvas(), "Ok", new Vector2(100, 50)));
        var clicks = button!.onClick.Counter();

        // The default button size of 200 by 100 around (100, 50) covers x 0 to 200 and y 0 to 100,
        // so this off-centre point is inside.
        host.Click(new Vector2(150, 80));
        Assert.Equal(1, clicks());

        host.Click(new Vector2(400, 80)); // beside it
        Assert.Equal(1, clicks());

        button.interactable = false;
        // Aims at the centre, so only the interactable flag can be what stops the click.
        host.Click(new Vector2(100, 50));
        Assert.Equal(1, clicks());
        Assert.True(button.GetComponent<Image>()!.drawColor.a < 1, "a disabled button looks disabled");
    }

    [Fact]
    public void A_press_and_a_release_on_different_widgets_is_no_click_on_either()
    {
        Button? a = null, b = null;
        var host = SceneFixture.Load(_ =>
        {
            var canvas = Widgets.Canvas();
            a = Widgets.Button(canvas, "A", new Vector2(-300, 0));
            b = Widgets.Button(canvas, "B", new Vector2(300, 0));
        });
        var clicksA = a!.onClick.Counter();
        var clicksB = b!.onClick.Counter();

        // Click takes one point, so the press and the release are sent separately here, each over
        // a different button.
        host.Press(new Vector2(-300, 0));
        host.Release(new Vector2(300, 0));
        host.Step();

        Assert.Equal((0, 0), (clicksA(), clicksB()));
    }

    // Two overlapping buttons: the one drawn on top takes the click, whatever made it the top.
    [Theory]
    [InlineData("UI", 0, "UI", 0, "Second")] // same canvas order: later in the hierarchy is on top
    [InlineData("UI", 5, "UI", 0, "First")] // higher canvas order
    [InlineData("Popup", 0, "UI", 9, "First")] // a later sorting layer beats any order
    public void The_topmost_widget_takes_the_event(string firstLayer, int firstOrder, string secondLayer, int secondOrder, string expected)
    {
        var clicked = new List<string>();
        var host = SceneFixture.Load(_ =>
        {
            foreach (var (name, layer, order) in new[] { ("First", firstLayer, firstOrder), ("Second", secondLayer, secondOrder) })
            {
                // Both buttons sit at the origin and overlap fully, so only canvas layer, canvas
                // order and creation order decide which is on top.
                var button = Widgets.Button(Widgets.Canvas(name + "Canvas", layer, order), name, Vector2.Zero);
                button.onClick.AddListener(() => clicked.Add(name));
            }
        });

        host.Click(Vector2.Zero);

        // Comparing the whole list also proves that the covered button got nothing.
        Assert.Equal([expected], clicked);
    }

    [Fact]
    public void An_open_overlay_blocks_the_buttons_beneath_and_stops_blocking_when_closed()
    {
        Button? under = null;
        GameObject? overlay = null;
        Button? onOverlay = null;
        var host = SceneFixture.Load(_ =>
        {
            var canvas = Widgets.Canvas();
            under = Widgets.Button(canvas, "Under", Vector2.Zero);
            // Made after "Under" in the same canvas, so it is drawn over it; "Close" is its child
            // and is drawn over the overlay in turn.
            var blocker = Widgets.Image(canvas, "Overlay", Vector2.Zero, new Vector2(1920, 1080));
            blocker.color = new Graphics.Color(0, 0, 0, 0); // invisible, still blocking
            overlay = blocker.gameObject;
            onOverlay = Widgets.Button(overlay, "Close", new Vector2(0, -300));
        });
        var underClicks = under!.onClick.Counter();
        var closeClicks = onOverlay!.onClick.Counter();

        // "Close" covers y -350 to -250, so this click meets only the overlay above "Under".
        host.Click(Vector2.Zero);
        host.Click(new Vector2(0, -300));
        Assert.Equal((0, 1), (underClicks(), closeClicks()));

        overlay!.SetActive(false);
        host.Click(Vector2.Zero);
        Assert.Equal(1, underClicks());
    }

    [Fact]
    public void A_caption_text_over_a_button_does_not_block_it_and_presses_reach_the_button_through_children()
    {
        Button? button = null;
        var host = SceneFixture.Load(_ =>
        {
            button = Widgets.Button(Widgets.Canvas(), "Buy", Vector2.Zero);
            var caption = button.gameObject.Child("Caption").AddComponent<Text>();
            caption.text = "구매";
            // The icon has its own image, which is hit first, but no Button; the click has to
            // travel up to the parent.
            Widgets.Image(button.gameObject, "Icon", new Vector2(60, 0), new Vector2(40, 40));
        });
        var clicks = button!.onClick.Counter();

        host.Click(Vector2.Zero); // on the caption
        host.Click(new Vector2(60, 0)); // on the child icon image
        Assert.Equal(2, clicks());
    }

    [Fact]
    public void A_press_area_fires_on_the_press_before_any_release()
    {
        var presses = 0;
        var host = SceneFixture.Load(_ =>
        {
            var area = Widgets.Image(Widgets.Canvas(), "Field", Vector2.Zero, new Vector2(1920, 1080)).gameObject.AddComponent<PointerPressArea>();
            area.onPress.AddListener(() => presses++);
        });

        host.Press(new Vector2(10, 10));
        host.Step();
        // Counted after the press alone; the second check shows that the release adds nothing.
        Assert.Equal(1, presses);
        host.Release(new Vector2(10, 10));
        host.Step();
        Assert.Equal(1, presses);
    }

    [Fact]
    public void A_cloned_button_calls_the_clone_of_the_component_its_template_called()
    {
        Button? original = null;
        var host = SceneFixture.Load(_ => original = Widgets.Button(Widgets.Canvas(), "Row", new Vector2(-400, 0)));
        var row = original!.gameObject.AddComponent<ClickTarget>();
        // A method group makes the component itself the listener's target, which is what the clone
        // has to swap for its own copy.
        original.onClick.AddListener(row.Hit);

        // Instantiate is called after the scene has loaded, so the runtime is made current for
        // this block.
        using (host.Runtime.MakeCurrent())
        {
            var copy = EngineObject.Instantiate(original.gameObject, original.transform.parent);
            // The original stays at x -400, so the two 200-wide buttons do not overlap and the
            // click can reach only the copy.
            copy.transform.localPosition = new Vector2(400, 0);
        }

        host.Click(new Vector2(400, 0));

        // Single fails unless exactly one other ClickTarget exists, so it also checks that the
        // component was cloned once.
        var clone = host.Runtime.FindObjectsOfType<ClickTarget>().Single(t => t != row);
        Assert.Equal((0, 1), (row.hits, clone.hits));
    }

    private sealed class ClickTarget : Component
    {
        public int hits;

        public void Hit() => hits++;
    }

    [Fact]
    public void A_throwing_click_handler_is_logged_and_the_frame_and_later_clicks_go_on()
    {
        var errors = new List<string>();
        var log = new EngineLog();
        log.AddSink((level, line) =>
        {
            if (level == LogLevel.Error)
            {
                errors.Add(line);
            }
        });
        var frames = new ProbeLog();
        Button bad = null!, good = null!;
        var host = SceneFixture.Load(_ =>
        {
            var canvas = Widgets.Canvas();
            bad = Widgets.Button(canvas, "Bad", new Vector2(-300, 0));
            good = Widgets.Button(canvas, "Good", new Vector2(300, 0));
            new GameObject("Frames").AddProbe(frames, "f");
        }, log: log);
        bad.onClick.AddListener(() => throw new InvalidOperationException("broken handler"));
        var goodClicks = good.onClick.Counter();
        // Drops the entries from loading, so that "f.Late" below can only come from the click that
        // throws.
        frames.Clear();

        host.Click(bad);
        // The probe's late call has to be logged although the handler threw, which shows that the
        // frame was not cut short.
        Assert.Contains("f.Late", frames);
        Assert.Contains(errors, e => e.Contains("broken handler"));

        host.Click(good);
        Assert.Equal(1, goodClicks());
    }

    [Fact]
    public void Clicking_a_widget_by_reference_hits_its_centre_and_refuses_a_hidden_or_covered_one()
    {
        Button button = null!;
        Image cover = null!;
        var host = SceneFixture.Load(_ =>
        {
            var canvas = Widgets.Canvas();
            button = Widgets.Button(canvas, "Ok", new Vector2(400, -200));
            // "Popup" is only the canvas's name here; its layer stays "UI" and order 5 lifts it
            // above the button. The cover is smaller than the button but lies on its centre, the
            // point a click by reference uses.
            cover = Widgets.Image(Widgets.Canvas("Popup", order: 5), "Cover", new Vector2(400, -200), new Vector2(50, 50));
            cover.gameObject.SetActive(false);
        });
        var clicks = button.onClick.Counter();

        // The cover is inactive at this point and must not count as covering.
        host.Click(button);
        Assert.Equal(1, clicks());

        cover.gameObject.SetActive(true);
        var covered = Assert.Throws<InvalidOperationException>(() => host.Click(button));
        // The message has to name the widget that is in the way.
        Assert.Contains("Cover", covered.Message);
        button.gameObject.SetActive(false);
        Assert.Throws<InvalidOperationException>(() => host.Click(button));
        // Both refusals came without a click being delivered.
        Assert.Equal(1, clicks());
    }

    // Hit tests pass over subtrees that hold no graphic, so every way a widget joins or leaves a
    // subtree must be seen: added onto a bare object, moved between parents, cloned, destroyed.
    [Fact]
    public void A_widget_is_hit_wherever_the_hierarchy_moves_it()
    {
        GameObject canvas = null!, bare = null!, other = null!;
        var host = SceneFixture.Load(_ =>
        {
            canvas = Widgets.Canvas();
            bare = canvas.Child("Bare").Child("Deeper");
            other = Widgets.Canvas("Other").Child("Holder");
        });
        // Gives the name of the topmost widget at the origin, or null when nothing is hit.
        string? Hit() => host.Events.Raycast(Vector2.Zero)?.gameObject.name;

        Assert.Null(Hit());

        var image = bare.AddComponent<Image>();
        image.size = new Vector2(100, 100);
        Assert.Equal("Deeper", Hit());

        bare.transform.SetParent(other.transform, worldPositionStays: false);
        Assert.Equal("Deeper", Hit());
        // Moving the image away has to lower the count on its old ancestors too, or hit tests
        // would still search an empty canvas.
        Assert.Equal(0, canvas.GraphicsBelow);

        // Stays current to the end of the method, covering the cloning and both Destroy calls.
        using var current = host.Runtime.MakeCurrent();
        // Clones the whole "Other" canvas with the image inside. Moving the original to the root
        // then leaves 0 graphics below its old holder and 1 below the copy.
        var copy = EngineObject.Instantiate(other.transform.parent!.gameObject);
        bare.transform.SetParent(null);
        Assert.Equal((0, 1), (other.GraphicsBelow, copy.GraphicsBelow));
        Assert.Equal("Deeper", Hit());
        EngineObject.Destroy(bare);
        // A frame passes before the check, so the test does not rely on Destroy taking effect at
        // once.
        host.Step();
        Assert.Equal("Deeper", Hit()); // the copy's

        EngineObject.Destroy(copy);
        host.Step();
        Assert.Null(Hit());
    }
}
