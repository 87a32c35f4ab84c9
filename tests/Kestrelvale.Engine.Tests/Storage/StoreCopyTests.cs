/*
 * Checks KeepCopy, which writes the store's current values to a labelled file beside the main one
 * and returns its path, or null when it cannot. The tests look at three things: what a copy
 * contains, which older copies are pruned when a new one is made, and what happens when the folder
 * is unusable. The folder exists before a store opens, and Dispose needs a directory to be there
 * at the end.
 */
using Kestrelvale.Engine.Storage;

namespace Kestrelvale.Engine.Tests.Storage;

/// <summary>A copy of the store kept beside it before something replaces the whole save.</summary>
public sealed class StoreCopyTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("kv-copy-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void A_copy_holds_the_values_of_the_moment_opens_as_a_store_and_never_replaces_an_earlier_one()
    {
        var store = JsonFileStore.Open(dir);
        store.SetString("a", "flushed");
        Assert.True(store.Flush());
        store.SetString("a", "in memory");

        // Memory and disk differ here on purpose: the copy must take "in memory", while the main
        // file keeps "flushed".
        var first = store.KeepCopy("before-load");
        store.SetString("a", "later");
        var second = store.KeepCopy("before-load");

        Assert.NotNull(first);
        Assert.NotEqual(first, second);
        Assert.StartsWith(Path.Combine(dir, "store.json.before-load-"), first);
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
        var restored = Directory.CreateTempSubdirectory("kv-copy-restored-").FullName;
        try
        {
            // The copy takes the main file's name in a folder without a backup, so the value read
            // next can come from nowhere else.
            File.Copy(first, Path.Combine(restored, JsonFileStore.FileName));
            Assert.Equal("in memory", JsonFileStore.Open(restored).GetString("a"));
        }
        finally
        {
            Directory.Delete(restored, recursive: true);
        }

        Assert.Equal("flushed", JsonFileStore.Open(dir).GetString("a")); // keeping a copy is not a flush
    }

    [Fact]
    public void Only_the_newest_copies_of_a_label_stay_and_nothing_else_is_touched()
    {
        var store = JsonFileStore.Open(dir);
        store.SetString("a", "0");
        Assert.True(store.Flush());
        store.SetString("a", "1");
        Assert.True(store.Flush());
        // The first name shares the label and carries the oldest stamp, so it must be pruned; the
        // second has another label and the third no stamp, so both must stay.
        string[] others = ["store.json.before-load-20200101-000000", "store.json.other-20200101-000000", "store.json.before-load-notes.txt"];
        foreach (var name in others)
        {
            File.WriteAllText(Path.Combine(dir, name), "x");
        }

        // copies within one second are told apart by their counter, "-10" coming after "-9"
        var kept = Enumerable.Range(0, 11).Select(_ => store.KeepCopy("before-load")!).ToList();

        // The "2" in the pattern matches the first digit of the year and so leaves out the notes
        // file. Eleven new copies and the one from 2020 compete for the places.
        var left = Directory.GetFiles(dir, "store.json.before-load-2*").Order().ToList();
        Assert.Equal(JsonFileStore.MaxWholeCopies, left.Count);
        // Sorted as plain text, "-10" would come before "-9" and a newest copy could be deleted in
        // place of an older one.
        Assert.Contains(kept[^1], left);
        Assert.Contains(kept[^2], left);
        Assert.DoesNotContain(Path.Combine(dir, others[0]), left);
        Assert.True(File.Exists(Path.Combine(dir, others[1])));
        Assert.True(File.Exists(Path.Combine(dir, others[2])));
        Assert.Equal("1", JsonFileStore.Open(dir).GetString("a"));
        Assert.True(File.Exists(store.BackupPath));
    }

    [Fact]
    public void A_copy_that_cannot_be_written_is_reported_as_none()
    {
        var store = JsonFileStore.Open(dir);
        Directory.Delete(dir, recursive: true);
        File.WriteAllText(dir, "a file where the folder was");
        try
        {
            Assert.Null(store.KeepCopy("before-load"));
        }
        finally
        {
            // Runs even when the assertion fails, since Dispose would otherwise meet a file where
            // it deletes a directory.
            File.Delete(dir);
            Directory.CreateDirectory(dir);
        }
    }
}
