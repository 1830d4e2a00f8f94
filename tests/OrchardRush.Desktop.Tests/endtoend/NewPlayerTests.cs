using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using OrchardRush.Chain;
using OrchardRush.Desktop.Tests.Process;

namespace OrchardRush.Desktop.Tests.EndToEnd;

[Collection(GameWindowGroup.Name)]
public class NewPlayerTests(XDisplay display)
{
    // Its first board has four fruits of a kind in a row, for the quick drag.
    private const int Seed = 5;

    // Fast enough to reach the level's end soon, slow enough that a look is caught before the hint comes.
    private const float TimeScale = 2f;

    private static readonly TimeSpan s_restOfTheLevel = TimeSpan.FromSeconds(90);

    // A fruit's middle: clear of its neighbours' held pulse and of the link lines that end under it.
    private static readonly Vector2 s_fruitMiddle = new(0.45f, 0.45f);

    [WindowFact]
    public void ANewPlayerIsShownAChainLinksFourAtASwipeScoresPausesResumesAndIsBackOnTheMapWhenTheTimeRunsOut()
    {
        var level = HeadlessRehearsal.LevelOne(Seed);
        Assert.Equal(4, level.FastFour.Count);
        using var data = new TempFolder();
        using var window = GameWindow.Start(display, data.Path,
            "--seed", Seed.ToString(CultureInfo.InvariantCulture), "--time-scale", TimeScale.ToString(CultureInfo.InvariantCulture));

        window.WaitForHome();
        // The board's place shows neither the play button nor the level tile, so their press animations leave it as it is.
        var home = window.Capture(level.Board);
        window.Click(level.Play.Centre);
        window.WaitForChange(level.Board, home, "the map opening");
        var map = window.WaitUntilSteady(level.Board, "the map");

        window.Click(level.LevelOneTile.Centre);
        window.WaitForChange(level.Board, map, "level 1 opening");
        var opened = Stopwatch.StartNew();
        var firstBoard = window.WaitUntilSteady(level.Board, "the first board");
        var noHint = window.Capture(level.HintCaption);
        var noScore = window.WaitUntilSteady(level.Score, "the score before the chain");
        var fruits = level.FastFour.Concat(level.BesideFastFour).Select(Fruit).ToList();
        var before = fruits.Select(window.Capture).ToList();

        // Nobody presses: after five seconds of the clock the hint shows its caption and a chain on the board.
        window.WaitForChange(level.HintCaption, noHint, "the hint");
        Assert.True(opened.Elapsed.TotalSeconds >= (Hint.IdleSeconds - 1f) / TimeScale, $"the hint came after {opened.Elapsed}");
        window.WaitForChange(level.Board, firstBoard, "the hint on the board");

        // A press takes the hint away; a jump from the first of the four to the last links all four.
        window.Press(level.FastFour[0]);
        window.Hover(level.FastFour[^1]);
        var held = fruits.Select(window.Capture).ToList();
        for (int i = 0; i < fruits.Count; i++)
        {
            bool inChain = i < level.FastFour.Count;
            Assert.True(inChain ? GameWindow.Changed(held[i], before[i]) : GameWindow.Same(held[i], before[i]),
                $"fruit {i} of the line {(inChain ? "is not held" : "is held")}: {held[i]} against {before[i]}");
        }
        window.Release();
        var fourScored = window.WaitForChange(level.Score, noScore, "the score of the four");
        window.WaitForMatch(level.HintCaption, noHint, "the hint gone");
        window.WaitUntilSteady(level.Board, "the board after the four");

        window.Drag(level.Chain);
        window.WaitForChange(level.Score, fourScored, "the chain's score");
        var board = window.WaitUntilSteady(level.Board, "the board after the chain");
        Assert.True(GameWindow.Changed(board, firstBoard), "the chains left the board as it was");

        window.Click(level.Pause.Centre);
        window.WaitForChange(level.Board, board, "the pause panel");
        window.WaitUntilSteady(level.Board, "the pause panel");
        window.Click(level.Resume.Centre);
        window.WaitForMatch(level.Board, board, "the board after resuming");

        // The hint comes and goes over the board meanwhile; the level's number only darkens when the level ends.
        var levelNumber = window.Capture(level.LevelNumber);
        window.WaitForChange(level.LevelNumber, levelNumber, "the level's end", s_restOfTheLevel);
        // The level's end brings an interstitial ad first; a click closes it, and on the panel it hits no button.
        window.Click(level.PanelBlank);
        var panel = window.WaitUntilSteady(level.Board, "the end panel");
        Assert.True(GameWindow.Changed(panel, board), "the end panel does not cover the board");

        window.Click(level.Menu.Centre);
        window.WaitForMatch(level.Board, map, "the map again");
    }

    private static WorldRegion Fruit(Vector2 centre) => new(centre, s_fruitMiddle);
}
