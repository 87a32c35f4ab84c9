namespace Kestrelvale.Engine.Audio;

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
