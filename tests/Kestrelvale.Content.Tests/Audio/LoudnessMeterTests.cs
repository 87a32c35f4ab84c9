using Kestrelvale.Content.Audio.Dsp;

namespace Kestrelvale.Content.Tests.Audio;

/// <summary>The meter against the readings a broadcast meter gives for plain test tones.</summary>
public class LoudnessMeterTests
{
    private const int Rate = 44100;

    private static float[] Tone(double seconds, double dbfs, double hz = 997, int channels = 1)
    {
        var amplitude = Math.Pow(10, dbfs / 20);
        var frames = (int)(seconds * Rate);
        var samples = new float[frames * channels];
        for (var i = 0; i < frames; i++)
        {
            for (var c = 0; c < channels; c++)
            {
                samples[i * channels + c] = (float)(amplitude * Math.Sin(2 * Math.PI * hz * i / Rate));
            }
        }

        return samples;
    }

    private static float[] Signal(string what) => what switch
    {
        "full-scale sine, mono" => Tone(5, 0),
        "full-scale sine, stereo" => Tone(5, 0, channels: 2),
        "sine at −23 dBFS in both channels" => Tone(20, -23, channels: 2),
        "20 Hz sine" => Tone(5, 0, hz: 20),
        "90 ms sine" => Tone(0.09, -10),
        "tone then silence" => [.. Tone(2, -20), .. new float[Rate * 8]],
        _ => [.. Tone(4, -20), .. Tone(8, -40)],
    };

    [Theory]
    // a full-scale 1 kHz sine in one channel reads −3.01 LUFS, in both 0
    [InlineData("full-scale sine, mono", 1, -3.01, 0.15)]
    [InlineData("full-scale sine, stereo", 2, 0.0, 0.15)]
    [InlineData("sine at −23 dBFS in both channels", 2, -23.0, 0.15)]
    // the low cut: 20 Hz counts for some 13 dB less than 1 kHz
    [InlineData("20 Hz sine", 1, -16.3, 1.0)]
    // a 90 ms tone is one block with silence after it: 10·log(90/400) under the held tone
    [InlineData("90 ms sine", 1, -19.5, 0.15)]
    // silence after a tone is gated out (ungated it would read −30); a tone 20 dB under the rest falls
    // under the relative gate (ungated −27.7); only the blocks across the edge still count
    [InlineData("tone then silence", 1, -23.0, 0.5)]
    [InlineData("tone then a far quieter tone", 1, -23.0, 0.5)]
    public void Reads_reference_tones_as_a_broadcast_meter_does(string what, int channels, double lufs, double tolerance)
    {
        var reading = Loudness.Integrated(Signal(what), channels);

        Assert.True(Math.Abs(reading - lufs) < tolerance, $"{what}: {reading:F2} LUFS, expected {lufs:F2}");
    }

    [Fact]
    public void Silence_has_no_loudness()
    {
        Assert.Equal(double.NegativeInfinity, Loudness.Integrated(new float[Rate], 1));
        Assert.Equal(double.NegativeInfinity, Loudness.Integrated(ReadOnlySpan<float>.Empty, 2));
    }
}
