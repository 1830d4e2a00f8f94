using OrchardRush.Engine;

namespace OrchardRush.Desktop;

/// <summary>Draws the runtime's frames into the window: the camera's colour, then sprites and text meshes back to front
/// as given, then the GUI commands, then the host's overlays; linear filtering, premultiplied alpha. The game's own
/// backdrop covers the whole window, so the colour only shows through gaps in it.</summary>
internal sealed class MonoGameRenderer : IRenderer, IDisposable
{
    private const float HalfPixel = 0.5f;

    private static readonly RasterizerState s_clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private readonly GraphicsDevice _device;
    private readonly Func<ViewportLayout> _layout;
    private readonly SpriteBatch _batch;
    private readonly TextureCache _textures;
    private readonly Texture2D _white;
    private readonly TextDrawer _text;
    private readonly List<IScreenOverlay> _overlays = new();
    private ClipRect? _clip;
    private bool _texelExact;

    public MonoGameRenderer(GraphicsDevice device, Func<ViewportLayout> layout, GameFontSet fonts)
    {
        _device = device;
        _layout = layout;
        _batch = new SpriteBatch(device);
        _textures = new TextureCache(device);
        _white = new Texture2D(device, 1, 1);
        _white.SetData([Microsoft.Xna.Framework.Color.White]);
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

    public void AddOverlay(IScreenOverlay overlay) => _overlays.Add(overlay);

    /// <inheritdoc/>
    public void Render(RenderFrame frame)
    {
        var layout = _layout();
        var camera = frame.Camera;
        _device.Viewport = new Viewport(layout.Window);
        _device.Clear(PremultipliedColor.From((camera?.BackgroundColor ?? EngineColor.Black) with { A = 1f }));
        Begin(null, texelExact: false, camera, layout);
        if (camera != null)
            foreach (var drawable in frame.Drawables)
            {
                if (drawable is TextMesh text)
                {
                    Use(null, texelExact: false, camera, layout);
                    _text.Draw(_batch, text, camera);
                }
                else
                    DrawSprite((SpriteRenderer)drawable, camera, layout);
            }
        Use(null, texelExact: false, camera, layout);
        var canvas = new ScreenCanvas(_batch, _textures, _white, layout);
        foreach (var command in frame.Gui)
            if (!Invisible(command.Color))
                canvas.DrawTexture(command.Texture, command.ScreenRect, command.Color);
        foreach (var overlay in _overlays)
            overlay.Draw(canvas);
        _batch.End();
        _textures.EndFrame();
    }

    public void Dispose()
    {
        _batch.Dispose();
        _textures.Dispose();
        _white.Dispose();
    }

    // A change of clip or sampling ends the batch; drawables that share both are drawn together, as the fruits are.
    private void Use(ClipRect? clip, bool texelExact, Camera? camera, ViewportLayout layout)
    {
        if (clip == _clip && texelExact == _texelExact)
            return;
        _batch.End();
        Begin(clip, texelExact, camera, layout);
    }

    private void Begin(ClipRect? clip, bool texelExact, Camera? camera, ViewportLayout layout)
    {
        _clip = clip;
        _texelExact = texelExact;
        if (clip is { } rect && camera != null)
        {
            var centre = camera.Transform.Position;
            _device.ScissorRectangle = ScissorBox.For(rect, new System.Numerics.Vector2(centre.X, centre.Y),
                1f / camera.UnitsPerPixel, layout.Window);
        }
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend,
            texelExact ? SamplerState.PointClamp : SamplerState.LinearClamp, DepthStencilState.None,
            clip == null ? RasterizerState.CullNone : s_clipped);
    }

    // Drawn in premultiplied alpha, a colour of no alpha leaves every pixel as it was: a fade at rest is a whole
    // window of such pixels, which software OpenGL would blend one by one.
    private static bool Invisible(EngineColor color) => color.A <= 0f;

    private void DrawSprite(SpriteRenderer renderer, Camera camera, ViewportLayout layout)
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
        Use(renderer.Clip, texelExact, camera, layout);
        _batch.Draw(_textures.Get(sprite.Texture), position, source,
            PremultipliedColor.From(renderer.Color, renderer.Transform.WorldAlpha), placement.Rotation, origin, scale,
            SpriteEffects.None, 0f);
    }
}
