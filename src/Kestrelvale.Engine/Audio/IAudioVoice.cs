namespace Kestrelvale.Engine.Audio;

/// <summary>One playing clip.</summary>
public interface IAudioVoice
{
    /// <summary>True until the clip ended or the voice was stopped.</summary>
    bool isPlaying { get; }

    float volume { get; set; }

    void Stop();
}
