namespace OrchardRush.Game.Tests;

public class FruitSpawnerTests
{
    [Fact]
    public void TheBoardStartsFullWithEveryFruitInItsCell()
    {
        using var board = PlayBoard.Open();
        Assert.Equal(49, board.Fruits().Count());
        for (int x = 0; x < 7; x++)
            for (int y = 0; y < 7; y++)
            {
                var fruit = board.FruitAt(x, y);
                Assert.Equal(new Vector2(x, y), fruit.FruitPosition);
                Assert.Equal(FruitSpawner.CellPosition(x, y), fruit.Transform.LocalPosition);
                Assert.Equal(Fruit.FRUIT_TAG, fruit.SceneObject.Tag);
                Assert.Equal(0, fruit.FruitPower);
                Assert.Same(board.Spawner.FruitSprite[fruit.FruitType], fruit.RenderSprite.Sprite);
            }
    }
}
