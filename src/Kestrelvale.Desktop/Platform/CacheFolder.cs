namespace Kestrelvale.Desktop.Platform;

/// <summary>
/// The user's cache folder for the game and its versioned sub-folders: what one build keeps there
/// lives in a folder named after that build's version, and folders of other versions are removed.
/// </summary>
internal static class CacheFolder
{
    /// <summary>The platform's per-user cache folder for the game.</summary>
    public static string DefaultRoot()
    {
        if (OperatingSystem.IsWindows())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Kestrelvale", "Cache");
        }

        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
        {
            return Path.Combine(home, "Library", "Caches", "Kestrelvale");
        }

        var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        return Path.Combine(string.IsNullOrEmpty(xdg) || !Path.IsPathRooted(xdg) ? Path.Combine(home, ".cache") : xdg, "Kestrelvale");
    }

    /// <summary>
    /// Makes "<paramref name="kind"/>-<paramref name="version"/>" under <paramref name="root"/> and removes
    /// the other versions' folders of that kind; the folder, or null if it cannot be made.
    /// </summary>
    public static string? Open(string root, string kind, string version)
    {
        try
        {
            var folder = Path.Combine(root, kind + "-" + version);
            Directory.CreateDirectory(folder);
            foreach (var old in Directory.EnumerateDirectories(root, kind + "-*"))
            {
                if (!string.Equals(Path.GetFullPath(old), Path.GetFullPath(folder), StringComparison.Ordinal))
                {
                    TryDelete(old);
                }
            }

            return folder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Deletes a file or a folder with all it holds; one in use stays (it goes next time).</summary>
    public static void TryDelete(string path)
    {
        try
        {
            if (Directory.Exists(path))
            {
                Directory.Delete(path, recursive: true);
            }
            else
            {
                File.Delete(path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // another copy of the game may be using it; it goes next time
        }
    }
}
