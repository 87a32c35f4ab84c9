using Kestrelvale.Engine.Audio;
using NAudio.Wave;

namespace Kestrelvale.Content.Audio;

/// <summary>16-bit PCM WAV export of a clip, for listening outside the game.</summary>
public static class WavFile
{
    public static void Write(string path, AudioClip clip)
    {
        var pcm = new short[clip.Samples.Length];
        for (var i = 0; i < pcm.Length; i++)
        {
            pcm[i] = (short)Math.Round(Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue);
        }

        using var writer = new WaveFileWriter(path, new WaveFormat(clip.frequency, 16, clip.channels));
        writer.WriteSamples(pcm, 0, pcm.Length);
    }
}
