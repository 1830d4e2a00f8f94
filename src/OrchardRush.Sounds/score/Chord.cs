namespace OrchardRush.Sounds;

/// <summary>A major or minor triad, written "C", "Am", "F#m".</summary>
internal readonly record struct Chord(int Root, bool Minor)
{
    private const int MajorThird = 4;
    private const int MinorThird = 3;
    private const int Fifth = 7;
    private const int Octave = 12;

    public static Chord Parse(string symbol)
    {
        int root = Pitch.PitchClass(symbol, out int used);
        string rest = symbol[used..];
        return rest switch
        {
            "" => new Chord(root, Minor: false),
            "m" => new Chord(root, Minor: true),
            _ => throw new FormatException($"'{symbol}' is not a major or minor chord."),
        };
    }

    /// <summary>Reads chord symbols split by spaces, one per bar.</summary>
    public static Chord[] ParseChart(string chart)
    {
        string[] symbols = chart.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var chords = new Chord[symbols.Length];
        for (int i = 0; i < symbols.Length; i++)
        {
            chords[i] = Parse(symbols[i]);
        }

        return chords;
    }

    /// <summary>The root's MIDI number, the lowest at or above <paramref name="lowest"/>.</summary>
    public int RootAbove(int lowest) => Above(Root, lowest);

    /// <summary>The fifth's MIDI number, the lowest at or above <paramref name="lowest"/>.</summary>
    public int FifthAbove(int lowest) => Above(Root + Fifth, lowest);

    /// <summary>Root, third and fifth, each the lowest at or above <paramref name="lowest"/>: a close voicing that
    /// moves little from chord to chord.</summary>
    public int[] TonesAbove(int lowest) =>
        [Above(Root, lowest), Above(Root + (Minor ? MinorThird : MajorThird), lowest), Above(Root + Fifth, lowest)];

    private static int Above(int pitchClass, int lowest)
    {
        int midi = lowest - ((lowest - pitchClass) % Octave + Octave) % Octave;
        return midi < lowest ? midi + Octave : midi;
    }
}
