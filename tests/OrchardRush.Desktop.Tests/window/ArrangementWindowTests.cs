using System.Globalization;
using System.Numerics;
using OrchardRush.Desktop.Tests.EndToEnd;
using OrchardRush.Desktop.Tests.Process;
using OrchardRush.LevelMap;
using OrchardRush.Screens;

namespace OrchardRush.Desktop.Tests.Window;

// With no window manager the window is exactly the size asked for, even as wide as the screen.
[Collection(GameWindowGroup.Name)]
public class ArrangementWindowTests(XDisplay display)
{
    private const float SplashSeconds = 5f;
    private const float SceneChangeSeconds = 1f;

    // The home scene and level 1 show the banner as they open; the home scene shows it again on the way back.
    private const int BackHomeBanner = 3;

    [WindowTheory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void APlayerClicksThroughHomeTheMapAndAPausedLevelWhereTheWindowsArrangementPutsTheButtons(int width, int height)
    {
        var at = Rehearse(width, height);
        using var data = new TempFolder();
        using var game = ManagedGame.Start(display, data.Path, "--windowed", $"{width}x{height}",
            "--seed", HeadlessRehearsal.Seed.ToString(CultureInfo.InvariantCulture));
        game.WaitForGeometry(g => (g.Width, g.Height) == (width, height), $"the window at {width}x{height}");
        game.Game.WaitForLine(GameWindow.IsBannerShown);
        game.WaitUntilSteady("the home screen");
        foreach (var (name, point) in at)
        {
            game.Click(point);
            game.WaitUntilSteady($"after a click on {name}");
        }
        game.Game.WaitForLine(GameWindow.IsBannerShown, BackHomeBanner);
        Assert.Equal(0, game.Quit());
    }

    // Where, in window pixels, the same clicks land headless on a screen of this size: play, level 1's tile, pause,
    // the pause panel's way to the map, and the map's way home.
    private static List<(string Name, Vector2 At)> Rehearse(int width, int height)
    {
        using var data = new TempFolder();
        using var game = HeadlessGame.Boot(data.Path, HeadlessRehearsal.Seed);
        ((HeadlessRenderer)game.Runtime.Backends.Renderer).ScreenSize = new ScreenSize(width, height);
        game.Run(SplashSeconds);
        var clicks = new List<(string, Vector2)>();
        void Click(string name, SceneObject target, string opens)
        {
            var world = new Vector2(target.Transform.Position.X, target.Transform.Position.Y);
            clicks.Add((name, Camera.Main!.WorldToScreen(world)));
            game.PointerDown(world);
            game.Frame();
            game.PointerUp(world);
            game.Run(SceneChangeSeconds);
            Assert.Equal(opens, game.ActiveScene);
        }
        Click(ButtonController.PLAY, game.Find(ButtonController.PLAY)!, SceneNames.Maps);
        Click("level 1", GameRuntime.Current.ObjectsNamed(GroupMoveControl.TileName).Single(t => t.GetComponent<Map>()!.player.Level == 1),
            SceneNames.Play);
        Click(ButtonController.PAUSE, game.Find(ButtonController.PAUSE)!, SceneNames.Play);
        var panel = game.Find("PausePanel")!.Transform;
        Click(ButtonController.MENU, Enumerable.Range(0, panel.ChildCount).Select(i => panel.GetChild(i).SceneObject)
            .Single(child => child.Name == ButtonController.MENU), SceneNames.Maps);
        Click(ButtonController.BACK, game.Find(ButtonController.BACK)!, SceneNames.Home);
        return clicks;
    }
}
