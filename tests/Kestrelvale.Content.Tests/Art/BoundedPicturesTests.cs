/*
 * Tests the picture cache's budget, its order of eviction and its reuse of pictures that are still
 * referenced elsewhere. Pictures here only state a size, and the list filled by Get logs each
 * making, so a name missing from it means the cache handed out an existing object. Whether a test
 * holds a picture in a local or drops it through Touch decides what may survive GC.Collect, so
 * those choices are part of each test.
 */
using Kestrelvale.Content.Art;

namespace Kestrelvale.Content.Tests.Art;

public class BoundedPicturesTests
{
    /// <summary>
    /// Records compare by value, so a picture made twice would equal the first. The tests therefore
    /// use Assert.Same to prove that it is the same object.
    /// </summary>
    private sealed record Picture(string Name, long Bytes);

    /// <summary>
    /// With a budget of 100, a and b take 80 and c would make 120, so b goes and 80 remain. Asking
    /// for b again makes it a second time.
    /// </summary>
    [Fact]
    public void Past_the_budget_the_pictures_used_longest_ago_go_and_are_made_again_once_nothing_shows_them()
    {
        var pictures = new BoundedPictures(budget: 100);
        var made = new List<string>();
        var a = Get(pictures, made, "a", 40);
        Touch(pictures, made, "b", 40);
        Assert.Same(a, Get(pictures, made, "a", 40)); // a is now the latest used, b the oldest
        Touch(pictures, made, "c", 40);

        Assert.Equal((2, 80L), pictures.Usage);
        Assert.Same(a, Get(pictures, made, "a", 40));
        // An evicted picture can be handed out again while it is still in memory, so b has to be
        // collected before it is asked for.
        GC.Collect();
        Touch(pictures, made, "b", 40);
        Assert.Equal(["a", "b", "c", "b"], made);
    }

    /// <summary>
    /// Only one picture of 40 fits into 50, so b pushes a out. The local keeps a alive through the
    /// collection, and asking for it again puts it back without a making.
    /// </summary>
    [Fact]
    public void A_picture_the_cache_let_go_but_someone_still_shows_is_handed_out_again_not_made_twice()
    {
        var pictures = new BoundedPictures(budget: 50);
        var made = new List<string>();
        var shown = Get(pictures, made, "a", 40);
        Touch(pictures, made, "b", 40);
        Assert.Equal((1, 40L), pictures.Usage); // a is out of the cache

        GC.Collect();
        Assert.Same(shown, Get(pictures, made, "a", 40));
        Assert.Equal(["a", "b"], made);
        Assert.Equal((1, 40L), pictures.Usage); // back in, and b out
    }

    /// <summary>
    /// The budget is far from reached, so only Forget removes pictures here.
    /// </summary>
    [Fact]
    public void Forgotten_pictures_leave_the_budget_one_still_shown_is_found_again_and_the_rest_are_made_anew()
    {
        var pictures = new BoundedPictures(budget: 1000);
        var made = new List<string>();
        var shown = Get(pictures, made, "Maps/1/Sky", 40);
        Touch(pictures, made, "Maps/1/Far", 40);
        Touch(pictures, made, "Maps/12/Sky", 40);

        // The closing slash in the prefix keeps map 12 out of the match, so two names are
        // forgotten and one stays.
        Assert.Equal(2, pictures.Forget(n => n.StartsWith("Maps/1/", StringComparison.Ordinal)));
        Assert.Equal((1, 40L), pictures.Usage);

        GC.Collect();
        Assert.Same(shown, Get(pictures, made, "Maps/1/Sky", 40));
        Touch(pictures, made, "Maps/1/Far", 40);
        Touch(pictures, made, "Maps/12/Sky", 40);
        Assert.Equal(["Maps/1/Sky", "Maps/1/Far", "Maps/12/Sky", "Maps/1/Far"], made);
    }

    /// <summary>
    /// The name is logged inside the factory, which runs only when the cache has nothing to hand
    /// out.
    /// </summary>
    private static Picture Get(BoundedPictures pictures, List<string> made, string name, long bytes) =>
        pictures.GetOrMake(name, () =>
        {
            made.Add(name);
            return new Picture(name, bytes);
        }, p => p.Bytes);

    // asks for a picture and keeps nothing of it, not even in a local of the caller
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void Touch(BoundedPictures pictures, List<string> made, string name, long bytes) => Get(pictures, made, name, bytes);

    /// <summary>
    /// The picture of 50 exceeds the budget of 10 by itself, yet it stays until another arrives;
    /// then only the 5 bytes of the small one count.
    /// </summary>
    [Fact]
    public void A_picture_larger_than_the_budget_is_still_kept_until_the_next_one()
    {
        var pictures = new BoundedPictures(budget: 10);
        var big = pictures.GetOrMake("big", () => new Picture("big", 50), p => p.Bytes);

        Assert.Same(big, pictures.GetOrMake("big", () => new Picture("big", 50), p => p.Bytes));
        pictures.GetOrMake("small", () => new Picture("small", 5), p => p.Bytes);
        Assert.Equal((1, 5L), pictures.Usage);
    }

    /// <summary>
    /// The sleep holds the first making open long enough for other threads to ask for the same name
    /// meanwhile. The counter is atomic so that overlapping makings, if there were any, would all
    /// be counted.
    /// </summary>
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
