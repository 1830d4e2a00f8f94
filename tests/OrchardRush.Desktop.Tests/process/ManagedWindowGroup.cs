namespace OrchardRush.Desktop.Tests.Process;

/// <summary>Tests of the window under openbox share its display and run one at a time, so no window covers another.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ManagedWindowGroup : ICollectionFixture<WindowManagerDisplay>
{
    public const string Name = "Managed window";
}
