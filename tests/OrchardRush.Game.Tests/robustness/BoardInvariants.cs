/*
 * Inspects the live board through the static GameController.Action and FruitSpawner.Spawner. State
 * sorts the board into absent, busy or idle, and Fault then checks an idle one cell by cell and
 * returns the first fault as text. Call Fault only after State has returned Idle: it uses both
 * statics without a null check, and a board in motion would fail its position checks.
 */
using OrchardRush.Board;
using OrchardRush.Chain;
using OrchardRush.SceneContent;

namespace OrchardRush.Game.Tests;

/// <summary>What a settled board must look like: its 49 fruits, one in every cell at its own position, tagged free and
/// unhighlighted, nothing queued, no link line and the lock clear.</summary>
internal static class BoardInvariants
{
    private const float PowerDepth = -0.05f;
    private const int SelectedChild = 1;
    private const int FruitCount = FruitSpawner.BoardSize * FruitSpawner.BoardSize;

    /// <summary>Whether a live board is resolving or falling, idle, or not there.</summary>
    public static BoardState State()
    {
        var controller = GameController.Action;
        var spawner = FruitSpawner.Spawner;
        if (!SceneObject.Exists(controller?.SceneObject) || !SceneObject.Exists(spawner?.SceneObject))
            return BoardState.Absent;
        // The three tests cover a chain resolving, the refill waiting to drop and fruits still
        // moving; one is enough to make the board busy.
        return controller!.isProcess || controller.Drop.Enabled || AnyFalling(spawner!) ? BoardState.Busy : BoardState.Idle;
    }

    /// <summary>Null when the idle board is whole, else what is wrong with it.</summary>
    public static string? Fault(GameRuntime runtime)
    {
        var spawner = FruitSpawner.Spawner!;
        var controller = GameController.Action!;
        int fruits = runtime.ObjectsNamed(PlayBoardContent.FruitName).Count();
        // Compared with 7 × 7 = 49, so a fruit that has left the grid but still exists counts as a
        // fault.
        if (fruits != FruitCount)
            return $"{fruits} fruits";
        var seen = new HashSet<SceneObject>();
        for (int x = 0; x < FruitSpawner.BoardSize; x++)
            for (int y = 0; y < FruitSpawner.BoardSize; y++)
            {
                var obj = spawner.FruitGrib[x, y];
                // Add returns false for a fruit already met in another cell. Together with the
                // count of 49, this proves that each fruit has exactly one cell.
                if (obj == null || obj.IsDestroyed || !seen.Add(obj))
                    return $"cell ({x}, {y}) is empty or shares its fruit";
                var fruit = obj.GetComponent<Fruit>()!;
                if (fruit.FruitPosition != new Vector2(x, y))
                    return $"the fruit in ({x}, {y}) thinks it is at {fruit.FruitPosition}";
                var expected = FruitSpawner.CellPosition(x, y, fruit.FruitPower > 0 ? PowerDepth : 0f);
                // Compared without tolerance, so a fall must end exactly on the cell; a fruit with
                // a power belongs at depth -0.05 instead of 0.
                if (obj.Transform.LocalPosition != expected)
                    return $"the fruit in ({x}, {y}) sits at {obj.Transform.LocalPosition}, not {expected}";
                if (obj.Tag != Fruit.FRUIT_TAG)
                    return $"the fruit in ({x}, {y}) is tagged {obj.Tag}";
                if (obj.Transform.GetChild(SelectedChild).SceneObject.ActiveSelf)
                    return $"the fruit in ({x}, {y}) is still highlighted";
            }
        if (spawner.RespawnFruitList.Any(queue => queue.Count > 0))
            return "a respawn queue is not empty";
        if (controller.ListLines.Count > 0 || runtime.ObjectsNamed(PlayBoardContent.LineName).Any())
            return "a link line is left";
        return controller.isProcess ? "the board is locked" : null;
    }

    private static bool AnyFalling(FruitSpawner spawner)
    {
        // Cells may be null here, as a board can be caught halfway through a refill.
        foreach (var obj in spawner.FruitGrib)
            if (obj != null && obj.GetComponent<Fruit>()!.Move.Enabled)
                return true;
        return false;
    }
}
