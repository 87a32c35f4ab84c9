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
