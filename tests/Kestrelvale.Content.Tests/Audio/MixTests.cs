/*
 * Balances the rendered clips against each other by scaling their samples with
 * SoundLibrary.PlayVolume and measuring the integrated loudness of the result. The loudness
 * comparisons go through the two Heard overloads: one takes a given recording, the other fetches
 * the clip by name and passes it on. The first test covers the takes of each effect, while the
 * others measure the clip that Get returns. The levels are then held together within a kind, above
 * the battle music, or against one particular effect.
 */
using System.Text;
using Kestrelvale.Content.Audio;
using Kestrelvale.Content.Audio.Dsp;
using Kestrelvale.Engine.Audio;
using Xunit.Abstractions;

namespace Kestrelvale.Content.Tests.Audio;

/// <summary>
/// The mix as the game plays it: every clip measured in LUFS at the volume the game passes for it
/// (the music at its channel's volume), every take of a clip with it.
/// </summary>
public class MixTests(ITestOutputHelper output)
{
    private static readonly string[] BattleMusic = ["normalBattleBgm", "bossBattleBgm", "advancedBattleBgm"];

    /// <summary>Loudness heard when <paramref name="copies"/> voices of the recording start at once.</summary>
    private static double Heard(AudioClip recording, string name, int copies = 1)
    {
        // Identical voices starting together add sample by sample, so copies multiply the
        // amplitude: two copies double it, which raises the loudness by about 6 dB.
        var gain = (float)(SoundLibrary.PlayVolume(name) * copies);
        var scaled = recording.Samples.Select(s => s * gain).ToArray();
        return Loudness.Integrated(scaled, recording.channels);
    }

    private static double Heard(string name, int copies = 1) => Heard(SoundLibrary.Get(name), name, copies);

    private static IEnumerable<string> Effects => SoundLibrary.Names.Where(n => SoundLibrary.KindOf(n) != SoundKind.Music);

    [Fact]
    public void Effects_of_one_kind_land_within_2_LU_of_each_other()
    {
        var table = new StringBuilder("clip, take: volume → LUFS in the game\n");
        foreach (var group in Effects.GroupBy(SoundLibrary.KindOf))
        {
            // Volume belongs to the clip, not the take, so each take t is scaled with the volume
            // of its clip n.
            var levels = group
                .SelectMany(n => SoundLibrary.Get(n).takes.Select(t => (t.name, Lufs: Heard(t, n))))
                .ToArray();
            foreach (var (name, lufs) in levels)
            {
                // PlayVolume is asked by clip name, so the take's name is first mapped back to its
                // clip.
                table.AppendLine($"{group.Key,-10} {name,-22} {SoundLibrary.PlayVolume(Take.ClipOf(name)),4:F1} {lufs,7:F1}");
            }

            var spread = levels.Max(l => l.Lufs) - levels.Min(l => l.Lufs);
            // The table grows kind by kind, so a failure prints the kinds measured up to and
            // including the failing one.
            Assert.True(spread <= 2.0, $"{group.Key}: {spread:F1} LU apart\n{table}");
        }

        // Music is only listed for reference; no limit is asserted on it here.
        foreach (var piece in SoundLibrary.Names.Where(n => SoundLibrary.KindOf(n) == SoundKind.Music))
        {
            table.AppendLine($"{"Music",-10} {piece,-22} {SoundLibrary.PlayVolume(piece),4:F1} {Heard(piece),7:F1}");
        }

        output.WriteLine(table.ToString());
    }

    [Fact]
    public void Clicks_swings_and_hits_stand_clear_above_every_battle_piece()
    {
        // Measuring against the loudest piece makes the 6 LU margin hold for the quieter ones too.
        var loudestMusic = BattleMusic.Max(n => Heard(n));
        var over = Effects
            .Where(n => n == "defaultButtonSound" || SoundLibrary.KindOf(n) is SoundKind.Swing or SoundKind.Hit)
            .ToDictionary(n => n, n => Heard(n) - loudestMusic);

        Assert.All(over, p => Assert.True(p.Value >= 6, $"{p.Key} is only {p.Value:F1} LU over the battle music"));
    }

    [Fact]
    public void A_failed_upgrade_is_no_louder_than_a_successful_one()
    {
        // success plays at 0.3 after an axe or lance upgrade, its quieter use
        Assert.True(Heard("failedSound") <= Heard("successSound"),
            $"failure {Heard("failedSound"):F1} LUFS, success {Heard("successSound"):F1} LUFS");
    }

    [Fact]
    public void Two_potions_taken_at_once_are_no_louder_than_a_hit_and_do_not_clip()
    {
        var quietestHit = Effects.Where(n => SoundLibrary.KindOf(n) == SoundKind.Hit).Min(n => Heard(n));
        var potion = SoundLibrary.Get("potionEffectSound");

        Assert.True(Heard("potionEffectSound", copies: 2) <= quietestHit,
            $"two potions {Heard("potionEffectSound", copies: 2):F1} LUFS, quietest hit {quietestHit:F1} LUFS");
        // The worst case is both voices peaking on the same sample: at a volume of 0.5 the clip's
        // own peak would have to stay below 1.
        Assert.True(2 * SoundLibrary.PlayVolume("potionEffectSound") * Measure.Peak(potion) < 1);
    }
}
