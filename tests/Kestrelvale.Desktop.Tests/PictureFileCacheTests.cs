/*
 * Exercises the on-disk picture cache on a real temporary folder: what is kept comes back, damage
 * reads as missing, and a byte cap decides what goes. Save hands the writing on, so the tests
 * await Written before they look at files or open the folder again. A second Open on the same root
 * plays the part of a later run. Pictures lie in a folder named after the version, such as
 * pictures-v1, which some tests read or change directly behind the cache's back.
 */
using System.Numerics;
using Kestrelvale.Content.Art;
using Kestrelvale.Desktop.Platform;

namespace Kestrelvale.Desktop.Tests;

public sealed class PictureFileCacheTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("kestrelvale-picture-cache-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// The default 3 by 2 picture holds 24 bytes running 0, 7, 14 up to 161, all different, so a
    /// shifted or swapped byte shows up in the comparison.
    /// </summary>
    private static KeptPicture Picture(int width = 3, int height = 2) =>
        new(width, height, [.. Enumerable.Range(0, width * height * 4).Select(i => (byte)(i * 7))], new Vector2(0.3f, 0.8f));

    [Fact]
    public async Task A_kept_picture_comes_back_in_a_later_run_with_its_size_and_pivot()
    {
        var picture = Picture();
        var cache = PictureFileCache.Open(root, "v1")!;
        cache.Save("Maps/1/Flat/960", picture);
        await cache.Written;

        // A newly opened cache has to find the picture on disk, as the instance that saved it is
        // not asked.
        var back = PictureFileCache.Open(root, "v1")!.TryLoad("Maps/1/Flat/960");

        Assert.NotNull(back);
        Assert.Equal((picture.Width, picture.Height, picture.Pivot), (back.Width, back.Height, back.Pivot));
        Assert.Equal(picture.Rgba, back.Rgba);
        Assert.Null(cache.TryLoad("Maps/1/Flat/480")); // never kept
        Assert.Equal(new KeptPictureShape(picture.Width, picture.Height, picture.Pivot), cache.TryShape("Maps/1/Flat/960"));
        Assert.Null(cache.TryShape("Maps/1/Flat/480"));
        Assert.Equal((true, false), (cache.Contains("Maps/1/Flat/960"), cache.Contains("Maps/1/Flat/480")));
    }

    [Fact]
    public async Task A_mostly_clear_picture_is_stored_in_a_fraction_of_its_pixels()
    {
        var pixels = new byte[256 * 256 * 4];
        pixels.AsSpan(40_000, 4_000).Fill(0xC8); // a small mark on a clear field, as most effects are
        var cache = PictureFileCache.Open(root, "v1")!;
        cache.Save("Effects/Glow/0", new KeptPicture(256, 256, pixels, Vector2.Zero));
        await cache.Written;

        // The picture has 262,144 bytes of pixels, so its file must stay under 13,107. Single also
        // checks that one save leaves one file and no temporary one beside it.
        Assert.True(new FileInfo(Directory.GetFiles(Path.Combine(root, "pictures-v1")).Single()).Length < pixels.Length / 20);
        Assert.Equal(pixels, cache.TryLoad("Effects/Glow/0")!.Rgba);
    }

    /// <summary>
    /// Each text picks a branch of the switch in the test below. The last one has no case of its
    /// own and falls to the default, as a newly added text without a case would.
    /// </summary>
    public static TheoryData<string> Damage() => ["cut short", "a stored byte changed", "the last stored byte changed", "longer", "another format", "a larger size claimed", "another picture's file"];

    [Theory]
    [MemberData(nameof(Damage))]
    public async Task A_damaged_or_foreign_file_reads_as_missing(string damage)
    {
        var cache = PictureFileCache.Open(root, "v1")!;
        cache.Save("Effects/Spark/0", Picture());
        // The undamaged neighbour shows that one bad file does not take others with it, and its
        // different size makes it a foreign picture for the last case.
        cache.Save("Effects/Spark/1", Picture(2, 2));
        await cache.Written;
        var folder = Path.Combine(root, "pictures-v1");
        // The file name starts with the picture's name, its slashes turned into underscores,
        // followed by a dash and more; hence the pattern.
        var file = Directory.GetFiles(folder, "Effects_Spark_0-*").Single();
        var other = Directory.GetFiles(folder, "Effects_Spark_1-*").Single();
        var bytes = File.ReadAllBytes(file);
        switch (damage)
        {
            case "cut short": bytes = bytes[..^5]; break;
            case "a stored byte changed": bytes[^30] ^= 0x10; break;
            case "the last stored byte changed": bytes[^1] ^= 0x01; break; // the compressed stream's own checksum
            case "longer": bytes = [.. bytes, 0]; break;
            case "another format": bytes[0] ^= 0xFF; break;
            case "a larger size claimed": bytes[4] = 4; break;
            default: bytes = File.ReadAllBytes(other); break; // a name's file holding another name's picture
        }

        File.WriteAllBytes(file, bytes);

        Assert.Null(cache.TryLoad("Effects/Spark/0"));
        Assert.NotNull(cache.TryLoad("Effects/Spark/1"));

        // whatever its header claimed, once the pixels fail the file no longer vouches for a size
        Assert.Null(cache.TryShape("Effects/Spark/0"));
    }

    [Fact]
    public async Task The_cap_holds_run_after_run_and_never_removes_what_each_start_reads()
    {
        string[] startup = ["Start/1", "Start/2"];
        var first = PictureFileCache.Open(root, "v1")!;
        SaveAll(first, [.. startup, "Fight/00", "Fight/01", "Fight/02"]);
        await first.Written;
        var folder = Path.Combine(root, "pictures-v1");
        var cap = FolderBytes(folder) + 100; // five pictures' worth (noise compresses a few bytes more or less)

        for (var run = 1; run <= 4; run++)
        {
            // The folder starts each run with five pictures, and three more would make eight. To
            // get back under the cap the three fights of the run before have to go, while the two
            // startup pictures stay because this run has just read them.
            var cache = PictureFileCache.Open(root, "v1", cap)!;
            Assert.All(startup, name => Assert.NotNull(cache.TryLoad(name)));
            string[] fights = [.. Enumerable.Range(0, 3).Select(i => $"Fight/{run}{i}")];
            SaveAll(cache, fights);
            await cache.Written;

            Assert.True(FolderBytes(folder) <= cap, $"run {run}: {FolderBytes(folder)} bytes over a cap of {cap}");
            Assert.All([.. startup, .. fights], name => Assert.NotNull(cache.TryLoad(name)));
        }

        Assert.Null(PictureFileCache.Open(root, "v1", cap)!.TryLoad("Fight/00"));
    }

    [Fact]
    public async Task Past_the_cap_the_pictures_read_longest_ago_go_first()
    {
        var first = PictureFileCache.Open(root, "v1")!;
        SaveAll(first, ["Fight/0", "Fight/1", "Fight/2"]);
        await first.Written;
        var folder = Path.Combine(root, "pictures-v1");
        var cap = FolderBytes(folder) + 100;
        // Sorted by name, Fight/0 becomes three days old, Fight/1 two and Fight/2 one.
        foreach (var (file, daysAgo) in Directory.GetFiles(folder).Order().Zip([3, 2, 1]))
        {
            File.SetLastWriteTimeUtc(file, DateTime.UtcNow.AddDays(-daysAgo));
        }

        // This read has to renew the file's age on disk, because another instance does the
        // removing. Fight/1 is then the oldest, and it is the one that goes when Fight/3 makes
        // four pictures under a cap for three.
        Assert.NotNull(PictureFileCache.Open(root, "v1")!.TryLoad("Fight/0")); // the oldest, read by a later run
        var cache = PictureFileCache.Open(root, "v1", cap)!;
        SaveAll(cache, ["Fight/3"]);
        await cache.Written;

        string[] names = ["Fight/0", "Fight/1", "Fight/2", "Fight/3"];
        Assert.Equal([true, false, true, true], names.Select(name => cache.TryLoad(name) is not null));
    }

    [Fact]
    public async Task A_half_file_left_by_a_stopped_run_goes_and_a_fresh_one_stays()
    {
        // The cache is opened before the half files are put in place, so their removal has to come
        // with the later save and not with the opening.
        var cache = PictureFileCache.Open(root, "v1")!;
        var folder = Path.Combine(root, "pictures-v1");
        var stale = Path.Combine(folder, "Maps_2_Far-00000000.kvp.41.tmp");
        var fresh = Path.Combine(folder, "Maps_2_Mid-00000000.kvp.42.tmp");
        File.WriteAllBytes(stale, new byte[100]);
        File.WriteAllBytes(fresh, new byte[100]);
        // Age is what tells the two apart: a temporary file written just now could still belong to
        // a run that is busy writing it.
        File.SetLastWriteTimeUtc(stale, DateTime.UtcNow.AddDays(-1));

        SaveAll(cache, ["Fight/0"]);
        await cache.Written;

        Assert.Equal((false, true), (File.Exists(stale), File.Exists(fresh)));
    }

    private static void SaveAll(PictureFileCache cache, string[] names)
    {
        foreach (var name in names)
        {
            // noise does not compress, so every file is about the same size
            var pixels = new byte[32 * 32 * 4];
            // Seeding by name gives the pictures different noise. String hashes change from one
            // process to the next, so file sizes can shift by a few bytes, which the 100 spare
            // bytes in the caps allow for.
            new Random(name.GetHashCode(StringComparison.Ordinal)).NextBytes(pixels);
            cache.Save(name, new KeptPicture(32, 32, pixels, Vector2.Zero));
        }
    }

    private static long FolderBytes(string folder) => new DirectoryInfo(folder).EnumerateFiles().Sum(f => f.Length);

    [Fact]
    public async Task Opening_a_version_removes_the_others_and_leaves_the_sounds()
    {
        var old = PictureFileCache.Open(root, "v1")!;
        old.Save("Atlases/UI", Picture());
        // The old version's write must be finished first, or it could still be creating files
        // while its folder is removed.
        await old.Written;
        SoundFileCache.Open(root, "s1");

        var cache = PictureFileCache.Open(root, "v2")!;

        Assert.False(Directory.Exists(Path.Combine(root, "pictures-v1")));
        Assert.True(Directory.Exists(Path.Combine(root, "sounds-s1")));
        Assert.Null(cache.TryLoad("Atlases/UI"));
    }

    [Fact]
    public async Task Names_that_differ_only_in_their_separators_never_share_a_file()
    {
        // With slashes turned into underscores both names would read a_b, so the rest of the file
        // name must keep them apart. The widths 1 and 2 tell which picture came back.
        var cache = PictureFileCache.Open(root, "v1")!;
        cache.Save("a/b", Picture(1, 1));
        cache.Save("a_b", Picture(2, 1));
        await cache.Written;

        Assert.Equal(1, cache.TryLoad("a/b")!.Width);
        Assert.Equal(2, cache.TryLoad("a_b")!.Width);
    }
}
