using System.Diagnostics;
using System.Globalization;
using System.Text;
using Kestrelvale.Desktop.Platform;

namespace Kestrelvale.Desktop;

/// <summary>
/// The host's own counter of frame times: the time from one frame's start to the next one's, so it
/// holds update, drawing and presenting (uncapped, that is what a frame costs); beside it the CPU
/// time of the frame's own work (the engine's update and the draw submission, without waiting for
/// the GPU or the present), the time of each <see cref="FramePhase"/>, and the collections that ran.
/// </summary>
internal sealed class FrameTimes
{
    private const int Capacity = 1 << 14;
    private const int WarmUpFrames = 30;
    private static readonly int PhaseCount = Enum.GetValues<FramePhase>().Length;

    // Room for a long run up front, so the counter's own growth does not show in the figures it keeps.
    private readonly List<double> milliseconds = new(Capacity);
    private readonly List<double> workMilliseconds = new(Capacity);
    private readonly List<double> workCpuMilliseconds = new(Capacity);
    private readonly List<long> allocated = new(Capacity);
    private readonly List<int> collections = new(Capacity);
    private readonly long[] phaseNow;
    private readonly long[] phaseBytes;

    // Each phase of a measured frame that allocated, in the order they came, up to the list's room made
    // up front: what the report names when a steady run's frames are not all free of garbage.
    private readonly List<(int Frame, FramePhase Phase, long Bytes)> allocations = new(MaxAllocationsKept);
    private const int MaxAllocationsKept = 256;
    private int allocatingPhases;
    private readonly Stopwatch clock = new();
    private long[] phaseTicks;
    private long previousStart = -1;
    private long previousAllocated = -1;
    private int previousCollections;
    private long workTicks;
    private long workStartedAt = -1;
    private long workCpuNanoseconds;
    private long workCpuStartedAt = -1;
    private long markedAt = -1;
    private long markedBytes;
    private int lateUploadsAtWarm;
    private int lateUploads;

    public FrameTimes()
    {
        phaseNow = new long[PhaseCount];
        phaseBytes = new long[PhaseCount];
        phaseTicks = new long[Capacity * PhaseCount];
    }

    public void BeginFrame()
    {
        if (!clock.IsRunning)
        {
            clock.Start();
        }

        var now = clock.ElapsedTicks;
        if (previousStart >= 0)
        {
            Mark(FramePhase.Loop);
            var frame = milliseconds.Count;
            milliseconds.Add((now - previousStart) * 1000.0 / Stopwatch.Frequency);
            workMilliseconds.Add(workTicks * 1000.0 / Stopwatch.Frequency);
            LastWorkMilliseconds = workMilliseconds[^1];
            workCpuMilliseconds.Add(workCpuNanoseconds / 1e6);
            if (phaseTicks.Length < (frame + 1) * PhaseCount)
            {
                Array.Resize(ref phaseTicks, phaseTicks.Length * 2);
            }

            phaseNow.CopyTo(phaseTicks, frame * PhaseCount);
        }

        previousStart = now;
        markedAt = now;
        markedBytes = GC.GetAllocatedBytesForCurrentThread();
        workTicks = 0;
        workCpuNanoseconds = 0;
        Array.Clear(phaseNow);

        // Managed bytes the game's thread allocated from one frame's start to the next one's, and the
        // collections of any generation in that time (a gen0 collection counts once, a gen1 twice...).
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var gcs = GC.CollectionCount(0);
        if (previousAllocated >= 0)
        {
            allocated.Add(bytes - previousAllocated);
            collections.Add(gcs - previousCollections);
        }

        previousAllocated = bytes;
        previousCollections = gcs;
    }

    /// <summary>Counts the time since the previous mark (or the frame's start) to <paramref name="phase"/>.</summary>
    public void Mark(FramePhase phase)
    {
        if (markedAt < 0)
        {
            return;
        }

        var now = clock.ElapsedTicks;
        phaseNow[(int)phase] += now - markedAt;
        markedAt = now;
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        if (milliseconds.Count >= WarmUpFrames)
        {
            phaseBytes[(int)phase] += bytes - markedBytes;
            if (bytes > markedBytes && ++allocatingPhases <= MaxAllocationsKept)
            {
                allocations.Add((milliseconds.Count, phase, bytes - markedBytes));
            }
        }

        markedBytes = bytes;
    }

    /// <summary>
    /// What the host allocated since the last mark for its own report lines (a long frame's log line)
    /// is left out of the frame's allocation: those lines are written only in measured runs.
    /// </summary>
    public void LeaveOutSinceMark()
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        if (markedAt >= 0 && previousAllocated >= 0)
        {
            previousAllocated += bytes - markedBytes;
        }

        markedBytes = bytes;
    }

    /// <summary>The renderer's count so far of pictures uploaded only when first drawn (not ahead).</summary>
    public void NoteLateUploads(int total)
    {
        if (milliseconds.Count < WarmUpFrames)
        {
            lateUploadsAtWarm = total;
        }

        lateUploads = total;
    }

    /// <summary>
    /// The last finished frame's time and its three longest parts, for the log line of a long frame
    /// ("74 ms: update 52.1, upload 12.0, compose 5.0").
    /// </summary>
    public string LastFrameSummary() => milliseconds.Count == 0 ? "" : Summary(milliseconds.Count - 1);

    private string Summary(int frame)
    {
        var parts = Enumerable.Range(0, PhaseCount).OrderByDescending(p => PhaseMs(frame, p)).Take(3)
            .Select(p => string.Create(CultureInfo.InvariantCulture, $"{((FramePhase)p).ToString().ToLowerInvariant()} {PhaseMs(frame, p):0.0}"));
        return string.Create(CultureInfo.InvariantCulture, $"{milliseconds[frame]:0} ms: {string.Join(", ", parts)}");
    }

    /// <summary>The CPU time of the last finished frame's own work.</summary>
    public double LastWorkMilliseconds { get; private set; }

    /// <summary>Frames finished so far.</summary>
    public int Count => milliseconds.Count;

    /// <summary>Starts timing a piece of the frame's own work.</summary>
    public void BeginWork()
    {
        workStartedAt = clock.IsRunning ? clock.ElapsedTicks : -1;
        workCpuStartedAt = ThreadCpuClock.Nanoseconds();
    }

    /// <summary>Ends the piece begun by <see cref="BeginWork"/>; it counts to the current frame.</summary>
    public void EndWork()
    {
        if (workStartedAt >= 0)
        {
            workTicks += clock.ElapsedTicks - workStartedAt;
            workStartedAt = -1;
        }

        if (workCpuStartedAt >= 0)
        {
            workCpuNanoseconds += ThreadCpuClock.Nanoseconds() - workCpuStartedAt;
            workCpuStartedAt = -1;
        }
    }

    /// <summary>
    /// Median, 99th percentile and longest frame time, the same for the frame's work, and the managed
    /// allocation per frame (mean, median and largest: a picture's first upload shows as one large
    /// frame), leaving out the first 30 frames (loading, first uploads, first glyphs).
    /// </summary>
    public string Report(int items, int drawCalls)
    {
        var skip = Skip;
        var sample = milliseconds.Skip(skip).Order().ToArray();
        if (sample.Length == 0)
        {
            return "frames 0";
        }

        var work = workMilliseconds.Skip(skip).Order().ToArray();
        var onCpu = workCpuMilliseconds.Skip(skip).Order().ToArray();
        var bytes = allocated.Skip(skip).ToArray();
        var sorted = bytes.Order().ToArray();
        return string.Create(
            CultureInfo.InvariantCulture,
            $"frames {sample.Length} median {At(sample, 0.5):0.00} ms p99 {At(sample, 0.99):0.00} ms max {sample[^1]:0.0} ms cpu median {At(work, 0.5):0.00} ms cpu p99 {At(work, 0.99):0.00} ms{(ThreadCpuClock.IsAvailable ? $" thread-cpu median {At(onCpu, 0.5):0.00} ms thread-cpu p99 {At(onCpu, 0.99):0.00} ms" : "")} items {items} drawcalls {drawCalls} allocated {bytes.Average():0} B/frame (median {sorted[sorted.Length / 2]} B, max {sorted[^1]} B; the last 600 frames {Tail(bytes, 600):0} B/frame; {bytes.Count(b => b > 0)} frames allocated) collections {collections.Skip(skip).Sum()} late uploads {lateUploads - lateUploadsAtWarm}");
    }

    /// <summary>
    /// Where the time went: each phase's median over the measured frames, and its mean over the
    /// frames whose work lies at or above the 99th percentile (the spikes), with the collections in those.
    /// </summary>
    public string PhaseReport()
    {
        var skip = Skip;
        var count = workMilliseconds.Count - skip;
        if (count <= 0)
        {
            return "phases 0";
        }

        var threshold = At(workMilliseconds.Skip(skip).Order().ToArray(), 0.99);
        var spikes = Enumerable.Range(skip, count).Where(f => workMilliseconds[f] >= threshold).ToArray();
        var text = new StringBuilder().Append(CultureInfo.InvariantCulture, $"phases (ms, median of {count} frames / mean of the {spikes.Length} at or above the cpu p99 {threshold:0.00} ms):");
        for (var p = 0; p < PhaseCount; p++)
        {
            var all = Enumerable.Range(skip, count).Select(f => PhaseMs(f, p)).Order().ToArray();
            var spiky = spikes.Average(f => PhaseMs(f, p));
            text.Append(CultureInfo.InvariantCulture, $" {((FramePhase)p).ToString().ToLowerInvariant()} {At(all, 0.5):0.00}/{spiky:0.00}");
        }

        text.Append(CultureInfo.InvariantCulture, $"; collections in those frames {spikes.Sum(f => collections[f])}; allocated B/frame:");
        var counted = Math.Max(1, milliseconds.Count - WarmUpFrames);
        for (var p = 0; p < PhaseCount; p++)
        {
            text.Append(CultureInfo.InvariantCulture, $" {((FramePhase)p).ToString().ToLowerInvariant()} {phaseBytes[p] / (double)counted:0}");
        }

        if (allocations.Count > 0)
        {
            text.Append("; phases that allocated: ").AppendJoin(", ", allocations.Take(8).Select(a => string.Create(CultureInfo.InvariantCulture, $"#{a.Frame} {a.Phase.ToString().ToLowerInvariant()} {a.Bytes} B")));
            if (allocatingPhases > 8)
            {
                text.Append(CultureInfo.InvariantCulture, $" and {allocatingPhases - 8} more");
            }
        }

        var longest = Enumerable.Range(skip, count).OrderByDescending(f => milliseconds[f]).Take(3);
        text.Append("; longest frames: ").AppendJoin("; ", longest.Select(f => $"#{f} {Summary(f)}"));

        // the game's own side of the longest frames (building a battle, opening a screen), apart from the drawing
        var updates = Enumerable.Range(skip, count).OrderByDescending(f => PhaseMs(f, (int)FramePhase.Update)).Take(3);
        text.Append("; longest updates: ").AppendJoin(", ", updates.Select(f => string.Create(CultureInfo.InvariantCulture, $"#{f} {PhaseMs(f, (int)FramePhase.Update):0.0} ms")));
        return text.ToString();
    }

    private int Skip => Math.Min(WarmUpFrames, milliseconds.Count / 2);

    private double PhaseMs(int frame, int phase) => phaseTicks[(frame * PhaseCount) + phase] * 1000.0 / Stopwatch.Frequency;

    // A run's steady state: the mean over its last frames, after loading and warming up.
    private static double Tail(long[] bytes, int frames) => bytes.Length == 0 ? 0 : bytes.Skip(Math.Max(0, bytes.Length - frames)).Average();

    private static double At(double[] sorted, double q) => sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(q * sorted.Length) - 1)];
}
