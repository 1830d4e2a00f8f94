namespace OrchardRush.Engine;

/// <summary>A set of <see cref="Key"/>s, kept as bits so a frame's keys cost no allocation.</summary>
public readonly record struct KeySet
{
    private readonly UInt128 _bits;

    private KeySet(UInt128 bits) => _bits = bits;

    /// <summary>No keys.</summary>
    public static KeySet Empty => default;

    /// <summary>True when the set holds no key.</summary>
    public bool IsEmpty => _bits == UInt128.Zero;

    /// <summary>The given keys.</summary>
    public static KeySet Of(params ReadOnlySpan<Key> keys)
    {
        var set = Empty;
        foreach (var key in keys)
            set = set.With(key);
        return set;
    }

    /// <summary>True when <paramref name="key"/> is in the set.</summary>
    public bool Contains(Key key) => key != Key.None && (_bits & Bit(key)) != UInt128.Zero;

    /// <summary>This set with <paramref name="key"/> added.</summary>
    public KeySet With(Key key) => key == Key.None ? this : new KeySet(_bits | Bit(key));

    /// <summary>This set with <paramref name="key"/> taken out.</summary>
    public KeySet Without(Key key) => new(_bits & ~Bit(key));

    /// <summary>The keys of both sets.</summary>
    public KeySet Union(KeySet other) => new(_bits | other._bits);

    /// <summary>The keys in both sets.</summary>
    public KeySet Intersect(KeySet other) => new(_bits & other._bits);

    private static UInt128 Bit(Key key) => UInt128.One << (int)key;
}
