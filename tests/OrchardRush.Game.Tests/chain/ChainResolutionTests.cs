/*
 * Checks what a released chain does: its points, the power it leaves, the timing of its removals
 * and which fruits stay. Tests open a board, lay out type 0 fruits with ArrangeChain, turn some
 * into powers, then drag and release. Most then call Settle and compare the score and the fruit
 * objects, while the timing test uses RecordRemovals to follow them frame by frame. Score and game
 * state live in statics, and Open resets the state as it finishes, so a test changes them only
 * after opening the board.
 */
using OrchardRush.Board;
using OrchardRush.Progress;
using OrchardRush.SceneContent;

namespace OrchardRush.Game.Tests;

public class ChainResolutionTests
{
    private const double Step = 0.07;
    /// <summary>
    /// A removal that falls due between two frames shows at the next one. At 60 frames a second
    /// 0.07 s is 4.2 frames, so it is seen after five, about 0.083 s, inside the limit of about
    /// 0.087 s; the small extra absorbs rounding.
    /// </summary>
    private const double FrameSlack = PlayBoard.FrameTime + 1e-4;

    // Each fruit of a resolved chain of n scores 10·n − 20; six or more give the first fruit back as a power.
    [Theory]
    [InlineData(3, 10, new int[0])]
    [InlineData(4, 20, new int[0])]
    [InlineData(5, 30, new int[0])]
    [InlineData(6, 40, new[] { 1, 2 })]
    [InlineData(7, 50, new[] { 1, 2 })]
    [InlineData(8, 60, new[] { 3 })]
    [InlineData(9, 70, new[] { 4 })]
    [InlineData(12, 100, new[] { 4 })]
    public void ChainLengthDecidesThePointsAndThePower(int length, int points, int[] powers)
    {
        using var board = PlayBoard.Open();
        var chain = ArrangeChain(board, PlayBoard.Snake(length));
        // Held from before the release, because the check below is about this very object,
        // wherever it ends up after the refill.
        var first = board.Cell(0, 0);
        board.Chain(chain);
        board.Settle();
        Assert.Equal(points, board.Controller.ScorePerFruit);
        // The score starts at zero and each fruit counts once, so a chain of six gives 6 × 40 =
        // 240.
        Assert.Equal(length * points, board.Score);
        var fruit = PlayBoard.FruitOf(first);
        if (powers.Length == 0)
            Assert.Equal(0, fruit.FruitPower);
        else
        {
            Assert.Same(first, board.Cell(0, 0));
            // Lengths six and seven may give either of two powers, so the row lists those allowed.
            // Only power 4 changes the fruit's type to wildcard; the others keep the chain's type
            // 0.
            Assert.Contains(fruit.FruitPower, powers);
            Assert.Equal(fruit.FruitPower == 4 ? FruitSpawner.WildcardType : 0, fruit.FruitType);
        }
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(7, 0)]
    [InlineData(30, 20)]
    public void TwoPlainFruitsCostFivePointsEachButNeverBelowZero(int start, int end)
    {
        using var board = PlayBoard.Open();
        // Two fruits take 10 off in all: 30 becomes 20, while 7 would become −3 and stops at 0.
        PlayerInfo.Info.Score = start;
        var chain = ArrangeChain(board, [(3, 3), (4, 4)]);
        var fruits = chain.Select(c => board.Cell(c.X, c.Y)).ToList();
        board.Chain(chain);
        board.Settle();
        Assert.Equal(end, board.Score);
        Assert.Equal(end.ToString(), board.Effects.ScoreText.GetComponent<TextMesh>()!.Text);
        Assert.All(fruits, f => Assert.Equal(0, PlayBoard.FruitOf(f).FruitPower));
    }

    [Fact]
    public void TwoFruitsWithAPowerAreLetGo()
    {
        using var board = PlayBoard.Open(sound: true);
        var chain = ArrangeChain(board, [(3, 3), (4, 3)]);
        board.MakePower(4, 3, 1);
        // Maps each cell to its fruit object, so the comparison after a second shows that nothing
        // was removed, moved or replaced.
        var before = board.Cells();
        int sounds = board.Game.PlayedEffects.Count;
        board.Chain(chain);
        Assert.False(board.Controller.isProcess);
        Assert.False(board.Controller.Drop.Enabled);
        // The timing test hears this effect first when a chain starts to resolve, so its absence
        // shows that this one never did.
        Assert.DoesNotContain(16, board.Game.PlayedEffects.Skip(sounds));
        board.Run(1f);
        Assert.Equal(before, board.Cells());
        Assert.All(chain, c => Assert.Equal(Fruit.FRUIT_TAG, board.Cell(c.X, c.Y).Tag));
        Assert.Equal(0, board.Score);
    }

    [Fact]
    public void OneFruitIsLetGo()
    {
        using var board = PlayBoard.Open();
        var before = board.Cells();
        board.Chain((2, 2));
        Assert.False(board.Controller.isProcess);
        Assert.Equal(Fruit.FRUIT_TAG, board.Cell(2, 2).Tag);
        Assert.Equal(before, board.Cells());
    }

    // The first fruit goes in the release frame, then one every 0.07 s (to the next frame), and the power fruit
    // stands in the first cell one step after the last.
    [Fact]
    public void ChainFruitsGoOneEverySeventyMillisecondsThenThePowerComes()
    {
        using var board = PlayBoard.Open(sound: true);
        var chain = ArrangeChain(board, PlayBoard.Snake(6, row: 2));
        var fruits = chain.Select(c => board.Cell(c.X, c.Y)).ToList();
        board.Drag(chain);
        // Counted between the drag and the release, to leave out the sounds the drag makes as it
        // links fruits.
        int sounds = board.Game.PlayedEffects.Count;
        board.Release();
        // Release has already run its frame, and RecordRemovals looks at the fruits before it runs
        // another, so the first removal carries exactly this time.
        double released = board.Now;
        Assert.True(board.Controller.isProcess);
        Assert.Equal([16], board.Game.PlayedEffects.Skip(sounds).Take(1));
        // The sixth fruit goes after five gaps of five frames, about 0.417 s, and the power is due
        // at about 0.5 s; 0.45 s catches every removal and stops before the first fruit returns.
        var removed = board.RecordRemovals(fruits, 0.45f);
        var times = fruits.Select(f => removed[f]).ToList();
        Assert.Equal(released, times[0]);
        for (int i = 1; i < times.Count; i++)
            Assert.InRange(times[i] - times[i - 1], Step, Step + FrameSlack);
        while (PlayBoard.FruitOf(fruits[0]).FruitPower == 0)
            board.Game.Frame();
        Assert.InRange(board.Now - times[^1], Step, Step + FrameSlack);
        Assert.Same(fruits[0], board.Cell(0, 2));
        Assert.Contains(17, board.Game.PlayedEffects.Skip(sounds));
    }

    [Fact]
    public void OnlyTheFirstWildcardOfAChainIsDestroyed()
    {
        using var board = PlayBoard.Open();
        board.PaintNoNeighboursAlike();
        (int X, int Y)[] chain = [(2, 0), (3, 0), (4, 0)];
        foreach (var (x, y) in chain)
            board.MakePower(x, y, 4);
        var kept = new[] { board.Cell(3, 0), board.Cell(4, 0) };
        board.Chain(chain);
        board.Settle();
        // A chain of three is worth 10 a fruit, so a total of 10 means that one fruit alone was
        // scored.
        Assert.Equal(10, board.Score);
        Assert.Equal(0, board.FruitAt(2, 0).FruitPower);
        for (int i = 0; i < 2; i++)
        {
            var fruit = PlayBoard.FruitOf(kept[i]);
            Assert.Same(kept[i], board.Cell(3 + i, 0));
            Assert.Equal((FruitSpawner.WildcardType, 4, Fruit.FRUIT_TAG), (fruit.FruitType, fruit.FruitPower, kept[i].Tag));
            Assert.Equal(3, kept[i].Transform.ChildCount);
        }
    }

    // Its old power clears every other fruit of the chain's type first; the new power keeps it a wildcard.
    [Fact]
    public void ALongChainStartedOnAWildcardPowerFiresItAndMakesAWildcardPower()
    {
        using var board = PlayBoard.Open();
        var chain = ArrangeChain(board, PlayBoard.Snake(6));
        // Comes after the chain is painted, since SetType would overwrite the wildcard type.
        board.MakePower(0, 0, 4);
        // Neither fruit touches the chain or can link to it, so only the old power can clear them.
        // They make eight fruits with the chain's six, at 40 each.
        board.SetType(2, 5, 0);
        board.SetType(5, 5, 0);
        var first = board.Cell(0, 0);
        board.Chain(chain);
        board.Settle();
        Assert.Equal(40 * 8, board.Score);
        Assert.Same(first, board.Cell(0, 0));
        Assert.Equal(FruitSpawner.WildcardType, PlayBoard.FruitOf(first).FruitType);
        Assert.InRange(PlayBoard.FruitOf(first).FruitPower, 1, 2);
    }

    // The power's row holds only the chain, whose cells are already empty; its column gives six more at 50 each.
    [Fact]
    public void APowerInAChainOfSevenSparesTheChainAndScoresFiftyPerFruit()
    {
        using var board = PlayBoard.Open();
        var chain = ArrangeChain(board, PlayBoard.Snake(7));
        board.MakePower(3, 0, 3);
        board.Chain(chain);
        board.Settle();
        // Seven chain fruits and the six from (3, 1) to (3, 6) make thirteen, 650 points; the
        // fruits the power clears earn the chain's own rate.
        Assert.Equal(50 * 13, board.Score);
    }

    [Fact]
    public void WhilePausedChainsStillShowPopupsButScoreNothing()
    {
        using var board = PlayBoard.Open();
        Timer.GameState = 1;
        var chain = ArrangeChain(board, [(1, 1), (2, 1), (3, 1)]);
        board.Chain(chain);
        // Long enough for all three removals, at 0, about 0.083 and about 0.167 s, so the popups
        // are counted while the chain is still resolving.
        board.Run(0.2f);
        Assert.Equal(3, board.Named(PlayBoardContent.PopupNames[1]).Count());
        board.Settle();
        Assert.Equal(0, board.Score);
        Assert.Equal("0", board.Effects.ScoreText.GetComponent<TextMesh>()!.Text);
    }

    private static (int X, int Y)[] ArrangeChain(PlayBoard board, (int X, int Y)[] chain)
    {
        // The background goes first, because it repaints every cell and would wipe out the chain.
        // It uses types 1 to 5, so the chain's type 0 meets no match outside the given cells.
        board.PaintNoNeighboursAlike();
        foreach (var (x, y) in chain)
            board.SetType(x, y, 0);
        return chain;
    }
}
