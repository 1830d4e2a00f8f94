namespace OrchardRush.Screens;

/// <summary>Fills the whole screen behind the design area with a picture painted for the screen's own size, so it is
/// never stretched; a new size gets its own picture at once. It sits where the camera looks, which in landscape is
/// off the world's origin.</summary>
public sealed class ScreenBackdrop : Behaviour
{
    /// <summary>The picture for a screen size, centred on the camera; set in the scene.</summary>
    public Func<ScreenSize, Sprite> Painting { get; set; } = null!;

    public override void Awake() => Fit();

    public override void OnScreenResized() => Fit();

    private void Fit()
    {
        var screen = ScreenFit.Screen;
        if (screen.Width <= 0 || screen.Height <= 0)
            return;
        SceneObject.GetComponent<SpriteRenderer>()!.Sprite = Painting(screen);
        var centre = Camera.Main?.Transform.Position ?? Vector3.Zero;
        Transform.LocalPosition = Transform.LocalPosition with { X = centre.X, Y = centre.Y };
    }
}
