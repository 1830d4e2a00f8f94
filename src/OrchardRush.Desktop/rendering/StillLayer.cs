namespace OrchardRush.Desktop;

/// <summary>Draws a frame's calls with what has stopped changing kept in a window-sized render target: each frame copies
/// that picture to the window texel for texel and draws only the calls that move over it. Under software OpenGL every
/// shaded pixel costs CPU, and most of a play frame's pixels (the backdrop, the panels, the banner, the fruits at rest)
/// are the same as the frame before's.</summary>
/// <remarks>A call joins the layer once it has been drawn alike for <see cref="FramesBeforeStill"/> frames, and leaves
/// it when it changes or goes; the layer is then painted again only where those calls were and are. Where a call of the
/// layer covers a moving call drawn before it (a fruit sliding in under the header's shadow), drawing the moving one
/// over the layer would put it in front: that patch of the window is drawn again from the clear colour up, every call in
/// order, cut to the patch. A patch is painted that way in the layer too.
/// Where the back buffer keeps the last frame (<see cref="KeepsBackBuffer"/>), only the areas that change are copied
/// from the layer: where moving calls were and are, and where the layer itself changed.</remarks>
internal sealed class StillLayer(GraphicsDevice device, Texture2D white) : IDisposable
{
    public const int FramesBeforeStill = 4;
    // Patches beyond this share of the window would cost more than painting it whole.
    private const int WindowShareOfPatches = 2;

    private readonly List<DrawCall> _held = new();
    private readonly Dictionary<DrawCall, int> _heldAt = new();
    private readonly List<Rectangle> _moving = new();
    private readonly List<Rectangle> _patches = new();
    private readonly List<Rectangle> _layerChanges = new();
    private readonly List<Rectangle> _movedLastFrame = new();
    private readonly List<Rectangle> _changed = new();
    private Dictionary<DrawCall, int> _ages = new();
    private Dictionary<DrawCall, int> _nextAges = new();
    private bool[] _inLayer = [];
    private bool[] _found = [];
    private int[] _age = [];
    private RenderTarget2D? _target;
    private Color _heldClear;
    private bool _wholeNext = true;

    /// <summary>How many calls the layer holds now.</summary>
    public int HeldCount => _held.Count;

    /// <summary>Whether the back buffer still holds the last frame when the next is drawn; the presenter says so.</summary>
    public bool KeepsBackBuffer { get; set; }

    /// <summary>The areas of the window the last frame drew anew; the whole window unless
    /// <see cref="KeepsBackBuffer"/>.</summary>
    public IReadOnlyList<Rectangle> Changed => _changed;

    /// <summary>The window the last frame was drawn for.</summary>
    public Rectangle Window { get; private set; }

    /// <summary>Has the next frame drawn whole, as after a swap or when the window lost its picture.</summary>
    public void DrawWholeNext() => _wholeNext = true;

    /// <summary>Draws <paramref name="calls"/>, in order, over <paramref name="clear"/> into the window's back buffer.</summary>
    public void Draw(List<DrawCall> calls, Color clear, Rectangle window, DrawCallBatch batch)
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(calls);
        if (_inLayer.Length < span.Length)
        {
            _inLayer = new bool[span.Length * 2];
            _age = new int[span.Length * 2];
        }
        Age(span);
        Window = window;
        _layerChanges.Clear();
        bool whole = _wholeNext || !KeepsBackBuffer;
        long area = (long)window.Width * window.Height;
        bool fits = _target is { } target && target.Width == window.Width && target.Height == window.Height;
        if (!fits || clear != _heldClear || Renew(span) * WindowShareOfPatches > area)
        {
            for (int i = 0; i < span.Length; i++)
                _inLayer[i] = _age[i] >= FramesBeforeStill;
            Hold(span);
            _heldClear = clear;
            if (_held.Count > 0)
                PaintWhole(window, batch);
            whole = true;
        }
        else if (_patches.Count > 0)
        {
            _layerChanges.AddRange(_patches);
            Hold(span);
            PaintPatches(window, batch);
        }
        if (_held.Count == 0 || FindPatches(span) * WindowShareOfPatches > area)
        {
            device.Clear(clear);
            foreach (ref readonly var call in span)
                batch.Draw(call);
            batch.End();
            // The next frame's layer may hold calls this one drew in the back buffer outside any moving area.
            NoteChanged(window, span, whole: true);
            _wholeNext = true;
            return;
        }
        NoteChanged(window, span, whole);
        _wholeNext = false;
        Copy(batch.SpriteBatch);
        for (int i = 0; i < span.Length; i++)
            if (!_inLayer[i])
                batch.Draw(span[i]);
        foreach (var patch in _patches)
            DrawPatch(span, _heldClear, patch, batch);
        batch.End();
    }

    public void Dispose()
    {
        _target?.Dispose();
        _target = null;
        _held.Clear();
    }

    // The window's areas this frame draws: where moving calls were last frame and are now, and where the layer
    // changed; or the whole window. Keeps this frame's moving areas for the next.
    private void NoteChanged(Rectangle window, ReadOnlySpan<DrawCall> calls, bool whole)
    {
        _changed.Clear();
        if (whole)
            _changed.Add(window);
        else
        {
            foreach (var moved in _movedLastFrame)
                Join(_changed, Rectangle.Intersect(moved, window));
            for (int i = 0; i < calls.Length; i++)
                if (!_inLayer[i])
                    Join(_changed, Rectangle.Intersect(calls[i].Bounds, window));
            foreach (var change in _layerChanges)
                Join(_changed, Rectangle.Intersect(change, window));
        }
        _movedLastFrame.Clear();
        for (int i = 0; i < calls.Length; i++)
            if (!_inLayer[i])
                _movedLastFrame.Add(calls[i].Bounds);
    }

    // How many frames in a row each call has been drawn alike, counting this one as the first.
    private void Age(ReadOnlySpan<DrawCall> calls)
    {
        _nextAges.Clear();
        for (int i = 0; i < calls.Length; i++)
        {
            _age[i] = _ages.TryGetValue(calls[i], out int age) ? age + 1 : 1;
            _nextAges[calls[i]] = _age[i];
        }
        (_ages, _nextAges) = (_nextAges, _ages);
    }

    // Marks the calls the layer will hold this frame, the ones it holds already in their order and the ones still long
    // enough to join, and gathers as patches where the layer changes: where the calls that leave it were and where the
    // ones that join it are. Returns the patches' area.
    private long Renew(ReadOnlySpan<DrawCall> calls)
    {
        _patches.Clear();
        if (_found.Length < _held.Count)
            _found = new bool[_held.Count * 2];
        Array.Clear(_found, 0, _held.Count);
        int last = -1;
        for (int i = 0; i < calls.Length; i++)
        {
            bool kept = _heldAt.TryGetValue(calls[i], out int at) && at > last && !_found[at];
            if (kept)
            {
                last = at;
                _found[at] = true;
            }
            _inLayer[i] = kept || _age[i] >= FramesBeforeStill;
            if (_inLayer[i] && !kept)
                Join(_patches, calls[i].Bounds);
        }
        for (int at = 0; at < _held.Count; at++)
            if (!_found[at])
                Join(_patches, _held[at].Bounds);
        return PatchArea();
    }

    private void Hold(ReadOnlySpan<DrawCall> calls)
    {
        _held.Clear();
        _heldAt.Clear();
        for (int i = 0; i < calls.Length; i++)
        {
            if (!_inLayer[i])
                continue;
            _heldAt.TryAdd(calls[i], _held.Count);
            _held.Add(calls[i]);
        }
    }

    // The patches where a call of the layer covers a moving call drawn before it, joined where they touch; returns
    // their area.
    private long FindPatches(ReadOnlySpan<DrawCall> calls)
    {
        _moving.Clear();
        _patches.Clear();
        for (int i = 0; i < calls.Length; i++)
        {
            var bounds = calls[i].Bounds;
            if (!_inLayer[i])
                _moving.Add(bounds);
            else
                foreach (var moving in _moving)
                    if (moving.Intersects(bounds))
                        Join(_patches, Rectangle.Intersect(moving, bounds));
        }
        return PatchArea();
    }

    private long PatchArea()
    {
        long area = 0;
        foreach (var patch in _patches)
            area += (long)patch.Width * patch.Height;
        return area;
    }

    private static void Join(List<Rectangle> patches, Rectangle patch)
    {
        if (patch.IsEmpty)
            return;
        for (int i = 0; i < patches.Count; i++)
        {
            if (!patches[i].Intersects(patch) && !patches[i].Contains(patch))
                continue;
            var joined = Rectangle.Union(patches[i], patch);
            patches.RemoveAt(i);
            Join(patches, joined);
            return;
        }
        patches.Add(patch);
    }

    // Draws the patch from the clear colour up: every call over it in order, cut to it.
    private void DrawPatch(ReadOnlySpan<DrawCall> calls, Color clear, Rectangle patch, DrawCallBatch batch)
    {
        batch.Draw(DrawCall.Sprite(white, new Vector2(patch.X, patch.Y), null, white.Bounds, clear, 0f, Vector2.Zero,
            new Vector2(patch.Width, patch.Height), patch, texelExact: true));
        for (int i = 0; i < calls.Length; i++)
        {
            if (!calls[i].Bounds.Intersects(patch))
                continue;
            var cut = Rectangle.Intersect(calls[i].Scissor ?? patch, patch);
            if (!cut.IsEmpty)
                batch.Draw(calls[i] with { Scissor = cut });
        }
    }

    private void PaintPatches(Rectangle window, DrawCallBatch batch)
    {
        var held = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_held);
        device.SetRenderTarget(_target);
        foreach (var patch in _patches)
            DrawPatch(held, _heldClear, patch, batch);
        batch.End();
        device.SetRenderTarget(null);
        device.Viewport = new Viewport(window);
    }

    private void PaintWhole(Rectangle window, DrawCallBatch batch)
    {
        if (_target == null || _target.Width != window.Width || _target.Height != window.Height)
        {
            _target?.Dispose();
            _target = new RenderTarget2D(device, window.Width, window.Height, false, SurfaceFormat.Color,
                DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        }
        device.SetRenderTarget(_target);
        device.Clear(_heldClear);
        foreach (var call in _held)
            batch.Draw(call);
        batch.End();
        device.SetRenderTarget(null);
        device.Viewport = new Viewport(window);
    }

    // Opaque and unfiltered: every window pixel of the changed areas takes its texel as it is, and nothing is blended.
    private void Copy(SpriteBatch batch)
    {
        batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None,
            RasterizerState.CullNone);
        foreach (var area in _changed)
            batch.Draw(_target, area, area, Color.White);
        batch.End();
    }
}
