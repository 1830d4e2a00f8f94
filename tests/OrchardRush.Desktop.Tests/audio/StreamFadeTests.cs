/*
 * Runs the real game for a few seconds with its sound output written to a wave file, then checks
 * both ends of that recording. The game must have exited before the file is read, since the end of
 * the stream is part of what is measured. Levels are compared in decibels through Rms, and
 * positions are counted from the first and last samples that are not zero.
 */
using System.Globalization;
using OrchardRush.Desktop.Tests.Process;
using Xunit.Abstractions;

namespace OrchardRush.Desktop.Tests.Audio;

[Collection(GameWindowGroup.Name)]
public class StreamFadeTests(XDisplay display, ITestOutputHelper output)
{
    private const string ExitAfterSeconds = "4";
    private const double FadeOutSeconds = 0.02;
    // Room for the device's own rounding of what it was sent.
    private const float Slack = 0.001f;

    [WindowFact]
    public void TheMusicRisesAtLaunchAndTheSoundFadesToSilenceAtQuit()
    {
        // The wave writer records exactly what a sound card would have been sent, to the last sample.
        using var data = new TempFolder();
        string recording = data.File("device.wav");
        File.WriteAllText(data.File("alsoft.conf"), $"[general]\nrt-prio = 0\nsample-type = float32\n[wave]\nfile = {recording}\n");
        var environment = new Dictionary<string, string> { ["ALSOFT_DRIVERS"] = "wave", ["ALSOFT_CONF"] = data.File("alsoft.conf") };
        using (var game = GameProcess.Start(display.Name, SoundDevice.Alsa(TestPaths.NullSoundConfig), environment,
                   "--data-dir", data.Path, "--exit-after", ExitAfterSeconds))
            Assert.Equal(0, game.WaitForExit());

        var heard = WaveRecording.Read(recording);
        int channels = heard.Channels;
        // Samples are interleaved by channel, so every channels-th one from index 0 gives the
        // first channel alone, and indexes into it convert to time by the rate only.
        float[] left = [.. heard.Samples.Where((_, i) => i % channels == 0)];
        int first = Array.FindIndex(left, sample => sample != 0f);
        int last = Array.FindLastIndex(left, sample => sample != 0f);
        Assert.True(first >= 0, "the device heard nothing");
        int rate = heard.SampleRate;
        double opening = Rms(left.AsSpan(first, rate / 10));
        // Needs three seconds of recording after the first sound, or the slice throws; the run
        // length has to leave room for that.
        double later = Rms(left.AsSpan(first + 2 * rate, rate));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"first tenth of a second {opening:F1} dBFS, two seconds in {later:F1} dBFS, {(left.Length - 1 - last) * 1000.0 / rate:F0} ms of silence at the end"));
        Assert.True(later - opening > 12, $"the music came in at {opening:F1} dBFS against {later:F1} dBFS a little later");

        // A stream cut short ends on whatever the music was doing; a fade's last samples shrink to nothing with it.
        int fade = (int)(FadeOutSeconds * rate);
        // Walks backwards from the last sound: at 44100 Hz the fade is 882 samples, so i = 0
        // allows 1/882 of the ceiling and i = 881 all of it, plus the slack.
        for (int i = 0; i < fade; i++)
        {
            float gain = (float)(i + 1) / fade;
            Assert.True(Math.Abs(left[last - i]) <= gain * PeakLimiter.Ceiling + Slack,
                $"{i} samples before the end the stream was still at {left[last - i]}");
        }
        Assert.True(left.Length - 1 - last >= rate / 50, "the stream did not end in silence");
    }

    private static double Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float sample in samples)
            sum += (double)sample * sample;
        // Ten times the log of the mean square equals twenty times the log of its root: a steady
        // 0.5 gives about -6 dB.
        return 10 * Math.Log10(sum / samples.Length);
    }
}
