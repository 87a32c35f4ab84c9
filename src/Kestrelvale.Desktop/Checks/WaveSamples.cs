/*
 * Walks the file's chunks in order, keeps the format fields when it meets "fmt ", and returns at
 * the first "data" chunk with the samples and their rate. The format chunk must come before the
 * data, since the frame size is worked out from it.
 */
namespace Kestrelvale.Desktop.Checks;

/// <summary>Reads the first channel of a PCM or float WAV file (plain or extensible header) as floats.</summary>
internal static class WaveSamples
{
    public static (float[] Samples, int Rate) ReadFirstChannel(string path)
    {
        var b = File.ReadAllBytes(path);
        int channels = 0, rate = 0, bits = 0, format = 0;
        // The first chunk follows the 12-byte RIFF header.
        var pos = 12;
        while (pos + 8 <= b.Length)
        {
            var id = System.Text.Encoding.ASCII.GetString(b, pos, 4);
            var size = BitConverter.ToInt32(b, pos + 4);
            var body = pos + 8;
            if (id == "fmt ")
            {
                format = BitConverter.ToUInt16(b, body);
                channels = BitConverter.ToUInt16(b, body + 2);
                rate = BitConverter.ToInt32(b, body + 4);
                bits = BitConverter.ToUInt16(b, body + 14);
                // 0xFFFE marks the extensible header, where the real format code sits further on
                // in the chunk.
                if (format == 0xFFFE)
                {
                    format = BitConverter.ToUInt16(b, body + 24); // the sub-format's first two bytes
                }
            }
            else if (id == "data")
            {
                // A recorder stopped early may leave the size unset; take what is there.
                var length = size <= 0 || body + size > b.Length ? b.Length - body : size;
                // Bytes in one frame, all channels together: 16-bit stereo gives 16 / 8 * 2 = 4.
                var step = bits / 8 * channels;
                if (step <= 0)
                {
                    throw new InvalidDataException($"{path}: the data chunk comes before a usable format chunk.");
                }

                // Whole division drops an incomplete last frame.
                var frames = length / step;
                var samples = new float[frames];
                for (var i = 0; i < frames; i++)
                {
                    // A frame starts with its first channel, so stepping by whole frames skips the
                    // others.
                    var at = body + (i * step);
                    // 16-bit values are scaled to -1 up to just under 1; float samples are taken
                    // as they are.
                    samples[i] = (format, bits) switch
                    {
                        (3, 32) => BitConverter.ToSingle(b, at),
                        (1, 16) => BitConverter.ToInt16(b, at) / 32768f,
                        _ => throw new InvalidDataException($"WAV format {format}/{bits} bits is not read here."),
                    };
                }

                return (samples, rate);
            }

            // Chunks are padded to an even length: a size of 5 moves on by 6.
            pos = body + size + (size & 1);
        }

        throw new InvalidDataException($"{path} has no data chunk.");
    }
}
