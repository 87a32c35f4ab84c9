namespace Kestrelvale.Desktop.Platform;

/// <summary>
/// A second copy of the game, refused on a data folder the first one holds, asks the first to show
/// its window instead: it writes <see cref="FileName"/> into the folder, which the first one watches.
/// The request is a file, not a socket, because the data folder is the one thing both copies share.
/// </summary>
internal sealed class FrontRequest : IDisposable
{
    public const string FileName = "kestrelvale.front";

    private readonly string path;
    private readonly FileSystemWatcher? watcher;
    private volatile bool asked;

    /// <summary>Starts watching a data folder for requests (none are seen when it cannot be watched).</summary>
    public FrontRequest(string dataDir)
    {
        path = Path.Combine(dataDir, FileName);
        TryDelete(path); // one left from a copy started while this one was not running
        try
        {
            watcher = new FileSystemWatcher(dataDir, FileName) { NotifyFilter = NotifyFilters.FileName | NotifyFilters.LastWrite };
            watcher.Created += (_, _) => asked = true;
            watcher.Changed += (_, _) => asked = true;
            watcher.EnableRaisingEvents = true;
        }
        catch (Exception ex) when (ex is IOException or ArgumentException or PlatformNotSupportedException or UnauthorizedAccessException)
        {
            watcher?.Dispose();
            watcher = null;
        }
    }

    /// <summary>Asks the copy running on a data folder to come to the front; false when the request cannot be written.</summary>
    public static bool Ask(string dataDir)
    {
        try
        {
            File.WriteAllText(Path.Combine(dataDir, FileName), string.Empty);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>True once for each request that arrived since the last call.</summary>
    public bool Take()
    {
        if (!asked)
        {
            return false;
        }

        asked = false;
        TryDelete(path);
        return true;
    }

    public void Dispose() => watcher?.Dispose();

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
        }
    }
}
