namespace OrchardRush.Desktop.Tests.Process;

/// <summary>A test of the real window, skipped on a machine without what <see cref="WindowTestNeeds"/> lists.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = WindowTestNeeds.Missing;
}
