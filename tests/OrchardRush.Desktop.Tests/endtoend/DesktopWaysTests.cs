using System.Numerics;
using OrchardRush.Desktop.Tests.Process;

namespace OrchardRush.Desktop.Tests.EndToEnd;

/// <summary>What a desktop player expects of the menus, the map and the ads, in the real window with real X input.</summary>
[Collection(GameWindowGroup.Name)]
public class DesktopWaysTests(XDisplay display)
{
    // The names cursor themes give the hand over a link.
    private static readonly string[] s_handNames = ["pointer", "hand1", "hand2"];

    [WindowFact]
    public void AButtonUnderTheMouseIsRaisedAndTheCursorIsAHand()
    {
        var level = HeadlessRehearsal.LevelOne(HeadlessRehearsal.Seed);
        using var data = new TempFolder();
        using var window = GameWindow.Start(display, data.Path, "--log-input");
        window.WaitForHome();
        var away = level.Play.Centre + new Vector2(0f, 2.2f);
        window.Hover(away);
        var resting = window.WaitUntilSteady(level.Play, "the play button at rest");
        window.Game.WaitForLine(line => line.EndsWith(PointerCursor.ArrowLog, StringComparison.Ordinal));
        Assert.DoesNotContain(window.CursorName(), s_handNames);

        window.Hover(level.Play.Centre);
        window.WaitForChange(level.Play, resting, "the play button raised under the mouse");
        window.Game.WaitForLine(line => line.EndsWith(PointerCursor.HandLog, StringComparison.Ordinal));
        Assert.Contains(window.CursorName(), s_handNames);

        window.Hover(away);
        window.WaitForMatch(level.Play, resting, "the play button at rest again");
        window.Game.WaitForLine(line => line.EndsWith(PointerCursor.ArrowLog, StringComparison.Ordinal), 2);
        Assert.DoesNotContain(window.CursorName(), s_handNames);
    }

    // If Enter did nothing, the Escape after it would quit from the home scene instead of coming back to it.
    [WindowFact]
    public void EnterOnTheHomeScenePressesPlay()
    {
        var level = HeadlessRehearsal.LevelOne(HeadlessRehearsal.Seed);
        using var data = new TempFolder();
        using var window = GameWindow.Start(display, data.Path);
        window.WaitForHome();
        var home = window.WaitUntilSteady(level.Board, "the home scene");
        window.Key("Return");
        window.WaitForChange(level.Board, home, "the map opening");
        window.WaitUntilSteady(level.Board, "the map");
        window.Key("Escape");
        window.WaitForMatch(level.Board, home, "the home scene again");
    }

    [WindowFact]
    public void TheWheelTurnsTheMapsPages()
    {
        var level = HeadlessRehearsal.LevelOne(HeadlessRehearsal.Seed);
        using var data = new TempFolder();
        using var window = GameWindow.Start(display, data.Path);
        window.WaitForHome();
        window.Click(level.Play.Centre);
        window.Hover(level.Board.Centre);
        var first = window.WaitUntilSteady(level.LevelOneTile, "the map's first page");
        window.Wheel(level.Board.Centre, -1);
        window.WaitForChange(level.LevelOneTile, first, "the second page sliding in");
        var second = window.WaitUntilSteady(level.LevelOneTile, "the second page");
        Assert.True(GameWindow.Changed(second, first), "the second page looks like the first");
        window.Wheel(level.Board.Centre, 1);
        window.WaitForChange(level.LevelOneTile, second, "the first page sliding back");
        var back = window.WaitUntilSteady(level.LevelOneTile, "the first page again");
        Assert.True(GameWindow.Changed(back, second), "the wheel turned away from the second page and did not come back");
    }

    // Level 1 ends without an ad, the launch's first level; level 2 ends with one, three minutes of play in at the
    // speed used. Its stars come in only after the ad has gone, so the first look after the ad has none yet.
    [WindowFact]
    public void TheWinPanelsStarsWaitUnderAnInterstitial()
    {
        var level = HeadlessRehearsal.LevelOne(HeadlessRehearsal.Seed);
        using var data = new TempFolder();
        File.WriteAllText(Path.Combine(data.Path, "preferences.json"), TwoEasyLevels);
        using var window = GameWindow.Start(display, data.Path, "--time-scale", TimeScale);
        window.WaitForHome();
        window.Click(level.Play.Centre);
        window.WaitUntilSteady(level.Board, "the map");
        window.Click(level.LevelOneTile.Centre);
        window.Game.WaitForLine(line => line.EndsWith("Interstitial is not ready yet.", StringComparison.Ordinal));
        window.WaitUntilSteady(s_stars, "the first win panel");
        Assert.DoesNotContain(window.Game.Lines, line => line.EndsWith(OrchardGame.WaitsLog, StringComparison.Ordinal));
        window.Key("Return");

        window.Game.WaitForLine(line => line.EndsWith(OrchardGame.WaitsLog, StringComparison.Ordinal));
        var ad = window.WaitUntilSteady(s_stars, "the interstitial");
        window.Key("Escape");
        var afterAd = window.WaitForChange(s_stars, ad, "the win panel after the ad");
        window.WaitForChange(s_stars, afterAd, "the stars coming in");
        window.Game.WaitForLine(line => line.EndsWith(OrchardGame.GoesOnLog, StringComparison.Ordinal));
    }

    // Four times the speed: the first star comes in 0.3 s after the ad, time enough to see the panel without it.
    private const string TimeScale = "4";

    // The win panel's three star wells, about the middle of the window.
    private static readonly WorldRegion s_stars = new(new Vector2(0f, 1.25f), new Vector2(3.4f, 0.95f));

    // Both levels won by any score and short; level 2 was once won with three stars, so its panel brings in three.
    private const string TwoEasyLevels = """{"version":1,"values":{"NumberOfLevel":{"int":90},"Level1":{"int":1},"Locked1":{"string":"1"},"Stars1":{"int":0},"HightScore1":{"int":0},"Target1":{"int":0},"GameTime1":{"float":30},"Level2":{"int":2},"Locked2":{"string":"1"},"Stars2":{"int":3},"HightScore2":{"int":0},"Target2":{"int":0},"GameTime2":{"float":20}}}""";
}
