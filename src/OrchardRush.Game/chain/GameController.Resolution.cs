using OrchardRush.Audio;
using OrchardRush.Board;
using OrchardRush.Effects;

namespace OrchardRush.Chain;

public sealed partial class GameController
{
    private const int TwoFruitPenalty = -5;
    private const int PointsPerFruitInChain = 10;
    private const int PointsOffset = 20;
    private const int RowOrColumnPowerLength = 6;
    private const int RowAndColumnPowerLength = 8;
    private const int AllOfTypePowerLength = 9;
    private const float ArmingCountdown = 1f;

    public void FruitCollectProcess(int count)
    {
        if (count == 0)
            return;
        if (count == 1)
        {
            FruitAt(0).SetTag(FRUIT_TAG);
            return;
        }
        if (count == 2)
        {
            if (FruitAt(0).FruitPower != 0 || FruitAt(1).FruitPower != 0)
            {
                FruitAt(0).SetTag(FRUIT_TAG);
                FruitAt(1).SetTag(FRUIT_TAG);
                return;
            }
            ScorePerFruit = TwoFruitPenalty;
            FruitProcess(false, 0);
            return;
        }
        ScorePerFruit = PointsPerFruitInChain * count - PointsOffset;
        int earned = PowerEarnedBy(count);
        if (earned == 0)
            FruitProcess(false, 0);
        else if (earned == FruitSpawner.RowPower)
            FruitProcess(true, GameRandom.Range(FruitSpawner.RowPower, FruitSpawner.ColumnPower + 1));
        else
            FruitProcess(true, earned);
    }

    /// <summary>The power a chain of <paramref name="count"/> fruits leaves behind, 0 for none. For six or seven the
    /// draw between row and column is made at the release; <see cref="FruitSpawner.RowPower"/> stands for either.</summary>
    public static int PowerEarnedBy(int count) =>
        count < RowOrColumnPowerLength ? 0
        : count < RowAndColumnPowerLength ? FruitSpawner.RowPower
        : count < AllOfTypePowerLength ? FruitSpawner.RowAndColumnPower
        : FruitSpawner.AllOfTypePower;

    /// <summary>True while the chain held is two fruits that letting go would take points for; a pair holding a power
    /// fruit is dropped for nothing.</summary>
    public bool ReleaseWouldCost() =>
        FruitCollectList.Count == 2 && FruitAt(0).FruitPower == 0 && FruitAt(1).FruitPower == 0;

    public void FruitProcess(bool power, int powertype)
    {
        var grid = FruitSpawner.Spawner!.FruitGrib;
        foreach (var obj in FruitCollectList)
        {
            var fruit = obj.GetComponent<Fruit>()!;
            // The fruit keeps its FruitPosition, which DestroyProcess needs if it has to put the
            // fruit back.
            grid[(int)fruit.FruitPosition.X, (int)fruit.FruitPosition.Y] = null;
        }
        StartSequence(NomalFruitProcess(power, powertype));
    }

    public IEnumerator<Wait> NomalFruitProcess(bool power, int powertype)
    {
        isProcess = true;
        // Counted per resolution: a press lost to the lock never reset it for the chain a later drag built.
        type8count = 0;
        Drop.timedrop = ArmingCountdown;
        Drop.Enabled = true;
        Sound.sound?.blast();
        // Flagged before the loop, because its first pass already calls FruitDestroy on this
        // fruit.
        if (power)
            FruitAt(0).isPowerUp = true;
        for (int i = 0; i < FruitCollectList.Count; i++)
        {
            DestroyProcess(FruitCollectList[i]);
            yield return Wait.Seconds(DESTROY_WAIT_TIME);
        }
        if (power)
            AddPower(FruitCollectList[0], powertype);
        // Cleared last, since AddPower still needs the first entry.
        FruitCollectList.Clear();
    }

    public void DestroyProcess(SceneObject obj)
    {
        var fruit = FruitScript = obj.GetComponent<Fruit>()!;
        if (fruit.FruitType == FruitSpawner.WildcardType)
            type8count++;
        // Only the first wildcard of a chain is spent. In wildcard, plain, wildcard the first
        // raises the count to 1 and is destroyed; the last makes it 2, scores nothing and returns
        // to the cell FruitProcess emptied.
        if (fruit.FruitType == FruitSpawner.WildcardType && type8count >= 2)
        {
            fruit.DropEffect();
            FruitSpawner.Spawner!.FruitGrib[(int)fruit.FruitPosition.X, (int)fruit.FruitPosition.Y] = obj;
            // The pass must wait for the whole chain: its first fruit comes back to a cell nothing may fall into.
            Drop.timedrop = Fruit.DROP_WAIT_TIME;
            return;
        }
        var spawner = EffectSpawner.Spawn;
        spawner?.Score(obj, ScorePerFruit, spawner.SCORE_NUMBER_TIME);
        fruit.FruitDestroy(true);
    }

    public void AddPower(SceneObject obj, int power)
    {
        Sound.sound?.AddPower();
        FruitScript = obj.GetComponent<Fruit>();
        FruitSpawner.Spawner!.SpawnFruitPower(obj, power);
        PowerLessons.Made(power);
    }

    public void DropAllFruit()
    {
        var grid = FruitSpawner.Spawner!.FruitGrib;
        // Row 0 is the bottom, so a fruit's Drop is called after those of the fruit below it;
        // AddFruit waits until the whole board has been gone through.
        for (int y = 0; y < FruitSpawner.BoardSize; y++)
            for (int x = 0; x < FruitSpawner.BoardSize; x++)
                grid[x, y]?.GetComponent<Fruit>()!.Drop();
        FruitSpawner.Spawner.AddFruit();
    }

    private Fruit FruitAt(int index) => FruitCollectList[index].GetComponent<Fruit>()!;
}
