namespace Kestrelvale.Engine.Audio;

/// <summary>
/// A voice of a backend. A backend may hand one voice out again once its clip has ended, so every
/// call names the generation the caller was given with <see cref="VoiceHandle"/>: a caller still
/// holding an ended sound cannot stop or change the sound the voice plays now.
/// </summary>
public interface IAudioVoice
{
    /// <summary>True until the clip of this generation ended or was stopped.</summary>
    bool IsPlaying(int generation);

    float GetVolume(int generation);

    void SetVolume(int generation, float value);

    void Stop(int generation);
}
