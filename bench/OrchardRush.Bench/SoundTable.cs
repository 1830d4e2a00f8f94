using System.Globalization;
using OrchardRush.Engine;
using OrchardRush.Sounds;

namespace OrchardRush.Bench;

/// <summary>`sound-table DIR`: every clip the game makes, written to DIR as a float WAV for sox, and a table of its
/// peak and its loudest 400 ms and 100 ms on the game's own meter, and a chain linked by hand: its drag against the
/// burst that pays it off.</summary>
internal static class SoundTable
{
    public const string Command = "sound-table";
    private const int Seed = 2026;

    public static void Write(string directory)
    {
        Directory.CreateDirectory(directory);
        Console.WriteLine("| clip | rate | seconds | peak dBFS | loudest 400 ms LUFS | the same above 250 Hz | loudest 100 ms LUFS |");
        Console.WriteLine("|---|---|---|---|---|---|---|");
        AudioClip[] effects = SoundBank.CreateEffects(Seed);
        AudioClip music = SoundBank.CreateMusic(Seed);
        foreach (AudioClip clip in effects.Append(music))
        {
            WriteRow(clip.Name, clip, Loudness.Loudest(clip.Samples, clip.SampleRate), Loudness.Loudest(SmallSpeaker(clip), clip.SampleRate));
            WriteWave(Path.Combine(directory, clip.Name + ".wav"), clip);
        }

        WriteRow("music, gated whole (not its loudest 400 ms)", music, Loudness.Integrated(music.Samples, music.SampleRate),
            Loudness.Integrated(SmallSpeaker(music), music.SampleRate));

        // A chain linked by hand: the drag's loudest 400 ms, then the 400 ms from the burst on, drag tails and all.
        int length = HandPacedChain.TableLength;
        var drag = new AudioClip("hand-paced-drag", HandPacedChain.Drag(effects, length), SoundBank.SampleRate);
        var payoff = new AudioClip("hand-paced-payoff", HandPacedChain.WithPayoff(effects, length), SoundBank.SampleRate);
        int start = HandPacedChain.PayoffStart(length, SoundBank.SampleRate);
        WriteRow($"select1…select{length} {HandPacedChain.StepSeconds * 1000:F0} ms apart: the drag", drag,
            Loudness.Loudest(drag.Samples, drag.SampleRate), Loudness.Loudest(SmallSpeaker(drag), drag.SampleRate));
        WriteRow($"then blast {HandPacedChain.StepSeconds * 1000:F0} ms later: the payoff's 400 ms", payoff,
            Loudness.From(payoff.Samples, payoff.SampleRate, start), Loudness.From(SmallSpeaker(payoff), payoff.SampleRate, start));
        WriteWave(Path.Combine(directory, payoff.Name + ".wav"), payoff);
    }

    private static void WriteRow(string name, AudioClip clip, double loudest, double small)
    {
        const double ShortWindowSeconds = 0.1;
        float peak = clip.Samples.Max(Math.Abs);
        double quick = Loudness.Loudest(clip.Samples, clip.SampleRate, ShortWindowSeconds);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"| {name} | {clip.SampleRate} | {clip.Length:F2} | {20 * Math.Log10(peak):F1} | {loudest:F1} | {small:F1} | {quick:F1} |"));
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
