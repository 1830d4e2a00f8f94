using System.Diagnostics.CodeAnalysis;
namespace OrchardRush.Engine;

/// <summary>A request for an ad; the game only ever builds plain ones.</summary>
public sealed class AdRequest
{
    private AdRequest() { }

    /// <summary>Builds ad requests.</summary>
    public sealed class Builder
    {
        /// <summary>A plain request: no keywords, targeting or extras.</summary>
        [SuppressMessage("Performance", "CA1822", Justification = "Builders are used as instances, as ad libraries' are.")]
        public AdRequest Build() => new();
    }
}
