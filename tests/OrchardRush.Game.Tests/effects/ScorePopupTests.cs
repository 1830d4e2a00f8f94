/*
 * Checks the score popups and the play screen's texts. ScoreSpawn does two things in one call: it
 * shows a popup at the fruit and adds the points to PlayerInfo.Info.Score, but only while the
 * level runs and never below zero. Tests set the static score and game state after opening the
 * board, then call the effects directly.
 */
using OrchardRush.Progress;

namespace OrchardRush.Game.Tests;

public class ScorePopupTests
{
    /// <summary>
    /// The order matches the expected values in the HUD test: level, target, score.
    /// </summary>
    private static readonly string[] s_hudTexts = ["LevelText", "TargetScoreText", "ScoreText"];

    // Scores below ten use the first template, which shows "-5" itself; the templates draw the units 0 themselves.
    [Theory]
    [InlineData(30, "ScoreTens", new[] { 3 })]
    [InlineData(470, "ScoreHundreds", new[] { 4, 7 })]
    [InlineData(100, "ScoreHundreds", new[] { 1, 0 })]
    [InlineData(-5, "ScoreSmall", new int[0])]
    public void APopupShowsTheScoreInDigitsInFrontOfEverything(int score, string template, int[] digits)
    {
        using var board = PlayBoard.Open();
        var fruit = board.MakePower(2, 4, 1);
        board.Effects.ScoreSpawn(fruit, score);
        var popup = Assert.Single(board.Named(template));
        var children = Enumerable.Range(0, popup.Transform.ChildCount).Select(i => popup.Transform.GetChild(i).SceneObject).ToList();
        // Each child draws one digit through the sprite of that index. A score of 470 gives
        // children 4 and 7, while -5 gives none.
        Assert.Equal(digits.Select(d => board.Effects.number[d]), children.Select(c => c.GetComponent<SpriteRenderer>()!.Sprite));
        Assert.Same(board.Effects.Screen.Transform, popup.Transform.Parent);
        var at = fruit.Transform.Position;
        // The popup takes the fruit's X and Y but a fixed Z of -3, whatever the fruit's own depth.
        Assert.Equal(new Vector3(at.X, at.Y, -3f), popup.Transform.Position);
        double created = board.Now;
        while (!popup.IsDestroyed)
            board.Game.Frame();
        Assert.InRange(board.Now - created, 0.667 - 1e-4, 0.667 + PlayBoard.FrameTime);
    }

    // Only a running level counts points: -1 before the clock, 1 paused, 2 lost, 3 won.
    [Theory]
    [InlineData(0, 40)]
    [InlineData(-1, 10)]
    [InlineData(1, 10)]
    [InlineData(2, 10)]
    [InlineData(3, 10)]
    public void PointsCountOnlyWhileTheLevelRuns(int state, int score)
    {
        using var board = PlayBoard.Open();
        // Starting from 10 tells the outcomes apart: 40 when the 30 points count, 10 when they are
        // dropped.
        PlayerInfo.Info.Score = 10;
        Timer.GameState = state;
        board.Effects.ScoreSpawn(board.Cell(0, 0), 30);
        Assert.Equal(score, board.Score);
        // The popup appears in each of these states, even when its points are not counted.
        Assert.Single(board.Named("ScoreTens"));
    }

    /// <summary>
    /// With the penalty of 5, a score of 3 would become -2 and is held at 0, while 30 becomes 25.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 0)]
    [InlineData(30, 25)]
    public void APenaltyNeverTakesTheScoreBelowZero(int start, int end)
    {
        using var board = PlayBoard.Open();
        PlayerInfo.Info.Score = start;
        board.Effects.ScoreSpawn(board.Cell(0, 0), -5);
        Assert.Equal(end, board.Score);
    }

    [Fact]
    public void TheHudShowsLevelTargetAndScore()
    {
        using var board = PlayBoard.Open(level: 12);
        // The Set methods below copy these values into the texts, so the values must be in place
        // first.
        PlayerInfo.TargetScore = 3400;
        PlayerInfo.Info.Score = 1250;
        board.Effects.SetTextLevel();
        board.Effects.SetTextTargetScore();
        board.Effects.SetTextScore();
        Assert.Equal(["12", "3400", "1250"], s_hudTexts.Select(name => board.Game.Find(name)!.GetComponent<TextMesh>()!.Text));
    }
}
