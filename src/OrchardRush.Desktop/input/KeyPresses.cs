using OrchardRush.Engine;

namespace OrchardRush.Desktop;

/// <summary>The game's key presses since a frame last took one, in the order they came. Each frame takes one, so the
/// game acts on keys in the order they were pressed however many come between two frames: a Tab and then an Enter
/// press the button the Tab went to, and two quick Tabs walk the focus ring two steps.</summary>
internal sealed class KeyPresses
{
    private readonly Queue<Key> _presses = new();

    /// <summary>The key the next frame brings down, if any.</summary>
    public KeySet Next => _presses.TryPeek(out var key) ? KeySet.Of(key) : KeySet.Empty;

    public void Add(Key key) => _presses.Enqueue(key);

    /// <summary>The key that goes down in this frame, leaving the later presses for the frames after.</summary>
    public KeySet Take() => _presses.TryDequeue(out var key) ? KeySet.Of(key) : KeySet.Empty;
}
