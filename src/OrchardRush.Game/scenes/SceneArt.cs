using System.Collections.Concurrent;
using System.Threading;
using OrchardRush.Art;

namespace OrchardRush.SceneContent;

/// <summary>The artwork the scenes are built from, painted once per resolution for the whole process: art never
/// changes, so every launch shares it.</summary>
public static class SceneArt
{
    /// <summary>A 540 × 960 window: the camera shows 10 world units of its height.</summary>
    public const float DefaultPixelsPerUnit = 96f;

    private static readonly ConcurrentDictionary<float, Lazy<GameArt>> s_painted = new();
    private static float s_pixelsPerUnit = DefaultPixelsPerUnit;
    private static string? s_cacheDirectory;
    private static string? s_shippedDirectory;

    /// <summary>The resolution <see cref="Current"/> is painted for.</summary>
    public static float PixelsPerUnit => Volatile.Read(ref s_pixelsPerUnit);

    /// <summary>The art for <see cref="PixelsPerUnit"/>, painted on first use.</summary>
    public static GameArt Current =>
        s_painted.GetOrAdd(PixelsPerUnit, static ppu => new Lazy<GameArt>(() =>
            Volatile.Read(ref s_cacheDirectory) is { } cache
                ? ArtCache.LoadOrPaint(cache, ppu, Volatile.Read(ref s_shippedDirectory))
                : GameArt.Create(ppu))).Value;

    /// <summary>Keeps the painted art in <paramref name="directory"/> between launches (the desktop's cache folder),
    /// first looking in <paramref name="shipped"/>, the read-only folder the build painted the default size into;
    /// without a cache folder the art is painted afresh in every process.</summary>
    public static void CacheIn(string directory, string? shipped = null)
    {
        Volatile.Write(ref s_shippedDirectory, shipped);
        Volatile.Write(ref s_cacheDirectory, directory);
    }

    /// <summary>Chooses the resolution of the art for scenes built from now on (window height / 10).</summary>
    public static void Use(float pixelsPerUnit)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelsPerUnit);
        Volatile.Write(ref s_pixelsPerUnit, pixelsPerUnit);
    }
}
