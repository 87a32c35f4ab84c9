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

    // long enough for every filter to run over a block while its delay line stays in cache, short
    // enough that the working blocks of a long piece take next to nothing
    private const int BlockFrames = 16384;

    private readonly double feedback = 0.7 + 0.28 * roomSize;
    private readonly double damp = damping * 0.4;

    /// <summary>
    /// Feeds a mono send and adds the wet stereo return into interleaved stereo of the same length.
    /// With <paramref name="looped"/> the send is one turn of a loop: the room is first run over its
    /// last <paramref name="warmUp"/> frames, so the start already rings with what the end left in it.
    /// </summary>
    public void Process(ReadOnlySpan<float> send, Span<float> stereo, double wet, bool looped, int warmUp)
    {
        var left = new Side(this, 0);
        var right = new Side(this, StereoSpread);
        var input = new double[BlockFrames];
        var wetLeft = new double[BlockFrames];
        var wetRight = new double[BlockFrames];
        if (looped)
        {
            var from = Math.Max(0, send.Length - warmUp);
            for (var at = from; at < send.Length; at += BlockFrames)
            {
                var count = Math.Min(BlockFrames, send.Length - at);
                Feed(send.Slice(at, count), input.AsSpan(0, count));
                Both(left, right, input, wetLeft, wetRight, count);
            }
        }

        for (var at = 0; at < send.Length; at += BlockFrames)
        {
            var count = Math.Min(BlockFrames, send.Length - at);
            Feed(send.Slice(at, count), input.AsSpan(0, count));
            Both(left, right, input, wetLeft, wetRight, count);
            var into = stereo.Slice(2 * at, 2 * count);
            for (var i = 0; i < count; i++)
            {
                into[2 * i] = (float)(into[2 * i] + wetLeft[i] * wet);
                into[2 * i + 1] = (float)(into[2 * i + 1] + wetRight[i] * wet);
            }
        }
    }

    /// <summary>A mono room, for effects.</summary>
    public void ProcessMono(double[] signal, double wet)
    {
        var wetOut = new double[signal.Length];
        new Side(this, 0).Process(signal, wetOut);
        for (var i = 0; i < signal.Length; i++)
        {
            signal[i] += wetOut[i] * wet;
        }
    }

    private static void Feed(ReadOnlySpan<float> from, Span<double> to)
    {
        for (var i = 0; i < from.Length; i++)
        {
            to[i] = from[i];
        }
    }

    /// <summary>The two sides share nothing, so they run side by side.</summary>
    private static void Both(Side left, Side right, double[] input, double[] wetLeft, double[] wetRight, int count) =>
        Parallel.Invoke(
            () => left.Process(input.AsSpan(0, count), wetLeft.AsSpan(0, count)),
            () => right.Process(input.AsSpan(0, count), wetRight.AsSpan(0, count)));

    /// <summary>
    /// One side, with its delay lines kept from block to block, so a signal fed in pieces comes out as
    /// if fed whole. A filter at a time over the whole block: the combs run in parallel and are summed,
    /// the all-passes in series; each delay line then stays in cache for its whole pass.
    /// </summary>
    private sealed class Side
    {
        private readonly double feedback;
        private readonly double damp;
        private readonly double[][] combs;
        private readonly int[] combAt;
        private readonly double[] combStore;
        private readonly double[][] allPasses;
        private readonly int[] allPassAt;

        public Side(Reverb room, int spread)
        {
            feedback = room.feedback;
            damp = room.damp;
            combs = CombLengths.Select(l => new double[l + spread]).ToArray();
            combAt = new int[combs.Length];
            combStore = new double[combs.Length];
            allPasses = AllPassLengths.Select(l => new double[l + spread]).ToArray();
            allPassAt = new int[allPasses.Length];
        }

        /// <summary>Writes the wet signal of <paramref name="input"/> into <paramref name="output"/> (same length).</summary>
        public void Process(ReadOnlySpan<double> input, Span<double> output)
        {
            output.Clear();
            for (var c = 0; c < combs.Length; c++)
            {
                var line = combs[c];
                var j = combAt[c];
                var store = combStore[c];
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

                combAt[c] = j;
                combStore[c] = store;
            }

            for (var a = 0; a < allPasses.Length; a++)
            {
                var line = allPasses[a];
                var j = allPassAt[a];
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

                allPassAt[a] = j;
            }
        }
    }
}
