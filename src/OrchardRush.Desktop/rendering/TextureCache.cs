namespace OrchardRush.Desktop;

/// <summary>GPU copies of engine textures, uploaded once by <see cref="EngineTexture.Id"/> and released when a texture
/// has not been drawn for a while, so textures the game dropped do not stay on the GPU; past a budget, the ones drawn
/// longest ago go at the end of the frame, since a window dragged through many sizes brings a new backdrop and new art
/// for each. Under software OpenGL textures are the process's own memory.</summary>
/// <remarks>The budget follows what a screen needs: a few times what the last frame drew (another scene's backdrop, a
/// panel not showing now), and never less than <see cref="LeastBudgetBytes"/>.</remarks>
internal sealed class TextureCache(GraphicsDevice device) : IDisposable
{
    public const int UnusedFramesBeforeRelease = 600;
    public const long LeastBudgetBytes = 48L * 1024 * 1024;
    public const int HeadroomFactor = 3;
    private const int FramesBetweenSweeps = 60;

    private readonly Dictionary<int, Entry> _entries = new();
    private readonly List<int> _released = new();
    private long _frame;
    private long _bytes;
    private long _drawnBytes;
    private long _budget = LeastBudgetBytes;

    private sealed class Entry(Texture2D gpu, long bytes)
    {
        public Texture2D Gpu { get; } = gpu;

        public long Bytes { get; } = bytes;

        public long LastUsed { get; set; }
    }

    /// <summary>How many textures are on the GPU now.</summary>
    public int Count => _entries.Count;

    public Texture2D Get(EngineTexture texture)
    {
        var entry = Uploaded(texture);
        if (entry.LastUsed != _frame)
            _drawnBytes += entry.Bytes;
        entry.LastUsed = _frame;
        return entry.Gpu;
    }

    /// <summary>Puts <paramref name="texture"/> on the GPU ahead of the frame that first draws it, without counting it as
    /// drawn; false when it was there already.</summary>
    public bool Upload(EngineTexture texture)
    {
        int count = _entries.Count;
        Uploaded(texture);
        return _entries.Count > count;
    }

    private Entry Uploaded(EngineTexture texture)
    {
        if (!_entries.TryGetValue(texture.Id, out var entry))
        {
            var gpu = new Texture2D(device, texture.Width, texture.Height, false, SurfaceFormat.Color) { Name = texture.Name };
            gpu.SetData(texture.Pixels);
            entry = new Entry(gpu, texture.Pixels.LongLength);
            _entries.Add(texture.Id, entry);
            _bytes += entry.Bytes;
            entry.LastUsed = _frame - 1;
        }
        return entry;
    }

    /// <summary>Ends a frame: past the budget the textures drawn longest ago go, and now and then what has gone unused.</summary>
    public void EndFrame()
    {
        _budget = Math.Max(LeastBudgetBytes, _drawnBytes * HeadroomFactor);
        _drawnBytes = 0;
        if (_bytes > _budget)
            ReleaseOldest();
        if (++_frame % FramesBetweenSweeps != 0)
            return;
        foreach (var (id, entry) in _entries)
            if (_frame - entry.LastUsed > UnusedFramesBeforeRelease)
                _released.Add(id);
        ReleaseMarked();
    }

    /// <summary>Releases every texture the last frame did not draw, for a window that has settled on a new size after
    /// many: what the sizes it passed through brought is of no more use.</summary>
    public void ReleaseUndrawn()
    {
        foreach (var (id, entry) in _entries)
            if (entry.LastUsed < _frame - 1)
                _released.Add(id);
        ReleaseMarked();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            entry.Gpu.Dispose();
        _entries.Clear();
        _bytes = 0;
    }

    // Never one this frame has drawn.
    private void ReleaseOldest()
    {
        long over = _bytes - _budget;
        foreach (var (id, entry) in _entries.Where(e => e.Value.LastUsed < _frame).OrderBy(e => e.Value.LastUsed))
        {
            if (over <= 0)
                break;
            _released.Add(id);
            over -= entry.Bytes;
        }
        ReleaseMarked();
    }

    private void ReleaseMarked()
    {
        foreach (int id in _released)
        {
            var entry = _entries[id];
            entry.Gpu.Dispose();
            _bytes -= entry.Bytes;
            _entries.Remove(id);
        }
        _released.Clear();
    }
}
