/*
 * Draws paths onto a canvas with a paint that Reused clears and sets up for each call. Soft adds a
 * blur to that paint, InnerShadow clips and then calls Soft, and Gloss clips and then fills with a
 * gradient. The gradient helpers return shaders that the Fill and Stroke overloads dispose after
 * drawing, so each shader serves one call. The paint belongs to the thread, while the blur cache
 * is shared between threads.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace OrchardRush.Art;

/// <summary>One-call fills, strokes, shadows and gradients, so painters read as drawing steps.</summary>
/// <remarks>Every SkiaSharp object made or freed takes a process-wide lock, which starves the painting threads,
/// so the paint is reused per thread and blur filters are shared.</remarks>
internal static class Ink
{
    /// <summary>
    /// Starts null on each thread, as an initializer would run for one thread only; Reused creates
    /// it on demand.
    /// </summary>
    [ThreadStatic]
    private static SKPaint? s_paint;

    /// <summary>
    /// Keyed by the exact sigma and never emptied, so it grows by one filter per distinct value.
    /// The filters must not be disposed by whoever draws with them.
    /// </summary>
    private static readonly ConcurrentDictionary<float, SKMaskFilter> s_blurs = new();

    /// <summary>A fresh paint the caller owns and disposes.</summary>
    public static SKPaint Paint(SKPaintStyle style = SKPaintStyle.Fill) => new() { IsAntialias = true, Style = style };

    public static void Fill(SKCanvas canvas, SKPath path, SKColor color)
    {
        var paint = Reused(SKPaintStyle.Fill);
        paint.Color = color;
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// Takes ownership of the shader: pass a fresh one each time, as it is unusable afterwards.
    /// </summary>
    public static void Fill(SKCanvas canvas, SKPath path, SKShader shader)
    {
        var paint = Reused(SKPaintStyle.Fill);
        paint.Shader = shader;
        canvas.DrawPath(path, paint);
        // The thread's paint outlives this call, so it must let go of the shader before that is
        // disposed.
        paint.Shader = null;
        shader.Dispose();
    }

    /// <summary>
    /// The width is centred on the path, so half of it falls outside the shape.
    /// </summary>
    public static void Stroke(SKCanvas canvas, SKPath path, SKColor color, float width, SKStrokeCap cap = SKStrokeCap.Round)
    {
        var paint = Reused(SKPaintStyle.Stroke, width, cap);
        paint.Color = color;
        canvas.DrawPath(path, paint);
    }

    public static void Stroke(SKCanvas canvas, SKPath path, SKShader shader, float width)
    {
        var paint = Reused(SKPaintStyle.Stroke, width, SKStrokeCap.Round);
        paint.Shader = shader;
        canvas.DrawPath(path, paint);
        paint.Shader = null;
        shader.Dispose();
    }

    /// <summary>A blurred copy of a shape: a drop shadow when offset, a glow when not.</summary>
    public static void Soft(SKCanvas canvas, SKPath path, SKColor color, float sigma, float dx = 0f, float dy = 0f)
    {
        var paint = Reused(SKPaintStyle.Fill);
        paint.Color = color;
        paint.MaskFilter = s_blurs.GetOrAdd(sigma, s => SKMaskFilter.CreateBlur(SKBlurStyle.Normal, s));
        canvas.Save();
        canvas.Translate(dx, dy);
        canvas.DrawPath(path, paint);
        canvas.Restore();
        paint.MaskFilter = null;
    }

    /// <summary>A shadow cast inside a shape by its own rim, for wells and recesses.</summary>
    public static void InnerShadow(SKCanvas canvas, SKPath path, SKColor color, float sigma, float dx, float dy)
    {
        var bounds = path.Bounds;
        // The margin keeps the rectangle's own blurred outer edge from showing inside the shape
        // after the shift. With sigma 0.03 and dy -0.04 it is 0.12 + 0.04 = 0.16.
        bounds.Inflate(sigma * 4f + MathF.Abs(dx) + MathF.Abs(dy), sigma * 4f + MathF.Abs(dx) + MathF.Abs(dy));
        using var outside = Shapes.Build(b =>
        {
            b.AddRect(bounds, SKPathDirection.Clockwise);
            b.AddPath(path, SKPathAddMode.Append);
            // Even-odd turns the path into a hole in the rectangle whichever way it winds.
            b.FillType = SKPathFillType.EvenOdd;
        });
        canvas.Save();
        // The clip is set before Soft translates the canvas, so it stays on the shape while only
        // the shadow moves.
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        Soft(canvas, outside, color, sigma, dx, dy);
        canvas.Restore();
    }

    /// <summary>A white sheen over the top of a shape, fading downwards.</summary>
    public static void Gloss(SKCanvas canvas, SKPath clip, SKRect sheen, byte alpha)
    {
        canvas.Save();
        canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        using var oval = Shapes.Oval(sheen.MidX, sheen.MidY, sheen.Width / 2f, sheen.Height / 2f);
        // The lower end is white at zero alpha, so the sheen thins out without turning grey; an
        // alpha of 110 is 55 halfway down.
        Fill(canvas, oval, Vertical(sheen.Top, sheen.Bottom, SKColors.White.WithAlpha(alpha), SKColors.White.WithAlpha(0)));
        canvas.Restore();
    }

    /// <summary>
    /// Coordinates are in the path's own space. Null positions space the colours evenly, and
    /// clamping continues the end colours beyond the two points.
    /// </summary>
    public static SKShader Linear(float x0, float y0, float x1, float y1, SKColor[] colors, float[]? positions = null) =>
        SKShader.CreateLinearGradient(new SKPoint(x0, y0), new SKPoint(x1, y1), colors, positions, SKShaderTileMode.Clamp);

    public static SKShader Vertical(float top, float bottom, params SKColor[] colors) => Linear(0f, top, 0f, bottom, colors);

    public static SKShader Horizontal(float left, float right, params SKColor[] colors) => Linear(left, 0f, right, 0f, colors);

    public static SKShader Radial(float cx, float cy, float radius, SKColor[] colors, float[]? positions = null) =>
        SKShader.CreateRadialGradient(new SKPoint(cx, cy), radius, colors, positions, SKShaderTileMode.Clamp);

    /// <summary>
    /// The result is valid until the next call on the same thread, so set it up and draw before
    /// calling another helper here.
    /// </summary>
    private static SKPaint Reused(SKPaintStyle style, float strokeWidth = 0f, SKStrokeCap cap = SKStrokeCap.Butt)
    {
        var paint = s_paint ??= new SKPaint();
        // Drops the last draw's colour, shader and filter. The colour becomes opaque black, so a
        // shader draws at its own full alpha.
        paint.Reset();
        paint.IsAntialias = true;
        paint.Style = style;
        paint.StrokeWidth = strokeWidth;
        paint.StrokeCap = cap;
        paint.StrokeJoin = SKStrokeJoin.Round;
        return paint;
    }

    /// <summary>
    /// Gives a at t 0 and b at t 1, alpha included; t must stay within that range or a channel can
    /// leave 0 to 255. Fractions are cut off: 216 towards 255 at 0.22 is 224.58, stored as 224.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
}
