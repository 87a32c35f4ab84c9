namespace Kestrelvale.Engine.Storage;

/// <summary>
/// The persistent key-value store of strings. Changes live in memory until <see cref="Flush"/>
/// writes them to the device; a flush is made per save point, never per frame.
/// </summary>
public interface IKeyValueStore
{
    /// <summary>The value under a key, or <paramref name="fallback"/> when the key is absent.</summary>
    string GetString(string key, string fallback = "");

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    IReadOnlyCollection<string> Keys { get; }

    /// <summary>Writes the store to the device; false (and nothing claimed) when writing failed.</summary>
    bool Flush();

    /// <summary>
    /// Keeps a copy of the store's current values beside it, under a new name made from
    /// <paramref name="label"/> (never replacing an earlier copy), written durably; returns where it
    /// lies, or null when it could not be written or this store keeps no copies.
    /// </summary>
    string? KeepCopy(string label) => null;
}
