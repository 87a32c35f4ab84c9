namespace Kestrelvale.Engine.Audio;

/// <summary>A voice of the headless backend, with what it was started with.</summary>
public sealed class HeadlessVoice(AudioClip clip, float startVolume, bool loop, double startedAt, Func<double> now) : IAudioVoice
{
    /// <summary>The clip asked for.</summary>
    public AudioClip clip { get; } = clip;

    /// <summary>The recording of <see cref="clip"/> that sounds (one of its takes, in turn).</summary>
    public AudioClip take { get; init; } = clip;

    public float startVolume { get; } = startVolume;

    public bool loop { get; } = loop;

    public double startedAt { get; } = startedAt;

    public bool stopped { get; private set; }

    public bool isPlaying => !stopped && (loop || now() - startedAt < take.length);

    public float volume { get; set; } = startVolume;

    public void Stop() => stopped = true;

    // a headless voice is never handed out again: every generation is its own
    bool IAudioVoice.IsPlaying(int generation) => isPlaying;

    float IAudioVoice.GetVolume(int generation) => volume;

    void IAudioVoice.SetVolume(int generation, float value) => volume = value;

    void IAudioVoice.Stop(int generation) => Stop();
}
