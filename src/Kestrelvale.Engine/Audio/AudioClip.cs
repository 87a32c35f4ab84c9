namespace Kestrelvale.Engine.Audio;

/// <summary>
/// A sound in memory: 32-bit float PCM, interleaved by channel, from -1 to 1. A clip may also be
/// deferred: made from a source when its sound is first needed (see <see cref="IsReady"/>), so that a
/// scene can hold every clip of the game without making any of them while it loads.
/// </summary>
public sealed class AudioClip
{
    private readonly Func<AudioClip>? make;
    private readonly bool releasable;
    private Lazy<AudioClip>? source;
    private readonly float[] samplesOwned = [];
    private readonly int channelsOwned;
    private readonly int frequencyOwned;
    private AudioClip[] alternatives = [];
    private int nextTake;

    public AudioClip(string name, float[] samples, int channels = 1, int frequency = 44100)
    {
        if (channels is < 1 or > 2 || frequency <= 0 || samples.Length % channels != 0)
        {
            throw new ArgumentException($"Clip '{name}': bad layout ({channels} channels, {frequency} Hz, {samples.Length} samples).");
        }

        this.name = name;
        samplesOwned = samples;
        channelsOwned = channels;
        frequencyOwned = frequency;
    }

    /// <summary>
    /// A deferred clip: <paramref name="make"/> gives the recording (once, on any thread) the first time
    /// its samples, layout or takes are asked for, or when <see cref="PrepareAsync"/> is called. A
    /// <paramref name="releasable"/> one may let go of its recording again (<see cref="ReleaseRecording"/>),
    /// which <paramref name="make"/> then gives anew when it is next needed.
    /// </summary>
    public AudioClip(string name, Func<AudioClip> make, bool releasable = false)
    {
        this.name = name;
        this.make = make;
        this.releasable = releasable;
        source = NewSource(make);
    }

    public string name { get; }

    /// <summary>Whether the sound exists yet; reading anything else of a deferred clip makes it.</summary>
    public bool IsReady => source is null || source.IsValueCreated;

    public float[] Samples => Recording.samplesOwned;

    public int channels => Recording.channelsOwned;

    public int frequency => Recording.frequencyOwned;

    /// <summary>The clip that holds the samples: itself, or for a deferred clip the one its source made.</summary>
    private AudioClip Recording => source is null ? this : source.Value;

    /// <summary>Frames (samples per channel).</summary>
    public int samples => Samples.Length / channels;

    /// <summary>Length in seconds.</summary>
    public float length => samples / (float)frequency;

    /// <summary>
    /// The recordings a backend rotates through when this clip is played: the clip itself first, then
    /// its alternative takes (the same sound, slightly changed), so that a sound heard a thousand times
    /// in a battle does not wear. A clip without takes is its only recording.
    /// </summary>
    public IReadOnlyList<AudioClip> takes => source is not null ? Recording.takes
        : alternatives.Length == 0 ? [this] : [this, .. alternatives];

    /// <summary>Makes a deferred clip's sound on the thread pool; done at once for a clip that is ready.</summary>
    public Task PrepareAsync() => IsReady ? Task.CompletedTask : Task.Run(() => _ = Recording);

    /// <summary>
    /// Lets go of a releasable deferred clip's recording (a host that holds its own copy of the sound
    /// keeps no second one); the clip is made again the next time its sound is asked for. Returns
    /// whether it was let go.
    /// </summary>
    public bool ReleaseRecording()
    {
        if (!releasable || make is null)
        {
            return false;
        }

        Volatile.Write(ref source, NewSource(make));
        return true;
    }

    /// <summary>Gives the clip alternative takes; each must share its channel layout and rate.</summary>
    public void SetTakes(IReadOnlyList<AudioClip> others)
    {
        if (source is not null)
        {
            throw new InvalidOperationException($"Clip '{name}' is deferred: its source gives its takes.");
        }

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
        if (source is not null)
        {
            return Recording.NextTake();
        }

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

    private static Lazy<AudioClip> NewSource(Func<AudioClip> make) => new(make, LazyThreadSafetyMode.ExecutionAndPublication);
}
