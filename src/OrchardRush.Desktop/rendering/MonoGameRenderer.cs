using OrchardRush.Engine;

namespace OrchardRush.Desktop;

/// <summary>Draws the runtime's frames into the window: the camera's colour, then sprites and text meshes back to front
/// as given, then the GUI commands, then the host's overlays; linear filtering, premultiplied alpha. The game's own
/// backdrop covers the whole window, so the colour only shows through gaps in it. What has stopped changing is drawn
/// once into the <see cref="StillLayer"/> and copied from there.</summary>
internal sealed class MonoGameRenderer : IRenderer, IDisposable
{
    private const float HalfPixel = 0.5f;

    private readonly GraphicsDevice _device;
    private readonly Func<ViewportLayout> _layout;
    private readonly DrawCallBatch _batch;
    private readonly StillLayer _still;
    private readonly DrawStateWarmUp _warmUp;
    private readonly List<DrawCall> _calls = new();
    private readonly InkedArea _inked = new();
    private readonly TextureCache _textures;
    private readonly Texture2D _white;
    private readonly TextDrawer _text;
    private readonly List<IScreenOverlay> _overlays = new();

    public MonoGameRenderer(GraphicsDevice device, Func<ViewportLayout> layout, GameFontSet fonts)
    {
        _device = device;
        _layout = layout;
        _batch = new DrawCallBatch(device);
        _textures = new TextureCache(device);
        _white = new Texture2D(device, 1, 1);
        _white.SetData([Microsoft.Xna.Framework.Color.White]);
        _still = new StillLayer(device, _white);
        _warmUp = new DrawStateWarmUp(device);
        _text = new TextDrawer(fonts);
    }

    /// <inheritdoc/>
    public ScreenSize ScreenSize
    {
        get
        {
            var window = _layout().Window;
            return new ScreenSize(window.Width, window.Height);
        }
    }

    public TextureCache Textures => _textures;

    public StillLayer Still => _still;

    public void AddOverlay(IScreenOverlay overlay) => _overlays.Add(overlay);

    /// <inheritdoc/>
    public void Render(RenderFrame frame)
    {
        var layout = _layout();
        var camera = frame.Camera;
        _device.Viewport = new Viewport(layout.Window);
        _warmUp.Advance(layout.Window);
        _calls.Clear();
        if (camera != null)
            foreach (var drawable in frame.Drawables)
            {
                if (drawable is TextMesh text)
                {
                    if (_text.Call(text, camera) is { } call)
                        _calls.Add(call);
                }
                else
                    AddSprite((SpriteRenderer)drawable, camera, layout);
            }
        var canvas = new ScreenCanvas(_calls, _textures, _white, layout);
        foreach (var command in frame.Gui)
            if (!Invisible(command.Color))
                canvas.DrawTexture(command.Texture, command.ScreenRect, command.Color);
        foreach (var overlay in _overlays)
            overlay.Draw(canvas);
        var clear = PremultipliedColor.From((camera?.BackgroundColor ?? EngineColor.Black) with { A = 1f });
        _still.Draw(_calls, clear, layout.Window, _batch);
        _textures.EndFrame();
    }

    public void Dispose()
    {
        _batch.Dispose();
        _warmUp.Dispose();
        _still.Dispose();
        _textures.Dispose();
        _white.Dispose();
    }

    // Drawn in premultiplied alpha, a colour of no alpha leaves every pixel as it was: a fade at rest is a whole
    // window of such pixels, which software OpenGL would blend one by one.
    private static bool Invisible(EngineColor color) => color.A <= 0f;

    private void AddSprite(SpriteRenderer renderer, Camera camera, ViewportLayout layout)
    {
        if (Invisible(renderer.Color) || renderer.Transform.WorldAlpha <= 0f)
            return;
        var sprite = renderer.Sprite!;
        var placement = ScreenPlacement.Of(renderer.Transform, camera);
        // Whole pixels, as the runtime judges whether a new sprite changes the picture.
        var rect = sprite.PixelRect;
        var source = new Rectangle(rect.X, rect.Y, rect.Width, rect.Height);
        var origin = new Vector2(sprite.Pivot.X * rect.Width, (1f - sprite.Pivot.Y) * rect.Height);
        var scale = placement.PixelsPerUnit / sprite.PixelsPerUnit;
        var position = placement.Position;
        // Art painted for the window, drawn upright at its size, is put a texel to a pixel with its corner on a whole
        // pixel: each pixel then takes one texel as it is, where blending four costs software OpenGL a third more.
        bool texelExact = placement.Rotation == 0f
            && MathF.Abs(scale.X - 1f) * rect.Width < HalfPixel && MathF.Abs(scale.Y - 1f) * rect.Height < HalfPixel;
        if (texelExact)
        {
            var corner = position - origin;
            position = new Vector2(MathF.Round(corner.X), MathF.Round(corner.Y)) + origin;
            scale = Vector2.One;
        }
        Rectangle? scissor = renderer.Clip is { } clip
            ? ScissorBox.For(clip, new System.Numerics.Vector2(camera.Transform.Position.X, camera.Transform.Position.Y),
                1f / camera.UnitsPerPixel, layout.Window)
            : null;
        var inked = _inked.Of(sprite.Texture, source);
        inked.Offset(-source.X, -source.Y);
        _calls.Add(DrawCall.Sprite(_textures.Get(sprite.Texture), position, source, inked,
            PremultipliedColor.From(renderer.Color, renderer.Transform.WorldAlpha), placement.Rotation, origin, scale,
            scissor, texelExact));
    }
}
