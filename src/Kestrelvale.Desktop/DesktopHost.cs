using Kestrelvale.Desktop.Checks;

namespace Kestrelvale.Desktop;

/// <summary>Runs what the options ask for: the window, the headless loop, or the blank yardstick window.</summary>
internal static class DesktopHost
{
    public static int Run(DesktopOptions options)
    {
        if (options.BlankWindow)
        {
            using var blank = new BlankWindow(options.Frames ?? 1);
            blank.Run();
            return 0;
        }

        if (options.Headless)
        {
            return HeadlessRun.Run(options);
        }

        // Music takes about a second to synthesize; start it now so the first screen's piece is ready.
        Content.Audio.SoundLibrary.PrepareAllAsync().ContinueWith(
            t => Console.Error.WriteLine($"Preparing the sounds failed: {t.Exception?.GetBaseException().Message}"),
            TaskContinuationOptions.OnlyOnFaulted);
        var (log, factory) = EngineSetup.CreateLog(options);
        using var _ = factory;
        using var window = new DesktopWindow(options, log);
        try
        {
            window.Run();
        }
        catch (Exception ex)
        {
            // The window itself failed (the device, the platform): the records are saved before the process ends.
            log.Error($"the window failed: {ex}");
            window.NotifyQuitOnce();
            return 1;
        }

        return 0;
    }
}
