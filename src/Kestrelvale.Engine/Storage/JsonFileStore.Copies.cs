using System.Globalization;

namespace Kestrelvale.Engine.Storage;

/// <summary>Copies of the store kept beside it, and the durable replace other files share with it.</summary>
public sealed partial class JsonFileStore
{
    /// <summary>
    /// Writes the current values, in the store's own file format, to a new file
    /// "store.json.{label}-yyyyMMdd-HHmmss" beside the store (renamed to store.json it opens as the
    /// store); an earlier copy is never replaced.
    /// </summary>
    public string? KeepCopy(string label)
    {
        try
        {
            var wanted = $"{FilePath}.{label}-{DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
            var path = wanted;
            for (var i = 2; File.Exists(path); i++)
            {
                path = $"{wanted}-{i}";
            }

            WriteDurably(path, StoreFileFormat.Write(values));
            return path;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"Keeping a copy of the store failed: {ex.Message}");
            return null;
        }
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
