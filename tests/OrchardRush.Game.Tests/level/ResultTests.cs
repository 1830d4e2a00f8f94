/*
 * Checks what finishing a level does to the stored progress, the result panels and the
 * interstitial ad. FinishLevel drives the level to its end with a given score; the tests then read
 * Preferences under the MapManager keys followed by the level number. Wins must store stars, the
 * high score and the unlocked next level, while a loss must change none of it. A fake ad records
 * what was on screen when it was asked to show.
 */
using OrchardRush.AdPlacement;
using OrchardRush.Progress;

namespace OrchardRush.Game.Tests;

public class ResultTests
{
    private const int Target = 1500; // level 1

    /// <summary>
    /// The rating goes by points above the target, with steps at 2000 and 3000. Against a target of
    /// 1500, a score of 3499 keeps one star and 3500 earns two.
    /// </summary>
    [Theory]
    // score above the target, stars stored
    [InlineData(0, 1)]
    [InlineData(1999, 1)]
    [InlineData(2000, 2)]
    [InlineData(2999, 2)]
    [InlineData(3000, 3)]
    [InlineData(50000, 3)]
    public void AWinStoresTheStarsItEarnsAndUnlocksTheNextLevel(int aboveTarget, int stars)
    {
        using var session = GameSession.Start().OpenLevel(1);
        session.FinishLevel(Target + aboveTarget);
        Assert.Equal(Timer.Won, Timer.GameState);
        Assert.Equal(stars, Preferences.GetInt(MapManager.STARS_ + 1));
        Assert.Equal(Target + aboveTarget, Preferences.GetInt(MapManager.HIGH_SCORE_ + 1));
        Assert.Equal("1", Preferences.GetString(MapManager.LOCKED_ + 2));
        Assert.NotNull(session.Game.Find("WinPanel"));
        Assert.Null(session.Game.Find("LosePanel"));
    }

    [Fact]
    public void OneBelowTheTargetLosesAndLeavesTheLevelTableAsItWas()
    {
        using var session = GameSession.Start().OpenLevel(1);
        // Taken after the level has opened, so only changes made by the loss can show up in the
        // comparison.
        var before = LevelTable();
        session.FinishLevel(Target - 1);
        Assert.Equal(Timer.Lost, Timer.GameState);
        Assert.Equal(before, LevelTable());
        Assert.NotNull(session.Game.Find("LosePanel"));
        Assert.Null(session.Game.Find("WinPanel"));
    }

    [Fact]
    public void AReplayWithALowerScoreKeepsTheStoredBest()
    {
        using var session = GameSession.Start();
        // Seeds a better result than the coming play, which only just reaches the target and would
        // rate one star.
        MapManager.UpdateMapByLevel(1, 3, 9000);
        session.OpenLevel(1).FinishLevel(Target);
        Assert.Equal(3, Preferences.GetInt(MapManager.STARS_ + 1));
        Assert.Equal(9000, Preferences.GetInt(MapManager.HIGH_SCORE_ + 1));
        // The player's record in memory must agree with the stored values, not with the weaker
        // replay.
        Assert.Equal((3, 9000), (PlayerInfo.MapPlayer.Stars, PlayerInfo.MapPlayer.HightScore));
    }

    [Theory]
    [InlineData(Target)]      // won
    [InlineData(Target - 1)]  // lost
    public void TheInterstitialIsAskedForBeforeEitherPanelShows(int score)
    {
        using var session = GameSession.Start().OpenLevel(1);
        var interstitial = new PanelWatchingInterstitial();
        // Replaced after the level is open but before it ends, so the result asks this fake for
        // its ad.
        AdsScript.advertise!.interstitial = interstitial;
        session.FinishLevel(score);
        // One entry means that Show was called exactly once; both flags are false because neither
        // panel existed yet.
        Assert.Equal([(false, false)], interstitial.PanelsShownAtShow);
        Assert.Equal(Timer.Playing, interstitial.StateAtShow);
    }

    [Fact]
    public void ATargetNearTheIntLimitStillRatesAWinWithOneStar()
    {
        using var session = GameSession.Start();
        // The target leaves only 1000 points of room below int.MaxValue, so adding 2000 or 3000 to
        // it in int arithmetic would wrap to a negative number. The win is 1000 above the target
        // and must earn one star.
        Preferences.SetInt(MapManager.TARGET_ + 1, int.MaxValue - 1000);
        session.OpenLevel(1).FinishLevel(int.MaxValue);
        Assert.Equal(1, Preferences.GetInt(MapManager.STARS_ + 1));
    }

    /// <summary>
    /// Flattens the stored progress into one list in a fixed order, so two snapshots can be
    /// compared with a single Equal.
    /// </summary>
    private static List<object> LevelTable()
    {
        var values = new List<object> { Preferences.GetInt(MapManager.NUMBER_OF_LEVEL) };
        for (int level = 1; level <= 91; level++)
        {
            values.Add(Preferences.GetInt(MapManager.LEVEL_ + level));
            values.Add(Preferences.GetString(MapManager.LOCKED_ + level));
            values.Add(Preferences.GetInt(MapManager.STARS_ + level));
            values.Add(Preferences.GetInt(MapManager.HIGH_SCORE_ + level));
            values.Add(Preferences.GetInt(MapManager.TARGET_ + level));
            values.Add(Preferences.GetFloat(MapManager.GAME_TIME_ + level));
        }
        return values;
    }

    /// <summary>
    /// Reports itself as loaded and notes the panels and the game state at each Show, without
    /// displaying anything.
    /// </summary>
    private sealed class PanelWatchingInterstitial : IInterstitialAd
    {
        public List<(bool Win, bool Lose)> PanelsShownAtShow { get; } = new();

        /// <summary>
        /// Starts at NoLevel, so a Show that never came cannot pass for one made during play.
        /// </summary>
        public int StateAtShow { get; private set; } = Timer.NoLevel;

        public void LoadAd(AdRequest request) { }

        public bool IsLoaded() => true;

        public void Show()
        {
            PanelsShownAtShow.Add((SceneObject.Find("WinPanel") != null, SceneObject.Find("LosePanel") != null));
            StateAtShow = Timer.GameState;
        }

        public void Destroy() { }
    }
}
