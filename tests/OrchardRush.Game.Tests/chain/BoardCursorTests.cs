using OrchardRush.Board;
using OrchardRush.Chain;
using OrchardRush.SceneContent;

namespace OrchardRush.Game.Tests;

/// <summary>The board played with keys: the cursor moves by cells and its presses build chains by the drag's rules.</summary>
public class BoardCursorTests
{
    private const int A = 0;
    private const int FramesPerStep = 6;

    [Theory]
    [InlineData(new[] { Key.Up, Key.Right }, 4, 4)]
    [InlineData(new[] { Key.S, Key.A }, 2, 2)]
    [InlineData(new[] { Key.Left }, 2, 3)]
    [InlineData(new[] { Key.W }, 3, 4)]
    public void KeysPressedTogetherStepOnceAndTheChainLinksTheCellReached(Key[] keys, int x, int y)
    {
        using var board = PlayBoard.Open();
        board.PaintNoNeighboursAlike();
        board.SetType(3, 3, A);
        board.SetType(x, y, A);

        Tap(board, Key.Space);
        Tap(board, keys);

        Assert.Equal((x, y), Cursor().Cell);
        Assert.Equal([board.Cell(3, 3), board.Cell(x, y)], board.Controller.FruitCollectList);
        Assert.Single(board.Controller.ListLines);
    }

    [Fact]
    public void SteppingBackTakesTheLastLinkAwayAndTheReleaseScoresWhatIsLeft()
    {
        using var board = PlayBoard.Open();
        board.PaintNoNeighboursAlike();
        foreach (var (x, y) in new[] { (3, 3), (4, 3), (5, 3) })
            board.SetType(x, y, A);

        Tap(board, Key.Enter);
        Tap(board, Key.Right);
        Tap(board, Key.Right);
        Tap(board, Key.Left);
        Assert.Equal([board.Cell(3, 3), board.Cell(4, 3)], board.Controller.FruitCollectList);

        Tap(board, Key.Right);
        Tap(board, Key.Enter);
        board.Settle();
        Assert.True(board.Score > 0);
    }

    [Fact]
    public void AHeldKeyRepeatsAndTheCursorStopsAtTheEdge()
    {
        using var board = PlayBoard.Open();
        board.Game.HoldKey(Key.Right);
        board.Run(0.25f);
        var early = Cursor().Cell;
        board.Run(1f);
        board.Game.ReleaseKey(Key.Right);
        board.Game.Frame();

        Assert.Equal((4, 3), early);
        Assert.Equal((6, 3), Cursor().Cell);
    }

    [Fact]
    public void TheCursorShowsAtTheFirstKeyAndTheMouseTakesOverWhenItMoves()
    {
        using var board = PlayBoard.Open();
        var frame = board.Named(PlayBoardContent.CursorFrameName).Single();
        Assert.False(frame.ActiveSelf);

        Tap(board, Key.Down);
        Assert.True(frame.ActiveSelf);
        Assert.Equal(board.World(3, 2), new Vector2(frame.Transform.Position.X, frame.Transform.Position.Y));

        board.Game.PointerHover(board.World(0, 0));
        board.Game.Frame();
        board.Game.Frame();
        Assert.False(frame.ActiveSelf);
        Assert.False(Input.VirtualPointer.InCharge);
    }

    [Fact]
    public void AWholeLevelIsWonWithTheKeysAlone()
    {
        using var board = PlayBoard.Open(seed: 3);
        for (int chains = 0; Timer.GameState == Timer.Playing; chains++)
        {
            Assert.True(chains < 200, "the level never ended");
            board.Settle();
            var chain = ChainFinder.Best(board.Spawner.FruitGrib);
            if (chain.Count == 0)
            {
                board.Game.Frame();
                continue;
            }
            WalkTo(board, chain[0]);
            Tap(board, Key.Space);
            foreach (var cell in chain.Skip(1))
                WalkTo(board, cell);
            if (Timer.GameState != Timer.Playing)
                break;
            Assert.Equal(chain.Count, board.Controller.FruitCollectList.Count);
            Tap(board, Key.Space);
        }
        Assert.Equal(Timer.Won, Timer.GameState);
        Assert.True(board.Score >= 1500);
    }

    private static BoardCursor Cursor() => SceneObject.Find(PlayBoardContent.CursorName)!.GetComponent<BoardCursor>()!;

    // Diagonal steps while both coordinates differ, as a player holding two arrows would.
    private static void WalkTo(PlayBoard board, (int X, int Y) target)
    {
        for (int steps = 0; Cursor().Cell != target && Timer.GameState == Timer.Playing; steps++)
        {
            Assert.True(steps < FruitSpawner.BoardSize, $"the cursor stuck at {Cursor().Cell} on its way to {target}, state {Timer.GameState}, shown {Cursor().Shown}");
            var (x, y) = Cursor().Cell;
            var keys = new List<Key>();
            if (target.X != x)
                keys.Add(target.X > x ? Key.Right : Key.Left);
            if (target.Y != y)
                keys.Add(target.Y > y ? Key.Up : Key.Down);
            Tap(board, [.. keys]);
        }
    }

    private static void Tap(PlayBoard board, params Key[] keys)
    {
        foreach (var key in keys)
            board.Game.PressKey(key);
        for (int i = 0; i < FramesPerStep; i++)
            board.Game.Frame();
    }
}
