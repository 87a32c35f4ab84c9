using Kestrelvale.Engine.Storage;

// Usage: FlushLoop DIR. Writes round n as "counter" = n and a payload derived from n, flushes,
// then prints n, forever. A reader can check that the payload belongs to the counter it finds.
var store = JsonFileStore.Open(args[0]);
var start = int.Parse(store.GetString("counter", "0"), System.Globalization.CultureInfo.InvariantCulture);
for (var n = start + 1; ; n++)
{
    store.SetString("counter", n.ToString(System.Globalization.CultureInfo.InvariantCulture));
    store.SetString("payload", FlushLoopPayload.For(n));
    if (!store.Flush())
    {
        return 1;
    }

    Console.Out.WriteLine(n);
    Console.Out.Flush();
}

/// <summary>A large value tied to its round, so a torn or mixed file cannot pass as whole.</summary>
public static class FlushLoopPayload
{
    public static string For(int n) => string.Concat(Enumerable.Repeat($"{n:X8}", 40_000));
}
