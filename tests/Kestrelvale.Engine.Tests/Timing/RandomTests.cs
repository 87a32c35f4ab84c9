/*
 * Checks the ranges of SeededRandom and that equal seeds give equal draws. EdgeRandom stands in as
 * the source to force the extreme draws that chance would hardly ever produce.
 */
using Kestrelvale.Engine.Timing;

namespace Kestrelvale.Engine.Tests.Timing;

public class RandomTests
{
    /// <summary>A source that always answers the lowest or the highest allowed integer.</summary>
    private sealed class EdgeRandom(bool high) : Random
    {
        /// <summary>
        /// The upper bound of Next is exclusive, so the highest answer is one below it.
        /// </summary>
        public override int Next(int maxValue) => high ? maxValue - 1 : 0;

        public override int Next(int minValue, int maxValue) => high ? maxValue - 1 : minValue;
    }

    [Theory]
    [InlineData(false, 0f, 100f, 0f)]
    [InlineData(true, 0f, 100f, 100f)]
    [InlineData(true, -3.5f, 7.25f, 7.25f)]
    [InlineData(false, -3.5f, 7.25f, -3.5f)]
    public void Float_draws_reach_both_ends(bool high, float min, float max, float expected)
    {
        // The ends are reached only if the float is derived from one of the overridden integer
        // draws.
        Assert.Equal(expected, new SeededRandom(new EdgeRandom(high)).Range(min, max));
    }

    [Fact]
    public void Draws_stay_in_range_and_repeat_with_the_seed()
    {
        var a = new SeededRandom(7);
        var b = new SeededRandom(7);
        for (var i = 0; i < 10_000; i++)
        {
            var x = a.Range(1f, 2f);
            Assert.InRange(x, 1f, 2f);
            // Both generators must draw in the same order, or their sequences drift apart.
            Assert.Equal(x, b.Range(1f, 2f));
            var n = a.Range(1, 18);
            // Integer ranges exclude the upper bound, unlike the float ranges above: Range(1, 18)
            // gives 1 to 17.
            Assert.InRange(n, 1, 17);
            Assert.Equal(n, b.Range(1, 18));
        }
    }
}
