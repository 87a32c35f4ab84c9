/*
 * Exercises the file store against a real folder under the temp path, named with a fresh GUID so
 * that tests never meet each other's files. A test opens a store on that folder, sets values and
 * flushes, then judges the outcome through a second Open or by reading the files directly, so
 * nothing is proved from the first store's memory alone. Dispose deletes the folder and throws
 * when it is missing, so a test that removes it has to put it back.
 */
using Kestrelvale.Engine.Storage;

namespace Kestrelvale.Engine.Tests.Storage;

public sealed class JsonFileStoreTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "kv-store-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private string MainFile => Path.Combine(dir, JsonFileStore.FileName);

    [Fact]
    public void Values_survive_a_flush_and_reopen_and_the_previous_copy_is_kept()
    {
        var store = JsonFileStore.Open(dir);
        Assert.False(File.Exists(MainFile)); // nothing is written before the first flush
        store.SetString("UserInfoDataBase", "AAEAAAD/////");
        store.SetString("한글", "값");
        Assert.True(store.Flush());
        store.SetString("UserInfoDataBase", "second");
        Assert.True(store.Flush());

        var reopened = JsonFileStore.Open(dir);
        Assert.Equal("second", reopened.GetString("UserInfoDataBase"));
        Assert.Equal("값", reopened.GetString("한글"));
        Assert.Equal("", reopened.GetString("missing"));
        // The second flush moved the first round into the backup, so the older value is still
        // readable there.
        Assert.Equal("AAEAAAD/////", JsonFileStore.TryRead(MainFile + ".bak")!["UserInfoDataBase"]);
        Assert.Null(reopened.OpenReport);
        // The exact listing also proves that no temporary file outlives a flush.
        Assert.Equal(["store.json", "store.json.bak"], Directory.GetFiles(dir).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void An_unchanged_save_point_keeps_the_last_different_generation_as_the_backup()
    {
        var store = JsonFileStore.Open(dir);
        store.SetString("a", "first");
        store.Flush();
        store.SetString("a", "second");
        store.Flush();
        store.SetString("a", "second"); // set again to the same value
        Assert.True(store.Flush());
        // If a flush without changes rotated the files, the backup would now hold "second" and the
        // only older generation would be lost.
        Assert.True(JsonFileStore.Open(dir).Flush()); // a later session's first save point, nothing changed
        Assert.Equal("first", JsonFileStore.TryRead(MainFile + ".bak")!["a"]);

        // the file changed behind the store's back: the next save point writes it again
        File.Delete(MainFile);
        // No value has changed since the last flush, so the store has to look at the file itself
        // to know that a write is needed.
        Assert.True(store.Flush());
        Assert.Equal("second", JsonFileStore.TryRead(MainFile)!["a"]);
        File.WriteAllText(MainFile, "{}");
        Assert.True(store.Flush());
        Assert.Equal("second", JsonFileStore.TryRead(MainFile)!["a"]);
    }

    [Fact]
    public void Delete_all_empties_the_store_once_flushed()
    {
        var store = JsonFileStore.Open(dir);
        store.SetString("a", "1");
        store.Flush();
        store.DeleteAll();
        store.Flush();
        Assert.Empty(JsonFileStore.Open(dir).Keys);
    }

    [Theory]
    [InlineData("{\"a\": ")] // torn write
    [InlineData("[1, 2]")] // not an object
    [InlineData("{\"a\": 5}")] // not a string value
    [InlineData("\u0000\u0000\u0000")]
    public void An_unreadable_store_falls_back_to_the_previous_copy_and_is_kept_aside(string damaged)
    {
        var store = JsonFileStore.Open(dir);
        store.SetString("a", "old");
        store.Flush();
        store.SetString("a", "new");
        store.Flush();
        // At this point the main file holds "new" and the backup "old", so reading "old" below can
        // only come from the backup.
        File.WriteAllText(MainFile, damaged);

        var reopened = JsonFileStore.Open(dir);
        Assert.Equal("old", reopened.GetString("a"));
        Assert.True(reopened.OpenReport!.UsedBackup);
        Assert.Equal(damaged, File.ReadAllText(reopened.OpenReport.SetAsidePath!));
    }

    [Fact]
    public void When_both_copies_are_unreadable_the_store_starts_empty_and_loses_no_file()
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(MainFile, "garbage-main");
        File.WriteAllText(MainFile + ".bak", "garbage-bak");

        var store = JsonFileStore.Open(dir);
        Assert.Empty(store.Keys);
        Assert.False(store.OpenReport!.UsedBackup);
        store.SetString("a", "1");
        store.Flush();
        store.Flush();

        // The search covers each file in the folder because the names given to the files set aside
        // are not fixed here; only their contents must survive both flushes.
        var contents = Directory.GetFiles(dir).Select(File.ReadAllText).ToArray();
        Assert.Contains("garbage-main", contents);
        Assert.Contains("garbage-bak", contents);
    }

    [Fact]
    public void A_failing_flush_reports_failure()
    {
        var store = JsonFileStore.Open(dir);
        store.SetString("a", "1");
        // This non-recursive delete works only on an existing, empty folder, so it relies on Open
        // having created it and on SetString writing nothing to disk.
        Directory.Delete(dir);
        File.WriteAllText(dir, "a file where the data folder was"); // nothing can be created in it
        Assert.False(store.Flush());
        // Dispose expects a directory at this path, so the blocking file is swapped back for one.
        File.Delete(dir);
        Directory.CreateDirectory(dir);
    }
}
