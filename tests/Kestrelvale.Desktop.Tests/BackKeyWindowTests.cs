/*
 * Runs the real game as a separate process, drives its window with xdotool and judges the outcome
 * from a screenshot or from the saved store. Start returns once the first frame is up, Act sends
 * input to that process's window, and ConfirmationOn reads the dialog's colours from the finished
 * picture. A screenshot is read only after the process has exited.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using SkiaSharp;

namespace Kestrelvale.Desktop.Tests;

/// <summary>The game's own scene in the real window: Escape is the back key, and quitting saves.</summary>
public class BackKeyWindowTests
{
    // The red of the confirmation's title ribbon (away from its text; the first-start language chooser
    // shows parchment there) and the orange of the quit button, as the interface atlas draws them.
    private static readonly SKColor TitleRed = new(0xAF, 0x2F, 0x37);
    private static readonly Vector2 TitleBar = new(-230, 214);
    private static readonly SKColor QuitOrange = new(0xD9, 0x82, 0x2B);
    /// <summary>
    /// Positions count from the centre of a 1920 by 1080 canvas with y upwards, so this one lies at
    /// (1130, 690) from the top left corner.
    /// </summary>
    private static readonly Vector2 QuitButton = new(170, -150);

    /// <summary>
    /// The caller owns the returned process and disposes it; without a png no screenshot is
    /// requested.
    /// </summary>
    private static Process Start(string dir, int frames, string? png = null)
    {
        string[] shot = png is null ? [] : ["--screenshot", png];
        return DesktopProcess.StartAndWaitForFirstFrame(["--frames", frames.ToString(CultureInfo.InvariantCulture), "--data-dir", dir, .. shot]);
    }

    private static void Act(Process game, params string[] action)
    {
        // xdotool chains commands: the search waits for a window matching both process and title,
        // and the action that follows applies to the window found.
        string[] find = ["search", "--sync", "--all", "--pid", game.Id.ToString(CultureInfo.InvariantCulture), "--name", "Kestrelvale"];
        Assert.Equal(0, DesktopProcess.Tool("xdotool", [.. find, .. action]));
        // xdotool returns once the input is sent, so the pause gives the game time to handle it
        // before the next step.
        Thread.Sleep(600);
    }

    /// <summary>
    /// The tolerance applies to each channel separately: a red of 175 matches anything from 135 to
    /// 215.
    /// </summary>
    private static bool Near(SKColor a, SKColor b, int tolerance = 40) =>
        Math.Abs(a.Red - b.Red) <= tolerance && Math.Abs(a.Green - b.Green) <= tolerance && Math.Abs(a.Blue - b.Blue) <= tolerance;

    private static (bool Window, bool Quit) ConfirmationOn(string png)
    {
        using var shot = new Screenshot(png);
        return (Near(TitleRed, shot.At(TitleBar)), Near(QuitOrange, shot.At(QuitButton + new Vector2(-90, 0))));
    }

    [DisplayFact(Tool = "xdotool")]
    public void Escape_opens_the_quit_confirmation_and_a_second_escape_closes_it()
    {
        var dir = DesktopProcess.TempDir();
        var once = Path.Combine(dir, "once.png");
        using (var game = Start(dir, 120, once))
        {
            Act(game, "windowfocus", "--sync", "key", "Escape");
            Assert.True(game.WaitForExit(60_000), "the window did not end");
        }

        Assert.Equal((true, true), ConfirmationOn(once));

        var twice = Path.Combine(dir, "twice.png");
        using (var game = Start(dir, 120, twice))
        {
            Act(game, "windowfocus", "--sync", "key", "Escape");
            Act(game, "windowfocus", "--sync", "key", "Escape");
            Assert.True(game.WaitForExit(60_000), "the window did not end");
        }

        Assert.Equal((false, false), ConfirmationOn(twice));
    }

    [DisplayFact(Tool = "xdotool")]
    public void The_quit_button_closes_the_window_after_saving_the_records()
    {
        var dir = DesktopProcess.TempDir();
        // At 60 frames a second this many frames last over 27 minutes, so an exit within the 30
        // seconds below cannot come from the frame limit.
        using var game = Start(dir, 100_000);
        Act(game, "windowfocus", "--sync", "key", "Escape");
        // Canvas coordinates are turned into window pixels, flipping y. If the box fills the 1280
        // by 720 window, the click lands at (753, 460).
        var box = Rendering.Letterbox.Fit(1280, 720);
        var x = (int)(box.X + ((QuitButton.X + 960) / 1920 * box.Width));
        var y = (int)(box.Y + ((540 - QuitButton.Y) / 1080 * box.Height));
        // With the earlier store gone, a file found after the exit must have been written since;
        // deleting a file that does not exist is no error.
        File.Delete(Path.Combine(dir, "store.json"));

        // The %1 stands for the first window found by the search, and the coordinates are relative
        // to it.
        Act(game, "mousemove", "--window", "%1", $"{x}", $"{y}", "click", "1");

        Assert.True(game.WaitForExit(30_000), "the window stayed open");
        var store = File.ReadAllText(Path.Combine(dir, "store.json"));
        Assert.Contains("\"UserInfoDataBase\"", store, StringComparison.Ordinal);
        Assert.Contains("\"UserBattleDataBase\"", store, StringComparison.Ordinal);
    }
}
