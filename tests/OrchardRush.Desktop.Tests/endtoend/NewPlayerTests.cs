using System.Globalization;
using OrchardRush.Desktop.Tests.Process;

namespace OrchardRush.Desktop.Tests.EndToEnd;

[Collection(GameWindowGroup.Name)]
public class NewPlayerTests(XDisplay display)
{
    private static readonly TimeSpan s_restOfTheLevel = TimeSpan.FromSeconds(90);

    [WindowFact]
    public void ANewPlayerScoresPausesResumesAndIsBackOnTheMapWhenTheTimeRunsOut()
    {
        var level = HeadlessRehearsal.LevelOne(HeadlessRehearsal.Seed);
        using var data = new TempFolder();
        using var window = GameWindow.Start(display, data.Path,
            "--seed", HeadlessRehearsal.Seed.ToString(CultureInfo.InvariantCulture), "--time-scale", "4");

        window.WaitForHome();
        // The board's place shows neither the play button nor the level tile, so their press animations leave it as it is.
        var home = window.Capture(level.Board);
        window.Click(level.Play.Centre);
        window.WaitForChange(level.Board, home, "the map opening");
        var map = window.WaitUntilSteady(level.Board, "the map");

        window.Click(level.LevelOneTile.Centre);
        window.WaitForChange(level.Board, map, "level 1 opening");
        var firstBoard = window.WaitUntilSteady(level.Board, "the first board");
        var noScore = window.WaitUntilSteady(level.Score, "the score before the chain");

        window.Drag(level.Chain);
        window.WaitForChange(level.Score, noScore, "the chain's score");
        var board = window.WaitUntilSteady(level.Board, "the board after the chain");
        Assert.True(GameWindow.Changed(board, firstBoard), "the chain left the board as it was");

        window.Click(level.Pause.Centre);
        window.WaitForChange(level.Board, board, "the pause panel");
        window.WaitUntilSteady(level.Board, "the pause panel");
        window.Click(level.Resume.Centre);
        window.WaitForMatch(level.Board, board, "the board after resuming");

        window.WaitForChange(level.Board, board, "the level's end", s_restOfTheLevel);
        // A launch's first level ends without an interstitial ad; should one come, a click closes it, and on the panel
        // it hits no button.
        window.Click(level.PanelBlank);
        var panel = window.WaitUntilSteady(level.Board, "the end panel");
        Assert.True(GameWindow.Changed(panel, board), "the end panel does not cover the board");

        window.Click(level.Menu.Centre);
        window.WaitForMatch(level.Board, map, "the map again");
    }
}
