using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using OrchardRush.Board;
using OrchardRush.Chain;
using OrchardRush.Progress;
using OrchardRush.Screens;

namespace OrchardRush.Bench;

/// <summary>The frames of one chain resolution, from the release of a chain of nine whose fourth fruit clears its
/// column until the last refilled fruit lands. Each operation is one frame.</summary>
/// <remarks>One resolution is only a few milliseconds, so the long warm-up lets tiered compilation settle: the figures
/// are for the game as it runs after its first seconds.</remarks>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 300, iterationCount: 100)]
[SuppressMessage("Design", "CA1001", Justification = "BenchmarkDotNet disposes the game in [GlobalCleanup].")]
public class ChainResolutionBenchmarks
{
    // The resolution's length in frames: fixed, since the chain, the power and the refilled cells never change.
    private const int FramesPerResolution = 113;
    private const int ChainType = 0;

    private static readonly (int X, int Y)[] s_chain = [(0, 0), (1, 0), (2, 0), (3, 0), (4, 0), (5, 0), (6, 0), (6, 1), (5, 1)];

    private BenchGame _bench = null!;

    private HeadlessGame Game => _bench.Game;

    [GlobalSetup]
    public void Setup()
    {
        _bench = new BenchGame();
        PrepareChain();
        Resolution();
    }

    [GlobalCleanup]
    public void Cleanup() => _bench.Dispose();

    /// <summary>A fresh play scene with the chain arranged and dragged, waiting for its release.</summary>
    [IterationSetup]
    public void PrepareChain()
    {
        PlayerInfo.MapPlayer = new Player { Level = 1, Target = 1500, GameTime = 1e6f };
        Game.LoadScene(SceneNames.Play);
        Game.Frame();
        Timer.GameState = 0;
        var spawner = FruitSpawner.Spawner!;
        for (int x = 0; x < FruitSpawner.BoardSize; x++)
            for (int y = 0; y < FruitSpawner.BoardSize; y++)
                SetType(spawner, x, y, s_chain.Contains((x, y)) ? ChainType : 1 + (x + 2 * y) % 5);
        spawner.SpawnFruitPower(spawner.FruitGrib[3, 0]!, FruitSpawner.ColumnPower);
        Game.PointerDown(World(s_chain[0]));
        Game.Frame();
        foreach (var cell in s_chain.Skip(1))
        {
            Game.PointerMove(World(cell));
            Game.Frame();
        }
    }

    [Benchmark(OperationsPerInvoke = FramesPerResolution)]
    public void Resolution()
    {
        Game.PointerUp(World(s_chain[^1]));
        int frames = 0;
        do
        {
            Game.Frame();
            frames++;
        } while (GameController.Action!.isProcess);
        if (frames != FramesPerResolution)
            throw new InvalidOperationException($"A resolution took {frames} frames, not {FramesPerResolution}.");
    }

    private static void SetType(FruitSpawner spawner, int x, int y, int type)
    {
        var fruit = spawner.FruitGrib[x, y]!.GetComponent<Fruit>()!;
        fruit.FruitType = type;
        fruit.RenderSprite.Sprite = spawner.FruitSprite[type];
        fruit.SelectSprite.Sprite = spawner.FruitSpriteHold[type];
    }

    private static Vector2 World((int X, int Y) cell)
    {
        var origin = FruitSpawner.Spawner!.FruitParent.Transform.Position;
        var local = FruitSpawner.CellPosition(cell.X, cell.Y);
        return new Vector2(origin.X + local.X, origin.Y + local.Y);
    }
}
