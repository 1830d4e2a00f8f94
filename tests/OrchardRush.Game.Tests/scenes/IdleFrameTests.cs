using OrchardRush.Screens;

namespace OrchardRush.Game.Tests;

/// <summary>A screen left alone draws nothing: the desktop presents only frames that drew, so a behaviour that touches
/// what is drawn every frame keeps the window busy for nothing.</summary>
public class IdleFrameTests
{
    private const float SettleSeconds = 3f;
    private const int IdleFrames = 120;

    [Theory]
    [InlineData(SceneNames.Home)]
    [InlineData(SceneNames.Maps)]
    public void AMenuLeftAloneDrawsNoFrame(string scene)
    {
        using var session = GameSession.Start().Open(scene);
        session.Game.Run(SettleSeconds);
        int drawn = session.Renderer.FramesDrawn;

        session.Frames(IdleFrames);

        Assert.Equal(drawn, session.Renderer.FramesDrawn);
    }

    [Fact]
    public void ALevelLeftAloneDrawsOnlyWhenTheClockBarLosesAPixel()
    {
        using var session = GameSession.Start().OpenLevel(1);
        session.Game.Run(SettleSeconds);
        var bar = Timer.get!.Timebar;
        int steps = 0;

        for (int frame = 0; frame < IdleFrames; frame++)
        {
            int width = bar.Sprite!.PixelRect.Width;
            session.Frames(1);
            bool shorter = bar.Sprite!.PixelRect.Width != width;
            Assert.Equal(shorter, session.Game.Runtime.PictureChanged);
            steps += shorter ? 1 : 0;
        }
        Assert.InRange(steps, 1, IdleFrames / 4);
    }
}
