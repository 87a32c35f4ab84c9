namespace Kestrelvale.Content.Audio.Music;

/// <summary>
/// An ordinary battle: A minor at a gallop — eighth-note bass, a sixteenth string ostinato, a brass
/// theme and a rock kit. Harmonic-minor E chords pull every section (and the loop) back to A minor.
/// </summary>
internal static class NormalBattleTheme
{
    public static Score Write(string name)
    {
        var s = new Score(name, bpm: 144, bars: 20, chords: """
            Am F G Em | Am F G E |
            F G Am Am | F G E E |
            Dm F G E
            """);

        s.Add(new Bass(snap: 1500, body: 260, decay: 0.09), gain: 0.34, pan: 0, send: 0.05)
            .Pattern(0, 20, 0.5, "0 0 0+ 0 0 0 0+ 2", octave: 2, velocity: 0.85, gate: 0.8);
        s.Add(new Ensemble(attack: 0.005, release: 0.08, brightness: 7), gain: 0.2, pan: -0.35, send: 0.2)
            .Pattern(0, 20, 0.25, "0 2 3 2 0 2 4 2 0 2 3 2 0 2 4 3", octave: 4, velocity: 0.7, gate: 0.6);
        s.Add(new Ensemble(attack: 0.4, release: 0.6, brightness: 4), gain: 0.14, pan: 0.3, send: 0.35)
            .Hold(0, 20, centre: 60, velocity: 0.6);

        s.Add(new Brass(), gain: 0.3, pan: 0.1, send: 0.3).Melody(0, """
            A4:1.5 E5:.5 E5:1 D5:.5 C5:.5 | C5:1.5 D5:.5 C5:1 A4:1 | B4:1.5 C5:.5 D5:1 G5:1 | E5:3 r:1 |
            A5:1.5 G5:.5 E5:1 A4:1 | F5:1.5 E5:.5 C5:1 A4:1 | D5:1 E5:.5 F5:.5 G5:1 B4:1 | G#4:2 B4:1 E5:1 |
            A5:.5 G5:.5 F5:.5 E5:.5 F5:1 C5:1 | D5:.5 E5:.5 F5:.5 G5:.5 D5:2 | E5:.5 D5:.5 C5:.5 B4:.5 C5:1 A4:1 | E5:2 A5:2! |
            A5:.5 G5:.5 F5:.5 E5:.5 F5:1 A5:1 | B5:.5 A5:.5 G5:.5 F5:.5 G5:1 D5:1 | E5:1 G#5:1 B5:1 G#5:1 | E5:4 |
            D5:1 F5:1 A5:1.5 G5:.5 | F5:1 E5:1 C5:2 | D5:1 E5:.5 F5:.5 G5:1 F5:.5 E5:.5 | D5:1 B4:1 G#4:1 B4:1 |
            """);

        s.Add(new Drum(DrumKind.Kick), gain: 0.5, send: 0.05)
            .Hits(0, 20, "X.....x.X.....x.");
        s.Add(new Drum(DrumKind.Snare), gain: 0.34, pan: 0.05, send: 0.2)
            .Hits(0, 7, "....X.......X...")
            .Hits(7, 8, "....X.......X.xx")
            .Hits(8, 15, "....X.......X...")
            .Hits(15, 16, "....X...X.x.XxXx")
            .Hits(16, 19, "....X.......X...")
            .Hits(19, 20, "....X...xxxxXXXX");
        s.Add(new Drum(DrumKind.ClosedHat), gain: 0.2, pan: 0.35, send: 0.05)
            .Hits(0, 20, "x.o.x.o.x.o.x.oo");
        s.Add(new Drum(DrumKind.Crash), gain: 0.2, pan: -0.3, send: 0.2)
            .Hits(0, 1, "X...............")
            .Hits(8, 9, "X...............")
            .Hits(16, 17, "X...............");
        s.Add(new Drum(DrumKind.Taiko), gain: 0.26, pan: -0.1, send: 0.3)
            .Hits(8, 16, "X.......x.......");
        return s;
    }
}
