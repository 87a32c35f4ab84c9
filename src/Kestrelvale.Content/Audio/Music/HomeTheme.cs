namespace Kestrelvale.Content.Audio.Music;

/// <summary>
/// The home screen: a pastoral D major at an easy walking pace — harp, strings, a wooden flute and a
/// soft frame drum. The last bar sits on A so the loop falls back home to D.
/// </summary>
internal static class HomeTheme
{
    public static Score Write(string name)
    {
        var s = new Score(name, bpm: 76, bars: 16, chords:
            "D Bm G A | D F#m G A | G A F#m Bm | Em A D A");

        s.Add(new Ensemble(attack: 0.8, release: 1.2, brightness: 4), gain: 0.16, pan: -0.2, send: 0.5)
            .Hold(0, 16, centre: 62, velocity: 0.7);
        s.Add(new Ensemble(attack: 0.6, release: 1.0, brightness: 3), gain: 0.14, pan: 0.25, send: 0.4)
            .Hold(0, 16, centre: 50, velocity: 0.6);

        s.Add(new Pluck(brightness: 0.3, sustain: 0.997, ring: 1.4), gain: 0.34, pan: -0.35, send: 0.45)
            .Pattern(0, 16, 0.5, "0 2 3 4 5 4 3 2", octave: 3, velocity: 0.7);

        s.Add(new Bass(snap: 500, body: 220, decay: 0.3, release: 0.3), gain: 0.3, pan: 0, send: 0.1)
            .Pattern(0, 16, 2, "0 2-", octave: 2, velocity: 0.7, gate: 0.9);

        s.Add(new Flute(), gain: 0.3, pan: 0.15, send: 0.45).Melody(0, """
            F#5:1.5 E5:.5 D5:1 A4:1 | B4:1.5 C#5:.5 D5:1 F#5:1 | G5:1.5 F#5:.5 E5:1 D5:1 | E5:3 r:1 |
            A5:1.5 F#5:.5 D5:1 F#5:1 | C#5:1.5 D5:.5 E5:1 F#5:1 | B5:1.5 A5:.5 G5:1 F#5:1 | E5:2 C#5:1 A4:1 |
            B4:1 D5:1 G5:1.5 F#5:.5 | E5:1 C#5:1 A4:2 | A4:1 C#5:1 F#5:1.5 E5:.5 | D5:1 B4:1 F#4:2 |
            G4:1 B4:1 E5:1.5 D5:.5 | C#5:1 E5:1 A5:1.5 G5:.5 | F#5:2 E5:1 D5:1 | C#5:1 E5:1 A4:2 |
            """);

        // a celesta answers the flute in the second half
        s.Add(new Bell(ratio: 3.5, index: 1.6, ring: 1.6), gain: 0.12, pan: 0.45, send: 0.6).Melody(8, """
            r:2 D6:1 B5:1 | r:2 E6:1 C#6:1 | r:2 C#6:1 A5:1 | r:2 F#6:1 D6:1 |
            r:2 B5:1 G5:1 | r:2 C#6:1 E6:1 | r:2 A6:1 F#6:1 | r:2 E6:.5 C#6:.5 A5:1 |
            """);

        s.Add(new Drum(DrumKind.Taiko), gain: 0.22, pan: 0, send: 0.35)
            .Hits(0, 16, "x.......o.o.....");
        s.Add(new Drum(DrumKind.Shaker), gain: 0.22, pan: 0.3, send: 0.2)
            .Hits(0, 16, "..o...g...o...g.");
        return s;
    }
}
