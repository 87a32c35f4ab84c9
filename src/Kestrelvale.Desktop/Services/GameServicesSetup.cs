using Kestrelvale.Desktop.Platform;
using Kestrelvale.Engine.Application;
using Kestrelvale.Engine.GameServices;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.Storage;
using Kestrelvale.Engine.Timing;

namespace Kestrelvale.Desktop.Services;

/// <summary>Gives a runtime its game-services provider and the host settings the game shows.</summary>
internal static class GameServicesSetup
{
    /// <summary>The provider and the host settings of a run, read from its settings file.</summary>
    public sealed record Services(IGameServices Provider, HostSettings Host);

    /// <summary>Reads the settings file and opens the provider it names (off the main thread in a window run).</summary>
    public static Services Open(DesktopOptions options, JsonFileStore store, IClock clock, EngineLog log)
    {
        var settings = DesktopSettings.Load(options.DataDir, log);
        IGameServices services = settings.GameServices == DesktopSettings.NoProvider
            ? NoGameServices.Instance
            : LocalGameServices.Create(options.DataDir, settings.CloudDirectoryFor(options.DataDir, options.CloudDir), clock, log);
        log.Info(services is LocalGameServices local ? $"game services: local, cloud saves in {local.CloudDirectory}" : "game services: none");
        return new Services(services, new HostSettings
        {
            SaveLocation = store.FilePath,
            LogLocation = Path.Combine(options.DataDir, Logging.FileName),
            TermsOfUseUrl = settings.TermsOfUseUrl,
            PrivacyPolicyUrl = settings.PrivacyPolicyUrl,
            DeveloperMode = options.Dev,
        });
    }

    public static void Install(EngineRuntime runtime, DesktopOptions options, JsonFileStore store, IClock clock, EngineLog log) =>
        Install(runtime, Open(options, store, clock, log));

    public static void Install(EngineRuntime runtime, Services services)
    {
        runtime.SetService(services.Provider);
        runtime.SetService(services.Host);
    }
}
