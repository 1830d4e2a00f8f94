using OrchardRush.Engine;

namespace OrchardRush.Desktop;

/// <summary>Draws the runtime's frames into the window's viewport: sprites and text meshes back to front as given,
/// then the GUI commands, then the host's overlays; linear filtering, premultiplied alpha.</summary>
internal sealed class MonoGameRenderer : IRenderer, IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly Func<ViewportLayout> _layout;
    private readonly SpriteBatch _batch;
    private readonly TextureCache _textures;
    private readonly Backdrop _backdrop;
    private readonly TextDrawer _text;
    private readonly List<IScreenOverlay> _overlays = new();

    public MonoGameRenderer(GraphicsDevice device, Func<ViewportLayout> layout, GameFontSet fonts)
    {
        _device = device;
        _layout = layout;
        _batch = new SpriteBatch(device);
        _textures = new TextureCache(device);
        _backdrop = new Backdrop(device);
        _text = new TextDrawer(fonts);
    }

    /// <inheritdoc/>
    public ScreenSize ScreenSize
    {
        get
        {
            var viewport = _layout().Viewport;
            return new ScreenSize(viewport.Width, viewport.Height);
        }
    }

    public TextureCache Textures => _textures;

    public void AddOverlay(IScreenOverlay overlay) => _overlays.Add(overlay);

    /// <inheritdoc/>
    public void Render(RenderFrame frame)
    {
        var layout = _layout();
        var camera = frame.Camera;
        _backdrop.Paint(_device, _batch, layout, camera?.BackgroundColor ?? EngineColor.Black);
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None,
            RasterizerState.CullNone);
        if (camera != null)
            foreach (var drawable in frame.Drawables)
                DrawWorld(drawable, camera);
        var canvas = new ScreenCanvas(_batch, _textures, _backdrop.White, layout);
        foreach (var command in frame.Gui)
            canvas.DrawTexture(command.Texture, command.ScreenRect, command.Color);
        foreach (var overlay in _overlays)
            overlay.Draw(canvas);
        _batch.End();
        _device.Viewport = new Viewport(layout.Window);
        _textures.EndFrame();
    }

    public void Dispose()
    {
        _batch.Dispose();
        _textures.Dispose();
        _backdrop.Dispose();
    }

    private void DrawWorld(Behaviour drawable, Camera camera)
    {
        if (drawable is TextMesh text)
        {
            _text.Draw(_batch, text, camera);
            return;
        }
        var renderer = (SpriteRenderer)drawable;
        var sprite = renderer.Sprite!;
        var placement = ScreenPlacement.Of(renderer.Transform, camera);
        // Whole pixels, as the runtime judges whether a new sprite changes the picture.
        var rect = sprite.PixelRect;
        var source = new Rectangle(rect.X, rect.Y, rect.Width, rect.Height);
        var origin = new Vector2(sprite.Pivot.X * rect.Width, (1f - sprite.Pivot.Y) * rect.Height);
        _batch.Draw(_textures.Get(sprite.Texture), placement.Position, source,
            PremultipliedColor.From(renderer.Color, renderer.Transform.WorldAlpha), placement.Rotation, origin,
            placement.PixelsPerUnit / sprite.PixelsPerUnit, SpriteEffects.None, 0f);
    }
}
