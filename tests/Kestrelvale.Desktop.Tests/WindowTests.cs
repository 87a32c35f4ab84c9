/*
 * Starts the real program in its own process, lets it draw a fixed number of frames and checks the
 * screenshot it writes. Shoot only watches the check scene, while Drive also sends keys and clicks
 * through xdotool before the run ends. Positions given to At are canvas units, 1920 by 1080 with
 * the origin in the middle and y upwards; those given to Window are window pixels from the top
 * left corner. Colours are compared with a tolerance by Near.
 */
using System.Globalization;
using System.Numerics;
using Kestrelvale.Desktop.Checks;
using SkiaSharp;

namespace Kestrelvale.Desktop.Tests;

/// <summary>The real window on the check scene: what lands where on the screen.</summary>
public class WindowTests
{
    private static Screenshot Shoot(params string[] extra) => Shoot(12, extra);

    private static Screenshot Shoot(int frames, params string[] extra)
    {
        var dir = DesktopProcess.TempDir();
        var png = Path.Combine(dir, "shot.png");
        var run = DesktopProcess.Run(["--scene", CheckScenes.Check, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--screenshot", png, "--data-dir", dir, .. extra]);
        // A failed run is reported with its own output here, before a missing picture could fail
        // with a less useful message.
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
        return new Screenshot(png);
    }

    /// <summary>
    /// The tolerance holds for each channel separately, so a colour passes only if red, green and
    /// blue are all within it.
    /// </summary>
    private static void Near(SKColor expected, SKColor actual, string what, int tolerance = 40)
    {
        var ok = Math.Abs(expected.Red - actual.Red) <= tolerance && Math.Abs(expected.Green - actual.Green) <= tolerance &&
                 Math.Abs(expected.Blue - actual.Blue) <= tolerance;
        Assert.True(ok, $"{what}: expected about {expected}, found {actual}");
    }

    /// <summary>
    /// The cast cuts off the fraction, so 0.5 becomes 127 rather than 128; the tolerance in Near
    /// absorbs that.
    /// </summary>
    private static SKColor Sk(Engine.Graphics.Color c) => new((byte)(c.r * 255), (byte)(c.g * 255), (byte)(c.b * 255));

    [DisplayFact]
    public void The_check_scene_draws_layers_transforms_texts_and_the_button_where_they_belong()
    {
        using var shot = Shoot();
        Assert.Equal((1280, 720), (shot.Width, shot.Height));
        var half = CheckScenes.SquareSize / 2;

        // The canvas's top edge is at y 540, so this point lies 90 units below it, which is 60
        // pixels in a 720 pixel high window.
        Near(Sk(CheckScenes.Backdrop), shot.At(new Vector2(0, 450)), "backdrop");
        // Red is sampled 20 units inside its upper left corner and blue inside its lower right
        // one, the corners that the other square does not cover.
        Near(SKColors.Red, shot.At(CheckScenes.RedAt + new Vector2(-half + 20, half - 20)), "red alone");
        Near(SKColors.Blue, shot.At(CheckScenes.BlueAt + new Vector2(half - 20, -half + 20)), "blue alone");
        // Blue comes later in the hierarchy, but red's layer is drawn after blue's.
        Near(SKColors.Red, shot.At(CheckScenes.RedAt + new Vector2(half - 20, -half + 20)), "the overlap");

        // One sample could not tell a mirrored sprite from a plain one, so both halves are
        // checked.
        Near(SKColors.Magenta, shot.At(CheckScenes.FlippedAt + new Vector2(-70, 0)), "flipped sprite's left");
        Near(SKColors.White, shot.At(CheckScenes.FlippedAt + new Vector2(70, 0)), "flipped sprite's right");

        // Together the two points show which way the bar stands: it reaches 150 units upwards but
        // not 150 units to the side.
        Near(SKColors.Lime, shot.At(CheckScenes.BarAt + new Vector2(0, 150)), "upright bar above its centre");
        Near(Sk(CheckScenes.Backdrop), shot.At(CheckScenes.BarAt + new Vector2(150, 0)), "beside the upright bar");

        var b = CheckScenes.ButtonSize / 2;
        Near(Sk(CheckScenes.ButtonBorder), shot.At(CheckScenes.ButtonAt + new Vector2(-b.X + 5, 0)), "button's nine-slice border");
        Near(Sk(CheckScenes.ButtonFill), shot.At(CheckScenes.ButtonAt + new Vector2(-b.X + 40, b.Y - 30)), "button's fill");
        // Only the middle 60% of the button is counted, which keeps its edges out of the caption's
        // pixels.
        Assert.True(shot.BrightPixels(CheckScenes.ButtonAt, CheckScenes.ButtonSize * 0.6f) > 100, "the caption shows on the button");

        foreach (var (text, at) in CheckScenes.Lines)
        {
            var ink = shot.BrightPixels(at, CheckScenes.LineBox);
            Assert.True(ink > 400, $"'{text}' left {ink} bright pixels");
        }
    }

    [DisplayFact]
    public void A_picture_many_upload_bands_tall_arrives_with_every_row_in_its_place()
    {
        var dir = DesktopProcess.TempDir();
        var png = Path.Combine(dir, "bands.png");
        // Shoot always loads the check scene, so this test starts its own run.
        var run = DesktopProcess.Run(["--scene", BandsScene.Name, "--frames", "6", "--screenshot", png, "--data-dir", dir]);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
        using var shot = new Screenshot(png);
        var stripes = BandsScene.Stripes.Length;
        for (var i = 0; i < stripes; i++)
        {
            // the picture's top row is the canvas's top; sampled a little inside each stripe's two edges
            foreach (var within in (float[])[0.1f, 0.9f])
            {
                // Turns a place in the picture, counted from the top, into canvas y. With 10
                // stripes, for example, stripe 0 at 0.1 of its height would give 540 - 10.8 =
                // 529.2.
                var y = 540 - ((i + within) * 1080 / stripes);
                // Sampling near both edges shows a band that is shifted by a few rows, and the
                // tighter tolerance leaves less room for a neighbouring stripe's colour to pass.
                Near(Sk(BandsScene.Stripes[i]), shot.At(new Vector2(0, y)), $"stripe {i} at {within:P0} of its height", tolerance: 12);
            }
        }
    }

    [DisplayFact]
    public void The_capture_of_the_very_first_frame_holds_the_whole_window()
    {
        // The back buffer may still have its start-up size when the first frame is drawn.
        using var shot = Shoot(1);
        Assert.Equal((1280, 720), (shot.Width, shot.Height));
        // A point 10 pixels from the right and top edges is lost first if the capture covers less
        // than the window.
        Near(Sk(CheckScenes.Backdrop), shot.Window(1270, 10), "top right corner");
        Near(SKColors.Red, shot.At(CheckScenes.RedAt + new Vector2(-CheckScenes.SquareSize / 2 + 20, CheckScenes.SquareSize / 2 - 20)), "red alone");
    }

    [DisplayFact]
    public void A_resized_window_keeps_the_canvas_at_16_to_9_between_black_bars()
    {
        using var shot = Shoot("--resize", "1000x700");
        Assert.Equal((1000, 700), (shot.Width, shot.Height));
        // A width of 1000 allows a height of 1000 × 9 / 16 = 562.5, cut to 562, which leaves 138
        // rows for the two bars.
        Assert.Equal((0, 1000, 562), (shot.Box.X, shot.Box.Width, shot.Box.Height));

        // With the default tolerance of 40 a dark colour could pass for black, so the bars are
        // held to 8.
        Near(SKColors.Black, shot.Window(500, 30), "bar above", 8);
        Near(SKColors.Black, shot.Window(500, 670), "bar below", 8);
        Near(Sk(CheckScenes.Backdrop), shot.Window(500, shot.Box.Y + 5), "canvas just below the top bar", 8);
        Near(SKColors.Red, shot.At(CheckScenes.RedAt), "red, mapped through the letterbox");
    }

    // Runs the check scene and acts on its window with xdotool once the first frame is drawn.
    private static Screenshot Drive(string[] extra, params string[][] actions)
    {
        var dir = DesktopProcess.TempDir();
        var png = Path.Combine(dir, "driven.png");
        // The program ends by itself after 90 frames, so the actions must fit into that time. At
        // 60 frames a second that is 1.5 s, of which two actions spend 0.8 s in the waits below.
        using var game = DesktopProcess.StartAndWaitForFirstFrame(["--scene", CheckScenes.Check, "--frames", "90", "--screenshot", png, "--data-dir", dir, .. extra]);
        foreach (var action in actions)
        {
            // The search is repeated for each action because the window it finds is known only
            // within that one xdotool call, where the chained command uses it. --all asks for both
            // the process id and the name to match.
            string[] find = ["search", "--sync", "--all", "--pid", game.Id.ToString(CultureInfo.InvariantCulture), "--name", "Kestrelvale"];
            Assert.Equal(0, DesktopProcess.Tool("xdotool", [.. find, .. action]));
            // Gives the program some frames to take in the input before the next action or the end
            // of the run.
            Thread.Sleep(400);
        }

        Assert.True(game.WaitForExit(60_000), "the window did not end");
        return new Screenshot(png);
    }

    // xdotool's click presses and releases within one frame: the tap must still count.
    [DisplayFact(Tool = "xdotool")]
    public void A_real_mouse_click_on_the_button_reaches_it_through_the_letterbox()
    {
        var box = Rendering.Letterbox.Fit(1000, 700);
        // Maps the button's centre from canvas units to window pixels. x is shifted by half the
        // canvas width, and y is also turned over because it grows downwards in the window; canvas
        // (0, 0) lands in the middle of the box.
        var x = (int)(box.X + ((CheckScenes.ButtonAt.X + 960) / 1920 * box.Width));
        var y = (int)(box.Y + ((540 - CheckScenes.ButtonAt.Y) / 1080 * box.Height));
        // The first --window is the program's own argument for its size; the second is xdotool's
        // and makes the coordinates relative to the window just found.
        using var shot = Drive(["--window", "1000x700"], ["mousemove", "--window", "%1", $"{x}", $"{y}", "click", "1"]);

        var b = CheckScenes.ButtonSize / 2;
        Near(Sk(CheckScenes.ButtonClicked), shot.At(CheckScenes.ButtonAt + new Vector2(-b.X + 40, b.Y - 30)), "the clicked button's new fill");
    }

    [DisplayFact(Tool = "xdotool")]
    public void F11_and_Alt_Enter_switch_to_full_screen_at_the_width_derived_16_to_9_mode_and_back()
    {
        // xdotool prints the display's width and height separated by a space.
        var display = XdotoolOutput("getdisplaygeometry").Split(' ').Select(n => int.Parse(n, CultureInfo.InvariantCulture)).ToArray();
        using (var full = Drive([], ["windowfocus", "--sync", "key", "F11"]))
        {
            // The whole display, with the canvas at w × (w / 16 × 9) in its middle. (Without a window
            // manager, as under a bare Xvfb, the X window itself keeps its size, so only the frame's
            // size is checked here, not where the canvas lands in it.)
            Assert.Equal((display[0], display[1]), (full.Width, full.Height));
        }

        // The second key differs from the first on purpose: either one must undo what the other
        // switched on.
        using var back = Drive([], ["windowfocus", "--sync", "key", "F11"], ["windowfocus", "--sync", "key", "alt+Return"]);
        Assert.Equal((1280, 720), (back.Width, back.Height));
    }

    private static string XdotoolOutput(params string[] args)
    {
        var info = new System.Diagnostics.ProcessStartInfo("xdotool") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        using var p = System.Diagnostics.Process.Start(info)!;
        // The output is read to its end before waiting, since a process blocked on a full pipe
        // would never exit.
        var text = p.StandardOutput.ReadToEnd().Trim();
        p.WaitForExit();
        return text;
    }
}
