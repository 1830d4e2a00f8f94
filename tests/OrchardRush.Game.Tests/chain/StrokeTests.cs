using OrchardRush.Board;

namespace OrchardRush.Game.Tests;

/// <summary>A stroke takes the fruits whose inner part it passes through, never the ones whose corner it only grazes.</summary>
public class StrokeTests
{
    private const int A = 0;
    private const int B = 6;

    // A diagonal stroke from (3, 3) to its neighbour, whose two side cells are of the chain's kind too. The stroke
    // bends through the corner the four cells share, moved across the diagonal by a share of a cell; it takes each leg
    // in that many frames (0: the whole stroke in one frame, straight over the corner).
    [Theory]
    // straight over the corner, from one frame to a slow hand
    [InlineData(1, 1, 0f, 0)]
    [InlineData(1, 1, 0f, 1)]
    [InlineData(1, 1, 0f, 4)]
    [InlineData(1, 1, 0f, 30)]
    [InlineData(-1, -1, 0f, 0)]
    [InlineData(1, -1, 0f, 0)]
    [InlineData(-1, 1, 0f, 30)]
    // a little beside the corner, towards either side cell
    [InlineData(1, 1, 0.1f, 1)]
    [InlineData(1, 1, -0.1f, 1)]
    [InlineData(1, 1, 0.15f, 30)]
    [InlineData(1, 1, -0.15f, 4)]
    [InlineData(-1, 1, 0.15f, 1)]
    [InlineData(1, -1, -0.15f, 30)]
    public void ADiagonalStrokeLinksOnlyItsTwoEnds(int dx, int dy, float offset, int framesPerLeg)
    {
        using var board = PlayBoard.Open();
        board.PaintNoNeighboursAlike();
        foreach (var (x, y) in new[] { (3, 3), (3 + dx, 3), (3, 3 + dy), (3 + dx, 3 + dy) })
            board.SetType(x, y, A);
        Stroke(board, (3, 3), (3 + dx, 3 + dy), offset, framesPerLeg);
        Assert.Equal([board.Cell(3, 3), board.Cell(3 + dx, 3 + dy)], board.Controller.FruitCollectList);
        Assert.Single(board.Controller.ListLines);
        Assert.Equal(Fruit.FRUIT_TAG, board.Cell(3 + dx, 3).Tag);
        Assert.Equal(Fruit.FRUIT_TAG, board.Cell(3, 3 + dy).Tag);
    }

    // The side fruits are of another kind than the one aimed at; the star must take the aimed-at kind, or its power
    // clears the wrong fruits.
    [Theory]
    [InlineData(1, 1, 0f, 0)]
    [InlineData(1, 1, 0f, 1)]
    [InlineData(-1, 1, 0.15f, 4)]
    [InlineData(1, -1, -0.15f, 30)]
    public void AChainStartedOnARainbowStarTakesTheKindAimedAt(int dx, int dy, float offset, int framesPerLeg)
    {
        using var board = PlayBoard.Open();
        board.PaintNoNeighboursAlike();
        board.MakePower(3, 3, 4);
        board.SetType(3 + dx, 3, B);
        board.SetType(3, 3 + dy, B);
        board.SetType(3 + dx, 3 + dy, A);
        Stroke(board, (3, 3), (3 + dx, 3 + dy), offset, framesPerLeg);
        Assert.Equal([board.Cell(3, 3), board.Cell(3 + dx, 3 + dy)], board.Controller.FruitCollectList);
        Assert.Equal(A, board.Controller.typeCollect);
    }

    // A press near the cell's corner, where a drag would take nothing, still starts the chain there.
    [Theory]
    [InlineData(0.45f, 0.45f)]
    [InlineData(-0.45f, 0.45f)]
    [InlineData(-0.45f, -0.45f)]
    [InlineData(0.45f, -0.45f)]
    [InlineData(0f, 0.48f)]
    public void APressAnywhereOnACellStartsTheChain(float across, float up)
    {
        using var board = PlayBoard.Open();
        board.PaintNoNeighboursAlike();
        board.PressAt(board.World(3, 3) + new Vector2(across * FruitSpawner.CollumnSpace, up * FruitSpawner.RowSpace));
        Assert.Equal([board.Cell(3, 3)], board.Controller.FruitCollectList);
    }

    // A row of four dragged in one frame a little above or below its middle line keeps every fruit.
    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.3f)]
    [InlineData(-0.3f)]
    public void AFastDragBesideTheMiddleOfARowKeepsEveryFruit(float offset)
    {
        using var board = PlayBoard.Open();
        board.PaintNoNeighboursAlike();
        for (int x = 0; x < 4; x++)
            board.SetType(x, 3, A);
        var up = new Vector2(0f, offset * FruitSpawner.RowSpace);
        board.PressAt(board.World(0, 3) + up);
        board.MoveToPoint(board.World(3, 3) + up);
        Assert.Equal(Enumerable.Range(0, 4).Select(x => board.Cell(x, 3)), board.Controller.FruitCollectList);
    }

    private static void Stroke(PlayBoard board, (int X, int Y) from, (int X, int Y) to, float offset, int framesPerLeg)
    {
        var start = board.World(from.X, from.Y);
        var end = board.World(to.X, to.Y);
        var cell = new Vector2(FruitSpawner.CollumnSpace, FruitSpawner.RowSpace);
        var step = Vector2.Normalize((end - start) / cell);
        var corner = (start + end) / 2f + new Vector2(step.Y, -step.X) * offset * cell;
        board.PressAt(start);
        if (framesPerLeg == 0)
        {
            board.MoveToPoint(end);
            return;
        }
        foreach (var (a, b) in new[] { (start, corner), (corner, end) })
            for (int i = 1; i <= framesPerLeg; i++)
                board.MoveToPoint(Vector2.Lerp(a, b, i / (float)framesPerLeg));
    }
}
