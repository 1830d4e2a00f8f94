namespace OrchardRush.Desktop.Tests.Process;

/// <summary>Tests that start the game share one display and run one at a time, so no window covers another's clicks.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameWindowGroup : ICollectionFixture<XDisplay>
{
    public const string Name = "Game window";
}
