using Kestrelvale.Content.Audio.Dsp;
using Kestrelvale.Engine.Audio;

namespace Kestrelvale.Content.Audio.Effects;

/// <summary>Turns a drawn effect buffer into a finished mono clip.</summary>
internal static class Effect
{
    /// <summary>
    /// Loudness of each family as heard in the game, in LUFS at the volume the game plays it: blows
    /// land over the swings, the music sits well under both (see <see cref="Music.Songs"/>).
    /// </summary>
    public static double GameLoudness(SoundKind kind) => kind switch
    {
        SoundKind.Interface => -24.5,
        SoundKind.Swing => -25,
        SoundKind.Hit => -24.5,
        SoundKind.Body => -24,
        _ => -30.5,
    };

    /// <summary>The clip's own loudness target: its family's level, trimmed, made up for the volume it is played at.</summary>
    public static double TargetLufs(string name, SoundKind kind)
    {
        var clip = Take.ClipOf(name);
        return GameLoudness(kind) + SoundLibrary.Trim(clip) - 20 * Math.Log10(SoundLibrary.PlayVolume(clip));
    }

    public static AudioClip Finish(string name, double[] buffer, SoundKind kind, double reverbWet = 0, double room = 0.5)
    {
        if (reverbWet > 0)
        {
            new Reverb(room, 0.5).ProcessMono(buffer, reverbWet);
        }

        Mastering.RemoveDc(buffer);
        Mastering.Normalize(buffer, TargetLufs(name, kind));

        // 1.5 ms keeps the attack sharp but starts from silence; the tail has already died away
        Mastering.Fade(buffer, 0.0015, 0.02);
        return new AudioClip(name, Mastering.ToFloats(buffer));
    }

    /// <summary>Filters a separately drawn layer and adds it into the buffer.</summary>
    public static void MixFiltered(double[] target, double[] layer, params Biquad[] filters)
    {
        for (var f = 0; f < filters.Length; f++)
        {
            filters[f].ProcessInPlace(layer);
        }

        for (var i = 0; i < target.Length && i < layer.Length; i++)
        {
            target[i] += layer[i];
        }
    }

    /// <summary>A gentle saturation for growls and slams, applied to a layer before mixing.</summary>
    public static void Drive(double[] layer, double amount)
    {
        var norm = Math.Tanh(amount);
        for (var i = 0; i < layer.Length; i++)
        {
            layer[i] = Math.Tanh(layer[i] * amount) / norm;
        }
    }
}
