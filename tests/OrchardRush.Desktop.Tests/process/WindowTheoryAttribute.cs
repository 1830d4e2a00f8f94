namespace OrchardRush.Desktop.Tests.Process;

/// <summary>A table of tests of the real window, skipped on a machine without what <see cref="WindowTestNeeds"/> lists.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = WindowTestNeeds.Missing;
}
