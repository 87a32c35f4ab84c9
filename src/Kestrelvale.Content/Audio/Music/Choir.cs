/*
 * Four detuned saws are averaged, then run in parallel through a low-pass body and three formant
 * bands whose outputs are summed and shaped by Asr. Each note draws its starting phases from the
 * shared noise generator, so repeated notes differ slightly.
 */
using Kestrelvale.Content.Audio.Dsp;

namespace Kestrelvale.Content.Audio.Music;

/// <summary>A wordless choir: detuned saws shaped by the formants of an open "ah".</summary>
internal sealed class Choir(double attack = 0.5, double release = 0.8) : Instrument
{
    private static readonly (double Freq, double Gain)[] Formants = [(800, 1.0), (1150, 0.5), (2900, 0.18)];
    private static readonly double[] Detune = [-0.006, 0.0, 0.005, 0.011];

    public override double Release => release;

    public override void Render(Span<double> output, double freq, double seconds, double velocity, ref Noise noise)
    {
        var oscs = new Osc[Detune.Length];
        for (var v = 0; v < oscs.Length; v++)
        {
            // Random phases keep the saws from starting aligned, which would give a sharp common
            // edge at the onset.
            oscs[v] = new Osc(noise.Unit());
        }

        // Filters keep state from sample to sample, so they must live in an array: Process then
        // updates the element in place, where a lazy query would build fresh ones.
        var filters = Formants.Select(f => Biquad.BandPass(f.Freq, 5)).ToArray();
        var body = Biquad.LowPass(350, 0.7);
        var vibPhase = noise.Unit();
        var vib = 1.0;
        for (var i = 0; i < output.Length; i++)
        {
            var t = (double)i / Osc.Rate;
            if ((i & 7) == 0)
            {
                vib = 1 + 0.004 * Math.Sin(2 * Math.PI * (4.6 * t + vibPhase));
            }

            var sum = 0.0;
            for (var v = 0; v < oscs.Length; v++)
            {
                sum += oscs[v].Saw(freq * vib * (1 + Detune[v]));
            }

            // Averaging keeps the level independent of the number of Detune entries.
            sum /= oscs.Length;
            var shaped = body.Process(sum) * 0.6;
            for (var f = 0; f < filters.Length; f++)
            {
                shaped += filters[f].Process(sum) * Formants[f].Gain;
            }

            output[i] = shaped * Asr(t, seconds, attack, release) * velocity * 1.4;
        }

        Edges(output);
    }
}
