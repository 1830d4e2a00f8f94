using OrchardRush.Autoplay;

namespace OrchardRush.Game.Tests.Autoplay;

public class GestureTests
{
    private const double Frame = 1.0 / 60;

    [Fact]
    public void ATapPressesHoldsAFrameAndReleasesOnItsPoint()
    {
        var point = new Vector2(1, 2);
        var tap = Gesture.Tap(point);
        Assert.Equal((true, true, false, point), tap.Next(Frame));
        Assert.Equal((false, true, false, point), tap.Next(Frame));
        Assert.False(tap.Finished);
        Assert.Equal((false, false, true, point), tap.Next(Frame));
        Assert.True(tap.Finished);
    }

    [Theory]
    // At normal speed a fruit lasts as long as a fast hand takes over it, whatever the frame rate.
    [InlineData(1.0 / 60, 0.1, 0.15)]
    [InlineData(1.0 / 144, 0.1, 0.12)]
    // Sped up twentyfold, a game second goes by in a few frames: each fruit still gets two of them.
    [InlineData(20.0 / 60, 0.66, 0.67)]
    public void ALinkStaysOnEachFruitAsLongAsAFastHand(double deltaTime, double fewestSeconds, double mostSeconds)
    {
        Vector2[] fruits = [new(0, 0), new(1, 0), new(2, 0), new(3, 0)];
        var link = Gesture.Link(fruits);
        var arrivals = new List<double>();
        double now = 0;
        var last = new Vector2(-1, -1);
        bool up = false;
        for (int frame = 0; !up; frame++, now += deltaTime)
        {
            Assert.True(frame < 1000, "the link never released");
            var (down, _, released, point) = link.Next(deltaTime);
            Assert.Equal(frame == 0, down);
            if (point != last)
                arrivals.Add(now);
            (last, up) = (point, released);
        }

        Assert.Equal(fruits[^1], last);
        Assert.Equal(fruits.Length, arrivals.Count);
        Assert.All(arrivals.Zip(arrivals.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, fewestSeconds, mostSeconds));
    }
}
