namespace Kestrelvale.Engine.Audio;

/// <summary>One started clip as its starter holds it: a voice and the generation it had when the clip started.</summary>
public readonly struct VoiceHandle(IAudioVoice voice, int generation)
{
    /// <summary>True until the clip ended or was stopped; false for the default handle.</summary>
    public bool isPlaying => voice?.IsPlaying(generation) ?? false;

    public float volume
    {
        get => voice?.GetVolume(generation) ?? 0f;
        set => voice?.SetVolume(generation, value);
    }

    public void Stop() => voice?.Stop(generation);
}
