/*
 * Plays the level through on one headless game that the calls share, so each call first sets the
 * player and the score and then loads the play scene afresh. The autopilot runs only while the
 * level does, and the outcome is checked so that a run which stalled can't pass as a fast one.
 */
using System.Diagnostics.CodeAnalysis;
using BenchmarkDotNet.Attributes;
using OrchardRush.Progress;
using OrchardRush.Screens;

namespace OrchardRush.Bench;

/// <summary>Level 1 played from its loading to the end of its 122 s clock by the self-player, at 1/60 s frames.</summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 3, iterationCount: 15, invocationCount: 4)]
[SuppressMessage("Design", "CA1001", Justification = "BenchmarkDotNet disposes the game in [GlobalCleanup].")]
public class WholeLevelBenchmarks
{
    private const float LevelSeconds = 122f;

    private BenchGame _bench = null!;

    private HeadlessGame Game => _bench.Game;

    [GlobalSetup]
    public void Setup()
    {
        _bench = new BenchGame();
        Game.Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _bench.Dispose();

    [Benchmark]
    public int Level()
    {
        PlayerInfo.MapPlayer = Player.Load(1);
        // Cleared so that a score left from the call before can't satisfy the check at the end.
        PlayerInfo.Info.Score = 0;
        Game.LoadScene(SceneNames.Play);
        Game.StartAutoPilot();
        Game.Run(LevelSeconds);
        Game.StopAutoPilot();
        if (Timer.GameState is not (Timer.Won or Timer.Lost) || PlayerInfo.Info.Score == 0)
            throw new InvalidOperationException($"The level was not played to its end in {LevelSeconds} s.");
        return PlayerInfo.Info.Score;
    }
}
