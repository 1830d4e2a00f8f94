using System.Globalization;
using OrchardRush.Desktop.Tests.Process;
using OrchardRush.Screens;

namespace OrchardRush.Desktop.Tests.EndToEnd;

/// <summary>The game played with a gamepad in the real window: SDL's virtual controller, attached inside the game by
/// --virtual-pad and pressed through its standard input, goes down the same path a plugged-in pad does.</summary>
[Collection(GameWindowGroup.Name)]
public class GamePadPlayTests(XDisplay display)
{
    private const int FirstCell = 3;

    // Longer than the cursor's chord window and shorter than its repeat delay, so each tap is one step.
    private static readonly TimeSpan s_betweenTaps = TimeSpan.FromMilliseconds(170);
    private static readonly TimeSpan s_held = TimeSpan.FromMilliseconds(40);

    [WindowFact]
    public void AButtonSkipsTheSplashAndThePadPlaysAChainFromHome()
    {
        var level = HeadlessRehearsal.LevelOne(HeadlessRehearsal.Seed);
        using var data = new TempFolder();
        using var window = GameWindow.Start(display, data.Path, "--virtual-pad", "--log-input",
            "--seed", HeadlessRehearsal.Seed.ToString(CultureInfo.InvariantCulture));
        window.Game.WaitForLine(line => line.EndsWith("Virtual pad attached.", StringComparison.Ordinal));
        var firstFrame = Stamp(window.Game.WaitForLine(line => line.Contains("First frame drawn", StringComparison.Ordinal)));

        Tap(window, "a");
        window.Game.WaitForLine(line => line.EndsWith("Input: key Enter", StringComparison.Ordinal));
        var home = Stamp(window.Game.WaitForLine(GameWindow.IsBannerShown));
        Assert.True(home - firstFrame < TimeSpan.FromSeconds(loadingwait.SplashTime),
            $"the home screen came {home - firstFrame} after the first frame, as if the splash ran its course");
        window.WaitUntilSteady(GameWindow.AboveBanner, "the home screen");

        // Start plays on from home, and on the map A plays the newest open level.
        var before = window.Capture(level.Board);
        Tap(window, "start");
        var map = window.WaitForChange(level.Board, before, "the map opening");
        map = window.WaitUntilSteady(level.Board, "the map");
        Tap(window, "a");
        window.WaitForChange(level.Board, map, "level 1 opening");
        window.WaitUntilSteady(level.Board, "the first board");
        var noScore = window.WaitUntilSteady(level.Score, "the score before the chain");

        var at = (X: FirstCell, Y: FirstCell);
        at = WalkTo(window, at, level.ChainCells[0]);
        Tap(window, "a");
        foreach (var cell in level.ChainCells.Skip(1))
            at = WalkTo(window, at, cell);
        Tap(window, "a");
        window.WaitForChange(level.Score, noScore, "the pad chain's score");

        // Start pauses the level, and B, the back button, resumes it; neither ever quits.
        var board = window.WaitUntilSteady(level.Board, "the board after the chain");
        Tap(window, "start");
        var paused = window.WaitForChange(level.Board, board, "the pause panel");
        paused = window.WaitUntilSteady(level.Board, "the pause panel");
        Tap(window, "b");
        window.WaitForChange(level.Board, paused, "the level resuming");
        Assert.False(window.Game.HasExited);
    }

    // D-pad steps, two arrows at once for a diagonal.
    private static (int X, int Y) WalkTo(GameWindow window, (int X, int Y) at, (int X, int Y) target)
    {
        while (at != target)
        {
            var buttons = new List<string>();
            if (target.X != at.X)
                buttons.Add(target.X > at.X ? "right" : "left");
            if (target.Y != at.Y)
                buttons.Add(target.Y > at.Y ? "up" : "down");
            Tap(window, [.. buttons]);
            at = (at.X + Math.Sign(target.X - at.X), at.Y + Math.Sign(target.Y - at.Y));
        }
        return at;
    }

    private static void Tap(GameWindow window, params string[] buttons)
    {
        foreach (var button in buttons)
            window.Game.WriteLine($"down {button}");
        Thread.Sleep(s_held);
        foreach (var button in buttons)
            window.Game.WriteLine($"up {button}");
        Thread.Sleep(s_betweenTaps);
    }

    // The log's time of day at the start of a line, "HH:mm:ss.fff".
    private static TimeSpan Stamp(string line) =>
        TimeSpan.ParseExact(line[..12], @"hh\:mm\:ss\.fff", CultureInfo.InvariantCulture);
}
