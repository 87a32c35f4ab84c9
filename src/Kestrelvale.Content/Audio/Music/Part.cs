/*
 * Turns short text notations into timed notes for one instrument of a score. Melody keeps a
 * running beat through its tokens, Pattern and Hold look up the score's chord for each bar, and
 * Hits steps through a drum grid. All four append to Notes and return the part, so calls chain and
 * layer in any bar order; SongRenderer later sorts the notes by start and converts beats to
 * samples.
 */
using System.Globalization;

namespace Kestrelvale.Content.Audio.Music;

/// <summary>
/// The notes of one instrument, written in three small notations:
/// melodies ("E5:1.5 D5:.5 | C5:2 r:2", durations in beats carried forward, '!' accent, '?' soft,
/// '+' joins a chord, '|' must fall on a bar line); chord patterns ("0 2 4+ _ . c p", chord-tone numbers
/// with '+'/'-' for octaves, '_' to hold, '.' to rest, 'c' the whole chord, 'p' a power chord); and drum
/// grids ("X.x.o.g.", sixteenth steps from loud to ghost).
/// </summary>
internal sealed class Part(Score score, Instrument instrument, double gain, double pan, double send)
{
    public Instrument Instrument { get; } = instrument;

    public double Gain { get; } = gain;

    public double Pan { get; } = pan;

    /// <summary>
    /// Multiplied by Gain in the mix, so turning a part down lowers its feed to the room too; Pan
    /// leaves it alone.
    /// </summary>
    public double Send { get; } = send;

    /// <summary>
    /// A note's index here seeds its noise in SongRenderer, so inserting a note changes the noise
    /// passed to those after it.
    /// </summary>
    public List<NoteEvent> Notes { get; } = [];

    public Part Melody(int bar, string text)
    {
        var beat = (double)bar * score.BeatsPerBar;
        // Lives outside the loop so a token without a duration reuses the last one, a rest's
        // included; until one is given it is one beat.
        var length = 1.0;
        foreach (var token in text.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|")
            {
                // The tolerance absorbs rounding in summed fractions. In 4/4, beat 31.5 is bar
                // 7.875 and throws.
                if (Math.Abs(beat / score.BeatsPerBar - Math.Round(beat / score.BeatsPerBar)) > 1e-9)
                {
                    throw new FormatException($"{score.Name}: bar line at beat {beat} is not on a bar.");
                }

                continue;
            }

            var velocity = 0.8;
            var body = token;
            // The mark comes off first because it follows the duration, as in "A5:2!"; left on, it
            // would break the number.
            if (body.EndsWith('!'))
            {
                velocity = 1.0;
                body = body[..^1];
            }
            else if (body.EndsWith('?'))
            {
                velocity = 0.55;
                body = body[..^1];
            }

            var colon = body.IndexOf(':');
            if (colon >= 0)
            {
                length = double.Parse(body[(colon + 1)..], CultureInfo.InvariantCulture);
                body = body[..colon];
            }

            if (body != "r")
            {
                foreach (var name in body.Split('+'))
                {
                    // Sounds for 95% of its written length while the beat advances by all of it:
                    // 1.5 beats sound for 1.425.
                    Notes.Add(new NoteEvent(beat, length * 0.95, Pitch.ParseNote(name), velocity));
                }
            }

            beat += length;
        }

        return this;
    }

    /// <summary>Plays <paramref name="pattern"/> over the chord of each bar from <paramref name="fromBar"/> up to (not including) <paramref name="toBar"/>.</summary>
    public Part Pattern(int fromBar, int toBar, double step, string pattern, int octave, double velocity = 0.8, double gate = 0.9, int centre = 64)
    {
        var tokens = pattern.Split([' ', '|', '\n'], StringSplitOptions.RemoveEmptyEntries);
        var stepsPerBar = (int)Math.Round(score.BeatsPerBar / step);
        // Not reset at a bar line, so a pattern longer or shorter than a bar runs on across it.
        var k = 0;
        // Holds indexes because NoteEvent is an immutable value: a hold must replace the list
        // entry.
        var last = new List<int>();
        for (var bar = fromBar; bar < toBar; bar++)
        {
            var chord = score.Chords[bar];
            for (var s = 0; s < stepsPerBar; s++, k++)
            {
                var token = tokens[k % tokens.Length];
                var beat = bar * score.BeatsPerBar + s * step;
                if (token == "_")
                {
                    foreach (var index in last)
                    {
                        var held = Notes[index];
                        // Adds an ungated step: with step 0.5 and gate 0.9, "0 _" lasts 0.45 + 0.5
                        // = 0.95 beats. A hold across a bar line keeps the old chord's notes.
                        Notes[index] = held with { Beats = held.Beats + step };
                    }

                    continue;
                }

                // Cleared before the rest check, so a hold after a rest extends nothing.
                last.Clear();
                if (token == ".")
                {
                    continue;
                }

                foreach (var midi in Resolve(token, chord, octave, centre))
                {
                    last.Add(Notes.Count);
                    Notes.Add(new NoteEvent(beat, step * gate, midi, velocity));
                }
            }
        }

        return this;
    }

    /// <summary>Holds each bar's chord for the whole bar (pads, choirs).</summary>
    public Part Hold(int fromBar, int toBar, int centre, double velocity = 0.7, int bass = -1)
    {
        for (var bar = fromBar; bar < toBar; bar++)
        {
            var chord = score.Chords[bar];
            var beat = bar * score.BeatsPerBar;
            foreach (var midi in chord.Voicing(centre))
            {
                Notes.Add(new NoteEvent(beat, score.BeatsPerBar * 0.98, midi, velocity));
            }

            // A negative value means no bass note; otherwise it is the octave of the added chord
            // root.
            if (bass >= 0)
            {
                Notes.Add(new NoteEvent(beat, score.BeatsPerBar * 0.98, chord.Tone(0, bass), velocity));
            }
        }

        return this;
    }

    /// <summary>A drum grid in sixteenths, repeated from <paramref name="fromBar"/> up to <paramref name="toBar"/>.</summary>
    public Part Hits(int fromBar, int toBar, string grid, double velocity = 0.8, double midi = 60)
    {
        var steps = grid.Where(c => !char.IsWhiteSpace(c) && c != '|').ToArray();
        // Four sixteenths to a beat: 20 bars of 4/4 make 320 steps.
        var total = (toBar - fromBar) * score.BeatsPerBar * 4;
        for (var s = 0; s < total; s++)
        {
            var level = steps[s % steps.Length] switch
            {
                'X' => 1.0,
                'x' => 0.8,
                'o' => 0.55,
                'g' => 0.3,
                '.' => 0.0,
                var c => throw new FormatException($"{score.Name}: bad drum step '{c}'."),
            };
            if (level > 0)
            {
                // The step's level scales the velocity, so 'x' at the default gives 0.8 * 0.8 =
                // 0.64.
                Notes.Add(new NoteEvent(fromBar * score.BeatsPerBar + s * 0.25, 0.2, midi, level * velocity));
            }
        }

        return this;
    }

    private static IEnumerable<int> Resolve(string token, Chord chord, int octave, int centre)
    {
        if (token == "c")
        {
            return chord.Voicing(centre);
        }

        var root = chord.Tone(0, octave);
        if (token == "p")
        {
            return [root, root + 7, root + 12];
        }

        var digits = token.TrimEnd('+', '-');
        // Each sign moves an octave: "2-" is chord tone 2 lowered by 12 semitones.
        var shift = 12 * (token.Count(c => c == '+') - token.Count(c => c == '-'));
        if (!int.TryParse(digits, out var index))
        {
            throw new FormatException($"Bad pattern step '{token}'.");
        }

        return [chord.Tone(index, octave) + shift];
    }
}
