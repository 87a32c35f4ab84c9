using Kestrelvale.Desktop.Checks;
using Kestrelvale.Desktop.Platform;
using Kestrelvale.Desktop.Services;
using Kestrelvale.Engine.Application;
using Kestrelvale.Engine.Audio;
using Kestrelvale.Engine.Scene;
using Kestrelvale.Engine.Storage;
using Kestrelvale.Engine.Timing;
using Kestrelvale.Engine.UI;
using Kestrelvale.Game;
using Kestrelvale.Game.Services;

namespace Kestrelvale.Desktop;

/// <summary>Builds the engine runtime the game runs in: store, clock, log, widgets, audio and scenes.</summary>
internal static class EngineSetup
{
    /// <summary>What a run reads from its data folder before the scene: the store, the game services and the settings the game shows.</summary>
    public sealed record RunFiles(IClock Clock, JsonFileStore Store, GameServicesSetup.Services Services);

    /// <summary>Reads the run's files; a window run does it on a worker while the window and its device open.</summary>
    public static RunFiles OpenFiles(DesktopOptions options, EngineLog log)
    {
        // A headless built-in player plays in game time, as fast as it can: its clock is that time.
        IClock clock = options.Autoplay && options.Headless ? new ManualClock(DateTime.Now) : new SystemClock();
        var store = JsonFileStore.Open(options.DataDir, log);
        return new RunFiles(clock, store, GameServicesSetup.Open(options, store, clock, log));
    }

    public static EngineRuntime Create(DesktopOptions options, IApplicationServices application, EngineLog log, IAudioBackend audio) =>
        Create(options, application, log, audio, OpenFiles(options, log));

    public static EngineRuntime Create(DesktopOptions options, IApplicationServices application, EngineLog log, IAudioBackend audio, RunFiles files)
    {
        var runtime = new EngineRuntime(new EngineServices
        {
            Store = files.Store,
            Clock = files.Clock,
            Random = new SeededRandom(),
            Application = application,
            Log = log,
        });
        runtime.SetService(audio);
        if (options.Autoplay)
        {
            runtime.SetService(new AutoPlayRequest { minutes = options.Minutes, report = Console.WriteLine });
        }

        GameServicesSetup.Install(runtime, files.Services);
        EventSystem.Install(runtime);
        KestrelvaleGame.Register(runtime);
        CheckScenes.Register(runtime);
        ShellScenes.Register(runtime);
        return runtime;
    }

    public static string SceneOf(DesktopOptions options) => options.Scene ?? KestrelvaleGame.FirstScene;

    /// <summary>The log of a run: console and the data directory's log file.</summary>
    public static (EngineLog Log, IDisposable Sinks) CreateLog(DesktopOptions options)
    {
        var log = new EngineLog();
        return (log, Logging.Attach(log, options.DataDir));
    }
}
