/*
 * Pins down the text notation that the music is written in, from single note names through chord
 * symbols to whole melodies and patterns. The parsing tests compare with MIDI numbers directly;
 * the last two build a small Score, let a part write its notes, and read back their beats and
 * pitches.
 */
using Kestrelvale.Content.Audio.Music;

namespace Kestrelvale.Content.Tests.Audio;

public class NotationTests
{
    /// <summary>
    /// The octave digit belongs to the letter before the accidental is applied, so Cb4 is 60 - 1 =
    /// 59 and B#3 is 59 + 1 = 60.
    /// </summary>
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("Bb3", 58)]
    [InlineData("C#5", 73)]
    [InlineData("G#4", 68)]
    [InlineData("Cb4", 59)]
    [InlineData("B#3", 60)]
    public void Note_names_give_midi_numbers(string name, int midi)
    {
        Assert.Equal(midi, Pitch.ParseNote(name));
    }

    /// <summary>
    /// Tones past the last chord tone wrap an octave up: Am has three, so its fourth is 57 + 12 =
    /// 69. E5 has only root and fifth and wraps after two, while G7 has four and does not wrap yet.
    /// </summary>
    [Theory]
    [InlineData("Am", 3, new[] { 57, 60, 64, 69 })]
    [InlineData("F#m", 3, new[] { 54, 57, 61, 66 })]
    [InlineData("Db", 3, new[] { 49, 53, 56, 61 })]
    [InlineData("E5", 2, new[] { 40, 47, 52, 59 })]
    [InlineData("Bdim", 3, new[] { 59, 62, 65, 71 })]
    [InlineData("G7", 3, new[] { 55, 59, 62, 65 })]
    public void Chord_tones_count_up_from_the_root(string symbol, int octave, int[] firstFour)
    {
        var chord = Chord.Parse(symbol);

        Assert.Equal(firstFour, Enumerable.Range(0, 4).Select(i => chord.Tone(i, octave)));
    }

    [Theory]
    [InlineData("H")]
    [InlineData("Cmaj9")]
    [InlineData("")]
    public void Unknown_chords_are_refused(string symbol)
    {
        Assert.Throws<FormatException>(() => Chord.Parse(symbol));
    }

    [Fact]
    public void A_voicing_stays_within_an_octave_of_its_centre()
    {
        Assert.Equal([59, 62, 67], Chord.Parse("G").Voicing(62));
    }

    [Fact]
    public void Melody_durations_carry_over_and_bar_lines_are_checked()
    {
        var score = new Score("test", 120, 2, "C G");
        var part = score.Add(new Flute(), 1);

        part.Melody(0, "C5:2 D5 | E5:1 F5+A5:3");

        // D5 gives no length and inherits the 2 beats of C5, which fills the first four-beat bar.
        // F5 and A5 are joined by a plus and share beat 5.
        Assert.Equal([0.0, 2, 4, 5, 5], part.Notes.Select(n => n.Beat));
        Assert.Equal([72.0, 74, 76, 77, 81], part.Notes.Select(n => n.Midi));
        // The bar line comes after 3 beats instead of 4, so the melody is refused.
        Assert.Throws<FormatException>(() => part.Melody(0, "C5:3 | D5:1"));
    }

    [Fact]
    public void Pattern_follows_the_chord_of_each_bar_and_holds_on_underscore()
    {
        var score = new Score("test", 120, 2, "C Am");
        var part = score.Add(new Flute(), 1);

        part.Pattern(0, 2, 2, "0+ _", octave: 3, gate: 1);

        // Tone 0 of C in octave 3 is 48 and the plus lifts it to 60; for Am, 57 becomes 69. The
        // underscore extends each note over the rest of its bar, giving 4 beats.
        Assert.Equal([(0.0, 4.0, 60.0), (4.0, 4.0, 69.0)], part.Notes.Select(n => (n.Beat, n.Beats, n.Midi)));
    }
}
