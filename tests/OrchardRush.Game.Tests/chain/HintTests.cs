/*
 * Runs a PlayBoard through idle time and checks when the hint appears, what it shows and what
 * takes it away. The hint is watched from outside, through scene objects found by name and the
 * pulse clip on the fruits. Tests that need a known chain lay one row of three on a board where
 * nothing else links. Most runs stop 0.1 s short of or past the idle limit, so a hint that comes
 * early or late fails.
 */
using OrchardRush.Board;
using OrchardRush.Chain;

namespace OrchardRush.Game.Tests;

public class HintTests
{
    private const float Idle = Hint.IdleSeconds;
    private const float Near = 0.05f;

    /// <summary>
    /// The cells stand in drag order; the first is also where the hand is expected.
    /// </summary>
    private static readonly (int X, int Y)[] s_row = [(0, 3), (1, 3), (2, 3)];

    [Fact]
    public void AfterFiveIdleSecondsTheLongestChainPulsesAndAHandTracesIt()
    {
        using var board = PlayBoard.Open();
        board.Run(Idle - 0.1f);
        Assert.Null(board.Game.Find("Hint"));
        // Taken while the board is idle, so the hint must later choose this same chain.
        var chain = ChainFinder.Best(board.Spawner.FruitGrib).Select(c => board.Cell(c.X, c.Y)).ToList();
        Assert.True(chain.Count >= 3);
        board.Run(0.2f);
        Assert.NotNull(board.Game.Find("Hint"));
        // Comparing the two flags checks both ways: chain fruits pulse and all others stay still.
        Assert.All(board.Fruits(), fruit => Assert.Equal(chain.Contains(fruit), IsPulsing(fruit)));

        var hand = board.Game.Find("HintHand")!.Transform;
        var touched = new List<int>();
        // The frame budget grows with the chain, 300 frames for three fruits, to leave time for a
        // full trace and the return to the start.
        for (int frame = 0; frame < 60 * (2 + chain.Count); frame++)
        {
            int at = chain.FindIndex(fruit => Vector2.Distance(Flat(fruit.Transform.Position), Flat(hand.Position)) < Near);
            // A hand that rests on a fruit for many frames is noted once, and between fruits the
            // index is -1 and nothing is added.
            if (at >= 0 && (touched.Count == 0 || touched[^1] != at))
                touched.Add(at);
            board.Game.Frame();
        }
        // For a chain of three this expects 0, 1, 2, 0: each fruit in order, then the first again.
        Assert.Equal(Enumerable.Range(0, chain.Count).Concat([0]), touched.Take(chain.Count + 1));
    }

    [Theory]
    // what takes the hint away, and whether it comes back after another five idle seconds
    [InlineData("a press off the board", true)]
    [InlineData("a pause", false)]
    [InlineData("the level's end", false)]
    public void TheHintGoesAtTheNextPressAPauseOrTheLevelsEnd(string what, bool comesBack)
    {
        using var board = PlayBoard.Open();
        board.Run(Idle + 0.1f);
        Assert.NotNull(board.Game.Find("Hint"));
        switch (what)
        {
            case "a press off the board":
                // One column left of column 0, so the press lands on no cell.
                board.PressAt(board.World(0, 3) - new Vector2(FruitSpawner.CollumnSpace, 0f));
                break;
            case "a pause":
                // Nothing resumes the game afterwards, so the hint must stay away for the rest of
                // the test.
                board.Game.PressBack();
                board.Game.Frame();
                break;
            default:
                // Half a frame of time is left, so the single frame that follows uses it up.
                Timer.time = FixedClock.SixtiethOfASecond / 2f;
                board.Game.Frame();
                break;
        }
        Assert.Null(board.Game.Find("Hint"));
        Assert.DoesNotContain(board.Fruits(), IsPulsing);
        board.Release();
        board.Run(Idle - 0.1f);
        Assert.Null(board.Game.Find("Hint"));
        board.Run(0.2f);
        Assert.Equal(comesBack, board.Game.Find("Hint") != null);
    }

    [Fact]
    public void APressOnTheHintedChainReachesTheBoard()
    {
        using var board = PlayBoard.Open();
        ArrangeRow(board);
        board.Run(Idle + 0.1f);
        var hand = board.Game.Find("HintHand")!.Transform.Position;
        // The drag below therefore starts right under the hand, and would collect nothing if the
        // hint took the press.
        Assert.Equal(board.World(0, 3), Flat(hand));
        board.Drag(s_row);
        Assert.Equal(s_row.Select(c => board.Cell(c.X, c.Y)), board.Controller.FruitCollectList);
        Assert.Null(board.Game.Find("Hint"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a pair that links, but no chain of three
    public void WithNoChainOfThreeOnTheBoardNoHintShows(bool pair)
    {
        using var board = PlayBoard.Open();
        board.PaintNoNeighboursAlike();
        if (pair)
        {
            board.SetType(0, 3, 0);
            board.SetType(1, 3, 0);
        }
        // Three idle periods, so a hint that is merely late is caught too.
        board.Run(3f * Idle);
        Assert.Null(board.Game.Find("Hint"));
        Assert.DoesNotContain(board.Fruits(), IsPulsing);
    }

    // Only a resolution changes the board in play, so the one search made on a settled board serves until then.
    [Fact]
    public void TheBoardIsSearchedOnceThenAgainWhenItHasSettledAfterAChain()
    {
        using var board = PlayBoard.Open();
        board.PaintNoNeighboursAlike();
        board.Run(Idle + 0.1f);
        // The row can now be linked, but no resolution put it there, so the earlier search that
        // found nothing still stands.
        ArrangeRow(board);
        board.Run(2f * Idle);
        Assert.Null(board.Game.Find("Hint"));

        board.Chain(s_row);
        Assert.True(board.Settle() > 0.5, "the chain resolved at once");
        // The refill has changed the board, so the row is laid again before the idle time runs out
        // and the new search is made.
        ArrangeRow(board);
        board.Run(Idle - 0.1f);
        Assert.Null(board.Game.Find("Hint"));
        board.Run(0.2f);
        Assert.NotNull(board.Game.Find("Hint"));
        Assert.All(s_row, c => Assert.True(IsPulsing(board.Cell(c.X, c.Y))));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void OnTheFirstLevelTheHintSaysWhatToDo(int level, bool caption)
    {
        using var board = PlayBoard.Open(level: level);
        ArrangeRow(board);
        board.Run(Idle + 0.1f);
        Assert.NotNull(board.Game.Find("Hint"));
        var text = board.Game.Find("HintCaptionText")?.GetComponent<TextMesh>();
        Assert.Equal(caption, text != null);
        if (!caption)
            return;
        Assert.Equal("Link 3 or more of the same fruit", text!.Text);
        var pill = board.Game.Find("HintCaption")!.GetComponent<SpriteRenderer>()!.Sprite!;
        // The lower bound rules out a text with no width; the upper one keeps 0.3 of the pill's
        // width free.
        Assert.InRange(SceneSnapshot.WorldWidth(text), 1f, pill.WorldSize.X - 0.3f);
    }

    // The rest of the board cannot link, so the row is the only chain.
    private static void ArrangeRow(PlayBoard board)
    {
        board.PaintNoNeighboursAlike();
        foreach (var (x, y) in s_row)
            board.SetType(x, y, 0);
    }

    /// <summary>
    /// A fruit without a RenderAnimation fails the pattern and counts as not pulsing.
    /// </summary>
    private static bool IsPulsing(SceneObject fruit) =>
        PlayBoard.FruitOf(fruit).RenderAnimation is { IsPlaying: true, CurrentClip: Hint.PulseClip };

    private static Vector2 Flat(Vector3 position) => new(position.X, position.Y);
}
