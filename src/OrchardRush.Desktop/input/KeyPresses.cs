using OrchardRush.Engine;

namespace OrchardRush.Desktop;

/// <summary>The game's key presses since a frame last took them, in the order they came. A frame takes the first press
/// of every key; a key pressed again before that frame goes down again in the next, so two quick Tabs walk the focus
/// ring two steps however slow the frame.</summary>
internal sealed class KeyPresses
{
    private readonly List<Key> _presses = new();

    /// <summary>The keys the next frame brings down.</summary>
    public KeySet Next
    {
        get
        {
            var next = KeySet.Empty;
            foreach (var key in _presses)
                next = next.With(key);
            return next;
        }
    }

    public void Add(Key key) => _presses.Add(key);

    /// <summary>The keys that go down in this frame, leaving every further press of them for the frames after.</summary>
    public KeySet Take()
    {
        var taken = KeySet.Empty;
        for (int i = 0; i < _presses.Count; i++)
        {
            if (taken.Contains(_presses[i]))
                continue;
            taken = taken.With(_presses[i]);
            _presses.RemoveAt(i--);
        }
        return taken;
    }
}
