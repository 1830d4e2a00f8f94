using OrchardRush.Screens;

namespace OrchardRush.Game.Tests;

// The scenes' backdrops are painted for the screen's own shape instead; the component keeps its stretch for any
// scene content that wants it.
public class MultiResolutionTests
{
    [Theory]
    [InlineData(720, 1280, 1f)]
    [InlineData(1080, 1920, 1f)]
    [InlineData(1536, 2048, 4f / 3f)]
    [InlineData(1080, 2160, 8f / 9f)]
    [InlineData(800, 0, 1f)] // no height: the design scale stays
    public void ItsObjectIsStretchedToTheScreensWidth(int width, int height, float scale)
    {
        using var session = GameSession.Start().Open(SceneNames.Home);
        session.Renderer.ScreenSize = new ScreenSize(width, height);
        var stretched = Stretched();
        session.Frames(1);
        Assert.Equal(new Vector3(scale, 1f, 1f), stretched.Transform.LocalScale);
        Assert.Equal(scale, stretched.percentScale, 5);
    }

    [Fact]
    public void TheScaleIsSetOnceWhenTheObjectStarts()
    {
        using var session = GameSession.Start().Open(SceneNames.Home);
        var stretched = Stretched();
        session.Frames(1);
        session.Renderer.ScreenSize = new ScreenSize(1536, 2048);
        session.Frames(1);
        Assert.Equal(1f, stretched.Transform.LocalScale.X);
    }

    private static MultiResolution Stretched() => new SceneObject("Stretched").AddComponent<MultiResolution>();
}
