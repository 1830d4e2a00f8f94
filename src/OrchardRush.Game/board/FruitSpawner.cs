/*
 * Builds and refills the board. Awake publishes the instance; Start then creates the queues, draws
 * the level's palette and fills the grid, in that order because FruitIns reads the palette.
 * Removed fruits collect in RespawnFruitList, one queue per column, until AddFruit restyles them
 * through RemakeFruit and sends them falling into the empty cells. SpawnFruitPower puts a fruit
 * back into its own cell as a power fruit. For a falling fruit the grid holds the target cell, not
 * the place where it is drawn.
 */
using OrchardRush.Chain;
using OrchardRush.Effects;
using OrchardRush.Progress;

namespace OrchardRush.Board;

/// <summary>The board: the 7×7 grid of fruits, the level's palette, the respawn queues and the making of power
/// fruits. The 49 fruits cloned at the start are recycled for the whole level.</summary>
public sealed class FruitSpawner : Behaviour
{
    public const int BoardSize = 7;
    public const int KindCount = 8;
    public const int WildcardType = 8;
    public const int RowPower = 1;
    public const int ColumnPower = 2;
    public const int RowAndColumnPower = 3;
    public const int AllOfTypePower = 4;
    /// <summary>
    /// Parking height above the board, whose top row sits at -1.92 + 6 * 0.65 = 1.98.
    /// </summary>
    public const float PosY = 3.8f;

    private const float CellWidth = 0.658f;
    private const float CellHeight = 0.65f;
    private const float FirstCellX = -1.98f;
    private const float FirstCellY = -1.92f;
    private const float PowerDepth = -0.05f;
    // The initial fill draws among the first six palette entries whatever the palette's length.
    private const int InitialFillChoices = 6;
    private const int SevenKindsFromLevel = 111;
    private const int EightKindsFromLevel = 161;

    public static FruitSpawner? Spawner;
    public static float CollumnSpace;
    public static float RowSpace;
    public static Vector2 rootPos;

    public List<int> FruitIndex = new();
    public SceneObject?[,] FruitGrib = new SceneObject?[BoardSize, BoardSize];
    public List<SceneObject>[] RespawnFruitList = new List<SceneObject>[BoardSize];
    public ObjectTemplate FruitTemplate = null!;
    /// <summary>
    /// Indexed by fruit type, as is FruitSpriteHold; the wildcard reads index 8, so both arrays
    /// need nine entries to show it.
    /// </summary>
    public Sprite[] FruitSprite = [];
    public Sprite[] FruitSpriteHold = [];
    public SceneObject FruitParent = null!;

    static FruitSpawner() => ResetStatics();

    [OnLaunch]
    internal static void ResetStatics()
    {
        Spawner = null;
        CollumnSpace = CellWidth;
        RowSpace = CellHeight;
        rootPos = new Vector2(FirstCellX, FirstCellY);
    }

    /// <summary>The local position of cell (x, y) under the board object.</summary>
    public static Vector3 CellPosition(int x, int y, float z = 0f) =>
        new(rootPos.X + x * CollumnSpace, rootPos.Y + y * RowSpace, z);

    public override void Awake()
    {
        FruitIndex = new List<int>();
        Spawner = this;
        RespawnFruitList = new List<SceneObject>[BoardSize];
    }

    public override void Start()
    {
        listspawnde();
        FruitGrib = new SceneObject?[BoardSize, BoardSize];
        FruitIndex = RandomFruitIndex();
        for (int x = 0; x < BoardSize; x++)
            for (int y = 0; y < BoardSize; y++)
                FruitIns(x, y);
    }

    public void listspawnde()
    {
        for (int i = 0; i < BoardSize; i++)
            RespawnFruitList[i] = new List<SceneObject>();
    }

    public List<int> RandomFruitIndex()
    {
        int level = PlayerInfo.MapPlayer.Level;
        // Level 110 still gets 6 kinds, 111 to 160 get 7, and 161 upwards get 8. The count must
        // not fall below 6, because FruitIns draws among six entries.
        int count = level >= EightKindsFromLevel ? 8 : level >= SevenKindsFromLevel ? 7 : 6;
        var pool = new List<int>(KindCount);
        for (int kind = 0; kind < KindCount; kind++)
            pool.Add(kind);
        var palette = new List<int>(count);
        for (int i = 0; i < count; i++)
        {
            // Taking each drawn kind out of the pool keeps the palette free of repeats. The pool
            // holds 0 to 7, so the wildcard type 8 cannot come up.
            int r = GameRandom.Range(0, pool.Count);
            palette.Add(pool[r]);
            pool.RemoveAt(r);
        }
        return palette;
    }

    public void FruitIns(int x, int y)
    {
        int type = FruitIndex[GameRandom.Range(0, InitialFillChoices)];
        SpawnFruit(CellPosition(x, y), type, 0, new Vector2(x, y));
    }

    public SceneObject SpawnFruit(Vector3 position, int type, int Power, Vector2 FruiPosition)
    {
        var obj = Templates.Instantiate(FruitTemplate);
        obj.Transform.SetParent(FruitParent.Transform, keepWorld: false);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = Vector3.One;
        var fruit = obj.GetComponent<Fruit>()!;
        ShowType(fruit, type);
        fruit.FruitType = type;
        fruit.FruitPower = Power;
        fruit.FruitPosition = FruiPosition;
        FruitGrib[(int)FruiPosition.X, (int)FruiPosition.Y] = obj;
        return obj;
    }

    public void SpawnFruitPower(SceneObject obj, int Power)
    {
        var fruit = obj.GetComponent<Fruit>()!;
        fruit.SetTag(Fruit.FRUIT_SELECT_TAG);
        int x = (int)fruit.FruitPosition.X, y = (int)fruit.FruitPosition.Y;
        // FruitDestroy parks a fruit and empties its cell even when isPowerUp keeps it off the
        // queue, so both its position and its grid entry are restored here.
        obj.Transform.LocalPosition = CellPosition(x, y, PowerDepth);
        FruitGrib[x, y] = obj;
        EffectSpawner.Spawn?.AddPower(obj);
        if (Power == AllOfTypePower)
        {
            fruit.SetSpritePower4();
            fruit.FruitType = WildcardType;
        }
        fruit.FruitPower = Power;
        fruit.DropEffect();
        EffectSpawner.Spawn?.SpawnEffectPower(Power, obj);
        // Cleared so that the next removal queues the fruit for reuse.
        fruit.isPowerUp = false;
    }

    public void AddFruit()
    {
        // The flag belongs on the fruit that lands last. In a settled column the queued fruits all
        // fall equally far, and each extra one in the queue adds 0.65 to that fall, so at equal
        // speed the longest queue finishes last. On a tie the later column wins: lengths 2, 3, 0,
        // 3 and then zeros give b = 3, c = 3, and the flag goes to index 2 of that queue.
        int c = 0, b = 0;
        for (int i = 0; i < BoardSize; i++)
        {
            var queue = RespawnFruitList[i];
            if (queue.Count == 0)
                continue;
            if (queue.Count >= c)
            {
                c = queue.Count;
                b = i;
            }
            foreach (var fruit in queue)
                RemakeFruit(fruit, i);
        }
        if (c > 0)
            RespawnFruitList[b][c - 1].GetComponent<Fruit>()!.Move.FLAG = true;
        else if (GameController.Action != null)
            // Only a flagged landing opens the board; with nothing falling there is none to wait for.
            GameController.Action.isProcess = false;
        foreach (var queue in RespawnFruitList)
            queue.Clear();
    }

    public SceneObject RemakeFruit(SceneObject obj, int x)
    {
        var fruit = obj.GetComponent<Fruit>()!;
        int type = FruitIndex[GameRandom.Range(0, FruitIndex.Count)];
        ShowType(fruit, type);
        fruit.FruitType = type;
        fruit.FruitPower = 0;
        // The cell is claimed before the next fruit in the queue searches, so a queue fills its
        // column from below. The column must have an empty cell, since row 7 would index outside
        // the grid.
        var cell = fruit.FruitPositionFinder(x);
        fruit.FruitPosition = cell;
        FruitGrib[x, (int)cell.Y] = obj;
        fruit.Move.pos = rootPos.Y + cell.Y * RowSpace;
        fruit.Move.Enabled = true;
        return obj;
    }

    private void ShowType(Fruit fruit, int type)
    {
        fruit.RenderSprite.Sprite = FruitSprite[type];
        fruit.SelectSprite.Sprite = FruitSpriteHold[type];
    }
}
