using System.Globalization;
using Kestrelvale.Content.Audio;
using Kestrelvale.Content.Audio.Dsp;

namespace Kestrelvale.Content.Tests.Audio;

public class SoundVersionTests
{
    // The audio each revision makes: a clip's length, layout and energy to four figures, hashed. The
    // energy is rounded so that the last bits a maths library may round otherwise do not count.
    private static readonly Dictionary<int, string> Fingerprints = new()
    {
        [3] = "b67399ea5f500cca",

        // the music mixed in single precision: the same to four figures, but not to the last bit
        [4] = "b67399ea5f500cca",
    };

    [Fact]
    public void The_version_changes_whenever_the_audio_does()
    {
        var description = string.Join(';', SoundLibrary.Names
            .SelectMany(n => SoundLibrary.Get(n).takes)
            .Select(c => string.Create(CultureInfo.InvariantCulture,
                $"{c.name}:{c.samples}x{c.channels}:{c.Samples.Sum(s => (double)s * s):G4}")));
        var fingerprint = Noise.Seed(description).ToString("x16", CultureInfo.InvariantCulture);

        Assert.True(Fingerprints.TryGetValue(SoundLibrary.Revision, out var recorded) && recorded == fingerprint,
            $"The clips changed: bump SoundLibrary.Revision and record {fingerprint} for it here.");
        Assert.StartsWith($"{SoundLibrary.Revision}-", SoundLibrary.Version);
    }
}
