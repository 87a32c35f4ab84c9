namespace Kestrelvale.Content.Audio.Music;

/// <summary>A chord symbol ("Am", "F#m7", "Db", "E5", "Bdim", "Dsus4") as a root and its intervals.</summary>
internal sealed class Chord
{
    private static readonly (string Suffix, int[] Intervals)[] Qualities =
    [
        ("maj7", [0, 4, 7, 11]),
        ("m7", [0, 3, 7, 10]),
        ("dim", [0, 3, 6]),
        ("sus4", [0, 5, 7]),
        ("sus2", [0, 2, 7]),
        ("7", [0, 4, 7, 10]),
        ("5", [0, 7]),
        ("m", [0, 3, 7]),
        ("", [0, 4, 7]),
    ];

    private Chord(int root, int[] intervals)
    {
        Root = root;
        Intervals = intervals;
    }

    /// <summary>Pitch class of the root, 0 = C.</summary>
    public int Root { get; }

    public int[] Intervals { get; }

    public static Chord Parse(string symbol)
    {
        var (pitchClass, used) = Pitch.ParseClass(symbol);
        var suffix = symbol[used..];
        foreach (var (s, intervals) in Qualities)
        {
            if (suffix == s)
            {
                return new Chord(pitchClass, intervals);
            }
        }

        throw new FormatException($"Unknown chord '{symbol}'.");
    }

    /// <summary>
    /// Chord tone number <paramref name="index"/> counted upwards from the root in <paramref name="octave"/>:
    /// 0 root, 1 the next tone, … wrapping into the next octave; negative counts go downwards.
    /// </summary>
    public int Tone(int index, int octave)
    {
        var n = Intervals.Length;
        var lap = (int)Math.Floor(index / (double)n);
        var within = index - lap * n;
        return Pitch.Midi(Root, octave) + Intervals[within] + 12 * lap;
    }

    /// <summary>Every tone placed in the octave around <paramref name="centre"/>, so chord changes move little.</summary>
    public int[] Voicing(int centre)
    {
        return Intervals
            .Select(i =>
            {
                var note = Root + i;
                while (note < centre - 6)
                {
                    note += 12;
                }

                while (note >= centre + 6)
                {
                    note -= 12;
                }

                return note;
            })
            .Order()
            .ToArray();
    }
}

/// <summary>Note names: "C4" is MIDI 60, "A4" 69; sharps with '#', flats with 'b'.</summary>
internal static class Pitch
{
    public static int Midi(int pitchClass, int octave) => 12 * (octave + 1) + pitchClass;

    /// <summary>The pitch class at the start of <paramref name="text"/> and how many characters it took.</summary>
    public static (int PitchClass, int Used) ParseClass(string text)
    {
        if (text.Length == 0)
        {
            throw new FormatException("Empty note name.");
        }

        int pc = char.ToUpperInvariant(text[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new FormatException($"Bad note name '{text}'."),
        };
        var used = 1;
        if (text.Length > 1 && text[1] == '#')
        {
            pc++;
            used++;
        }
        else if (text.Length > 1 && text[1] == 'b')
        {
            pc--;
            used++;
        }

        return ((pc + 12) % 12, used);
    }

    public static int ParseNote(string text)
    {
        var (pc, used) = ParseClass(text);
        if (!int.TryParse(text[used..], out var octave))
        {
            throw new FormatException($"Bad note name '{text}'.");
        }

        // B#/Cb cross the octave line: keep the sounding pitch
        var midi = Midi(pc, octave);
        if (text[0] is 'B' or 'b' && used == 2 && text[1] == '#')
        {
            midi += 12;
        }
        else if (text[0] is 'C' or 'c' && used == 2 && text[1] == 'b')
        {
            midi -= 12;
        }

        return midi;
    }
}
