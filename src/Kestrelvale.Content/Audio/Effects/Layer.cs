using Kestrelvale.Content.Audio.Dsp;

namespace Kestrelvale.Content.Audio.Effects;

internal enum Shape
{
    Sine,
    Triangle,
    Saw,
    Square,
}

internal enum NoiseFilter
{
    LowPass,
    BandPass,
    HighPass,
}

/// <summary>The building blocks of the effects: each adds one layer into a mono buffer.</summary>
internal static class Layer
{
    private const int FilterUpdate = 16;

    /// <summary>An oscillator with a pitch curve and an amplitude curve.</summary>
    public static void Tone(double[] buffer, double start, double length, Shape shape,
        Func<double, double> freq, Func<double, double> env, double amp, double phase = 0)
    {
        var osc = new Osc(phase);
        var (from, count) = Span(buffer, start, length);
        for (var i = 0; i < count; i++)
        {
            var t = (double)i / Osc.Rate;
            var f = freq(t);
            var v = shape switch
            {
                Shape.Sine => osc.Sine(f),
                Shape.Triangle => osc.Triangle(f),
                Shape.Saw => osc.Saw(f),
                _ => osc.Square(f),
            };
            buffer[from + i] += v * env(t) * amp * Taper(i, count);
        }
    }

    /// <summary>Filtered white noise; the filter's corner may move over time.</summary>
    public static void Noise(double[] buffer, double start, double length, NoiseFilter filter,
        Func<double, double> corner, double q, Func<double, double> env, double amp, ref Noise noise)
    {
        var biquad = default(Biquad);
        var second = default(Biquad);
        var (from, count) = Span(buffer, start, length);
        for (var i = 0; i < count; i++)
        {
            var t = (double)i / Osc.Rate;
            if (i % FilterUpdate == 0)
            {
                Tune(ref biquad, filter, corner(t), q);
                Tune(ref second, filter, corner(t), q);
            }

            // two stages: a steeper skirt makes the swishes sound like air instead of hiss
            var v = second.Process(biquad.Process(noise.Next()));
            buffer[from + i] += v * env(t) * amp * Taper(i, count);
        }
    }

    /// <summary>
    /// Inharmonic partials that ring out, higher ones faster: struck metal (blades, armour, anvils).
    /// </summary>
    public static void Metal(double[] buffer, double start, double length, double baseFreq,
        double[] ratios, double decay, double amp)
    {
        var (from, count) = Span(buffer, start, length);
        for (var p = 0; p < ratios.Length; p++)
        {
            var f = baseFreq * ratios[p];
            if (f > Osc.Rate * 0.4)
            {
                continue;
            }

            var d = decay / (1 + 0.35 * p);
            var weight = amp / (1 + 0.25 * p);
            var osc = new Osc(0.13 * p);
            for (var i = 0; i < count; i++)
            {
                var t = (double)i / Osc.Rate;
                var attack = Math.Min(1, t / 0.0015);
                buffer[from + i] += osc.Sine(f) * Math.Exp(-t / d) * attack * weight * Taper(i, count);
            }
        }
    }

    /// <summary>Two-operator FM: a bell or a chime whose brightness dies away with <paramref name="index"/>.</summary>
    public static void Fm(double[] buffer, double start, double length, double carrier, double ratio,
        Func<double, double> index, Func<double, double> env, double amp)
    {
        var (from, count) = Span(buffer, start, length);
        var mod = new Osc(0);
        var car = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = (double)i / Osc.Rate;
            var m = mod.Sine(carrier * ratio) * index(t);
            buffer[from + i] += Math.Sin(2 * Math.PI * car + m) * env(t) * amp * Taper(i, count);
            car += carrier / Osc.Rate;
            car -= Math.Floor(car);
        }
    }

    /// <summary>
    /// A sparkle: short sine grains (a fast rise, a ring of a few tens of milliseconds) scattered over
    /// the span on the given notes, up to <paramref name="rate"/> grains a second where
    /// <paramref name="shape"/> (0 to 1) is full. Tonal and soft-edged, where filtered noise would hiss.
    /// </summary>
    public static void Sparkle(double[] buffer, double start, double length, double[] midiNotes,
        double rate, Func<double, double> shape, double amp, ref Noise noise)
    {
        var t = 0.0;
        while (true)
        {
            // candidates at the full rate, kept as often as the shape says: grains thin out smoothly
            t += -Math.Log(1 - noise.Unit() * 0.999) / rate;
            if (t >= length)
            {
                return;
            }

            var fullness = shape(t);
            if (noise.Unit() >= fullness)
            {
                continue;
            }

            var note = midiNotes[(int)(noise.Unit() * midiNotes.Length)];
            var ring = 0.012 + 0.02 * noise.Unit();
            var level = amp * (0.4 + 0.6 * fullness) * (0.6 + 0.4 * noise.Unit());
            var grain = Math.Min(ring * 7, length - t);
            Tone(buffer, start + t, grain, Shape.Sine, Env.Constant(Osc.Hz(note) * (1 + 0.003 * noise.Next())),
                Env.Perc(0.0025, ring), level, noise.Unit());
        }
    }

    /// <summary>Seconds to a sample index, clipped to the buffer.</summary>
    public static (int From, int Count) Span(double[] buffer, double start, double length)
    {
        var from = Math.Clamp((int)(start * Osc.Rate), 0, buffer.Length);
        var count = Math.Clamp((int)(length * Osc.Rate), 0, buffer.Length - from);
        return (from, count);
    }

    /// <summary>
    /// A raised-cosine fade over the last quarter of a layer (4 to 30 ms), so a layer that is cut while
    /// still sounding dies away instead of stopping on a step.
    /// </summary>
    private static double Taper(int i, int count)
    {
        var fade = Math.Clamp(count / 4, (int)(0.004 * Osc.Rate), (int)(0.03 * Osc.Rate));
        var left = count - i;
        return left >= fade ? 1.0 : 0.5 - 0.5 * Math.Cos(Math.PI * left / fade);
    }

    public static double[] Buffer(double seconds) => new double[(int)(seconds * Osc.Rate)];

    private static void Tune(ref Biquad biquad, NoiseFilter filter, double corner, double q)
    {
        switch (filter)
        {
            case NoiseFilter.LowPass:
                biquad.SetLowPass(corner, q);
                break;
            case NoiseFilter.HighPass:
                biquad.SetHighPass(corner, q);
                break;
            default:
                biquad.SetBandPass(corner, q);
                break;
        }
    }
}
