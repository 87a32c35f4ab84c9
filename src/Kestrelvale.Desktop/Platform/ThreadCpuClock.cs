using System.Runtime.InteropServices;

namespace Kestrelvale.Desktop.Platform;

/// <summary>
/// The CPU time the calling thread has run, where the system tells it (Linux): beside the wall-clock
/// time of a frame's work it shows whether a slow frame worked longer or waited (for the GPU driver,
/// or for a core while other programs ran).
/// </summary>
internal static partial class ThreadCpuClock
{
    private const int ThreadCpuTimeId = 3; // CLOCK_THREAD_CPUTIME_ID

    /// <summary>True where the system tells a thread's CPU time.</summary>
    public static readonly bool IsAvailable = OperatingSystem.IsLinux() && Read() >= 0;

    /// <summary>Nanoseconds of CPU time of this thread, or -1 where unknown.</summary>
    public static long Nanoseconds() => IsAvailable ? Read() : -1;

    private static long Read()
    {
        try
        {
            return ClockGetTime(ThreadCpuTimeId, out var t) == 0 ? (t.Seconds * 1_000_000_000L) + t.Nanoseconds : -1;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return -1;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);
}
