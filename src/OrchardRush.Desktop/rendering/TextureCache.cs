namespace OrchardRush.Desktop;

/// <summary>GPU copies of engine textures, uploaded once by <see cref="EngineTexture.Id"/> and released when a texture
/// has not been drawn for a while, so textures the game dropped do not stay on the GPU; past a budget, the ones drawn
/// longest ago go at once, since a window dragged through many sizes brings a new backdrop for each.</summary>
internal sealed class TextureCache(GraphicsDevice device) : IDisposable
{
    public const int UnusedFramesBeforeRelease = 600;
    public const long BudgetBytes = 256L * 1024 * 1024;
    private const int FramesBetweenSweeps = 60;

    private readonly Dictionary<int, Entry> _entries = new();
    private readonly List<int> _released = new();
    private long _frame;
    private long _bytes;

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
        if (!_entries.TryGetValue(texture.Id, out var entry))
        {
            var gpu = new Texture2D(device, texture.Width, texture.Height, false, SurfaceFormat.Color) { Name = texture.Name };
            gpu.SetData(texture.Pixels);
            entry = new Entry(gpu, texture.Pixels.LongLength) { LastUsed = _frame };
            _entries.Add(texture.Id, entry);
            _bytes += entry.Bytes;
            if (_bytes > BudgetBytes)
                ReleaseOldest();
        }
        entry.LastUsed = _frame;
        return entry.Gpu;
    }

    /// <summary>Ends a frame, now and then releasing what has gone unused.</summary>
    public void EndFrame()
    {
        if (++_frame % FramesBetweenSweeps != 0)
            return;
        foreach (var (id, entry) in _entries)
            if (_frame - entry.LastUsed > UnusedFramesBeforeRelease)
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

    // Never one this frame has drawn, which the batch still holds.
    private void ReleaseOldest()
    {
        long over = _bytes - BudgetBytes;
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
