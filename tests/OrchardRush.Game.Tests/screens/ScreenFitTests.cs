/*
 * Resizes the headless screen and checks that the backdrop, the camera and the scene art follow
 * the new size. Opened brings a session to a scene, a test sets Renderer.ScreenSize, and the next
 * frame applies it; rendered snapshots and sprite sizes then show the result. Backdrop painting
 * normally finishes within that frame, but with ScreenBackdrop.PaintsAside set it runs on a worker
 * and the old picture must cover the view meanwhile. That switch and the current SceneArt are
 * static, so the tests that change them put them back in a finally block.
 */
using OrchardRush.Art;
using OrchardRush.SceneContent;
using OrchardRush.Screens;
using SkiaSharp;

namespace OrchardRush.Game.Tests;

public class ScreenFitTests
{
    // A 16:9 desktop, a tall phone-like window and the smallest window the desktop allows.
    public static TheoryData<string, int, int> ScenesAndShapes()
    {
        var data = new TheoryData<string, int, int>();
        // Four scenes by three sizes, so twelve cases.
        foreach (var scene in (string[])[SceneNames.Splash, SceneNames.Home, SceneNames.Maps, SceneNames.Play])
            foreach (var (width, height) in new[] { (1270, 1000), (400, 900), (360, 640) })
                data.Add(scene, width, height);
        return data;
    }

    [Theory]
    [MemberData(nameof(ScenesAndShapes))]
    public void AfterAResizeTheBackdropIsPaintedForTheNewShapeAndTheColumnIsWholeInView(string scene, int width, int height)
    {
        using var session = Opened(scene);
        session.Renderer.ScreenSize = new ScreenSize(width, height);
        session.Frames(1);

        var backdrop = session.Game.Find("Background")!;
        var sprite = backdrop.GetComponent<SpriteRenderer>()!.Sprite!;
        // One texel for each screen pixel; with the scale of one checked next, the backdrop is
        // drawn without being stretched.
        Assert.Equal((width, height), (sprite.Texture.Width, sprite.Texture.Height));
        Assert.Equal(Vector3.One, backdrop.Transform.LossyScale);
        var camera = Camera.Main!;
        // OrthographicSize is half the view's height in world units, so twice that divided by the
        // units per pixel must give the screen's height in pixels.
        Assert.Equal(height, 2f * camera.OrthographicSize / camera.UnitsPerPixel, 2);
        Assert.Equal(1f / camera.UnitsPerPixel, sprite.PixelsPerUnit, 3);
        // The column touches the view on one axis and fits inside it on the other.
        float viewWidth = width * camera.UnitsPerPixel, viewHeight = 2f * camera.OrthographicSize;
        // The view must be no smaller than the column on either axis, and the next check wants one
        // axis equal to it. Together they rule out a column that is cut off and one drawn smaller
        // than it could be. The 0.001 allows for float rounding.
        Assert.True(viewWidth >= ScreenFit.ColumnWidth - 1e-3f && viewHeight >= ScreenFit.ColumnHeight - 1e-3f);
        Assert.True(MathF.Abs(viewWidth - ScreenFit.ColumnWidth) < 1e-3f || MathF.Abs(viewHeight - ScreenFit.ColumnHeight) < 1e-3f);
        // Rendered over a transparent ground, so a pixel that nothing covers keeps an alpha below
        // 255 and fails the check.
        using var frame = SceneSnapshot.Render(session.Game, SKColors.Transparent);
        Assert.All(frame.Pixels, pixel => Assert.Equal(255, pixel.Alpha));
    }

    [Theory]
    [InlineData(SceneNames.Home)]
    [InlineData(SceneNames.Play)]
    public void ResizingToAnyShapeAndBackGivesTheSamePictureAsBefore(string scene)
    {
        using var session = Opened(scene);
        // Stops the level's clock, which would otherwise run on during the resizes and change the
        // picture.
        Timer.tick = false;
        using var before = SceneSnapshot.Render(session.Game);
        // The last size has to be the one the session began with, or the two snapshots could not
        // match pixel for pixel.
        foreach (var (width, height) in new[] { (1270, 1000), (400, 900), (360, 640), (540, 960) })
        {
            session.Renderer.ScreenSize = new ScreenSize(width, height);
            session.Frames(1);
        }
        using var after = SceneSnapshot.Render(session.Game);
        Assert.Equal(before.Pixels, after.Pixels);
    }

    // A wide window, a tall one, a drag through three sizes a frame apart.
    [Theory]
    [InlineData(SceneNames.Home, new[] { 1270, 1000 })]
    [InlineData(SceneNames.Play, new[] { 400, 900 })]
    [InlineData(SceneNames.Home, new[] { 1000, 800, 360, 640, 700, 1000 })]
    public void PaintedAsideAResizeKeepsTheOldPictureCoveringTheScreenUntilTheNewSizesOwnIsReady(string scene, int[] sizes)
    {
        // The worker's painting takes wall time; the frames in between are stepped, never slept through.
        const int MostFramesWaited = 1_000_000;
        // Set before the session opens and cleared in the finally block, because it is static and
        // other tests expect the painting to be done within the frame.
        ScreenBackdrop.PaintsAside = true;
        try
        {
            using var session = Opened(scene);
            var renderer = session.Game.Find("Background")!.GetComponent<SpriteRenderer>()!;
            var launched = renderer.Sprite!;
            // The sizes come as a flat list of width and height pairs, so the last two numbers are
            // the final size.
            var last = new ScreenSize(sizes[^2], sizes[^1]);
            for (int i = 0; i < sizes.Length; i += 2)
            {
                session.Renderer.ScreenSize = new ScreenSize(sizes[i], sizes[i + 1]);
                session.Frames(1);
                // Checked for the first size only: by a later one the worker may already have
                // delivered a painting.
                if (i == 0)
                    Assert.Same(launched, renderer.Sprite);
                AssertCoversTheView(renderer);
            }
            // Steps frames until the backdrop has the last size, checking on each that the view is
            // still covered. The cap turns a painting that never arrives into a failed assert
            // instead of an endless loop.
            for (int frame = 0; frame < MostFramesWaited && !PaintedFor(renderer.Sprite!, last); frame++)
            {
                AssertCoversTheView(renderer);
                session.Frames(1);
            }

            Assert.True(PaintedFor(renderer.Sprite!, last), "the backdrop was never painted for the last size");
            // The old picture may be scaled to cover the view, so the scale has to be back at one
            // when the new painting takes over.
            Assert.Equal(Vector3.One, renderer.Transform.LossyScale);
            Assert.Equal(1f / Camera.Main!.UnitsPerPixel, renderer.Sprite!.PixelsPerUnit, 3);
        }
        finally
        {
            ScreenBackdrop.PaintsAside = false;
        }
    }

    [Fact]
    public void OnATallScreenTheHudsGreenGoesOnUpToTheTop()
    {
        using var session = Opened(SceneNames.Play);
        var above = session.Object("HudAbove").GetComponent<SpriteRenderer>()!;
        Assert.False(above.Enabled);

        // At 400 by 1000 the screen is narrower than 9:16, which leaves room above the HUD for the
        // strip that was disabled at the starting size.
        session.Renderer.ScreenSize = new ScreenSize(400, 1000);
        session.Frames(1);
        using var frame = SceneSnapshot.Render(session.Game);
        // The middle of the topmost pixel row, as row 0 is the top of the bitmap.
        var top = frame.GetPixel(200, 0);
        var green = ArtLayout.HudTopColor;
        Assert.True(above.Enabled);
        Assert.Equal((Byte(green.R), Byte(green.G), Byte(green.B)), (top.Red, top.Green, top.Blue));
    }

    [Fact]
    public void ScenesBuiltAfterAResizeUseArtForTheNewSizeAndOnlyTheNewestFewPaintingsAreKept()
    {
        try
        {
            using var session = GameSession.Start().Open(SceneNames.Home);
            foreach (var height in (int[])[120, 140, 160, 180, 200])
            {
                // Whole-number division drops the fraction: a height of 120 gives a width of 67.
                session.Renderer.ScreenSize = new ScreenSize(height * 9 / 16, height);
                session.Open(SceneNames.Home);
                Assert.Equal(height / ScreenFit.ColumnHeight, SceneArt.Current.PixelsPerUnit);
                // Same compares references, so a button that still held a sprite from an earlier
                // size's art would fail.
                Assert.Same(SceneArt.Current.PlayButton.Normal,
                    session.Game.Find(ButtonController.PLAY)!.GetComponent<SpriteRenderer>()!.Sprite);
            }
            // Five sizes were painted in turn, so a count of at most three shows that older
            // paintings are dropped.
            Assert.InRange(SceneArt.PaintingsKept, 1, 3);
        }
        finally
        {
            SceneArt.Use(SceneArt.DefaultPixelsPerUnit);
        }
    }

    private static GameSession Opened(string scene)
    {
        // A started session is already on the splash scene, so that one needs no opening, and the
        // play scene is entered through a level. The caller disposes the session.
        var session = GameSession.Start();
        if (scene == SceneNames.Play)
            session.OpenLevel(1);
        else if (scene != SceneNames.Splash)
            session.Open(scene);
        return session;
    }

    private static bool PaintedFor(Sprite sprite, ScreenSize screen) =>
        (sprite.Texture.Width, sprite.Texture.Height) == (screen.Width, screen.Height);

    // Reaching every edge of the view, so no gap shows the clear colour.
    private static void AssertCoversTheView(SpriteRenderer renderer)
    {
        var camera = Camera.Main!;
        float viewWidth = Gui.ScreenWidth * camera.UnitsPerPixel, viewHeight = 2f * camera.OrthographicSize;
        // The scale counts here because the old picture may be stretched while the new one is
        // being painted.
        var size = renderer.Sprite!.WorldSize * new Vector2(renderer.Transform.LossyScale.X, renderer.Transform.LossyScale.Y);
        Assert.True(size.X >= viewWidth - 1e-3f && size.Y >= viewHeight - 1e-3f, $"{size} does not cover {viewWidth} x {viewHeight}");
        // Size alone is not enough: a picture that is large enough but off centre could still
        // leave a gap at one edge.
        var centre = renderer.Transform.Position - camera.Transform.Position;
        Assert.Equal(0f, centre.X, 3);
        Assert.Equal(0f, centre.Y, 3);
    }

    /// <summary>
    /// Takes a channel from the 0 to 1 range to 0 to 255 by rounding, so 0.5 becomes 127.5 and then
    /// 128. A plain cast would cut it to 127.
    /// </summary>
    private static byte Byte(float channel) => (byte)MathF.Round(channel * 255f);
}
