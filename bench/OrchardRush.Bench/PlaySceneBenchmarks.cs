using BenchmarkDotNet.Attributes;
using OrchardRush.Engine;

namespace OrchardRush.Bench;

/// <summary>One frame of the play scene with its clock running and nothing to do: the board settled, no input.</summary>
/// <remarks>The frames of a chain resolving are measured by <see cref="ChainResolutionBenchmarks"/>.</remarks>
[MemoryDiagnoser]
public class PlaySceneBenchmarks
{
    // The clock is wound back up before it reaches the last ten seconds, so the warning never starts and the level
    // never ends however many frames the benchmark runs.
    private const float LowestClock = 100f;
    private const float WoundClock = 3000f;
    private const float SettleSeconds = 2f;

    private string _dataDir = "";
    private HeadlessGame _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        _dataDir = Directory.CreateTempSubdirectory("orchard-rush-bench-").FullName;
        _game = HeadlessGame.Boot(_dataDir);
        _game.Frame();
        PlayerInfo.MapPlayer = Player.Load(1);
        _game.LoadScene(SceneNames.Play);
        _game.Run(SettleSeconds);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _game.Dispose();
        Directory.Delete(_dataDir, recursive: true);
    }

    [Benchmark]
    public void IdleFrame()
    {
        if (Timer.time < LowestClock)
            Timer.time = WoundClock;
        _game.Frame();
    }
}
