/*
 * Fails once, with the install hint, when a window-test program is missing.
 */
namespace OrchardRush.Desktop.Tests.Process;

public class WindowTestNeedsTests
{
    [Fact]
    public void TheMachineHasWhatTheWindowTestsNeed()
    {
        if (WindowTestNeeds.Missing is { } missing)
            Assert.Fail(missing);
    }
}
