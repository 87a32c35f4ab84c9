namespace Kestrelvale.Desktop.Platform;

/// <summary>
/// One game per data directory: the first copy holds an exclusive lock on <c>kestrelvale.lock</c>
/// there for its whole run (the system lets it go when the process ends, however it ends), and a
/// second copy on the same directory is refused instead of racing the first one's saves.
/// </summary>
internal sealed class DataDirLock : IDisposable
{
    public const string FileName = "kestrelvale.lock";

    private readonly FileStream? stream;

    private DataDirLock(FileStream? stream) => this.stream = stream;

    /// <summary>
    /// The lock of a data directory; null when another copy holds it. A directory where no lock file
    /// can be made (a read-only folder, where no save could be written either) gives an empty lock.
    /// </summary>
    public static DataDirLock? TryTake(string dataDir, Action<string> warn)
    {
        var path = Path.Combine(dataDir, FileName);
        try
        {
            Directory.CreateDirectory(dataDir);
            return new DataDirLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException ex) when (IsHeldByAnother(path, ex))
        {
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            warn($"The data folder cannot be locked ({ex.Message}); a second copy of the game would not be noticed.");
            return new DataDirLock(null);
        }
    }

    public void Dispose() => stream?.Dispose();

    // the system's answer when another process holds the lock (a read-only mount answers otherwise)
    private static bool IsHeldByAnother(string path, IOException ex) =>
        File.Exists(path) && (OperatingSystem.IsWindows()
            ? ex.HResult is unchecked((int)0x80070020) or unchecked((int)0x80070021)
            : ex.HResult != 30 /* EROFS */);
}
