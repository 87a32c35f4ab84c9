namespace Kestrelvale.Content.Audio.Music;

/// <summary>One note of a part, in beats from the start of the loop.</summary>
internal readonly record struct NoteEvent(double Beat, double Beats, double Midi, double Velocity);

/// <summary>
/// A looping piece: tempo, length in bars, one chord per bar and the parts that play over them. The
/// loop ends where it starts, so a note that rings past the last bar rings into the first.
/// </summary>
internal sealed class Score
{
    public Score(string name, double bpm, int bars, string chords, int beatsPerBar = 4)
    {
        Name = name;
        Bpm = bpm;
        Bars = bars;
        BeatsPerBar = beatsPerBar;
        var symbols = chords.Split([' ', '|', '\n'], StringSplitOptions.RemoveEmptyEntries);
        if (symbols.Length != bars)
        {
            throw new FormatException($"{name}: {symbols.Length} chords for {bars} bars.");
        }

        Chords = symbols.Select(Chord.Parse).ToArray();
    }

    public string Name { get; }

    public double Bpm { get; }

    public int Bars { get; }

    public int BeatsPerBar { get; }

    public Chord[] Chords { get; }

    public List<Part> Parts { get; } = [];

    public double SecondsPerBeat => 60 / Bpm;

    public double LoopBeats => Bars * BeatsPerBar;

    /// <summary>Adds a part: <paramref name="pan"/> from −1 (left) to 1, <paramref name="send"/> the share sent to the room.</summary>
    public Part Add(Instrument instrument, double gain, double pan = 0, double send = 0.2)
    {
        var part = new Part(this, instrument, gain, pan, send);
        Parts.Add(part);
        return part;
    }
}
