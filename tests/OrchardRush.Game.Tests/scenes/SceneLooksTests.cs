using OrchardRush.Art;
using OrchardRush.Effects;
using OrchardRush.Progress;
using OrchardRush.SceneContent;
using OrchardRush.Screens;
using SkiaSharp;

namespace OrchardRush.Game.Tests;

public class SceneLooksTests
{
    // Drawn over a see-through clear colour, any gap in the art would stay see-through.
    [Theory]
    [InlineData(SceneNames.Splash)]
    [InlineData(SceneNames.Home)]
    [InlineData(SceneNames.Maps)]
    [InlineData(SceneNames.Play)]
    public void EveryScreenIsPaintedEdgeToEdge(string scene)
    {
        using var session = GameSession.Start();
        if (scene == SceneNames.Play)
            session.OpenLevel(1);
        else if (scene != SceneNames.Splash)
            session.Open(scene);
        using var frame = SceneSnapshot.Render(session.Game, SKColors.Transparent);
        var pixels = frame.Pixels;
        Assert.All(pixels, pixel => Assert.Equal(255, pixel.Alpha));
    }

    // The longest table the game allows ends in a six-digit target.
    [Fact]
    public void TheHudNumbersFitTheirFieldsUpToTheLastLevelsTarget()
    {
        using var session = GameSession.Start(() => Preferences.SetInt(MapManager.NUMBER_OF_LEVEL, MapManager.MaxLevelCount));
        var last = Player.Load(MapManager.MaxLevelCount);
        session.OpenLevel(last.Level);
        PlayerInfo.Info.Score = last.Target;
        EffectSpawner.Spawn!.SetTextScore();
        session.Frames(1);
        Assert.Equal(6, last.Target.ToString().Length);
        foreach (var name in (string[])["LevelText", "TargetScoreText", "ScoreText"])
        {
            var text = session.Game.Find(name)!.GetComponent<TextMesh>()!;
            Assert.InRange(SceneSnapshot.WorldWidth(text), 0.1f, ArtLayout.HudNumberFieldSize.X);
        }
    }

    [Theory]
    [InlineData(-1, "LoseLevelText", "LoseScoreText", "LoseTargetText")]
    [InlineData(0, "WinLevelText", "WinScoreText", "WinTargetText", "WinBestText")]
    public void TheResultPanelNumbersFitTheirFieldsUpToTheLastLevelsTarget(int aboveTarget, params string[] numbers)
    {
        using var session = GameSession.Start(() => Preferences.SetInt(MapManager.NUMBER_OF_LEVEL, MapManager.MaxLevelCount));
        var last = Player.Load(MapManager.MaxLevelCount);
        session.OpenLevel(last.Level);
        session.FinishLevel(aboveTarget < 0 ? 0 : last.Target);
        session.Frames(1);
        foreach (var name in numbers)
            Assert.InRange(SceneSnapshot.WorldWidth(session.Object(name).GetComponent<TextMesh>()!), 0.1f,
                ArtLayout.PanelNumberFieldSize.X - 0.2f);
        if (aboveTarget < 0)
            Assert.InRange(SceneSnapshot.WorldWidth(session.Object("LoseShortText").GetComponent<TextMesh>()!), 0.5f,
                ArtLayout.PanelNumberFieldSize.X * 2f);
    }

    // The alarm swells to 1.25 times its size as it rings.
    [Theory]
    [InlineData(599.5f)]
    [InlineData(9.5f)]
    public void TheTimeLeftFitsItsFieldClearOfTheRingingAlarm(float left)
    {
        using var session = GameSession.Start().OpenLevel(1);
        Timer.time = left;
        session.Frames(1);
        var text = session.Game.Find("TimeLeftText")!.GetComponent<TextMesh>()!;
        float width = SceneSnapshot.WorldWidth(text);
        Assert.InRange(width, 0.1f, ArtLayout.HudTimeTextSize.X - 0.1f);
        var alarm = session.Object("Warning");
        float alarmReach = alarm.GetComponent<SpriteRenderer>()!.Sprite!.WorldSize.X * 1.25f / 2f;
        Assert.True(alarm.Transform.Position.X + alarmReach < text.Transform.Position.X - width / 2f);
    }

    // A round button answers on its painted disc, not in the see-through corners of its picture.
    [Theory]
    [InlineData(ButtonController.RATE, 0.4f, 0f, true)]
    [InlineData(ButtonController.RATE, 0f, -0.4f, true)]
    [InlineData(ButtonController.RATE, 0.38f, 0.38f, false)]
    [InlineData(ButtonController.PLAY, 1.2f, 0.45f, true)] // the play pill is a box
    public void AButtonAnswersOnItsPaintedShape(string button, float dx, float dy, bool hits)
    {
        using var session = GameSession.Start().Open(SceneNames.Home);
        var at = session.WorldOf(button) + new Vector2(dx, dy);
        var hit = ButtonController.TouchChecker(new Vector3(Camera.Main!.WorldToScreen(at), 0f));
        Assert.Equal(hits, hit?.Name == button);
    }

    [Fact]
    public void AHeldButtonShowsItsPressedArtUntilReleased()
    {
        using var session = GameSession.Start().Open(SceneNames.Home);
        var art = SceneArt.Current;
        var rate = session.Game.Find(ButtonController.RATE)!.GetComponent<SpriteRenderer>()!;
        session.Game.PointerDown(session.WorldOf(ButtonController.RATE));
        session.Frames(1);
        Assert.Same(art.RateButton.Pressed, rate.Sprite);
        session.Game.PointerUp(new Vector2(0f, -4f));
        session.Frames(1);
        Assert.Same(art.RateButton.Normal, rate.Sprite);
    }

    // The switch is pressed in the look it has, and released into the look of its new state.
    [Fact]
    public void AHeldSwitchShowsThePressedLookOfItsState()
    {
        using var session = GameSession.Start().Open(SceneNames.Home);
        var art = SceneArt.Current;
        var sound = session.Game.Find(ButtonController.SOUND)!.GetComponent<SpriteRenderer>()!;
        var at = session.WorldOf(ButtonController.SOUND);
        session.Game.PointerDown(at);
        session.Frames(1);
        Assert.Same(art.SwitchSpritePressed[0], sound.Sprite);
        session.Game.PointerUp(at);
        session.Frames(1);
        Assert.Same(art.SwitchSprite[1], sound.Sprite);
    }

    // A release missed while the button was hidden is caught when it shows again.
    [Fact]
    public void AButtonHiddenWhileHeldComesBackReleased()
    {
        using var session = GameSession.Start().OpenLevel(1);
        session.PressBack();
        var resume = session.Game.Find(ButtonController.RESUME)!;
        session.Game.PointerDown(session.WorldOf(ButtonController.RESUME));
        session.Frames(1);
        session.PressBack();
        session.Game.PointerUp(Vector2.Zero);
        session.Frames(1);
        session.PressBack();
        Assert.Same(SceneArt.Current.ResumeButton.Normal, resume.GetComponent<SpriteRenderer>()!.Sprite);
    }
}
