using BenchmarkDotNet.Attributes;
using OrchardRush.Engine;

namespace OrchardRush.Bench;

/// <summary>Level 1 played from its loading to the end of its 122 s clock by the self-player, at 1/60 s frames.</summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 3, iterationCount: 15, invocationCount: 4)]
public class WholeLevelBenchmarks
{
    private const float LevelSeconds = 122f;

    private string _dataDir = "";
    private HeadlessGame _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        _dataDir = Directory.CreateTempSubdirectory("orchard-rush-bench-").FullName;
        _game = HeadlessGame.Boot(_dataDir);
        _game.Frame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _game.Dispose();
        Directory.Delete(_dataDir, recursive: true);
    }

    [Benchmark]
    public int Level()
    {
        PlayerInfo.MapPlayer = Player.Load(1);
        PlayerInfo.Info.Score = 0;
        _game.LoadScene(SceneNames.Play);
        _game.StartAutoPilot();
        _game.Run(LevelSeconds);
        _game.StopAutoPilot();
        if (Timer.GameState is not (Timer.Won or Timer.Lost) || PlayerInfo.Info.Score == 0)
            throw new InvalidOperationException($"The level was not played to its end in {LevelSeconds} s.");
        return PlayerInfo.Info.Score;
    }
}
