using Kestrelvale.Desktop.Platform;
using Kestrelvale.Engine.Application;
using Kestrelvale.Engine.Audio;
using Kestrelvale.Engine.Timing;

namespace Kestrelvale.Desktop;

/// <summary>
/// Runs the game without a window or sound, frame after frame at the target frame rate's frame
/// time. With a frame count, or with the built-in player (whose clock is game time), it runs as fast as
/// it can; otherwise it keeps real time until the game quits or Ctrl+C asks it to. Either way it ends as a player's quit does: the quit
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
        var cpuAtStart = ThreadCpuClock.Nanoseconds();
        var allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        var collectionsAtStart = GC.CollectionCount(0);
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

            if (runtime.Clock is ManualClock gameClock)
            {
                gameClock.Advance(TimeSpan.FromSeconds(dt)); // the built-in player's run keeps game time
            }
            else if (options.Frames is null)
            {
                var ahead = TimeSpan.FromSeconds((frame + 1) * (double)dt) - clock.Elapsed;
                if (ahead > TimeSpan.Zero)
                {
                    Thread.Sleep(ahead);
                }
            }
        }

        if (options.Autoplay)
        {
            var game = runtime.Time.timeAsDouble;

            // the game thread's own CPU time beside the wall clock: on a busy machine the two part ways
            var cpu = cpuAtStart >= 0
                ? string.Create(System.Globalization.CultureInfo.InvariantCulture, $", game thread CPU {(ThreadCpuClock.Nanoseconds() - cpuAtStart) / 1e9:0.00} s")
                : "";
            // and what the run allocated on it: every collection stops the game thread
            var allocated = (GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart) / 1048576.0;
            Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"autoplay speed: {game / 60:0.0} game minutes in {clock.Elapsed.TotalSeconds:0.00} s ({game / Math.Max(clock.Elapsed.TotalSeconds, 1e-9):0}x real time{cpu}, allocated {allocated / Math.Max(game / 60, 1e-9):0.0} MiB per game minute, {GC.CollectionCount(0) - collectionsAtStart} collections)"));
        }

        NotifyQuitOnce();
        guard.Saved();
        log.Info($"headless run ended after {runtime.Time.frameCount} frames");
        return DesktopHost.FinalSave(runtime.Store);
    }
}
