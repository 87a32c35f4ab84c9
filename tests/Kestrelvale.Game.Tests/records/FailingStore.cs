/*
 * Hands all data calls to an inner MemoryStore and stops only the flush while a failure is set, so
 * unsaved values stay readable although nothing reaches the flushed copy.
 */
using Kestrelvale.Engine.Storage;

namespace Kestrelvale.Game.Tests.Records;

/// <summary>A memory store whose flushes fail while <see cref="Failure"/> is set.</summary>
internal sealed class FailingStore : IKeyValueStore
{
    public MemoryStore Memory { get; } = new();

    public StoreFlushFailure? Failure { get; set; }

    public StoreFlushFailure? LastFlushFailure { get; private set; }

    public IReadOnlyCollection<string> Keys => Memory.Keys;

    public string GetString(string key, string fallback = "") => Memory.GetString(key, fallback);

    public void SetString(string key, string value) => Memory.SetString(key, value);

    public bool HasKey(string key) => Memory.HasKey(key);

    public void DeleteKey(string key) => Memory.DeleteKey(key);

    public void DeleteAll() => Memory.DeleteAll();

    public bool Flush()
    {
        // Assigned on success too, so a flush without failure clears the previous one.
        LastFlushFailure = Failure;
        return Failure is null && Memory.Flush();
    }
}
