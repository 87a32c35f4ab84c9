namespace Kestrelvale.Desktop.Tests;

public class FrameTimesTests
{
    private const int Frames = 80;

    // The steady-frame figure is the count of frames that allocated: garbage must land in the frame and
    // phase that made it, and the host's own log line of a long frame must not count at all.
    [Fact]
    public void A_frame_that_allocates_is_counted_and_named_by_its_phase_and_a_left_out_log_line_is_not()
    {
        var times = new FrameTimes();
        object? kept = null;
        for (var frame = 0; frame < Frames; frame++)
        {
            times.BeginFrame();
            if (frame == 60)
            {
                kept = new string('x', 100); // as the long-frame log line does
                times.LeaveOutSinceMark();
            }

            times.Mark(FramePhase.Input);
            if (frame == 50)
            {
                kept = new byte[1000];
            }

            times.Mark(FramePhase.Update);
            times.Mark(FramePhase.Batch);
        }

        times.BeginFrame();
        GC.KeepAlive(kept);

        var report = times.Report(0, 0);
        Assert.Contains("; 1 frames allocated)", report);
        var phases = times.PhaseReport();
        Assert.Contains("phases that allocated: #50 update ", phases);
        Assert.DoesNotContain("#60", phases[phases.IndexOf("phases that allocated", StringComparison.Ordinal)..].Split(';')[0]);
    }
}
