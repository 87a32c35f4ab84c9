using Kestrelvale.Content.Audio.Dsp;
using Kestrelvale.Engine.Audio;

namespace Kestrelvale.Content.Audio.Effects;

/// <summary>Strikes landing on enemies: a thump for the body and a crack for the edge.</summary>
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
                Layer.Tone(b, 0, 0.25, Shape.Sine, Env.Glide(190, 60, 0.03), Env.Perc(0.001, 0.06), 1.0);
                Layer.Noise(b, 0, 0.08, NoiseFilter.BandPass, Env.Constant(1800), 0.8, Env.Perc(0.0005, 0.025), 0.9, ref noise);
                Layer.Noise(b, 0, 0.2, NoiseFilter.LowPass, Env.Constant(600), 0.7, Env.Perc(0.001, 0.06), 0.6, ref noise);
                break;
            case 1:
                // the slicing variant: brighter, thinner (the game also plays it a little softer)
                Layer.Tone(b, 0, 0.2, Shape.Sine, Env.Glide(240, 85, 0.025), Env.Perc(0.001, 0.045), 0.8);
                Layer.Noise(b, 0, 0.12, NoiseFilter.BandPass, Env.Glide(5200, 2500, 0.03), 1.2, Env.Perc(0.0005, 0.035), 1.0, ref noise);
                break;
            default:
                Layer.Tone(b, 0, 0.28, Shape.Sine, Env.Glide(150, 48, 0.05), Env.Perc(0.001, 0.08), 1.0);
                Layer.Noise(b, 0, 0.25, NoiseFilter.LowPass, Env.Glide(2000, 500, 0.04), 0.7, Env.Perc(0.001, 0.09), 0.8, ref noise);
                Layer.Noise(b, 0, 0.06, NoiseFilter.BandPass, Env.Constant(1200), 1.0, Env.Perc(0.0005, 0.02), 0.7, ref noise);
                break;
        }

        return Effect.Finish(name, b, SoundKind.Hit);
    }

    /// <summary>A sword-wave hit: a zap that falls into a boom.</summary>
    public static AudioClip SkillHit(string name)
    {
        var b = Layer.Buffer(0.55);
        var noise = new Noise(name);
        Layer.Noise(b, 0, 0.4, NoiseFilter.BandPass, Env.Glide(4200, 700, 0.06), 2.0, Env.Perc(0.001, 0.1), 1.0, ref noise);
        var zap = Layer.Buffer(0.55);
        Layer.Tone(zap, 0, 0.35, Shape.Square, Env.Glide(1100, 180, 0.05), Env.Perc(0.001, 0.07), 0.45);
        Effect.MixFiltered(b, zap, Biquad.LowPass(3000, 0.8));
        Layer.Tone(b, 0, 0.45, Shape.Sine, Env.Glide(130, 42, 0.06), Env.Perc(0.001, 0.12), 0.9);
        return Effect.Finish(name, b, SoundKind.Hit, 0.15, 0.4);
    }

    /// <summary>A critical hit: a bright crack, the blade ringing, a heavy body blow under it.</summary>
    public static AudioClip Critical(string name)
    {
        var b = Layer.Buffer(0.7);
        var noise = new Noise(name);
        Layer.Noise(b, 0, 0.08, NoiseFilter.HighPass, Env.Constant(2500), 0.7, Env.Perc(0.0005, 0.018), 1.0, ref noise);
        Layer.Metal(b, 0, 0.6, 1250, [1, 2.42, 3.91, 5.33, 7.12], 0.22, 0.3);
        Layer.Tone(b, 0, 0.4, Shape.Sine, Env.Glide(170, 45, 0.04), Env.Perc(0.001, 0.11), 1.0);
        Layer.Noise(b, 0, 0.3, NoiseFilter.LowPass, Env.Constant(900), 0.7, Env.Perc(0.001, 0.08), 0.6, ref noise);
        return Effect.Finish(name, b, SoundKind.Hit, 0.12, 0.4);
    }

    /// <summary>An area hit: a ground-shaking slam with debris.</summary>
    public static AudioClip Center(string name)
    {
        var b = Layer.Buffer(0.9);
        var noise = new Noise(name);
        Layer.Tone(b, 0, 0.8, Shape.Sine, Env.Glide(115, 34, 0.08), Env.Perc(0.002, 0.24), 1.0);
        Layer.Noise(b, 0, 0.7, NoiseFilter.LowPass, Env.Glide(2600, 300, 0.1), 0.7, Env.Perc(0.001, 0.18), 0.9, ref noise);
        Layer.Noise(b, 0.01, 0.15, NoiseFilter.BandPass, Env.Constant(3000), 0.9, Env.Perc(0.001, 0.03), 0.5, ref noise);
        return Effect.Finish(name, b, SoundKind.Hit, 0.2, 0.5);
    }
}
