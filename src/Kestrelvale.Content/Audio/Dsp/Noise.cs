namespace Kestrelvale.Content.Audio.Dsp;

/// <summary>
/// A seeded xorshift generator. Sounds never use the shared game random source, so a clip is the same
/// on every run and every machine.
/// </summary>
internal struct Noise
{
    private ulong state;

    public Noise(ulong seed) => state = seed == 0 ? 0x9E3779B97F4A7C15UL : seed;

    public Noise(string name, int salt = 0) : this(Seed(name) ^ (ulong)(uint)salt * 0x9E3779B97F4A7C15UL)
    {
    }

    /// <summary>Uniform in [-1, 1).</summary>
    public double Next()
    {
        state ^= state << 13;
        state ^= state >> 7;
        state ^= state << 17;
        return (state >> 11) * (2.0 / (1UL << 53)) - 1;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double Unit() => (Next() + 1) * 0.5;

    /// <summary>FNV-1a: stable across processes, unlike <see cref="string.GetHashCode()"/>.</summary>
    public static ulong Seed(string text)
    {
        var hash = 14695981039346656037UL;
        foreach (var c in text)
        {
            hash = (hash ^ c) * 1099511628211UL;
        }

        return hash;
    }
}
