/*
 * Stores each saved-game slot as a JSON file and settles between several copies of it. A caller
 * first opens a slot, which reads the copies, picks one and returns open metadata; ReadBinaryData
 * and CommitUpdate accept only such metadata. A commit writes to the slot's main file whichever
 * copy was picked, then deletes the other copies noted at opening and closes the metadata. Results
 * and expected file errors reach the caller through the callback's status, before the method
 * returns.
 */
using System.Globalization;
using System.Text.Json;
using Kestrelvale.Engine.Application;
using Kestrelvale.Engine.GameServices;
using Kestrelvale.Engine.Storage;
using Kestrelvale.Engine.Timing;

namespace Kestrelvale.Desktop.Services;

/// <summary>
/// Saved-game slots as files in a cloud folder: slot "X" is the file "X.slot", holding its data and
/// its metadata together, so one durable replace writes both or neither. File-sync tools leave a
/// conflicting version beside it ("X (conflicted copy …).slot", "X.sync-conflict-….slot",
/// "X-OTHERPC.slot"); opening the slot keeps the copy with the longest played time, and the next
/// commit removes the copies it has superseded.
/// </summary>
internal sealed class LocalSavedGames(string directory, IClock clock, EngineLog log) : ISavedGameClient
{
    public const string Extension = ".slot";

    /// <summary>A slot file larger than this is not read (a record blob is far smaller).</summary>
    public const long MaxSlotBytes = 16 * 1024 * 1024;

    /// <summary>
    /// This property hides the framework's Directory class inside the type, which is why the calls
    /// below spell out System.IO.Directory.
    /// </summary>
    public string Directory => directory;

    public void OpenWithAutomaticConflictResolution(string filename, DataSource source, ConflictResolutionStrategy resolution, Action<SavedGameRequestStatus, ISavedGameMetadata?> callback)
    {
        if (!IsValidName(filename))
        {
            callback(SavedGameRequestStatus.BadInputError, null);
            return;
        }

        try
        {
            // Enumerating a missing folder throws, so it is created before the search for copies.
            System.IO.Directory.CreateDirectory(directory);
            var copies = new List<SlotMetadata>();
            foreach (var path in CopiesOf(filename))
            {
                if (TryRead(path, out var file))
                {
                    copies.Add(new SlotMetadata(filename, path, file.PlayedTime, file.LastModified, file.Description));
                }
                else
                {
                    // An unreadable copy never enters the list, so it can neither be chosen nor be
                    // deleted by a later commit.
                    log.Warn($"the saved game {path} cannot be read; it is left as it is");
                }
            }

            // Without a readable copy the slot still opens, with zero played time and the earliest
            // date; the file itself appears only at the first commit.
            var chosen = Choose(copies, resolution, MainPath(filename))
                ?? new SlotMetadata(filename, MainPath(filename), TimeSpan.Zero, DateTime.MinValue, string.Empty);
            // Holds every readable copy except the main file, including the chosen one if it is a
            // conflict copy, because a commit puts the new data in the main file.
            chosen.Superseded = [.. copies.Where(c => c.Path != MainPath(filename)).Select(c => c.Path)];
            chosen.isOpen = true;
            callback(SavedGameRequestStatus.Success, chosen);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"opening the saved game {filename} failed: {ex.Message}");
            callback(SavedGameRequestStatus.InternalError, null);
        }
    }

    public void CommitUpdate(ISavedGameMetadata metadata, SavedGameMetadataUpdate update, byte[] data, Action<SavedGameRequestStatus, ISavedGameMetadata?> callback)
    {
        // Metadata from another client, or from a slot already committed, is refused here.
        if (metadata is not SlotMetadata { isOpen: true } slot)
        {
            callback(SavedGameRequestStatus.BadInputError, null);
            return;
        }

        // Taken once, so the file and the metadata handed back carry the same time.
        var now = clock.Now;
        var main = MainPath(slot.filename);
        try
        {
            // A main file that exists but cannot be read is moved aside rather than overwritten.
            // Its new name no longer ends in the slot extension, so CopiesOf does not pick it up.
            if (File.Exists(main) && !TryRead(main, out _))
            {
                var aside = $"{main}.unreadable-{DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
                File.Move(main, aside);
                log.Warn($"the unreadable saved game {main} is kept as {aside}");
            }

            JsonFileStore.WriteDurably(main, Serialize(update.PlayedTime, now, update.Description, data));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"writing the saved game {main} failed: {ex.Message}");
            callback(SavedGameRequestStatus.InternalError, null);
            return;
        }

        // Closed only after a successful write, so a failed commit can be tried again with the
        // same metadata. The metadata passed to the callback is not open either; the next commit
        // needs a new opening.
        slot.isOpen = false;
        // Copies go only once the new main file is written. A failed delete is just logged, since
        // the commit itself has succeeded.
        foreach (var copy in slot.Superseded)
        {
            try
            {
                File.Delete(copy);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                log.Warn($"the superseded copy {copy} could not be removed: {ex.Message}");
            }
        }

        callback(SavedGameRequestStatus.Success, new SlotMetadata(slot.filename, main, update.PlayedTime, now, update.Description));
    }

    /// <summary>
    /// Reads the chosen copy from disk at the time of the call; opening keeps its metadata but not
    /// its data.
    /// </summary>
    public void ReadBinaryData(ISavedGameMetadata metadata, Action<SavedGameRequestStatus, byte[]?> callback)
    {
        if (metadata is not SlotMetadata { isOpen: true } slot)
        {
            callback(SavedGameRequestStatus.BadInputError, null);
            return;
        }

        if (!File.Exists(slot.Path))
        {
            callback(SavedGameRequestStatus.Success, []); // a slot never written holds no data
            return;
        }

        if (TryRead(slot.Path, out var file))
        {
            callback(SavedGameRequestStatus.Success, file.Data);
        }
        else
        {
            callback(SavedGameRequestStatus.InternalError, null);
        }
    }

    private string MainPath(string filename) => Path.Combine(directory, filename + Extension);

    /// <summary>
    /// The name becomes part of a path and of a search pattern, so separators, dots and wildcards
    /// are refused, as are empty names and names over 100 characters.
    /// </summary>
    private static bool IsValidName(string name) =>
        name.Length is > 0 and <= 100 && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    /// <summary>The slot's own file and the copies sync tools left beside it.</summary>
    private IEnumerable<string> CopiesOf(string filename)
    {
        foreach (var path in System.IO.Directory.EnumerateFiles(directory, filename + "*" + Extension))
        {
            var name = Path.GetFileName(path);
            // The pattern also matches longer slot names, so the character after the name must be
            // a separator. For "save1", "save1 (2).slot" passes but "save10.slot" does not, as a
            // "0" follows.
            if (name.Length == filename.Length + Extension.Length || name[filename.Length] is ' ' or '.' or '-' or '_' or '(')
            {
                yield return path;
            }
        }
    }

    /// <summary>
    /// Any strategy but UseMostRecentlySaved ranks by played time: a copy with 120 minutes beats a
    /// newer one with 90. Equal times fall to the later date, then to the main file, as true sorts
    /// first when descending. An empty list gives null.
    /// </summary>
    private static SlotMetadata? Choose(List<SlotMetadata> copies, ConflictResolutionStrategy resolution, string main) =>
        resolution == ConflictResolutionStrategy.UseMostRecentlySaved
            ? copies.OrderByDescending(c => c.lastModifiedTimestamp).ThenByDescending(c => c.Path == main).FirstOrDefault()
            : copies.OrderByDescending(c => c.totalTimePlayed).ThenByDescending(c => c.lastModifiedTimestamp).ThenByDescending(c => c.Path == main).FirstOrDefault();

    private sealed record SlotFile(TimeSpan PlayedTime, DateTime LastModified, string Description, byte[] Data);

    /// <summary>
    /// All four properties must be present and well formed; otherwise the result is false and file
    /// is null, so callers use it only after true.
    /// </summary>
    private static bool TryRead(string path, out SlotFile file)
    {
        file = null!;
        try
        {
            // The limit counts the whole file. Base64 turns 3 bytes into 4 characters, so the data
            // in it stays below 12 MiB.
            if (new FileInfo(path).Length > MaxSlotBytes)
            {
                return false;
            }

            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            var root = doc.RootElement;
            var played = TimeSpan.FromMilliseconds(root.GetProperty("playedTimeMs").GetInt64());
            var modified = DateTime.Parse(root.GetProperty("lastModified").GetString()!, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
            // A negative played time counts as zero and a null description as empty, rather than
            // making the slot unreadable.
            file = new SlotFile(played < TimeSpan.Zero ? TimeSpan.Zero : played, modified, root.GetProperty("description").GetString() ?? string.Empty, root.GetProperty("data").GetBytesFromBase64());
            return true;
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or FormatException or KeyNotFoundException or ArgumentOutOfRangeException or OverflowException or IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static byte[] Serialize(TimeSpan played, DateTime modified, string description, byte[] data)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            // The cast drops fractions of a millisecond, so 1.5 ms is stored as 1.
            w.WriteNumber("playedTimeMs", (long)played.TotalMilliseconds);
            w.WriteString("lastModified", modified.ToString("O", CultureInfo.InvariantCulture));
            w.WriteString("description", description);
            w.WriteBase64String("data", data);
            w.WriteEndObject();
        }

        return buffer.ToArray();
    }

    private sealed class SlotMetadata(string filename, string path, TimeSpan played, DateTime modified, string description) : ISavedGameMetadata
    {
        public string filename { get; } = filename;

        public string Path { get; } = path;

        public TimeSpan totalTimePlayed { get; } = played;

        public DateTime lastModifiedTimestamp { get; } = modified;

        public string description { get; } = description;

        /// <summary>
        /// Set by opening and cleared by a successful commit; reading and committing both require
        /// it.
        /// </summary>
        public bool isOpen { get; set; }

        /// <summary>The other readable copies, removed once a commit has replaced them.</summary>
        public string[] Superseded { get; set; } = [];
    }
}
