/*
 * Starts the real game as a separate process and checks how it ends: its exit code, the lines it
 * prints, and the log, preferences and pictures it leaves in a temporary folder. The tests wait
 * for the process to exit before they read those files. Where saving matters, the folder starts
 * with a damaged preferences file, and the game has to leave a readable one behind.
 */
using System.Text.Json;
using OrchardRush.Desktop.Tests.Process;

namespace OrchardRush.Desktop.Tests;

[Collection(GameWindowGroup.Name)]
public class ExitTests(XDisplay display)
{
    [WindowFact]
    public void ExitAfterEndsWithCodeZeroAndThePreferencesSaved()
    {
        using var data = DataWithUnsavedPreferences();
        // The one run that plays through ALSA's null device, as a machine without a sound card does.
        using var game = GameProcess.Start(display.Name, SoundDevice.Alsa(TestPaths.NullSoundConfig), "--data-dir", data.Path, "--exit-after", "1");

        Assert.Equal(0, game.WaitForExit());

        AssertPreferencesSaved(data);
        // Read only after the exit, when the game has finished writing its log.
        var log = File.ReadAllLines(data.File(DesktopLog.FileName));
        Assert.Contains(log, line => line.Contains("First frame drawn", StringComparison.Ordinal));
        Assert.DoesNotContain(log, line => line.Contains(OpenAlAudio.SilentLog, StringComparison.Ordinal));
    }

    [WindowFact]
    public void ATerminateSignalClosesTheWindowAndSavesThePreferences()
    {
        using var data = DataWithUnsavedPreferences();
        using var game = GameProcess.Start(display.Name, SoundDevice.Timed, "--data-dir", data.Path);
        // The signal is sent only once a frame is drawn, so it meets a running game and not one
        // still starting.
        game.WaitForLine(line => line.Contains("First frame drawn", StringComparison.Ordinal));

        // This waits for the kill command alone; the game's own exit is awaited below.
        using (var kill = System.Diagnostics.Process.Start("kill", ["-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            kill.WaitForExit();

        Assert.Equal(0, game.WaitForExit());
        AssertPreferencesSaved(data);
    }

    [WindowTheory]
    // a device that is not there
    [InlineData("pcm.!default { type hw card 31 }\n")]
    // the system's own configuration on a machine without a card, whose lookup makes libasound complain
    [InlineData("</usr/share/alsa/alsa.conf>\ndefaults.ctl.card 31\ndefaults.pcm.card 31\n")]
    public void WithoutASoundDeviceTheGameRunsSilentlyAndSaysSoInOneLine(string soundConfig)
    {
        using var data = new TempFolder();
        File.WriteAllText(data.File("no-device.conf"), soundConfig);
        using var game = GameProcess.Start(display.Name, SoundDevice.Alsa(data.File("no-device.conf")), "--data-dir", data.Path, "--exit-after", "1");

        Assert.Equal(0, game.WaitForExit());

        var log = File.ReadAllLines(data.File(DesktopLog.FileName));
        // Single fails on no match as well as on two, so the notice must be in the log exactly
        // once.
        Assert.Single(log, line => line.Contains(OpenAlAudio.SilentLog, StringComparison.Ordinal));
        Assert.Contains(log, line => line.Contains("First frame drawn", StringComparison.Ordinal));
        // The printed lines are searched more widely than the log: a complaint from libasound that
        // mentions ALSA or a card would count as a second line and fail the test.
        Assert.Single(game.Lines, line => line.Contains("sound", StringComparison.OrdinalIgnoreCase)
            || line.Contains("ALSA", StringComparison.Ordinal) || line.Contains("card", StringComparison.Ordinal));
    }

    [WindowFact]
    public void ACacheFolderThatCannotBeMadeOnlyCostsSpeed()
    {
        using var data = DataWithUnsavedPreferences();
        // A plain file stands where the cache folder should be, so no folder can be created at or
        // beneath that path.
        File.WriteAllText(data.File("not-a-folder"), "");
        var environment = new Dictionary<string, string> { ["XDG_CACHE_HOME"] = data.File("not-a-folder") };
        using var game = GameProcess.Start(display.Name, SoundDevice.Timed, environment,
            "--data-dir", data.Path, "--exit-after", "1");

        Assert.Equal(0, game.WaitForExit());

        AssertPreferencesSaved(data);
        Assert.Contains(game.Lines, line => line.Contains("First frame drawn", StringComparison.Ordinal));
    }

    // Needs no X server: the sheet is written before any window opens.
    [Fact]
    public void ContactSheetWritesEverySpriteToAPngAndExits()
    {
        using var data = new TempFolder();
        using var game = GameProcess.Start(display.Name, SoundDevice.Timed, "--contact-sheet", data.File("sheet.png"));

        Assert.Equal(0, game.WaitForExit());
        using var sheet = SkiaSharp.SKBitmap.Decode(data.File("sheet.png"));
        // The pattern is also false for null, so a missing or unreadable picture fails here too.
        Assert.True(sheet is { Width: > 540, Height: > 960 }, "the sheet holds the sprites at their real size");
    }

    /// <summary>
    /// Each row is a complete set of arguments; the first is the option that the message has to
    /// name.
    /// </summary>
    [Theory]
    [InlineData("--time-scale", "50")]
    [InlineData("--windowed", "wide")]
    [InlineData("--no-such-option")]
    [InlineData("--screenshot", "")]
    [InlineData("--contact-sheet", "")]
    public void ABadOptionEndsWithCodeTwoAndAOneLineMessage(params string[] args)
    {
        using var data = new TempFolder();
        using var game = GameProcess.Start(display.Name, SoundDevice.Timed, [.. args, "--data-dir", data.Path]);

        Assert.Equal(2, game.WaitForExit());

        // Empty lines are ignored; Single returns the one line left, which the next checks
        // examine.
        var message = Assert.Single(game.Lines, line => line.Length > 0);
        Assert.Contains(args[0], message);
        // Lines of a .NET stack trace begin with this text, so an unhandled exception would be
        // noticed.
        Assert.DoesNotContain("   at ", message);
        // A refused option must end the run before a log file is created in the data folder.
        Assert.False(File.Exists(data.File(DesktopLog.FileName)));
    }

    // A damaged file with one readable entry gives the store something to save whatever the scenes do.
    private static TempFolder DataWithUnsavedPreferences()
    {
        var data = new TempFolder();
        // The text breaks off inside the musicstate entry, while soundstate is complete with the
        // value 1.
        File.WriteAllText(data.File("preferences.json"), """{"version":1,"values":{"soundstate":{"int":1},"musicstate":{"in""");
        return data;
    }

    private static void AssertPreferencesSaved(TempFolder data)
    {
        // Parsing throws on the broken text the folder started with, so passing proves that the
        // file was rewritten and that the readable entry survived.
        using var saved = JsonDocument.Parse(File.ReadAllText(data.File("preferences.json")));
        Assert.Equal(1, saved.RootElement.GetProperty("values").GetProperty("soundstate").GetProperty("int").GetInt32());
    }
}
