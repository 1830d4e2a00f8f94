/*
 * Checks that booting repairs a damaged level table: a lost level 1 comes back, and an unusable
 * level count falls back to the default. Both tests write an edited StoreFile first and run one
 * frame before they look.
 */
using OrchardRush.LevelMap;
using OrchardRush.Progress;
using OrchardRush.Screens;

namespace OrchardRush.Game.Tests;

public class LevelTableRepairTests
{
    [Fact]
    public void SeedingAStoreThatLostLevel1RebuildsItAndKeepsEveryOtherRecord()
    {
        using var dir = new TempDataDir();
        // Only the number of level 1 is removed; its lock, stars and score stay in the file.
        File.WriteAllBytes(Path.Combine(dir.Path, StoreFile.FileName), StoreFile.Seeded().Without(MapManager.LEVEL_ + 1).Bytes());
        using var game = HeadlessGame.Boot(dir.Path);
        game.Frame();

        var first = Player.Load(1);
        Assert.Equal((1, false), (first.Level, first.Locked));
        var kept = Player.Load(StoreFile.KeptLevel);
        Assert.Equal((StoreFile.KeptLevel, false, StoreFile.KeptStars, StoreFile.KeptScore), (kept.Level, kept.Locked, kept.Stars, kept.HightScore));
        // Level 6 open and level 7 locked is how the file was seeded, so the repair must not have
        // reset the locks.
        Assert.Equal((false, true), (Player.Load(StoreFile.KeptLevel + 1).Locked, Player.Load(StoreFile.KeptLevel + 2).Locked));
    }

    [Theory]
    [InlineData("""{"int":0}""")]
    [InlineData("""{"int":-90}""")]
    [InlineData("""{"string":"90"}""")] // reads as no count
    [InlineData(null)]
    public void ACountBelowOneOrLostStillShowsTheWholeTable(string? count)
    {
        using var dir = new TempDataDir();
        var file = count == null ? StoreFile.Seeded().Without(MapManager.NUMBER_OF_LEVEL) : StoreFile.Seeded().Raw(MapManager.NUMBER_OF_LEVEL, count);
        File.WriteAllBytes(Path.Combine(dir.Path, StoreFile.FileName), file.Bytes());
        using var game = HeadlessGame.Boot(dir.Path);
        game.Frame();
        game.LoadScene(SceneNames.Maps);
        game.Frame();

        Assert.Equal(MapManager.NUMBER_OF_LEVEL_DEFAULT, MapManager.LevelCount());
        var levels = game.Runtime.ObjectsNamed(GroupMoveControl.TileName).Select(tile => tile.GetComponent<Map>()!.player.Level);
        // Sorted first, as tile order doesn't matter; a missing or repeated level still fails.
        Assert.Equal(Enumerable.Range(1, MapManager.NUMBER_OF_LEVEL_DEFAULT), levels.Order());
    }
}
