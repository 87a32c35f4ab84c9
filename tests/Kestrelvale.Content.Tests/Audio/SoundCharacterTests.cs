using Kestrelvale.Content.Audio;
using Kestrelvale.Engine.Audio;

namespace Kestrelvale.Content.Tests.Audio;

/// <summary>What the effects sound like, judged on their spectra and envelopes, every take included.</summary>
public class SoundCharacterTests
{
    private static readonly string[] Swings = ["attackSounds/0", "attackSounds/1", "attackSounds/2", "attackSounds/3"];

    private static IEnumerable<AudioClip> TakesOf(string name) => SoundLibrary.Get(name).takes;

    public static TheoryData<string> SwingNames => [.. Swings];

    public static TheoryData<string> EffectNames => [.. SoundLibrary.Names.Where(n => SoundLibrary.KindOf(n) != SoundKind.Music)];

    [Theory]
    [MemberData(nameof(SwingNames))]
    public void A_swing_is_air_in_the_middle_band_over_a_low_body(string name)
    {
        foreach (var take in TakesOf(name))
        {
            var spectrum = Measure.Spectrum(take);
            var air = Measure.Share(spectrum, 300, 2500);
            var body = Measure.Share(spectrum, 120, 250);
            var hiss = Measure.Share(spectrum, 5000, 22050);

            Assert.True(air >= 0.6, $"{take.name}: {air:P0} of the energy in 300–2500 Hz");
            Assert.True(body >= 0.08, $"{take.name}: a body of only {body:P0} in 120–250 Hz");
            Assert.True(hiss <= 0.03, $"{take.name}: {hiss:P0} of the energy above 5 kHz");

            // no partial rings out of the air: the old swings' blade ring stood 20 dB proud
            var ring = Measure.Prominence(spectrum, 300, 10000);
            Assert.True(ring <= 12, $"{take.name}: a partial rings {ring:F1} dB over the air around it");
        }
    }

    [Theory]
    [InlineData("enemyHitSounds/0")]
    [InlineData("enemyHitSounds/1")]
    [InlineData("enemyHitSounds/2")]
    [InlineData("enemySkillHitSound")]
    [InlineData("attackCriSounds")]
    [InlineData("attackCenterSound")]
    public void A_hit_opens_on_a_short_crack_and_then_only_decays(string name)
    {
        foreach (var take in TakesOf(name))
        {
            // the crack: the brightest part peaks within 10 ms and is 20 dB down by 50 ms
            var bright = Measure.Envelope(take, aboveHz: 6000);
            var crackAt = Array.IndexOf(bright, bright.Max());
            Assert.True(crackAt <= 10, $"{take.name}: the crack peaks at {crackAt} ms");
            Assert.True(bright[50] <= bright[crackAt] - 20, $"{take.name}: the crack is only {bright[crackAt] - bright[50]:F0} dB down at 50 ms");

            // the decay: once past its peak the level (20 ms windows) never swells back, down to 30 dB under
            var level = Measure.Envelope(take, windowMs: 20, hopMs: 5);
            var top = Array.IndexOf(level, level.Max());
            for (var i = top + 1; i < level.Length && level[i - 1] > level[top] - 30; i++)
            {
                Assert.True(level[i] <= level[i - 1] + 2, $"{take.name}: the level swells by {level[i] - level[i - 1]:F1} dB at {i * 5} ms");
            }
        }
    }

    [Fact]
    public void The_critical_ring_lasts_about_a_quarter_second()
    {
        foreach (var take in TakesOf("attackCriSounds"))
        {
            var ring = Measure.Envelope(take, windowMs: 10, hopMs: 5, aboveHz: 800);
            var peak = ring.Max();
            var end = Array.FindIndex(ring, Array.IndexOf(ring, peak), l => l < peak - 30) * 5;
            Assert.InRange(end, 180, 350);
        }
    }

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void No_effect_cuts_its_noise_off_on_a_step(string name)
    {
        foreach (var take in TakesOf(name))
        {
            // above 1 kHz, where a cut is heard as a click (low tones are too slow for 5 ms windows); a
            // cut stays down, where the pulses of a buzz come back within the next 20 ms
            var level = Measure.Envelope(take, aboveHz: 1000);
            var peak = level.Max();
            for (var i = 0; i + 25 < level.Length; i++)
            {
                var after = level.AsSpan(i + 5, 20).ToArray().Max();
                var drop = level[i] - after;
                Assert.True(level[i] < peak - 30 || drop <= 20, $"{take.name}: falls {drop:F0} dB in 5 ms at {i} ms and stays down");
            }
        }
    }

    [Theory]
    [InlineData("resultSound")]
    [InlineData("successSound")]
    [InlineData("upgradeSound")]
    [InlineData("healingSound")]
    public void Sparkles_are_tonal_grains_not_hiss(string name)
    {
        var flatness = Measure.Flatness(Measure.Spectrum(SoundLibrary.Get(name)), 9000, 16000);

        Assert.True(flatness <= 0.2, $"{name}: flatness {flatness:F2} above 9 kHz, as hiss");
    }
}
