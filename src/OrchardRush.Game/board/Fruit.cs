/*
 * Holds one fruit's state and takes it through a cycle that reuses the same object. FruitDestroy
 * removes it from the grid, parks it above its column and queues it there; the spawner later gives
 * it a new type and cell, and FruitMove carries it down and calls DropEffect on landing. Drop
 * instead moves a fruit still on the board into a gap beneath it. FruitPosition and the spawner's
 * grid describe the same cell, so a move must update both.
 */
using OrchardRush.Chain;
using OrchardRush.Effects;

namespace OrchardRush.Board;

/// <summary>One fruit of the board: its cell, type and power, its tag and looks, its removal and its gravity step.</summary>
public sealed class Fruit : Behaviour
{
    public const string FRUIT_TAG = "fruit";
    public const string FRUIT_SELECT_TAG = "fruitSelected";
    public const float DROP_WAIT_TIME = 0.2f;

    private const string SelectedChildName = "Selected";
    private const string SelectedClip = "FruitSelected";
    private const string LandingClip = "fruit";
    private const int SelectedChildIndex = 1;
    // The template's own children are "render" and "Selected"; everything after them is a power decoration.
    private const int FirstDecorationChild = 2;
    private const int FullColumn = 7;

    public Vector2 FruitPosition;
    public int FruitType;
    public int FruitPower;
    /// <summary>
    /// While true, FruitDestroy keeps the fruit out of the respawn queue so that SpawnFruitPower
    /// can put it back on the board.
    /// </summary>
    public bool isPowerUp;
    public Animation? SelectAnim;
    public Animation RenderAnimation = null!;
    public SpriteRenderer RenderSprite = null!;
    public SpriteRenderer SelectSprite = null!;
    public FruitMove Move = null!;

    public override void Start() => SelectAnim = SceneObject.FindChild(SelectedChildName)?.GetComponent<Animation>();

    public void SetTag(string tag)
    {
        SceneObject.Tag = tag;
        if (tag == FRUIT_TAG)
            DeSelect();
        else if (tag == FRUIT_SELECT_TAG)
            SelectedEffect();
    }

    public void DropEffect()
    {
        DeSelect();
        RenderAnimation.Enabled = true;
        RenderAnimation.Play(LandingClip);
        SceneObject.Tag = FRUIT_TAG;
    }

    public void SetSpritePower4()
    {
        var spawner = FruitSpawner.Spawner!;
        RenderSprite.Sprite = spawner.FruitSprite[FruitSpawner.WildcardType];
        SelectSprite.Sprite = spawner.FruitSpriteHold[FruitSpawner.WildcardType];
    }

    public void FruitDestroy(bool b)
    {
        var controller = GameController.Action!;
        controller.Drop.timedrop = DROP_WAIT_TIME;
        if (b)
            EffectSpawner.Spawn?.Blast(SceneObject);
        else
            EffectSpawner.Spawn?.BlastPark(SceneObject);
        if (FruitPower >= 1)
        {
            // The power is processed before the fruit is parked, while its world position is still
            // that of its cell. Counting the children down keeps the remaining indexes valid as
            // decorations go.
            controller.FruitPowerProcess(FruitPower, FruitPosition, Transform.Position);
            for (int i = Transform.ChildCount - 1; i >= FirstDecorationChild; i--)
                Templates.Destroy(Transform.GetChild(i).SceneObject);
        }
        Transform.GetChild(SelectedChildIndex).SceneObject.SetActive(false);
        var spawner = FruitSpawner.Spawner!;
        // The cell is emptied only if it still holds this fruit, so another fruit that has taken
        // it stays in the grid.
        int x = (int)FruitPosition.X, y = (int)FruitPosition.Y;
        if (spawner.FruitGrib[x, y] == SceneObject)
            spawner.FruitGrib[x, y] = null;
        // Parked fruits stack upwards in queue order: the first waits at 3.8, the second at 3.8 +
        // 0.65 = 4.45.
        var queue = spawner.RespawnFruitList[x];
        Transform.LocalPosition = new Vector3(FruitSpawner.rootPos.X + x * FruitSpawner.CollumnSpace,
            FruitSpawner.PosY + queue.Count * FruitSpawner.RowSpace, 0f);
        if (!isPowerUp)
            queue.Add(SceneObject);
    }

    public void Drop()
    {
        var target = FruitPositionFinder(FruitPosition);
        if (target == FruitPosition)
            return;
        // The grid changes at once while the fruit is still falling, so later searches already see
        // it in its target cell.
        var grid = FruitSpawner.Spawner!.FruitGrib;
        grid[(int)FruitPosition.X, (int)FruitPosition.Y] = null;
        FruitPosition = target;
        grid[(int)target.X, (int)target.Y] = SceneObject;
        Move.pos = FruitSpawner.rootPos.Y + target.Y * FruitSpawner.RowSpace;
        Move.Enabled = true;
    }

    /// <summary>The lowest empty cell of column x, or row 7 when the column is full.</summary>
    public Vector2 FruitPositionFinder(int x)
    {
        // Scanning from the top down lets the last match win: with rows 4 and 6 empty the result
        // is 4. Row 7 lies outside the grid and must not be used as an index.
        var grid = FruitSpawner.Spawner!.FruitGrib;
        int result = FullColumn;
        for (int i = FruitSpawner.BoardSize - 1; i >= 0; i--)
            if (grid[x, i] == null)
                result = i;
        return new Vector2(x, result);
    }

    // The lowest empty cell below the fruit; the scan runs past occupied cells, which the bottom-up gravity pass
    // makes harmless because everything below has already settled.
    private Vector2 FruitPositionFinder(Vector2 currentpos)
    {
        var grid = FruitSpawner.Spawner!.FruitGrib;
        int x = (int)currentpos.X, y0 = (int)currentpos.Y;
        int result = y0;
        for (int i = y0 - 1; i >= 0; i--)
            if (grid[x, i] == null)
                result = i;
        return new Vector2(x, result);
    }

    private void SelectedEffect()
    {
        // SelectAnim is filled in by Start; until then, or without the child, a tag change has no
        // visible effect.
        if (SelectAnim == null)
            return;
        SelectAnim.SceneObject.SetActive(true);
        SelectAnim.Enabled = true;
        SelectAnim.Play(SelectedClip);
    }

    private void DeSelect()
    {
        if (SelectAnim == null)
            return;
        SelectAnim.SceneObject.SetActive(false);
        SelectAnim.Enabled = false;
        SelectAnim.Stop(SelectedClip);
    }
}
