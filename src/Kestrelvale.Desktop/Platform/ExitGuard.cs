using System.Globalization;
using System.Runtime.InteropServices;

namespace Kestrelvale.Desktop.Platform;

/// <summary>
/// Makes every way out of the game save first. SIGTERM and SIGHUP (log out, shut down, the
/// terminal closed; on Windows the console's shutdown and close events) and the end of a Windows
/// session ask the loop to quit as the player would, and wait a little for that save before the
/// system may end the process. A fault that escapes the loop, on any thread, writes a crash report
/// beside the log and saves what it can before the process ends.
/// </summary>
internal sealed class ExitGuard : IDisposable
{
    /// <summary>How long a signal or session end waits for the loop to save before letting go.</summary>
    public static readonly TimeSpan SaveWait = TimeSpan.FromSeconds(8);

    private readonly string dataDir;
    private readonly Action requestQuit;
    private readonly List<PosixSignalRegistration> signals = [];
    private readonly ManualResetEventSlim saved = new();
    private readonly Lock gate = new();
    private Action? saveNow;
    private volatile bool quitPending;
    private volatile bool faulted;

    public ExitGuard(string dataDir, Action requestQuit)
    {
        this.dataDir = dataDir;
        this.requestQuit = requestQuit;
        foreach (var signal in (ReadOnlySpan<PosixSignal>)[PosixSignal.SIGTERM, PosixSignal.SIGHUP])
        {
            signals.Add(PosixSignalRegistration.Create(signal, OnSignal));
        }

        AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
        if (OperatingSystem.IsWindows())
        {
            Microsoft.Win32.SystemEvents.SessionEnding += OnSessionEnding;
        }
    }

    /// <summary>Saves at once, on the calling thread; set by the host once the game runs.</summary>
    public Action? SaveNow
    {
        get => saveNow;
        set => saveNow = value;
    }

    /// <summary>
    /// True once a signal, a session end or a fault asked the game to quit; a host that sets up its
    /// loop after such a request quits at once instead of losing it.
    /// </summary>
    public bool QuitPending => quitPending;

    /// <summary>The exit code of a run that ended on a fault.</summary>
    public const int CrashExitCode = 70;

    /// <summary>
    /// A fault escaped on another thread: the run ends with <see cref="CrashExitCode"/> even when the loop
    /// saved and returned in order before the runtime ended the process.
    /// </summary>
    public bool Faulted => faulted;

    /// <summary>The loop has made its final save: waiting signal handlers may let the process go.</summary>
    public void Saved() => saved.Set();

    /// <summary>A fault that escaped the loop on the main thread: report, save what can be saved, exit code.</summary>
    public int Crash(Exception ex)
    {
        var report = WriteCrashReport(ex);
        Console.Error.WriteLine($"Kestrelvale stopped on an unexpected error: {ex.Message}");
        Console.Error.WriteLine(report is null ? "No crash report could be written." : $"The crash report is {report}.");
        TrySave();
        return CrashExitCode;
    }

    public void Dispose()
    {
        foreach (var s in signals)
        {
            s.Dispose();
        }

        AppDomain.CurrentDomain.UnhandledException -= OnUnhandled;
        if (OperatingSystem.IsWindows())
        {
            Microsoft.Win32.SystemEvents.SessionEnding -= OnSessionEnding;
        }
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true; // the loop ends the process once it has saved
        RequestQuit();
        saved.Wait(SaveWait);
    }

    private void OnSessionEnding(object? sender, Microsoft.Win32.SessionEndingEventArgs e)
    {
        RequestQuit();
        saved.Wait(SaveWait);
    }

    private void OnUnhandled(object sender, UnhandledExceptionEventArgs e)
    {
        faulted = true;
        var ex = e.ExceptionObject as Exception ?? new InvalidOperationException(e.ExceptionObject?.ToString());
        var report = WriteCrashReport(ex);
        Console.Error.WriteLine($"Kestrelvale stopped on an unexpected error: {ex.Message}");
        if (report is not null)
        {
            Console.Error.WriteLine($"The crash report is {report}.");
        }

        // another thread failed: the loop can still save in order; if it does not come, save here
        RequestQuit();
        if (!saved.Wait(SaveWait))
        {
            TrySave();
        }
    }

    private void RequestQuit()
    {
        quitPending = true;
        requestQuit();
    }

    private void TrySave()
    {
        lock (gate)
        {
            try
            {
                saveNow?.Invoke();
            }
            catch (Exception ex)
            {
                Console.Error.WriteLine($"Saving after the error failed too: {ex.Message}");
            }
        }
    }

    private string? WriteCrashReport(Exception ex)
    {
        try
        {
            var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            var path = Path.Combine(dataDir, $"crash-{stamp}.txt");
            for (var i = 2; File.Exists(path); i++)
            {
                path = Path.Combine(dataDir, $"crash-{stamp}-{i}.txt");
            }

            File.WriteAllText(path, $"""
                Kestrelvale {typeof(ExitGuard).Assembly.GetName().Version} crashed at {DateTime.Now:O}
                {RuntimeInformation.OSDescription}, {RuntimeInformation.FrameworkDescription}, thread {Environment.CurrentManagedThreadId}

                {ex}
                """);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
