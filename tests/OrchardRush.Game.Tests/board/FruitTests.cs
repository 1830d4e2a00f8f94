/*
 * Checks one fruit's part in a move: where it waits once removed, which cell a gravity step gives
 * it, and how its fall ends. Some tests drag a whole chain and look at the board shortly
 * afterwards, while others edit the grid or the fruit's Move by hand and call a single step. The
 * grid and FruitPosition change as soon as a fall is decided, and the transform follows frame by
 * frame. The landing resets the tag and, for a flagged fruit, clears isProcess.
 */
using OrchardRush.Board;

namespace OrchardRush.Game.Tests;

public class FruitTests
{
    [Fact]
    public void RemovedFruitsWaitAboveTheirColumnInQueueOrder()
    {
        using var board = PlayBoard.Open();
        board.PaintNoNeighboursAlike();
        (int X, int Y)[] chain = [(2, 0), (2, 1), (2, 2)];
        foreach (var (x, y) in chain)
            board.SetType(x, y, 0);
        // The objects are collected before the drag, as their cells change hands afterwards.
        var removed = chain.Select(c => board.Cell(c.X, c.Y)).ToList();
        board.Chain(chain);
        // Long enough for three removals, yet before the fall, which comes 0.4 s after the last of
        // them.
        board.Run(0.25f);
        Assert.Equal(removed, board.Spawner.RespawnFruitList[2]);
        for (int k = 0; k < 3; k++)
        {
            // Queue places 0, 1 and 2 wait at heights 3.8, 4.45 and 5.1, one above the other, so
            // they enter the column in that order.
            var expected = new Vector3(FruitSpawner.CellPosition(2, 0).X, 3.8f + 0.65f * k, 0f);
            Assert.Equal(expected.X, removed[k].Transform.LocalPosition.X, 4);
            Assert.Equal(expected.Y, removed[k].Transform.LocalPosition.Y, 4);
            Assert.Equal(0f, removed[k].Transform.LocalPosition.Z);
            Assert.False(removed[k].FindChild("Selected")!.ActiveSelf);
        }
    }

    // The HUD panel is drawn in front of the fruits and reaches down to just above the top row.
    [Fact]
    public void TheHudHidesTheParkedFruitsButNotTheBoard()
    {
        using var board = PlayBoard.Open();
        var cover = board.Game.Find("HudCover")!;
        var coverSize = cover.GetComponent<SpriteRenderer>()!.Sprite!.WorldSize;
        // Position is the centre of the panel, so half its height leads to the lower edge.
        float coverBottom = cover.Transform.Position.Y - coverSize.Y / 2f;
        float half = board.FruitAt(0, 0).RenderSprite.Sprite!.WorldSize.Y / 2f;
        // The upper edge of a top-row fruit must not reach the panel.
        Assert.True(board.World(0, 6).Y + half <= coverBottom);
        board.PaintNoNeighboursAlike();
        var chain = PlayBoard.Snake(3, row: 6);
        foreach (var (x, y) in chain)
            board.SetType(x, y, 0);
        var parked = chain.Select(c => board.Cell(c.X, c.Y)).ToList();
        board.Chain(chain);
        board.Run(0.2f);
        // Here it is the fruit's lower edge that counts: no part of a parked fruit may hang out
        // below the panel.
        Assert.All(parked, obj => Assert.True(obj.Transform.Position.Y - half >= coverBottom));
        // A smaller Z is nearer to the viewer.
        Assert.All(parked, obj => Assert.True(cover.Transform.Position.Z < obj.Transform.Position.Z));
        // The panel reaches the upper edge of the screen, so no parked fruit shows above it
        // either.
        Assert.True(cover.Transform.Position.Y + coverSize.Y / 2f >= Camera.Main!.ScreenToWorld(Vector2.Zero).Y);
    }

    [Fact]
    public void TheFruitBecomingAPowerIsParkedButNotQueued()
    {
        using var board = PlayBoard.Open();
        board.PaintNoNeighboursAlike();
        var chain = PlayBoard.Snake(6);
        foreach (var (x, y) in chain)
            board.SetType(x, y, 0);
        var first = board.Cell(0, 0);
        board.Chain(chain);
        Assert.True(PlayBoard.FruitOf(first).isPowerUp);
        Assert.Equal(FruitSpawner.PosY, first.Transform.LocalPosition.Y, 4);
        // The fruit has left its cell but is in no queue, so the refill will not bring it back as
        // an ordinary fruit.
        Assert.Empty(board.Spawner.RespawnFruitList[0]);
        Assert.Null(board.Spawner.FruitGrib[0, 0]);
    }

    [Fact]
    public void RemovingAPowerFruitTakesOffItsDecorations()
    {
        using var board = PlayBoard.Open();
        var chain = board.ArrangePowerChain(3, 3, 3);
        var power = board.Cell(3, 3);
        // Two template children plus the three decorations of power 3.
        Assert.Equal(5, power.Transform.ChildCount);
        board.Chain(chain);
        board.Run(0.2f);
        // The order matters as well as the names, because the highlight is also looked up by index
        // as child 1.
        Assert.Equal(["render", "Selected"], Enumerable.Range(0, power.Transform.ChildCount).Select(i => power.Transform.GetChild(i).SceneObject.Name));
    }

    // The scan looks past occupied cells for the lowest empty one below the fruit.
    [Theory]
    [InlineData(0, new int[0], 0)]
    [InlineData(4, new[] { 0, 2 }, 0)]
    [InlineData(4, new[] { 3 }, 3)]
    [InlineData(4, new[] { 5, 6 }, 4)]
    public void TheGravityStepFallsToTheLowestEmptyCellBelow(int row, int[] empty, int target)
    {
        using var board = PlayBoard.Open();
        var obj = board.Cell(3, row);
        var fruit = PlayBoard.FruitOf(obj);
        foreach (int y in empty)
            board.Spawner.FruitGrib[3, y] = null;
        // Drop settles the target at once: with row 4 and cells 0 and 2 empty, the fruit takes
        // cell 0 although 1 and 3 are occupied.
        fruit.Drop();
        Assert.Equal(new Vector2(3, target), fruit.FruitPosition);
        Assert.Same(obj, board.Spawner.FruitGrib[3, target]);
        Assert.Equal(target != row, fruit.Move.Enabled);
        if (target != row)
        {
            // The old cell is emptied so that a fruit from above can fall into it.
            Assert.Null(board.Spawner.FruitGrib[3, row]);
            Assert.Equal(FruitSpawner.CellPosition(3, target).Y, fruit.Move.pos, 5);
        }
    }

    [Theory]
    [InlineData(new[] { 5, 6 }, 5)]
    [InlineData(new[] { 0, 4 }, 0)]
    [InlineData(new int[0], 7)]
    public void TheLowestEmptyCellOfAColumnIsSevenWhenItIsFull(int[] empty, int row)
    {
        using var board = PlayBoard.Open();
        foreach (int y in empty)
            board.Spawner.FruitGrib[1, y] = null;
        // The column comes from the argument and not from the fruit, which stands in column 0. Row
        // 7 is one past the top row and means there is no room.
        Assert.Equal(new Vector2(1, row), board.FruitAt(0, 0).FruitPositionFinder(1));
    }

    // A tenth or more above its target the fruit keeps falling at 7.5 a second; closer, or below it, it lands at once.
    [Theory]
    [InlineData(0.11f, false)]
    [InlineData(0.09f, true)]
    [InlineData(0f, true)]
    [InlineData(-0.5f, true)]
    public void AFallingFruitLandsWithinATenthOfItsTarget(float above, bool lands)
    {
        using var board = PlayBoard.Open();
        board.SetType(3, 3, 1);
        var fruit = board.FruitAt(3, 3);
        // The selected tag makes the reset on landing visible.
        fruit.SetTag(Fruit.FRUIT_SELECT_TAG);
        float start = fruit.Transform.LocalPosition.Y;
        fruit.Move.pos = start - above;
        fruit.Move.Enabled = true;
        board.Game.Frame();
        Assert.Equal(!lands, fruit.Move.Enabled);
        // One frame of falling covers 7.5 / 60 = 0.125. From 0.11 above, that ends 0.015 below the
        // target, which is why a fruit below its target must land too.
        Assert.Equal(lands ? start - above : start - 7.5f / 60f, fruit.Transform.LocalPosition.Y, 5);
        Assert.Equal(lands ? Fruit.FRUIT_TAG : Fruit.FRUIT_SELECT_TAG, fruit.SceneObject.Tag);
        Assert.Equal(lands, fruit.RenderAnimation.IsPlaying && fruit.RenderAnimation.CurrentClip == "fruit");
    }

    [Fact]
    public void AnUnflaggedLandingLeavesTheBoardLocked()
    {
        using var board = PlayBoard.Open();
        var fruit = board.FruitAt(3, 3);
        board.Controller.isProcess = true;
        // The target is the present height, so the fruit lands in the very next frame.
        fruit.Move.pos = fruit.Transform.LocalPosition.Y;
        fruit.Move.Enabled = true;
        board.Game.Frame();
        Assert.True(board.Controller.isProcess);
        fruit.Move.FLAG = true;
        // Landing has switched Move off, so it is enabled again for the second landing.
        fruit.Move.Enabled = true;
        board.Game.Frame();
        Assert.False(board.Controller.isProcess);
        // The flag is used up by the landing; if it stayed set, a later fall could open the board
        // too early.
        Assert.False(fruit.Move.FLAG);
    }
}
