namespace OrchardRush.Engine;

/// <summary>The game's one seeded source of randomness, so every run can be replayed.</summary>
public static class GameRandom
{
    /// <summary>A random integer from <paramref name="min"/> (inclusive) to <paramref name="maxExclusive"/> (exclusive).</summary>
    public static int Range(int min, int maxExclusive) => GameRuntime.Current.Random.Next(min, maxExclusive);
}
