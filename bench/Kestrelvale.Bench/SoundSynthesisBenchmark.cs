using BenchmarkDotNet.Attributes;
using Kestrelvale.Content.Audio;

namespace Kestrelvale.Bench;

/// <summary>How long the synthesized sounds take to make: one effect, one piece, and everything at once as at start-up.</summary>
[MemoryDiagnoser]
public class SoundSynthesisBenchmark
{
    [Benchmark]
    public int AttackSwing() => SoundLibrary.Synthesize("attackSounds/0").samples;

    [Benchmark]
    public int HomeMusic() => SoundLibrary.Synthesize("homeBgm").samples;

    [Benchmark]
    public long EverySoundInParallel()
    {
        var frames = new int[SoundLibrary.Names.Count];
        Parallel.For(0, frames.Length, i => frames[i] = SoundLibrary.Synthesize(SoundLibrary.Names[i]).samples);
        return frames.Sum(f => (long)f);
    }
}
