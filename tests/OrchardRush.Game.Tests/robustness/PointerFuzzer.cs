using OrchardRush.Board;
using OrchardRush.Chain;

namespace OrchardRush.Game.Tests;

/// <summary>Random input, one pointer event a frame at most: presses anywhere on the visible screen, then a tap, a
/// short drag or a long drag that wanders a cell at a time and sometimes jumps; stray releases and hovers; and now and
/// then the back key. Most steps of a drag on the board go to a fruit the chain can take, so long chains and
/// powers come up too, and with them locks that the menus and the back key can cut across.</summary>
/// <remarks>Every event queued for a frame is taken by that frame, so the pointer here and the game's agree.</remarks>
internal sealed class PointerFuzzer(Random random)
{
    // The visible world of a 540×960 screen under a camera of size 5.
    private const float HalfWidth = 2.8f;
    private const float HalfHeight = 5f;
    private const float CellStep = 0.66f;

    private const double BackChance = 1.0 / 3000;
    private const double PressChance = 0.4;
    private const double StrayChance = 0.05;
    private const double TapChance = 0.35;
    private const double ShortDragChance = 0.35;
    private const double ShortDragRelease = 0.15;
    private const double LongDragRelease = 0.03;
    private const double JumpChance = 0.05;
    private const double LinkingStepChance = 0.7;

    // A drag that starts on the board keeps to it, as a finger linking fruits would; its jumps still go anywhere.
    private static readonly Vector2 s_boardMin = new(-2.3f, -3.35f);
    private static readonly Vector2 s_boardMax = new(2.3f, 1.2f);

    private Vector2 _point;
    private double _releaseChance;
    private Vector2 _walkMin;
    private Vector2 _walkMax;

    /// <summary>Whether the pointer is down after the events queued so far.</summary>
    public bool Held { get; private set; }

    /// <summary>A fresh launch starts with the pointer up.</summary>
    public void Reset() => Held = false;

    /// <summary>Queues one frame's events; how many.</summary>
    public int QueueFrame(HeadlessGame game)
    {
        int events = 0;
        if (random.NextDouble() < BackChance)
        {
            game.PressBack();
            events++;
        }
        return events + (Held ? WhileDown(game) : WhileUp(game));
    }

    private int WhileUp(HeadlessGame game)
    {
        double roll = random.NextDouble();
        if (roll < PressChance)
        {
            _point = AnyPoint();
            game.PointerDown(_point);
            Held = true;
            double kind = random.NextDouble();
            _releaseChance = kind < TapChance ? 1.0 : kind < TapChance + ShortDragChance ? ShortDragRelease : LongDragRelease;
            bool onBoard = _point == Vector2.Clamp(_point, s_boardMin, s_boardMax);
            (_walkMin, _walkMax) = onBoard ? (s_boardMin, s_boardMax) : (new Vector2(-HalfWidth, -HalfHeight), new Vector2(HalfWidth, HalfHeight));
            return 1;
        }
        if (roll >= PressChance + StrayChance)
            return 0;
        // A release or a hover with nothing pressed.
        _point = AnyPoint();
        if (random.Next(2) == 0)
            game.PointerUp(_point);
        else
            game.PointerMove(_point);
        return 1;
    }

    private int WhileDown(HeadlessGame game)
    {
        if (random.NextDouble() < _releaseChance)
        {
            game.PointerUp(_point);
            Held = false;
            return 1;
        }
        _point = random.NextDouble() < JumpChance ? AnyPoint()
            : (random.NextDouble() < LinkingStepChance ? LinkingStep() : null) ?? Step(_point);
        game.PointerMove(_point);
        return 1;
    }

    // A free fruit next to the chain's last one that the chain can take, if the board has one.
    private Vector2? LinkingStep()
    {
        var controller = GameController.Action;
        var spawner = FruitSpawner.Spawner;
        if (!SceneObject.Exists(controller?.SceneObject) || !SceneObject.Exists(spawner?.SceneObject)
            || controller!.FruitCollectList.Count == 0)
            return null;
        var last = controller.FruitCollectList[^1].GetComponent<Fruit>()!.FruitPosition;
        var choices = new List<(int X, int Y)>();
        for (int x = (int)last.X - 1; x <= (int)last.X + 1; x++)
            for (int y = (int)last.Y - 1; y <= (int)last.Y + 1; y++)
                if (x is >= 0 and < FruitSpawner.BoardSize && y is >= 0 and < FruitSpawner.BoardSize
                    && spawner!.FruitGrib[x, y] is { Tag: Fruit.FRUIT_TAG } obj && Links(obj.GetComponent<Fruit>()!, controller.typeCollect))
                    choices.Add((x, y));
        if (choices.Count == 0)
            return null;
        var (cx, cy) = choices[random.Next(choices.Count)];
        var origin = spawner!.FruitParent.Transform.Position;
        var cell = FruitSpawner.CellPosition(cx, cy);
        return new Vector2(origin.X + cell.X, origin.Y + cell.Y);
    }

    private static bool Links(Fruit fruit, int chainType) =>
        chainType == -1 || fruit.FruitType == chainType || fruit.FruitType == FruitSpawner.WildcardType;

    private Vector2 AnyPoint() =>
        new((float)(random.NextDouble() * 2 - 1) * HalfWidth, (float)(random.NextDouble() * 2 - 1) * HalfHeight);

    // One cell in any of the eight directions, or none, kept where the drag started.
    private Vector2 Step(Vector2 from) =>
        Vector2.Clamp(from + new Vector2(random.Next(-1, 2), random.Next(-1, 2)) * CellStep, _walkMin, _walkMax);
}
