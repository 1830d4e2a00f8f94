/*
 * Drives one board through 5000 random moves and checks after each that the grid, the fruits and
 * the controller still agree. The test loop asks RandomPlayer for a move, steps frames until
 * nothing is pending, and then calls AssertBoardIsWhole. RandomPlayer works on the same board and
 * reads its live fruit types and collected chain to plan each drag. Both random sources have fixed
 * seeds, so the move number in a failure message can be reached again.
 */
using OrchardRush.Board;
using OrchardRush.SceneContent;

namespace OrchardRush.Game.Tests;

public class BoardSoakTests
{
    private const int Moves = 5000;
    /// <summary>
    /// Longest time in game seconds that the board may stay locked after the release that counts
    /// for the move.
    /// </summary>
    private const float LockLimit = 5f;

    [Fact]
    public void ThousandsOfRandomMovesKeepTheBoardWhole()
    {
        using var board = PlayBoard.Open(seed: 7, gameTime: 1e6f);
        // The clock is held, so the level never ends and no result panel takes the random player's presses.
        Timer.tick = false;
        var player = new RandomPlayer(board, new Random(11));
        // These objects are captured once, because fruits are recycled: the same 49 must still be
        // there after the last move.
        var fruits = board.Fruits().ToHashSet();
        var movers = fruits.Select(f => f.GetComponent<FruitMove>()!).ToList();
        Assert.Equal(49, fruits.Count);
        for (int move = 0; move < Moves; move++)
        {
            double released = player.MakeMove();
            // The lock, the drop trigger and the falls can end at different times, so the board is
            // at rest only when all three are over.
            while (board.Controller.isProcess || board.Controller.Drop.Enabled || movers.Any(m => m.Enabled))
            {
                Assert.True(!board.Controller.isProcess || board.Now - released <= LockLimit, $"Move {move}: the board stayed locked.");
                board.Game.Frame();
            }
            AssertBoardIsWhole(board, fruits, move);
        }
        // More than 1250 moves must have resolved a chain, otherwise the run would pass without
        // having tested much.
        Assert.True(player.Resolved > Moves / 4, $"Only {player.Resolved} chains were resolved.");
    }

    private static void AssertBoardIsWhole(PlayBoard board, HashSet<SceneObject> fruits, int move)
    {
        var present = board.Fruits().ToList();
        Assert.True(present.Count == 49 && present.All(fruits.Contains), $"Move {move}: the fruits were cloned or lost.");
        // Since 49 cells must each add a fruit not seen before, no fruit can stand in two cells.
        var seen = new HashSet<SceneObject>();
        for (int x = 0; x < 7; x++)
            for (int y = 0; y < 7; y++)
            {
                var obj = board.Spawner.FruitGrib[x, y];
                Assert.True(obj != null && seen.Add(obj), $"Move {move}: cell ({x}, {y}) is empty or shares its fruit.");
                var fruit = PlayBoard.FruitOf(obj);
                Assert.Equal(new Vector2(x, y), fruit.FruitPosition);
                // Power fruits stand at depth -0.05 and plain ones at 0. The comparison is exact,
                // so a landing has to snap to the cell.
                Assert.Equal(FruitSpawner.CellPosition(x, y, fruit.FruitPower > 0 ? -0.05f : 0f), obj.Transform.LocalPosition);
                Assert.Equal(Fruit.FRUIT_TAG, obj.Tag);
                // Child 1 is the "Selected" highlight, and decorations come after it.
                Assert.False(obj.Transform.GetChild(1).SceneObject.ActiveSelf, $"Move {move}: ({x}, {y}) is still highlighted.");
            }
        // A resolved move leaves nothing behind: no queued fruits, no chain lines and no lock.
        Assert.All(board.Spawner.RespawnFruitList, queue => Assert.Empty(queue));
        Assert.Empty(board.Controller.ListLines);
        Assert.Empty(board.Named(PlayBoardContent.LineName));
        Assert.False(board.Controller.isProcess);
        Assert.True(board.Score >= 0);
    }

    /// <summary>Presses on fruits and on empty space, drags chains of random length, wanders back over them, and
    /// presses while the board is locked.</summary>
    private sealed class RandomPlayer(PlayBoard board, Random random)
    {
        private static readonly Vector2 s_emptySpace = new(0f, -4.6f);
        private static readonly (int, int)[] s_directions = [(-1, -1), (-1, 0), (-1, 1), (0, -1), (0, 1), (1, -1), (1, 0), (1, 1)];

        public int Resolved { get; private set; }

        /// <summary>One move; the game time of its last release.</summary>
        public double MakeMove()
        {
            if (random.Next(12) == 0)
            {
                board.PressAt(s_emptySpace);
                board.MoveToPoint(s_emptySpace + new Vector2(0.3f, 0f));
                board.Release();
                return board.Now;
            }
            // Half the drags aim at 1 to 7 fruits and the rest at 8 to 16, as the upper bound of
            // Next is exclusive. The path may come out shorter if the board offers no such chain.
            var path = LongPath(random.Next(2) == 0 ? random.Next(1, 8) : random.Next(8, 17));
            board.Press(path[0].X, path[0].Y);
            for (int i = 1; i < path.Count; i++)
            {
                // Wander ends on the cell it started from, so the next step is still a move to a
                // neighbour.
                if (random.Next(8) == 0)
                    Wander(path[i - 1]);
                board.MoveTo(path[i].X, path[i].Y);
            }
            board.Release();
            double released = board.Now;
            // The lock right after the release tells whether the chain was accepted; a refused one
            // is not counted.
            if (!board.Controller.isProcess)
                return released;
            Resolved++;
            return random.Next(3) == 0 ? PressWhileLocked(released) : released;
        }

        // Back over the chain (which cuts its last link, to be dragged again) or onto any neighbour, then back.
        private void Wander((int X, int Y) last)
        {
            // The count is tested first because chain[^2] needs two entries. Otherwise each
            // coordinate shifts by -1, 0 or 1 and is clamped to the board, so from (0, 0) the
            // pointer may stay where it is.
            var chain = board.Controller.FruitCollectList;
            if (chain.Count >= 2 && random.Next(2) == 0)
            {
                var back = PlayBoard.FruitOf(chain[^2]).FruitPosition;
                board.MoveTo((int)back.X, (int)back.Y);
            }
            else
                board.MoveTo(Math.Clamp(last.X + random.Next(-1, 2), 0, 6), Math.Clamp(last.Y + random.Next(-1, 2), 0, 6));
            board.MoveTo(last.X, last.Y);
        }

        // The longest chain of up to `length` fruits that short depth-first searches from a few random cells find.
        private List<(int X, int Y)> LongPath(int length)
        {
            // One start plus up to nine more, stopping as soon as a path has the full length.
            var longest = PathFrom((random.Next(7), random.Next(7)), length);
            for (int i = 0; i < 9 && longest.Count < length; i++)
            {
                var path = PathFrom((random.Next(7), random.Next(7)), length);
                if (path.Count > longest.Count)
                    longest = path;
            }
            return longest;
        }

        /// <summary>
        /// The result holds at least the start cell, so callers can index path[0].
        /// </summary>
        private List<(int X, int Y)> PathFrom((int X, int Y) start, int length)
        {
            var best = new List<(int X, int Y)> { start };
            var path = new List<(int X, int Y)> { start };
            // Limits the number of search steps, since the count of possible paths grows very fast
            // on a board with many alike fruits.
            int budget = 400;
            void Search(int type)
            {
                // The path is copied because the search goes on changing the same list.
                if (path.Count > best.Count)
                    best = [.. path];
                if (path.Count >= length || --budget <= 0)
                    return;
                var (x, y) = path[^1];
                foreach (var (dx, dy) in s_directions.OrderBy(_ => random.Next()))
                {
                    int nx = x + dx, ny = y + dy;
                    // The bounds are tested before FruitAt is called, and cells already on the
                    // path are skipped so that no fruit is taken twice.
                    if (nx < 0 || nx > 6 || ny < 0 || ny > 6 || path.Contains((nx, ny)))
                        continue;
                    int next = board.FruitAt(nx, ny).FruitType;
                    if (type != -1 && next != type && next != FruitSpawner.WildcardType)
                        continue;
                    path.Add((nx, ny));
                    // A wildcard passes the current kind on. From a wildcard start the kind is -1
                    // until the first ordinary fruit sets it: 8, 8, 3 continues with 3 or 8 only.
                    Search(next == FruitSpawner.WildcardType ? type : next);
                    // Takes the cell off again so that the next direction starts from the same
                    // path.
                    path.RemoveAt(path.Count - 1);
                }
            }
            int first = board.FruitAt(start.X, start.Y).FruitType;
            Search(first == FruitSpawner.WildcardType ? -1 : first);
            return best;
        }

        // A press, a short drag and a release at a random moment of the resolution; a drag that outlasts the lock may
        // go on to build and release a chain of its own.
        private double PressWhileLocked(double released)
        {
            int wait = random.Next(0, 90);
            for (int i = 0; i < wait && board.Controller.isProcess; i++)
                board.Game.Frame();
            var (x, y) = (random.Next(7), random.Next(7));
            board.Press(x, y);
            int hold = random.Next(1, 40);
            for (int i = 0; i < hold; i++)
            {
                (x, y) = (Math.Clamp(x + random.Next(-1, 2), 0, 6), Math.Clamp(y + random.Next(-1, 2), 0, 6));
                board.MoveTo(x, y);
            }
            // Read before the release, which may itself lock the board with a new chain. If the
            // lock was still on, the time limit keeps running from the earlier release; otherwise
            // it starts anew. A chain made here is not added to Resolved.
            bool wasLocked = board.Controller.isProcess;
            board.Release();
            return wasLocked ? released : board.Now;
        }
    }
}
