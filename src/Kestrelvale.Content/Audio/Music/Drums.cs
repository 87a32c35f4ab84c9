/*
 * Synthesizes drum hits from two ingredients, a falling sine (Body) and decaying filtered noise
 * (Burst), with Swish for the shaker's softer onset. Render picks the recipe by kind; the helpers
 * add into the output, so their parts stack and the span has to start silent. Edges comes last
 * because it fades the finished sum.
 */
using Kestrelvale.Content.Audio.Dsp;

namespace Kestrelvale.Content.Audio.Music;

/// <summary>
/// Crash has no case of its own in Drum: it takes the default arm in both Release and Render, and
/// so would a new member until it is given cases there.
/// </summary>
internal enum DrumKind
{
    Kick,
    Snare,
    ClosedHat,
    OpenHat,
    Shaker,
    Taiko,
    Tom,
    Crash,
}

/// <summary>The kit: every piece a short synthesized hit; the note's pitch tunes only the tom.</summary>
internal sealed class Drum(DrumKind kind) : Instrument
{
    // long enough for each piece to decay by some 50 dB before the closing fade takes the rest
    public override double Release => kind switch
    {
        DrumKind.Kick => 1.2,
        DrumKind.Snare => 0.8,
        DrumKind.ClosedHat => 0.2,
        DrumKind.OpenHat => 1.0,
        DrumKind.Shaker => 0.3,
        DrumKind.Taiko => 2.4,
        DrumKind.Tom => 1.3,
        _ => 4.5,
    };

    public override void Render(Span<double> output, double freq, double seconds, double velocity, ref Noise noise)
    {
        switch (kind)
        {
            case DrumKind.Kick:
                // The sine starts at 48 + 115 = 163 Hz and settles towards 48; after 0.03 s the
                // extra has shrunk to about 42 Hz.
                Body(output, 48, 115, 0.03, 0.22, velocity);
                Burst(output, ref noise, Biquad.LowPass(3500, 0.7), 0.004, 0.35 * velocity);
                break;
            case DrumKind.Snare:
                Body(output, 180, 60, 0.02, 0.06, 0.55 * velocity);
                Burst(output, ref noise, Biquad.BandPass(3800, 0.6), 0.12, 1.2 * velocity, Biquad.HighPass(900, 0.7));
                break;
            case DrumKind.ClosedHat:
                Burst(output, ref noise, Biquad.HighPass(7500, 0.7), 0.022, 0.7 * velocity, Biquad.HighPass(6000, 0.7));
                break;
            case DrumKind.OpenHat:
                Burst(output, ref noise, Biquad.HighPass(7000, 0.7), 0.16, 0.6 * velocity, Biquad.HighPass(6000, 0.7));
                break;
            case DrumKind.Shaker:
                Swish(output, ref noise, velocity);
                break;
            case DrumKind.Taiko:
                Body(output, 62, 45, 0.05, 0.42, velocity);
                Burst(output, ref noise, Biquad.LowPass(450, 0.7), 0.1, 0.7 * velocity);
                Burst(output, ref noise, Biquad.BandPass(1300, 1.0), 0.014, 0.5 * velocity);
                break;
            case DrumKind.Tom:
                // The drop and the noise band scale with the note, so the tom keeps its character
                // at any pitch: it starts at 1.6 times freq.
                Body(output, freq, freq * 0.6, 0.04, 0.22, velocity);
                Burst(output, ref noise, Biquad.BandPass(freq * 6, 0.8), 0.02, 0.3 * velocity);
                break;
            default:
                Burst(output, ref noise, Biquad.HighPass(4500, 0.7), 0.65, 0.55 * velocity, Biquad.Peak(7000, 1.0, 5));
                Burst(output, ref noise, Biquad.BandPass(3000, 1.5), 0.06, 0.4 * velocity);
                break;
        }

        // The closing fade grows with the piece, from 0.06 s for the closed hat to 1.35 s for the
        // crash.
        Edges(output, 0.0008, Release * 0.3);
    }

    /// <summary>A drum head: a sine that drops from <paramref name="freq"/> + <paramref name="drop"/> to <paramref name="freq"/>.</summary>
    private static void Body(Span<double> output, double freq, double drop, double dropTime, double decay, double amp)
    {
        // exponentials stepped by multiplication: the kit plays thousands of hits per piece
        var osc = new Osc(0);
        var bend = drop;
        // Multiplying by this once a sample leaves 1/e, about 37 percent, after dropTime seconds;
        // the envelope's step works the same way with decay.
        var bendStep = Math.Exp(-1.0 / (dropTime * Osc.Rate));
        var env = amp;
        var envStep = Math.Exp(-1.0 / (decay * Osc.Rate));
        for (var i = 0; i < output.Length; i++)
        {
            output[i] += osc.Sine(freq + bend) * env;
            bend *= bendStep;
            env *= envStep;
        }
    }

    /// <summary>
    /// Takes the filter by value, so each call works on its own copy and no filter state leaks
    /// between bursts. It draws one noise value per output sample, so adding or removing a burst
    /// shifts the noise that later ones receive.
    /// </summary>
    private static void Burst(Span<double> output, ref Noise noise, Biquad filter, double decay, double amp, Biquad? second = null)
    {
        // Copied to a local because Process must keep its state between samples, and second.Value
        // would hand out a fresh copy every time.
        var extra = second ?? default;
        var chained = second.HasValue;
        var env = amp;
        var envStep = Math.Exp(-1.0 / (decay * Osc.Rate));
        for (var i = 0; i < output.Length; i++)
        {
            var x = filter.Process(noise.Next());
            if (chained)
            {
                x = extra.Process(x);
            }

            output[i] += x * env;
            env *= envStep;
        }
    }

    private static void Swish(Span<double> output, ref Noise noise, double velocity)
    {
        var filter = Biquad.BandPass(5800, 1.4);
        for (var i = 0; i < output.Length; i++)
        {
            var t = (double)i / Osc.Rate;
            // A 12 ms linear rise, then a decay with a 35 ms time constant; both branches give 1
            // at 0.012 s, so the envelope has no step there.
            var env = t < 0.012 ? t / 0.012 : Math.Exp(-(t - 0.012) / 0.035);
            output[i] += filter.Process(noise.Next()) * env * velocity * 0.9;
        }
    }
}
