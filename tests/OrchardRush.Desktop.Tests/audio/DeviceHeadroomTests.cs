using System.Globalization;
using OrchardRush.Desktop.Tests.EndToEnd;
using OrchardRush.Desktop.Tests.Process;
using Xunit.Abstractions;

namespace OrchardRush.Desktop.Tests.Audio;

[Collection(GameWindowGroup.Name)]
public class DeviceHeadroomTests(XDisplay display, ITestOutputHelper output)
{
    // The home scene and each level show the banner as they start: the third is the level after level 1.
    private const int NextLevelBanner = 3;
    private const int TimeScale = 20;
    private const int Seed = 21;
    private const double MostDecibels = -0.3;
    // Far above what a silent or broken stream leaves, far below what the game plays.
    private const double QuietestDecibels = -40;

    [WindowFact]
    public void AWholeLevelOfSelfPlayReachesTheDeviceUnderFullScale()
    {
        // OpenAL Soft's wave writer stands in for the sound card: the file holds exactly what a device would be
        // sent, in float samples, so a peak over full scale shows instead of being clipped.
        using var data = new TempFolder();
        string recording = data.File("device.wav");
        File.WriteAllText(data.File("alsoft.conf"), $"[general]\nrt-prio = 0\nsample-type = float32\n[wave]\nfile = {recording}\n");
        var environment = new Dictionary<string, string> { ["ALSOFT_DRIVERS"] = "wave", ["ALSOFT_CONF"] = data.File("alsoft.conf") };
        using (var game = GameProcess.Start(display.Name, SoundDevice.Alsa(TestPaths.NullSoundConfig), environment, "--data-dir", data.Path,
                   "--autoplay", "--time-scale", TimeScale.ToString(CultureInfo.InvariantCulture), "--seed", Seed.ToString(CultureInfo.InvariantCulture)))
        {
            game.WaitForLine(GameWindow.IsBannerShown, NextLevelBanner);
            // Quitting closes the device, and the writer finishes the file.
            using (var quit = System.Diagnostics.Process.Start("kill", ["-TERM", game.Id.ToString(CultureInfo.InvariantCulture)]))
                quit.WaitForExit();
            Assert.Equal(0, game.WaitForExit());
        }

        var heard = WaveRecording.Read(recording);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{heard.Seconds:F1} s at {heard.SampleRate} Hz, peak {heard.PeakDecibels:F2} dBFS, RMS {heard.RmsDecibels:F1} dBFS"));
        Assert.True(heard.RmsDecibels > QuietestDecibels, $"the device heard next to nothing: RMS {heard.RmsDecibels:F1} dBFS");
        Assert.True(heard.PeakDecibels <= MostDecibels, $"the device was sent {heard.PeakDecibels:F2} dBFS");
    }
}
