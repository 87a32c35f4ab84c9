/*
 * Synthesizes sustained lead voices one sample at a time. Each Render steps its oscillators at the
 * note's frequency under a vibrato that starts late, shapes the sum with Asr and velocity, then
 * hands the finished buffer to Edges. Oscillators and filters are created per call, so only the
 * caller's Noise, passed by ref, carries over between notes.
 */
using Kestrelvale.Content.Audio.Dsp;

namespace Kestrelvale.Content.Audio.Music;

/// <summary>A wooden flute: a nearly pure tone with a breath of noise and a vibrato that grows in.</summary>
internal sealed class Flute : Instrument
{
    /// <summary>
    /// Equals the last figure given to Asr in Render; change the two together.
    /// </summary>
    public override double Release => 0.18;

    public override void Render(Span<double> output, double freq, double seconds, double velocity, ref Noise noise)
    {
        var osc = new Osc(0);
        var sine = new Osc(0.25);
        var breath = Biquad.BandPass(freq * 2, 1.5);
        for (var i = 0; i < output.Length; i++)
        {
            var t = (double)i / Osc.Rate;
            // No vibrato for 0.25 s, then it grows to full depth at 0.65 s: 0.5 % either way,
            // about 9 cents.
            var vib = 1 + 0.005 * Math.Clamp((t - 0.25) / 0.4, 0, 1) * Math.Sin(2 * Math.PI * 5 * t);
            var f = freq * vib;
            var x = osc.Triangle(f) * 0.35 + sine.Sine(f) * 0.65;
            var chiff = 0.12 + 0.5 * Math.Exp(-t / 0.04);
            x += breath.Process(noise.Next()) * chiff;
            output[i] = x * Asr(t, seconds, 0.05, 0.18) * velocity;
        }

        Edges(output);
    }
}

/// <summary>A brass section: saws whose filter opens on the attack, as a horn's tone brightens when blown.</summary>
internal sealed class Brass(double bite = 1.0) : Instrument
{
    public override double Release => 0.14;

    public override void Render(Span<double> output, double freq, double seconds, double velocity, ref Noise noise)
    {
        var a = new Osc(noise.Unit());
        var b = new Osc(noise.Unit());
        var filter = default(Biquad);
        for (var i = 0; i < output.Length; i++)
        {
            var t = (double)i / Osc.Rate;

            // a small scoop up into the note, then a slow vibrato
            var scoop = Math.Pow(2, -0.25 / 12 * Math.Exp(-t / 0.03));
            var vib = 1 + 0.003 * Math.Clamp((t - 0.3) / 0.3, 0, 1) * Math.Sin(2 * Math.PI * 5.5 * t);
            var f = freq * scoop * vib;
            // Must run at i = 0, since the default filter has no coefficients until SetLowPass;
            // after that the cutoff holds for 16 samples at a time.
            if (i % 16 == 0)
            {
                // At velocity 1 and bite 1 the cutoff starts at 1.5 times the note, peaks near 6.5
                // times at 0.05 s and settles towards 4.5.
                var open = 1.5 + (2.5 + 3 * velocity) * bite * Math.Min(1, t / 0.05) * (0.55 + 0.45 * Math.Exp(-t / 0.25));
                filter.SetLowPass(Math.Min(freq * open, 10000), 0.9);
            }

            var x = (a.Saw(f * 0.997) + b.Saw(f * 1.003)) * 0.5;
            output[i] = filter.Process(x) * Asr(t, seconds, 0.025, 0.14) * velocity;
        }

        Edges(output);
    }
}

/// <summary>An overdriven lead for the fiercest fights: saw and square, driven, then tamed by a low-pass.</summary>
internal sealed class DrivenLead(double drive = 2.5, double cutoff = 3800) : Instrument
{
    public override double Release => 0.12;

    public override void Render(Span<double> output, double freq, double seconds, double velocity, ref Noise noise)
    {
        var a = new Osc(noise.Unit());
        var b = new Osc(noise.Unit());
        var pre = Biquad.LowPass(Math.Min(freq * 8, 9000), 0.7);
        var post = Biquad.LowPass(cutoff, 0.8);
        var post2 = Biquad.LowPass(cutoff * 1.4, 0.6);
        // Dividing by tanh(drive) maps an input of 1 back to 1, so drive changes the colour rather
        // than the full-scale level; drive must not be 0.
        var norm = Math.Tanh(drive);
        for (var i = 0; i < output.Length; i++)
        {
            var t = (double)i / Osc.Rate;
            var vib = 1 + 0.006 * Math.Clamp((t - 0.2) / 0.2, 0, 1) * Math.Sin(2 * Math.PI * 6 * t);
            var f = freq * vib;
            var x = pre.Process(a.Saw(f) * 0.6 + b.Square(f * 1.002) * 0.4);
            x = Math.Tanh(x * drive) / norm;
            output[i] = post2.Process(post.Process(x)) * Asr(t, seconds, 0.008, 0.12) * velocity * 0.8;
        }

        Edges(output);
    }
}
