using OrchardRush.Level;
using OrchardRush.Screens;

namespace OrchardRush.Game.Tests;

/// <summary>A screen left alone draws nothing: the desktop presents only frames that drew, so a behaviour that touches
/// what is drawn every frame keeps the window busy for nothing.</summary>
public class IdleFrameTests
{
    private const float SettleSeconds = 3f;
    private const int IdleFrames = 120;
    private const int LevelIdleFrames = 90;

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

    // Within the five idle seconds before the hint shows, only the clock moves.
    [Fact]
    public void ALevelLeftAloneDrawsOnlyWhenItsClockChanges()
    {
        using var session = GameSession.Start().OpenLevel(1);
        session.Game.Run(SettleSeconds);
        var bar = Timer.get!.Timebar;
        var timeLeft = session.Game.Find("TimeLeftText")!.GetComponent<TimeLeftText>()!.Text;
        int steps = 0;

        for (int frame = 0; frame < LevelIdleFrames; frame++)
        {
            int width = bar.Sprite!.PixelRect.Width;
            string text = timeLeft.Text;
            session.Frames(1);
            bool changed = bar.Sprite!.PixelRect.Width != width || timeLeft.Text != text;
            Assert.Equal(changed, session.Game.Runtime.PictureChanged);
            steps += changed ? 1 : 0;
        }
        Assert.InRange(steps, 1, LevelIdleFrames / 4);
    }
}
