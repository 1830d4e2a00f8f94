namespace OrchardRush.Autoplay;

/// <summary>One press-drag-release of the pointer through world points, a few frames per point as a hand would.</summary>
public sealed class Gesture
{
    private const int FramesPerPoint = 2;

    private readonly IReadOnlyList<Vector2> _points;
    private int _frame;

    public Gesture(IReadOnlyList<Vector2> points)
    {
        if (points.Count == 0)
            throw new ArgumentException("A gesture needs a point.", nameof(points));
        _points = points;
    }

    /// <summary>A tap: press and release on one point.</summary>
    public static Gesture Tap(Vector2 point) => new([point]);

    public bool Finished => _frame > _points.Count * FramesPerPoint;

    /// <summary>The pointer for the next frame: pressed on the first point, held along the rest, released on the last.</summary>
    public (bool Down, bool Held, bool Up, Vector2 Point) Next()
    {
        int step = _frame++;
        int index = Math.Min(step / FramesPerPoint, _points.Count - 1);
        bool up = step == _points.Count * FramesPerPoint;
        return (step == 0, !up, up, _points[index]);
    }
}
