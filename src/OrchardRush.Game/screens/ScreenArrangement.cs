using System.Threading;

namespace OrchardRush.Screens;

/// <summary>Chooses the arrangement by the screen's shape. The two thresholds lie apart, so a window dragged to and fro
/// around one shape keeps the arrangement it has until it is clearly of the other shape.</summary>
public static class ScreenArrangement
{
    /// <summary>A portrait screen turns landscape once it is at least this much wider than tall (4:3 is).</summary>
    public const float LandscapeFrom = 1.3f;

    /// <summary>A landscape screen turns portrait again once it is no wider than this share of its height.</summary>
    public const float PortraitFrom = 1.15f;

    // The art is warmed up on worker threads, which ask for the arrangement of the screen they paint for.
    private static readonly Lock s_lock = new();
    private static Arrangement s_current;
    private static ScreenSize s_seen;

    static ScreenArrangement() => ResetStatics();

    [OnLaunch]
    internal static void ResetStatics()
    {
        lock (s_lock)
        {
            s_current = Arrangement.Portrait;
            s_seen = default;
        }
    }

    /// <summary>The arrangement for <paramref name="screen"/>, given the one the screen before it had.</summary>
    public static Arrangement Of(ScreenSize screen)
    {
        lock (s_lock)
        {
            if (screen != s_seen && screen.Width > 0 && screen.Height > 0)
            {
                s_current = Next(s_current, screen);
                s_seen = screen;
            }
            return s_current;
        }
    }

    /// <summary>The arrangement of the screen the game is drawn on now.</summary>
    public static Arrangement Current => Of(ScreenFit.Screen);

    /// <summary>True when the screen the game is drawn on now is laid out in landscape.</summary>
    public static bool IsLandscape => Current == Arrangement.Landscape;

    /// <summary>The arrangement a screen of this shape takes after one in <paramref name="now"/>.</summary>
    public static Arrangement Next(Arrangement now, ScreenSize screen)
    {
        float aspect = (float)screen.Width / screen.Height;
        return now == Arrangement.Portrait
            ? aspect >= LandscapeFrom ? Arrangement.Landscape : Arrangement.Portrait
            : aspect <= PortraitFrom ? Arrangement.Portrait : Arrangement.Landscape;
    }
}
