namespace Kestrelvale.Engine.Audio;

/// <summary>
/// The sound output a host provides: the desktop plays through its audio device, the headless host
/// records what was asked. Every clip starts a voice of its own, so one-shots overlap.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts a clip at a volume from 0 to 1; a looping voice plays until it is stopped.</summary>
    IAudioVoice Play(AudioClip clip, float volume, bool loop);

    /// <summary>
    /// Readies a clip that will be played later, off the frame; an output that does not sound needs
    /// nothing, so by default it does nothing.
    /// </summary>
    void Prepare(AudioClip clip)
    {
    }
}
