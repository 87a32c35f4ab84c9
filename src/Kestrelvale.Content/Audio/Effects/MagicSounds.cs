/*
 * Builds two one-shot clips the same way: allocate a silent mono buffer, let overlapping Layer
 * calls add into it, then hand the sum to Effect.Finish. The noise generator is made from the clip
 * name and passed by ref, so the random draws of a layer advance it.
 */
using Kestrelvale.Content.Audio.Dsp;
using Kestrelvale.Engine.Audio;

namespace Kestrelvale.Content.Audio.Effects;

/// <summary>Healing and the potions' surge.</summary>
internal static class MagicSounds
{
    /// <summary>Healing: a soft rising arpeggio with a shimmer, gentle next to the battle noise.</summary>
    public static AudioClip Healing(string name)
    {
        var b = Layer.Buffer(1.2);
        var noise = new Noise(name);
        double[] notes = [72, 76, 79, 84, 88];
        var ring = Env.Perc(0.006, 0.3);
        // The fifth note starts at 4 * 0.075 = 0.3 s and lasts 0.9 s, which ends exactly at the
        // 1.2 s buffer; more or later notes would be clipped by Layer.Span.
        for (var i = 0; i < notes.Length; i++)
        {
            var f = Osc.Hz(notes[i]);
            var start = i * 0.075;
            // Tremolo: seven times a second the level swings between 0.75 and 1.25 times the ring.
            Func<double, double> env = t => ring(t) * (1 - 0.25 * Math.Sin(2 * Math.PI * 7 * t));
            Layer.Tone(b, start, 0.9, Shape.Sine, Env.Constant(f), env, 0.28);
            Layer.Tone(b, start, 0.9, Shape.Sine, Env.Constant(f * 2), Env.Perc(0.004, 0.12), 0.06);
        }

        var glitter = Env.Swell(0.4, 1.0);
        Layer.Sparkle(b, 0.05, 1.0, [96, 100, 103, 108], 40, glitter, 0.06, ref noise);
        return Effect.Finish(name, b, SoundKind.Magic, 0.35, 0.6);
    }

    /// <summary>A potion takes hold: bubbles rise, then a bright magical swell.</summary>
    public static AudioClip Potion(string name)
    {
        var b = Layer.Buffer(0.9);
        var noise = new Noise(name);
        // Bubble placement draws from its own generator, so changing the bubble count leaves the
        // noise layer's sequence alone.
        var place = new Noise(name, 1);
        for (var i = 0; i < 11; i++)
        {
            var start = 0.03 * i + 0.02 * place.Unit();
            var baseFreq = 350 + 60 * i + 200 * place.Unit();
            var bubble = 0.035 + 0.015 * place.Unit();
            // The pitch climbs exponentially to 2.2 times its start, for example 350 to 770 Hz.
            Layer.Tone(b, start, bubble, Shape.Sine, t => baseFreq * Math.Pow(2.2, t / bubble), Env.Swell(bubble * 0.3, bubble), 0.45);
        }

        Layer.Noise(b, 0.1, 0.7, NoiseFilter.BandPass, Env.Line(800, 3200, 0.5), 1.5, Env.Swell(0.35, 0.7), 0.6, ref noise);
        Layer.Fm(b, 0.25, 0.6, Osc.Hz(81), 1.5, Env.Constant(0.8), Env.Swell(0.2, 0.6), 0.22);
        Layer.Fm(b, 0.25, 0.6, Osc.Hz(88), 1.5, Env.Constant(0.8), Env.Swell(0.2, 0.6), 0.16);
        return Effect.Finish(name, b, SoundKind.Magic, 0.25, 0.5);
    }
}
