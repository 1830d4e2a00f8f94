/*
 * Tests that a sprite renderer gives back the clip rectangle it was set to, whichever other
 * renderers share an equal one, and null once cleared or if never set.
 */
using System.Numerics;

namespace OrchardRush.Engine.Tests;

public class SpriteRendererTests
{
    private static readonly ClipRect s_board = new(new Vector2(-2f, -3f), new Vector2(2f, 1.5f));
    /// <summary>
    /// Given as centre and size, so the lower corner lies at minus half the size: (-2, -2.5).
    /// </summary>
    private static readonly ClipRect s_panel = ClipRect.Around(Vector2.Zero, new Vector2(4f, 5f));

    // The runtime keeps each distinct rectangle once; every renderer still reads back the one it was given.
    [Fact]
    public void EachRendererKeepsTheClipItWasGivenUntilItIsCleared()
    {
        SpriteRenderer first = null!, second = null!, third = null!, plain = null!;
        TestWorld.Boot(("A", () =>
        {
            first = new SceneObject("first").AddComponent<SpriteRenderer>();
            second = new SceneObject("second").AddComponent<SpriteRenderer>();
            third = new SceneObject("third").AddComponent<SpriteRenderer>();
            plain = new SceneObject("plain").AddComponent<SpriteRenderer>();
        }
        ));
        first.Clip = s_board;
        second.Clip = s_panel;
        third.Clip = s_board;
        Assert.Equal((s_board, s_panel, s_board, (ClipRect?)null), (first.Clip, second.Clip, third.Clip, plain.Clip));
        // The first and third renderers hold equal rectangles, so clearing one must leave the
        // other's in place.
        first.Clip = null;
        Assert.Null(first.Clip);
        Assert.Equal(s_board, third.Clip);
        Assert.Equal(new Vector2(-2f, -2.5f), s_panel.Min);
    }
}
