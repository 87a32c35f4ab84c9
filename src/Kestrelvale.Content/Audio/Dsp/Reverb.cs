namespace Kestrelvale.Content.Audio.Dsp;

/// <summary>
/// A Schroeder–Moorer room (the Freeverb layout): eight damped combs and four all-passes per side, the
/// right side slightly longer for width. Linear and time-invariant, which lets the music fold its tail
/// back onto the head of the loop.
/// </summary>
internal sealed class Reverb(double roomSize, double damping)
{
    private static readonly int[] CombLengths = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] AllPassLengths = [556, 441, 341, 225];
    private const int StereoSpread = 23;
    private const double InputGain = 0.015;

    private readonly double feedback = 0.7 + 0.28 * roomSize;
    private readonly double damp = damping * 0.4;

    /// <summary>Feeds a mono send and adds the wet stereo return into the two outputs.</summary>
    public void Process(double[] send, Span<double> outLeft, Span<double> outRight, double wet)
    {
        var input = send;
        var wetLeft = new double[input.Length];
        var wetRight = new double[input.Length];

        // the two sides share nothing, so they run side by side
        Parallel.Invoke(() => Room(input, wetLeft, 0), () => Room(input, wetRight, StereoSpread));
        for (var i = 0; i < input.Length; i++)
        {
            outLeft[i] += wetLeft[i] * wet;
            outRight[i] += wetRight[i] * wet;
        }
    }

    /// <summary>A mono room, for effects.</summary>
    public void ProcessMono(double[] signal, double wet)
    {
        var wetOut = new double[signal.Length];
        Room(signal, wetOut, 0);
        for (var i = 0; i < signal.Length; i++)
        {
            signal[i] += wetOut[i] * wet;
        }
    }

    /// <summary>
    /// One side, a filter at a time over the whole block: the combs run in parallel and are summed, the
    /// all-passes in series. Each delay line then stays in cache for its whole pass.
    /// </summary>
    private void Room(double[] input, double[] output, int spread)
    {
        foreach (var length in CombLengths)
        {
            var line = new double[length + spread];
            var j = 0;
            var store = 0.0;
            for (var i = 0; i < input.Length; i++)
            {
                var y = line[j];
                store = y * (1 - damp) + store * damp;
                line[j] = input[i] * InputGain + store * feedback;
                if (++j == line.Length)
                {
                    j = 0;
                }

                output[i] += y;
            }
        }

        foreach (var length in AllPassLengths)
        {
            var line = new double[length + spread];
            var j = 0;
            for (var i = 0; i < output.Length; i++)
            {
                var delayed = line[j];
                var x = output[i];
                line[j] = x + delayed * 0.5;
                output[i] = delayed - x;
                if (++j == line.Length)
                {
                    j = 0;
                }
            }
        }
    }
}
