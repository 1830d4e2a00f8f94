namespace OrchardRush.Game.Tests;

public class LevelTableRepairTests
{
    [Fact]
    public void SeedingAStoreThatLostLevel1RebuildsItAndKeepsEveryOtherRecord()
    {
        using var dir = new TempDataDir();
        File.WriteAllBytes(Path.Combine(dir.Path, StoreFile.FileName), StoreFile.Seeded().Without(MapManager.LEVEL_ + 1).Bytes());
        using var game = HeadlessGame.Boot(dir.Path);
        game.Frame();

        var first = Player.Load(1);
        Assert.Equal((1, false), (first.Level, first.Locked));
        var kept = Player.Load(StoreFile.KeptLevel);
        Assert.Equal((StoreFile.KeptLevel, false, StoreFile.KeptStars, StoreFile.KeptScore), (kept.Level, kept.Locked, kept.Stars, kept.HightScore));
        Assert.Equal((false, true), (Player.Load(StoreFile.KeptLevel + 1).Locked, Player.Load(StoreFile.KeptLevel + 2).Locked));
    }
}
