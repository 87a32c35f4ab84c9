using Kestrelvale.Desktop.Platform;
using Kestrelvale.Engine.Application;
using Kestrelvale.Engine.Audio;

namespace Kestrelvale.Desktop;

/// <summary>
/// Runs the game without a window or sound, frame after frame at the target frame rate's frame
/// time. With a frame count it runs that many as fast as it can; without one it keeps real time
/// until the game quits or Ctrl+C asks it to. Either way it ends as a player's quit does: the quit
/// notification runs, so the game saves its records.
/// </summary>
internal static class HeadlessRun
{
    public static int Run(DesktopOptions options, ExitGuard guard, Action<Action> onQuitRequest)
    {
        var (log, factory) = EngineSetup.CreateLog(options);
        using var _ = factory;
        var application = new HeadlessApplication();
        var runtime = EngineSetup.Create(options, application, log, SilentAudioBackend.Instance);
        var quitNotified = false;
        void NotifyQuitOnce()
        {
            if (!quitNotified)
            {
                quitNotified = true;
                runtime.NotifyQuit();
            }
        }

        onQuitRequest(application.Quit);
        if (guard.QuitPending)
        {
            application.Quit();
        }
        guard.SaveNow = () =>
        {
            NotifyQuitOnce();
            runtime.Store.Flush();
        };
        using var stop = new CancellationTokenSource();
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            stop.Cancel();
        };

        runtime.LoadSceneNow(EngineSetup.SceneOf(options));
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (var frame = 0; options.Frames is not { } n || frame < n; frame++)
        {
            if (application.QuitRequested || stop.IsCancellationRequested)
            {
                break;
            }

            var dt = 1f / (application.targetFrameRate > 0 ? application.targetFrameRate : 60);
            runtime.RunFrame(dt);
            runtime.EndFrame();
            if (frame == 0)
            {
                Console.WriteLine("first-frame");
            }

            if (options.Frames is null)
            {
                var ahead = TimeSpan.FromSeconds((frame + 1) * (double)dt) - clock.Elapsed;
                if (ahead > TimeSpan.Zero)
                {
                    Thread.Sleep(ahead);
                }
            }
        }

        NotifyQuitOnce();
        guard.Saved();
        log.Info($"headless run ended after {runtime.Time.frameCount} frames");
        return DesktopHost.FinalSave(runtime.Store);
    }
}
