/*
 * Paints a level tile around the canvas origin as a raised slab. Body draws the shadow, the base
 * and the face, then returns how far the face was lifted. The canvas is restored by then, so
 * Unlocked and Locked apply that lift themselves to what they draw on top. A changed lift
 * therefore carries the star plate and the padlock with it.
 */
using SkiaSharp;

namespace OrchardRush.Art;

/// <summary>Level tiles for the map: an open one with a plate for its stars, and a locked stone one.</summary>
internal static class TilePainter
{
    public const float Width = 1.1f;
    public const float Height = 1.25f;
    private const float FaceWidth = 1.0f;
    private const float FaceHeight = 1.06f;
    private const float Depth = 0.07f;
    private const float Corner = 0.2f;
    /// <summary>
    /// The hovered face tops out at -0.55 - 0.047 - 0.015 = -0.612, edge line included, which stays
    /// inside half of Height, 0.625.
    /// </summary>
    private const float HoverRaise = 0.012f;

    private static readonly ButtonColors s_open = new(new(0xFF, 0xF6, 0xD2), new(0xFF, 0xD8, 0x78), new(0xE8, 0x9A, 0x32), new(0x9A, 0x56, 0x16));
    private static readonly ButtonColors s_locked = new(new(0xE4, 0xDE, 0xD6), new(0xB8, 0xB0, 0xA6), new(0x8C, 0x84, 0x7A), new(0x5E, 0x56, 0x4E));

    /// <summary>An open tile; under the pointer it is lit and its face stands a little higher.</summary>
    public static void Unlocked(SKCanvas canvas, ButtonPose pose)
    {
        bool raised = pose == ButtonPose.Hover;
        float lift = Body(canvas, raised ? s_open.Lit() : s_open, raised ? HoverRaise : 0f);
        // The layout's Y is negated because canvas y grows downwards; subtracting the lift keeps
        // the plate on the face.
        using var plate = Shapes.RoundRect(ArtLayout.TileStars.X, -ArtLayout.TileStars.Y - lift, 0.96f, 0.3f, 0.15f);
        Ink.Fill(canvas, plate, new SKColor(0xC8, 0x72, 0x20, 0x30));
        Ink.InnerShadow(canvas, plate, new SKColor(0x9A, 0x50, 0x10, 0x80), 0.015f, 0f, 0.02f);
        Ink.Stroke(canvas, plate, SKColors.White.WithAlpha(160), 0.012f);
    }

    public static void Locked(SKCanvas canvas)
    {
        float lift = Body(canvas, s_locked, 0f);
        canvas.Save();
        canvas.Translate(0f, -lift);
        using var lockShape = Icons.Padlock(0.62f);
        // A copy 0.025 lower goes down first, so the gold padlock covers all but its lower rim.
        canvas.Save();
        canvas.Translate(0f, 0.025f);
        Ink.Fill(canvas, lockShape, s_locked.Edge.WithAlpha(130));
        canvas.Restore();
        var b = lockShape.Bounds;
        Ink.Fill(canvas, lockShape, Ink.Vertical(b.Top, b.Bottom, Palette.GoldLight, Palette.GoldDark));
        Ink.Stroke(canvas, lockShape, new SKColor(0x8A, 0x50, 0x06), 0.025f);
        using var keyhole = Shapes.Build(bld =>
        {
            // The circle ends at y 0.13 and the slot starts at 0.09; winding both the same way
            // keeps the overlap filled.
            bld.AddCircle(0f, 0.08f, 0.05f, SKPathDirection.Clockwise);
            bld.AddRect(new SKRect(-0.022f, 0.09f, 0.022f, 0.19f), SKPathDirection.Clockwise);
        });
        Ink.Fill(canvas, keyhole, new SKColor(0x6A, 0x3A, 0x06));
        canvas.Restore();
    }

    /// <summary>
    /// Base and face share one path, moved down by 0.035 and up by 0.035 plus the raise, so
    /// hovering lifts the face while the base stays put.
    /// </summary>
    private static float Body(SKCanvas canvas, ButtonColors colors, float raise)
    {
        float drop = Depth / 2f, lift = drop + raise;
        using var face = Shapes.RoundRect(0f, -0.02f, FaceWidth, FaceHeight, Corner);
        var b = face.Bounds;
        Ink.Soft(canvas, face, Palette.Shadow, 0.012f, 0f, Depth + 0.005f);
        canvas.Save();
        canvas.Translate(0f, drop);
        Ink.Fill(canvas, face, Ink.Vertical(b.Top, b.Bottom, colors.Mid, colors.Dark));
        Ink.Stroke(canvas, face, colors.Edge, 0.03f);
        canvas.Restore();
        canvas.Save();
        canvas.Translate(0f, -lift);
        Ink.Fill(canvas, face, Ink.Vertical(b.Top, b.Bottom, colors.Light, colors.Mid));
        // A negative dy darkens the lower rim; the positive one below lights the upper rim.
        Ink.InnerShadow(canvas, face, colors.Dark.WithAlpha(150), 0.03f, 0f, -0.04f);
        Ink.InnerShadow(canvas, face, SKColors.White.WithAlpha(170), 0.015f, 0f, 0.025f);
        Ink.Stroke(canvas, face, colors.Edge, 0.03f);
        Ink.Gloss(canvas, face, new SKRect(b.Left + 0.08f, b.Top + 0.03f, b.Right - 0.08f, b.Top + 0.42f), 110);
        canvas.Restore();
        return lift;
    }
}
