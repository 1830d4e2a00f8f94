using System.Threading;
using OrchardRush.Art;
using OrchardRush.Screens;

namespace OrchardRush.SceneContent;

/// <summary>The artwork the scenes are built from, painted once per resolution and per screen size for the whole
/// process: art never changes, so every launch shares it. Only the newest few paintings are kept, so a window
/// resized again and again does not pile them up.</summary>
public static class SceneArt
{
    /// <summary>A 540 × 960 window: the camera shows 10 world units of its height.</summary>
    public const float DefaultPixelsPerUnit = 96f;

    // A couple of window sizes back and forth; the backdrops of all three kinds for each.
    private const int KeptPaintings = 3;
    private const int KeptBackdrops = 6;

    private static readonly NewestFew<float, GameArt> s_painted = new(KeptPaintings);
    private static readonly NewestFew<(BackdropKind Kind, ScreenSize Screen, float PixelsPerUnit), Sprite> s_backdrops = new(KeptBackdrops);
    private static float s_pixelsPerUnit = DefaultPixelsPerUnit;
    private static (string Directory, Action<string> Log)? s_cache;
    private static string? s_shippedDirectory;

    /// <summary>The resolution <see cref="Current"/> is painted for.</summary>
    public static float PixelsPerUnit => Volatile.Read(ref s_pixelsPerUnit);

    /// <summary>The art for <see cref="PixelsPerUnit"/>, painted on first use.</summary>
    public static GameArt Current => s_painted.Get(PixelsPerUnit, static ppu =>
        s_cache is var (directory, log)
            ? ArtCache.LoadOrPaint(directory, ppu, log, Volatile.Read(ref s_shippedDirectory))
            : GameArt.Create(ppu));

    /// <summary>How many paintings of the art are kept.</summary>
    internal static int PaintingsKept => s_painted.Count;

    /// <summary>Keeps the painted art in <paramref name="directory"/> between launches (the desktop's cache folder),
    /// telling <paramref name="log"/> about a file that could not be used, first looking in <paramref name="shipped"/>, the
    /// read-only folder the build painted the default size into; without a cache folder the art is painted afresh in
    /// every process. Call before the art is first used.</summary>
    public static void CacheIn(string directory, Action<string> log, string? shipped = null)
    {
        Volatile.Write(ref s_shippedDirectory, shipped);
        s_cache = (directory, log);
    }

    /// <summary>Chooses the resolution of the art for scenes built from now on.</summary>
    public static void Use(float pixelsPerUnit)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelsPerUnit);
        Volatile.Write(ref s_pixelsPerUnit, pixelsPerUnit);
    }

    /// <summary>Chooses the art for a screen of this size for scenes built from now on.</summary>
    public static void UseFor(ScreenSize screen) => Use(ScreenFit.ArtPixelsPerUnit(screen));

    /// <summary>The backdrop <paramref name="kind"/> painted for exactly <paramref name="screen"/> in its arrangement, on
    /// first use.</summary>
    public static Sprite Backdrop(BackdropKind kind, ScreenSize screen) =>
        s_backdrops.Get((kind, screen, ScreenFit.PixelsPerUnit(screen)), static key =>
            Backdrops.Paint(key.Kind, key.Screen.Width, key.Screen.Height, key.PixelsPerUnit));

    /// <summary>Lets go of the backdrops painted for screens of other sizes than <paramref name="screen"/>, once a window
    /// has settled on it after many.</summary>
    public static void ForgetBackdropsExcept(ScreenSize screen) => s_backdrops.KeepOnly(key => key.Screen == screen);
}
