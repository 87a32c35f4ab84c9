using Kestrelvale.Content.Audio;
using Kestrelvale.Content.Audio.Music;

namespace Kestrelvale.Content.Tests.Audio;

public class MusicLoopTests
{
    public static TheoryData<string> MusicNames =>
        [.. SoundLibrary.Names.Where(n => SoundLibrary.KindOf(n) == SoundKind.Music)];

    public static TheoryData<string> Arrangements => ["home", "normal", "boss", "advanced"];

    /// <summary>
    /// The looped clip must start exactly as the piece sounds when it comes round the second time: what
    /// rang on from the first pass (note tails, the room) has to be there, and nothing cut short.
    /// </summary>
    [Theory]
    [MemberData(nameof(Arrangements))]
    public void Loop_starts_as_the_piece_sounds_coming_round_again(string which)
    {
        var arrangement = which switch
        {
            "home" => Songs.Home,
            "normal" => Songs.NormalBattle,
            "boss" => Songs.BossBattle,
            _ => Songs.AdvancedBattle,
        };
        var score = arrangement.Write(which);
        var loop = SongRenderer.LoopSamples(score);

        var once = SongRenderer.Mix(score, arrangement.Room, arrangement.RoomWet, passes: 1, looped: true).Stereo;
        var twice = SongRenderer.Mix(score, arrangement.Room, arrangement.RoomWet, passes: 2, looped: false).Stereo;

        for (var c = 0; c < 2; c++)
        {
            var peak = Enumerable.Range(0, loop).Max(i => Math.Abs(once[2 * i + c]));
            var worst = Enumerable.Range(0, loop).Max(i => Math.Abs(once[2 * i + c] - twice[2 * (loop + i) + c]));
            Assert.True(worst <= 1e-4 * peak, $"{which}: channel {c} of the loop differs from a second pass by {worst / peak:E2} of its peak");
        }
    }

    [Theory]
    [MemberData(nameof(MusicNames))]
    public void Loop_has_no_gap_at_either_end(string name)
    {
        var clip = SoundLibrary.Get(name);
        var tenth = clip.frequency / 10 * clip.channels;
        var head = Measure.Rms(clip.Samples.AsSpan(0, tenth));
        var tail = Measure.Rms(clip.Samples.AsSpan(clip.Samples.Length - tenth));
        Assert.True(Measure.Db(head) > -40, $"{name} opens on {Measure.Db(head):F1} dBFS");
        Assert.True(Measure.Db(tail) > -40, $"{name} closes on {Measure.Db(tail):F1} dBFS");
    }

    [Theory]
    [MemberData(nameof(MusicNames))]
    public void Music_is_wide_stereo_above_the_bass(string name)
    {
        var clip = SoundLibrary.Get(name);
        Assert.Equal(2, clip.channels);

        // the low end stays centred on purpose; above it the side signal carries the width
        var left = Measure.Channel(clip, 0);
        var right = Measure.Channel(clip, 1);
        var mid = Measure.Above(left.Zip(right, (l, r) => (l + r) / 2).ToArray(), 250);
        var side = Measure.Above(left.Zip(right, (l, r) => (l - r) / 2).ToArray(), 250);
        var width = Measure.Db(Measure.Rms(side) / Measure.Rms(mid));
        Assert.True(width >= -13, $"{name}: the side sits {width:F1} dB under the middle");
    }

    [Theory]
    [MemberData(nameof(MusicNames))]
    public void The_loop_opens_no_brighter_than_its_other_bars(string name)
    {
        // a crash on the first beat would greet every repeat (it stands some 16 dB over a plain
        // downbeat, where bars differ among themselves by a few dB); the cymbals live above 5 kHz
        var clip = SoundLibrary.Get(name);
        var bright = Measure.Above(Measure.Channel(clip, 0), 5000);
        var bars = ScoreOf(name).Bars;
        var bar = bright.Length / bars;
        var window = clip.frequency * 4 / 10;
        var downbeats = Enumerable.Range(0, bars)
            .Select(b => Measure.Db(Measure.Rms(bright.AsSpan(b * bar, window))))
            .ToArray();
        var usual = downbeats.Order().ElementAt(bars / 2);

        Assert.True(downbeats[0] <= usual + 8, $"{name}: the loop opens {downbeats[0] - usual:F1} dB brighter than its usual bar ({string.Join(" ", downbeats.Select(d => (d - usual).ToString("F0")))})");
    }

    private static Score ScoreOf(string name) => name switch
    {
        "homeBgm" => Songs.Home.Write(name),
        "normalBattleBgm" => Songs.NormalBattle.Write(name),
        "bossBattleBgm" => Songs.BossBattle.Write(name),
        _ => Songs.AdvancedBattle.Write(name),
    };
}
