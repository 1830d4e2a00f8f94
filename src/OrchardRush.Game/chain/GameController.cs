using OrchardRush.Board;

namespace OrchardRush.Chain;

/// <summary>The play scene's chain controller: reads the pointer, builds the chain with its link lines, resolves it
/// on release and fires the powers it sets off.</summary>
public sealed partial class GameController : Behaviour
{
    public const string FRUIT_TAG = Fruit.FRUIT_TAG;
    public const string FRUIT_SELECT_TAG = Fruit.FRUIT_SELECT_TAG;
    public const float DESTROY_WAIT_TIME = 0.07f;

    private const int FrameRate = 60;

    // A quick drag moves several cells between two frames; stepping along its path at a tenth of a cell keeps
    // every fruit whose inner part it crosses.
    private const float DragStepCells = 0.1f;

    // A drag takes a fruit only inside this part of its cell (a circle, in cells across), so a diagonal stroke
    // through the corner two cells share leaves the fruits beside that corner alone. A press takes the whole cell.
    private const float InnerPartCells = 0.8f;

    public static GameController? Action;

    public List<SceneObject> FruitCollectList = new();
    public SceneObject Screen = null!;
    public ObjectTemplate LineTemplate = null!;
    public List<SceneObject> ListLines = new();
    public SceneObject? Pointer;
    public SceneObject? LastPointer;
    public SceneObject? ObjTemp;
    public int typeCollect = -1;
    public Fruit? FruitScript;
    public Fruit? FruitScript1;
    public bool isProcess;
    public int ScorePerFruit;
    public int type8count;
    public DropAll Drop = null!;
    public SceneObject? ds;

    private Vector2 _lastPointer;

    static GameController() => ResetStatics();

    [OnLaunch]
    internal static void ResetStatics() => Action = null;

    public override void Start()
    {
        Time.TargetFrameRate = FrameRate;
        Action = this;
        typeCollect = -1;
        ListLines = new List<SceneObject>();
    }

    public override void Update()
    {
        var from = _lastPointer;
        _lastPointer = Input.PointerPosition;
        // A press, drag or release while a chain resolves is lost; the lock is the only guard.
        if (isProcess)
            return;
        if (Input.PointerDown)
        {
            type8count = 0;
            typeCollect = -1;
            FruitCollectList = new List<SceneObject>();
            Pointer = FruitTouchChecker(new Vector3(Input.PointerPosition, 0f));
            if (Pointer is { Tag: FRUIT_TAG })
            {
                FruitCollect(Pointer);
                ScorePerFruit = 0;
            }
        }
        else if (Input.PointerUp)
        {
            FruitCollectProcess(FruitCollectList.Count);
            LinesDestroy();
        }
        else if (Input.PointerHeld)
        {
            // The board cursor moves by whole cells, each a cell of the drag; its path between two (the corner of a
            // diagonal step) is no cell it went over.
            int steps = Input.VirtualPointer.InCharge ? 1 : DragSteps(from, Input.PointerPosition);
            for (int i = 1; i <= steps; i++)
                DragOver(Vector2.Lerp(from, Input.PointerPosition, i / (float)steps));
        }
    }

    // The pointer as if it rested at this screen point.
    private void DragOver(Vector2 point)
    {
        Pointer = FruitTouchChecker(new Vector3(point, 0f));
        if (Pointer != null && !InInnerPart(Pointer, point))
            return;
        if (Pointer is { Tag: FRUIT_TAG })
            FruitCollect(Pointer);
        else if (Pointer is { Tag: FRUIT_SELECT_TAG } && Pointer != ds)
        {
            DeSelectFruit(Pointer);
            ds = Pointer;
        }
    }

    private static int DragSteps(Vector2 from, Vector2 to)
    {
        var camera = Camera.Main;
        if (camera == null)
            return 1;
        float step = DragStepCells * MathF.Min(FruitSpawner.CollumnSpace, FruitSpawner.RowSpace) / camera.UnitsPerPixel;
        return Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / step));
    }

    private static bool InInnerPart(SceneObject obj, Vector2 screen)
    {
        if (Camera.Main is not { } camera || obj.GetComponent<Collider2D>() is not { } cell)
            return false;
        if (!Matrix3x2.Invert(obj.Transform.WorldMatrix, out var inverse))
            return false;
        var local = Vector2.Transform(camera.ScreenToWorld(screen), inverse) - cell.Offset;
        var across = local / cell.Size;
        return across.LengthSquared() <= InnerPartCells * InnerPartCells / 4f;
    }

    public SceneObject? FruitTouchChecker(Vector3 mouseposition)
    {
        var camera = Camera.Main;
        if (camera == null)
            return null;
        var world = camera.ScreenToWorld(new Vector2(mouseposition.X, mouseposition.Y));
        return Physics2D.OverlapPoint(world)?.SceneObject;
    }
}
