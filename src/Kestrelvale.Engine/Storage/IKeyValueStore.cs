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

    /// <summary>Why the last flush failed; null when it succeeded or none was made.</summary>
    StoreFlushFailure? LastFlushFailure => null;

    /// <summary>What went wrong while opening the store; null when all was well.</summary>
    StoreOpenReport? OpenReport => null;

    /// <summary>
    /// Keeps an unreadable text for later inspection under <paramref name="name"/> (made unique),
    /// outside the entries the game reads. Returns where it went; null when it could not be kept.
    /// A store without files of its own keeps it as an entry.
    /// </summary>
    string? SetAside(string name, string text)
    {
        var unique = name;
        for (var i = 2; HasKey(unique); i++)
        {
            unique = $"{name}-{i}";
        }

        SetString(unique, text);
        return unique;
    }

    /// <summary>
    /// Keeps a copy of the store's current values beside it, under a new name made from
    /// <paramref name="label"/> (never replacing an earlier copy), written durably; returns where it
    /// lies, or null when it could not be written or this store keeps no copies.
    /// </summary>
    string? KeepCopy(string label) => null;
}
