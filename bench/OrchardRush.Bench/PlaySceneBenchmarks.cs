using System.Diagnostics.CodeAnalysis;
using BenchmarkDotNet.Attributes;
using OrchardRush.Board;
using OrchardRush.Chain;
using OrchardRush.Progress;
using OrchardRush.Screens;

namespace OrchardRush.Bench;

/// <summary>One frame of the play scene with its clock running and nothing to do: the board settled, no input, so the
/// hint shows after its first five seconds; and the hint's search of that board, which it makes once per settled
/// board.</summary>
/// <remarks>The frames of a chain resolving are measured by <see cref="ChainResolutionBenchmarks"/>.</remarks>
[MemoryDiagnoser]
[SuppressMessage("Design", "CA1001", Justification = "BenchmarkDotNet disposes the game in [GlobalCleanup].")]
public class PlaySceneBenchmarks
{
    // The clock is wound back up before it reaches the last ten seconds, so the warning never starts and the level
    // never ends however many frames the benchmark runs.
    private const float LowestClock = 100f;
    private const float WoundClock = 3000f;
    private const float SettleSeconds = 2f;

    private BenchGame _bench = null!;

    private HeadlessGame Game => _bench.Game;

    [GlobalSetup]
    public void Setup()
    {
        _bench = new BenchGame();
        Game.Frame();
        PlayerInfo.MapPlayer = Player.Load(1);
        Game.LoadScene(SceneNames.Play);
        Game.Run(SettleSeconds);
    }

    [GlobalCleanup]
    public void Cleanup() => _bench.Dispose();

    [Benchmark]
    public void IdleFrame()
    {
        if (Timer.time < LowestClock)
            Timer.time = WoundClock;
        Game.Frame();
    }

    [Benchmark]
    [SuppressMessage("Performance", "CA1822", Justification = "BenchmarkDotNet runs instance methods only.")]
    public int HintSearch() => ChainFinder.Best(FruitSpawner.Spawner!.FruitGrib).Count;
}
