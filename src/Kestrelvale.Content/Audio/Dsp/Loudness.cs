namespace Kestrelvale.Content.Audio.Dsp;

/// <summary>
/// Integrated loudness in LUFS as broadcast meters read it: K-weighting (a head shelf and a low cut),
/// 400 ms blocks (every 10 ms), an absolute gate at −70 LUFS and a relative gate 10 LU under the
/// ungated level. A clip shorter than a block is measured as the one block a meter would see with
/// silence after it: its energy over 400 ms, so its silent tail does not count and a short click
/// reads quieter than a held tone, as the ear hears it.
/// </summary>
internal static class Loudness
{
    private const double BlockSeconds = 0.4;
    // finer than the broadcast 100 ms: an effect spans only a few blocks, and with so few a block
    // crossing the relative gate would make the reading jump by whole decibels
    private const double StepSeconds = 0.01;
    private const double AbsoluteGate = -70;
    private const double RelativeGate = -10;

    /// <summary>Loudness of interleaved samples; silence gives negative infinity.</summary>
    public static double Integrated(ReadOnlySpan<float> interleaved, int channels, int rate = Osc.Rate)
    {
        var frames = interleaved.Length / channels;
        var hop = Hop(rate);
        var steps = Steps(frames, rate);
        for (var c = 0; c < channels; c++)
        {
            var shelf = HeadShelf(rate);
            var lowCut = LowCut(rate);
            for (var i = 0; i < frames && i / hop < steps.Length; i++)
            {
                var y = lowCut.Process(shelf.Process(interleaved[i * channels + c]));
                steps[i / hop] += y * y;
            }
        }

        return Gated(steps, hop, rate);
    }

    /// <summary>Loudness of a mono signal.</summary>
    public static double Integrated(ReadOnlySpan<double> mono, int rate = Osc.Rate)
    {
        var hop = Hop(rate);
        var steps = Steps(mono.Length, rate);
        var shelf = HeadShelf(rate);
        var lowCut = LowCut(rate);
        for (var i = 0; i < mono.Length && i / hop < steps.Length; i++)
        {
            var y = lowCut.Process(shelf.Process(mono[i]));
            steps[i / hop] += y * y;
        }

        return Gated(steps, hop, rate);
    }

    public static double Lufs(double meanSquare) => -0.691 + 10 * Math.Log10(meanSquare);

    private static int Hop(int rate) => Math.Max(1, (int)(StepSeconds * rate));

    /// <summary>
    /// The K-weighted energy is summed per step, so a block is the sum of a few steps and nothing the
    /// length of the clip is held. Only whole steps count (a meter ignores the last unfinished block);
    /// a clip shorter than a block fills one block, the rest silence.
    /// </summary>
    private static double[] Steps(int frames, int rate)
    {
        var hop = Hop(rate);
        var perBlock = (int)Math.Round(BlockSeconds / StepSeconds);
        return new double[frames < perBlock * hop ? perBlock : frames / hop];
    }

    /// <summary>Gates the 400 ms blocks built from the step energies (summed over channels).</summary>
    private static double Gated(double[] steps, int hop, int rate)
    {
        var perBlock = (int)Math.Round(BlockSeconds / StepSeconds);
        var block = (double)perBlock * hop;
        var blocks = new double[steps.Length - perBlock + 1];
        var sum = 0.0;
        for (var i = 0; i < steps.Length; i++)
        {
            sum += steps[i];
            if (i >= perBlock)
            {
                sum -= steps[i - perBlock];
            }

            if (i >= perBlock - 1)
            {
                blocks[i - perBlock + 1] = Math.Max(sum, 0) / block;
            }
        }

        var loud = blocks.Where(z => Lufs(z) > AbsoluteGate).ToArray();
        if (loud.Length == 0)
        {
            return double.NegativeInfinity;
        }

        var threshold = Lufs(loud.Average()) + RelativeGate;
        return Lufs(loud.Where(z => Lufs(z) > threshold).Average());
    }

    // The K-weighting pair, designed from its analogue prototype so it holds at any sample rate.
    private static Biquad HeadShelf(int rate)
    {
        const double gainDb = 3.999843853973347, f0 = 1681.974450955533, q = 0.7071752369554196;
        var k = Math.Tan(Math.PI * f0 / rate);
        var vh = Math.Pow(10, gainDb / 20);
        var vb = Math.Pow(vh, 0.4996667741545416);
        return Biquad.Raw(vh + vb * k / q + k * k, 2 * (k * k - vh), vh - vb * k / q + k * k,
            1 + k / q + k * k, 2 * (k * k - 1), 1 - k / q + k * k);
    }

    private static Biquad LowCut(int rate)
    {
        const double f0 = 38.13547087602444, q = 0.5003270373238773;
        var k = Math.Tan(Math.PI * f0 / rate);
        var a0 = 1 + k / q + k * k;

        // the reference filter keeps its numerator at 1, −2, 1 rather than scaling it by a0
        return Biquad.Raw(a0, -2 * a0, a0, a0, 2 * (k * k - 1), 1 - k / q + k * k);
    }
}
