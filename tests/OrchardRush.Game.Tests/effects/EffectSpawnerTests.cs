/*
 * Checks the effects spawned on the board: how long timed ones live, which decorations a power
 * fruit carries, and which streaks a fired power shows. The first two tests call the spawning
 * helpers directly, while the streak test plays a real chain and waits for the power fruit to be
 * removed. Objects are found by scene name and then compared by parent, position and angle.
 */
using OrchardRush.Board;

namespace OrchardRush.Game.Tests;

public class EffectSpawnerTests
{
    /// <summary>
    /// Scene object name and lifetime in seconds. The name also selects the spawning call in the
    /// test's switch.
    /// </summary>
    public static TheoryData<string, float> TimedEffects => new()
    {
        { "Blast", 0.5f },
        { "BlastPark", 0.371f },
        { "AddPower", 0.567f },
        { "FireStar", 1f },
    };

    // Each effect is cloned between frames, so it is gone in the first frame at or after its lifetime.
    [Theory]
    [MemberData(nameof(TimedEffects))]
    public void ATimedEffectDisappearsAfterItsLifetime(string name, float lifetime)
    {
        using var board = PlayBoard.Open();
        var fruit = board.Cell(2, 5);
        // A scaled fruit makes the later scale check meaningful: the effect must stay at scale one
        // and not take over the fruit's 2.
        fruit.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        switch (name)
        {
            case "Blast": board.Effects.Blast(fruit); break;
            case "BlastPark": board.Effects.BlastPark(fruit); break;
            case "AddPower": board.Effects.AddPower(fruit); break;
            default: board.Effects.DestroyEffectPower(board.Controller.Screen, 1, fruit.Transform.Position); break;
        }
        var effect = Assert.Single(board.Named(name));
        Assert.Same(board.Effects.Screen.Transform, effect.Transform.Parent);
        Assert.Equal(Vector3.One, effect.Transform.LocalScale);
        Assert.Equal(fruit.Transform.Position.X, effect.Transform.Position.X, 5);
        Assert.Equal(fruit.Transform.Position.Y, effect.Transform.Position.Y, 5);
        double created = board.Now;
        while (!effect.IsDestroyed)
            board.Game.Frame();
        // Frames are discrete, so removal may come up to one frame late; the 1e-4 absorbs rounding
        // on the early side.
        Assert.InRange(board.Now - created, lifetime - 1e-4, lifetime + PlayBoard.FrameTime);
    }

    // Markers and glow follow the template's two children and sit just behind the fruit's picture.
    [Theory]
    [InlineData(1, new[] { "PowerMarker:0", "Light" })]
    [InlineData(2, new[] { "PowerMarker:90", "Light" })]
    [InlineData(3, new[] { "PowerMarker:0", "PowerMarker:90", "Light" })]
    [InlineData(4, new[] { "Light" })]
    public void APowerFruitCarriesTheDecorationsOfItsPower(int power, string[] decorations)
    {
        using var board = PlayBoard.Open();
        var obj = board.MakePower(4, 2, power);
        // The first two children belong to the template, so only those from index 2 on are
        // decorations. Their order is part of the check.
        var children = Enumerable.Range(2, obj.Transform.ChildCount - 2).Select(i => obj.Transform.GetChild(i)).ToList();
        // Markers are written as name and Z angle, such as "PowerMarker:90", which tells a
        // vertical line from a horizontal one. The glow has no angle to compare.
        Assert.Equal(decorations, children.Select(c => c.SceneObject.Name == "Light" ? "Light" : $"{c.SceneObject.Name}:{c.EulerZ}"));
        Assert.All(children, c => Assert.Equal(c.SceneObject.Name == "Light" ? 0.04f : 0.03f, c.LocalPosition.Z, 5));
        Assert.All(children, c => Assert.Equal(Vector2.Zero, new Vector2(c.LocalPosition.X, c.LocalPosition.Y)));
    }

    // Streaks belong to the controller's display parent, horizontal first, just in front of the fired fruit.
    [Theory]
    [InlineData(1, new[] { 0f })]
    [InlineData(2, new[] { 90f })]
    [InlineData(3, new[] { 0f, 90f })]
    [InlineData(4, new float[0])]
    public void AFiredPowerShowsTheStreaksOfItsLines(int power, float[] angles)
    {
        using var board = PlayBoard.Open();
        var chain = board.ArrangePowerChain(3, 3, power);
        var fruit = board.Cell(3, 3);
        // Read before the chain is played, because the fruit is moved away when it is removed.
        var at = fruit.Transform.Position;
        board.Chain(chain);
        // A removed fruit is lifted to FruitSpawner.PosY or higher, so the loop stops in the frame
        // in which the power fruit goes, while its streaks still exist.
        while (fruit.Transform.LocalPosition.Y < FruitSpawner.PosY)
            board.Game.Frame();
        var streaks = board.Named("FireStar").ToList();
        Assert.Equal(angles, streaks.Select(s => s.Transform.EulerZ));
        Assert.All(streaks, s => Assert.Same(board.Controller.Screen.Transform, s.Transform.Parent));
        // The smaller Z puts the streak in front, measured from where the fruit stood before it
        // was moved.
        Assert.All(streaks, s => Assert.Equal(at + new Vector3(0f, 0f, -0.02f), s.Transform.Position));
    }
}
