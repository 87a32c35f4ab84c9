using System.Diagnostics;
using Microsoft.Xna.Framework;

namespace Kestrelvale.Desktop.Checks;

/// <summary>A MonoGame window that only clears itself: the yardstick for the game's start-up time.</summary>
internal sealed class BlankWindow : Microsoft.Xna.Framework.Game
{
    private readonly int frames;
    private int drawn;

    public BlankWindow(int frames)
    {
        this.frames = frames;
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 1280, PreferredBackBufferHeight = 720 };
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.CornflowerBlue);
        base.Draw(gameTime);
        if (++drawn == 1)
        {
            Console.WriteLine($"first-frame {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms");
        }

        if (drawn >= frames)
        {
            Console.WriteLine(DesktopWindow.PeakMemoryLine());
            Exit();
        }
    }
}
