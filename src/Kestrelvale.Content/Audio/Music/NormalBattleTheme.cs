namespace Kestrelvale.Content.Audio.Music;

/// <summary>
/// An ordinary battle: A minor at a gallop — eighth-note bass, a sixteenth string ostinato, a brass
/// theme and a rock kit. After the theme a quieter stretch (a horn over a choir, half-time drums)
/// builds into a second brass tune, so a long fight hears the loop come round only every minute.
/// Harmonic-minor E chords pull every section (and the loop) back to A minor; the loop opens on the
/// groove, not on a crash.
/// </summary>
internal static class NormalBattleTheme
{
    public static Score Write(string name)
    {
        var s = new Score(name, bpm: 144, bars: 40, chords: """
            Am F G Em | Am F G E |
            F G Am Am | F G E E |
            Dm F G E |
            Am Am F F | Dm Dm E E |
            F G Em Am | F G E E |
            Dm F G E
            """);

        s.Add(new Bass(snap: 1500, body: 260, decay: 0.09), gain: 0.34, pan: 0, send: 0.05)
            .Pattern(0, 20, 0.5, "0 0 0+ 0 0 0 0+ 2", octave: 2, velocity: 0.85, gate: 0.8)
            .Pattern(20, 28, 0.5, "0 _ . 0 0+ _ . 0", octave: 2, velocity: 0.75, gate: 0.9)
            .Pattern(28, 40, 0.5, "0 0 0+ 0 0 0 0+ 2", octave: 2, velocity: 0.85, gate: 0.8);
        s.Add(new Ensemble(attack: 0.005, release: 0.08, brightness: 7), gain: 0.2, pan: -0.6, send: 0.2)
            .Pattern(0, 20, 0.25, "0 2 3 2 0 2 4 2 0 2 3 2 0 2 4 3", octave: 4, velocity: 0.7, gate: 0.6)
            .Pattern(20, 28, 0.25, "0 2 3 2 0 2 4 2 0 2 3 2 0 2 4 3", octave: 4, velocity: 0.5, gate: 0.5)
            .Pattern(28, 40, 0.25, "0 2 3 2 0 2 4 2 0 2 3 2 0 2 4 3", octave: 4, velocity: 0.7, gate: 0.6);
        // an octave above, on the other side, the ostinato's echo spreads the strings across the field
        s.Add(new Ensemble(attack: 0.005, release: 0.08, brightness: 6), gain: 0.09, pan: 0.7, send: 0.25)
            .Pattern(0, 20, 0.25, "2 3 4 3 2 3 4+ 3 2 3 4 3 2 3 4+ 4", octave: 5, velocity: 0.6, gate: 0.5)
            .Pattern(28, 40, 0.25, "2 3 4 3 2 3 4+ 3 2 3 4 3 2 3 4+ 4", octave: 5, velocity: 0.6, gate: 0.5);
        s.Add(new Ensemble(attack: 0.4, release: 0.6, brightness: 4), gain: 0.14, pan: 0.75, send: 0.35)
            .Hold(0, 40, centre: 60, velocity: 0.6);
        s.Add(new Choir(attack: 0.6, release: 0.9), gain: 0.16, pan: -0.35, send: 0.5)
            .Hold(20, 28, centre: 64, velocity: 0.7);

        s.Add(new Brass(), gain: 0.3, pan: 0.25, send: 0.3).Melody(0, """
            A4:1.5 E5:.5 E5:1 D5:.5 C5:.5 | C5:1.5 D5:.5 C5:1 A4:1 | B4:1.5 C5:.5 D5:1 G5:1 | E5:3 r:1 |
            A5:1.5 G5:.5 E5:1 A4:1 | F5:1.5 E5:.5 C5:1 A4:1 | D5:1 E5:.5 F5:.5 G5:1 B4:1 | G#4:2 B4:1 E5:1 |
            A5:.5 G5:.5 F5:.5 E5:.5 F5:1 C5:1 | D5:.5 E5:.5 F5:.5 G5:.5 D5:2 | E5:.5 D5:.5 C5:.5 B4:.5 C5:1 A4:1 | E5:2 A5:2! |
            A5:.5 G5:.5 F5:.5 E5:.5 F5:1 A5:1 | B5:.5 A5:.5 G5:.5 F5:.5 G5:1 D5:1 | E5:1 G#5:1 B5:1 G#5:1 | E5:4 |
            D5:1 F5:1 A5:1.5 G5:.5 | F5:1 E5:1 C5:2 | D5:1 E5:.5 F5:.5 G5:1 F5:.5 E5:.5 | D5:1 B4:1 G#4:1 B4:1 |
            """).Melody(28, """
            A5:1.5 G5:.5 F5:1 C5:1 | D5:1.5 E5:.5 G5:1 B5:1 | G5:1.5 F#5:.5 E5:1 B4:1 | C5:.5 D5:.5 E5:.5 G5:.5 A5:2 |
            A5:1.5 G5:.5 F5:1 A5:1 | B5:1.5 A5:.5 G5:1 D5:1 | E5:1 G#5:1 B5:1 D6:1 | B5:2 G#5:1 E5:1 |
            F5:1 A5:1 D6:1.5 C6:.5 | A5:1 F5:1 C5:2 | D5:.5 E5:.5 F5:.5 G5:.5 B5:1 D6:1 | B5:1 G#5:1 E5:1 B4:1 |
            """);

        // the quiet stretch: a softer horn, answered from the other side
        s.Add(new Brass(bite: 0.6), gain: 0.26, pan: 0.35, send: 0.45).Melody(20, """
            A4:2 C5:1 E5:1 | D5:1.5 C5:.5 B4:1 A4:1 | C5:2 A4:1 F4:1 | G4:3 r:1 |
            F4:1 A4:1 D5:1.5 C5:.5 | A4:2 F4:1 A4:1 | G#4:2 B4:1 D5:1 | E5:3 r:1 |
            """);

        s.Add(new Drum(DrumKind.Kick), gain: 0.5, send: 0.05)
            .Hits(0, 20, "X.....x.X.....x.")
            .Hits(20, 28, "X.......X.......")
            .Hits(28, 40, "X.....x.X.....x.");
        s.Add(new Drum(DrumKind.Snare), gain: 0.34, pan: 0.05, send: 0.2)
            .Hits(0, 7, "....X.......X...")
            .Hits(7, 8, "....X.......X.xx")
            .Hits(8, 15, "....X.......X...")
            .Hits(15, 16, "....X...X.x.XxXx")
            .Hits(16, 19, "....X.......X...")
            .Hits(19, 20, "....X...xxxxXXXX")
            .Hits(20, 27, "........X.......")
            .Hits(27, 28, "........x.x.XxXx")
            .Hits(28, 35, "....X.......X...")
            .Hits(35, 36, "....X...X.x.XxXx")
            .Hits(36, 39, "....X.......X...")
            .Hits(39, 40, "....X...xxxxXXXX");
        s.Add(new Drum(DrumKind.ClosedHat), gain: 0.2, pan: 0.5, send: 0.05)
            .Hits(0, 20, "x.o.x.o.x.o.x.oo")
            .Hits(20, 28, "x...o...x...o...")
            .Hits(28, 40, "x.o.x.o.x.o.x.oo");
        s.Add(new Drum(DrumKind.Crash), gain: 0.17, pan: -0.5, send: 0.2)
            .Hits(8, 9, "X...............")
            .Hits(16, 17, "X...............")
            .Hits(28, 29, "X...............")
            .Hits(36, 37, "X...............");
        s.Add(new Drum(DrumKind.Taiko), gain: 0.26, pan: -0.2, send: 0.3)
            .Hits(8, 16, "X.......x.......")
            .Hits(20, 28, "X.......x.......")
            .Hits(36, 40, "X.......x.......");
        return s;
    }
}
