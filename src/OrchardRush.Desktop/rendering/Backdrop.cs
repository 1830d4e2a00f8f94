namespace OrchardRush.Desktop;

/// <summary>What lies behind the scene: the camera's colour over the design column and, in a window wider than the
/// design, a striped fill of darker shades of it beside the column; letterbox bars are plain.</summary>
internal sealed class Backdrop : IDisposable
{
    public static readonly Color LetterboxColor = new(24, 20, 16);
    private const int PatternSize = 32;
    private const int StripeWidth = 8;
    private const float LightShade = 0.86f;
    private const float DarkShade = 0.8f;

    private readonly Texture2D _white;
    private readonly Texture2D _stripes;

    public Backdrop(GraphicsDevice device)
    {
        _white = new Texture2D(device, 1, 1);
        _white.SetData([Color.White]);
        _stripes = new Texture2D(device, PatternSize, PatternSize);
        var pixels = new Color[PatternSize * PatternSize];
        for (int y = 0; y < PatternSize; y++)
            for (int x = 0; x < PatternSize; x++)
                pixels[y * PatternSize + x] = new Color(new Vector3((x + y) / StripeWidth % 2 == 0 ? LightShade : DarkShade));
        _stripes.SetData(pixels);
    }

    /// <summary>A 1 × 1 white texture, for plain rectangles.</summary>
    public Texture2D White => _white;

    /// <summary>Clears the window and paints the viewport's background; leaves the device's viewport on the game's.</summary>
    public void Paint(GraphicsDevice device, SpriteBatch batch, ViewportLayout layout, EngineColor background)
    {
        var tint = PremultipliedColor.From(background with { A = 1f });
        device.Viewport = new Viewport(layout.Window);
        bool letterboxed = layout.Viewport != layout.Window;
        device.Clear(letterboxed ? LetterboxColor : tint);
        device.Viewport = new Viewport(layout.Viewport);
        if (!letterboxed && !layout.HasSides)
            return;
        batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointWrap, DepthStencilState.None, RasterizerState.CullNone);
        var viewport = layout.Viewport;
        var column = layout.Column;
        if (letterboxed)
            batch.Draw(_white, new Rectangle(0, 0, viewport.Width, viewport.Height), tint);
        if (layout.HasSides)
        {
            var left = new Rectangle(0, 0, column.X - viewport.X, viewport.Height);
            var right = new Rectangle(column.Right - viewport.X, 0, viewport.Right - column.Right, viewport.Height);
            batch.Draw(_stripes, left, left, tint);
            batch.Draw(_stripes, right, right, tint);
        }
        batch.End();
    }

    public void Dispose()
    {
        _white.Dispose();
        _stripes.Dispose();
    }
}
