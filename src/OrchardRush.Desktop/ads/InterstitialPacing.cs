namespace OrchardRush.Desktop;

/// <summary>When the local network has an interstitial for the game: at most once in every three minutes of play,
/// counted from the launch and from each one shown, and never at the end of a launch's first level.</summary>
/// <remarks>The game asks whether an interstitial has loaded only at a level's end, right before it would show one, so
/// each ask is a place for an ad; the first ask of a launch is always passed over.</remarks>
internal sealed class InterstitialPacing(float playSecondsBetween = InterstitialPacing.ThreeMinutes, bool passOverFirst = true)
{
    public const float ThreeMinutes = 180f;

    private float _playSinceLast;
    private bool _askedBefore;

    /// <summary>Counts game seconds played; none pass while an interstitial covers the game.</summary>
    public void Play(float seconds) => _playSinceLast += seconds;

    /// <summary>True when an interstitial may show at this ask; every ask counts, granted or not.</summary>
    public bool Ask()
    {
        bool first = !_askedBefore;
        _askedBefore = true;
        return !(first && passOverFirst) && _playSinceLast >= playSecondsBetween;
    }

    public void Shown() => _playSinceLast = 0f;
}
