using System.Numerics;
using Kestrelvale.Content.Art;
using Kestrelvale.Desktop.Platform;

namespace Kestrelvale.Desktop.Tests;

public sealed class PictureFileCacheTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("kestrelvale-picture-cache-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    private static KeptPicture Picture(int width = 3, int height = 2) =>
        new(width, height, [.. Enumerable.Range(0, width * height * 4).Select(i => (byte)(i * 7))], new Vector2(0.3f, 0.8f));

    [Fact]
    public async Task A_kept_picture_comes_back_in_a_later_run_with_its_size_and_pivot()
    {
        var picture = Picture();
        var cache = PictureFileCache.Open(root, "v1")!;
        cache.Save("Maps/1/Flat/960", picture);
        await cache.Written;

        var back = PictureFileCache.Open(root, "v1")!.TryLoad("Maps/1/Flat/960");

        Assert.NotNull(back);
        Assert.Equal((picture.Width, picture.Height, picture.Pivot), (back.Width, back.Height, back.Pivot));
        Assert.Equal(picture.Rgba, back.Rgba);
        Assert.Null(cache.TryLoad("Maps/1/Flat/480")); // never kept
        Assert.Equal((true, false), (cache.Contains("Maps/1/Flat/960"), cache.Contains("Maps/1/Flat/480")));
    }

    public static TheoryData<string> Damage() => ["cut short", "one pixel changed", "longer", "another format", "a larger size claimed", "another picture's file"];

    [Theory]
    [MemberData(nameof(Damage))]
    public async Task A_damaged_or_foreign_file_reads_as_missing(string damage)
    {
        var cache = PictureFileCache.Open(root, "v1")!;
        cache.Save("Effects/Spark/0", Picture());
        cache.Save("Effects/Spark/1", Picture(2, 2));
        await cache.Written;
        var folder = Path.Combine(root, "pictures-v1");
        var file = Directory.GetFiles(folder, "Effects_Spark_0-*").Single();
        var other = Directory.GetFiles(folder, "Effects_Spark_1-*").Single();
        var bytes = File.ReadAllBytes(file);
        switch (damage)
        {
            case "cut short": bytes = bytes[..^5]; break;
            case "one pixel changed": bytes[^3] ^= 0x10; break;
            case "longer": bytes = [.. bytes, 0]; break;
            case "another format": bytes[0] ^= 0xFF; break;
            case "a larger size claimed": bytes[4] = 4; break;
            default: bytes = File.ReadAllBytes(other); break; // a name's file holding another name's picture
        }

        File.WriteAllBytes(file, bytes);

        Assert.Null(cache.TryLoad("Effects/Spark/0"));
        Assert.NotNull(cache.TryLoad("Effects/Spark/1"));
    }

    [Fact]
    public async Task Opening_a_version_removes_the_others_and_leaves_the_sounds()
    {
        var old = PictureFileCache.Open(root, "v1")!;
        old.Save("Atlases/UI", Picture());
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
        var cache = PictureFileCache.Open(root, "v1")!;
        cache.Save("a/b", Picture(1, 1));
        cache.Save("a_b", Picture(2, 1));
        await cache.Written;

        Assert.Equal(1, cache.TryLoad("a/b")!.Width);
        Assert.Equal(2, cache.TryLoad("a_b")!.Width);
    }
}
