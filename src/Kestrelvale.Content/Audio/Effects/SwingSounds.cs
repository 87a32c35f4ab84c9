using Kestrelvale.Content.Audio.Dsp;
using Kestrelvale.Engine.Audio;

namespace Kestrelvale.Content.Audio.Effects;

/// <summary>
/// The sword cutting air. The four swings differ in direction of the sweep, length and weight, so that
/// the alternating attack numbers are heard as different strokes.
/// </summary>
internal static class SwingSounds
{
    /// <summary>Swing 1: a quick, rising flick with a hint of blade ring.</summary>
    public static AudioClip Flick(string name)
    {
        var b = Layer.Buffer(0.26);
        var noise = new Noise(name);
        Layer.Noise(b, 0, 0.22, NoiseFilter.BandPass, Env.Line(900, 4500, 0.2), 1.8, Env.Swell(0.12, 0.22), 1.0, ref noise);
        Layer.Metal(b, 0.09, 0.17, 2600, [1, 1.48, 2.11], 0.05, 0.05);
        return Effect.Finish(name, b, SoundKind.Swing);
    }

    /// <summary>Swing 2: a falling cut, longer and darker.</summary>
    public static AudioClip Cut(string name)
    {
        var b = Layer.Buffer(0.34);
        var noise = new Noise(name);
        Layer.Noise(b, 0, 0.3, NoiseFilter.BandPass, Env.Glide(3800, 650, 0.12), 1.4, Env.Swell(0.09, 0.3), 1.0, ref noise);
        return Effect.Finish(name, b, SoundKind.Swing);
    }

    /// <summary>Swing 3: a back-and-forth double swish.</summary>
    public static AudioClip Double(string name)
    {
        var b = Layer.Buffer(0.36);
        var noise = new Noise(name);
        Layer.Noise(b, 0, 0.15, NoiseFilter.BandPass, Env.Line(1500, 3800, 0.14), 2.0, Env.Swell(0.07, 0.15), 0.85, ref noise);
        Layer.Noise(b, 0.12, 0.2, NoiseFilter.BandPass, Env.Line(2800, 1200, 0.2), 2.0, Env.Swell(0.08, 0.2), 1.0, ref noise);
        Layer.Metal(b, 0.2, 0.15, 3100, [1, 1.52, 2.3], 0.04, 0.04);
        return Effect.Finish(name, b, SoundKind.Swing);
    }

    /// <summary>Swing 4: a heavy overhead whoosh with a low body.</summary>
    public static AudioClip Heavy(string name)
    {
        var b = Layer.Buffer(0.46);
        var noise = new Noise(name);
        Func<double, double> hump = t => 500 + 1500 * Math.Sin(Math.PI * Math.Clamp(t / 0.42, 0, 1));
        Layer.Noise(b, 0, 0.42, NoiseFilter.BandPass, hump, 1.1, Env.Swell(0.19, 0.42), 1.0, ref noise);
        Layer.Noise(b, 0, 0.42, NoiseFilter.LowPass, Env.Constant(260), 0.8, Env.Swell(0.2, 0.42), 0.9, ref noise);
        return Effect.Finish(name, b, SoundKind.Swing);
    }

    /// <summary>
    /// The sword wave leaving the blade: a resonant sweep that climbs, a rising energy tone and a
    /// shimmer, longer and brighter than any swing.
    /// </summary>
    public static AudioClip SwordWave(string name)
    {
        var b = Layer.Buffer(1.1);
        var noise = new Noise(name);
        Layer.Noise(b, 0, 0.8, NoiseFilter.BandPass, Env.Glide(600, 5200, 0.25), 3.0, Env.Swell(0.22, 0.8), 1.0, ref noise);
        var energy = Layer.Buffer(1.1);
        var climb = Env.Glide(110, 440, 0.15);
        for (var d = -1; d <= 1; d++)
        {
            var detune = 1 + d * 0.006;
            Layer.Tone(energy, 0, 0.75, Shape.Saw, t => climb(t) * detune, Env.Swell(0.18, 0.75), 0.22);
        }

        Effect.MixFiltered(b, energy, Biquad.LowPass(2400, 1.2));
        Layer.Tone(b, 0.05, 0.7, Shape.Sine, t => 1760 + 40 * Math.Sin(2 * Math.PI * 9 * t), Env.Swell(0.25, 0.7), 0.08);
        return Effect.Finish(name, b, SoundKind.Swing, 0.3, 0.6);
    }
}
