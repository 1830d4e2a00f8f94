/*
 * Puts a shell script under the opener's file name in the game's working folder and another in a
 * folder on PATH, clicks the rate button in the real window, then reads what the scripts left
 * behind. A headless game is booted first to find where the button stands.
 */
using System.Runtime.Versioning;
using OrchardRush.Desktop.Tests.Process;
using OrchardRush.Screens;

namespace OrchardRush.Desktop.Tests.EndToEnd;

[Collection(GameWindowGroup.Name)]
[SupportedOSPlatform("linux")]
public class RateButtonTests(XDisplay display)
{
    private const int Clicks = 40;
    private const float SplashSeconds = 5f;

    [WindowFact]
    public void FortyQuickClicksOnRateStartOneOpenerFromThePathAndNoneFromTheGamesFolder()
    {
        var rate = RateButtonCentre();
        using var data = new TempFolder();
        using var started = new TempFolder();
        using var onPath = new TempFolder();
        string planted = started.File("planted-opener-ran"), notes = onPath.File("started");
        WriteOpener(started.File(AddressOpener.Opener), $"touch '{planted}'");
        WriteOpener(onPath.File(AddressOpener.Opener), $"echo \"$1\" >> '{notes}'");
        // An empty entry first: to a shell it means the current folder.
        using var window = GameWindow.Start(display, data.Path, info =>
        {
            info.WorkingDirectory = started.Path;
            // The script's folder comes before the inherited PATH, so a search in order meets it
            // ahead of any installed opener.
            info.Environment["PATH"] = $":{onPath.Path}:{Environment.GetEnvironmentVariable("PATH")}";
        }, "--log-input");
        window.WaitForHome();

        window.Clicks(rate, Clicks, 50);
        // Quitting before the releases are logged could end the game with clicks still unhandled.
        window.Game.WaitForLine(line => line.Contains("Input: pointer up", StringComparison.Ordinal), Clicks);
        Assert.Equal(0, window.Quit());

        // Each run appends its first argument as a line, so a single matching line proves both one
        // start and the right address.
        Assert.Equal([AddressOpener.StorePage + GameEntry.Identifier], File.ReadAllLines(notes));
        Assert.False(File.Exists(planted), "the opener in the game's folder ran");
    }

    private static System.Numerics.Vector2 RateButtonCentre()
    {
        using var data = new TempFolder();
        using var game = HeadlessGame.Boot(data.Path, HeadlessRehearsal.Seed);
        // The splash has to play out before the home screen's button can be found.
        game.Run(SplashSeconds);
        var position = (game.Find(ButtonController.RATE) ?? throw new InvalidOperationException("No rate button on the home screen.")).Transform.Position;
        return new System.Numerics.Vector2(position.X, position.Y);
    }

    private static void WriteOpener(string path, string action)
    {
        File.WriteAllText(path, $"#!/bin/sh\n{action}\nexit 0\n");
        // WriteAllText gives no execute permission; without it neither script could run, and the
        // check for the planted one would prove nothing.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }
}
