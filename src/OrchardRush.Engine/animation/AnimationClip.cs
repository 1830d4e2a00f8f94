namespace OrchardRush.Engine;

/// <summary>Immutable clip data: keyed scale, offset, rotation and alpha of an object, with timed events.</summary>
/// <remarks>Playback state lives in <see cref="Animation"/>, so one clip serves any number of objects.</remarks>
public sealed class AnimationClip
{
    /// <summary>A clip of <paramref name="length"/> seconds; curves left null keep their neutral value.</summary>
    public AnimationClip(string name, float length, bool loop = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        Name = name;
        Length = length;
        Loop = loop;
    }

    /// <summary>The clip's name, by which it is played.</summary>
    public string Name { get; }

    /// <summary>The length in seconds.</summary>
    public float Length { get; }

    /// <summary>Whether playback starts again at the end.</summary>
    public bool Loop { get; }

    /// <summary>Multiplier of the x scale (neutral 1).</summary>
    public AnimationCurve? ScaleX { get; init; }

    /// <summary>Multiplier of the y scale (neutral 1).</summary>
    public AnimationCurve? ScaleY { get; init; }

    /// <summary>Offset along local x (neutral 0).</summary>
    public AnimationCurve? OffsetX { get; init; }

    /// <summary>Offset along local y (neutral 0).</summary>
    public AnimationCurve? OffsetY { get; init; }

    /// <summary>Added rotation in degrees (neutral 0).</summary>
    public AnimationCurve? Rotation { get; init; }

    /// <summary>Multiplier of the alpha of the object and its children (neutral 1).</summary>
    public AnimationCurve? Alpha { get; init; }

    /// <summary>Calls made when playback passes their times, kept in time order so one long step fires them in order.</summary>
    public IReadOnlyList<AnimationEvent> Events { get; init => field = [.. value.OrderBy(e => e.Time)]; } = [];

    /// <summary>Sets a uniform scale curve on both axes.</summary>
    public AnimationCurve? Scale
    {
        init
        {
            ScaleX = value;
            ScaleY = value;
        }
    }
}
