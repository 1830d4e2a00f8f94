using OrchardRush.Engine;

namespace OrchardRush.Desktop;

/// <summary>A full-screen ad that takes a moment to load, is ready only when the network's pacing allows, and once
/// shown closes on a click, on the back key or by itself. A shown ad is used up.</summary>
internal sealed class LocalInterstitial(InterstitialPacing pacing) : IInterstitialAd
{
    public const float LoadSeconds = 3f;
    public const float ShowSeconds = 5f;

    private enum State { Empty, Loading, Ready, Showing, Done }

    private State _state;
    private float _clock;
    private bool _pressedWhileShowing;

    public bool Showing => _state == State.Showing;

    public bool Destroyed { get; private set; }

    /// <inheritdoc/>
    public void LoadAd(AdRequest request)
    {
        if (Destroyed || _state is State.Loading or State.Ready or State.Showing)
            return;
        _state = State.Loading;
        _clock = LoadSeconds;
    }

    /// <inheritdoc/>
    public bool IsLoaded() => _state == State.Ready && pacing.Ask();

    /// <inheritdoc/>
    public void Show()
    {
        if (_state != State.Ready)
            return;
        _state = State.Showing;
        _clock = ShowSeconds;
        _pressedWhileShowing = false;
        pacing.Shown();
    }

    /// <inheritdoc/>
    public void Destroy()
    {
        Destroyed = true;
        _state = State.Done;
    }

    public void Advance(float seconds)
    {
        if (_state is not (State.Loading or State.Showing))
            return;
        _clock -= seconds;
        if (_clock > 0f)
            return;
        _state = _state == State.Loading ? State.Ready : State.Done;
    }

    /// <summary>Takes a shown ad's input: a press then a release on it closes it.</summary>
    public void TakePointer(InputState pointer)
    {
        if (pointer.PointerDown)
            _pressedWhileShowing = true;
        if (pointer.PointerUp && _pressedWhileShowing)
            Close();
    }

    public void Close()
    {
        if (_state == State.Showing)
            _state = State.Done;
    }
}
