/*
 * Covers what settings.json decides when the desktop game starts. Installed runs
 * GameServicesSetup.Install over a temporary data directory and returns the game services it
 * registered, so a test that wants its own file has to write it first. The order of precedence for
 * the cloud folder is tested directly on DesktopSettings, without a file, and the last test reads
 * the HostSettings that the same Install registers.
 */
using Kestrelvale.Desktop.Services;
using Kestrelvale.Engine.Application;
using Kestrelvale.Engine.GameServices;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.Storage;
using Kestrelvale.Engine.Timing;

namespace Kestrelvale.Desktop.Tests.Services;

/// <summary>settings.json: its defaults, the provider it chooses and where the cloud folder lies.</summary>
public sealed class DesktopSettingsTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("kv-settings-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private string SettingsPath => Path.Combine(dir, DesktopSettings.FileName);

    private IGameServices Installed(string? cloudDir = null)
    {
        // A new runtime for each call: installs share nothing but what lies in the directory.
        var runtime = new EngineRuntime(new EngineServices());
        GameServicesSetup.Install(runtime, new DesktopOptions { DataDir = dir, CloudDir = cloudDir }, JsonFileStore.Open(dir), new SystemClock(), new EngineLog());
        return runtime.GetService<IGameServices>()!;
    }

    [Fact]
    public void A_first_start_writes_the_defaults_and_signs_in_locally_with_the_cloud_folder_in_the_data_directory()
    {
        var services = Assert.IsType<LocalGameServices>(Installed());
        // The directory held no settings before, so the file found here was written by the
        // install.
        Assert.True(File.Exists(SettingsPath));
        Assert.Equal(Path.Combine(dir, "cloud"), services.CloudDirectory);
    }

    /// <summary>
    /// The flag tells whether the local provider is expected. Naming "none" turns it off, while an
    /// unknown name and JSON that does not parse both fall back to it.
    /// </summary>
    [Theory]
    [InlineData("""{"gameServices": "none"}""", false)]
    [InlineData("""{"gameServices": "phone"}""", true)] // unknown: the local provider
    [InlineData("""{ broken""", true)]
    public void The_file_chooses_the_provider(string json, bool local)
    {
        File.WriteAllText(SettingsPath, json);
        var services = Installed();
        Assert.Equal(local, services is LocalGameServices);
        Assert.Equal(json, File.ReadAllText(SettingsPath)); // a player's file is never rewritten
    }

    [Theory]
    [InlineData("", null, "cloud")]
    [InlineData("synced", null, "synced")] // relative to the data directory
    [InlineData("synced", "given", "given")] // the command line wins
    public void The_cloud_folder_comes_from_the_command_line_then_the_file_then_the_data_directory(string inFile, string? commandLine, string expected)
    {
        var settings = new DesktopSettings { CloudDirectory = inFile };
        // The command line's folder is already a full path here, so the joining to the data
        // directory is tested for the file's value alone.
        var given = commandLine is null ? null : Path.Combine(dir, commandLine);
        Assert.Equal(Path.Combine(dir, expected), settings.CloudDirectoryFor(dir, given));
    }

    [Fact]
    public void The_host_settings_carry_the_file_s_pages_and_the_places_of_save_and_log()
    {
        File.WriteAllText(SettingsPath, """{"termsOfUseUrl": "https://example.org/t", "privacyPolicyUrl": "https://example.org/p"}""");
        var runtime = new EngineRuntime(new EngineServices());
        GameServicesSetup.Install(runtime, new DesktopOptions { DataDir = dir, Dev = true }, JsonFileStore.Open(dir), new SystemClock(), new EngineLog());
        var host = runtime.GetService<HostSettings>()!;
        // Both addresses are compared as one pair, so swapping them would fail too.
        Assert.Equal(("https://example.org/t", "https://example.org/p"), (host.TermsOfUseUrl, host.PrivacyPolicyUrl));
        // The name is spelled out, so a renamed store file shows up here.
        Assert.Equal(Path.Combine(dir, "store.json"), host.SaveLocation);
        // Developer mode comes from the options; the file written above does not mention it.
        Assert.True(host.DeveloperMode);
    }
}
