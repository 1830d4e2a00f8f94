using System.Globalization;
using OrchardRush.Board;
using OrchardRush.SceneContent;

namespace OrchardRush.Game.Tests;

public class ChainBuildingTests
{
    private const int A = 0;
    private const int B = 6;
    private const int W = FruitSpawner.WildcardType;

    [Theory]
    [InlineData(-1, -1)]
    [InlineData(-1, 0)]
    [InlineData(-1, 1)]
    [InlineData(0, -1)]
    [InlineData(0, 1)]
    [InlineData(1, -1)]
    [InlineData(1, 0)]
    [InlineData(1, 1)]
    public void EveryOneOfTheEightNeighboursLinks(int dx, int dy) => Assert.Equal(2, LinkFromCentre(dx, dy));

    [Theory]
    [InlineData(2, 0)]
    [InlineData(-2, 0)]
    [InlineData(0, 2)]
    [InlineData(0, -2)]
    [InlineData(2, 2)]
    [InlineData(-2, -2)]
    [InlineData(2, -2)]
    [InlineData(-2, 2)]
    public void AFruitTwoCellsAwayNeverLinks(int dx, int dy) => Assert.Equal(1, LinkFromCentre(dx, dy));

    private static int LinkFromCentre(int dx, int dy)
    {
        using var board = PlayBoard.Open();
        board.PaintNoNeighboursAlike();
        board.SetType(3, 3, A);
        board.SetType(3 + dx, 3 + dy, A);
        board.Drag((3, 3), (3 + dx, 3 + dy));
        Assert.Equal(board.Controller.FruitCollectList.Count - 1, board.Controller.ListLines.Count);
        return board.Controller.FruitCollectList.Count;
    }

    // A wildcard joins any chain; the first plain fruit fixes the chain's type.
    [Theory]
    [InlineData(new[] { A, W, A }, 3, A)]
    [InlineData(new[] { A, W, B }, 2, A)]
    [InlineData(new[] { W, B, A }, 2, B)]
    [InlineData(new[] { W, W, B }, 3, B)]
    [InlineData(new[] { W, A, W }, 3, A)]
    public void WildcardsJoinAnyChainAndThePlainFruitsSetItsType(int[] types, int length, int type)
    {
        using var board = PlayBoard.Open();
        var cells = Arrange(board, types);
        board.Drag(cells);
        Assert.Equal(cells.Take(length).Select(c => board.Cell(c.X, c.Y)), board.Controller.FruitCollectList);
        Assert.Equal(type, board.Controller.typeCollect);
        Assert.All(cells.Skip(length), c => Assert.Equal(Fruit.FRUIT_TAG, board.Cell(c.X, c.Y).Tag));
    }

    // Only a wildcard left alone opens the chain to every type again.
    [Theory]
    [InlineData(new[] { A, W }, A)]
    [InlineData(new[] { W, A }, -1)]
    [InlineData(new[] { W, W, A }, A)]
    public void CuttingBackKeepsTheTypeUnlessALoneWildcardRemains(int[] types, int type)
    {
        using var board = PlayBoard.Open();
        var cells = Arrange(board, types);
        board.Drag(cells);
        board.MoveTo(cells[^2].X, cells[^2].Y);
        Assert.Equal(types.Length - 1, board.Controller.FruitCollectList.Count);
        Assert.Equal(type, board.Controller.typeCollect);
        Assert.Equal(Fruit.FRUIT_TAG, board.Cell(cells[^1].X, cells[^1].Y).Tag);
        Assert.False(board.Cell(cells[^1].X, cells[^1].Y).FindChild("Selected")!.ActiveSelf);
    }

    [Fact]
    public void OnlyTheSecondToLastFruitTakesBackALink()
    {
        using var board = PlayBoard.Open();
        var cells = Arrange(board, [A, A, A, A]);
        board.Drag(cells);
        for (int i = 0; i < 10; i++)
            board.MoveTo(3, 3);
        Assert.Equal(4, board.Controller.FruitCollectList.Count);
        // Round by the row above, so the pointer reaches the first fruit without passing the ones between.
        board.MoveTo(3, 4);
        board.MoveTo(0, 4);
        board.MoveTo(0, 3);
        Assert.Equal(4, board.Controller.FruitCollectList.Count);
        board.MoveTo(2, 3);
        for (int i = 0; i < 10; i++)
            board.MoveTo(2, 3);
        Assert.Equal(3, board.Controller.FruitCollectList.Count);
        Assert.Equal(2, board.Controller.ListLines.Count);
        board.Game.Frame();
        Assert.Equal(2, board.Named(PlayBoardContent.LineName).Count());
    }

    // The pointer that comes back to a fruit it has just left counts there again, however briefly it stayed away
    // and whichever chain last touched that fruit.
    [Fact]
    public void ComingStraightBackToThePreviousFruitCutsTheLink()
    {
        using var board = PlayBoard.Open();
        var cells = Arrange(board, [A, A]);
        board.Drag(cells);
        board.MoveTo(0, 3);
        Assert.Single(board.Controller.FruitCollectList);
        board.MoveTo(1, 3);
        board.MoveTo(0, 3);
        Assert.Single(board.Controller.FruitCollectList);
        board.Release();
        board.Drag(cells);
        board.MoveTo(0, 3);
        Assert.Single(board.Controller.FruitCollectList);
        Assert.Empty(board.Controller.ListLines);
    }

    // Horizontal links keep the line's length; diagonal ones stretch it by half.
    [Theory]
    [InlineData(2, 2, 2, 3, 90f, 1f)]
    [InlineData(2, 2, 3, 2, 0f, 1f)]
    [InlineData(2, 2, 3, 3, 45f, 1.5f)]
    [InlineData(2, 3, 3, 2, -45f, 1.5f)]
    [InlineData(3, 3, 2, 2, 45f, 1.5f)]
    public void ALinkLineLiesBetweenItsTwoFruits(int x1, int y1, int x2, int y2, float angle, float stretch)
    {
        using var board = PlayBoard.Open();
        board.PaintNoNeighboursAlike();
        board.SetType(x1, y1, A);
        board.SetType(x2, y2, A);
        board.Drag((x1, y1), (x2, y2));
        var line = Assert.Single(board.Controller.ListLines).Transform;
        Assert.Same(board.Controller.Screen.Transform, line.Parent);
        Assert.Equal(angle, line.LocalEulerZ);
        Assert.Equal(new Vector3(stretch, 1f, 1f), line.LocalScale);
        var middle = (board.Cell(x1, y1).Transform.Position + board.Cell(x2, y2).Transform.Position) / 2f;
        Assert.Equal(middle.X, line.Position.X, 5);
        Assert.Equal(middle.Y, line.Position.Y, 5);
        Assert.Equal(middle.Z + 0.05f, line.Position.Z, 5);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void ReleasingRemovesEveryLineInTheSameFrame(int length)
    {
        using var board = PlayBoard.Open();
        var cells = Arrange(board, Enumerable.Repeat(A, length).ToArray());
        board.Drag(cells);
        board.Release();
        Assert.Empty(board.Controller.ListLines);
        Assert.Empty(board.Named(PlayBoardContent.LineName));
    }

    [Fact]
    public void APressOnEmptySpaceLetsTheDragStartTheChain()
    {
        using var board = PlayBoard.Open();
        Arrange(board, [A, A]);
        board.PressAt(board.World(0, 3) - new Vector2(FruitSpawner.CollumnSpace, 0f));
        Assert.Empty(board.Controller.FruitCollectList);
        board.MoveTo(0, 3);
        board.MoveTo(1, 3);
        Assert.Equal(2, board.Controller.FruitCollectList.Count);
        Assert.Single(board.Controller.ListLines);
    }

    [Fact]
    public void EveryChangeOfTheChainPlaysTheSoundOfItsLength()
    {
        using var board = PlayBoard.Open(sound: true);
        var cells = Arrange(board, [A, A, A, A]);
        int before = board.Game.PlayedEffects.Count;
        board.Drag(cells);
        board.MoveTo(2, 3);
        board.MoveTo(1, 3);
        Assert.Equal([1, 2, 3, 4, 3, 2], board.Game.PlayedEffects.Skip(before));
    }

    [Fact]
    public void WhileTheBoardIsLockedPressesAreLost()
    {
        using var board = PlayBoard.Open();
        var cells = Arrange(board, [A, A, A]);
        board.SetType(4, 0, B);
        board.SetType(5, 0, B);
        board.Chain(cells);
        Assert.True(board.Controller.isProcess);
        board.Press(4, 0);
        board.MoveTo(5, 0);
        Assert.Equal(Fruit.FRUIT_TAG, board.Cell(4, 0).Tag);
        Assert.Equal(Fruit.FRUIT_TAG, board.Cell(5, 0).Tag);
        // Still held when the board opens: the chain left its type behind, so the drag takes nothing.
        while (board.Controller.isProcess)
            board.Game.Frame();
        board.MoveTo(4, 0);
        board.MoveTo(5, 0);
        Assert.Empty(board.Controller.FruitCollectList);
        Assert.Equal(Fruit.FRUIT_TAG, board.Cell(4, 0).Tag);
        board.Release();
        Assert.False(board.Controller.isProcess);
    }

    // Each stop after the press is reached in a single frame, however far it is; every fruit passed on the way
    // counts in order. Cells are "x,y"; a fruit is its type letter and its cell.
    [Theory]
    // a row, a column and a diagonal of four, from the first fruit to the last in one frame
    [InlineData("A0,3 A1,3 A2,3 A3,3", "0,3 3,3", "0,3 1,3 2,3 3,3")]
    [InlineData("A2,0 A2,1 A2,2 A2,3", "2,0 2,3", "2,0 2,1 2,2 2,3")]
    [InlineData("A0,0 A1,1 A2,2 A3,3", "0,0 3,3", "0,0 1,1 2,2 3,3")]
    [InlineData("A3,3 A2,2 A1,1 A0,0", "3,3 0,0", "3,3 2,2 1,1 0,0")]
    // out and straight back: each fruit passed back over takes one link away
    [InlineData("A0,3 A1,3 A2,3 A3,3", "0,3 3,3 1,3", "0,3 1,3")]
    [InlineData("A0,3 A1,3 A2,3 A3,3", "0,3 3,3 0,3", "0,3")]
    // a wildcard on the way links as it would under a slow drag; a fruit of another kind ends the chain there
    [InlineData("A0,3 W1,3 A2,3 A3,3", "0,3 3,3", "0,3 1,3 2,3 3,3")]
    [InlineData("W0,3 A1,3 A2,3 A3,3", "0,3 3,3", "0,3 1,3 2,3 3,3")]
    [InlineData("A0,3 A1,3 B2,3 A3,3", "0,3 3,3", "0,3 1,3")]
    public void AFastDragKeepsEveryFruitItPasses(string fruits, string stops, string chain)
    {
        using var board = PlayBoard.Open();
        board.PaintNoNeighboursAlike();
        foreach (var fruit in fruits.Split(' '))
        {
            var (x, y) = CellOf(fruit[1..]);
            if (fruit[0] == 'W')
                board.MakePower(x, y, 4);
            else
                board.SetType(x, y, fruit[0] == 'A' ? A : B);
        }
        var path = stops.Split(' ').Select(CellOf).ToArray();
        board.Drag(path);
        Assert.Equal(chain.Split(' ').Select(CellOf).Select(c => board.Cell(c.X, c.Y)), board.Controller.FruitCollectList);
        Assert.Equal(board.Controller.FruitCollectList.Count - 1, board.Controller.ListLines.Count);
    }

    private static (int X, int Y) CellOf(string cell)
    {
        var parts = cell.Split(',');
        return (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    // Types along row 3 from the left; the rest of the board cannot link.
    private static (int X, int Y)[] Arrange(PlayBoard board, int[] types)
    {
        board.PaintNoNeighboursAlike();
        var cells = Enumerable.Range(0, types.Length).Select(i => (X: i, Y: 3)).ToArray();
        for (int i = 0; i < types.Length; i++)
            if (types[i] == W)
                board.MakePower(i, 3, 4);
            else
                board.SetType(i, 3, types[i]);
        return cells;
    }
}
