/*
 * Checks how Player.Load turns a level's separate preference keys into one record, including keys
 * that are missing or hold odd text.
 */
using OrchardRush.Progress;

namespace OrchardRush.Game.Tests;

public class PlayerTests
{
    [Theory]
    [InlineData("0", true)]
    [InlineData("1", false)]
    [InlineData("", false)]
    [InlineData("2", false)]
    [InlineData(null, false)] // no key at all
    public void ALevelIsLockedOnlyWhenItsLockKeyHoldsZero(string? stored, bool locked)
    {
        using var session = GameSession.Start();
        // Seeding stored "0" for level 5, so without this delete the null case would load as
        // locked.
        Preferences.DeleteKey(MapManager.LOCKED_ + 5);
        if (stored != null)
            Preferences.SetString(MapManager.LOCKED_ + 5, stored);
        Assert.Equal(locked, Player.Load(5).Locked);
    }

    [Fact]
    public void TheRecordLoadReadsEveryKeyOfTheLevel()
    {
        using var session = GameSession.Start();
        // The update sets the stars and score; level 12 itself stays locked because an update
        // unlocks the level after it, and 3800 and 83 come from seeding.
        MapManager.UpdateMapByLevel(12, 2, 5800);
        var record = Player.Load(12);
        Assert.Equal((12, true, 2, 5800, 3800, 83f),
            (record.Level, record.Locked, record.Stars, record.HightScore, record.Target, record.GameTime));
    }

    [Fact]
    public void AMissingRecordLoadsAsAnUnlockedLevelZero()
    {
        using var session = GameSession.Start();
        // Nothing is seeded for level 500, and its missing lock key reads as unlocked because only
        // "0" locks.
        var record = Player.Load(500);
        Assert.Equal((0, false, 0, 0, 0, 0f),
            (record.Level, record.Locked, record.Stars, record.HightScore, record.Target, record.GameTime));
    }
}
