namespace Kestrelvale.Desktop;

/// <summary>What the command line asked for.</summary>
internal sealed record DesktopOptions
{
    public required string DataDir { get; init; }

    public bool Headless { get; init; }

    /// <summary>Where painted pictures and rendered sounds are kept between runs; null: the user's cache folder.</summary>
    public string? CacheDir { get; init; }

    /// <summary>The cloud folder of the saved games, over the settings file's; null: the settings decide.</summary>
    public string? CloudDir { get; init; }

    /// <summary>Started with the developer tools.</summary>
    public bool Dev { get; init; }

    /// <summary>The built-in player plays the game (in the window at normal speed, headless as fast as it can).</summary>
    public bool Autoplay { get; init; }

    /// <summary>Game minutes the built-in player plays before it quits as a player would; null: no bound.</summary>
    public double? Minutes { get; init; }

    /// <summary>Run this many frames, then quit as a player would; null: run until the player quits.</summary>
    public int? Frames { get; init; }

    /// <summary>Write the last frame as PNG here before quitting.</summary>
    public string? Screenshot { get; init; }

    /// <summary>The scene to load; the game's first scene unless a check scene is asked for.</summary>
    public string? Scene { get; init; }

    public (int Width, int Height) WindowSize { get; init; } = (1280, 720);

    /// <summary>Resize the window to this size after the first frame (as a player dragging its edge).</summary>
    public (int Width, int Height)? ResizeTo { get; init; }

    /// <summary>No frame cap and no vsync (frame-time measurements).</summary>
    public bool Uncapped { get; init; }

    /// <summary>Print frame-time figures at the end.</summary>
    public bool ReportFrames { get; init; }

    /// <summary>Print the start-up's timeline at the home frame.</summary>
    public bool ReportStartup { get; init; }

    /// <summary>A plain MonoGame window instead of the game (start-up comparison).</summary>
    public bool BlankWindow { get; init; }

    /// <summary>The platform's per-user data folder for the game.</summary>
    public static string DefaultDataDir =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "Kestrelvale");
}
