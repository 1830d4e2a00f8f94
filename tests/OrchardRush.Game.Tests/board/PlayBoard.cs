using System.Diagnostics.CodeAnalysis;
using OrchardRush.Audio;
using OrchardRush.Board;
using OrchardRush.Chain;
using OrchardRush.Effects;
using OrchardRush.Progress;
using OrchardRush.SceneContent;
using OrchardRush.Screens;
using OrchardRush.Sounds;

namespace OrchardRush.Game.Tests;

/// <summary>A fresh launch on the play scene with the board at hand: cells and their world points, a player's
/// presses and drags, fruits arranged through the board's own fields, and a record of when fruits leave the board.</summary>
[SuppressMessage("Performance", "CA1822", Justification = "Tests read the board's parts through the board they opened.")]
internal sealed class PlayBoard : IDisposable
{
    public const float FrameTime = 1f / 60f;

    private readonly TempDataDir _dir;
    private Vector2 _pointer;

    private PlayBoard(TempDataDir dir, HeadlessGame game)
    {
        _dir = dir;
        Game = game;
    }

    public HeadlessGame Game { get; }

    public FruitSpawner Spawner => FruitSpawner.Spawner!;

    public GameController Controller => GameController.Action!;

    public EffectSpawner Effects => EffectSpawner.Spawn!;

    public int Score => PlayerInfo.Info.Score;

    public double Now => Time.Now;

    /// <summary>Boots, sets the level record, loads the play scene and runs its first frame with the clock running.</summary>
    public static PlayBoard Open(int seed = 1, int level = 1, float gameTime = 61f, bool sound = false)
    {
        var dir = new TempDataDir();
        var game = HeadlessGame.Boot(dir.Path, seed);
        if (sound)
        {
            var audio = new SceneObject("Audio");
            audio.AddComponent<AudioSource>();
            audio.AddComponent<Sound>().aclip = SoundLibrary.Effects;
            Sound.isSound = true;
        }
        PlayerInfo.MapPlayer = new Player { Level = level, Target = 1500, GameTime = gameTime };
        game.LoadScene(SceneNames.Play);
        game.Frame();
        Timer.GameState = 0;
        return new PlayBoard(dir, game);
    }

    public SceneObject Cell(int x, int y) => Spawner.FruitGrib[x, y] ?? throw new InvalidOperationException($"Cell ({x}, {y}) is empty.");

    public Fruit FruitAt(int x, int y) => Cell(x, y).GetComponent<Fruit>()!;

    public static Fruit FruitOf(SceneObject obj) => obj.GetComponent<Fruit>()!;

    public Vector2 World(int x, int y)
    {
        var origin = Spawner.FruitParent.Transform.Position;
        var cell = FruitSpawner.CellPosition(x, y);
        return new Vector2(origin.X + cell.X, origin.Y + cell.Y);
    }

    public IEnumerable<SceneObject> Named(string name) => Game.Runtime.ObjectsNamed(name);

    public IEnumerable<SceneObject> Fruits() => Named(PlayBoardContent.FruitName);

    /// <summary>Gives the fruit in (x, y) a type and its pictures, as the refill would.</summary>
    public void SetType(int x, int y, int type)
    {
        var fruit = FruitAt(x, y);
        fruit.FruitType = type;
        fruit.RenderSprite.Sprite = Spawner.FruitSprite[type];
        fruit.SelectSprite.Sprite = Spawner.FruitSpriteHold[type];
    }

    /// <summary>Gives every cell the type chosen for it.</summary>
    public void Paint(Func<int, int, int> typeOf)
    {
        for (int x = 0; x < FruitSpawner.BoardSize; x++)
            for (int y = 0; y < FruitSpawner.BoardSize; y++)
                SetType(x, y, typeOf(x, y));
    }

    /// <summary>Types 1 to 5 in a pattern with no two neighbours alike, so only arranged chains can be built.</summary>
    public void PaintNoNeighboursAlike() => Paint((x, y) => 1 + (x + 2 * y) % 5);

    /// <summary>Turns the fruit in (x, y) into a power fruit by the board's own operation.</summary>
    public SceneObject MakePower(int x, int y, int power)
    {
        var obj = Cell(x, y);
        Spawner.SpawnFruitPower(obj, power);
        return obj;
    }

    /// <summary>Arranges a chain of three whose last fruit is a power fruit in (px, py), approached diagonally so the
    /// chain stays out of the power's row and column; the rest of the board cannot link.</summary>
    public (int X, int Y)[] ArrangePowerChain(int px, int py, int power)
    {
        PaintNoNeighboursAlike();
        int sx = px <= 3 ? 1 : -1, sy = py <= 3 ? 1 : -1;
        (int X, int Y)[] chain = [(px + 2 * sx, py + 2 * sy), (px + sx, py + sy), (px, py)];
        foreach (var (x, y) in chain)
            SetType(x, y, 0);
        MakePower(px, py, power);
        return chain;
    }

    /// <summary>The fruit in every cell, by cell.</summary>
    public Dictionary<(int X, int Y), SceneObject> Cells()
    {
        var cells = new Dictionary<(int X, int Y), SceneObject>();
        for (int x = 0; x < FruitSpawner.BoardSize; x++)
            for (int y = 0; y < FruitSpawner.BoardSize; y++)
                cells[(x, y)] = Cell(x, y);
        return cells;
    }

    public void Press(int x, int y) => PressAt(World(x, y));

    public void PressAt(Vector2 world)
    {
        _pointer = world;
        Game.PointerDown(world);
        Game.Frame();
    }

    public void MoveTo(int x, int y) => MoveToPoint(World(x, y));

    public void MoveToPoint(Vector2 world)
    {
        _pointer = world;
        Game.PointerMove(world);
        Game.Frame();
    }

    public void Release()
    {
        Game.PointerUp(_pointer);
        Game.Frame();
    }

    public void Drag(params (int X, int Y)[] cells)
    {
        Press(cells[0].X, cells[0].Y);
        foreach (var (x, y) in cells.Skip(1))
            MoveTo(x, y);
    }

    /// <summary>Drags across the cells and releases on the last.</summary>
    public void Chain(params (int X, int Y)[] cells)
    {
        Drag(cells);
        Release();
    }

    public void Run(float seconds) => Game.Run(seconds);

    /// <summary>Frames until nothing resolves or falls; the game time that took.</summary>
    public double Settle(float limit = 10f)
    {
        double start = Now;
        while (Controller.isProcess || Controller.Drop.Enabled || Fruits().Any(f => f.GetComponent<FruitMove>()!.Enabled))
        {
            if (Now - start > limit)
                throw new InvalidOperationException("The board did not settle.");
            Game.Frame();
        }
        return Now - start;
    }

    /// <summary>Runs frames for a while, noting the time at which each of the given fruits was parked above the board.</summary>
    public Dictionary<SceneObject, double> RecordRemovals(IEnumerable<SceneObject> fruits, float seconds)
    {
        var watched = fruits.ToList();
        var removed = new Dictionary<SceneObject, double>();
        double end = Now + seconds - 1e-6;
        do
        {
            foreach (var obj in watched)
                if (!removed.ContainsKey(obj) && obj.Transform.LocalPosition.Y >= FruitSpawner.PosY - 1e-3f)
                    removed[obj] = Now;
            if (Now >= end)
                break;
            Game.Frame();
        } while (true);
        return removed;
    }

    /// <summary>A path of n neighbouring cells that winds along the rows from (0, row).</summary>
    public static (int X, int Y)[] Snake(int n, int row = 0) =>
        Enumerable.Range(0, n).Select(i => (X: (i / 7 % 2 == 0) ? i % 7 : 6 - i % 7, Y: row + i / 7)).ToArray();

    public void Dispose()
    {
        Game.Dispose();
        _dir.Dispose();
    }
}
