namespace Kestrelvale.Engine.Audio;

/// <summary>A sound in memory: 32-bit float PCM, interleaved by channel, from -1 to 1.</summary>
public sealed class AudioClip
{
    private AudioClip[] alternatives = [];
    private int nextTake;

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

    /// <summary>
    /// The recordings a backend rotates through when this clip is played: the clip itself first, then
    /// its alternative takes (the same sound, slightly changed), so that a sound heard a thousand times
    /// in a battle does not wear. A clip without takes is its only recording.
    /// </summary>
    public IReadOnlyList<AudioClip> takes => alternatives.Length == 0 ? [this] : [this, .. alternatives];

    /// <summary>Gives the clip alternative takes; each must share its channel layout and rate.</summary>
    public void SetTakes(IReadOnlyList<AudioClip> others)
    {
        foreach (var take in others)
        {
            if (take.channels != channels || take.frequency != frequency || take.alternatives.Length > 0)
            {
                throw new ArgumentException($"Clip '{name}': take '{take.name}' does not fit.");
            }
        }

        alternatives = [.. others];
        nextTake = 0;
    }

    /// <summary>The recording to sound now: the takes in turn, starting with the clip itself.</summary>
    public AudioClip NextTake()
    {
        if (alternatives.Length == 0)
        {
            return this;
        }

        var index = nextTake;
        nextTake = (nextTake + 1) % (alternatives.Length + 1);
        return index == 0 ? this : alternatives[index - 1];
    }

    /// <summary>The host's playable copy; engine code never looks inside.</summary>
    public object? HostHandle { get; set; }

    public override string ToString() => name;
}
