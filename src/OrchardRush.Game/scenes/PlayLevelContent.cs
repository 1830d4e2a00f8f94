using OrchardRush.AdPlacement;
using OrchardRush.Art;
using OrchardRush.Level;
using OrchardRush.Progress;
using OrchardRush.Screens;

namespace OrchardRush.SceneContent;

/// <summary>The level half of the play scene: play state, clock, warning, the pause button and the three panels.
/// Every panel starts hidden and, when shown, covers the whole screen with a collider so the board takes no input
/// under it.</summary>
internal static class PlayLevelContent
{
    private const float InFrontOfHud = PlayLayout.HudZ - 0.2f;
    private const float InFront = -0.1f;

    // Larger than the screen, so a panel's collider covers it on any window and through the panel's animation.
    private const float PanelCover = 40f;
    private const float NumberSize = 0.34f;
    private const float ShortTextSize = 0.32f;
    private const float TimeTextSize = 0.3f;

    // The alarm's red, for the time left once the warning has started and for the points a lost level missed.
    private static readonly Color s_warningInk = Color.FromBytes(214, 40, 30);

    // The cut bar's sprites are 100 texture pixels to the unit, whatever the texture was painted at.
    private const float CutPixelsPerUnit = 100f;

    // Buttons on a panel's row: two either side of the middle, or three a step apart; the pause panel's upper row
    // holds four.
    private const float PairX = 0.75f;
    private const float TrioStep = 1.2f;
    private const float SwitchRowY = 1.15f;
    private const float QuartetInner = 0.52f;
    private const float QuartetOuter = 1.56f;

    /// <summary>Builds the level's HUD, clock and panels; returns the cards that open over the pause panel.</summary>
    internal static SceneObject[] Build()
    {
        var art = SceneArt.Current;
        new SceneObject("PlayerInfo").AddComponent<PlayerInfo>();
        var timer = new SceneObject("Timer").AddComponent<Timer>();
        timer.timebarTexture = art.TimeBarTexture;
        timer.Timebar = TimeBar(art.TimeBarPixelsPerUnit);
        timer.Warning = Warning(art.WarningSign);
        TimeLeft();
        var pause = PauseButton(art.PauseButton);
        timer.PauseUI = PausePanel(art);
        SceneObject[] covering = [SettingsPanelContent.Build(art, [timer.PauseUI, pause]), HelpPanelContent.Build(art, [timer.PauseUI, pause])];
        timer.LoseUI = LosePanel(art);
        timer.WinUI = WinPanel(art);
        new SceneObject("Ads").AddComponent<Ads>();
        return covering;
    }

    // The HUD's recess is the bar's empty track.
    private static SpriteRenderer TimeBar(float texturePixelsPerUnit)
    {
        var left = PlayLayout.TimeBarLeft;
        var bar = new SceneObject("Timebar").At(left.X, left.Y, InFrontOfHud);
        float scale = CutPixelsPerUnit / texturePixelsPerUnit;
        bar.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return bar.AddComponent<SpriteRenderer>();
    }

    private static void TimeLeft()
    {
        var at = PlayLayout.TimeText;
        var obj = new SceneObject("TimeLeftText").At(at.X, at.Y, InFrontOfHud);
        var text = obj.AddComponent<TextMesh>();
        text.CharacterSize = TimeTextSize;
        text.Bold = true;
        var timeLeft = obj.AddComponent<TimeLeftText>();
        timeLeft.Text = text;
        timeLeft.NormalColor = MenuSprites.Ink;
        timeLeft.WarningColor = s_warningInk;
    }

    private static SceneObject Warning(Sprite sign)
    {
        var warning = new SceneObject("Warning").At(PlayLayout.Warning.X, PlayLayout.Warning.Y, InFrontOfHud + InFront);
        warning.AddComponent<SpriteRenderer>().Sprite = sign;
        warning.AddComponent<Animation>().Add(MenuClips.Warning);
        warning.SetActive(false);
        return warning;
    }

    private static SceneObject PauseButton(ButtonSprites look)
    {
        var position = PlayLayout.PauseButton;
        var pause = MenuKit.FreeOfLock(MenuKit.Button(ButtonController.PAUSE, look, position.X, position.Y, InFrontOfHud, null,
            MenuClips.Press, MenuClips.Up));
        pause.AddComponent<Button>();
        return pause;
    }

    private static SceneObject PausePanel(GameArt art)
    {
        var panel = Panel("PausePanel", art.PausePanel, out var anim);
        MenuSprites.UseSwitchesOf(art);
        int first = ButtonController.PauseSwitchSprites;
        var sound = MenuKit.Switch(ButtonController.SOUND_PLAY, MenuSprites.SwitchLooks(art, first),
            -QuartetOuter, SwitchRowY, InFront, panel);
        var music = MenuKit.Switch(ButtonController.MUSIC_PLAY, MenuSprites.SwitchLooks(art, first + 2),
            -QuartetInner, SwitchRowY, InFront, panel);
        MenuKit.Button(ButtonController.HELP, art.HelpButton, QuartetInner, SwitchRowY, InFront, panel);
        MenuKit.Button(ButtonController.SETTINGS, art.SettingsButton, QuartetOuter, SwitchRowY, InFront, panel);
        RowButton(ButtonController.RESUME, art.ResumeButton, -TrioStep, panel);
        RowButton(ButtonController.RETRY, art.RetryButton, 0f, panel);
        RowButton(ButtonController.MENU, art.MapButton, TrioStep, panel);
        var pauseUi = panel.AddComponent<PauseUI>();
        pauseUi.Anim = anim;
        pauseUi.SoundSprite = [sound.GetComponent<SpriteRenderer>()!, music.GetComponent<SpriteRenderer>()!];
        return panel;
    }

    private static SceneObject LosePanel(GameArt art)
    {
        var panel = Panel("LosePanel", art.LosePanel, out var anim);
        var summary = panel.AddComponent<LoseSummary>();
        summary.LevelText = Number(panel, "LoseLevelText", ArtLayout.LoseLevelNumber);
        summary.ScoreText = Number(panel, "LoseScoreText", ArtLayout.LoseScoreNumber);
        summary.TargetText = Number(panel, "LoseTargetText", ArtLayout.LoseTargetNumber);
        var shortBy = MenuKit.Text("LoseShortText", "", ArtLayout.LoseShortText.X, ArtLayout.LoseShortText.Y, ShortTextSize, panel);
        shortBy.Bold = true;
        shortBy.Color = s_warningInk;
        summary.ShortText = shortBy.SceneObject;
        RowButton(ButtonController.RETRY, art.RetryButton, -PairX, panel);
        RowButton(ButtonController.MENU, art.MapButton, PairX, panel);
        panel.AddComponent<PauseUI>().Anim = anim;
        return panel;
    }

    private static SceneObject WinPanel(GameArt art)
    {
        var panel = Panel("WinPanel", art.WinPanel, out var anim);
        var winUi = panel.AddComponent<WinUI>();
        winUi.Anim = anim;
        winUi.star = [.. ArtLayout.WinStarWells.Select(well => Star(panel, art, well))];
        winUi.LevelText = Number(panel, "WinLevelText", ArtLayout.WinLevelNumber);
        winUi.ScoreText = Number(panel, "WinScoreText", ArtLayout.WinScoreNumber);
        winUi.ScoreTargetText = Number(panel, "WinTargetText", ArtLayout.WinTargetNumber);
        winUi.ScoreHightText = Number(panel, "WinBestText", ArtLayout.WinBestNumber);
        RowButton(ButtonController.RETRY, art.RetryButton, -TrioStep, panel);
        RowButton(ButtonController.MENU, art.MapButton, 0f, panel);
        RowButton(ButtonController.NEXT, art.NextButton, TrioStep, panel);
        return panel;
    }

    // A hidden panel in front of everything: a shade and a collider over the whole screen, and the card with its title.
    private static SceneObject Panel(string name, Sprite card, out Animation anim)
    {
        var panel = new SceneObject(name).At(0f, 0f, PlayLayout.PanelZ);
        panel.AddComponent<SpriteRenderer>().Sprite = MenuSprites.PanelShade;
        panel.AddComponent<Collider2D>().Size = new Vector2(PanelCover, PanelCover);
        anim = panel.AddComponent<Animation>().Add(MenuClips.PanelMove);
        panel.AddComponent<AnimationDisable>().anim = anim;
        new SceneObject("Card", panel).At(0f, 0f, InFront / 2f).AddComponent<SpriteRenderer>().Sprite = card;
        panel.SetActive(false);
        return panel;
    }

    private static void RowButton(string name, ButtonSprites look, float x, SceneObject panel) =>
        MenuKit.Button(name, look, x, ArtLayout.PanelButtonRowY, InFront, panel);

    // The panel paints the empty wells itself; a well sprite on top would double their edges.
    private static SceneObject Star(SceneObject panel, GameArt art, Vector2 well)
    {
        var star = new SceneObject("Star", panel).At(well.X, well.Y, InFront);
        star.AddComponent<SpriteRenderer>().Sprite = art.Star;
        star.AddComponent<Animation>().Add(MenuClips.StarIn).Enabled = false;
        star.SetActive(false);
        return star;
    }

    private static SceneObject Number(SceneObject panel, string name, Vector2 at)
    {
        var text = MenuKit.Text(name, "0", at.X, at.Y, NumberSize, panel);
        text.Bold = true;
        return text.SceneObject;
    }
}
