using System.Reflection;
using OrchardRush.Art;
using SkiaSharp;

namespace OrchardRush.Game.Tests;

/// <summary>Draws what the last frame drew, sprites and text meshes back to front, into a bitmap of the screen's
/// size, as the desktop host would (GUI commands left out).</summary>
internal static class SceneSnapshot
{
    private const float ProbeSize = 100f;

    // The headless renderer keeps no frame; the runtime's draw list is in drawing order once a frame has run.
    private static readonly PropertyInfo s_drawables =
        typeof(GameRuntime).GetProperty("Drawables", BindingFlags.Instance | BindingFlags.NonPublic)
        ?? throw new InvalidOperationException("The runtime has no draw list.");

    /// <summary>The frame over <paramref name="clear"/>, or over the camera's colour when none is given.</summary>
    public static SKBitmap Render(HeadlessGame game, SKColor? clear = null)
    {
        var runtime = game.Runtime;
        var camera = Camera.Main ?? throw new InvalidOperationException("The scene has no camera.");
        var size = runtime.Backends.Renderer.ScreenSize;
        var bitmap = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        var background = camera.BackgroundColor;
        canvas.Clear(clear ?? new SKColor(Byte(background.R), Byte(background.G), Byte(background.B)));
        var screen = ScreenFromWorld(camera, size);
        var images = new Dictionary<Texture, SKImage>();
        foreach (var drawable in (List<Behaviour>)s_drawables.GetValue(runtime)!)
        {
            if (drawable is SpriteRenderer { IsActiveAndEnabled: true, Sprite: { } sprite } renderer)
                DrawSprite(canvas, screen, renderer, sprite, images);
            else if (drawable is TextMesh { IsActiveAndEnabled: true, Text.Length: > 0 } text)
                DrawText(canvas, screen, text);
        }
        foreach (var image in images.Values)
            image.Dispose();
        return bitmap;
    }

    /// <summary>Writes the frame as a PNG file.</summary>
    public static void Save(HeadlessGame game, string path)
    {
        using var bitmap = Render(game);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        png.SaveTo(file);
    }

    private static SKMatrix ScreenFromWorld(Camera camera, ScreenSize size)
    {
        float pixelsPerUnit = 1f / camera.UnitsPerPixel;
        var centre = camera.Transform.Position;
        return new SKMatrix(pixelsPerUnit, 0f, size.Width / 2f - centre.X * pixelsPerUnit,
            0f, -pixelsPerUnit, size.Height / 2f + centre.Y * pixelsPerUnit, 0f, 0f, 1f);
    }

    private static void DrawSprite(SKCanvas canvas, SKMatrix screen, SpriteRenderer renderer, Sprite sprite,
        Dictionary<Texture, SKImage> images)
    {
        var rect = sprite.Rect;
        float ppu = sprite.PixelsPerUnit;
        // Texture pixels (down from the rectangle's top left) to local units (up from the pivot).
        var local = new SKMatrix(1f / ppu, 0f, -sprite.Pivot.X * rect.Width / ppu,
            0f, -1f / ppu, (1f - sprite.Pivot.Y) * rect.Height / ppu, 0f, 0f, 1f);
        var m = renderer.Transform.WorldMatrix;
        var world = new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0f, 0f, 1f);
        var texture = sprite.Texture;
        if (!images.TryGetValue(texture, out var image))
            images[texture] = image = SKImage.FromPixelCopy(
                new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Premul), texture.Pixels);
        var tint = renderer.Color;
        using var filter = SKColorFilter.CreateColorMatrix(
        [
            tint.R, 0f, 0f, 0f, 0f,
            0f, tint.G, 0f, 0f, 0f,
            0f, 0f, tint.B, 0f, 0f,
            0f, 0f, 0f, tint.A * renderer.Transform.WorldAlpha, 0f,
        ]);
        using var paint = new SKPaint { ColorFilter = filter };
        canvas.Save();
        if (renderer.Clip is { } clip)
        {
            canvas.SetMatrix(screen);
            canvas.ClipRect(new SKRect(clip.Min.X, clip.Min.Y, clip.Max.X, clip.Max.Y));
        }
        canvas.SetMatrix(screen.PreConcat(world).PreConcat(local));
        canvas.DrawImage(image, new SKRect(rect.Left, rect.Top, rect.Right, rect.Bottom),
            new SKRect(0f, 0f, rect.Width, rect.Height), new SKSamplingOptions(SKFilterMode.Linear), paint);
        canvas.Restore();
    }

    /// <summary>The text's width in world units.</summary>
    public static float WorldWidth(TextMesh text)
    {
        // Measured at a pixel-like size, as fonts do not scale evenly below one unit.
        using var font = Font(text, text.CharacterSize * MathF.Abs(text.Transform.LossyScale.Y) * ProbeSize);
        return font.MeasureText(text.Text) / ProbeSize;
    }

    // The line's middle sits on the object's position, as the desktop host draws it.
    private static void DrawText(SKCanvas canvas, SKMatrix screen, TextMesh text)
    {
        var position = text.Transform.Position;
        var at = screen.MapPoint(position.X, position.Y);
        using var font = Font(text, text.CharacterSize * MathF.Abs(text.Transform.LossyScale.Y) * screen.ScaleX);
        var colour = text.Color;
        using var paint = new SKPaint
        {
            Color = new SKColor(Byte(colour.R), Byte(colour.G), Byte(colour.B), Byte(colour.A * text.Transform.WorldAlpha)),
            IsAntialias = true,
        };
        var metrics = font.Metrics;
        float baseline = at.Y - (metrics.Descent - metrics.Ascent) / 2f - metrics.Ascent;
        var align = text.Anchor switch
        {
            TextAnchor.MiddleLeft => SKTextAlign.Left,
            TextAnchor.MiddleRight => SKTextAlign.Right,
            _ => SKTextAlign.Center,
        };
        canvas.DrawText(text.Text, at.X, baseline, align, font, paint);
    }

    // The host's font sizes are line heights (ascent to descent), not em sizes.
    private static SKFont Font(TextMesh text, float lineHeight)
    {
        var face = text.Bold ? GameFonts.Bold : GameFonts.Regular;
        using var probe = new SKFont(face, ProbeSize);
        float linesPerEm = (probe.Metrics.Descent - probe.Metrics.Ascent) / ProbeSize;
        return new SKFont(face, lineHeight / linesPerEm) { Edging = SKFontEdging.Antialias, Subpixel = true };
    }

    private static byte Byte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}
