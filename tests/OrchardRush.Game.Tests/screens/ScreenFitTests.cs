/*
 * Checks that scenes adapt to the window: the backdrop is repainted at the window's pixel size,
 * the camera keeps the whole content column in view, and the art cache follows the new scale. A
 * test sets Renderer.ScreenSize and runs a frame, or opens a scene, before it reads the result.
 * Camera.Main and SceneArt are static, so the test that changes the cache restores its default
 * scale at the end. Several tests render a snapshot and compare pixels, as wrong fitting shows
 * there first.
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
        // Pairs each of the four scenes with each of the three shapes, which gives twelve cases.
        var data = new TheoryData<string, int, int>();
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
        // One texture pixel per window pixel, with no scaling on the object, so the backdrop is
        // neither stretched nor blurred.
        Assert.Equal((width, height), (sprite.Texture.Width, sprite.Texture.Height));
        Assert.Equal(Vector3.One, backdrop.Transform.LossyScale);
        var camera = Camera.Main!;
        // OrthographicSize is half the view height in world units. Doubled and divided by the
        // units per pixel, it must give the window height in pixels again.
        Assert.Equal(height, 2f * camera.OrthographicSize / camera.UnitsPerPixel, 2);
        Assert.Equal(1f / camera.UnitsPerPixel, sprite.PixelsPerUnit, 3);
        // The column touches the view on one axis and fits inside it on the other.
        float viewWidth = width * camera.UnitsPerPixel, viewHeight = 2f * camera.OrthographicSize;
        // Neither axis may cut the column off; the small tolerance absorbs float rounding. The
        // next line asks that at least one axis fits exactly, so the column is also as large as
        // the window allows.
        Assert.True(viewWidth >= ScreenFit.ColumnWidth - 1e-3f && viewHeight >= ScreenFit.ColumnHeight - 1e-3f);
        Assert.True(MathF.Abs(viewWidth - ScreenFit.ColumnWidth) < 1e-3f || MathF.Abs(viewHeight - ScreenFit.ColumnHeight) < 1e-3f);
        // Rendered onto a transparent ground, so a spot that the scene leaves uncovered shows up
        // as an alpha below 255.
        using var frame = SceneSnapshot.Render(session.Game, SKColors.Transparent);
        Assert.All(frame.Pixels, pixel => Assert.Equal(255, pixel.Alpha));
    }

    [Theory]
    [InlineData(SceneNames.Home)]
    [InlineData(SceneNames.Play)]
    public void ResizingToAnyShapeAndBackGivesTheSamePictureAsBefore(string scene)
    {
        using var session = Opened(scene);
        // Stops the level clock; otherwise the time shown would move on during the frames between
        // the two pictures.
        Timer.tick = false;
        using var before = SceneSnapshot.Render(session.Game);
        // The last entry, 540 by 960, is the size the session starts with. The pictures can be
        // equal only if the list ends there.
        foreach (var (width, height) in new[] { (1270, 1000), (400, 900), (360, 640), (540, 960) })
        {
            session.Renderer.ScreenSize = new ScreenSize(width, height);
            session.Frames(1);
        }
        using var after = SceneSnapshot.Render(session.Game);
        Assert.Equal(before.Pixels, after.Pixels);
    }

    [Fact]
    public void OnATallScreenTheHudsGreenGoesOnUpToTheTop()
    {
        using var session = Opened(SceneNames.Play);
        var above = session.Object("HudAbove").GetComponent<SpriteRenderer>()!;
        // At the starting shape there is no room above the HUD to fill, so the strip is switched
        // off until the window gets taller.
        Assert.False(above.Enabled);

        session.Renderer.ScreenSize = new ScreenSize(400, 1000);
        session.Frames(1);
        using var frame = SceneSnapshot.Render(session.Game);
        // The middle of the top row in a picture 400 pixels wide.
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
            // Five sizes are more than the cache may keep, so the older paintings must have been
            // dropped by the final check. Widths are cut to whole pixels: a height of 120 gives
            // 67.
            foreach (var height in (int[])[120, 140, 160, 180, 200])
            {
                // The size is set before the scene is opened, because this test is about art
                // chosen while a scene is being built.
                session.Renderer.ScreenSize = new ScreenSize(height * 9 / 16, height);
                session.Open(SceneNames.Home);
                Assert.Equal(height / ScreenFit.ColumnHeight, SceneArt.Current.PixelsPerUnit);
                Assert.Same(SceneArt.Current.PlayButton.Normal,
                    session.Game.Find(ButtonController.PLAY)!.GetComponent<SpriteRenderer>()!.Sprite);
            }
            Assert.InRange(SceneArt.PaintingsKept, 1, 3);
        }
        finally
        {
            // SceneArt is static and outlives the session, so its scale is put back even when an
            // assertion fails; later tests would otherwise start with art for a tiny window.
            SceneArt.Use(SceneArt.DefaultPixelsPerUnit);
        }
    }

    /// <summary>
    /// Gives a session showing the named scene. Play needs a level, so it goes through OpenLevel,
    /// and Splash takes the session just as it starts. The caller disposes it.
    /// </summary>
    private static GameSession Opened(string scene)
    {
        var session = GameSession.Start();
        if (scene == SceneNames.Play)
            session.OpenLevel(1);
        else if (scene != SceneNames.Splash)
            session.Open(scene);
        return session;
    }

    /// <summary>
    /// Turns a colour channel from 0..1 into 0..255 by rounding, not cutting: 0.5 gives 127.5 and
    /// so 128.
    /// </summary>
    private static byte Byte(float channel) => (byte)MathF.Round(channel * 255f);
}
