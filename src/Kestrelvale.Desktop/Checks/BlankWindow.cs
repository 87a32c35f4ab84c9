/*
 * Opens a bare window, prints the time to its first frame and its peak memory, then closes itself.
 * Draw drives it all by counting frames, and BenchCommand reads the printed lines as the reference
 * for the game's own figures.
 */
using System.Diagnostics;
using Microsoft.Xna.Framework;

namespace Kestrelvale.Desktop.Checks;

/// <summary>A MonoGame window that only clears itself: the yardstick for the game's start-up time.</summary>
internal sealed class BlankWindow : Microsoft.Xna.Framework.Game
{
    private readonly int frames;
    private readonly bool reportStartup;
    private int drawn;

    public BlankWindow(int frames, bool reportStartup = false)
    {
        StartupTimeline.Mark("window: game constructed (SDL up, window made)");
        this.frames = frames;
        this.reportStartup = reportStartup;
        // The manager attaches itself to the game in its constructor, so no reference is kept, but
        // it must exist before Initialize runs.
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 1280, PreferredBackBufferHeight = 720 };
    }

    protected override void Initialize()
    {
        StartupTimeline.Mark("window: device made (Initialize)");
        base.Initialize();
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.CornflowerBlue);
        base.Draw(gameTime);
        if (++drawn == 1)
        {
            // Counted from the start of the process, so runtime loading is included. BenchCommand
            // finds the line by its "first-frame " prefix.
            Console.WriteLine($"first-frame {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms");
            StartupTimeline.Mark("frame: first frame presented");
            if (reportStartup)
            {
                Console.WriteLine(StartupTimeline.Report());
            }
        }

        if (drawn >= frames)
        {
            Console.WriteLine(DesktopWindow.PeakMemoryLine());
            Exit();
        }
    }
}
