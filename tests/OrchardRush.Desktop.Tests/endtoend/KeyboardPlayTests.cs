using System.Globalization;
using OrchardRush.Desktop.Tests.Process;

namespace OrchardRush.Desktop.Tests.EndToEnd;

/// <summary>The board played with the keyboard in the real window, through X's own key events.</summary>
[Collection(GameWindowGroup.Name)]
public class KeyboardPlayTests(XDisplay display)
{
    private const int FirstCell = 3;

    // Longer than the cursor's chord window and shorter than its repeat delay, so each tap is one step.
    private static readonly TimeSpan s_betweenTaps = TimeSpan.FromMilliseconds(150);

    [WindowFact]
    public void AChainLinkedWithTheArrowsAndSpaceScores()
    {
        var level = HeadlessRehearsal.LevelOne(HeadlessRehearsal.Seed);
        using var data = new TempFolder();
        using var window = GameWindow.Start(display, data.Path,
            "--seed", HeadlessRehearsal.Seed.ToString(CultureInfo.InvariantCulture));
        window.WaitForHome();
        window.ClickThroughToLevelOne(level);
        var noScore = window.WaitUntilSteady(level.Score, "the score before the chain");

        var at = (X: FirstCell, Y: FirstCell);
        // The cursor shows in the middle at the first key, which moves it too.
        at = WalkTo(window, at, level.ChainCells[0]);
        Tap(window, "space");
        foreach (var cell in level.ChainCells.Skip(1))
            at = WalkTo(window, at, cell);
        Tap(window, "space");

        window.WaitForChange(level.Score, noScore, "the keyboard chain's score");
    }

    // Enter on the map with no focus ring shown plays the newest open level; the keypad's digits walk the cursor,
    // a diagonal in one key.
    [WindowFact]
    public void TheKeypadPlaysAChainFromTheMapWithoutTheMouse()
    {
        var level = HeadlessRehearsal.LevelOne(HeadlessRehearsal.Seed);
        using var data = new TempFolder();
        using var window = GameWindow.Start(display, data.Path, "--log-input",
            "--seed", HeadlessRehearsal.Seed.ToString(CultureInfo.InvariantCulture));
        window.WaitForHome();
        var home = window.Capture(level.Board);
        Tap(window, "Return");
        window.WaitForChange(level.Board, home, "the map opening");
        var map = window.WaitUntilSteady(level.Board, "the map");
        Tap(window, "Return");
        window.WaitForChange(level.Board, map, "level 1 opening");
        window.WaitUntilSteady(level.Board, "the first board");
        var noScore = window.WaitUntilSteady(level.Score, "the score before the chain");

        var at = (X: FirstCell, Y: FirstCell);
        at = PadWalkTo(window, at, level.ChainCells[0]);
        Tap(window, "space");
        foreach (var cell in level.ChainCells.Skip(1))
            at = PadWalkTo(window, at, cell);
        Tap(window, "space");

        window.WaitForChange(level.Score, noScore, "the keypad chain's score");
        Assert.Contains(window.Game.Lines, line => line.Contains("Input: key NumPad", StringComparison.Ordinal));
    }

    private static (int X, int Y) PadWalkTo(GameWindow window, (int X, int Y) at, (int X, int Y) target)
    {
        while (at != target)
        {
            int dx = Math.Sign(target.X - at.X), dy = Math.Sign(target.Y - at.Y);
            Tap(window, "KP_" + KeypadDigit(dx, dy));
            at = (at.X + dx, at.Y + dy);
        }
        return at;
    }

    // The keypad's digits lie as the directions do: 7 8 9 above, 1 2 3 below.
    private static int KeypadDigit(int dx, int dy) => 5 + dx + 3 * dy;

    private static (int X, int Y) WalkTo(GameWindow window, (int X, int Y) at, (int X, int Y) target)
    {
        while (at != target)
        {
            var keys = new List<string>();
            if (target.X != at.X)
                keys.Add(target.X > at.X ? "Right" : "Left");
            if (target.Y != at.Y)
                keys.Add(target.Y > at.Y ? "Up" : "Down");
            Tap(window, string.Join('+', keys));
            at = (at.X + Math.Sign(target.X - at.X), at.Y + Math.Sign(target.Y - at.Y));
        }
        return at;
    }

    private static void Tap(GameWindow window, string keys)
    {
        window.Key(keys);
        Thread.Sleep(s_betweenTaps);
    }
}
