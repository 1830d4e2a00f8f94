namespace OrchardRush.Desktop;

/// <summary>GPU copies of engine textures, uploaded once by <see cref="EngineTexture.Id"/> and released when a texture
/// has not been drawn for a while, so textures the game dropped do not stay on the GPU.</summary>
internal sealed class TextureCache(GraphicsDevice device) : IDisposable
{
    public const int UnusedFramesBeforeRelease = 600;
    private const int FramesBetweenSweeps = 60;

    private readonly Dictionary<int, Entry> _entries = new();
    private readonly List<int> _released = new();
    private long _frame;

    private sealed class Entry(Texture2D gpu)
    {
        public Texture2D Gpu { get; } = gpu;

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
            entry = new Entry(gpu);
            _entries.Add(texture.Id, entry);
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
        foreach (int id in _released)
        {
            _entries[id].Gpu.Dispose();
            _entries.Remove(id);
        }
        _released.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            entry.Gpu.Dispose();
        _entries.Clear();
    }
}
