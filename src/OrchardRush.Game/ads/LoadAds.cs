namespace OrchardRush.AdPlacement;

/// <summary>A kept object whose only work is the frame rate, which even a copy that removes itself sets.</summary>
public sealed class LoadAds : Behaviour
{
    public const int FrameRate = 60;

    public static LoadAds? load;

    static LoadAds() => ResetStatics();

    [OnLaunch]
    internal static void ResetStatics() => load = null;

    public override void Awake()
    {
        SingleInstance.Claim(ref load, this);
        Time.TargetFrameRate = FrameRate;
    }
}
