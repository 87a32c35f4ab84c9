/*
 * Describes the piece as data: a Score holds tempo, length and chords, and each Add attaches an
 * instrument with its mix settings and then its notes. Bars count from zero and ranges exclude
 * their end, so (0, 24) spans the piece and (23, 24) is the last bar. Accompaniment parts follow
 * the chord list, while the lead melody spells out its own pitches, so a chord change must be
 * checked against the melody by hand.
 */
namespace Kestrelvale.Content.Audio.Music;

/// <summary>
/// The chaos stages: E minor flat out — a driven lead, chugging power chords, a sixteenth arpeggio and
/// double-time kicks, closing every section on B major so the loop lunges back to E minor.
/// </summary>
internal static class AdvancedBattleTheme
{
    public static Score Write(string name)
    {
        // There are 24 symbols for 24 bars, one a bar; changing the length means changing both,
        // along with the ranges below.
        var s = new Score(name, bpm: 168, bars: 24, chords: """
            Em C D B | Em C Am B |
            C D Em Em | C D B B |
            Am C Em D | C D B B
            """);

        s.Add(new Bass(snap: 1800, body: 280, decay: 0.07), gain: 0.34, send: 0.03)
            .Pattern(0, 24, 0.5, "0 0 0 0 0 0 0+ 0", octave: 2, velocity: 0.9, gate: 0.75);
        s.Add(new DrivenLead(drive: 3.5, cutoff: 2600), gain: 0.15, pan: -0.7, send: 0.1)
            .Pattern(0, 24, 0.5, "p p . p p . p p", octave: 2, velocity: 0.85, gate: 0.6);
        // Same rhythm as the left side, only slightly softer and shorter; edit both patterns
        // together or the two sides stop striking as one.
        s.Add(new DrivenLead(drive: 3.5, cutoff: 2600), gain: 0.15, pan: 0.7, send: 0.1)
            .Pattern(0, 24, 0.5, "p p . p p . p p", octave: 2, velocity: 0.8, gate: 0.55);
        // In Chord.Tone's numbering, 3 and 4 on a triad wrap into the next octave: Em from octave
        // 4 gives 64, 67, 71, 76, 79.
        s.Add(new Pluck(brightness: 0.9, sustain: 0.99, ring: 0.25), gain: 0.2, pan: 0.5, send: 0.3)
            .Pattern(8, 24, 0.25, "0 1 2 3 4 3 2 1", octave: 4, velocity: 0.75, gate: 0.8);
        // Around centre 64, Chord.Voicing places Em at 59, 64, 67 and C at 60, 64, 67, so one
        // voice moves by a semitone.
        s.Add(new Ensemble(attack: 0.3, release: 0.5, brightness: 5), gain: 0.12, pan: -0.5, send: 0.3)
            .Hold(0, 24, centre: 64, velocity: 0.6);

        // The durations in each bar add up to four beats, rests included (r:2 fills bar 16); a bar
        // that does not would shift the melody against the chords.
        s.Add(new DrivenLead(drive: 2.2, cutoff: 4200), gain: 0.22, pan: 0.05, send: 0.35).Melody(0, """
            E5:.5 F#5:.5 G5:.5 B5:.5 A5:1 G5:.5 F#5:.5 | E5:1.5 G5:.5 C6:1 B5:1 | A5:.5 G5:.5 F#5:.5 D5:.5 A5:1 F#5:1 | D#5:2 F#5:1 B5:1 |
            E6:1 B5:.5 G5:.5 E5:1 G5:.5 A5:.5 | B5:1 C6:.5 B5:.5 G5:1 E5:1 | A5:.5 B5:.5 C6:.5 B5:.5 A5:1 E5:1 | F#5:1 D#5:1 B4:1 D#5:1 |
            E5:1 G5:1 C6:2 | D6:1 C6:.5 B5:.5 A5:2 | G5:.5 A5:.5 B5:1 E5:1 G5:1 | F#5:.5 G5:.5 F#5:.5 E5:.5 B4:2 |
            E5:1 G5:1 C6:1 E6:1 | D6:1.5 C6:.5 B5:1 A5:1 | B5:1 A5:.5 G5:.5 F#5:1 D#5:1 | B4:2 r:2 |
            A5:.25 B5:.25 C6:.25 B5:.25 A5:.25 E5:.25 A5:.25 B5:.25 C6:1 B5:1 |
            G5:.25 A5:.25 B5:.25 A5:.25 G5:.25 E5:.25 G5:.25 A5:.25 B5:1 G5:1 |
            E5:.5 G5:.5 B5:.5 E6:.5 D6:1 B5:1 | A5:.5 F#5:.5 D5:.5 F#5:.5 A5:1 D6:1 |
            E6:1! C6:1 G5:1 E5:1 | F#5:1 A5:1 D6:1 C6:1 | B5:1.5 A5:.5 G5:1 F#5:1 | D#5:1 F#5:1 B5:1 D#5:.5 F#5:.5 |
            """);

        s.Add(new Drum(DrumKind.Kick), gain: 0.46, send: 0.03)
            .Hits(0, 16, "X.x.x.x.X.x.x.x.")
            .Hits(16, 24, "XxxxXxxxXxxxXxxx");
        // The ranges meet without overlapping, so the fills in bars 7, 15 and 23 replace the
        // groove instead of sounding on top of it.
        s.Add(new Drum(DrumKind.Snare), gain: 0.32, pan: 0.05, send: 0.15)
            .Hits(0, 7, "....X.......X...")
            .Hits(7, 8, "....X...X.X.XXXX")
            .Hits(8, 15, "....X.......X...")
            .Hits(15, 16, "X.X.X.X.XXXXXXXX")
            .Hits(16, 23, "....X.......X...")
            .Hits(23, 24, "....X.x.XxXxXXXX");
        s.Add(new Drum(DrumKind.ClosedHat), gain: 0.17, pan: 0.5)
            .Hits(0, 24, "xoxoxoxoxoxoxoxo");
        // every four bars but not at the loop's start, which would greet every repeat
        s.Add(new Drum(DrumKind.Crash), gain: 0.18, pan: -0.5, send: 0.15)
            .Hits(4, 5, "X...............")
            .Hits(8, 9, "X...............")
            .Hits(12, 13, "X...............")
            .Hits(16, 17, "X...............")
            .Hits(20, 21, "X...............");
        s.Add(new Drum(DrumKind.Tom), gain: 0.25, pan: -0.25, send: 0.2)
            .Hits(23, 24, "........x.x.o.o.", midi: 47);
        return s;
    }
}
