namespace OrchardRush.Screens;

/// <summary>The settings over the home screen or the pause panel: the two volumes, full screen and the keys. What it
/// sets is kept with the progress, written when the panel closes.</summary>
public sealed class SettingsPanel : CoveringPanel
{
    public static SettingsPanel? Current;

    public VolumeSlider Music = null!;
    public VolumeSlider Effects = null!;
    public SpriteRenderer FullScreenSwitch = null!;

    /// <summary>The switch's art while on and while off, each normal, pressed and raised.</summary>
    public Sprite[] OnLooks = [];
    public Sprite[] OffLooks = [];

    static SettingsPanel() => ResetStatics();

    [OnLaunch]
    internal static new void ResetStatics() => Current = null;

    public override void Awake()
    {
        base.Awake();
        Current = this;
    }

    public void ToggleFullScreen()
    {
        AppServices.FullScreen = !AppServices.FullScreen;
        ShowFullScreen();
    }

    protected override void Opened() => ShowFullScreen();

    protected override void Closed() => Preferences.Flush();

    // F11 may have changed it since the panel last showed.
    public override void Update()
    {
        base.Update();
        if (Shown)
            ShowFullScreen();
    }

    // Pressed and raised art stand for the same state; only a change of state swaps the art.
    private void ShowFullScreen()
    {
        var looks = AppServices.FullScreen ? OnLooks : OffLooks;
        if (looks.Length > 0 && !looks.Contains(FullScreenSwitch.Sprite))
            FullScreenSwitch.Sprite = looks[0];
    }
}
