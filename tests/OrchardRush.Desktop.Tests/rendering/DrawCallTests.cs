/*
 * Tests the window pixels a DrawCall reports as its Bounds, and when two calls count as equal. The
 * bounds tests build a call with DrawCall.Sprite from a 40 by 20 source and compare the result
 * with numbers worked out by hand. Sprite's first argument is null throughout, so building a call
 * must not depend on it.
 */
using Microsoft.Xna.Framework;

namespace OrchardRush.Desktop.Tests.Rendering;

public class DrawCallTests
{
    private static readonly Rectangle s_source = new(0, 0, 40, 20);

    [Theory]
    // position, origin, scale, rotation (quarter turns); the window pixels touched, a pixel wider all round
    [InlineData(100f, 50f, 0f, 0f, 1f, 0, 99, 49, 42, 22)]
    // the origin at the centre
    [InlineData(100f, 50f, 20f, 10f, 1f, 0, 79, 39, 42, 22)]
    // twice the size about the centre
    [InlineData(100f, 50f, 20f, 10f, 2f, 0, 59, 29, 82, 42)]
    // a quarter turn about the centre: 20 wide, 40 high
    [InlineData(100f, 50f, 20f, 10f, 1f, 1, 89, 29, 22, 42)]
    public void ASpriteCoversTheQuadTheBatchDraws(float x, float y, float originX, float originY, float scale,
        int quarterTurns, int left, int top, int width, int height)
    {
        // In the quarter-turn row the quad spans 90 to 110 across and 30 to 70 down; one more
        // pixel on each side gives (89, 29, 22, 42).
        var call = DrawCall.Sprite(null!, new Vector2(x, y), s_source, s_source, Microsoft.Xna.Framework.Color.White, quarterTurns * MathF.PI / 2f,
            new Vector2(originX, originY), new Vector2(scale), null, texelExact: false);
        Assert.Equal(new Rectangle(left, top, width, height), call.Bounds);
    }

    [Fact]
    public void OnlyTheInkedPartOfASpriteCounts()
    {
        var inked = new Rectangle(10, 5, 20, 10);
        var call = DrawCall.Sprite(null!, new Vector2(100f, 50f), s_source, inked, Microsoft.Xna.Framework.Color.White, 0f, Vector2.Zero,
            Vector2.One, null, texelExact: false);
        // The ink's offset of (10, 5) moves the quad to (110, 55), and the extra pixel all round
        // turns 20 by 10 into 22 by 12.
        Assert.Equal(new Rectangle(109, 54, 22, 12), call.Bounds);
    }

    [Fact]
    public void ASpriteWithNothingInkedCoversNothing()
    {
        var call = DrawCall.Sprite(null!, new Vector2(100f, 50f), s_source, Rectangle.Empty, Microsoft.Xna.Framework.Color.White, 0f,
            Vector2.Zero, Vector2.One, null, texelExact: false);
        // Only the lack of overlap is checked, so empty bounds may lie at any position.
        Assert.False(call.Bounds.Intersects(new Rectangle(0, 0, 1000, 1000)));
    }

    [Fact]
    public void AClippedSpriteCoversNoMoreThanItsScissorBox()
    {
        var box = new Rectangle(110, 40, 10, 100);
        var call = DrawCall.Sprite(null!, new Vector2(100f, 50f), s_source, s_source, Microsoft.Xna.Framework.Color.White, 0f, Vector2.Zero,
            Vector2.One, box, texelExact: false);
        // The box cuts 99 to 141 across down to exactly 110 to 120, with no extra pixel; the rows
        // 49 to 71 already lie inside it.
        Assert.Equal(new Rectangle(110, 49, 10, 22), call.Bounds);
    }

    [Fact]
    public void CallsThatDrawTheSamePixelsAreEqual()
    {
        DrawCall At(float x) => DrawCall.Sprite(null!, new Vector2(x, 50f), s_source, s_source, Microsoft.Xna.Framework.Color.White, 0f,
            Vector2.Zero, Vector2.One, null, texelExact: false);
        Assert.Equal(At(100f), At(100f));
        // Even a shift of half a pixel must make two calls unequal.
        Assert.NotEqual(At(100f), At(100.5f));
    }
}
