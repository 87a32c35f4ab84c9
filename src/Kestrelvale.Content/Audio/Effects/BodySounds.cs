using Kestrelvale.Content.Audio.Dsp;
using Kestrelvale.Engine.Audio;

namespace Kestrelvale.Content.Audio.Effects;

/// <summary>Blows on the swordsman, a boss's attack and a death.</summary>
internal static class BodySounds
{
    /// <summary>The swordsman is hit: a dull thud on the body and a clank of armour.</summary>
    public static AudioClip PlayerHit(string name)
    {
        var b = Layer.Buffer(0.4);
        var noise = new Noise(name);
        Layer.Tone(b, 0, 0.3, Shape.Sine, Env.Glide(150, 58, 0.035), Env.Perc(0.001, 0.07), 1.0);
        Layer.Metal(b, 0.004, 0.35, 690, [1, 1.71, 2.63, 3.55, 4.9], 0.09, 0.35);
        Layer.Noise(b, 0, 0.1, NoiseFilter.BandPass, Env.Constant(2100), 0.9, Env.Perc(0.0005, 0.03), 0.8, ref noise);
        return Effect.Finish(name, b, SoundKind.Body, 0.1, 0.35);
    }

    /// <summary>A boss attacks: a rising growl that breaks into a slam.</summary>
    public static AudioClip BossAttack(string name)
    {
        var b = Layer.Buffer(1.1);
        var noise = new Noise(name);
        var growl = Layer.Buffer(1.1);
        var wobble = new Noise(name, 1);

        // a slowly wandering pitch gives the growl a throat instead of a buzz
        var wander = new double[growl.Length];
        var rough = 0.0;
        for (var i = 0; i < wander.Length; i++)
        {
            rough = rough * 0.999 + wobble.Next() * 0.001;
            wander[i] = 1 + 6 * rough;
        }

        Func<double, double> pitch = t =>
            (62 + 18 * Math.Min(1, t / 0.3)) * wander[Math.Min((int)(t * Osc.Rate), wander.Length - 1)];
        Layer.Tone(growl, 0, 0.55, Shape.Saw, pitch, Env.Swell(0.22, 0.55), 0.6);
        Layer.Tone(growl, 0, 0.55, Shape.Saw, t => pitch(t) * 1.5, Env.Swell(0.22, 0.55), 0.3);
        Effect.Drive(growl, 2.5);
        Effect.MixFiltered(b, growl, Biquad.LowPass(750, 1.0), Biquad.Peak(320, 1.5, 6));
        Layer.Tone(b, 0.24, 0.8, Shape.Sine, Env.Glide(95, 30, 0.09), Env.Perc(0.002, 0.22), 1.0);
        Layer.Noise(b, 0.24, 0.7, NoiseFilter.LowPass, Env.Glide(3000, 250, 0.08), 0.7, Env.Perc(0.001, 0.15), 0.8, ref noise);
        return Effect.Finish(name, b, SoundKind.Body, 0.2, 0.6);
    }

    /// <summary>A fighter falls: a sinking groan and the thud of the body meeting the ground.</summary>
    public static AudioClip Die(string name)
    {
        var b = Layer.Buffer(0.8);
        var noise = new Noise(name);
        var groan = Layer.Buffer(0.8);
        Func<double, double> sink = t => 380 * Math.Pow(0.2, Math.Min(1, t / 0.45)) * (1 + 0.02 * Math.Sin(2 * Math.PI * 11 * t));
        Layer.Tone(groan, 0, 0.5, Shape.Triangle, sink, Env.Perc(0.006, 0.18), 0.7);
        Layer.Tone(groan, 0, 0.5, Shape.Saw, sink, Env.Perc(0.006, 0.12), 0.25);
        Effect.MixFiltered(b, groan, Biquad.LowPass(1600, 0.8));
        Layer.Noise(b, 0, 0.5, NoiseFilter.LowPass, Env.Glide(1600, 350, 0.1), 0.7, Env.Swell(0.04, 0.5), 0.35, ref noise);
        Layer.Tone(b, 0.22, 0.4, Shape.Sine, Env.Glide(95, 40, 0.05), Env.Perc(0.001, 0.09), 0.9);
        Layer.Noise(b, 0.22, 0.3, NoiseFilter.LowPass, Env.Constant(700), 0.7, Env.Perc(0.001, 0.06), 0.6, ref noise);
        return Effect.Finish(name, b, SoundKind.Body, 0.12, 0.4);
    }
}
