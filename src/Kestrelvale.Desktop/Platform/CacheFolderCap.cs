using Microsoft.Win32.SafeHandles;

namespace Kestrelvale.Desktop.Platform;

/// <summary>
/// Holds a cache folder's files of one extension under a size cap: past it, the files this run has
/// neither read nor written go, the longest unused first. A file's write time says when a run last
/// used it, to within an hour (so most reads only look at it). What a run reads is always used by
/// it, so the files a start needs are never the ones removed. Safe to call from several threads.
/// </summary>
internal sealed class CacheFolderCap(string folder, string extension, long capBytes)
{
    private static readonly TimeSpan UseGrain = TimeSpan.FromHours(1);

    private readonly Lock gate = new(); // the count and the trimming; readers only ever wait on the set's own lock
    private readonly HashSet<string> usedThisRun = new(StringComparer.Ordinal);
    private long? folderBytes; // counted on the first file written, kept up to date after

    /// <summary>The file at <paramref name="path"/> is this run's: it is not removed to make room.</summary>
    public void MarkUsed(string path)
    {
        lock (usedThisRun)
        {
            usedThisRun.Add(Path.GetFileName(path));
        }
    }

    /// <summary>A file was read: it is this run's, and its time moves up in the order of removal.</summary>
    public void NoteRead(SafeFileHandle file, string path)
    {
        MarkUsed(path);
        var now = DateTime.UtcNow;
        if (File.GetLastWriteTimeUtc(file) < now - UseGrain)
        {
            try
            {
                File.SetLastWriteTimeUtc(path, now);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // it only loses its place in the order of removal
            }
        }
    }

    /// <summary>
    /// A file of <paramref name="fileBytes"/> has just been moved into place over one of
    /// <paramref name="replacedBytes"/> (0 when it is new); makes room when the folder is past the cap.
    /// </summary>
    public void Added(long fileBytes, long replacedBytes)
    {
        lock (gate)
        {
            folderBytes ??= CountFolder() - fileBytes + replacedBytes;
            folderBytes += fileBytes - replacedBytes;
            if (folderBytes > capBytes)
            {
                folderBytes -= Trim(folderBytes.Value - capBytes);
            }
        }
    }

    /// <summary>The bytes the folder's files take; temporary files left by a run that was stopped midway go.</summary>
    private long CountFolder()
    {
        var files = new DirectoryInfo(folder).EnumerateFiles().ToList();
        foreach (var left in files.Where(f => f.Extension == ".tmp" && f.LastWriteTimeUtc < DateTime.UtcNow - UseGrain))
        {
            CacheFolder.TryDelete(left.FullName); // a running copy's own temporary file is younger
        }

        return files.Where(f => f.Extension == extension).Sum(f => f.Length);
    }

    /// <summary>Removes at least <paramref name="excess"/> bytes of files this run has not used, the longest unused first; returns how many went.</summary>
    private long Trim(long excess)
    {
        HashSet<string> keep;
        lock (usedThisRun)
        {
            keep = new HashSet<string>(usedThisRun, StringComparer.Ordinal);
        }

        long removed = 0;
        foreach (var file in new DirectoryInfo(folder).EnumerateFiles("*" + extension).Where(f => !keep.Contains(f.Name)).OrderBy(f => f.LastWriteTimeUtc).ToList())
        {
            if (removed >= excess)
            {
                break;
            }

            var length = file.Length;
            CacheFolder.TryDelete(file.FullName);
            removed += File.Exists(file.FullName) ? 0 : length;
        }

        return removed;
    }
}
