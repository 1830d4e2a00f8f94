namespace OrchardRush.Autoplay;

/// <summary>One press-drag-release of the pointer through world points, a few frames per point as a hand would, and
/// a chain's fruits at a fast hand's pace.</summary>
public sealed class Gesture
{
    private const int FramesPerPoint = 2;
    // A fast hand links a fruit about every eighth of a second, in game time. Quicker, a chain's notes pile up
    // within a fraction of a second and the mix has to be held down under them.
    private const double LinkSeconds = 0.11;
    // Game time summed frame by frame misses a whole step by a rounding error.
    private const double Tolerance = 1e-6;

    private readonly IReadOnlyList<Vector2> _points;
    private readonly double _secondsPerPoint;
    private bool _started;
    private int _point;
    private int _framesOnPoint;
    private double _secondsOnPoint;

    private Gesture(IReadOnlyList<Vector2> points, double secondsPerPoint)
    {
        if (points.Count == 0)
            throw new ArgumentException("A gesture needs a point.", nameof(points));
        _points = points;
        _secondsPerPoint = secondsPerPoint;
    }

    /// <summary>A tap: press and release on one point.</summary>
    public static Gesture Tap(Vector2 point) => new([point], 0);

    /// <summary>A drag along a chain's fruits, each held as long as a fast hand would.</summary>
    public static Gesture Link(IReadOnlyList<Vector2> fruits) => new(fruits, LinkSeconds);

    public bool Finished { get; private set; }

    /// <summary>The pointer for the next frame, <paramref name="deltaTime"/> game seconds after the last: pressed on
    /// the first point, held along the rest, released on the last.</summary>
    public (bool Down, bool Held, bool Up, Vector2 Point) Next(double deltaTime)
    {
        bool down = !_started;
        if (_started)
        {
            _framesOnPoint++;
            _secondsOnPoint += deltaTime;
        }
        _started = true;
        if (_framesOnPoint >= FramesPerPoint && _secondsOnPoint >= _secondsPerPoint - Tolerance)
            (_point, _framesOnPoint, _secondsOnPoint) = (_point + 1, 0, 0);
        bool up = _point == _points.Count;
        Finished = up;
        return (down, !up, up, _points[Math.Min(_point, _points.Count - 1)]);
    }
}
