using System.Threading;

namespace OrchardRush.SceneContent;

/// <summary>Values made once on first use and kept for the few keys asked for last; an older one is let go (whoever
/// still draws it keeps it alive). Any thread may ask; a value is made outside the lock, once.</summary>
internal sealed class NewestFew<TKey, TValue>(int capacity) where TKey : notnull
{
    private readonly Lock _lock = new();
    private readonly LinkedList<KeyValuePair<TKey, Lazy<TValue>>> _entries = new();

    /// <summary>How many values are kept.</summary>
    public int Count
    {
        get
        {
            lock (_lock)
                return _entries.Count;
        }
    }

    public TValue Get(TKey key, Func<TKey, TValue> make)
    {
        Lazy<TValue> value;
        lock (_lock)
        {
            var node = _entries.First;
            while (node != null && !EqualityComparer<TKey>.Default.Equals(node.Value.Key, key))
                node = node.Next;
            if (node == null)
                node = new LinkedListNode<KeyValuePair<TKey, Lazy<TValue>>>(new(key, new Lazy<TValue>(() => make(key))));
            else
                _entries.Remove(node);
            _entries.AddFirst(node);
            while (_entries.Count > capacity)
                _entries.RemoveLast();
            value = node.Value.Value;
        }
        return value.Value;
    }

    /// <summary>Lets go of every value whose key fails <paramref name="keep"/>.</summary>
    public void KeepOnly(Func<TKey, bool> keep)
    {
        lock (_lock)
        {
            var node = _entries.First;
            while (node != null)
            {
                var next = node.Next;
                if (!keep(node.Value.Key))
                    _entries.Remove(node);
                node = next;
            }
        }
    }
}
