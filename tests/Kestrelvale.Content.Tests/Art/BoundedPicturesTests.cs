using Kestrelvale.Content.Art;

namespace Kestrelvale.Content.Tests.Art;

public class BoundedPicturesTests
{
    private sealed record Picture(string Name, long Bytes);

    [Fact]
    public void Past_the_budget_the_pictures_used_longest_ago_go_and_are_made_again_when_asked_for()
    {
        var pictures = new BoundedPictures(budget: 100);
        var made = new List<string>();
        Picture Get(string name, long bytes) => pictures.GetOrMake(name, () =>
        {
            made.Add(name);
            return new Picture(name, bytes);
        }, p => p.Bytes);

        var a = Get("a", 40);
        Get("b", 40);
        Assert.Same(a, Get("a", 40)); // a is now the latest used, b the oldest
        Get("c", 40);

        Assert.Equal((2, 80L), pictures.Usage);
        Assert.Same(a, Get("a", 40));
        Get("b", 40);
        Assert.Equal(["a", "b", "c", "b"], made);
    }

    [Fact]
    public void A_picture_larger_than_the_budget_is_still_kept_until_the_next_one()
    {
        var pictures = new BoundedPictures(budget: 10);
        var big = pictures.GetOrMake("big", () => new Picture("big", 50), p => p.Bytes);

        Assert.Same(big, pictures.GetOrMake("big", () => new Picture("big", 50), p => p.Bytes));
        pictures.GetOrMake("small", () => new Picture("small", 5), p => p.Bytes);
        Assert.Equal((1, 5L), pictures.Usage);
    }

    [Fact]
    public void Threads_asking_for_one_name_at_once_share_one_making()
    {
        var pictures = new BoundedPictures(budget: 1000);
        var makings = 0;
        var got = new Picture[16];
        Parallel.For(0, got.Length, i => got[i] = pictures.GetOrMake("x", () =>
        {
            Interlocked.Increment(ref makings);
            Thread.Sleep(20);
            return new Picture("x", 1);
        }, p => p.Bytes));

        Assert.Equal(1, makings);
        Assert.All(got, p => Assert.Same(got[0], p));
    }
}
