using System.Numerics;
using Kestrelvale.Desktop.Rendering;

namespace Kestrelvale.Desktop.Tests;

public class LetterboxTests
{
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1000, 700, 0, 69, 1000, 562)] // bars above and below
    [InlineData(2560, 1080, 320, 0, 1920, 1080)] // bars left and right
    [InlineData(2340, 1314, 2, 0, 2336, 1314)] // the game's own full-screen request
    public void The_canvas_fills_the_window_at_16_to_9_and_is_centred(int w, int h, int x, int y, int bw, int bh)
    {
        Assert.Equal(new Letterbox(x, y, bw, bh), Letterbox.Fit(w, h));
    }

    // Full screen: the canvas at the resolution the game asked for, centred on the display.
    [Theory]
    [InlineData(1920, 1080, 1920, 1200, 0, 60, 1920, 1080)] // 16:10 display
    [InlineData(1920, 1080, 1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(2340, 1314, 1920, 1080, 0, 0, 1920, 1080)] // asked for more than the display has
    [InlineData(1280, 720, 1920, 1080, 320, 180, 1280, 720)]
    public void Full_screen_centres_the_requested_resolution(int w, int h, int dw, int dh, int x, int y, int bw, int bh)
    {
        Assert.Equal(new Letterbox(x, y, bw, bh), Letterbox.FitCentred(w, h, dw, dh));
    }

    // A clip rectangle in design coordinates lands where the canvas lies in the window, cut to it.
    [Theory]
    [InlineData(2560, 1080, -960, -540, 1920, 1080, 320, 0, 1920, 1080)] // the whole canvas, bars left and right
    [InlineData(1000, 700, -960, 0, 960, 540, 0, 69, 500, 281)] // its top-left quarter, bars above and below
    [InlineData(1000, 700, 0, -540, 960, 540, 500, 350, 500, 281)] // its bottom-right quarter
    [InlineData(2560, 1080, 800, 400, 400, 400, 2080, 0, 160, 140)] // reaching past the canvas's corner
    public void A_clip_maps_onto_the_canvas_in_the_window(int w, int h, float x, float y, float width, float height, int sx, int sy, int sw, int sh)
    {
        var box = Letterbox.Fit(w, h);

        var clip = SceneRenderer.ToScissor(new Kestrelvale.Engine.Graphics.Rect(x, y, width, height), new Microsoft.Xna.Framework.Rectangle(box.X, box.Y, box.Width, box.Height));

        Assert.Equal(new Microsoft.Xna.Framework.Rectangle(sx, sy, sw, sh), clip);
    }

    [Theory]
    [InlineData(1000, 700)]
    [InlineData(2560, 1080)]
    public void Pointer_positions_map_back_through_the_same_rectangle(int w, int h)
    {
        var box = Letterbox.Fit(w, h);
        Assert.Equal(new Vector2(-960, 540), box.ToDesign(box.X, box.Y));
        Assert.Equal(new Vector2(960, -540), box.ToDesign(box.X + box.Width, box.Y + box.Height));
        var centre = box.ToDesign(box.X + (box.Width / 2f), box.Y + (box.Height / 2f));
        Assert.True(Vector2.Distance(Vector2.Zero, centre) < 1e-3f);
        Assert.False(box.Contains(box.X - 1, box.Y - 1));
        Assert.True(box.Contains(box.X, box.Y));
    }
}
