using System.Diagnostics;
using System.Globalization;

namespace Kestrelvale.Desktop;

/// <summary>
/// The host's own counter of frame times: the time from one frame's start to the next one's, so it
/// holds update, drawing and presenting (uncapped, that is what a frame costs); beside it the CPU
/// time of the frame's own work (the engine's update and the draw submission, without waiting for
/// the GPU or the present).
/// </summary>
internal sealed class FrameTimes
{
    // Room for a long run up front, so the counter's own growth does not show in the figures it keeps.
    private readonly List<double> milliseconds = new(1 << 14);
    private readonly List<double> workMilliseconds = new(1 << 14);
    private readonly List<long> allocated = new(1 << 14);
    private readonly Stopwatch clock = new();
    private long previousStart = -1;
    private long previousAllocated = -1;
    private long workTicks;
    private long workStartedAt = -1;

    public void BeginFrame()
    {
        if (!clock.IsRunning)
        {
            clock.Start();
        }

        var now = clock.ElapsedTicks;
        if (previousStart >= 0)
        {
            milliseconds.Add((now - previousStart) * 1000.0 / Stopwatch.Frequency);
            workMilliseconds.Add(workTicks * 1000.0 / Stopwatch.Frequency);
            LastWorkMilliseconds = workMilliseconds[^1];
        }

        previousStart = now;
        workTicks = 0;

        // Managed bytes the game's thread allocated from one frame's start to the next one's.
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        if (previousAllocated >= 0)
        {
            allocated.Add(bytes - previousAllocated);
        }

        previousAllocated = bytes;
    }

    /// <summary>The CPU time of the last finished frame's own work.</summary>
    public double LastWorkMilliseconds { get; private set; }

    /// <summary>Frames finished so far.</summary>
    public int Count => milliseconds.Count;

    /// <summary>Starts timing a piece of the frame's own work.</summary>
    public void BeginWork() => workStartedAt = clock.IsRunning ? clock.ElapsedTicks : -1;

    /// <summary>Ends the piece begun by <see cref="BeginWork"/>; it counts to the current frame.</summary>
    public void EndWork()
    {
        if (workStartedAt >= 0)
        {
            workTicks += clock.ElapsedTicks - workStartedAt;
            workStartedAt = -1;
        }
    }

    /// <summary>
    /// Median, 99th percentile and longest frame time, the same for the frame's work, and the managed
    /// allocation per frame (mean, median and largest: a picture's first upload shows as one large
    /// frame), leaving out the first 30 frames (loading, first uploads, first glyphs).
    /// </summary>
    public string Report(int items, int drawCalls)
    {
        var skip = Math.Min(30, milliseconds.Count / 2);
        var sample = milliseconds.Skip(skip).Order().ToArray();
        if (sample.Length == 0)
        {
            return "frames 0";
        }

        var work = workMilliseconds.Skip(skip).Order().ToArray();
        var bytes = allocated.Skip(skip).ToArray();
        var sorted = bytes.Order().ToArray();
        return string.Create(
            CultureInfo.InvariantCulture,
            $"frames {sample.Length} median {At(sample, 0.5):0.00} ms p99 {At(sample, 0.99):0.00} ms max {sample[^1]:0.0} ms cpu median {At(work, 0.5):0.00} ms cpu p99 {At(work, 0.99):0.00} ms items {items} drawcalls {drawCalls} allocated {bytes.Average():0} B/frame (median {sorted[sorted.Length / 2]} B, max {sorted[^1]} B; the last 600 frames {Tail(bytes, 600):0} B/frame)");
    }

    // A run's steady state: the mean over its last frames, after loading and warming up.
    private static double Tail(long[] bytes, int frames) => bytes.Length == 0 ? 0 : bytes.Skip(Math.Max(0, bytes.Length - frames)).Average();

    private static double At(double[] sorted, double q) => sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(q * sorted.Length) - 1)];
}
