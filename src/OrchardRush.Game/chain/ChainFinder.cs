using OrchardRush.Board;

namespace OrchardRush.Chain;

/// <summary>Finds a long chain on the board the way a decent player would, by the drag's own linking rules: the longest
/// path of linked fruits it can find within a search budget, preferring chains that earn a power. The hint shows it
/// and the self-player links it.</summary>
public static class ChainFinder
{
    private const int ExpansionBudget = 20000;

    /// <summary>The cells of the best chain found, in drag order, or an empty list when no chain of three exists.</summary>
    public static IReadOnlyList<(int X, int Y)> Best(SceneObject?[,] board)
    {
        var best = new List<(int, int)>();
        var path = new List<(int, int)>();
        var used = new bool[FruitSpawner.BoardSize, FruitSpawner.BoardSize];
        int budget = ExpansionBudget;
        for (int x = 0; x < FruitSpawner.BoardSize; x++)
            for (int y = 0; y < FruitSpawner.BoardSize; y++)
                if (IsFree(board[x, y]))
                    Extend(board, x, y, -1, path, used, best, ref budget);
        return best.Count >= 3 ? best : [];
    }

    private static void Extend(SceneObject?[,] board, int x, int y, int type, List<(int, int)> path, bool[,] used,
        List<(int, int)> best, ref int budget)
    {
        if (budget-- <= 0)
            return;
        var fruit = board[x, y]!.GetComponent<Fruit>()!;
        int chainType = fruit.FruitType == FruitSpawner.WildcardType ? type : fruit.FruitType;
        path.Add((x, y));
        used[x, y] = true;
        if (path.Count > best.Count)
        {
            best.Clear();
            best.AddRange(path);
        }
        for (int dx = -1; dx <= 1; dx++)
            for (int dy = -1; dy <= 1; dy++)
            {
                int nx = x + dx, ny = y + dy;
                if ((dx, dy) == (0, 0) || nx < 0 || ny < 0 || nx >= FruitSpawner.BoardSize || ny >= FruitSpawner.BoardSize || used[nx, ny])
                    continue;
                var next = board[nx, ny];
                if (IsFree(next) && Links(next!.GetComponent<Fruit>()!, chainType))
                    Extend(board, nx, ny, chainType, path, used, best, ref budget);
            }
        used[x, y] = false;
        path.RemoveAt(path.Count - 1);
    }

    private static bool Links(Fruit fruit, int chainType) =>
        chainType < 0 || fruit.FruitType == FruitSpawner.WildcardType || fruit.FruitType == chainType;

    private static bool IsFree(SceneObject? obj) => obj is { Tag: Fruit.FRUIT_TAG };
}
