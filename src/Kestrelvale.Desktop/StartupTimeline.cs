using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using System.Text;
using Kestrelvale.Desktop.Platform;

namespace Kestrelvale.Desktop;

/// <summary>
/// Marks along the way from the process's start to the home frame, with the thread each was made on:
/// what waits on what at start-up. Marking is a timestamp into a fixed array (nothing is allocated),
/// so the marks stay in every run. Each carries how many methods its thread had compiled by then and in
/// what time; a run started with --report-startup prints them at the home frame.
/// </summary>
internal static class StartupTimeline
{
    private const int Capacity = 64;
    private static readonly (long At, int Thread, string What, long Jitted, TimeSpan JitTime, long CpuNs)[] Marks = new (long, int, string, long, TimeSpan, long)[Capacity];
    private static int count;

    /// <summary>Notes that <paramref name="what"/> happened now, on this thread.</summary>
    public static void Mark(string what)
    {
        var at = Stopwatch.GetTimestamp();
        var i = Interlocked.Increment(ref count) - 1;
        if (i < Capacity)
        {
            Marks[i] = (at, Environment.CurrentManagedThreadId, what, JitInfo.GetCompiledMethodCount(currentThread: true), JitInfo.GetCompilationTime(currentThread: true), ThreadCpuClock.Nanoseconds());
        }
    }

    /// <summary>The marks so far, one a line: milliseconds since the process started, the thread, what.</summary>
    public static string Report()
    {
        var now = Stopwatch.GetTimestamp();
        using var self = Process.GetCurrentProcess();
        var sinceStart = (DateTime.Now - self.StartTime).TotalMilliseconds;
        var marks = Marks.AsSpan(0, Math.Min(count, Capacity)).ToArray();
        var text = new StringBuilder();
        foreach (var (at, thread, what, jitted, jitTime, cpu) in marks.OrderBy(m => m.At))
        {
            var ms = sinceStart - Stopwatch.GetElapsedTime(at, now).TotalMilliseconds;
            text.AppendLine(CultureInfo.InvariantCulture, $"startup {ms,7:0.0} ms  thread {thread,2}  cpu {cpu / 1e6,6:0.0} ms  jit {jitted,4} {jitTime.TotalMilliseconds,6:0.0} ms  {what}");
        }

        return text.ToString().TrimEnd();
    }
}
