namespace OrchardRush.Screens;

/// <summary>Fills the whole screen behind the design area with a picture painted for the screen's own size, so it is
/// never stretched for long. It sits where the camera looks, which in landscape is off the world's origin.</summary>
/// <remarks>A backdrop takes tens of milliseconds to paint. With <see cref="PaintsAside"/> a resize has it painted on a
/// worker and keeps the old picture, scaled to cover the new screen, until it is ready; a window dragged through many
/// sizes has only the newest painted once the one in hand is done. Without it (headless play) the new size gets its
/// own picture at once, so every frame is the same from run to run.</remarks>
public sealed class ScreenBackdrop : Behaviour
{
    private static volatile bool s_paintsAside;

    private Task<Sprite>? _painting;
    private ScreenSize _paintingFor;
    private ScreenSize _wanted;

    /// <summary>Whether resizes paint the new picture off the frame; the desktop host turns it on.</summary>
    public static bool PaintsAside
    {
        get => s_paintsAside;
        set => s_paintsAside = value;
    }

    /// <summary>The picture for a screen size, centred on the camera; set in the scene.</summary>
    public Func<ScreenSize, Sprite> Painting { get; set; } = null!;

    private SpriteRenderer Renderer => SceneObject.GetComponent<SpriteRenderer>()!;

    public override void Awake()
    {
        if (Showable(ScreenFit.Screen))
            Show(Painting(ScreenFit.Screen));
    }

    public override void OnScreenResized()
    {
        var screen = ScreenFit.Screen;
        if (!Showable(screen))
            return;
        if (!PaintsAside)
        {
            Show(Painting(screen));
            return;
        }
        _wanted = screen;
        Cover(screen);
        _painting ??= PaintFor(screen);
    }

    public override void Update()
    {
        if (_painting is not { IsCompleted: true } painting)
            return;
        _painting = null;
        if (_paintingFor == _wanted)
            Show(painting.Result);
        else
            _painting = PaintFor(_wanted);
    }

    private static bool Showable(ScreenSize screen) => screen.Width > 0 && screen.Height > 0;

    private Task<Sprite> PaintFor(ScreenSize screen)
    {
        _paintingFor = screen;
        var painting = Painting;
        return Task.Run(() => painting(screen));
    }

    private void Show(Sprite sprite)
    {
        Renderer.Sprite = sprite;
        Transform.LocalScale = Vector3.One;
        Centre();
    }

    // The picture in hand, grown or shrunk alike on both axes until it reaches every edge of the new screen.
    private void Cover(ScreenSize screen)
    {
        if (Renderer.Sprite is not { } shown)
            return;
        float pixelsPerUnit = ScreenFit.PixelsPerUnit(screen);
        var size = shown.WorldSize;
        float scale = MathF.Max(screen.Width / pixelsPerUnit / size.X, screen.Height / pixelsPerUnit / size.Y);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        Centre();
    }

    private void Centre()
    {
        var centre = Camera.Main?.Transform.Position ?? Vector3.Zero;
        Transform.LocalPosition = Transform.LocalPosition with { X = centre.X, Y = centre.Y };
    }
}
