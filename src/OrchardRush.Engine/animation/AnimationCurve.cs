namespace OrchardRush.Engine;

/// <summary>Keyframes of one animated value, eased smoothly between keys.</summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] _keys;

    /// <summary>A curve through <paramref name="keys"/>, which must be in time order.</summary>
    public AnimationCurve(params Keyframe[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        for (int i = 1; i < keys.Length; i++)
            if (keys[i].Time < keys[i - 1].Time)
                throw new ArgumentException("Keys must be in time order.", nameof(keys));
        _keys = keys;
    }

    /// <summary>The value at <paramref name="time"/>; before the first key the first value, after the last the last.</summary>
    public float Evaluate(float time)
    {
        if (time <= _keys[0].Time)
            return _keys[0].Value;
        for (int i = 1; i < _keys.Length; i++)
        {
            var (a, b) = (_keys[i - 1], _keys[i]);
            if (time > b.Time)
                continue;
            float t = b.Time > a.Time ? (time - a.Time) / (b.Time - a.Time) : 1f;
            t = t * t * (3f - 2f * t);
            return a.Value + (b.Value - a.Value) * t;
        }
        return _keys[^1].Value;
    }

    /// <summary>A curve from (time, value) pairs.</summary>
    public static AnimationCurve Of(params (float Time, float Value)[] keys) =>
        new(Array.ConvertAll(keys, key => new Keyframe(key.Time, key.Value)));
}
