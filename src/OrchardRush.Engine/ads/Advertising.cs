namespace OrchardRush.Engine;

/// <summary>The advertising network the host provides.</summary>
public static class Advertising
{
    /// <summary>The network banners and interstitials are made by.</summary>
    public static IAdNetwork Network => GameRuntime.Current.Backends.Ads;
}
