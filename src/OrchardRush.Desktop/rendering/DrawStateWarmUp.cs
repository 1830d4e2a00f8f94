namespace OrchardRush.Desktop;

/// <summary>Has OpenGL ready, while the first scene shows, the code for every way the renderer draws: each blend and
/// sampling, cut or not, from textures of power-of-two sides and others, into the window and into a render target.
/// Software OpenGL compiles that code on the main thread the first time a draw needs it, 10 to 40 ms a way, which would
/// otherwise stall the opening of the next screens and the still layer's first paint. Then a line in each face, which
/// has the glyph rasteriser run once, a few ms of the first text a screen shows. It draws with faces of its own: a
/// glyph put in the game's atlases first would move every later one, and text is filtered from there.</summary>
/// <remarks>A few ways a frame, as long as <see cref="MillisecondsPerFrame"/> allows, from the second drawn frame on (the
/// first is the launch's, and keeps its time). What is drawn is a few pixels in a corner of the window, which the frame
/// then paints over whole, or in a small target of its own.</remarks>
internal sealed class DrawStateWarmUp(GraphicsDevice device) : IDisposable
{
    public const double MillisecondsPerFrame = 8.0;
    private const int Side = 4;
    private const string Line = "Level 0123456789";
    private const float LinePixels = 24f;
    // Sides of power of two and not, each way round: software OpenGL builds its sampling for each.
    private static readonly (int Width, int Height)[] s_shapes = [(2, 2), (3, 3), (2, 3), (3, 2)];

    private static readonly RasterizerState s_clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private readonly SpriteBatch _batch = new(device);
    private readonly Queue<Way> _ways = new(AllWays());
    private readonly Texture2D?[] _textures = new Texture2D?[s_shapes.Length];
    private RenderTarget2D? _target;
    private GameFontSet? _fonts;
    private bool _launchDrawn;

    // Bold is null for a way that draws a texture, else which face draws the line.
    private readonly record struct Way(bool IntoTarget, BlendState Blend, SamplerState Sampler, bool Clipped, int Shape,
        bool? Bold = null);

    /// <summary>Whether every way has been drawn.</summary>
    public bool Done => _ways.Count == 0;

    /// <summary>Draws the next few ways; call before the frame's own drawing, which must cover
    /// <paramref name="window"/> whole.</summary>
    public void Advance(Rectangle window)
    {
        if (Done)
            return;
        if (!_launchDrawn)
        {
            _launchDrawn = true;
            return;
        }
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        while (_ways.TryDequeue(out var way))
        {
            Draw(way, window);
            if (System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds >= MillisecondsPerFrame)
                break;
        }
        if (Done)
            Dispose();
    }

    public void Dispose()
    {
        _ways.Clear();
        _batch.Dispose();
        foreach (var texture in _textures)
            texture?.Dispose();
        Array.Clear(_textures);
        _target?.Dispose();
        _target = null;
        _fonts?.Dispose();
        _fonts = null;
    }

    // The sprite batch's alpha blend with either sampling, cut or not; and the still layer's opaque copy.
    private static IEnumerable<Way> AllWays()
    {
        foreach (bool intoTarget in (bool[])[false, true])
            for (int shape = 0; shape < s_shapes.Length; shape++)
            {
                foreach (var sampler in (SamplerState[])[SamplerState.PointClamp, SamplerState.LinearClamp])
                    foreach (bool clipped in (bool[])[false, true])
                        yield return new Way(intoTarget, BlendState.AlphaBlend, sampler, clipped, shape);
                yield return new Way(intoTarget, BlendState.Opaque, SamplerState.PointClamp, false, shape);
            }
        foreach (bool bold in (bool[])[false, true])
            yield return new Way(true, BlendState.AlphaBlend, SamplerState.LinearClamp, false, 0, bold);
    }

    private void Draw(Way way, Rectangle window)
    {
        var texture = _textures[way.Shape] ??= Blank(s_shapes[way.Shape]);
        if (way.IntoTarget)
            device.SetRenderTarget(_target ??= new RenderTarget2D(device, Side, Side, false, SurfaceFormat.Color,
                DepthFormat.None, 0, RenderTargetUsage.PreserveContents));
        var corner = new Rectangle(0, 0, Side, Side);
        if (way.Clipped)
            device.ScissorRectangle = corner;
        _batch.Begin(SpriteSortMode.Deferred, way.Blend, way.Sampler, DepthStencilState.None,
            way.Clipped ? s_clipped : RasterizerState.CullNone);
        if (way.Bold is { } bold)
            (_fonts ??= new GameFontSet()).Get(bold, LinePixels).Font.DrawText(_batch, Line, Vector2.Zero, Color.White);
        else
            _batch.Draw(texture, corner, Color.White);
        _batch.End();
        if (way.IntoTarget)
        {
            device.SetRenderTarget(null);
            device.Viewport = new Viewport(window);
        }
    }

    private Texture2D Blank((int Width, int Height) shape)
    {
        var texture = new Texture2D(device, shape.Width, shape.Height, false, SurfaceFormat.Color);
        texture.SetData(Enumerable.Repeat(Color.White, shape.Width * shape.Height).ToArray());
        return texture;
    }
}
