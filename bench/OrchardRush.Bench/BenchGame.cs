namespace OrchardRush.Bench;

/// <summary>A headless launch of the game with its progress in a folder of its own, removed afterwards.</summary>
internal sealed class BenchGame : IDisposable
{
    private readonly string _dataDir = Directory.CreateTempSubdirectory("orchard-rush-bench-").FullName;

    public BenchGame() => Game = HeadlessGame.Boot(_dataDir);

    public HeadlessGame Game { get; }

    public void Dispose()
    {
        Game.Dispose();
        Directory.Delete(_dataDir, recursive: true);
    }
}
