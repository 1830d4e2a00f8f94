namespace OrchardRush.Engine;

/// <summary>An ad size in density-independent pixels.</summary>
public readonly record struct AdSize(int Width, int Height)
{
    /// <summary>The standard 320 × 50 banner.</summary>
    public static AdSize Banner => new(320, 50);
}
