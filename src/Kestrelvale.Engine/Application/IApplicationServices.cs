namespace Kestrelvale.Engine.Application;

/// <summary>
/// What the game may ask of the program around it. The desktop host answers with the real window;
/// <see cref="HeadlessApplication"/> records the requests for tests and headless runs.
/// </summary>
public interface IApplicationServices
{
    /// <summary>Frames per second the host aims for.</summary>
    int targetFrameRate { get; set; }

    /// <summary>Screen sleep time-out; <see cref="SleepTimeout.NeverSleep"/> keeps the display on.</summary>
    int sleepTimeout { get; set; }

    /// <summary>The language the game shows its texts in; the host may choose its fonts by it.</summary>
    SystemLanguage textLanguage { get; set; }

    /// <summary>Width of the screen (the monitor) in pixels.</summary>
    int screenWidth { get; }

    /// <summary>Height of the screen (the monitor) in pixels.</summary>
    int screenHeight { get; }

    /// <summary>Asks for a window or full-screen resolution.</summary>
    void SetResolution(int width, int height, bool fullScreen);

    /// <summary>The version text of the game build.</summary>
    string version { get; }

    /// <summary>True on a phone; false on the desktop.</summary>
    bool isMobilePlatform { get; }

    /// <summary>True inside a development editor; the desktop build never is.</summary>
    bool isEditor { get; }

    /// <summary>Ends the program after the current frame (the quit notification runs first).</summary>
    void Quit();

    /// <summary>Opens an address in the system browser; false when the address was refused.</summary>
    bool OpenURL(string url);
}
