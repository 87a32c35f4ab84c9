/*
 * Checks the ways of multiplying colour by alpha against the rounded integer formula, over all
 * 65536 pairs of the two. The case's name picks the path: SSSE3, portable vectors, or Apply, which
 * also takes the "x86" case on a processor without SSSE3.
 */
using Kestrelvale.Desktop.Rendering;

namespace Kestrelvale.Desktop.Tests;

public class PremultiplyTests
{
    public static TheoryData<string, int> Cases() => new()
    {
        { "any", 0 },
        { "any", 3 }, // a length the vector loop never reaches: the pixel-wise tail does all
        { "any", 4111 }, // vector blocks and a tail
        { "x86", 0 },
        { "portable", 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_colour_and_alpha_rounds_as_the_pixel_wise_formula(string path, int extraPixels)
    {
        // every (colour, alpha) pair once, in each colour channel, then some more pixels
        var pixels = 256 * 256 + extraPixels;
        var straight = new byte[pixels * 4];
        for (var p = 0; p < pixels; p++)
        {
            // Colour runs fastest and alpha steps up after 256 pixels: pixel 515 has c = 3 and a =
            // 2. Extra pixels wrap round to alpha 0.
            var c = (byte)(p % 256);
            var a = (byte)(p / 256 % 256);
            straight[p * 4] = c;
            straight[(p * 4) + 1] = (byte)(255 - c);
            straight[(p * 4) + 2] = (byte)(c ^ 0x5A);
            straight[(p * 4) + 3] = a;
        }

        var result = new byte[straight.Length];
        switch (path)
        {
            case "x86" when System.Runtime.Intrinsics.X86.Ssse3.IsSupported:
                // The count returned is of bytes covered. It must be the full length, as nothing
                // here finishes a tail.
                Assert.Equal(straight.Length, Premultiply.WithSsse3(straight, result));
                break;
            case "portable":
                Assert.Equal(straight.Length, Premultiply.WithVectors(straight, result));
                break;
            default:
                Premultiply.Apply(straight, result);
                break;
        }

        for (var i = 0; i < straight.Length; i++)
        {
            var a = straight[(i & ~3) + 3];
            // Alpha, the fourth byte, passes through unchanged. Adding 127 rounds to nearest: 100
            // at alpha 130 is 13127 / 255 = 51, where plain division gives 50.
            var expected = (i & 3) == 3 ? a : (byte)((straight[i] * a + 127) / 255);
            Assert.True(expected == result[i], $"byte {i}: {straight[i]} at alpha {a} gave {result[i]}, not {expected}");
        }
    }

    [Fact]
    public void A_destination_shorter_than_the_source_is_refused() =>
        Assert.Throws<ArgumentException>(() => Premultiply.Apply(new byte[32], new byte[16]));
}
