namespace OrchardRush.Game.Tests;

public class PowerTests
{
    private const double Step = 0.07;
    private const double Eps = 1e-4;

    // Every direction runs side by side from the power fruit outward, one cell per 0.07 s; the power fruit is the
    // third fruit of a chain that stays out of its row and column.
    [Theory]
    [InlineData(1, 0, 3, 6)]
    [InlineData(1, 3, 3, 6)]
    [InlineData(2, 3, 6, 6)]
    [InlineData(3, 3, 3, 12)]
    public void APowerClearsItsLinesSideBySideFromTheNearestCellOutward(int power, int px, int py, int count)
    {
        using var board = PlayBoard.Open(sound: true);
        var chain = board.ArrangePowerChain(px, py, power);
        var cells = board.Cells();
        board.Drag(chain);
        int sounds = board.Game.PlayedEffects.Count;
        board.Release();
        var removed = board.RecordRemovals(cells.Values, 1.2f);
        double fired = removed[cells[(px, py)]];
        var victims = cells.Where(c => !chain.Contains(c.Key) && removed.ContainsKey(c.Value)).ToList();
        Assert.Equal(count, victims.Count);
        foreach (var ((x, y), obj) in victims)
        {
            bool inRow = y == py && power != 2, inColumn = x == px && power != 1;
            Assert.True(inRow || inColumn, $"({x}, {y}) was cleared.");
            int wave = Math.Abs(x - px) + Math.Abs(y - py) - 1;
            Assert.InRange(removed[obj] - fired, wave * Step - Eps, wave * (Step + PlayBoard.FrameTime) + Eps);
        }
        Assert.All(victims.GroupBy(v => Math.Abs(v.Key.X - px) + Math.Abs(v.Key.Y - py)),
            wave => Assert.Single(wave.Select(v => removed[v.Value]).Distinct()));
        Assert.Single(board.Game.PlayedEffects.Skip(sounds), clip => clip == 10);
        board.Settle();
        Assert.Equal(10 * (3 + count), board.Score);
    }

    // The row blast reaches the second power fruit, which fires its own row and column; the first one's cell is
    // already empty, so neither fires twice and no fruit goes twice.
    [Fact]
    public void TwoPowerFruitsSetEachOtherOffOnlyOnce()
    {
        using var board = PlayBoard.Open(sound: true);
        var chain = board.ArrangePowerChain(3, 3, 1);
        board.MakePower(5, 3, 3);
        var cells = board.Cells();
        board.Drag(chain);
        int sounds = board.Game.PlayedEffects.Count;
        board.Release();
        var removed = board.RecordRemovals(cells.Values, 1.2f);
        Assert.InRange(removed[cells[(5, 3)]] - removed[cells[(3, 3)]], Step - Eps, Step + PlayBoard.FrameTime + Eps);
        // The chain, row 3 and the rest of column 5 but for the chain's (5, 5).
        Assert.Equal(3 + 6 + 5, removed.Count);
        Assert.Equal(2, board.Game.PlayedEffects.Skip(sounds).Count(clip => clip == 10));
        var queued = board.Spawner.RespawnFruitList.SelectMany(q => q).ToList();
        Assert.Equal(queued.Count, queued.Distinct().Count());
        board.Settle();
        Assert.Equal(10 * removed.Count, board.Score);
    }

    [Fact]
    public void PowerFourClearsEveryOtherFruitOfTheChainsType()
    {
        using var board = PlayBoard.Open();
        var chain = board.ArrangePowerChain(3, 3, 4);
        (int X, int Y)[] sameType = [(0, 0), (6, 6), (0, 6), (2, 1)];
        foreach (var (x, y) in sameType)
            board.SetType(x, y, 0);
        board.MakePower(6, 0, 4);
        var cells = board.Cells();
        board.Chain(chain);
        var removed = board.RecordRemovals(cells.Values, 1f);
        Assert.Equal(chain.Concat(sameType).Select(c => cells[c]).ToHashSet(), removed.Keys.ToHashSet());
        board.Settle();
        Assert.Equal(10 * 7, board.Score);
        Assert.Same(cells[(6, 0)], board.Cell(6, 0));
    }

    [Fact]
    public void PowerFourOfAnAllWildcardChainFindsNothing()
    {
        using var board = PlayBoard.Open();
        board.PaintNoNeighboursAlike();
        (int X, int Y)[] chain = [(1, 1), (2, 2), (3, 3)];
        foreach (var (x, y) in chain)
            board.MakePower(x, y, 4);
        var cells = board.Cells();
        board.Chain(chain);
        var removed = board.RecordRemovals(cells.Values, 1f);
        Assert.Equal([cells[(1, 1)]], removed.Keys);
    }
}
