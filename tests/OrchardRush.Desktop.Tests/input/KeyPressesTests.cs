namespace OrchardRush.Desktop.Tests;

public class KeyPressesTests
{
    // Keys typed faster than the frames come (a slow frame, or a tool typing) still act one after another, in order.
    [Fact]
    public void PressesBetweenTwoFramesGoDownOneAFrameInTheOrderTheyCame()
    {
        var presses = new KeyPresses();
        foreach (var key in (Key[])[Key.Tab, Key.Tab, Key.Enter, Key.Escape])
            presses.Add(key);

        Assert.Equal(KeySet.Of(Key.Tab), presses.Next);
        Assert.Equal(KeySet.Of(Key.Tab), presses.Take());
        Assert.Equal(KeySet.Of(Key.Tab), presses.Take());
        Assert.Equal(KeySet.Of(Key.Enter), presses.Next);
        Assert.Equal(KeySet.Of(Key.Enter), presses.Take());
        Assert.Equal(KeySet.Of(Key.Escape), presses.Take());
        Assert.Equal(KeySet.Empty, presses.Take());
        Assert.Equal(KeySet.Empty, presses.Next);
    }
}
