using OrchardRush.Screens;

namespace OrchardRush.Game.Tests;

public class MultiResolutionTests
{
    [Theory]
    [InlineData(720, 1280, 1f)]
    [InlineData(1080, 1920, 1f)]
    [InlineData(1536, 2048, 4f / 3f)]
    [InlineData(1080, 2160, 8f / 9f)]
    [InlineData(800, 0, 1f)] // no height: the design scale stays
    public void TheBackgroundIsStretchedToTheScreensWidth(int width, int height, float scale)
    {
        using var session = GameSession.Start();
        session.Renderer.ScreenSize = new ScreenSize(width, height);
        session.Open(SceneNames.Home).Frames(1);
        var background = session.Game.Find("Background")!;
        Assert.Equal(new Vector3(scale, 1f, 1f), background.Transform.LocalScale);
        Assert.Equal(scale, background.GetComponent<MultiResolution>()!.percentScale, 5);
    }

    [Fact]
    public void TheScaleIsSetOnceWhenTheObjectStarts()
    {
        using var session = GameSession.Start().Open(SceneNames.Home);
        session.Frames(1);
        session.Renderer.ScreenSize = new ScreenSize(1536, 2048);
        session.Frames(1);
        Assert.Equal(1f, session.Game.Find("Background")!.Transform.LocalScale.X);
    }
}
