/*
 * Puts the store in front of edited, torn, blocked, full and read-only data folders and checks
 * what it recovers, what it keeps aside and which failure it reports. Most tests start from
 * WriteTwoRounds, which leaves "new" in the main file and "old" in the backup, so the value read
 * afterwards tells which file was used. Log output is collected in a list for the tests that
 * expect a warning. Two tests mount a small file system over the folder through SmallMount, which
 * must be unmounted before Dispose deletes the folder; their using declarations see to that.
 */
using System.Diagnostics;
using Kestrelvale.Engine.Application;
using Kestrelvale.Engine.Storage;

namespace Kestrelvale.Engine.Tests.Storage;

/// <summary>
/// What the store does with a data directory that is damaged, odd or hostile: it always opens,
/// never trusts a damaged file, never lets a broken backup stop a save and says why a save failed.
/// </summary>
public sealed class StoreDamageTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "kv-damage-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> lines = [];
    private readonly EngineLog log = new();

    /// <summary>
    /// Each entry is stored with its level in front, which lets a test match on a prefix such as
    /// "Warning: ".
    /// </summary>
    public StoreDamageTests() => log.AddSink((level, line) => lines.Add($"{level}: {line}"));

    public void Dispose()
    {
        // Deleting a missing directory throws, so the check lets a test end cleanly when the
        // folder is not there.
        if (Directory.Exists(dir))
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private string MainFile => Path.Combine(dir, JsonFileStore.FileName);

    /// <summary>
    /// These are names of edits and not file contents, because each edit has to be applied to text
    /// that a flush has just written.
    /// </summary>
    public static TheoryData<string> Damages => ["value edited", "digest edited", "empty object", "key renamed"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_main_file_that_is_not_what_a_flush_wrote_falls_back_to_the_backup(string damage)
    {
        WriteTwoRounds();
        var text = File.ReadAllText(MainFile);
        var damaged = damage switch
        {
            "value edited" => text.Replace("\"new\"", "\"neW\"", StringComparison.Ordinal),
            "digest edited" => text.Replace("\"$digest\": \"", "\"$digest\": \"0", StringComparison.Ordinal),
            "empty object" => "{}",
            _ => text.Replace("\"a\"", "\"b\"", StringComparison.Ordinal),
        };
        // Replace returns its input when nothing matches, so a change in the file layout would
        // otherwise leave the file undamaged without notice.
        Assert.NotEqual(text, damaged);
        File.WriteAllText(MainFile, damaged);

        var reopened = JsonFileStore.Open(dir, log);

        // With the key renamed, trusting the main file would show "b" here. The edits all leave
        // valid JSON, so parsing alone cannot reveal them.
        Assert.Equal(["a"], reopened.Keys);
        Assert.Equal("old", reopened.GetString("a"));
        Assert.True(reopened.OpenReport!.UsedBackup);
        Assert.Equal(damaged, File.ReadAllText(reopened.OpenReport.SetAsidePath!));
        // The main file was set aside during Open, so this flush writes a new one and must not
        // push the damaged text into the backup.
        Assert.True(reopened.Flush());
        Assert.Equal("old", JsonFileStore.TryRead(reopened.BackupPath)!["a"]); // the good copy survives the next flush
    }

    [Fact]
    public void Unreadable_store_files_set_aside_are_limited_to_the_newest_few()
    {
        WriteTwoRounds();
        Directory.CreateDirectory(dir);
        // Creates files stamped 20200101 to 20200107. The torn main file set aside below makes
        // eight, and dropping the three oldest leaves 0104 to 0107 and the new one, five in all.
        for (var i = 0; i < 7; i++)
        {
            File.WriteAllText(Path.Combine(dir, $"store.json.unreadable-2020010{i + 1}-000000"), "old");
        }

        // the oldest by name, not by the time the file was last written
        File.SetLastWriteTimeUtc(Path.Combine(dir, "store.json.unreadable-20200101-000000"), DateTime.UtcNow.AddDays(1));
        // A backup set aside has a prefix of its own, so it neither counts towards the main file's
        // limit nor gets pruned with those files.
        File.WriteAllText(Path.Combine(dir, "store.json.bak.unreadable-20200101-000000"), "a backup set aside");
        File.WriteAllText(MainFile, "torn");

        var reopened = JsonFileStore.Open(dir, log);

        Assert.Equal("old", reopened.GetString("a"));
        var left = Directory.GetFiles(dir, "store.json.unreadable-*").Select(Path.GetFileName).Order().ToList();
        Assert.Equal(JsonFileStore.MaxWholeCopies, left.Count);
        Assert.Contains(Path.GetFileName(reopened.OpenReport!.SetAsidePath), left);
        Assert.Equal(["store.json.unreadable-20200104-000000", "store.json.unreadable-20200105-000000"], left.Take(2));
        Assert.True(File.Exists(Path.Combine(dir, "store.json.bak.unreadable-20200101-000000")));
    }

    [Fact]
    public void A_store_written_without_a_digest_still_loads_and_an_emptied_store_stays_empty()
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(MainFile, "{\"UserInfoDataBase\": \"AAEAAAD/////\"}");
        var legacy = JsonFileStore.Open(dir, log);
        Assert.Equal("AAEAAAD/////", legacy.GetString("UserInfoDataBase"));
        Assert.Null(legacy.OpenReport);
        Assert.True(legacy.Flush());
        // The digest is stored as an entry of the file, yet the next line shows that it must not
        // surface among the store's keys.
        Assert.Contains(StoreFileFormat.DigestKey, File.ReadAllText(MainFile), StringComparison.Ordinal);
        Assert.DoesNotContain(StoreFileFormat.DigestKey, JsonFileStore.Open(dir, log).Keys);

        legacy.DeleteAll(); // the developer tools' reset: an empty store that a flush wrote is meant
        Assert.True(legacy.Flush());
        // A bare "{}" is treated as damage in the test above, while an empty store written by a
        // flush opens without a report and does not bring back the backup.
        var reset = JsonFileStore.Open(dir, log);
        Assert.Empty(reset.Keys);
        Assert.Null(reset.OpenReport);
    }

    [Fact]
    public void A_store_file_that_is_a_link_keeps_pointing_at_its_target()
    {
        var elsewhere = Path.Combine(dir, "elsewhere");
        Directory.CreateDirectory(elsewhere);
        var target = Path.Combine(elsewhere, "real.json");
        // The target does not exist yet, so the link dangles until the first flush creates the
        // file behind it.
        File.CreateSymbolicLink(MainFile, target);

        var store = JsonFileStore.Open(dir, log);
        store.SetString("a", "1");
        Assert.True(store.Flush());
        store.SetString("a", "2");
        Assert.True(store.Flush());

        // Renaming a temporary file onto the link itself would turn it into a plain file, and
        // LinkTarget would then be null.
        Assert.NotNull(new FileInfo(MainFile).LinkTarget);
        Assert.Equal("2", JsonFileStore.TryRead(target)!["a"]);
        // The backup belongs beside the target, and the listing below shows that no temporary file
        // stays there either.
        Assert.Equal("1", JsonFileStore.TryRead(target + ".bak")!["a"]);
        Assert.Equal(["real.json", "real.json.bak"], Directory.GetFiles(elsewhere).Select(Path.GetFileName).Order());
        Assert.Equal("2", JsonFileStore.Open(dir, log).GetString("a"));
    }

    [Fact]
    public void A_temporary_name_taken_by_a_directory_that_cannot_be_removed_does_not_stop_opening_or_saving()
    {
        WriteTwoRounds();
        var squatter = Path.Combine(MainFile + ".tmp", "someone's file");
        // The directory occupies the main file's name plus ".tmp". The file inside it keeps a
        // non-recursive delete from clearing the way.
        Directory.CreateDirectory(Path.GetDirectoryName(squatter)!);
        File.WriteAllText(squatter, "keep me");

        var store = JsonFileStore.Open(dir, log);
        store.SetString("a", "third");

        Assert.True(store.Flush());
        Assert.Equal("third", JsonFileStore.Open(dir, log).GetString("a"));
        Assert.Equal("keep me", File.ReadAllText(squatter));
        Assert.Contains(lines, l => l.Contains("could not be removed", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("backup is a directory")]
    [InlineData("backup temporary is a directory")]
    public void A_backup_that_cannot_be_written_does_not_stop_the_save(string broken)
    {
        WriteTwoRounds();
        var blocker = broken == "backup is a directory" ? MainFile + ".bak" : MainFile + ".bak.tmp";
        // Removes the backup left by the two rounds so that a directory can take its name; for the
        // temporary name there is no file and File.Delete does nothing.
        File.Delete(blocker);
        // The inner directory keeps the blocker from being empty, so it cannot be removed or
        // replaced as an empty directory could.
        Directory.CreateDirectory(Path.Combine(blocker, "inside"));

        var store = JsonFileStore.Open(dir, log);
        store.SetString("a", "third");

        Assert.True(store.Flush());
        Assert.Equal("third", JsonFileStore.TryRead(MainFile)!["a"]);
        Assert.Contains(lines, l => l.StartsWith("Warning: The previous copy", StringComparison.Ordinal));
    }

    [Fact]
    public void A_flush_that_fails_after_writing_removes_its_temporary_file_and_says_why()
    {
        var store = JsonFileStore.Open(dir, log);
        store.SetString("a", "1");
        Directory.CreateDirectory(Path.Combine(MainFile, "inside")); // the rename cannot replace a directory

        Assert.False(store.Flush());
        Assert.Equal(StoreFailureReason.Other, store.LastFlushFailure!.Reason);
        // Directories are listed too, so the single entry is the blocking directory and the
        // temporary file is gone.
        Assert.Equal(["store.json"], Directory.GetFileSystemEntries(dir).Select(Path.GetFileName));

        Directory.Delete(MainFile, recursive: true);
        // The value was never saved, so the store must still count it as unwritten; success also
        // clears the earlier failure.
        Assert.True(store.Flush()); // the next save point tries again
        Assert.Null(store.LastFlushFailure);
    }

    [Fact]
    public void A_full_disk_is_reported_as_such_and_leaves_no_partial_file()
    {
        using var mount = SmallMount.Try(dir, "size=64k");
        var store = JsonFileStore.Open(dir, log);
        // 200,000 characters need at least that many bytes, well over the 65,536 that the mount
        // offers.
        store.SetString("a", new string('x', 200_000));

        Assert.False(store.Flush());
        Assert.Equal(StoreFailureReason.DiskFull, store.LastFlushFailure!.Reason);
        Assert.Empty(Directory.GetFileSystemEntries(dir));
    }

    [Fact]
    public void A_damaged_store_on_a_read_only_folder_opens_with_the_backup_and_saving_reports_read_only()
    {
        using var mount = SmallMount.Try(dir, "size=1m");
        // The rounds and the damage have to be written before the remount, after which the folder
        // refuses each write.
        WriteTwoRounds();
        File.WriteAllText(MainFile, "{\"a\": ");
        mount.MakeReadOnly();

        var store = JsonFileStore.Open(dir, log);

        Assert.Equal("old", store.GetString("a"));
        Assert.True(store.OpenReport!.UsedBackup);
        // Setting a file aside needs a writable folder, so the path is null and the damaged text
        // stays where it was, as the last assertion confirms.
        Assert.Null(store.OpenReport.SetAsidePath);
        Assert.False(store.Flush());
        Assert.Equal(StoreFailureReason.ReadOnly, store.LastFlushFailure!.Reason);
        Assert.Equal("{\"a\": ", File.ReadAllText(MainFile));
    }

    [Fact]
    public void Unreadable_entries_are_kept_as_bounded_files_outside_the_store()
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(MainFile, "{\"a\": \"1\", \"UserInfoDataBase.unreadable-20250101-000000\": \"old junk\"}");
        var store = JsonFileStore.Open(dir, log);

        Assert.Equal(["a"], store.Keys); // kept aside by an older build inside the store: moved out
        Assert.Equal("old junk", File.ReadAllText(Path.Combine(dir, "UserInfoDataBase.unreadable-20250101-000000")));

        var big = new string('Q', JsonFileStore.MaxAsideChars * 3);
        // Reuses one name each time, so the store has to tell the files apart. With the entry
        // moved out above, four more than the limit are offered.
        for (var i = 0; i < JsonFileStore.MaxAsideFiles + 3; i++)
        {
            Assert.NotNull(store.SetAside("UserBattleDataBase.unreadable-20260101-000000", big));
        }

        var asides = Directory.GetFiles(dir, "*.unreadable-*");
        // The count spans both key names, so the limit holds for the folder as a whole and not per
        // key.
        Assert.Equal(JsonFileStore.MaxAsideFiles, asides.Length);
        // Length counts bytes while the limit counts characters; the two compare directly because
        // "Q" takes one byte in UTF-8.
        Assert.All(asides, f => Assert.True(new FileInfo(f).Length <= JsonFileStore.MaxAsideChars));
        Assert.True(store.Flush());
        // A main file this small proves that none of the big texts ended up inside the store.
        Assert.True(new FileInfo(MainFile).Length < 1000);
    }

    /// <summary>
    /// The two values must differ, because a flush without changes does not rotate and would leave
    /// no "old" in the backup.
    /// </summary>
    private void WriteTwoRounds()
    {
        var store = JsonFileStore.Open(dir, log);
        store.SetString("a", "old");
        Assert.True(store.Flush());
        store.SetString("a", "new");
        Assert.True(store.Flush());
    }

    /// <summary>A small file system of its own over the test folder (the test runs as root, so permissions alone cannot refuse a write).</summary>
    private sealed class SmallMount(string path) : IDisposable
    {
        /// <summary>
        /// A refused mount does not return null: the assertion in Run fails the test, so the body
        /// never runs on the ordinary disk.
        /// </summary>
        public static SmallMount Try(string path, string options)
        {
            Directory.CreateDirectory(path);
            Run("mount", "-t", "tmpfs", "-o", options, "tmpfs", path);
            return new SmallMount(path);
        }

        public void MakeReadOnly() => Run("mount", "-o", "remount,ro", path);

        public void Dispose() => Run("umount", path);

        private static void Run(string file, params string[] args)
        {
            var info = new ProcessStartInfo(file) { RedirectStandardError = true };
            foreach (var a in args)
            {
                info.ArgumentList.Add(a);
            }

            using var p = Process.Start(info)!;
            // Standard error is drained before waiting, since a child that fills the pipe would
            // block and never exit.
            var error = p.StandardError.ReadToEnd();
            p.WaitForExit();
            Assert.True(p.ExitCode == 0, $"{file} {string.Join(' ', args)}: {error}");
        }
    }
}
