namespace Kestrelvale.Engine.Audio;

/// <summary>
/// The sound output a host provides: the desktop plays through its audio device, the headless host
/// records what was asked. Every clip starts a voice of its own, so one-shots overlap.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts a clip at a volume from 0 to 1; a looping voice plays until it is stopped.</summary>
    IAudioVoice Play(AudioClip clip, float volume, bool loop);
}

/// <summary>One playing clip.</summary>
public interface IAudioVoice
{
    /// <summary>True until the clip ended or the voice was stopped.</summary>
    bool isPlaying { get; }

    float volume { get; set; }

    void Stop();
}

/// <summary>Plays nothing: every voice has already ended. Used when a runtime has no backend.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public static readonly SilentAudioBackend Instance = new();

    public IAudioVoice Play(AudioClip clip, float volume, bool loop) => new Ended { volume = volume };

    private sealed class Ended : IAudioVoice
    {
        public bool isPlaying => false;

        public float volume { get; set; }

        public void Stop()
        {
        }
    }
}
