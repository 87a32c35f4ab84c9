using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Kestrelvale.Desktop.Rendering;

/// <summary>
/// Straight RGBA to premultiplied RGBA, each colour rounded as (c·a + 127) / 255. Sixteen bytes at a
/// time where the machine has vector units: a screenful of pictures goes up at start-up, and the
/// byte-wise loop alone took some 8 ms of the first frame.
/// </summary>
internal static class Premultiply
{
    public static void Apply(ReadOnlySpan<byte> straight, Span<byte> premultiplied)
    {
        if (premultiplied.Length < straight.Length)
        {
            throw new ArgumentException("The destination is shorter than the source.", nameof(premultiplied));
        }

        var i = 0;
        if (Vector128.IsHardwareAccelerated)
        {
            // The alpha of each pixel spread over its colours; the alpha byte itself is multiplied by 255 (so kept).
            // Made here, not in static fields: code compiled ahead of time sees constants only.
            var alphaOfEach = Vector128.Create((byte)3, 3, 3, 3, 7, 7, 7, 7, 11, 11, 11, 11, 15, 15, 15, 15);
            var alphaLanes = Vector128.Create(0, 0, 0, (byte)255, 0, 0, 0, 255, 0, 0, 0, 255, 0, 0, 0, 255);
            var round = Vector128.Create((ushort)127);
            var one = Vector128.Create((ushort)1);
            for (; i <= straight.Length - Vector128<byte>.Count; i += Vector128<byte>.Count)
            {
                var colour = Vector128.Create(straight.Slice(i, Vector128<byte>.Count));
                var alpha = (Ssse3.IsSupported ? Ssse3.Shuffle(colour, alphaOfEach) : Vector128.Shuffle(colour, alphaOfEach)) | alphaLanes;
                var (colourLow, colourHigh) = Vector128.Widen(colour);
                var (alphaLow, alphaHigh) = Vector128.Widen(alpha);
                Vector128.Narrow(DivideBy255((colourLow * alphaLow) + round, one), DivideBy255((colourHigh * alphaHigh) + round, one))
                    .CopyTo(premultiplied.Slice(i, Vector128<byte>.Count));
            }
        }

        for (; i + 3 < straight.Length; i += 4)
        {
            var a = straight[i + 3];
            premultiplied[i] = (byte)((straight[i] * a + 127) / 255);
            premultiplied[i + 1] = (byte)((straight[i + 1] * a + 127) / 255);
            premultiplied[i + 2] = (byte)((straight[i + 2] * a + 127) / 255);
            premultiplied[i + 3] = a;
        }
    }

    // x / 255 rounded down, exact for every x up to 255·255 + 127.
    private static Vector128<ushort> DivideBy255(Vector128<ushort> x, Vector128<ushort> one) =>
        Vector128.ShiftRightLogical(x + Vector128.ShiftRightLogical(x, 8) + one, 8);
}
