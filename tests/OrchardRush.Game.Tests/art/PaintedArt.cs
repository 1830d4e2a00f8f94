using OrchardRush.Art;

namespace OrchardRush.Game.Tests.Art;

/// <summary>The art painted once per resolution and shared, because painting it is the slow part.</summary>
internal static class PaintedArt
{
    /// <summary>A 540 × 960 window.</summary>
    public const float Small = 96f;

    /// <summary>A 4K-tall window.</summary>
    public const float Large = 216f;

    private static readonly Lazy<GameArt> s_small = new(() => GameArt.Create(Small));
    private static readonly Lazy<GameArt> s_large = new(() => GameArt.Create(Large));

    public static GameArt At(float pixelsPerUnit) => pixelsPerUnit switch
    {
        Small => s_small.Value,
        Large => s_large.Value,
        _ => throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), "Only the shared resolutions are painted."),
    };
}
