using Kestrelvale.Content.Audio.Dsp;

namespace Kestrelvale.Content.Audio.Music;

/// <summary>
/// A section of bowed strings: three detuned saws with a slow vibrato through a low-pass. Long attack
/// for pads, short for staccato ostinatos.
/// </summary>
internal sealed class Ensemble(double attack, double release, double brightness = 6, double vibrato = 0.0025) : Instrument
{
    private static readonly double[] Detune = [-0.0045, 0.0, 0.004];

    public override double Release => release;

    public override void Render(Span<double> output, double freq, double seconds, double velocity, ref Noise noise)
    {
        var oscs = new Osc[Detune.Length];
        for (var v = 0; v < oscs.Length; v++)
        {
            oscs[v] = new Osc(noise.Unit());
        }

        var vibPhase = noise.Unit();
        var filter = Biquad.LowPass(Math.Min(freq * brightness * (0.6 + 0.4 * velocity), 9000), 0.7);
        var second = Biquad.LowPass(Math.Min(freq * brightness * 1.5, 12000), 0.6);
        var vib = 1.0;
        for (var i = 0; i < output.Length; i++)
        {
            var t = (double)i / Osc.Rate;
            if ((i & 7) == 0)
            {
                // a 5 Hz vibrato needs no per-sample update
                vib = 1 + vibrato * Math.Min(1, t / 0.4) * Math.Sin(2 * Math.PI * (5.2 * t + vibPhase));
            }

            var sum = 0.0;
            for (var v = 0; v < oscs.Length; v++)
            {
                sum += oscs[v].Saw(freq * vib * (1 + Detune[v]));
            }

            output[i] = second.Process(filter.Process(sum / 3)) * Asr(t, seconds, attack, release) * velocity;
        }

        Edges(output);
    }
}
