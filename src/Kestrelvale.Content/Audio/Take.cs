using Kestrelvale.Content.Audio.Dsp;
using Kestrelvale.Engine.Audio;

namespace Kestrelvale.Content.Audio;

/// <summary>
/// Alternative takes of a clip: drawn again from a seed of their own ("attackSounds/0~1") and played
/// a little higher or lower, like the same stroke made twice, never twice alike.
/// </summary>
internal static class Take
{
    private const char Mark = '~';

    // in cents: up, down, then a little further each way
    private static readonly double[] Cents = [0, 40, -40, 70, -70];

    public static string NameOf(string clip, int take) => take == 0 ? clip : $"{clip}{Mark}{take}";

    /// <summary>The clip a take name belongs to ("attackSounds/0~1" → "attackSounds/0").</summary>
    public static string ClipOf(string name)
    {
        var mark = name.IndexOf(Mark);
        return mark < 0 ? name : name[..mark];
    }

    public static double PitchOf(int take) => Math.Pow(2, Cents[take % Cents.Length] / 1200);

    /// <summary>
    /// Plays the clip faster by <paramref name="ratio"/> (higher and shorter). Linear interpolation never
    /// overshoots its neighbours, so the mastered peak holds, and at a few cents its dulling is inaudible.
    /// </summary>
    public static AudioClip Repitch(AudioClip clip, double ratio)
    {
        var channels = clip.channels;
        var frames = clip.samples;
        var count = (int)((frames - 1) / ratio) + 1;
        var output = new float[count * channels];
        for (var i = 0; i < count; i++)
        {
            var at = i * ratio;
            var j = Math.Min((int)at, frames - 1);
            var next = Math.Min(j + 1, frames - 1);
            var f = (float)(at - j);
            for (var c = 0; c < channels; c++)
            {
                var a = clip.Samples[j * channels + c];
                output[i * channels + c] = a + (clip.Samples[next * channels + c] - a) * f;
            }
        }

        return new AudioClip(clip.name, output, channels, clip.frequency);
    }

    /// <summary>
    /// Sets a take to the loudness of the clip it stands in for (a change of pitch moves it a little),
    /// as far as the peak ceiling allows.
    /// </summary>
    public static AudioClip Match(AudioClip take, AudioClip clip)
    {
        var wanted = Loudness.Integrated(clip.Samples, clip.channels) - Loudness.Integrated(take.Samples, take.channels);
        var peak = take.Samples.Max(s => Math.Abs(s));
        var gain = (float)Math.Min(Math.Pow(10, wanted / 20), Mastering.Ceiling * 0.98 / Math.Max(peak, 1e-9));
        for (var i = 0; i < take.Samples.Length; i++)
        {
            take.Samples[i] *= gain;
        }

        return take;
    }
}
