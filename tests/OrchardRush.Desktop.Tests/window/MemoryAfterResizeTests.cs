namespace OrchardRush.Desktop.Tests.Window;

/// <summary>MonoGame deletes a disposed texture's OpenGL copy only when frames are presented after it, and a still screen
/// presents none: what a settled window lets go must be followed by frames drawn for it.</summary>
public class MemoryAfterResizeTests
{
    [Fact]
    public void ASettledWindowLetsGoOnceAndOwesFramesUntilTheTexturesAreDeleted()
    {
        int released = 0;
        var memory = new MemoryAfterResize(() => released++);
        memory.Resized();

        memory.Advance(MemoryAfterResize.SettleSeconds / 2);
        Assert.Equal(0, released);
        Assert.False(memory.OwesPresents);

        memory.Advance(MemoryAfterResize.SettleSeconds);
        Assert.Equal(1, released);
        for (int i = 0; i < MemoryAfterResize.PresentsBeforeTrim; i++)
        {
            Assert.True(memory.OwesPresents);
            memory.Presented();
        }
        Assert.False(memory.OwesPresents);

        memory.Advance(MemoryAfterResize.SettleSeconds);
        Assert.Equal(1, released);
    }

    [Fact]
    public void AResizeBeforeTheOwedFramesWaitsForTheWindowToSettleAgain()
    {
        int released = 0;
        var memory = new MemoryAfterResize(() => released++);
        memory.Resized();
        memory.Advance(MemoryAfterResize.SettleSeconds);
        memory.Presented();

        memory.Resized();
        Assert.False(memory.OwesPresents);
        memory.Advance(MemoryAfterResize.SettleSeconds);

        Assert.Equal(2, released);
        Assert.True(memory.OwesPresents);
    }
}
