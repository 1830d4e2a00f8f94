namespace OrchardRush.Engine;

/// <summary>A request for an ad; the game only ever builds plain ones.</summary>
public sealed class AdRequest
{
    private AdRequest() { }

    /// <summary>Builds ad requests.</summary>
    public sealed class Builder
    {
        /// <summary>A plain request: no keywords, targeting or extras.</summary>
        public AdRequest Build() => new();
    }
}
