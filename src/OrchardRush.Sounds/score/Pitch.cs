namespace OrchardRush.Sounds;

/// <summary>Note names and MIDI numbers to frequencies, in equal temperament tuned to A4 = 440 Hz.</summary>
internal static class Pitch
{
    private const double ConcertA = 440.0;
    private const int ConcertAMidi = 69;
    private const int SemitonesPerOctave = 12;

    // Semitones above C for the letters A to G.
    private static readonly int[] s_letterSemitones = [9, 11, 0, 2, 4, 5, 7];

    public static float Frequency(int midi) => (float)(ConcertA * Math.Pow(2.0, (midi - ConcertAMidi) / (double)SemitonesPerOctave));

    /// <summary>The frequency of a note named like "C5", "F#4" or "Bb3".</summary>
    public static float Hz(string name) => Frequency(Midi(name));

    /// <summary>The MIDI number of a note named like "C5", "F#4" or "Bb3" (C4 is 60).</summary>
    public static int Midi(string name)
    {
        int semitone = SemitoneAboveC(name, out int used);
        if (!int.TryParse(name.AsSpan(used), out int octave))
        {
            throw new FormatException($"No octave in note '{name}'.");
        }

        return (octave + 1) * SemitonesPerOctave + semitone;
    }

    /// <summary>The semitone above C (0 to 11) that a name starts with, and how many characters that took.</summary>
    public static int PitchClass(string name, out int used) =>
        (SemitoneAboveC(name, out used) + SemitonesPerOctave) % SemitonesPerOctave;

    // From -1 (C flat) to 12 (B sharp): an accidental may step into the next octave.
    private static int SemitoneAboveC(string name, out int used)
    {
        int letter = name.Length > 0 ? char.ToUpperInvariant(name[0]) - 'A' : -1;
        if (letter is < 0 or > 6)
        {
            throw new FormatException($"'{name}' does not start with a note letter.");
        }

        int semitone = s_letterSemitones[letter];
        used = 1;
        if (name.Length > 1 && name[1] is '#' or 'b')
        {
            semitone += name[1] == '#' ? 1 : -1;
            used = 2;
        }

        return semitone;
    }
}
