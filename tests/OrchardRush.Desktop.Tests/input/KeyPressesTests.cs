namespace OrchardRush.Desktop.Tests;

public class KeyPressesTests
{
    [Fact]
    public void AKeyPressedTwiceBeforeAFrameGoesDownInTwoFramesAndOthersComeWithTheFirst()
    {
        var presses = new KeyPresses();
        foreach (var key in (Key[])[Key.Tab, Key.Tab, Key.Enter, Key.Tab])
            presses.Add(key);

        Assert.Equal(KeySet.Of(Key.Tab, Key.Enter), presses.Next);
        Assert.Equal(KeySet.Of(Key.Tab, Key.Enter), presses.Take());
        Assert.Equal(KeySet.Of(Key.Tab), presses.Take());
        Assert.Equal(KeySet.Of(Key.Tab), presses.Take());
        Assert.Equal(KeySet.Empty, presses.Take());
        Assert.Equal(KeySet.Empty, presses.Next);
    }

    [Fact]
    public void TwoQuickEscapesAreTheBackKeyOfTwoFrames()
    {
        var presses = new KeyPresses();
        presses.Add(Key.Escape);
        presses.Add(Key.Escape);
        Assert.True(presses.Take().Contains(Key.Escape));
        Assert.True(presses.Take().Contains(Key.Escape));
        Assert.False(presses.Take().Contains(Key.Escape));
    }
}
