using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using Kestrelvale.Engine.Application;

namespace Kestrelvale.Engine.Storage;

/// <summary>
/// The key-value store as one UTF-8 JSON object file, <c>store.json</c>, in the data directory.
/// A flush never leaves the directory without a readable copy:
/// <list type="number">
/// <item>the new content goes to <c>store.json.tmp</c>, which is synced to the disk;</item>
/// <item>the current file is copied (and synced) to <c>store.json.bak</c> through a temporary name,
/// so the previous good copy is always whole;</item>
/// <item>the temporary file is renamed over <c>store.json</c> and the directory is synced, because
/// .NET's move syncs neither the file nor the directory on Linux.</item>
/// </list>
/// At start the main file is read; if it cannot be read the backup is used; a file that cannot be
/// read is moved aside under a new name (never overwritten) so that nothing is lost.
/// </summary>
public sealed partial class JsonFileStore : IKeyValueStore
{
    public const string FileName = "store.json";

    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);
    private readonly EngineLog log;

    private JsonFileStore(string directory, EngineLog log)
    {
        Directory = directory;
        this.log = log;
    }

    public string Directory { get; }

    public string FilePath => Path.Combine(Directory, FileName);

    public string BackupPath => FilePath + ".bak";

    private string TempPath => FilePath + ".tmp";

    /// <summary>What went wrong while opening, for the game to tell the player; null when all was well.</summary>
    public StoreOpenReport? OpenReport { get; private set; }

    public IReadOnlyCollection<string> Keys => values.Keys;

    /// <summary>Opens (or starts) the store of a data directory, creating the directory when needed.</summary>
    public static JsonFileStore Open(string directory, EngineLog? log = null)
    {
        System.IO.Directory.CreateDirectory(directory);
        var store = new JsonFileStore(directory, log ?? new EngineLog());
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
        try
        {
            var bytes = Serialize(values);
            WriteSynced(TempPath, bytes);
            if (File.Exists(FilePath))
            {
                var backupTemp = BackupPath + ".tmp";
                WriteSynced(backupTemp, File.ReadAllBytes(FilePath));
                File.Move(backupTemp, BackupPath, overwrite: true);
            }

            File.Move(TempPath, FilePath, overwrite: true);
            SyncDirectory(Directory);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"Saving the store failed: {ex.Message}");
            return false;
        }
    }

    /// <summary>Reads a store file; null when it is missing or not a JSON object of strings.</summary>
    public static Dictionary<string, string>? TryRead(string path)
    {
        try
        {
            if (!File.Exists(path))
            {
                return null;
            }

            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                return null;
            }

            var result = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var property in doc.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind != JsonValueKind.String)
                {
                    return null;
                }

                result[property.Name] = property.Value.GetString()!;
            }

            return result;
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            return null;
        }
    }

    private void LoadFromDisk()
    {
        TryDelete(TempPath);
        TryDelete(BackupPath + ".tmp");
        var main = TryRead(FilePath);
        if (main is not null)
        {
            Fill(main);
            return;
        }

        var mainExists = File.Exists(FilePath);
        var backup = TryRead(BackupPath);
        string? setAside = null;
        if (mainExists)
        {
            setAside = MoveAside(FilePath);
        }

        if (backup is not null)
        {
            Fill(backup);
            if (mainExists)
            {
                OpenReport = new StoreOpenReport(UsedBackup: true, setAside);
                log.Warn($"The store could not be read; the previous copy was used. The unreadable file is kept as {setAside}.");
            }

            return;
        }

        if (File.Exists(BackupPath))
        {
            var backupAside = MoveAside(BackupPath);
            setAside ??= backupAside;
        }

        if (setAside is not null)
        {
            OpenReport = new StoreOpenReport(UsedBackup: false, setAside);
            log.Error($"Neither the store nor its backup could be read; starting afresh. The old files are kept as {setAside}.");
        }
    }

    private void Fill(Dictionary<string, string> from)
    {
        foreach (var (k, v) in from)
        {
            values[k] = v;
        }
    }

    private static string MoveAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var target = $"{path}.unreadable-{stamp}";
        for (var i = 1; File.Exists(target); i++)
        {
            target = $"{path}.unreadable-{stamp}-{i}";
        }

        File.Move(path, target);
        return target;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
    }

    private static byte[] Serialize(Dictionary<string, string> values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var key in values.Keys.Order(StringComparer.Ordinal))
            {
                writer.WriteString(key, values[key]);
            }

            writer.WriteEndObject();
        }

        return buffer.ToArray();
    }

    private static void WriteSynced(string path, byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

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
    }
}

/// <summary>How opening the store went when the main file was unreadable.</summary>
/// <param name="UsedBackup">True when the previous good copy was loaded instead.</param>
/// <param name="SetAsidePath">Where the unreadable file now lies.</param>
public sealed record StoreOpenReport(bool UsedBackup, string? SetAsidePath);
