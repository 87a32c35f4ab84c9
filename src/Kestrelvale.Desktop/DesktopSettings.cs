using System.Text.Json;
using System.Text.Json.Serialization;
using Kestrelvale.Engine.Application;
using Kestrelvale.Engine.Storage;

namespace Kestrelvale.Desktop;

/// <summary>
/// The player's settings file, <c>settings.json</c> in the data directory: which game-services
/// provider to use ("local" or "none"), the cloud folder of the saved games ("" for the folder
/// "cloud" in the data directory) and the two web pages of the settings screen. A missing file is
/// written with the defaults so that it can be found and edited; a file that cannot be read leaves
/// the defaults in force and is not touched.
/// </summary>
internal sealed record DesktopSettings
{
    public const string FileName = "settings.json";

    public const string LocalProvider = "local";

    public const string NoProvider = "none";

    public string GameServices { get; init; } = LocalProvider;

    public string CloudDirectory { get; init; } = string.Empty;

    public string TermsOfUseUrl { get; init; } = HostSettings.Default.TermsOfUseUrl;

    public string PrivacyPolicyUrl { get; init; } = HostSettings.Default.PrivacyPolicyUrl;


    /// <summary>The cloud folder: the command line's, else the file's, else "cloud" in the data directory.</summary>
    public string CloudDirectoryFor(string dataDir, string? commandLine) =>
        Path.GetFullPath(commandLine ?? (CloudDirectory.Length > 0 ? CloudDirectory : Path.Combine(dataDir, "cloud")), dataDir);

    public static DesktopSettings Load(string dataDir, EngineLog log)
    {
        var path = Path.Combine(dataDir, FileName);
        try
        {
            if (!File.Exists(path))
            {
                var defaults = new DesktopSettings();
                JsonFileStore.WriteDurably(path, JsonSerializer.SerializeToUtf8Bytes(defaults, SettingsJson.Default.DesktopSettings));
                return defaults;
            }

            var read = JsonSerializer.Deserialize(File.ReadAllBytes(path), SettingsJson.Default.DesktopSettings) ?? new DesktopSettings();
            if (read.GameServices is not (LocalProvider or NoProvider))
            {
                log.Warn($"{path}: gameServices is \"{read.GameServices}\"; \"{LocalProvider}\" or \"{NoProvider}\" was expected, so \"{LocalProvider}\" is used");
                read = read with { GameServices = LocalProvider };
            }

            return read with
            {
                CloudDirectory = read.CloudDirectory ?? string.Empty,
                TermsOfUseUrl = read.TermsOfUseUrl ?? HostSettings.Default.TermsOfUseUrl,
                PrivacyPolicyUrl = read.PrivacyPolicyUrl ?? HostSettings.Default.PrivacyPolicyUrl,
            };
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Warn($"{path} cannot be read ({ex.Message}); the default settings are used");
            return new DesktopSettings();
        }
    }
}

/// <summary>The settings file's generated reader and writer (camel-case names, indented).</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, WriteIndented = true)]
[JsonSerializable(typeof(DesktopSettings))]
internal sealed partial class SettingsJson : JsonSerializerContext;
