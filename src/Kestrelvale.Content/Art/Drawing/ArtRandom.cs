namespace Kestrelvale.Content.Art.Drawing;

/// <summary>
/// A small seeded generator (SplitMix64) for drawing: the same seed gives the same picture on every
/// machine and runtime version, which System.Random does not promise.
/// </summary>
public sealed class ArtRandom
{
    private ulong state;

    public ArtRandom(ulong seed) => state = seed ^ 0x9E3779B97F4A7C15UL;

    /// <summary>A generator seeded by a name (FNV-1a of its characters) and a number.</summary>
    public static ArtRandom For(string name, int number = 0)
    {
        var h = 14695981039346656037UL;
        foreach (var ch in name)
        {
            h = (h ^ ch) * 1099511628211UL;
        }

        return new ArtRandom(h ^ ((ulong)(uint)number * 0xD1B54A32D192ED03UL));
    }

    public ulong NextUInt64()
    {
        var z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>A float in [0, 1).</summary>
    public float Next() => (NextUInt64() >> 40) / (float)(1UL << 24);

    /// <summary>A float in [a, b).</summary>
    public float Range(float a, float b) => a + ((b - a) * Next());

    /// <summary>An integer in [min, maxExclusive).</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : min + (int)(NextUInt64() % (ulong)(maxExclusive - min));

    public bool Chance(float p) => Next() < p;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
