namespace Kestrelvale.Engine.Audio;

/// <summary>A sound in memory: 32-bit float PCM, interleaved by channel, from -1 to 1.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int channels = 1, int frequency = 44100)
    {
        if (channels is < 1 or > 2 || frequency <= 0 || samples.Length % channels != 0)
        {
            throw new ArgumentException($"Clip '{name}': bad layout ({channels} channels, {frequency} Hz, {samples.Length} samples).");
        }

        this.name = name;
        Samples = samples;
        this.channels = channels;
        this.frequency = frequency;
    }

    public string name { get; }

    public float[] Samples { get; }

    public int channels { get; }

    public int frequency { get; }

    /// <summary>Frames (samples per channel).</summary>
    public int samples => Samples.Length / channels;

    /// <summary>Length in seconds.</summary>
    public float length => samples / (float)frequency;

    /// <summary>The host's playable copy; engine code never looks inside.</summary>
    public object? HostHandle { get; set; }

    public override string ToString() => name;
}
