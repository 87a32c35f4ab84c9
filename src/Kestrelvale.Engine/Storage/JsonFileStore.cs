using System.Runtime.InteropServices;
using Kestrelvale.Engine.Application;

namespace Kestrelvale.Engine.Storage;

/// <summary>
/// The key-value store as one UTF-8 JSON object file, <c>store.json</c>, in the data directory,
/// with a digest over its entries (<see cref="StoreFileFormat"/>). A flush never leaves the
/// directory without a readable copy:
/// <list type="number">
/// <item>the new content goes to <c>store.json.tmp</c>, which is synced to the disk;</item>
/// <item>the current file becomes <c>store.json.bak</c> through a temporary name (a hard link, or a
/// synced copy where links are not to be had), so the previous good copy is always whole; this step is
/// best effort, a backup that cannot be written never stops the save itself;</item>
/// <item>the temporary file is renamed over <c>store.json</c> and the directory is synced, because
/// .NET's move syncs neither the file nor the directory on Linux.</item>
/// </list>
/// When <c>store.json</c> is a symbolic link, the files live beside its target, which it keeps
/// pointing at. At start the main file is read; if it cannot be read, fails its digest, or is an
/// empty object without a digest while the backup holds entries, the backup is used; a file that
/// cannot be read is moved aside under a new name (never overwritten) so that nothing is lost; of
/// those, as of the copies kept before a cloud load, only the newest few stay.
/// Nothing the data directory holds makes opening throw: the worst case is an empty store whose
/// flushes fail, with the reason in the log.
/// </summary>
public sealed partial class JsonFileStore : IKeyValueStore
{
    public const string FileName = "store.json";

    /// <summary>At most this many unreadable entries are kept aside as files; the oldest go first.</summary>
    public const int MaxAsideFiles = 8;

    /// <summary>An entry kept aside is cut to this many characters (a record takes a few thousand).</summary>
    public const int MaxAsideChars = 1 << 20;

    private const string AsideMarker = ".unreadable-";

    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);
    private readonly EngineLog log;

    // the main file could not be moved aside: the next flush must not copy it over the good backup
    private bool mainIsDamaged;

    // the bytes the main file was last read from or durably written with: a save point that changed
    // nothing must not renew the backup, or the previous different generation is lost for nothing
    private byte[]? lastDurableBytes;

    private JsonFileStore(string directory, EngineLog log)
    {
        Directory = directory;
        this.log = log;
    }

    public string Directory { get; }

    /// <summary>The store file in the data directory (perhaps a link to where it really lies).</summary>
    public string FilePath => Path.Combine(Directory, FileName);

    /// <summary>The previous good copy, beside the file the store really writes.</summary>
    public string BackupPath => TargetPath + ".bak";

    /// <summary>The file that is really written: <see cref="FilePath"/>, or the final target of a link there.</summary>
    public string TargetPath
    {
        get
        {
            try
            {
                var info = new FileInfo(FilePath);
                return info.LinkTarget is null ? FilePath : info.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? FilePath;
            }
            catch (IOException)
            {
                return FilePath; // a link loop: writing replaces the link with the file
            }
        }
    }

    // a directory squatting on the temporary name must not stop every save
    private static string TempPathFor(string target) => System.IO.Directory.Exists(target + ".tmp") ? target + ".tmp-2" : target + ".tmp";

    public StoreOpenReport? OpenReport { get; private set; }

    public StoreFlushFailure? LastFlushFailure { get; private set; }

    public IReadOnlyCollection<string> Keys => values.Keys;

    /// <summary>Opens (or starts) the store of a data directory, creating the directory when needed.</summary>
    public static JsonFileStore Open(string directory, EngineLog? log = null)
    {
        var store = new JsonFileStore(directory, log ?? new EngineLog());
        try
        {
            System.IO.Directory.CreateDirectory(directory);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            store.log.Error($"The data folder {directory} cannot be created ({ex.Message}); progress cannot be saved.");
            return store;
        }

        store.LoadFromDisk();
        return store;
    }

    public string GetString(string key, string fallback = "") => values.TryGetValue(key, out var v) ? v : fallback;

    public void SetString(string key, string value) => values[key] = value;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => values.Remove(key);

    public void DeleteAll() => values.Clear();

    public bool Flush()
    {
        // the link is followed once a flush: each look costs a few calls into the system
        var target = TargetPath;
        var temp = TempPathFor(target);
        try
        {
            var bytes = StoreFileFormat.Write(values);
            if (!mainIsDamaged && IsAlreadyOnDisk(target, bytes))
            {
                LastFlushFailure = null;
                return true;
            }

            lastDurableBytes = null; // from here on the file on disk may be either generation
            WriteSynced(temp, bytes);
            if (!mainIsDamaged && File.Exists(target))
            {
                TryBackUp(target);
            }

            File.Move(temp, target, overwrite: true);
            mainIsDamaged = false;
            SyncDirectory(Path.GetDirectoryName(target)!);
            lastDurableBytes = bytes;
            LastFlushFailure = null;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TryDeleteFile(temp);
            LastFlushFailure = StoreFlushFailure.From(ex);
            log.Error($"Saving the store failed: {ex.Message}");
            return false;
        }
    }

    // Equal to the last durable generation and still so on disk (another program may have changed
    // or removed the file since): reading a few kilobytes back is far cheaper than a synced write.
    private bool IsAlreadyOnDisk(string target, byte[] bytes) =>
        lastDurableBytes is not null && bytes.AsSpan().SequenceEqual(lastDurableBytes)
        && File.Exists(target) && File.ReadAllBytes(target).AsSpan().SequenceEqual(bytes);

    /// <summary>
    /// Writes an unreadable entry to its own file in the data directory, cut to
    /// <see cref="MaxAsideChars"/>; beyond <see cref="MaxAsideFiles"/> such files the oldest is removed.
    /// </summary>
    public string? SetAside(string name, string text)
    {
        try
        {
            var path = Path.Combine(Directory, Path.GetFileName(name));
            for (var i = 2; File.Exists(path); i++)
            {
                path = Path.Combine(Directory, $"{Path.GetFileName(name)}-{i}");
            }

            File.WriteAllText(path, text.Length > MaxAsideChars ? text[..MaxAsideChars] : text);
            PruneAsideFiles();
            return path;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warn($"An unreadable entry could not be kept aside as {name}: {ex.Message}");
            return null;
        }
    }

    /// <summary>Reads a store file; null when it is missing, not a JSON object of strings, or fails its digest.</summary>
    public static Dictionary<string, string>? TryRead(string path) => TryRead(path, out _);

    private static Dictionary<string, string>? TryRead(string path, out bool hasDigest) => TryRead(path, out hasDigest, out _);

    private static Dictionary<string, string>? TryRead(string path, out bool hasDigest, out byte[]? bytes)
    {
        hasDigest = false;
        bytes = null;
        try
        {
            if (!File.Exists(path))
            {
                return null;
            }

            bytes = File.ReadAllBytes(path);
            return StoreFileFormat.TryParse(bytes, out hasDigest);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private void LoadFromDisk()
    {
        var target = TargetPath;
        RemoveLeftover(target + ".tmp");
        RemoveLeftover(target + ".tmp-2");
        RemoveLeftover(target + ".bak.tmp");
        var main = TryRead(target, out var mainHasDigest, out var mainBytes);
        var backup = TryRead(BackupPath);
        if (main is not null && !(main.Count == 0 && !mainHasDigest && backup is { Count: > 0 }))
        {
            Fill(main);
            lastDurableBytes = mainBytes;
            return;
        }

        // an empty object without a digest was not written by a flush of ours: a torn or emptied
        // file, which must not make the first flush overwrite the good backup
        var mainExists = File.Exists(target);
        string? setAside = null;
        if (mainExists)
        {
            setAside = MoveAside(target);
            mainIsDamaged = setAside is null;
        }

        if (backup is not null)
        {
            Fill(backup);
            if (mainExists)
            {
                OpenReport = new StoreOpenReport(UsedBackup: true, setAside);
                log.Warn(setAside is null
                    ? $"The store could not be read and could not be moved aside; the previous copy was used."
                    : $"The store could not be read; the previous copy was used. The unreadable file is kept as {setAside}.");
            }

            return;
        }

        if (File.Exists(BackupPath))
        {
            var backupAside = MoveAside(BackupPath);
            setAside ??= backupAside;
        }

        if (mainExists || setAside is not null)
        {
            OpenReport = new StoreOpenReport(UsedBackup: false, setAside);
            log.Error($"Neither the store nor its backup could be read; starting afresh. The old files are kept as {setAside ?? "they were"}.");
        }
    }

    private void Fill(Dictionary<string, string> from)
    {
        foreach (var (k, v) in from)
        {
            values[k] = v;
        }

        // entries kept aside by older builds lived inside the store and were written at every flush
        foreach (var key in values.Keys.Where(k => k.Contains(AsideMarker, StringComparison.Ordinal)).ToList())
        {
            if (SetAside(key, values[key]) is not null)
            {
                values.Remove(key);
            }
        }
    }

    private void PruneAsideFiles()
    {
        var asides = new DirectoryInfo(Directory).GetFiles("*" + AsideMarker + "*")
            .Where(f => !f.Name.StartsWith(FileName, StringComparison.Ordinal))
            .OrderBy(f => f.LastWriteTimeUtc)
            .ThenBy(f => f.Name, StringComparer.Ordinal)
            .ToList();
        foreach (var old in asides.Take(asides.Count - MaxAsideFiles))
        {
            old.Delete();
        }
    }

    private void TryBackUp(string target)
    {
        var backup = target + ".bak";
        var backupTemp = backup + ".tmp";
        try
        {
            // The current file's bytes are on the disk already: a second name for it keeps them as the
            // backup without copying and syncing them again (the flush's directory sync covers the names).
            if (!TryHardLink(target, backupTemp))
            {
                WriteSynced(backupTemp, File.ReadAllBytes(target));
            }

            File.Move(backupTemp, backup, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TryDeleteFile(backupTemp);
            log.Warn($"The previous copy of the store could not be kept as {backup}: {ex.Message}");
        }
    }

    private string? MoveAside(string path)
    {
        try
        {
            var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
            var aside = FreshName($"{path}{AsideMarker}{stamp}");

            File.Move(path, aside);
            PruneWholeCopies(aside, Path.GetFileName(path) + AsideMarker);
            return aside;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warn($"The unreadable {path} could not be moved aside ({ex.Message}); it is left where it is.");
            return null;
        }
    }

    private void RemoveLeftover(string path)
    {
        try
        {
            if (System.IO.Directory.Exists(path))
            {
                System.IO.Directory.Delete(path); // only when empty: never remove what someone put there
            }
            else
            {
                File.Delete(path);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warn($"The leftover {path} could not be removed: {ex.Message}");
        }
    }

    private static void TryDeleteFile(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
        }
    }

    private static void WriteSynced(string path, byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    private static bool TryHardLink(string existing, string link) =>
        !OperatingSystem.IsWindows() && Posix.link(existing, link) == 0;

    private static void SyncDirectory(string directory)
    {
        if (OperatingSystem.IsWindows())
        {
            return; // NTFS renames are journaled; directories cannot be opened for fsync there.
        }

        var fd = Posix.open(directory, 0 /* O_RDONLY */);
        if (fd < 0)
        {
            throw new IOException($"Cannot open {directory} to sync it (errno {Marshal.GetLastPInvokeError()}).");
        }

        try
        {
            if (Posix.fsync(fd) != 0)
            {
                throw new IOException($"Syncing {directory} failed (errno {Marshal.GetLastPInvokeError()}).");
            }
        }
        finally
        {
            _ = Posix.close(fd);
        }
    }

    private static partial class Posix
    {
        [DllImport("libc", SetLastError = true)]
        public static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", SetLastError = true)]
        public static extern int fsync(int fd);

        [DllImport("libc", SetLastError = true)]
        public static extern int close(int fd);

        [DllImport("libc", SetLastError = true)]
        public static extern int link([MarshalAs(UnmanagedType.LPUTF8Str)] string existing, [MarshalAs(UnmanagedType.LPUTF8Str)] string link);
    }
}

/// <summary>How opening the store went when the main file was unreadable.</summary>
/// <param name="UsedBackup">True when the previous good copy was loaded instead.</param>
/// <param name="SetAsidePath">Where the unreadable file now lies; null when it could not be moved.</param>
public sealed record StoreOpenReport(bool UsedBackup, string? SetAsidePath);
