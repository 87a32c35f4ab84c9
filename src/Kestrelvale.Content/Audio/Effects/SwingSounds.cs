using Kestrelvale.Content.Audio.Dsp;
using Kestrelvale.Engine.Audio;

namespace Kestrelvale.Content.Audio.Effects;

/// <summary>
/// The sword cutting air. A swing is air rushing past the blade: band-passed noise whose pitch and
/// level follow the blade's speed, mostly between 300 and 2500 Hz, over a low body of moving air near
/// 180 Hz. No ringing partials: heard a thousand times, a ring is what tires the ear. The four swings
/// differ in the shape of the stroke, so the alternating attack numbers are heard as different strokes.
/// </summary>
internal static class SwingSounds
{
    /// <summary>Swing 1: a quick, rising flick.</summary>
    public static AudioClip Flick(string name)
    {
        var b = Layer.Buffer(0.24);
        var noise = new Noise(name);
        Whoosh(b, 0, 0.22, peak: 0.1, low: 480, high: 1800, body: 0.85, ref noise);
        return Effect.Finish(name, b, SoundKind.Swing);
    }

    /// <summary>Swing 2: a falling cut, longer and darker, fastest early.</summary>
    public static AudioClip Cut(string name)
    {
        var b = Layer.Buffer(0.32);
        var noise = new Noise(name);
        Whoosh(b, 0, 0.3, peak: 0.09, low: 500, high: 1700, body: 0.9, ref noise);
        return Effect.Finish(name, b, SoundKind.Swing);
    }

    /// <summary>Swing 3: a back-and-forth double swish, the return stroke the stronger.</summary>
    public static AudioClip Double(string name)
    {
        var b = Layer.Buffer(0.36);
        var noise = new Noise(name);
        Whoosh(b, 0, 0.15, peak: 0.075, low: 600, high: 2000, body: 0.7, ref noise, level: 0.75);
        Whoosh(b, 0.12, 0.22, peak: 0.1, low: 450, high: 1600, body: 0.8, ref noise);
        return Effect.Finish(name, b, SoundKind.Swing);
    }

    /// <summary>Swing 4: a heavy overhead whoosh with a deep body.</summary>
    public static AudioClip Heavy(string name)
    {
        var b = Layer.Buffer(0.46);
        var noise = new Noise(name);
        Whoosh(b, 0, 0.44, peak: 0.22, low: 380, high: 1300, body: 1.0, ref noise);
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
        Layer.Noise(b, 0, 0.8, NoiseFilter.BandPass, Env.Glide(600, 3800, 0.25), 2.2, Env.Swell(0.22, 0.8), 1.0, ref noise);
        Whoosh(b, 0, 0.4, peak: 0.15, low: 400, high: 1500, body: 1.0, ref noise, level: 0.8);
        var energy = Layer.Buffer(1.1);
        var climb = Env.Glide(110, 440, 0.15);
        for (var d = -1; d <= 1; d++)
        {
            var detune = 1 + d * 0.006;
            Layer.Tone(energy, 0, 0.75, Shape.Saw, t => climb(t) * detune, Env.Swell(0.18, 0.75), 0.22);
        }

        Effect.MixFiltered(b, energy, Biquad.LowPass(2400, 1.2));
        Layer.Tone(b, 0.05, 0.7, Shape.Sine, t => 1760 + 40 * Math.Sin(2 * Math.PI * 9 * t), Env.Swell(0.25, 0.7), 0.05);
        return Effect.Finish(name, b, SoundKind.Swing, 0.3, 0.6);
    }

    /// <summary>
    /// One stroke of <paramref name="length"/> seconds whose speed swells to its top at
    /// <paramref name="peak"/>: the air's band climbs from <paramref name="low"/> to
    /// <paramref name="high"/> Hz with the speed and grows louder still faster; the body (a band near
    /// 180 Hz, <paramref name="body"/> its weight) moves with it.
    /// </summary>
    private static void Whoosh(double[] buffer, double start, double length, double peak, double low, double high,
        double body, ref Noise noise, double level = 1.0)
    {
        var speed = Env.Swell(peak, length);
        Layer.Noise(buffer, start, length, NoiseFilter.BandPass, t => low + (high - low) * speed(t), 0.9,
            t => Math.Pow(speed(t), 1.5), level, ref noise);
        Layer.Noise(buffer, start, length, NoiseFilter.BandPass, t => 150 + 60 * speed(t), 1.3,
            t => Math.Pow(speed(t), 1.2), level * body * 2.0, ref noise);

        // a faint edge above the air gives the blade its definition
        Layer.Noise(buffer, start, length, NoiseFilter.BandPass, t => 2600 + 900 * speed(t), 1.5,
            t => Math.Pow(speed(t), 2.5), level * 0.18, ref noise);
    }
}
