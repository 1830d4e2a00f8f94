/*
 * Checks how the spawner fills the board, what refills and power fruits look like, and which
 * falling fruit opens the board again. Each test opens its own PlayBoard and compares the
 * spawner's grid, palette and sprites with the fruits in the cells. Tests that need a certain
 * chain paint its cells first, because the opening colours are random. The fill test depends on
 * the seed, as it replays the spawner's draws with a second Random.
 */
using OrchardRush.Board;

namespace OrchardRush.Game.Tests;

public class FruitSpawnerTests
{
    [Fact]
    public void TheBoardStartsFullWithEveryFruitInItsCell()
    {
        using var board = PlayBoard.Open();
        Assert.Equal(49, board.Fruits().Count());
        foreach (var ((x, y), obj) in board.Cells())
        {
            var fruit = PlayBoard.FruitOf(obj);
            Assert.Equal(new Vector2(x, y), fruit.FruitPosition);
            Assert.Equal(FruitSpawner.CellPosition(x, y), obj.Transform.LocalPosition);
            Assert.Equal(Fruit.FRUIT_TAG, obj.Tag);
            Assert.Equal(0, fruit.FruitPower);
            // FruitType is the index into both sprite arrays, so the type and the two pictures
            // have to change together.
            Assert.Same(board.Spawner.FruitSprite[fruit.FruitType], fruit.RenderSprite.Sprite);
            Assert.Same(board.Spawner.FruitSpriteHold[fruit.FruitType], fruit.SelectSprite.Sprite);
        }
    }

    /// <summary>
    /// The rows sit on both sides of each step: 110 gives six kinds and 111 seven, 160 gives seven
    /// and 161 eight.
    /// </summary>
    [Theory]
    [InlineData(1, 6)]
    [InlineData(110, 6)]
    [InlineData(111, 7)]
    [InlineData(160, 7)]
    [InlineData(161, 8)]
    public void PaletteSizeFollowsTheLevel(int level, int size)
    {
        using var board = PlayBoard.Open(level: level);
        var palette = board.Spawner.FruitIndex;
        Assert.Equal(size, palette.Count);
        Assert.Equal(size, palette.Distinct().Count());
        // Distinct types from 0 to 7 mean that a palette of eight holds each of them once.
        Assert.All(palette, type => Assert.InRange(type, 0, 7));
    }

    // The palette's draws come first, then one draw per cell: column 0 bottom to top, then column 1, and so on,
    // always among the first six palette entries.
    [Theory]
    [InlineData(3, 1)]
    [InlineData(5, 161)]
    public void InitialFillDrawsColumnByColumnFromTheFirstSixKinds(int seed, int level)
    {
        using var board = PlayBoard.Open(seed, level);
        // The same seed gives the same sequence only if the draws match in number, order and
        // range; one extra draw in the spawner would shift everything after it.
        var random = new Random(seed);
        var pool = Enumerable.Range(0, 8).ToList();
        var palette = new List<int>();
        for (int i = 0; i < board.Spawner.FruitIndex.Count; i++)
        {
            // Kinds are drawn without replacement, so r is a position in the shrinking pool and
            // not a type: drawing 2 twice gives type 2, then type 3.
            int r = random.Next(0, pool.Count);
            palette.Add(pool[r]);
            pool.RemoveAt(r);
        }
        Assert.Equal(palette, board.Spawner.FruitIndex);
        // The range stays at six even for level 161, whose palette has eight entries.
        for (int x = 0; x < 7; x++)
            for (int y = 0; y < 7; y++)
                Assert.Equal(palette[random.Next(0, 6)], board.FruitAt(x, y).FruitType);
    }

    [Fact]
    public void RefilledFruitsDrawFromTheWholePalette()
    {
        using var board = PlayBoard.Open(seed: 2, level: 161);
        // The last two of the eight palette entries are left out of the opening fill, which makes
        // them a sign of a refill.
        var extraKinds = board.Spawner.FruitIndex.Skip(6).ToHashSet();
        for (int move = 0; move < 12; move++)
        {
            board.PaintNoNeighboursAlike();
            foreach (var y in new[] { 0, 1, 2 })
                board.SetType(0, y, 0);
            // Each round removes three fruits from column 0, so twelve rounds give the refill many
            // draws.
            board.Chain((0, 0), (0, 1), (0, 2));
            board.Settle();
        }
        Assert.Contains(board.Cells().Values, obj => extraKinds.Contains(PlayBoard.FruitOf(obj).FruitType));
    }

    // Power 4 turns the fruit into a wildcard; the decorations come after the template's two children.
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 1)]
    public void APowerFruitStandsInFrontInItsCellReadyToPick(int power, int decorations)
    {
        using var board = PlayBoard.Open();
        board.SetType(3, 3, 2);
        var obj = board.MakePower(3, 3, power);
        var fruit = PlayBoard.FruitOf(obj);
        int type = power == 4 ? FruitSpawner.WildcardType : 2;
        Assert.Equal(type, fruit.FruitType);
        Assert.Same(board.Spawner.FruitSprite[type], fruit.RenderSprite.Sprite);
        Assert.Same(board.Spawner.FruitSpriteHold[type], fruit.SelectSprite.Sprite);
        Assert.Equal(power, fruit.FruitPower);
        // The small negative depth puts a power fruit in front of its plain neighbours.
        Assert.Equal(FruitSpawner.CellPosition(3, 3, -0.05f), obj.Transform.LocalPosition);
        Assert.Same(obj, board.Spawner.FruitGrib[3, 3]);
        Assert.Equal(Fruit.FRUIT_TAG, obj.Tag);
        Assert.False(obj.FindChild("Selected")!.ActiveSelf);
        Assert.False(fruit.isPowerUp);
        // The two template children are counted as well, so power 3 gives 2 + 3 = 5.
        Assert.Equal(2 + decorations, obj.Transform.ChildCount);
    }

    [Fact]
    public void AFiredPowerFruitComesBackPlainAtDepthZero()
    {
        using var board = PlayBoard.Open();
        board.ArrangePowerChain(3, 3, 3);
        var obj = board.Cell(3, 3);
        board.Chain((5, 5), (4, 4), (3, 3));
        // The fall starts no sooner than 0.4 s after the last removal, so at 0.25 s the depth must
        // have been reset by the removal and not by the landing.
        board.Run(0.25f);
        Assert.Equal(0f, obj.Transform.LocalPosition.Z);
        board.Settle();
        Assert.Equal(0, PlayBoard.FruitOf(obj).FruitPower);
        Assert.Equal(0f, obj.Transform.LocalPosition.Z);
        Assert.Equal(2, obj.Transform.ChildCount);
    }

    [Fact]
    public void OnATieTheHigherColumnsLastQueuedFruitIsFlagged()
    {
        using var board = PlayBoard.Open();
        board.PaintNoNeighboursAlike();
        (int X, int Y)[] chain = [(3, 0), (3, 1), (4, 2), (4, 3)];
        foreach (var (x, y) in chain)
            board.SetType(x, y, 0);
        // Taken before the chain is dragged, because afterwards the cell no longer holds this
        // fruit.
        var flagged = board.Cell(4, 3).GetComponent<FruitMove>()!;
        var movers = board.Fruits().Select(f => f.GetComponent<FruitMove>()!).ToList();
        board.Chain(chain);
        while (!movers.Any(m => m.Enabled))
            board.Game.Frame();
        // Exactly one fruit may carry the flag, since its landing unlocks the board.
        Assert.Equal([flagged], movers.Where(m => m.FLAG));
        // Every other fall ends first or with it, and only its landing opens the board.
        while (flagged.Enabled)
        {
            Assert.True(board.Controller.isProcess);
            board.Game.Frame();
        }
        Assert.False(board.Controller.isProcess);
        Assert.DoesNotContain(movers, m => m.Enabled);
    }
}
