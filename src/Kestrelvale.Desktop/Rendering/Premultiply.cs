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

        // Whole pixels only: a trailing partial pixel is left as it is.
        var length = straight.Length & ~3;
        var done = Ssse3.IsSupported ? WithSsse3(straight[..length], premultiplied)
            : Vector128.IsHardwareAccelerated ? WithVectors(straight[..length], premultiplied)
            : 0;
        for (var i = done; i < length; i += 4)
        {
            var a = straight[i + 3];
            premultiplied[i] = (byte)((straight[i] * a + 127) / 255);
            premultiplied[i + 1] = (byte)((straight[i + 1] * a + 127) / 255);
            premultiplied[i + 2] = (byte)((straight[i + 2] * a + 127) / 255);
            premultiplied[i + 3] = a;
        }
    }

    // The x86 instructions themselves: code compiled ahead of time does not inline the portable
    // vector helpers (they live in another assembly), which made that loop barely faster than bytes.
    /// <summary>Premultiplies the whole 16-byte blocks; returns how many bytes it did.</summary>
    internal static unsafe int WithSsse3(ReadOnlySpan<byte> straight, Span<byte> premultiplied)
    {
        // each pixel's alpha over its three colours; its own byte is multiplied by 255, so kept
        var alphaOfEach = Vector128.Create((byte)3, 3, 3, 0x80, 7, 7, 7, 0x80, 11, 11, 11, 0x80, 15, 15, 15, 0x80);
        var alphaLanes = Vector128.Create(0, 0, 0, (byte)255, 0, 0, 0, 255, 0, 0, 0, 255, 0, 0, 0, 255);
        var round = Vector128.Create((ushort)127);
        var zero = Vector128<byte>.Zero;
        var blocks = straight.Length / 16 * 16;
        fixed (byte* source = straight)
        fixed (byte* target = premultiplied)
        {
            for (var i = 0; i < blocks; i += 16)
            {
                var colour = Sse2.LoadVector128(source + i);
                var alpha = Sse2.Or(Ssse3.Shuffle(colour, alphaOfEach), alphaLanes);
                var low = Sse2.Add(Sse2.MultiplyLow(Sse2.UnpackLow(colour, zero).AsUInt16(), Sse2.UnpackLow(alpha, zero).AsUInt16()), round);
                var high = Sse2.Add(Sse2.MultiplyLow(Sse2.UnpackHigh(colour, zero).AsUInt16(), Sse2.UnpackHigh(alpha, zero).AsUInt16()), round);
                Sse2.Store(target + i, Sse2.PackUnsignedSaturate(DivideBy255(low).AsInt16(), DivideBy255(high).AsInt16()));
            }
        }

        return blocks;

        // x / 255 rounded down, exact for every x up to 255·255 + 127
        static Vector128<ushort> DivideBy255(Vector128<ushort> x) =>
            Sse2.ShiftRightLogical(Sse2.Add(Sse2.Add(x, Sse2.ShiftRightLogical(x, 8)), Vector128.Create((ushort)1)), 8);
    }

    /// <inheritdoc cref="WithSsse3"/>
    internal static int WithVectors(ReadOnlySpan<byte> straight, Span<byte> premultiplied)
    {
        var alphaOfEach = Vector128.Create((byte)3, 3, 3, 3, 7, 7, 7, 7, 11, 11, 11, 11, 15, 15, 15, 15);
        var alphaLanes = Vector128.Create(0, 0, 0, (byte)255, 0, 0, 0, 255, 0, 0, 0, 255, 0, 0, 0, 255);
        var round = Vector128.Create((ushort)127);
        var one = Vector128.Create((ushort)1);
        var blocks = straight.Length / 16 * 16;
        for (var i = 0; i < blocks; i += 16)
        {
            var colour = Vector128.Create(straight.Slice(i, 16));
            var alpha = Vector128.Shuffle(colour, alphaOfEach) | alphaLanes;
            var (colourLow, colourHigh) = Vector128.Widen(colour);
            var (alphaLow, alphaHigh) = Vector128.Widen(alpha);
            Vector128.Narrow(DivideBy255((colourLow * alphaLow) + round), DivideBy255((colourHigh * alphaHigh) + round))
                .CopyTo(premultiplied.Slice(i, 16));
        }

        return blocks;

        Vector128<ushort> DivideBy255(Vector128<ushort> x) => Vector128.ShiftRightLogical(x + Vector128.ShiftRightLogical(x, 8) + one, 8);
    }
}
