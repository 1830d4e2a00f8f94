/*
 * Checks how MapManager seeds the level table, limits the level count and records a finished
 * level. The tests about flushing run two games in turn on one directory: the first is disposed
 * before the second boots, so a change made in the first shows up in the second only if it reached
 * the disk.
 */
using OrchardRush.Progress;
using OrchardRush.Screens;

namespace OrchardRush.Game.Tests;

public class MapManagerTests
{
    /// <summary>
    /// Time is 59 + 2 * level in these rows, as 59 + 180 = 239 at level 90. The target rises by 200
    /// from level 20 to 21, then by 6900 over the next 69 levels.
    /// </summary>
    [Theory]
    // level, time, target
    [InlineData(1, 61f, 1500)]
    [InlineData(20, 99f, 5000)]
    [InlineData(21, 101f, 5200)]
    [InlineData(90, 239f, 12100)]
    public void SeedingAFreshStoreWritesTheLevelTable(int level, float time, int target)
    {
        using var session = GameSession.Start();
        Assert.Equal(90, Preferences.GetInt(MapManager.NUMBER_OF_LEVEL));
        Assert.Equal(level, Preferences.GetInt(MapManager.LEVEL_ + level));
        Assert.Equal(level == 1 ? "1" : "0", Preferences.GetString(MapManager.LOCKED_ + level));
        Assert.Equal(0, Preferences.GetInt(MapManager.STARS_ + level));
        Assert.Equal(0, Preferences.GetInt(MapManager.HIGH_SCORE_ + level));
        Assert.Equal(time, Preferences.GetFloat(MapManager.GAME_TIME_ + level));
        Assert.Equal(target, Preferences.GetInt(MapManager.TARGET_ + level));
        Assert.False(Preferences.HasKey(MapManager.LEVEL_ + 91));
    }

    [Fact]
    public void SeedingIsFlushedToDisk()
    {
        using var dir = new TempDataDir();
        using (var first = HeadlessGame.Boot(dir.Path))
            first.Frame();
        using var second = HeadlessGame.Boot(dir.Path);
        Assert.Equal(12100, Preferences.GetInt(MapManager.TARGET_ + 90));
    }

    [Fact]
    public void SeedingASeededStoreChangesNothingAndDoesNotFlush()
    {
        using var dir = new TempDataDir();
        using (var first = HeadlessGame.Boot(dir.Path))
        {
            first.Frame();
            Preferences.SetInt(MapManager.STARS_ + 1, 3);
            // The 3 set just before exists only in memory. Writing the table again would reset it
            // in this run, and a flush would carry it into the next, which must read the seeded 0.
            MapManager.defaultMap();
            Assert.Equal(3, Preferences.GetInt(MapManager.STARS_ + 1));
        }
        using var second = HeadlessGame.Boot(dir.Path);
        Assert.Equal(0, Preferences.GetInt(MapManager.STARS_ + 1));
    }

    [Theory]
    [InlineData(25, 25)]
    [InlineData(0, 90)]
    [InlineData(1000, 999)]
    [InlineData(int.MaxValue, 999)]
    public void AStoreWithACountButNoLevel1IsSeededWithThatCount(int stored, int seeded)
    {
        // The count is stored before seeding runs. Zero falls back to the default 90, and counts
        // above 999 stop there.
        using var session = GameSession.Start(() => Preferences.SetInt(MapManager.NUMBER_OF_LEVEL, stored));
        Assert.True(Preferences.HasKey(MapManager.LEVEL_ + seeded));
        Assert.False(Preferences.HasKey(MapManager.LEVEL_ + (seeded + 1)));
    }

    [Fact]
    public void ACountAboveTheLimitIsLoggedOncePerRun()
    {
        using var session = GameSession.Start(() => Preferences.SetInt(MapManager.NUMBER_OF_LEVEL, 5000));
        session.Open(SceneNames.Maps);
        // Asking for the count again, after seeding and opening the map, must not add a second log
        // line.
        Assert.Equal(MapManager.MaxLevelCount, MapManager.LevelCount());
        Assert.Single(session.Game.Log, line => line.Contains(MapManager.NUMBER_OF_LEVEL));
    }

    [Fact]
    public void UpdatingAMissingRecordLeavesTheStoreUntouchedAndUnflushed()
    {
        using var dir = new TempDataDir();
        using (var first = HeadlessGame.Boot(dir.Path))
        {
            first.Frame();
            // An unflushed marker: had the update flushed the store, the second game would find
            // it.
            Preferences.SetInt("probe", 1);
            MapManager.UpdateMapByLevel(91, 3, 9000);
            Assert.False(Preferences.HasKey(MapManager.STARS_ + 91));
            Assert.False(Preferences.HasKey(MapManager.LOCKED_ + 92));
        }
        using var second = HeadlessGame.Boot(dir.Path);
        Assert.False(Preferences.HasKey("probe"));
    }

    [Fact]
    public void UpdatingALevelStoresItAndUnlocksTheNextOne()
    {
        using var dir = new TempDataDir();
        using (var first = HeadlessGame.Boot(dir.Path))
        {
            first.Frame();
            MapManager.UpdateMapByLevel(7, 2, 6000);
        }
        using var second = HeadlessGame.Boot(dir.Path);
        Assert.Equal(2, Preferences.GetInt(MapManager.STARS_ + 7));
        Assert.Equal(6000, Preferences.GetInt(MapManager.HIGH_SCORE_ + 7));
        // Only the level right after the finished one opens: 8 becomes "1" and 9 keeps its seeded
        // "0".
        Assert.Equal("1", Preferences.GetString(MapManager.LOCKED_ + 8));
        Assert.Equal("0", Preferences.GetString(MapManager.LOCKED_ + 9));
    }

    [Fact]
    public void UpdatingTheLastLevelUnlocksNothing()
    {
        using var session = GameSession.Start();
        // Level 91 has no record, so the update must not create a lock key for it.
        MapManager.UpdateMapByLevel(90, 3, 15100);
        Assert.Equal(3, Preferences.GetInt(MapManager.STARS_ + 90));
        Assert.Equal(15100, Preferences.GetInt(MapManager.HIGH_SCORE_ + 90));
        Assert.False(Preferences.HasKey(MapManager.LOCKED_ + 91));
    }
}
