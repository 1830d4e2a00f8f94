/*
 * Drives the board through key presses only and checks the cursor's cell, the chain held by the
 * controller, the virtual pointer and the timer's state. A test opens its own PlayBoard, paints it
 * so that only chosen cells can link, taps keys and reads the result after some frames have run.
 * The cursor starts at (3, 3), which is why the arranged fruits lie around that cell. Spacing in
 * frames matters throughout, because keys close together in time merge into one step and a held
 * key repeats.
 */
using OrchardRush.Board;
using OrchardRush.Chain;
using OrchardRush.SceneContent;

namespace OrchardRush.Game.Tests;

/// <summary>The board played with keys: the cursor moves by cells and its presses build chains by the drag's rules.</summary>
public class BoardCursorTests
{
    /// <summary>
    /// PaintNoNeighboursAlike uses types 1 to 5 only, so type 0 links nowhere except in the cells a
    /// test gives it.
    /// </summary>
    private const int A = 0;
    /// <summary>
    /// Nine frames at 60 a second are 0.15 s, longer than the tenth of a second in which two keys
    /// join into a diagonal. A shorter wait could merge one tap with the next.
    /// </summary>
    private const int FramesPerStep = 9;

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

        // Space starts the chain on the cursor's cell; the step that follows then links the cell
        // it reaches.
        Tap(board, Key.Space);
        Tap(board, keys);

        Assert.Equal((x, y), Cursor().Cell);
        Assert.Equal([board.Cell(3, 3), board.Cell(x, y)], board.Controller.FruitCollectList);
        Assert.Single(board.Controller.ListLines);
    }

    // Right, then Up that many frames later, tapped or held a while, with a chain held from (3, 3); every cell of the
    // way is of the chain's kind, so a straight step in between shows in the chain.
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(3, false, true)]
    [InlineData(5, false, true)]
    [InlineData(5, true, true)]
    [InlineData(12, false, false)]
    [InlineData(20, false, false)]
    public void TwoKeysWithinATenthOfASecondMakeOneDiagonalStep(int framesApart, bool held, bool diagonal)
    {
        using var board = PlayBoard.Open();
        board.PaintNoNeighboursAlike();
        foreach (var (x, y) in new[] { (3, 3), (4, 3), (4, 4) })
            board.SetType(x, y, A);
        Tap(board, Key.Space);
        Action<Key> press = held ? board.Game.HoldKey : board.Game.PressKey;
        press(Key.Right);
        Frames(board, framesApart);
        press(Key.Up);
        // With Right held for 5 + 12 frames, about 0.28 s, the keys must be let go before a repeat
        // carries the cursor past (4, 4).
        Frames(board, 12);
        board.Game.ReleaseKey(Key.Right);
        board.Game.ReleaseKey(Key.Up);
        Frames(board, 2);

        Assert.Equal((4, 4), Cursor().Cell);
        (int, int)[] chain = diagonal ? [(3, 3), (4, 4)] : [(3, 3), (4, 3), (4, 4)];
        Assert.Equal(chain.Select(c => board.Cell(c.Item1, c.Item2)), board.Controller.FruitCollectList);
    }

    /// <summary>
    /// The 5 key maps to no movement: the cursor stays on (3, 3) and the chain keeps its single
    /// fruit, where the other keys make it two.
    /// </summary>
    [Theory]
    [InlineData(Key.NumPad1, -1, -1)]
    [InlineData(Key.NumPad2, 0, -1)]
    [InlineData(Key.NumPad3, 1, -1)]
    [InlineData(Key.NumPad4, -1, 0)]
    [InlineData(Key.NumPad5, 0, 0)]
    [InlineData(Key.NumPad6, 1, 0)]
    [InlineData(Key.NumPad7, -1, 1)]
    [InlineData(Key.NumPad8, 0, 1)]
    [InlineData(Key.NumPad9, 1, 1)]
    // the keypad without Num Lock
    [InlineData(Key.Home, -1, 1)]
    [InlineData(Key.PageUp, 1, 1)]
    [InlineData(Key.End, -1, -1)]
    [InlineData(Key.PageDown, 1, -1)]
    public void TheKeypadMovesTheCursorInItsEightDirections(Key key, int dx, int dy)
    {
        using var board = PlayBoard.Open();
        board.PaintNoNeighboursAlike();
        board.SetType(3, 3, A);
        board.SetType(3 + dx, 3 + dy, A);
        Tap(board, Key.Enter);
        Tap(board, key);
        Assert.Equal((3 + dx, 3 + dy), Cursor().Cell);
        Assert.Equal(dx == 0 && dy == 0 ? 1 : 2, board.Controller.FruitCollectList.Count);
    }

    // Space once while the board refills starts a chain as it comes to rest; twice takes the press back.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void APressDuringARefillIsKeptForTheBoardAtRest(int presses)
    {
        using var board = PlayBoard.Open();
        board.PaintNoNeighboursAlike();
        foreach (var (x, y) in new[] { (3, 3), (4, 3), (5, 3) })
            board.SetType(x, y, A);
        Tap(board, Key.Space);
        Tap(board, Key.Right);
        Tap(board, Key.Right);
        // This second Space releases the chain of three, which locks the board while it resolves;
        // the taps in the loop below land in that time.
        Tap(board, Key.Space);
        Assert.True(board.Controller.isProcess);
        for (int i = 0; i < presses; i++)
            Tap(board, Key.Space);
        board.Settle();
        board.Game.Frame();
        board.Game.Frame();

        bool kept = presses == 1;
        Assert.Equal(kept, Input.VirtualPointer.Held);
        Assert.Equal(kept ? [board.Cell(5, 3)] : [], board.Controller.FruitCollectList);
        // One more Space flips the state either way: it lets go of the kept press, or starts a
        // chain if the press had been taken back.
        Tap(board, Key.Space);
        Assert.Equal(!kept, Input.VirtualPointer.Held);
    }

    [Fact]
    public void TheFrameTakesItsHeldLookWithAChainAndHidesUnderTheResultPanel()
    {
        using var board = PlayBoard.Open();
        var frame = board.Named(PlayBoardContent.CursorFrameName).Single();
        var look = frame.GetComponent<SpriteRenderer>()!;
        // The frame is hidden until a key is used, so a step comes first to show it in its free
        // look.
        Tap(board, Key.Up);
        var free = look.Sprite;
        Tap(board, Key.Space);
        Assert.True(frame.ActiveSelf);
        Assert.NotEqual(free, look.Sprite);
        Tap(board, Key.Space);
        Assert.Equal(free, look.Sprite);

        // Less than one frame of 1/60 s is left on the clock, so the level ends within the next
        // two frames.
        Timer.time = 0.001f;
        Frames(board, 2);
        Assert.NotEqual(Timer.Playing, Timer.GameState);
        Assert.False(frame.ActiveSelf);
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

        // The third fruit is linked again before the release, so a chain of three is what scores.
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
        // A quarter of a second covers the first step but no repeat, so the cursor is only at
        // column 4. The further second is enough to reach column 6, the last one, where it must
        // stay.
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
            // The finder reads the grid as it lies, so the board has to settle first or the cells
            // would change during the walk.
            var chain = ChainFinder.Best(board.Spawner.FruitGrib);
            if (chain.Count == 0)
            {
                // Without a chain to play, the clock still has to advance; such passes count
                // towards the limit of 200 too.
                board.Game.Frame();
                continue;
            }
            // The cursor reaches the first cell before Space goes down, so the fruits on the way
            // there are not linked.
            WalkTo(board, chain[0]);
            Tap(board, Key.Space);
            foreach (var cell in chain.Skip(1))
                WalkTo(board, cell);
            // Time can run out during the walk, and the chain's length means nothing once play has
            // stopped.
            if (Timer.GameState != Timer.Playing)
                break;
            Assert.Equal(chain.Count, board.Controller.FruitCollectList.Count);
            Tap(board, Key.Space);
        }
        Assert.Equal(Timer.Won, Timer.GameState);
        // 1500 is the target PlayBoard.Open puts in the level record.
        Assert.True(board.Score >= 1500);
    }

    private static BoardCursor Cursor() => SceneObject.Find(PlayBoardContent.CursorName)!.GetComponent<BoardCursor>()!;

    // Diagonal steps while both coordinates differ, as a player holding two arrows would.
    private static void WalkTo(PlayBoard board, (int X, int Y) target)
    {
        for (int steps = 0; Cursor().Cell != target && Timer.GameState == Timer.Playing; steps++)
        {
            // A diagonal step closes both distances at once, so a walk takes as many steps as the
            // larger of the two. From (0, 0) to (6, 4) that is four diagonal and two straight, and
            // six is the most a board of seven cells needs.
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

    private static void Frames(PlayBoard board, int count)
    {
        for (int i = 0; i < count; i++)
            board.Game.Frame();
    }

    private static void Tap(PlayBoard board, params Key[] keys)
    {
        // All keys go down before the first frame runs, which makes them one step: Up with Right
        // moves from (3, 3) to (4, 4).
        foreach (var key in keys)
            board.Game.PressKey(key);
        for (int i = 0; i < FramesPerStep; i++)
            board.Game.Frame();
    }
}
