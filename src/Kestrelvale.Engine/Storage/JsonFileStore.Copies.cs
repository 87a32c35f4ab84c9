using System.Globalization;

namespace Kestrelvale.Engine.Storage;

/// <summary>Copies of the store kept beside it, and the durable replace other files share with it.</summary>
public sealed partial class JsonFileStore
{
    /// <summary>Of each kind of whole-file copy (kept under one label, or set aside unreadable) only this many newest stay.</summary>
    public const int MaxWholeCopies = 5;

    /// <summary>
    /// Writes the current values, in the store's own file format, to a new file
    /// "store.json.{label}-yyyyMMdd-HHmmss" beside the store (renamed to store.json it opens as the
    /// store); an earlier copy is never replaced, and beyond <see cref="MaxWholeCopies"/> copies of
    /// the label the oldest are removed.
    /// </summary>
    public string? KeepCopy(string label)
    {
        try
        {
            var path = FreshName($"{FilePath}.{label}-{DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}");

            WriteDurably(path, StoreFileFormat.Write(values));
            PruneWholeCopies(path, $"{FileName}.{label}-");
            return path;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"Keeping a copy of the store failed: {ex.Message}");
            return null;
        }
    }

    /// <summary>
    /// Removes the oldest files named <paramref name="prefix"/> + "yyyyMMdd-HHmmss[-n]" beside
    /// <paramref name="newest"/> so that <see cref="MaxWholeCopies"/> stay, the newest one always among
    /// them. The time is read from the name: a file moved aside keeps the time it was last written.
    /// </summary>
    private void PruneWholeCopies(string newest, string prefix)
    {
        try
        {
            var directory = new DirectoryInfo(Path.GetDirectoryName(Path.GetFullPath(newest))!);
            var newestName = Path.GetFileName(newest);
            var older = directory.GetFiles(prefix + "*")
                .Where(f => f.Name != newestName && CopyStamp(f.Name, prefix) is not null)
                .OrderByDescending(f => CopyStamp(f.Name, prefix))
                .Skip(MaxWholeCopies - 1);
            foreach (var old in older)
            {
                old.Delete();
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warn($"Old copies of the store could not be removed: {ex.Message}");
        }
    }

    /// <summary>
    /// <paramref name="wanted"/>, or, when copies of that second exist, it with a counter above theirs:
    /// a name freed by pruning is never reused, so the order of the names stays the order of time.
    /// </summary>
    private static string FreshName(string wanted)
    {
        var name = Path.GetFileName(wanted);
        var highest = File.Exists(wanted) ? 1 : 0;
        foreach (var file in System.IO.Directory.GetFiles(Path.GetDirectoryName(wanted)!, name + "-*"))
        {
            if (int.TryParse(Path.GetFileName(file)[(name.Length + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out var counter))
            {
                highest = Math.Max(highest, counter);
            }
        }

        return highest == 0 ? wanted : $"{wanted}-{highest + 1}";
    }

    // "yyyyMMdd-HHmmss" and the counter that tells copies of one second apart, as one sortable key
    private static (string Stamp, int Counter)? CopyStamp(string name, string prefix)
    {
        var rest = name[prefix.Length..];
        if (rest.Length < 15 || !DateTime.TryParseExact(rest[..15], "yyyyMMdd-HHmmss", CultureInfo.InvariantCulture, DateTimeStyles.None, out _))
        {
            return null;
        }

        if (rest.Length == 15)
        {
            return (rest, 0);
        }

        return rest[15] == '-' && int.TryParse(rest[16..], NumberStyles.None, CultureInfo.InvariantCulture, out var counter) ? (rest[..15], counter) : null;
    }

    /// <summary>
    /// Replaces a file so that a crash at any moment leaves either the old or the new content whole:
    /// a synced temporary file beside it is renamed over it, then its directory is synced.
    /// </summary>
    public static void WriteDurably(string path, byte[] bytes)
    {
        var full = Path.GetFullPath(path);
        var temp = full + ".tmp";
        try
        {
            WriteSynced(temp, bytes);
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            try
            {
                File.Delete(temp);
            }
            catch (IOException)
            {
            }

            throw;
        }

        SyncDirectory(Path.GetDirectoryName(full)!);
    }
}
