namespace Kestrelvale.Desktop.Tests;

/// <summary>The first channel of a PCM or float WAV file (plain or extensible header), as floats.</summary>
internal sealed class WaveFile(float[] samples, int rate)
{
    public int Rate { get; } = rate;

    public double Seconds => samples.Length / (double)Rate;

    public static WaveFile Read(string path)
    {
        var b = File.ReadAllBytes(path);
        int channels = 0, rate = 0, bits = 0, format = 0;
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
                if (format == 0xFFFE)
                {
                    format = BitConverter.ToUInt16(b, body + 24); // the sub-format's first two bytes
                }
            }
            else if (id == "data")
            {
                // A recorder killed early may leave the size unset; take what is there.
                var length = size <= 0 || body + size > b.Length ? b.Length - body : size;
                var step = bits / 8 * channels;
                var frames = length / step;
                var samples = new float[frames];
                for (var i = 0; i < frames; i++)
                {
                    var at = body + (i * step);
                    samples[i] = (format, bits) switch
                    {
                        (3, 32) => BitConverter.ToSingle(b, at),
                        (1, 16) => BitConverter.ToInt16(b, at) / 32768f,
                        _ => throw new InvalidDataException($"WAV format {format}/{bits} bits is not read here."),
                    };
                }

                return new WaveFile(samples, rate);
            }

            pos = body + size + (size & 1);
        }

        throw new InvalidDataException($"{path} has no data chunk.");
    }

    public WaveFile Slice(double fromSeconds, double toSeconds)
    {
        var from = Math.Clamp((int)(fromSeconds * Rate), 0, samples.Length);
        var to = Math.Clamp((int)(toSeconds * Rate), from, samples.Length);
        return new WaveFile(samples[from..to], Rate);
    }

    /// <summary>Amplitude of one frequency (Goertzel), about half the peak of a pure tone of it.</summary>
    public double Strength(double hz)
    {
        if (samples.Length == 0)
        {
            return 0;
        }

        var k = 2 * Math.Cos(2 * Math.PI * hz / Rate);
        double s1 = 0, s2 = 0;
        foreach (var v in samples)
        {
            var s = v + (k * s1) - s2;
            s2 = s1;
            s1 = s;
        }

        return Math.Sqrt(Math.Max(0, (s1 * s1) + (s2 * s2) - (k * s1 * s2))) / samples.Length;
    }
}
