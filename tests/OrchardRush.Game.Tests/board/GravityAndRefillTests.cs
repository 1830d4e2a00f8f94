/*
 * Checks the timing and the result of the pass that drops and refills the board after a chain. The
 * tests arrange a known chain, drag it and then step frames while watching the drop trigger, the
 * respawn queues and the movers. The order they expect is removal, score text, fall and landing,
 * with the board locked meanwhile. Two further cases cover a board with no chain yet and a chain
 * that leaves nothing to refill.
 */
using OrchardRush.Board;

namespace OrchardRush.Game.Tests;

public class GravityAndRefillTests
{
    /// <summary>
    /// Events are noticed only at frame ends, so a measured gap may come out a few frames longer
    /// than the delay itself.
    /// </summary>
    private const double Tolerance = 2.5 * PlayBoard.FrameTime;

    // The score text is brought up to date 0.2 s after the last removal, and the fruits fall 0.2 s after that.
    [Theory]
    [InlineData(3)]
    [InlineData(14)]
    public void TheBoardFallsFourTenthsAfterTheLastRemoval(int length)
    {
        using var board = PlayBoard.Open();
        var chain = ArrangeChain(board, PlayBoard.Snake(length));
        var chainFruits = chain.Select(c => board.Cell(c.X, c.Y)).ToList();
        var scoreText = board.Effects.ScoreText.GetComponent<TextMesh>()!;
        board.Chain(chain);
        var removed = new HashSet<SceneObject>();
        double lastRemoval = 0, scoreShown = 0, fall = 0;
        // The body looks at the board before the next frame is stepped, so each event gets the
        // time of the first frame that shows it.
        for (; fall == 0; board.Game.Frame())
        {
            // A fruit counts as removed once it has reached the waiting height. Add returns true
            // only the first time, so lastRemoval ends as the time of the newest removal.
            foreach (var obj in chainFruits)
                if (obj.Transform.LocalPosition.Y >= FruitSpawner.PosY - 1e-3f && removed.Add(obj))
                    lastRemoval = board.Now;
            if (scoreShown == 0 && scoreText.Text == board.Score.ToString())
                scoreShown = board.Now;
            if (chainFruits.Any(f => f.GetComponent<FruitMove>()!.Enabled))
                fall = board.Now;
        }
        Assert.Equal(length, removed.Count);
        // Each fruit scores 10 times the length minus 20: three fruits give 3 * 10 = 30, and
        // fourteen give 14 * 120 = 1680.
        Assert.Equal(length * (10 * length - 20), board.Score);
        Assert.InRange(scoreShown - lastRemoval, 0.2, 0.2 + Tolerance);
        Assert.InRange(fall - scoreShown, 0.2, 0.2 + Tolerance);
    }

    [Fact]
    public void AColumnThatLostRowsOneTwoAndFourKeepsItsOrder()
    {
        using var board = PlayBoard.Open();
        // The chain passes through (2, 3) because (3, 2) and (3, 4) do not touch.
        var chain = ArrangeChain(board, [(3, 1), (3, 2), (2, 3), (3, 4)]);
        var column = Enumerable.Range(0, 7).Select(y => board.Cell(3, y)).ToList();
        board.Chain(chain);
        // Empty queues mean that the refill has given out its fruits, so the movers are already
        // set.
        while (!board.Spawner.RespawnFruitList.All(q => q.Count == 0))
            board.Game.Frame();
        // Row 0 has no gap below it and must stay at rest.
        Assert.False(column[0].GetComponent<FruitMove>()!.Enabled);
        Assert.True(column[3].GetComponent<FruitMove>()!.Enabled);
        board.Settle();
        // The survivors 0, 3, 5 and 6 close up into rows 0 to 3, and the removed 1, 2 and 4 follow
        // in queue order in rows 4 to 6.
        Assert.Equal([column[0], column[3], column[5], column[6], column[1], column[2], column[4]],
            Enumerable.Range(0, 7).Select(y => board.Cell(3, y)));
        Assert.All(Enumerable.Range(0, 7), y => Assert.Equal(FruitSpawner.CellPosition(3, y), board.Cell(3, y).Transform.LocalPosition));
    }

    [Fact]
    public void RemovalsDuringTheCountdownStartOnlyOnePass()
    {
        using var board = PlayBoard.Open();
        var chain = board.ArrangePowerChain(3, 3, 3);
        board.Chain(chain);
        int passes = 0;
        bool wasDropping = board.Controller.Drop.isdrop;
        while (board.Controller.isProcess)
        {
            board.Game.Frame();
            // Counts the change from off to on, so a pass that lasts several frames is counted
            // once.
            if (board.Controller.Drop.isdrop && !wasDropping)
                passes++;
            wasDropping = board.Controller.Drop.isdrop;
        }
        Assert.Equal(1, passes);
        Assert.Equal(15 * 10, board.Score);
    }

    [Fact]
    public void TheTriggerWaitsForTheFirstChain()
    {
        using var board = PlayBoard.Open();
        var before = board.Cells();
        board.Run(12f);
        Assert.False(board.Controller.Drop.Enabled);
        // Compares the objects themselves, so swapping two fruits of the same kind would fail as
        // well.
        Assert.Equal(before, board.Cells());
        Assert.All(before.Values, obj => Assert.False(obj.GetComponent<FruitMove>()!.Enabled));
    }

    // The first wildcard goes and comes back as the new power; the other five stay, so nothing is queued to refill
    // and nothing falls. The board must stay whole and open, and the first chain of a level must not wait for the
    // trigger's idle countdown.
    [Fact]
    public void AChainOfWildcardsLeavesTheBoardWholeAndOpen()
    {
        using var board = PlayBoard.Open();
        board.PaintNoNeighboursAlike();
        var chain = PlayBoard.Snake(6, row: 3);
        foreach (var (x, y) in chain)
            board.MakePower(x, y, 4);
        var before = board.Cells();
        board.Chain(chain);
        // The upper bound would be missed if the chain had to wait for the idle countdown.
        Assert.InRange(board.Settle(), 0.5, 1.2);
        Assert.Equal(before, board.Cells());
        foreach (var ((x, y), obj) in before)
        {
            Assert.Equal(new Vector2(x, y), PlayBoard.FruitOf(obj).FruitPosition);
            // Only X and Y are compared, because a power fruit's depth differs from that of a
            // plain cell.
            Assert.Equal(FruitSpawner.CellPosition(x, y).X, obj.Transform.LocalPosition.X, 5);
            Assert.Equal(FruitSpawner.CellPosition(x, y).Y, obj.Transform.LocalPosition.Y, 5);
        }
        Assert.Equal(FruitSpawner.WildcardType, board.FruitAt(0, 3).FruitType);
        Assert.InRange(board.FruitAt(0, 3).FruitPower, 1, 2);
        // Just one fruit is removed, so a chain of six scores 10 * 6 - 20 = 40 once and not six
        // times.
        Assert.Equal(10 * 6 - 20, board.Score);
    }

    private static (int X, int Y)[] ArrangeChain(PlayBoard board, (int X, int Y)[] chain)
    {
        // The repaint has to come first, or it would overwrite the chain's own colour.
        board.PaintNoNeighboursAlike();
        foreach (var (x, y) in chain)
            board.SetType(x, y, 0);
        return chain;
    }
}
