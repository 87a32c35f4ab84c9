using System.Diagnostics;
using Kestrelvale.Engine.Storage;

namespace Kestrelvale.Engine.Tests.Storage;

/// <summary>
/// Kills a process that flushes the store in a loop at random moments (most land in the middle of
/// a write, as each round writes about 300 KB) and checks that what is left always opens, holds a
/// whole round and never goes behind a round whose flush had already returned.
/// </summary>
public sealed class FlushCrashTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "kv-crash-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void Killing_the_process_during_flushes_never_leaves_an_unreadable_store()
    {
        var loop = Path.Combine(AppContext.BaseDirectory, "Kestrelvale.FlushLoop.dll");
        var random = new Random(20261223);
        for (var round = 0; round < 12; round++)
        {
            var acknowledged = RunAndKill(loop, TimeSpan.FromMilliseconds(random.Next(150, 600)));
            Assert.True(acknowledged > 0, $"round {round}: the flush loop never got going");
            var store = JsonFileStore.Open(dir);
            var counter = int.Parse(store.GetString("counter", "0"), System.Globalization.CultureInfo.InvariantCulture);
            Assert.True(counter >= acknowledged, $"round {round}: store at {counter}, but {acknowledged} was flushed");
            Assert.Equal(FlushLoopPayload.For(counter), store.GetString("payload"));
            Assert.True(store.OpenReport is null or { UsedBackup: true }, $"round {round}: {store.OpenReport}");
        }
    }

    /// <returns>The last round the child reported as flushed before it was killed.</returns>
    private int RunAndKill(string loop, TimeSpan after)
    {
        // The test runner names the dotnet it runs under; PATH may hold another one or none.
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var info = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, UseShellExecute = false };
        info.ArgumentList.Add(loop);
        info.ArgumentList.Add(dir);
        using var child = Process.Start(info)!;
        var last = 0;
        var reader = Task.Run(() =>
        {
            while (child.StandardOutput.ReadLine() is { } line)
            {
                Volatile.Write(ref last, int.Parse(line, System.Globalization.CultureInfo.InvariantCulture));
            }
        });

        // Wait for the first flush so every kill lands inside the loop, not in start-up.
        var deadline = Stopwatch.StartNew();
        while (Volatile.Read(ref last) == 0 && deadline.Elapsed < TimeSpan.FromSeconds(20) && !child.HasExited)
        {
            Thread.Sleep(5);
        }

        Thread.Sleep(after);
        var acknowledged = Volatile.Read(ref last);
        child.Kill();
        child.WaitForExit();
        reader.Wait();
        return acknowledged;
    }
}
