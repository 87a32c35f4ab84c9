namespace Kestrelvale.Content.Art.Drawing;

/// <summary>
/// A small deterministic generator (SplitMix64) seeded from a family name and a number, so a model's
/// details depend only on what it is and never on the order in which models are drawn.
/// </summary>
public struct ItemRandom
{
    private ulong state;

    public ItemRandom(string family, int number)
    {
        ulong h = 1469598103934665603UL;
        foreach (var c in family)
        {
            h = (h ^ c) * 1099511628211UL;
        }

        state = h ^ ((ulong)(uint)number * 0x9E3779B97F4A7C15UL);
        Next();
    }

    public ulong Next()
    {
        state += 0x9E3779B97F4A7C15UL;
        var z = state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>A float in [0, 1).</summary>
    public float Unit() => (Next() >> 40) / (float)(1UL << 24);

    public float Range(float min, float max) => min + ((max - min) * Unit());

    /// <summary>An integer in [0, count).</summary>
    public int Pick(int count) => (int)(Next() % (ulong)count);
}
