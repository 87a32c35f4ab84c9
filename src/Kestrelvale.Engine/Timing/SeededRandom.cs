namespace Kestrelvale.Engine.Timing;

/// <summary>Seeded uniform generator.</summary>
public sealed class SeededRandom : IRandomSource
{
    // 2^24 + 1 equally spaced points make both 0 and 1 reachable with float precision.
    private const int Steps = 1 << 24;
    private readonly Random random;

    public SeededRandom(int seed) : this(new Random(seed))
    {
    }

    public SeededRandom() : this(Random.Shared.Next())
    {
    }

    /// <summary>Draws from a given source of integers (tests pass one that names the ends).</summary>
    public SeededRandom(Random source) => random = source;

    public float value => random.Next(Steps + 1) / (float)Steps;

    public float Range(float min, float max)
    {
        var t = random.Next(Steps + 1);
        if (t == Steps)
        {
            return max;
        }

        return min + ((max - min) * (t / (float)Steps));
    }

    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : random.Next(min, maxExclusive);
}
