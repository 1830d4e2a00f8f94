/*
 * Runs two end-to-end sessions on a seeded headless game and checks the progress they leave
 * behind. In the first, the autopilot goes from boot to a won level one. In the second, taps lead
 * through the scenes and the autopilot plays only the level, after which a new boot on the same
 * directory reads the progress back. RunUntil steps frames until a condition holds, and Tap turns
 * an object's position into a press and a release.
 */
using OrchardRush.LevelMap;
using OrchardRush.Progress;
using OrchardRush.Screens;

namespace OrchardRush.Game.Tests;

/// <summary>The game played from the splash as a player would, through the pointer and the back key.</summary>
public class WholeGameTests
{
    private const float SplashSeconds = 5f;
    private const float LevelOneSeconds = 125f;

    [Fact]
    public void TheSelfPlayerWinsLevelOneAndItsResultIsStored()
    {
        using var dir = new TempDataDir();
        using var game = HeadlessGame.Boot(dir.Path, seed: 3);
        game.StartAutoPilot();
        // The limit is 5 + 125 + 10 = 140 seconds of game time, counted from boot because the
        // autopilot also has to get past the splash and the menus.
        RunUntil(game, () => Timer.GameState == Timer.Won && PlayerInfo.MapPlayer.Level == 1, SplashSeconds + LevelOneSeconds + 10f);

        Assert.True(PlayerInfo.Info.Score >= 1500);
        var stored = Player.Load(1);
        Assert.Equal(PlayerInfo.Info.Score, stored.HightScore);
        Assert.Equal(Timer.get!.getStar(PlayerInfo.Info.Score), stored.Stars);
        // A win unlocks the next level and no further.
        Assert.False(Player.Load(2).Locked);
        Assert.True(Player.Load(3).Locked);
    }

    [Fact]
    public void APlayerWalksFromTheSplashThroughTwoLevelsAndBackOut()
    {
        using var dir = new TempDataDir();
        using (var game = HeadlessGame.Boot(dir.Path, seed: 5))
        {
            game.Run(SplashSeconds);
            Assert.Equal(SceneNames.Home, game.ActiveScene);

            Tap(game, ButtonController.PLAY);
            game.Run(0.6f);
            Assert.Equal(SceneNames.Maps, game.ActiveScene);

            Tap(game, LevelTile(1));
            game.Run(0.5f);
            Assert.Equal(SceneNames.Play, game.ActiveScene);

            game.StartAutoPilot();
            RunUntil(game, () => Timer.GameState == Timer.Won, LevelOneSeconds);
            // From here on the taps must be the test's own.
            game.StopAutoPilot();
            int stars = Player.Load(1).Stars;
            Assert.InRange(stars, 1, 3);

            // Tap looks its button up at once and throws if it is missing, so NEXT needs time to
            // appear.
            game.Run(2.5f);
            Tap(game, ButtonController.NEXT);
            game.Run(0.6f);
            Assert.Equal((SceneNames.Play, 2), (game.ActiveScene, PlayerInfo.MapPlayer.Level));

            Tap(game, ButtonController.PAUSE);
            Assert.Equal(Timer.Paused, Timer.GameState);
            Tap(game, ButtonController.MENU);
            game.Run(0.6f);
            Assert.Equal(SceneNames.Maps, game.ActiveScene);

            var first = Tile(1);
            Assert.Equal((false, stars), (first.player.Locked, first.player.Stars));
            Assert.False(Tile(2).player.Locked);
            Assert.True(Tile(3).player.Locked);

            game.PressBack();
            game.Frame();
            game.Frame();
            Assert.Equal(SceneNames.Home, game.ActiveScene);
            game.PressBack();
            game.Frame();
            Assert.True(game.QuitRequested);
        }

        using var relaunch = HeadlessGame.Boot(dir.Path);
        Assert.InRange(Player.Load(1).Stars, 1, 3);
        Assert.False(Player.Load(2).Locked);
    }

    private static void RunUntil(HeadlessGame game, Func<bool> done, float limitSeconds)
    {
        // The limit is measured in game time, so a slow machine cannot cause a failure.
        double end = Time.Now + limitSeconds;
        while (!done())
        {
            Assert.True(Time.Now < end, $"Not done after {limitSeconds} s; scene {game.ActiveScene}, state {Timer.GameState}.");
            game.Frame();
        }
    }

    private static SceneObject LevelTile(int level) => Tile(level).SceneObject;

    /// <summary>
    /// Single throws unless exactly one tile carries the level.
    /// </summary>
    private static Map Tile(int level) =>
        GameRuntime.Current.ObjectsNamed(GroupMoveControl.TileName).Select(t => t.GetComponent<Map>()!).Single(m => m.player.Level == level);

    private static void Tap(HeadlessGame game, string name) => Tap(game, game.Find(name) ?? throw new InvalidOperationException($"No '{name}' is shown."));

    private static void Tap(HeadlessGame game, SceneObject target)
    {
        var point = new Vector2(target.Transform.Position.X, target.Transform.Position.Y);
        game.PointerDown(point);
        // A frame runs between press and release so that the game sees them as separate events.
        game.Frame();
        game.PointerUp(point);
        game.Frame();
    }
}
