/*
 * Keeps a rising history of best scores per board in memory and mirrors it to one JSON file.
 * Report and ReadAll both go through Boards, which loads the file on first use and then hands out
 * the same dictionary. Report changes that dictionary and rewrites the whole file through
 * Serialize, taking the new score back if the write fails. Nothing here takes a lock, so calls
 * must not overlap.
 */
using System.Globalization;
using System.Text.Json;
using Kestrelvale.Engine.Application;
using Kestrelvale.Engine.GameServices;
using Kestrelvale.Engine.Storage;
using Kestrelvale.Engine.Timing;

namespace Kestrelvale.Desktop.Services;

/// <summary>
/// The leaderboards of the local player: for every board, each score that beat the best before it,
/// with its date, in one JSON file written durably. A file that cannot be read is moved aside and
/// the boards start empty.
/// </summary>
internal sealed class LocalLeaderboards(string path, IClock clock, EngineLog log)
{
    public const string FileName = "leaderboards.json";

    /// <summary>Bests kept per board; older ones fall off the front.</summary>
    public const int MaxHistory = 100;

    private const long MaxFileBytes = 1024 * 1024;

    /// <summary>
    /// Null until the first call to Boards; afterwards it holds the current state, and the file is
    /// not read again.
    /// </summary>
    private Dictionary<string, List<ScoreRecord>>? boards;

    /// <summary>Records the score when it beats the board's best; false only when it could not be written.</summary>
    public bool Report(string id, long score)
    {
        var all = Boards();
        if (!all.TryGetValue(id, out var history))
        {
            history = [];
            all[id] = history;
        }

        // Only strictly higher scores are appended, so the last entry is the best. With a best of
        // 500, another 500 returns true without a write, while 501 is added.
        if (history.Count > 0 && history[^1].Value >= score)
        {
            return true;
        }

        history.Add(new ScoreRecord(score, clock.Now));
        if (history.Count > MaxHistory)
        {
            // One append past a full history removes one entry; a longer list loaded from the file
            // is cut to the limit here too.
            history.RemoveRange(0, history.Count - MaxHistory);
        }

        try
        {
            JsonFileStore.WriteDurably(path, Serialize(all));
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"writing the leaderboards failed: {ex.Message}");
            // With the new score gone from the end, reporting it again passes the check above and
            // retries the write.
            history.RemoveAt(history.Count - 1);
            return false;
        }
    }

    /// <summary>
    /// Boards come out in ordinal id order, and each history is copied so that later reports do not
    /// change a list already handed out.
    /// </summary>
    public IReadOnlyList<LeaderboardHistory> ReadAll() =>
        [.. Boards().OrderBy(b => b.Key, StringComparer.Ordinal).Select(b => new LeaderboardHistory(b.Key, b.Value.ToArray()))];

    private Dictionary<string, List<ScoreRecord>> Boards()
    {
        if (boards is not null)
        {
            return boards;
        }

        // Assigned before the file is read, so a missing or unreadable file also counts as loaded.
        boards = new(StringComparer.Ordinal);
        if (!File.Exists(path))
        {
            return boards;
        }

        try
        {
            if (new FileInfo(path).Length > MaxFileBytes)
            {
                throw new InvalidDataException("the file is too large");
            }

            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            foreach (var board in doc.RootElement.EnumerateObject())
            {
                boards[board.Name] = [.. board.Value.EnumerateArray().Select(e => new ScoreRecord(
                    e.GetProperty("value").GetInt64(),
                    DateTime.Parse(e.GetProperty("date").GetString()!, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind)))];
            }
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or FormatException or KeyNotFoundException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            // Parsing may have failed after some boards were filled in; these are dropped so that
            // no partial load remains.
            boards.Clear();
            var aside = $"{path}.unreadable-{DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
            try
            {
                File.Move(path, aside);
                log.Warn($"the leaderboards could not be read ({ex.Message}); they start empty and the old file is kept as {aside}");
            }
            catch (IOException move)
            {
                log.Warn($"the leaderboards could not be read ({ex.Message}) nor moved aside ({move.Message})");
            }
        }

        return boards;
    }

    private static byte[] Serialize(Dictionary<string, List<ScoreRecord>> all)
    {
        using var buffer = new MemoryStream();
        // The inner block disposes the writer, which flushes its last bytes into the buffer before
        // ToArray copies it.
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            foreach (var (id, history) in all.OrderBy(b => b.Key, StringComparer.Ordinal))
            {
                w.WriteStartArray(id);
                foreach (var entry in history)
                {
                    w.WriteStartObject();
                    w.WriteNumber("value", entry.Value);
                    // The round-trip format keeps the full precision and kind of the date, which
                    // Boards restores with RoundtripKind.
                    w.WriteString("date", entry.Date.ToString("O", CultureInfo.InvariantCulture));
                    w.WriteEndObject();
                }

                w.WriteEndArray();
            }

            w.WriteEndObject();
        }

        return buffer.ToArray();
    }
}
