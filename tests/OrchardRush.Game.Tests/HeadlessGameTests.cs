/*
 * Tests the headless game's launch and exit. Each test boots on a temporary data folder, and the
 * using declarations dispose the game before that folder is removed.
 */
using OrchardRush.Audio;
using OrchardRush.Screens;

namespace OrchardRush.Game.Tests;

public class HeadlessGameTests
{
    [Fact]
    public void BootLoadsTheSplashSceneWithoutRunningAFrame()
    {
        using var dir = new TempDataDir();
        using var game = HeadlessGame.Boot(dir.Path);
        Assert.Equal(SceneNames.Splash, game.ActiveScene);
        Assert.Equal(0, Time.FrameCount);
    }

    [Fact]
    public void EachBootIsAFreshLaunch()
    {
        using var dir = new TempDataDir();
        // The first game is disposed before the second boots, as both use the same statics and
        // folder.
        using (var first = HeadlessGame.Boot(dir.Path))
        {
            first.Frame();
            // Values unlike those of a fresh launch, so a missing reset would show.
            Timer.GameState = 3;
            Sound.isSound = true;
        }
        using var second = HeadlessGame.Boot(dir.Path);
        Assert.Equal(-1, Timer.GameState);
        Assert.False(Sound.isSound);
    }

    [Fact]
    public void QuittingFlushesThePreferences()
    {
        using var dir = new TempDataDir();
        using (var game = HeadlessGame.Boot(dir.Path))
        {
            Preferences.SetInt("soundstate", 1);
            AppServices.Quit();
            Assert.True(game.QuitRequested);
        }
        // Only what reached the folder can be read here, since this is a new launch.
        using var again = HeadlessGame.Boot(dir.Path);
        Assert.Equal(1, Preferences.GetInt("soundstate"));
    }
}
