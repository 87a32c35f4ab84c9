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
            File.Delete(dir);
            Directory.CreateDirectory(dir);
        }
    }
}
