namespace OrchardRush;

/// <summary>The level clock.</summary>
public sealed class Timer : Behaviour
{
    public static Timer? get;
    public static float time;
    public static bool tick;
    public static int GameState;

    static Timer() => ResetStatics();

    [OnLaunch]
    internal static void ResetStatics()
    {
        get = null;
        time = 0f;
        tick = false;
        GameState = -1;
    }
}
