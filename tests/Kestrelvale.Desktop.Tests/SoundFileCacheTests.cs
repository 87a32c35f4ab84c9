/*
 * Tests SoundFileCache against real files in a temporary directory. They write clips through one
 * cache object and read them back, often through another opened on the same root, so what is
 * checked is what reached the disk. The cache keeps its files in a folder named after the version,
 * and the tests look into that folder to damage, date and measure files.
 */
using Kestrelvale.Desktop.Platform;
using Kestrelvale.Engine.Audio;

namespace Kestrelvale.Desktop.Tests;

public sealed class SoundFileCacheTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so tests never share a root, and
    /// Dispose removes it with whatever the cache left there.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("kestrelvale-sound-cache-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void A_kept_clip_comes_back_with_its_takes_and_layout()
    {
        var clip = new AudioClip("attackSounds/0", [0.1f, -0.2f, 0.3f, -0.4f], channels: 2, frequency: 22050);
        clip.SetTakes([new AudioClip("attackSounds/0~1", [0.5f, 0.25f], channels: 2, frequency: 22050)]);
        SoundFileCache.Open(root, "v1")!.Save(clip);

        // A second cache object does the loading, so the clip cannot come from fields of the one
        // that saved it.
        var back = SoundFileCache.Open(root, "v1")!.TryLoad("attackSounds/0");

        Assert.NotNull(back);
        Assert.Equal((2, 22050), (back.channels, back.frequency));
        Assert.Equal(clip.Samples, back.Samples);
        // The clip itself is take 0 and the ones given to SetTakes follow, which is why the added
        // take is found at index 1.
        Assert.Equal(["attackSounds/0", "attackSounds/0~1"], back.takes.Select(t => t.name));
        Assert.Equal(clip.takes[1].Samples, back.takes[1].Samples);
    }

    [Fact]
    public void A_damaged_or_foreign_file_reads_as_missing_and_another_version_is_removed()
    {
        var cache = SoundFileCache.Open(root, "v1")!;
        cache.Save(new AudioClip("dieSound", new float[1000]));
        var file = Directory.GetFiles(Path.Combine(root, "sounds-v1")).Single();
        var bytes = File.ReadAllBytes(file);
        File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]); // cut short, as a full disk leaves it

        Assert.Null(cache.TryLoad("dieSound"));
        Assert.Null(cache.TryLoad("homeBgm")); // never kept

        SoundFileCache.Open(root, "v2");
        Assert.False(Directory.Exists(Path.Combine(root, "sounds-v1")));
    }

    [Fact]
    public void Past_the_cap_the_clips_unused_longest_go_first_and_never_one_this_run_relies_on()
    {
        string[] names = ["homeBgm", "bossBattleBgm", "dieSound", "healingSound"];
        var first = SoundFileCache.Open(root, "v1")!;
        foreach (var name in names)
        {
            first.Save(new AudioClip(name, new float[10_000]));
        }

        var folder = Path.Combine(root, "sounds-v1");
        foreach (var (name, daysAgo) in names.Zip([4, 3, 2, 1]))
        {
            // The clips were written moments apart, so their write times are set 4, 3, 2 and 1
            // days back to give a clear order of last use.
            File.SetLastWriteTimeUtc(Directory.GetFiles(folder, name + "*").Single(), DateTime.UtcNow.AddDays(-daysAgo));
        }

        var cap = FolderBytes(folder) + 100; // four clips' worth
        var cache = SoundFileCache.Open(root, "v1", cap)!;
        Assert.NotNull(cache.TryLoad("homeBgm")); // the oldest two are this run's: one read, one found kept
        Assert.True(cache.Contains("bossBattleBgm"));
        cache.Save(new AudioClip("resultSound", new float[10_000]));

        Assert.True(FolderBytes(folder) <= cap, $"{FolderBytes(folder)} bytes over a cap of {cap}");
        string[] after = [.. names, "resultSound"];
        // Saving the fifth clip passes the cap. homeBgm and bossBattleBgm are oldest but were used
        // through this cache object, so dieSound, the next oldest, is the one to go.
        Assert.Equal([true, true, false, true, true], after.Select(name => cache.TryLoad(name) is not null));
    }

    private static long FolderBytes(string folder) => Directory.GetFiles(folder).Sum(f => new FileInfo(f).Length);
}
