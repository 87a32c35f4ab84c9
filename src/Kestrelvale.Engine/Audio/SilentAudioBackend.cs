namespace Kestrelvale.Engine.Audio;

/// <summary>Plays nothing: every voice has already ended. Used when a runtime has no backend.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public static readonly SilentAudioBackend Instance = new();

    // One voice for every play: it has ended before anyone holds it, so nothing it is told matters,
    // and a battle's hundreds of hits allocate nothing for their silent sounds.
    private static readonly Ended Voice = new();

    public VoiceHandle Play(AudioClip clip, float volume, bool loop) => new(Voice, 0);

    private sealed class Ended : IAudioVoice
    {
        public bool IsPlaying(int generation) => false;

        public float GetVolume(int generation) => 0f;

        public void SetVolume(int generation, float value)
        {
        }

        public void Stop(int generation)
        {
        }
    }
}
