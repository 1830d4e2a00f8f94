/*
 * Fires a power fruit's effect on the board. FruitPowerProcess chooses by row, column or type; the
 * scans collect the fruit into a list, empty their grid cells at once and hand the list to
 * DestroyList, a timed sequence that scores and destroys them one by one. Fruit tagged as selected
 * are left out, since the chain's own resolution handles them. FruitSpawner.Spawner must be set
 * before a scan runs, whereas a missing sound or effect spawner is skipped.
 */
using OrchardRush.Audio;
using OrchardRush.Board;
using OrchardRush.Effects;

namespace OrchardRush.Chain;

public sealed partial class GameController
{
    public void FruitPowerProcess(int power, Vector2 fruitposition, Vector3 position)
    {
        switch (power)
        {
            case FruitSpawner.RowPower:
                Sound.sound?.fire();
                RowDes(fruitposition);
                break;
            case FruitSpawner.ColumnPower:
                Sound.sound?.fire();
                CollDes(fruitposition);
                break;
            case FruitSpawner.RowAndColumnPower:
                Sound.sound?.fire();
                RowDes(fruitposition);
                CollDes(fruitposition);
                break;
            case FruitSpawner.AllOfTypePower:
                Sound.sound?.fire();
                DestroyAllType(typeCollect);
                break;
        }
        // This stands outside the switch, so it runs for a power with no case too;
        // DestroyEffectPower draws streaks only for row and column powers.
        EffectSpawner.Spawn?.DestroyEffectPower(Screen, power, position);
    }

    public void RowDes(Vector2 fruitposition)
    {
        RowDesLeft(fruitposition);
        RowDesRight(fruitposition);
    }

    public void CollDes(Vector2 fruitposition)
    {
        RowDesUp(fruitposition);
        RowDesDown(fruitposition);
    }

    public void RowDesLeft(Vector2 fruitposition) => ScanLine(fruitposition, -1, 0);

    public void RowDesRight(Vector2 fruitposition) => ScanLine(fruitposition, 1, 0);

    /// <summary>Toward the bottom row.</summary>
    public void RowDesUp(Vector2 fruitposition) => ScanLine(fruitposition, 0, -1);

    /// <summary>Toward the top row.</summary>
    public void RowDesDown(Vector2 fruitposition) => ScanLine(fruitposition, 0, 1);

    public List<SceneObject> getAllType(int type)
    {
        var taken = new List<SceneObject>();
        var grid = FruitSpawner.Spawner!.FruitGrib;
        for (int x = 0; x < FruitSpawner.BoardSize; x++)
            for (int y = 0; y < FruitSpawner.BoardSize; y++)
            {
                ObjTemp = grid[x, y];
                if (ObjTemp != null && ObjTemp.Tag != FRUIT_SELECT_TAG && ObjTemp.GetComponent<Fruit>()!.FruitType == type)
                {
                    taken.Add(ObjTemp);
                    // Clearing the cell claims the fruit: a later scan finds null here and cannot
                    // take it a second time.
                    grid[x, y] = null;
                }
            }
        return taken;
    }

    public void DestroyAllType(int type)
    {
        // A wildcard type takes nothing, so this power cannot sweep the wildcards off the board.
        if (type == FruitSpawner.WildcardType)
            return;
        StartSequence(DestroyList(getAllType(type)));
    }

    public IEnumerator<Wait> DestroyList(List<SceneObject> tmplist)
    {
        for (int i = 0; i < tmplist.Count; i++)
        {
            var fruit = FruitScript = tmplist[i].GetComponent<Fruit>()!;
            var spawner = EffectSpawner.Spawn;
            // The popup reads the fruit's position, so it comes before the destruction.
            // ScorePerFruit was set from the chain's length, so fruit taken by a power earn the
            // same as those in the chain.
            spawner?.Score(tmplist[i], ScorePerFruit, spawner.SCORE_NUMBER_TIME);
            fruit.FruitDestroy(false);
            yield return Wait.Seconds(DESTROY_WAIT_TIME);
        }
    }

    // Every cell from the power fruit's neighbour to the board's edge; the power fruit's own cell is never taken.
    private void ScanLine(Vector2 fruitposition, int dx, int dy)
    {
        var taken = new List<SceneObject>();
        var grid = FruitSpawner.Spawner!.FruitGrib;
        // From (3,5) with dx -1 this visits (2,5), (1,5) and (0,5). Empty and selected cells are
        // passed over without ending the scan.
        for (int x = (int)fruitposition.X + dx, y = (int)fruitposition.Y + dy;
             x >= 0 && x < FruitSpawner.BoardSize && y >= 0 && y < FruitSpawner.BoardSize; x += dx, y += dy)
        {
            ObjTemp = grid[x, y];
            if (ObjTemp != null && ObjTemp.Tag != FRUIT_SELECT_TAG)
            {
                taken.Add(ObjTemp);
                grid[x, y] = null;
            }
        }
        StartSequence(DestroyList(taken));
    }
}
