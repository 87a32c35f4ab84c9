using Kestrelvale.Desktop.Platform;

namespace Kestrelvale.Desktop.Tests.Platform;

// The test's thread plays the window's; the reads of a worker run on threads of their own.
public class DisplayModeSourceTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    [Fact]
    public void A_worker_waits_for_the_mode_the_window_read_as_it_opened_and_the_window_thread_reads_it_live()
    {
        var live = (Width: 1920, Height: 1080);
        var source = new DisplayModeSource(() => live);
        var worker = new Read(source);
        Assert.False(worker.Done(TimeSpan.FromMilliseconds(50))); // nothing to read before the window is up

        source.WindowOpened();
        Assert.True(worker.Done(Patience));
        Assert.Equal((1920, 1080), worker.Mode);

        // the display changed later: the window's thread sees it, a worker keeps the opening mode
        live = (2560, 1440);
        Assert.Equal((2560, 1440), source.Current);
        var later = new Read(source);
        Assert.True(later.Done(Patience));
        Assert.Equal((1920, 1080), later.Mode);
    }

    [Fact]
    public void A_window_that_could_not_open_fails_the_worker_waiting_for_it()
    {
        var source = new DisplayModeSource(() => throw new InvalidOperationException("read before the window"));
        var worker = new Read(source);
        source.WindowFailed(new InvalidOperationException("no display"));
        Assert.True(worker.Done(Patience));
        Assert.Equal("no display", worker.Failure?.Message);
    }

    /// <summary>A read of the mode on a thread of its own.</summary>
    private sealed class Read
    {
        private readonly Thread thread;

        public Read(DisplayModeSource source)
        {
            thread = new Thread(() =>
            {
                try
                {
                    Mode = source.Current;
                }
                catch (InvalidOperationException e)
                {
                    Failure = e;
                }
            });
            thread.Start();
        }

        public (int Width, int Height) Mode { get; private set; }

        public Exception? Failure { get; private set; }

        public bool Done(TimeSpan within) => thread.Join(within);
    }
}
