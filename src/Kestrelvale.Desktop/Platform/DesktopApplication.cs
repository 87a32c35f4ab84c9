using Kestrelvale.Engine.Application;

namespace Kestrelvale.Desktop.Platform;

/// <summary>
/// The application services of the desktop window. Requests (frame rate, sleep, resolution, quit)
/// are stored here and applied by the window between frames.
/// </summary>
internal sealed class DesktopApplication(EngineLog log, Func<(int Width, int Height)> screen) : IApplicationServices
{
    public int targetFrameRate { get; set; } = 30;

    public int sleepTimeout { get; set; } = SleepTimeout.SystemSetting;

    public SystemLanguage textLanguage { get; set; } = SystemLanguage.Korean;

    public int screenWidth => screen().Width;

    public int screenHeight => screen().Height;

    /// <summary>The full-screen mode the game asked for; F11 and Alt+Enter switch to it.</summary>
    public (int Width, int Height)? FullScreenMode { get; private set; }

    /// <summary>A windowed size the game asked for, not yet applied.</summary>
    public (int Width, int Height)? PendingWindowSize { get; set; }

    public string version { get; } = typeof(DesktopApplication).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";

    public bool isMobilePlatform => false;

    public bool isEditor => false;

    public bool QuitRequested { get; private set; }

    public void SetResolution(int width, int height, bool fullScreen)
    {
        if (width <= 0 || height <= 0)
        {
            return;
        }

        // The game asks for full screen at start-up; the window starts windowed and remembers the
        // request as the mode the full-screen toggle uses.
        if (fullScreen)
        {
            FullScreenMode = (width, height);
        }
        else
        {
            PendingWindowSize = (width, height);
        }
    }

    public void Quit() => QuitRequested = true;

    public bool OpenURL(string url) => BrowserLauncher.Open(url, log.Warn);
}
