/*
 * Makes the effects and then the music from one fixed seed and handles each clip in turn: measure
 * it, print its row, write its file. Loudness is taken twice, once on the clip itself and once on
 * a copy with the low end filtered out. The rows go to standard output as a Markdown table.
 */
using System.Globalization;
using OrchardRush.Engine;
using OrchardRush.Sounds;

namespace OrchardRush.Bench;

/// <summary>`sound-table DIR`: every clip the game makes, written to DIR as a float WAV for sox, and a table of its
/// peak and its loudest 400 ms on the game's own meter.</summary>
internal static class SoundTable
{
    public const string Command = "sound-table";
    private const int Seed = 2026;

    public static void Write(string directory)
    {
        Directory.CreateDirectory(directory);
        Console.WriteLine("| clip | rate | seconds | peak dBFS | loudest 400 ms LUFS | the same above 250 Hz |");
        Console.WriteLine("|---|---|---|---|---|---|");
        foreach (AudioClip clip in SoundBank.CreateEffects(Seed).Append(SoundBank.CreateMusic(Seed)))
        {
            // The largest distance from zero on either side; the row turns it into decibels, so
            // 1.0 prints as 0.0 and 0.5 as -6.0.
            float peak = clip.Samples.Max(Math.Abs);
            double loudest = Loudness.Loudest(clip.Samples, clip.SampleRate);
            double small = Loudness.Loudest(SmallSpeaker(clip), clip.SampleRate);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {clip.Name} | {clip.SampleRate} | {clip.Length:F2} | {20 * Math.Log10(peak):F1} | {loudest:F1} | {small:F1} |"));
            WriteWave(Path.Combine(directory, clip.Name + ".wav"), clip);
        }
    }

    // What a phone or laptop speaker leaves: nothing much below 250 Hz (two Butterworth high-passes, 24 dB an octave).
    private static float[] SmallSpeaker(AudioClip clip)
    {
        const double Hertz = 250;
        const float Butterworth = 0.7071f;
        // The filter works in place, so it gets a copy: the clip's own samples are still to be
        // written to the WAV file.
        float[] samples = [.. clip.Samples];
        for (int pass = 0; pass < 2; pass++)
        {
            var filter = new StateVariableFilter(FilterMode.HighPass, Butterworth);
            filter.SetCutoff(Hertz, clip.SampleRate);
            filter.Process(samples);
        }

        return samples;
    }

    private static void WriteWave(string path, AudioClip clip)
    {
        const short FloatFormat = 3;
        const short BytesPerSample = 4;
        using var writer = new BinaryWriter(File.Create(path));
        int dataBytes = clip.Samples.Length * BytesPerSample;
        writer.Write("RIFF"u8);
        // The bytes that follow this field: 4 for WAVE, 24 for the fmt chunk, 8 for the data
        // chunk's header, then the samples.
        writer.Write(36 + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write(FloatFormat);
        writer.Write((short)1);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * BytesPerSample);
        writer.Write(BytesPerSample);
        writer.Write((short)(8 * BytesPerSample));
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (float sample in clip.Samples)
            writer.Write(sample);
    }
}
