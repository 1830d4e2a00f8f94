namespace OrchardRush.Screens;

/// <summary>Fills the whole screen behind the design column with a picture painted for the screen's own size, so it is
/// never stretched; a new size gets its own picture at once.</summary>
public sealed class ScreenBackdrop : Behaviour
{
    /// <summary>The picture for a screen size, centred on the camera; set in the scene.</summary>
    public Func<ScreenSize, Sprite> Painting { get; set; } = null!;

    public override void Awake() => Fit();

    public override void OnScreenResized() => Fit();

    private void Fit()
    {
        var screen = ScreenFit.Screen;
        if (screen.Width > 0 && screen.Height > 0)
            SceneObject.GetComponent<SpriteRenderer>()!.Sprite = Painting(screen);
    }
}
