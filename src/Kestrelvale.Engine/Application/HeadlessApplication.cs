namespace Kestrelvale.Engine.Application;

/// <summary>Application services without a window: requests are remembered so tests can read them.</summary>
public sealed class HeadlessApplication : IApplicationServices
{
    /// <summary>-1 until the game asks for a rate, so a test sees whether it did.</summary>
    public int targetFrameRate { get; set; } = -1;

    public int sleepTimeout { get; set; } = SleepTimeout.SystemSetting;

    public SystemLanguage textLanguage { get; set; } = SystemLanguage.Korean;

    public int screenWidth { get; set; } = 1920;

    public int screenHeight { get; set; } = 1080;

    public (int Width, int Height, bool FullScreen)? RequestedResolution { get; private set; }

    public string version { get; set; } = "1.0.0";

    public bool isMobilePlatform => false;

    public bool isEditor => false;

    public bool QuitRequested { get; private set; }

    public List<string> OpenedUrls { get; } = [];

    public void SetResolution(int width, int height, bool fullScreen) => RequestedResolution = (width, height, fullScreen);

    public void Quit() => QuitRequested = true;

    public bool OpenURL(string url)
    {
        OpenedUrls.Add(url);
        return true;
    }
}
