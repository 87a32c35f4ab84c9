using Kestrelvale.Content.Audio.Dsp;
using Kestrelvale.Engine.Audio;

namespace Kestrelvale.Content.Audio.Effects;

/// <summary>
/// Strikes landing on enemies: a short crack for the edge meeting the body, a thump for its weight,
/// then a smooth exponential decay. Every layer dies away well inside its span, so nothing stops on a
/// step however often the hit repeats.
/// </summary>
internal static class HitSounds
{
    /// <summary>An ordinary hit; <paramref name="variant"/> changes the weight, so repeated hits do not drone.</summary>
    public static AudioClip EnemyHit(string name, int variant)
    {
        var b = Layer.Buffer(0.3);
        var noise = new Noise(name);
        switch (variant)
        {
            case 0:
                Crack(b, 2600, 1.0, ref noise);
                Layer.Tone(b, 0, 0.3, Shape.Sine, Env.Glide(190, 62, 0.03), Env.Perc(0.001, 0.05), 1.0);
                Layer.Noise(b, 0, 0.3, NoiseFilter.LowPass, Env.Glide(1800, 500, 0.03), 0.7, Env.Perc(0.001, 0.04), 0.7, ref noise);
                break;
            case 1:
                // the slicing variant: brighter and thinner, with a longer hiss of the cut
                Crack(b, 3800, 0.45, ref noise);
                Layer.Tone(b, 0, 0.3, Shape.Sine, Env.Glide(240, 90, 0.03), Env.Perc(0.001, 0.055), 0.7);
                Layer.Noise(b, 0, 0.3, NoiseFilter.BandPass, Env.Glide(2500, 1400, 0.05), 1.4, Env.Perc(0.002, 0.075), 0.9, ref noise);
                break;
            default:
                Crack(b, 1800, 0.9, ref noise);
                Layer.Tone(b, 0, 0.3, Shape.Sine, Env.Glide(150, 50, 0.04), Env.Perc(0.001, 0.06), 1.0);
                Layer.Noise(b, 0, 0.3, NoiseFilter.LowPass, Env.Glide(1500, 400, 0.04), 0.7, Env.Perc(0.001, 0.05), 0.8, ref noise);
                break;
        }

        return Effect.Finish(name, b, SoundKind.Hit);
    }

    /// <summary>A sword-wave hit: a crack and a zap that falls into a boom.</summary>
    public static AudioClip SkillHit(string name)
    {
        var b = Layer.Buffer(0.55);
        var noise = new Noise(name);
        Crack(b, 3000, 0.8, ref noise);
        Layer.Noise(b, 0, 0.55, NoiseFilter.BandPass, Env.Glide(4200, 700, 0.06), 2.0, Env.Perc(0.001, 0.07), 1.0, ref noise);
        var zap = Layer.Buffer(0.55);
        Layer.Tone(zap, 0, 0.45, Shape.Square, Env.Glide(1100, 180, 0.05), Env.Perc(0.001, 0.055), 0.45);
        Effect.MixFiltered(b, zap, Biquad.LowPass(3000, 0.8));
        Layer.Tone(b, 0, 0.55, Shape.Sine, Env.Glide(130, 42, 0.06), Env.Perc(0.001, 0.09), 0.9);
        return Effect.Finish(name, b, SoundKind.Hit, 0.15, 0.4);
    }

    /// <summary>
    /// A critical hit: a bright crack, a heavy blow under it and the blade ringing for about a quarter
    /// of a second, its partials fading one after another into a smooth tail.
    /// </summary>
    public static AudioClip Critical(string name)
    {
        var b = Layer.Buffer(0.5);
        var noise = new Noise(name);
        Crack(b, 3200, 1.0, ref noise);
        Layer.Tone(b, 0, 0.45, Shape.Sine, Env.Glide(170, 48, 0.04), Env.Perc(0.001, 0.07), 1.0);
        Layer.Noise(b, 0, 0.35, NoiseFilter.LowPass, Env.Glide(2400, 600, 0.04), 0.7, Env.Perc(0.001, 0.05), 0.6, ref noise);

        Layer.Metal(b, 0.002, 0.48, 1180, [1, 2.41, 3.93], 0.075, 0.25);
        return Effect.Finish(name, b, SoundKind.Hit, 0.1, 0.4);
    }

    /// <summary>An area hit: a ground-shaking slam with debris.</summary>
    public static AudioClip Center(string name)
    {
        var b = Layer.Buffer(0.9);
        var noise = new Noise(name);
        Crack(b, 2200, 0.9, ref noise);
        Layer.Tone(b, 0, 0.9, Shape.Sine, Env.Glide(115, 34, 0.08), Env.Perc(0.002, 0.18), 1.0);
        Layer.Noise(b, 0, 0.9, NoiseFilter.LowPass, Env.Glide(2600, 300, 0.1), 0.7, Env.Perc(0.001, 0.13), 0.9, ref noise);
        Layer.Noise(b, 0.01, 0.2, NoiseFilter.BandPass, Env.Constant(3000), 0.9, Env.Perc(0.001, 0.025), 0.5, ref noise);
        return Effect.Finish(name, b, SoundKind.Hit, 0.12, 0.5);
    }

    /// <summary>The edge meeting the body: a few milliseconds of bright noise over <paramref name="corner"/> Hz.</summary>
    private static void Crack(double[] buffer, double corner, double amp, ref Noise noise) =>
        Layer.Noise(buffer, 0, 0.03, NoiseFilter.HighPass, Env.Constant(corner), 0.7, Env.Perc(0.0003, 0.003), amp, ref noise);
}
