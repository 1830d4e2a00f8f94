namespace OrchardRush;

/// <summary>The level half of the play scene: play state, clock, warning, the pause button and the three panels.
/// Every panel starts hidden and, when shown, covers the whole screen with a collider so the board takes no input
/// under it.</summary>
internal static class PlayLevelContent
{
    private const float InFrontOfHud = PlayLayout.HudZ - 0.2f;
    private const float InFront = -0.1f;

    // Larger than the screen, so a panel's collider covers it on any window and through the panel's animation.
    private const float PanelCover = 40f;
    private const float TitleSize = 0.5f;
    private const float NumberSize = 0.4f;
    private const float LabelX = -1.2f;
    private const float NumberX = 0.9f;

    internal static void Build()
    {
        new SceneObject("PlayerInfo").AddComponent<PlayerInfo>();
        var timer = new SceneObject("Timer").AddComponent<Timer>();
        timer.timebarTexture = MenuSprites.TimeBar();
        timer.Timebar = TimeBar();
        timer.Warning = Warning();
        PauseButton();
        timer.PauseUI = PausePanel();
        timer.LoseUI = LosePanel();
        timer.WinUI = WinPanel();
        new SceneObject("Ads").AddComponent<Ads>();
    }

    private static SpriteRenderer TimeBar()
    {
        var left = PlayLayout.TimeBarLeft;
        var back = MenuSprites.TimeBarBack();
        new SceneObject("TimebarBack").At(left.X + back.WorldSize.X / 2f, left.Y, PlayLayout.HudZ - 0.1f)
            .AddComponent<SpriteRenderer>().Sprite = back;
        return new SceneObject("Timebar").At(left.X, left.Y, InFrontOfHud).AddComponent<SpriteRenderer>();
    }

    private static SceneObject Warning()
    {
        var warning = new SceneObject("Warning").At(PlayLayout.Warning.X, PlayLayout.Warning.Y, InFrontOfHud);
        warning.AddComponent<SpriteRenderer>().Sprite = MenuSprites.Warning();
        warning.AddComponent<Animation>().Add(MenuClips.Warning);
        MenuKit.Text("label", "!", 0f, 0f, TitleSize, warning).Bold = true;
        warning.SetActive(false);
        return warning;
    }

    private static void PauseButton()
    {
        var position = PlayLayout.PauseButton;
        var pause = MenuKit.Button(ButtonController.PAUSE, MenuSprites.PauseButton(), "II", position.X, position.Y,
            InFrontOfHud, null, MenuClips.Press, MenuClips.Up);
        pause.AddComponent<Button>();
    }

    private static SceneObject PausePanel()
    {
        var panel = Panel("PausePanel", "Paused", out var anim);
        var sprites = MenuSprites.SwitchSprites();
        MenuKit.Button(ButtonController.RESUME, MenuSprites.PanelButton(), "Resume", 0f, 1f, InFront, panel);
        var sound = MenuKit.Button(ButtonController.SOUND_PLAY, sprites[ButtonController.PauseSwitchSprites], "Sound",
            -0.9f, -0.2f, InFront, panel);
        var music = MenuKit.Button(ButtonController.MUSIC_PLAY, sprites[ButtonController.PauseSwitchSprites + 2], "Music",
            0.9f, -0.2f, InFront, panel);
        MenuKit.Button(ButtonController.MENU, MenuSprites.PanelButton(), "Menu", 0f, -1.4f, InFront, panel);
        var pauseUi = panel.AddComponent<PauseUI>();
        pauseUi.Anim = anim;
        pauseUi.SoundSprite = [sound.GetComponent<SpriteRenderer>()!, music.GetComponent<SpriteRenderer>()!];
        return panel;
    }

    private static SceneObject LosePanel()
    {
        var panel = Panel("LosePanel", "Time's up", out var anim);
        MenuKit.Button(ButtonController.RETRY, MenuSprites.PanelButton(), "Retry", -0.9f, -1.4f, InFront, panel);
        MenuKit.Button(ButtonController.MENU, MenuSprites.PanelButton(), "Menu", 0.9f, -1.4f, InFront, panel);
        panel.AddComponent<PauseUI>().Anim = anim;
        return panel;
    }

    private static SceneObject WinPanel()
    {
        var panel = Panel("WinPanel", "Level complete", out var anim);
        var winUi = panel.AddComponent<WinUI>();
        winUi.Anim = anim;
        winUi.star = [Star(panel, -1.1f, 1.3f), Star(panel, 0f, 1.5f), Star(panel, 1.1f, 1.3f)];
        winUi.ScoreText = NumberRow(panel, "WinScoreText", "Score", 0.4f);
        winUi.ScoreTargetText = NumberRow(panel, "WinTargetText", "Target", -0.15f);
        winUi.ScoreHightText = NumberRow(panel, "WinBestText", "Best", -0.7f);
        MenuKit.Button(ButtonController.RETRY, MenuSprites.PanelButton(), "Retry", -1.5f, -1.8f, InFront, panel);
        MenuKit.Button(ButtonController.MENU, MenuSprites.PanelButton(), "Menu", 0f, -1.8f, InFront, panel);
        MenuKit.Button(ButtonController.NEXT, MenuSprites.PanelButton(), "Next", 1.5f, -1.8f, InFront, panel);
        return panel;
    }

    // A hidden panel in front of everything: a shade and a collider over the whole screen, a card and a title.
    private static SceneObject Panel(string name, string title, out Animation anim)
    {
        var panel = new SceneObject(name).At(0f, 0f, PlayLayout.PanelZ);
        panel.AddComponent<SpriteRenderer>().Sprite = MenuSprites.PanelShade();
        panel.AddComponent<Collider2D>().Size = new Vector2(PanelCover, PanelCover);
        anim = panel.AddComponent<Animation>().Add(MenuClips.PanelMove);
        panel.AddComponent<AnimationDisable>().anim = anim;
        new SceneObject("Card", panel).At(0f, 0f, InFront / 2f).AddComponent<SpriteRenderer>().Sprite = MenuSprites.PanelBoard();
        MenuKit.Text("Title", title, 0f, 2.3f, TitleSize, panel).Bold = true;
        panel.SetActive(false);
        return panel;
    }

    private static SceneObject Star(SceneObject panel, float x, float y)
    {
        var star = new SceneObject("Star", panel).At(x, y, InFront);
        star.AddComponent<SpriteRenderer>().Sprite = MenuSprites.Star();
        star.AddComponent<Animation>().Add(MenuClips.StarIn).Enabled = false;
        star.SetActive(false);
        return star;
    }

    private static SceneObject NumberRow(SceneObject panel, string name, string label, float y)
    {
        MenuKit.Text("label", label, LabelX, y, NumberSize, panel);
        return MenuKit.Text(name, "0", NumberX, y, NumberSize, panel).SceneObject;
    }
}
