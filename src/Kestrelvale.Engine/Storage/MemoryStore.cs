namespace Kestrelvale.Engine.Storage;

/// <summary>A store that lives in memory only; counts flushes so tests can see save points.</summary>
public sealed class MemoryStore : IKeyValueStore
{
    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);

    public int FlushCount { get; private set; }

    /// <summary>A copy of the values as of the last flush.</summary>
    public IReadOnlyDictionary<string, string> Flushed { get; private set; } = new Dictionary<string, string>();

    public IReadOnlyCollection<string> Keys => values.Keys;

    /// <summary>The copies kept by <see cref="KeepCopy"/>, by the name each was given.</summary>
    public Dictionary<string, IReadOnlyDictionary<string, string>> Copies { get; } = new(StringComparer.Ordinal);

    public string GetString(string key, string fallback = "") => values.TryGetValue(key, out var v) ? v : fallback;

    public void SetString(string key, string value) => values[key] = value;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => values.Remove(key);

    public void DeleteAll() => values.Clear();

    public string? KeepCopy(string label)
    {
        var name = $"{label}-{Copies.Count + 1}";
        Copies[name] = new Dictionary<string, string>(values, StringComparer.Ordinal);
        return name;
    }

    public bool Flush()
    {
        FlushCount++;
        Flushed = new Dictionary<string, string>(values, StringComparer.Ordinal);
        return true;
    }
}
