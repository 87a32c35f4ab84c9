using Kestrelvale.Engine.Application;

namespace Kestrelvale.Engine.Tests.Application;

public class EngineLogTests
{
    [Fact]
    public async Task A_sink_added_while_another_thread_writes_gets_the_later_lines_and_the_writer_never_fails()
    {
        var log = new EngineLog();
        var written = 0;
        log.AddSink((_, _) => Interlocked.Increment(ref written));
        var stop = false;
        var writer = Task.Run(() =>
        {
            while (!Volatile.Read(ref stop))
            {
                log.Info("line");
            }
        });

        var added = new int[300];
        for (var s = 0; s < added.Length; s++)
        {
            // each sink goes in while the writer is inside its loop over the sinks
            var before = Volatile.Read(ref written);
            SpinWait.SpinUntil(() => writer.IsCompleted || Volatile.Read(ref written) > before + 2, TimeSpan.FromSeconds(5));
            var index = s;
            log.AddSink((_, _) => Interlocked.Increment(ref added[index]));
        }

        Volatile.Write(ref stop, true);
        await writer; // a sink list changed under the writer's loop would throw here
        log.Info("after");
        Assert.All(added, count => Assert.True(count >= 1));
    }
}
