namespace Kestrelvale.Engine.Application;

/// <summary>
/// What the host tells the game about where it runs: the places shown to the player, the web pages
/// of the settings screen and whether the developer tools are wanted. A host registers it as a
/// runtime service; without one the game uses <see cref="Default"/>.
/// </summary>
public sealed record HostSettings
{
    public static readonly HostSettings Default = new();

    /// <summary>Where the saves live, as the player should read it ("" when they live in memory).</summary>
    public string SaveLocation { get; init; } = string.Empty;

    /// <summary>Where the log file lives ("" when there is none).</summary>
    public string LogLocation { get; init; } = string.Empty;

    /// <summary>The terms-of-use page.</summary>
    public string TermsOfUseUrl { get; init; } = "https://kestrelvale.github.io/terms";

    /// <summary>The privacy-policy page.</summary>
    public string PrivacyPolicyUrl { get; init; } = "https://kestrelvale.github.io/privacy";

    /// <summary>Started with the developer tools (test panel, capture tool, frame-rate read-outs).</summary>
    public bool DeveloperMode { get; init; }
}
