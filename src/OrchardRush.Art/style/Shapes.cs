/*
 * Builds paths that the caller owns and disposes. The simple shapes go through Build, which lends
 * out a builder kept per thread and detaches the finished path from it. Rounded, Outline, Union
 * and Transformed derive a new path from existing ones. Rounded disposes its input, while the
 * other three leave theirs to the caller.
 */
using SkiaSharp;

namespace OrchardRush.Art;

/// <summary>Path builders for the shapes the painters share.</summary>
internal static class Shapes
{
    // Reused per thread for the same reason as Ink's paint: creating SkiaSharp objects takes a global lock.
    [ThreadStatic]
    private static SKPathBuilder? s_builder;

    /// <summary>
    /// The callback must only add geometry and not keep the builder, which the thread's next build
    /// uses again.
    /// </summary>
    public static SKPath Build(Action<SKPathBuilder> build)
    {
        // Taken while in use, so a build nested in another gets a builder of its own.
        var builder = s_builder ?? new SKPathBuilder();
        s_builder = null;
        try
        {
            // Clears whatever a callback that threw left behind, since the builder is put back
            // even then.
            builder.Reset();
            build(builder);
            return builder.Detach();
        }
        finally
        {
            // After a nested build this replaces the inner builder with the outer one, so one is
            // kept per thread.
            s_builder = builder;
        }
    }

    public static SKPath Circle(float cx, float cy, float r) =>
        Build(b => b.AddCircle(cx, cy, r, SKPathDirection.Clockwise));

    public static SKPath Oval(float cx, float cy, float rx, float ry) =>
        Build(b => b.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), SKPathDirection.Clockwise));

    public static SKPath Rect(SKRect rect) => Build(b => b.AddRect(rect, SKPathDirection.Clockwise));

    public static SKPath RoundRect(SKRect rect, float radius) =>
        Build(b => b.AddRoundRect(rect, radius, radius, SKPathDirection.Clockwise));

    public static SKPath RoundRect(float cx, float cy, float width, float height, float radius) =>
        RoundRect(Centered(cx, cy, width, height), radius);

    /// <summary>
    /// Half the shorter side as radius makes the ends full semicircles: 0.96 by 0.3 gets 0.15.
    /// </summary>
    public static SKPath Capsule(float cx, float cy, float width, float height) =>
        RoundRect(cx, cy, width, height, MathF.Min(width, height) / 2f);

    public static SKRect Centered(float cx, float cy, float width, float height) =>
        new(cx - width / 2f, cy - height / 2f, cx + width / 2f, cy + height / 2f);

    /// <summary>
    /// The flag closes the outline, so the first point need not be repeated at the end.
    /// </summary>
    public static SKPath Polygon(params SKPoint[] points) => Build(b => b.AddPoly(points, true));

    /// <summary>A star pointing up; <paramref name="corner"/> rounds its tips.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float corner = 0f)
    {
        var vertices = new SKPoint[points * 2];
        for (int i = 0; i < vertices.Length; i++)
        {
            // Starts at -90 degrees, which is up because canvas y grows downwards. Five points
            // make ten vertices 36 degrees apart: a tip at -90, a notch at -54, the next tip at
            // -18.
            float angle = -MathF.PI / 2f + i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            vertices[i] = new SKPoint(cx + r * MathF.Cos(angle), cy + r * MathF.Sin(angle));
        }
        var star = Polygon(vertices);
        return corner > 0f ? Rounded(star, corner) : star;
    }

    /// <summary>
    /// Consumes the path it is given, so Star can pass its polygon on without disposing it; callers
    /// must go on with the returned path only. Corners pointing inwards are rounded as well as the
    /// tips.
    /// </summary>
    public static SKPath Rounded(SKPath path, float radius)
    {
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        using var builder = new SKPathBuilder();
        paint.GetFillPath(path, builder);
        path.Dispose();
        return builder.Detach();
    }

    /// <summary>The outline of a stroke, so it can be filled, shadowed or clipped like any shape.</summary>
    public static SKPath Outline(SKPath path, float width, SKStrokeCap cap = SKStrokeCap.Round)
    {
        using var paint = new SKPaint
        {
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = cap,
            StrokeJoin = SKStrokeJoin.Round,
        };
        using var builder = new SKPathBuilder();
        // Turns the stroke into the area it would cover, leaving the source path unchanged.
        paint.GetFillPath(path, builder);
        return builder.Detach();
    }

    /// <summary>
    /// Merges overlaps into one outline, so stroking the result draws no lines where the parts
    /// crossed.
    /// </summary>
    public static SKPath Union(params SKPath[] paths)
    {
        using var builder = new SKPath.OpBuilder();
        foreach (var path in paths)
            builder.Add(path, SKPathOp.Union);
        var result = new SKPath();
        builder.Resolve(result);
        return result;
    }

    /// <summary>
    /// Writes into a new path because the source may be shared: Lettering passes outlines it keeps
    /// cached.
    /// </summary>
    public static SKPath Transformed(SKPath path, SKMatrix matrix)
    {
        var result = new SKPath();
        path.Transform(in matrix, result);
        return result;
    }

    /// <summary>
    /// An open path without area, so it shows when stroked or passed through Outline, but not when
    /// filled.
    /// </summary>
    public static SKPath Line(float x0, float y0, float x1, float y1) => Build(b =>
    {
        b.MoveTo(x0, y0);
        b.LineTo(x1, y1);
    });
}
