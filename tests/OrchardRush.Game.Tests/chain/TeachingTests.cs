/*
 * Checks the cues that teach the rules in play: the cost of a chain of two, the preview of the
 * power a long chain will leave on its first fruit, and the lesson told when a power is first
 * made. The first two are read while the drag is held, since they are gone a frame after release;
 * lessons are read once the chain has resolved and the board has settled. Lessons already told are
 * marked in the game's Store under a key for each power.
 */
using OrchardRush.Board;
using OrchardRush.Chain;

namespace OrchardRush.Game.Tests;

public class TeachingTests
{
    [Fact]
    public void TwoPlainFruitsHeldRedTheRodAndShowTheCostUntilTheChainGrowsOrHoldsAPower()
    {
        using var board = PlayBoard.Open();
        board.Paint((_, _) => 0);
        board.Drag((0, 0), (1, 0));
        var rod = board.Controller.ListLines[0].GetComponent<SpriteRenderer>()!;
        var cost = board.Game.Find("ChainCost");
        Assert.NotNull(cost);
        Assert.Equal(ChainCues.CostlyRod, rod.Color);
        Assert.Equal(rod.Transform.Position.X, cost.Transform.Position.X, 3);
        Assert.True(cost.Transform.Position.Y > rod.Transform.Position.Y);

        board.MoveTo(2, 0);
        Assert.Null(board.Game.Find("ChainCost"));
        Assert.Equal(Color.White, rod.Color);

        // Moving back onto the second fruit drops the third, so the chain is a costly pair again.
        board.MoveTo(1, 0);
        Assert.NotNull(board.Game.Find("ChainCost"));
        board.Release();
        board.Game.Frame();
        Assert.Null(board.Game.Find("ChainCost"));

        board.Settle();
        // The released pair may have changed the board, so it is painted afresh before the pair
        // with a power fruit is tried.
        board.Paint((_, _) => 0);
        board.MakePower(4, 4, FruitSpawner.RowPower);
        board.Drag((3, 4), (4, 4));
        Assert.Null(board.Game.Find("ChainCost"));
    }

    [Theory]
    [InlineData(5, false, false, false)]
    [InlineData(6, true, false, false)]
    [InlineData(7, true, false, false)]
    [InlineData(8, true, true, false)]
    [InlineData(9, false, false, true)]
    [InlineData(14, false, false, true)]
    public void FromSixFruitsTheFirstFruitShowsThePowerItWillBecome(int length, bool marker, bool cross, bool rainbow)
    {
        using var board = PlayBoard.Open();
        board.Paint((_, _) => 0);
        var path = PlayBoard.Snake(length);
        board.Drag(path);
        Assert.Equal((marker, cross, rainbow),
            (board.Game.Find("PreviewMarker") != null, board.Game.Find("PreviewCross") != null, board.Game.Find("PreviewRainbow") != null));
        // Five fruits earn no power, so there is no preview whose position could be checked.
        if (marker || rainbow)
        {
            var first = board.Cell(path[0].X, path[0].Y).Transform.Position;
            var preview = board.Game.Find("PowerPreview")!.Transform.Position;
            Assert.Equal((first.X, first.Y), (preview.X, preview.Y));
        }
        board.Release();
        board.Game.Frame();
        Assert.Null(board.Game.Find("PowerPreview"));
    }

    [Fact]
    public void TheFirstPowerOfEachKindIsTaughtOnceAndTheLessonIsKeptInTheProgress()
    {
        using var board = PlayBoard.Open();
        MakeChain(board, 8);
        Assert.Equal(FruitSpawner.RowAndColumnPower, board.FruitAt(0, 0).FruitPower);
        var text = board.Game.Find("LessonText")!.GetComponent<TextMesh>()!;
        Assert.Equal(PowerLessons.Caption(FruitSpawner.RowAndColumnPower), text.Text);
        Assert.Equal(1, board.Game.Store.GetInt(PowerLessons.Key(FruitSpawner.RowAndColumnPower), 0));
        board.Run(LessonCaption.ShownSeconds);
        Assert.Null(board.Game.Find("LessonPill"));

        // The same power again finds its key set; the chain of nine below makes another power,
        // whose key is still unset.
        MakeChain(board, 8);
        Assert.Null(board.Game.Find("LessonPill"));

        MakeChain(board, 9);
        // The text object found at the first lesson is read again, so the caption must change its
        // text in place.
        Assert.Equal(PowerLessons.Caption(FruitSpawner.AllOfTypePower), text.Text);
        Assert.NotNull(board.Game.Find("LessonPill"));
    }

    [Fact]
    public void ALessonToldInAnEarlierLaunchIsNotToldAgain()
    {
        using var board = PlayBoard.Open();
        // Setting the key before any chain is made stands in for the earlier launch.
        board.Game.Store.SetInt(PowerLessons.Key(FruitSpawner.AllOfTypePower), 1);
        MakeChain(board, 9);
        Assert.Null(board.Game.Find("LessonPill"));
    }

    // A chain of that many on a board of one kind, resolved and the board refilled.
    private static void MakeChain(PlayBoard board, int length)
    {
        // This gives types 1 to 5, never 0, so the snake of type 0 links with nothing around it.
        // Neighbours differ too: (0, 0) is 1, (1, 0) is 2, (0, 1) is 3 and (1, 1) is 4.
        board.Paint((x, y) => 1 + (x + 2 * y) % 5);
        foreach (var (x, y) in PlayBoard.Snake(length))
            board.SetType(x, y, 0);
        board.Chain(PlayBoard.Snake(length));
        board.Settle();
    }
}
