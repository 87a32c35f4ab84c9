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

    /// <summary>Both sides of the room, to be fed a block at a time.</summary>
    public StereoRoom Stereo() => new(this);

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

    /// <summary>
    /// The two sides, fed the same mono send a block at a time, each keeping its delay lines from block
    /// to block, so a send fed in pieces comes out as if fed whole.
    /// </summary>
    internal sealed class StereoRoom
    {
        /// <summary>
        /// Long enough for every filter to run over a block while its delay line stays in cache, short
        /// enough that the blocks of a long piece take next to nothing.
        /// </summary>
        public const int BlockFrames = 16384;

        private readonly Side left;
        private readonly Side right;

        public StereoRoom(Reverb room)
        {
            left = new Side(room, 0);
            right = new Side(room, StereoSpread);
        }

        /// <summary>Where a block of the send goes in.</summary>
        public double[] Input { get; } = new double[BlockFrames];

        public double[] WetLeft { get; } = new double[BlockFrames];

        public double[] WetRight { get; } = new double[BlockFrames];

        /// <summary>Runs the first <paramref name="count"/> frames of <see cref="Input"/> into the two wet outputs.</summary>
        public void Process(int count) =>
            // the two sides share nothing, so they run side by side
            Parallel.Invoke(
                () => left.Process(Input.AsSpan(0, count), WetLeft.AsSpan(0, count)),
                () => right.Process(Input.AsSpan(0, count), WetRight.AsSpan(0, count)));
    }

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
