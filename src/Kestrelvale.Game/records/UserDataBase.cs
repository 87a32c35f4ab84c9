using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Game.Records;

/// <summary>
/// Base of every persisted record; <see cref="Save"/> writes the record to its store entry. A record
/// is one object for the whole process, so a cloned component that refers to it refers to the same one.
/// </summary>
[Serializable]
[SharedByClones]
public abstract class UserDataBase
{
    public abstract void Save();
}

/// <summary>
/// A persisted singleton record. The store key is the class name without namespace. The record in
/// use (<see cref="inst"/>) is process-wide and survives scene reloads.
/// </summary>
[Serializable]
public abstract class UserDataBase<T> : UserDataBase where T : UserDataBase<T>, new()
{
    [NonSerialized]
    private static T? inst;

    /// <summary>The record in use; loaded on first access.</summary>
    public static T Inst
    {
        get
        {
            if (inst is null)
            {
                Load();
            }

            return inst!;
        }
    }

    /// <summary>The store key of this record class.</summary>
    public static string StoreKey => typeof(T).Name;

    /// <summary>
    /// Reads the record from the store (or creates and writes a new one) and registers it. An entry
    /// that cannot be read is kept aside and replaced by the previous good copy or a new record.
    /// </summary>
    public static void Load()
    {
        var store = DataBaseRoot.Store;
        var text = store.GetString(StoreKey, string.Empty);
        if (text.Length == 0 && !store.HasKey(StoreKey))
        {
            inst = new T();
            Save(inst);
        }
        else if (RecordCodec.TryDecodeEntry<T>(text, out var stored))
        {
            inst = stored;
        }
        else
        {
            // an empty entry is damage too: taking it for a first run would let the next flush
            // replace the good copy in the backup with a new record
            inst = StoreRecovery.Recover<T>(StoreKey, text);
        }

        DataBaseRoot.userDataBaseList.Add(inst);
    }

    /// <summary>
    /// Writes one record to its entry; the store reaches the device at the next flush. A record that
    /// would not read back (a value no game keeps, a list past the reader's bounds) is not written:
    /// the entry keeps the last good copy instead of becoming damage.
    /// </summary>
    public static void Save(T data)
    {
        var text = RecordCodec.EncodeEntry(data);
        var store = DataBaseRoot.Store;
        if (store.HasKey(StoreKey) && store.GetString(StoreKey) == text)
        {
            return; // unchanged since it was last written (and read back then)
        }

        if (!RecordCodec.TryDecodeEntry<T>(text, out _))
        {
            EngineRuntime.Current?.Log.Error($"The {StoreKey} record holds what its reader refuses; its entry keeps the last good copy.");
            return;
        }

        store.SetString(StoreKey, text);
    }

    public override void Save() => Save((T)this);

    /// <summary>Replaces the record in use (tests, and the developer tools' reset).</summary>
    internal static void SetInstance(T? value) => inst = value;
}
