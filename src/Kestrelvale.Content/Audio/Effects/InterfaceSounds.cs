using Kestrelvale.Content.Audio.Dsp;
using Kestrelvale.Engine.Audio;

namespace Kestrelvale.Content.Audio.Effects;

/// <summary>Buttons, the result screen and the outcome of upgrades.</summary>
internal static class InterfaceSounds
{
    /// <summary>A short wooden tick: pitched enough to read as a press, short enough to repeat fast.</summary>
    public static AudioClip Button(string name)
    {
        var b = Layer.Buffer(0.09);
        var noise = new Noise(name);
        Layer.Tone(b, 0, 0.09, Shape.Sine, Env.Glide(1500, 950, 0.012), Env.Perc(0.0008, 0.016), 1.0);
        Layer.Tone(b, 0, 0.03, Shape.Sine, Env.Constant(2900), Env.Perc(0.0005, 0.005), 0.3);
        Layer.Noise(b, 0, 0.02, NoiseFilter.BandPass, Env.Constant(3200), 1.2, Env.Perc(0.0005, 0.004), 0.6, ref noise);
        return Effect.Finish(name, b, SoundKind.Interface);
    }

    /// <summary>A bell arpeggio opening into a warm major chord: the battle is over, here is the tally.</summary>
    public static AudioClip Result(string name)
    {
        var b = Layer.Buffer(2.0);
        var noise = new Noise(name);
        double[] arpeggio = [72, 76, 79, 84];
        for (var i = 0; i < arpeggio.Length; i++)
        {
            var f = Osc.Hz(arpeggio[i]);
            Layer.Fm(b, i * 0.075, 1.4, f, 2.0, Env.Glide(2.5, 0.3, 0.2), Env.Perc(0.002, 0.45), 0.35);
        }

        var pad = Layer.Buffer(2.0);
        foreach (var note in new double[] { 60, 64, 67, 72 })
        {
            for (var d = -1; d <= 1; d += 2)
            {
                Layer.Tone(pad, 0.22, 1.5, Shape.Saw, Env.Constant(Osc.Hz(note + d * 0.08)), Env.Swell(0.25, 1.5), 0.09);
            }
        }

        Effect.MixFiltered(b, pad, Biquad.LowPass(2200, 0.7));
        Layer.Tone(b, 0, 0.5, Shape.Sine, Env.Glide(110, 55, 0.08), Env.Perc(0.002, 0.15), 0.5);
        var glitter = Env.Swell(0.3, 1.2);
        Layer.Sparkle(b, 0.2, 1.2, [96, 100, 103, 108], 45, glitter, 0.07, ref noise);
        return Effect.Finish(name, b, SoundKind.Interface, 0.35, 0.6);
    }

    /// <summary>A quick rising arpeggio in G major under a glitter of grains: the roll went your way.</summary>
    public static AudioClip Success(string name)
    {
        var b = Layer.Buffer(1.2);
        var noise = new Noise(name);
        double[] notes = [79, 83, 86, 91];
        for (var i = 0; i < notes.Length; i++)
        {
            Layer.Fm(b, i * 0.055, 0.9, Osc.Hz(notes[i]), 3.0, Env.Glide(1.8, 0.2, 0.12), Env.Perc(0.002, 0.22), 0.3);
            Layer.Tone(b, i * 0.055, 0.9, Shape.Sine, Env.Constant(Osc.Hz(notes[i] - 12)), Env.Perc(0.003, 0.18), 0.15);
        }

        var glitter = Env.Swell(0.2, 0.8);
        Layer.Sparkle(b, 0.05, 0.8, [98, 103, 107, 110], 50, glitter, 0.08, ref noise);
        return Effect.Finish(name, b, SoundKind.Interface, 0.25, 0.5);
    }

    /// <summary>A muted two-note fall with a sagging bend: the gems are spent, the level stays.</summary>
    public static AudioClip Failed(string name)
    {
        var b = Layer.Buffer(0.95);
        var horn = Layer.Buffer(0.95);
        Func<double, double> env1 = t => Math.Min(1, t / 0.02) * (t < 0.2 ? 1 : Math.Max(0, 1 - (t - 0.2) / 0.05));
        Func<double, double> env2 = t => Math.Min(1, t / 0.02) * (t < 0.35 ? 1 : Math.Exp(-(t - 0.35) / 0.08));
        Func<double, double> bend = t => 185 * Math.Pow(2, -4.0 / 12 * Math.Clamp((t - 0.15) / 0.35, 0, 1)) * (1 + 0.012 * Math.Sin(2 * Math.PI * 6 * t));
        Layer.Tone(horn, 0, 0.26, Shape.Saw, Env.Constant(196), env1, 0.5);
        Layer.Tone(horn, 0, 0.26, Shape.Square, Env.Constant(98), env1, 0.2);
        Layer.Tone(horn, 0.3, 0.6, Shape.Saw, bend, env2, 0.5);
        Layer.Tone(horn, 0.3, 0.6, Shape.Square, t => bend(t) / 2, env2, 0.2);
        Effect.MixFiltered(b, horn, Biquad.LowPass(900, 0.9), Biquad.LowPass(1400, 0.6));
        return Effect.Finish(name, b, SoundKind.Interface, 0.15, 0.4);
    }

    /// <summary>An anvil strike and a rising chime: the blade was reforged into a finer model.</summary>
    public static AudioClip Upgrade(string name)
    {
        var b = Layer.Buffer(1.5);
        var noise = new Noise(name);
        Layer.Metal(b, 0, 1.2, 523, [1, 2.76, 5.40, 8.93, 13.34], 0.45, 0.35);
        Layer.Noise(b, 0, 0.08, NoiseFilter.BandPass, Env.Constant(3500), 0.8, Env.Perc(0.0005, 0.012), 0.9, ref noise);
        Layer.Tone(b, 0, 0.3, Shape.Sine, Env.Glide(160, 70, 0.04), Env.Perc(0.001, 0.07), 0.6);
        double[] rise = [84, 88, 91, 96, 100];
        for (var i = 0; i < rise.Length; i++)
        {
            Layer.Fm(b, 0.12 + i * 0.05, 1.0, Osc.Hz(rise[i]), 2.0, Env.Glide(1.5, 0.2, 0.15), Env.Perc(0.002, 0.25), 0.18);
        }

        var glitter = Env.Swell(0.3, 1.0);
        Layer.Sparkle(b, 0.1, 1.0, [96, 100, 103, 108, 112], 50, glitter, 0.08, ref noise);
        return Effect.Finish(name, b, SoundKind.Interface, 0.3, 0.55);
    }
}
