using System.Numerics;
using OrchardRush.Board;
using OrchardRush.Chain;
using OrchardRush.Desktop.Tests.Process;
using OrchardRush.LevelMap;
using OrchardRush.Screens;

namespace OrchardRush.Desktop.Tests.EndToEnd;

/// <summary>Plays a new player's first level headless with the window's seed, the same steps in the same order, to
/// learn where its buttons and fruits are: the board is filled and refilled from the seed, so while the window's
/// chains are the same the window's board is the same too. The player waits for the hint, drags quickly along four
/// fruits in a line when there is such a line, then links a chain at a hand's pace.</summary>
internal static class HeadlessRehearsal
{
    /// <summary>The seed every end-to-end game starts with.</summary>
    public const int Seed = 7;

    private const float SplashSeconds = 5f;
    private const float SceneChangeSeconds = 1f;
    private const float PanelSeconds = 1f;
    private const float LongestLevelSeconds = 300f;
    private const int FramesPerDragPoint = 6;
    private const float HintSeconds = Hint.IdleSeconds + 0.5f;
    private const float SettleSeconds = 2f;
    private const int LineLength = 4;

    // A longer chain leaves a power fruit, whose marker would keep the board from settling.
    private const int LongestChainWithoutPower = 5;

    // The HUD's numbers are one line of text; their boxes stop short of the neighbouring numbers and labels.
    private static readonly Vector2 s_hudNumberSize = new(1.2f, 0.5f);

    public static LevelOneLayout LevelOne(int seed)
    {
        using var data = new TempFolder();
        using var game = HeadlessGame.Boot(data.Path, seed);
        game.Run(SplashSeconds);
        var play = Button(game, ButtonController.PLAY);
        var sound = Button(game, ButtonController.SOUND);
        Tap(game, play.Centre);
        game.Run(SceneChangeSeconds);
        var tile = Region(GameRuntime.Current.ObjectsNamed(GroupMoveControl.TileName)
            .Single(t => t.GetComponent<Map>()!.player.Level == 1));
        Tap(game, tile.Centre);
        game.Run(SceneChangeSeconds);
        Expect(game, SceneNames.Play);

        var grid = FruitSpawner.Spawner!.FruitGrib;
        var fruits = grid.Cast<SceneObject>().Select(Centre).ToList();
        var board = new WorldRegion((fruits.Aggregate(Vector2.Add) / fruits.Count),
            (new Vector2(fruits.Max(f => f.X), fruits.Max(f => f.Y)) - new Vector2(fruits.Min(f => f.X), fruits.Min(f => f.Y))) / 2f);
        var score = Number(game, "ScoreText");
        var levelNumber = Number(game, "LevelText");
        var pause = Button(game, ButtonController.PAUSE);
        var (line, beside) = StraightLine(grid);
        var fastFour = line.Select(cell => Centre(grid[cell.X, cell.Y]!)).ToList();
        var besideFour = beside.Select(cell => Centre(grid[cell.X, cell.Y]!)).ToList();

        game.Run(HintSeconds);
        var caption = game.Find("HintCaption") ?? throw new InvalidOperationException("No hint showed on the first board.");
        var hintCaption = WorldRegion.Around(caption.Transform.Position, caption.GetComponent<SpriteRenderer>()!.Sprite!.WorldSize);
        if (fastFour.Count > 0)
        {
            FastDrag(game, fastFour);
            game.Run(SettleSeconds);
        }
        var cells = ChainFinder.Best(grid).Take(LongestChainWithoutPower).ToList();
        var chain = cells.Select(cell => Centre(grid[cell.X, cell.Y]!)).ToList();
        Drag(game, chain);
        game.Run(SceneChangeSeconds);
        Tap(game, pause.Centre);
        game.Run(PanelSeconds);
        var resume = Button(game, ButtonController.RESUME);
        Tap(game, resume.Centre);
        double end = Time.Now + LongestLevelSeconds;
        while (Timer.GameState is not (Timer.Lost or Timer.Won))
        {
            if (Time.Now > end)
                throw new InvalidOperationException($"The rehearsed level did not end; state {Timer.GameState}.");
            game.Frame();
        }
        game.Run(PanelSeconds);
        var menu = Button(game, ButtonController.MENU);
        var blank = board.Centre;
        if (Physics2D.OverlapPoint(blank)?.SceneObject.Name is not ("LosePanel" or "WinPanel"))
            throw new InvalidOperationException("The middle of the board is a button of the end panel.");
        return new LevelOneLayout(play, sound, tile, fastFour, besideFour, hintCaption, chain, board, score, levelNumber, pause,
            resume, menu, blank, cells);
    }

    // The first row, column or diagonal of four fruits of a kind, with the cells just past its ends.
    private static (List<(int X, int Y)> Line, List<(int X, int Y)> Beside) StraightLine(SceneObject?[,] grid)
    {
        int size = FruitSpawner.BoardSize;
        bool OnBoard(int x, int y) => x >= 0 && y >= 0 && x < size && y < size;
        int TypeAt(int x, int y) => grid[x, y]!.GetComponent<Fruit>()!.FruitType;
        foreach (var (dx, dy) in new[] { (1, 0), (0, 1), (1, 1), (1, -1) })
            for (int x = 0; x < size; x++)
                for (int y = 0; y < size; y++)
                {
                    var line = Enumerable.Range(0, LineLength).Select(i => (X: x + i * dx, Y: y + i * dy)).ToList();
                    if (line.All(c => OnBoard(c.X, c.Y) && TypeAt(c.X, c.Y) == TypeAt(x, y)))
                        return (line, new[] { (x - dx, y - dy), (x + LineLength * dx, y + LineLength * dy) }
                            .Where(c => OnBoard(c.Item1, c.Item2)).ToList());
                }
        return ([], []);
    }

    // Pressed on the first point and moved to the last between two frames, as a quick hand does.
    private static void FastDrag(HeadlessGame game, List<Vector2> path)
    {
        game.PointerDown(path[0]);
        game.Frame();
        game.PointerMove(path[^1]);
        game.Frame();
        game.PointerUp(path[^1]);
        game.Frame();
    }

    private static WorldRegion Button(HeadlessGame game, string name) =>
        Region(game.Find(name) ?? throw new InvalidOperationException($"No '{name}' is shown in {game.ActiveScene}."));

    private static WorldRegion Region(SceneObject button) =>
        WorldRegion.Around(button.Transform.Position, button.GetComponent<Collider2D>()!.Size);

    private static WorldRegion Number(HeadlessGame game, string name) =>
        WorldRegion.Around((game.Find(name) ?? throw new InvalidOperationException($"No '{name}' is shown.")).Transform.Position,
            s_hudNumberSize);

    private static Vector2 Centre(SceneObject obj) => new(obj.Transform.Position.X, obj.Transform.Position.Y);

    private static void Expect(HeadlessGame game, string scene)
    {
        if (game.ActiveScene != scene)
            throw new InvalidOperationException($"The rehearsal is in {game.ActiveScene}, not {scene}.");
    }

    private static void Tap(HeadlessGame game, Vector2 point)
    {
        game.PointerDown(point);
        game.Frame();
        game.PointerUp(point);
        game.Frame();
    }

    private static void Drag(HeadlessGame game, List<Vector2> path)
    {
        game.PointerDown(path[0]);
        for (int i = 0; i < path.Count; i++)
        {
            game.PointerMove(path[i]);
            for (int frame = 0; frame < FramesPerDragPoint; frame++)
                game.Frame();
        }
        game.PointerUp(path[^1]);
        game.Frame();
    }
}
