/*
 * Checks what opening a level sets up from its stored record: the target score, the clock and the
 * start sound.
 */
using OrchardRush.Progress;
using OrchardRush.Screens;

namespace OrchardRush.Game.Tests;

public class PlayerInfoTests
{
    [Fact]
    public void OpeningALevelSetsItsTargetAndStartsTheClockSixtyOneSecondsAboveItsTime()
    {
        using var session = GameSession.Start();
        session.OpenLevel(90);
        Assert.Equal(12100, PlayerInfo.TargetScore);
        // The clock gets 239 + 61 = 300, one second more than PlayerInfo.MapTime.
        Assert.Equal(300f, Timer.get!.Maptime);
        Assert.Equal(239f + 60f, session.Object("PlayerInfo").GetComponent<PlayerInfo>()!.MapTime);
    }

    /// <summary>
    /// The stored time counts as 0 to 3600 before the 61 seconds are added, with NaN taken as 0, so
    /// 1e9 gives 3661.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 61f)]
    [InlineData(float.PositiveInfinity, 3661f)]
    [InlineData(1e9f, 3661f)]
    [InlineData(-500f, 61f)]
    public void AHandEditedLevelTimeStillGivesAClockThatRunsOut(float stored, float clock)
    {
        using var session = GameSession.Start();
        Preferences.SetFloat(MapManager.GAME_TIME_ + 3, stored);
        session.OpenLevel(3);
        Assert.Equal(clock, Timer.get!.Maptime);
    }

    [Fact]
    public void StartingALevelPlaysTheStartSound()
    {
        using var session = GameSession.Start();
        session.Open(SceneNames.Home).OpenLevel(1);
        Assert.Equal(15, session.Game.PlayedEffects[^1]);
    }
}
