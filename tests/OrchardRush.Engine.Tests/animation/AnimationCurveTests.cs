namespace OrchardRush.Engine.Tests;

public class AnimationCurveTests
{
    private static readonly AnimationCurve s_upAndDown = AnimationCurve.Of((0.2f, 1f), (0.6f, 3f), (1f, -1f));

    [Theory]
    // before the first key: the first value
    [InlineData(0f, 1f)]
    // eased, not linear: a quarter of the way through a segment covers 5/32 of its change
    [InlineData(0.3f, 1.3125f)]
    // at a key, its value; halfway down the second segment, halfway between its keys
    [InlineData(0.6f, 3f)]
    [InlineData(0.8f, 1f)]
    // after the last key: the last value, not the extrapolated slope
    [InlineData(2f, -1f)]
    public void ACurveEasesBetweenItsKeysAndHoldsItsEndValuesBeyondThem(float time, float expected) =>
        Assert.Equal(expected, s_upAndDown.Evaluate(time), 0.0001f);
}
