using Kestrelvale.Content.Art;
using Kestrelvale.Content.Audio;
using Kestrelvale.Desktop.Checks;
using Kestrelvale.Desktop.Platform;
using Kestrelvale.Desktop.Rendering;
using Kestrelvale.Engine.Storage;
using Kestrelvale.Game.Records;
using Kestrelvale.Game.Rules;
using Kestrelvale.Game.Scene;

namespace Kestrelvale.Desktop;

/// <summary>
/// Runs what the options ask for: the window, the headless loop, or the blank yardstick window.
/// The game runs alone on its data directory, every way out saves (<see cref="ExitGuard"/>), and
/// a final save that fails ends the process with a line on standard error and exit code 2.
/// </summary>
internal static class DesktopHost
{
    public const int AlreadyRunningExitCode = 3;
    public const int FinalSaveFailedExitCode = 2;

    public static int Run(DesktopOptions options)
    {
        if (options.BlankWindow)
        {
            using var blank = new BlankWindow(options.Frames ?? 1, options.ReportStartup);
            blank.Run();
            return 0;
        }

        StartupTimeline.Mark("host: begins");
        using var instance = DataDirLock.TryTake(options.DataDir, Console.Error.WriteLine);
        StartupTimeline.Mark("host: data folder locked");
        if (instance is null)
        {
            var front = !options.Headless && FrontRequest.Ask(options.DataDir) ? " It is asked to bring its window to the front." : string.Empty;
            Console.Error.WriteLine($"Kestrelvale is already running with the data folder {options.DataDir}; this copy ends so that the two do not overwrite each other's saves.{front}");
            return AlreadyRunningExitCode;
        }

        Action requestQuit = static () => { };
        using var guard = new ExitGuard(options.DataDir, () => requestQuit());
        StartupTimeline.Mark("host: exit guard");
        var code = RunGuarded(options, guard, quit => requestQuit = quit);

        // a fault on another thread may let the loop end in order before the runtime ends the process
        return guard.Faulted ? ExitGuard.CrashExitCode : code;
    }

    private static int RunGuarded(DesktopOptions options, ExitGuard guard, Action<Action> onQuitRequest)
    {
        try
        {
            if (options.Headless)
            {
                return HeadlessRun.Run(options, guard, onQuitRequest);
            }

            StartupTimeline.Mark("host: window run begins");
            StartupCollections.Hold();
            StartupTimeline.Mark("host: collector held");
            var (log, factory) = EngineSetup.CreateLog(options);
            StartupTimeline.Mark("host: log open");
            using var _ = factory;
            var home = new HomeScreenWatch(log);

            // Everything the first frame needs besides the window is made on workers while the main
            // thread opens the window and its device: the fonts read and set up, the data folder read,
            // the audio device opened, the text table decoded, and the engine with its first scene
            // built (see FirstScene).
            var fonts = Task.Run(() =>
            {
                var library = new FontLibrary(FontLibrary.DefaultDirectory);
                library.WarmUp();
                StartupTimeline.Mark("fonts: ready");
                return library;
            });
            var files = Task.Run(() =>
            {
                var opened = EngineSetup.OpenFiles(options, log);
                StartupTimeline.Mark("files: ready");
                return opened;
            });
            Task.Run(() =>
            {
                GameDataResources.Prepare();
                RecordCodec.WarmUp();
                StartupTimeline.Mark("table: ready");
            }).ContinueWith(
                t => log.Warn($"making the text table ahead failed (the scene makes it itself): {t.Exception?.GetBaseException().Message}"),
                TaskContinuationOptions.OnlyOnFaulted);

            // The audio device opens inside its own guard: a machine without one still plays, silently.
            var audio = Task.Run(() =>
            {
                var device = MonoGameAudio.Open(log);
                StartupTimeline.Mark("audio: ready");
                return device;
            });
            var screen = new DisplayModeSource(DesktopWindow.DisplayMode);
            var application = new DesktopApplication(log, () => screen.Current);
            StartupTimeline.Mark("host: workers asked");
            var scene = FirstScene.BuildAsync(options, options.CacheDir ?? CacheFolder.DefaultRoot(), application, log, audio, files);
            StartupTimeline.Mark("host: window constructing");
            DesktopWindow window;
            try
            {
                window = new DesktopWindow(options, log, application, screen, fonts, scene, audio, home);
            }
            catch (Exception ex)
            {
                screen.WindowFailed(ex);
                throw;
            }

            using var _w = window;

            // Sounds are made (or read from the cache) once the first frame is up, so start-up never waits
            // for them; a clip asked for before it is ready is made then, off the frame (see MonoGameAudio).
            window.FirstFrameShown += () =>
            {
                if (scene.Result.PicturesKept)
                {
                    // the battle's pictures, read back so that they go up to the GPU before a battle needs them
                    StartupPictures.PaintAheadAsync().ContinueWith(
                        made =>
                        {
                            KeptPictures.ReadAhead();
                            made.GetAwaiter().GetResult();
                        },
                        TaskScheduler.Default).ContinueWith(
                        t => log.Warn($"reading the kept pictures failed (a battle makes them itself): {t.Exception?.GetBaseException().Message}"),
                        TaskContinuationOptions.OnlyOnFaulted);
                }

                SoundLibrary.PrepareAllAsync().ContinueWith(
                    t => log.Error($"preparing the sounds failed: {t.Exception?.GetBaseException().Message}"),
                    TaskContinuationOptions.OnlyOnFaulted);
            };
            onQuitRequest(window.RequestQuit);
            if (guard.QuitPending)
            {
                window.RequestQuit();
            }
            guard.SaveNow = () =>
            {
                window.NotifyQuitOnce();
                window.Store.Flush();
            };
            window.Run();
            guard.Saved();
            return FinalSave(window.Store);
        }
        catch (Exception ex)
        {
            return guard.Crash(ex);
        }
    }

    /// <summary>The exit code after the quit notification's save: 0, or <see cref="FinalSaveFailedExitCode"/> with the reason on standard error.</summary>
    public static int FinalSave(IKeyValueStore store)
    {
        if (store.LastFlushFailure is not { } failure)
        {
            return 0;
        }

        Console.Error.WriteLine($"Kestrelvale could not save on quit ({failure.Reason}): {failure.Message}");
        return FinalSaveFailedExitCode;
    }
}
