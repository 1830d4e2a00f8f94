/*
 * Checks the chain that ChainFinder.Best picks on a board opened with seed 4: at least three
 * cells, each one step from the last, diagonals included, none taken twice, and one fruit type
 * throughout.
 */
using OrchardRush.Chain;

namespace OrchardRush.Game.Tests;

public class ChainFinderTests
{
    [Fact]
    public void TheChainFoundIsLinkedAndOfOneKind()
    {
        using var board = PlayBoard.Open(seed: 4);
        var chain = ChainFinder.Best(board.Spawner.FruitGrib);
        Assert.True(chain.Count >= 3);
        int kind = -1;
        for (int i = 0; i < chain.Count; i++)
        {
            var fruit = PlayBoard.FruitOf(board.Spawner.FruitGrib[chain[i].X, chain[i].Y]!);
            if (fruit.FruitType != 8)
                Assert.True(kind < 0 || kind == fruit.FruitType);
            // Type 8 links with any kind, so it leaves kind unset or unchanged.
            kind = fruit.FruitType == 8 ? kind : fruit.FruitType;
            if (i > 0)
                Assert.True(Math.Max(Math.Abs(chain[i].X - chain[i - 1].X), Math.Abs(chain[i].Y - chain[i - 1].Y)) == 1);
        }
        Assert.Equal(chain.Count, chain.Distinct().Count());
    }
}
