using Kestrelvale.Content.Audio;
using Kestrelvale.Desktop.Checks;
using Kestrelvale.Desktop.Platform;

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

        var (log, factory) = EngineSetup.CreateLog(options);
        using var _ = factory;
        SoundLibrary.Store = SoundFileCache.Open(SoundFileCache.DefaultRoot(), SoundLibrary.Version);
        using var window = new DesktopWindow(options, log);

        // Sounds are made (or read from the cache) once the first frame is up, so start-up never waits
        // for them; a clip asked for before it is ready is made then, off the frame (see MonoGameAudio).
        window.FirstFrameShown += () => SoundLibrary.PrepareAllAsync().ContinueWith(
            t => log.Error($"preparing the sounds failed: {t.Exception?.GetBaseException().Message}"),
            TaskContinuationOptions.OnlyOnFaulted);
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
