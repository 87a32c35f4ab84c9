namespace Kestrelvale.Engine.Storage;

/// <summary>A store that lives in memory only; counts flushes so tests can see save points.</summary>
public sealed class MemoryStore : IKeyValueStore
{
    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);

    public int FlushCount { get; private set; }

    /// <summary>A copy of the values as of the last flush.</summary>
    public IReadOnlyDictionary<string, string> Flushed { get; private set; } = new Dictionary<string, string>();

    public IReadOnlyCollection<string> Keys => values.Keys;

    public string GetString(string key, string fallback = "") => values.TryGetValue(key, out var v) ? v : fallback;

    public void SetString(string key, string value) => values[key] = value;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => values.Remove(key);

    public void DeleteAll() => values.Clear();

    public bool Flush()
    {
        FlushCount++;
        Flushed = new Dictionary<string, string>(values, StringComparer.Ordinal);
        return true;
    }
}
