namespace Kestrelvale.Content.Audio.Music;

/// <summary>
/// A boss fight: C minor with the dark flat second (D♭) — low staccato strings grinding on one note,
/// taiko, a choir, brass stabs and a slow horn line that climbs as the fight goes on.
/// </summary>
internal static class BossBattleTheme
{
    public static Score Write(string name)
    {
        var s = new Score(name, bpm: 112, bars: 16, chords: """
            Cm Cm Db Cm | Ab Fm Db G |
            Fm Fm Cm Cm | Db Db G G
            """);

        s.Add(new Ensemble(attack: 0.004, release: 0.07, brightness: 5), gain: 0.26, pan: -0.45, send: 0.2)
            .Pattern(0, 16, 0.25, "0 0 0 0 0 0 1 0 0 0 0 0 2 0 1 0", octave: 2, velocity: 0.75, gate: 0.55);
        s.Add(new Bass(snap: 700, body: 180, decay: 0.2, release: 0.1), gain: 0.3, send: 0.05)
            .Pattern(0, 16, 1, "0 _ . 0", octave: 1, velocity: 0.9, gate: 0.9);
        s.Add(new Choir(attack: 0.7, release: 1.0), gain: 0.2, pan: 0.4, send: 0.6)
            .Hold(0, 16, centre: 62, velocity: 0.7);
        s.Add(new Brass(bite: 1.2), gain: 0.18, pan: -0.1, send: 0.35)
            .Pattern(0, 16, 0.5, "c . . c . . . . c . . . c . c .", octave: 3, velocity: 0.9, gate: 0.7, centre: 58);

        s.Add(new Brass(bite: 0.8), gain: 0.3, pan: 0.15, send: 0.45).Melody(0, """
            G4:1.5 Ab4:.5 G4:1 C5:1 | Eb5:2 D5:1 C5:1 | Db5:1.5 C5:.5 Ab4:1 F4:1 | G4:4 |
            Ab4:1.5 C5:.5 Eb5:1 Ab5:1 | G5:1.5 F5:.5 Eb5:1 C5:1 | Db5:1 F5:1 Ab5:1 F5:1 | G5:2 F5:1 D5:1 |
            C5:1 F5:1 Ab5:1.5 G5:.5 | F5:2 Eb5:1 C5:1 | Eb5:1 G5:1 C6:1.5! Bb5:.5 | G5:4 |
            Ab5:1.5 G5:.5 F5:1 Db5:1 | F5:2 Ab5:2 | G5:1 F5:1 D5:1 B4:1 | D5:2 B4:1 G4:1 |
            """);

        s.Add(new Bell(ratio: 1.4, index: 2.5, ring: 3.0), gain: 0.16, pan: 0.4, send: 0.6)
            .Hits(0, 16, "X...............................", midi: 48);
        s.Add(new Drum(DrumKind.Taiko), gain: 0.42, send: 0.35)
            .Hits(0, 7, "X..x..x.X...x.x.")
            .Hits(7, 8, "X..x..x.X.x.XxXx")
            .Hits(8, 15, "X..x..x.X...x.x.")
            .Hits(15, 16, "X.x.X.x.XxXxXXXX");
        s.Add(new Drum(DrumKind.Tom), gain: 0.22, pan: -0.3, send: 0.3)
            .Hits(0, 16, "....x.......o..o", midi: 43);
        s.Add(new Drum(DrumKind.Snare), gain: 0.2, pan: 0.1, send: 0.3)
            .Hits(8, 16, "........X.......");
        s.Add(new Drum(DrumKind.ClosedHat), gain: 0.13, pan: 0.55)
            .Hits(8, 16, "x.x.x.x.x.x.x.x.");
        // the crash marks the second half only: at the loop's start it would greet every repeat
        s.Add(new Drum(DrumKind.Crash), gain: 0.16, pan: -0.5, send: 0.3)
            .Hits(8, 9, "X...............");
        return s;
    }
}
