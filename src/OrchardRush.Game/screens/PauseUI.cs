using OrchardRush.Level;

namespace OrchardRush.Screens;

/// <summary>A result or pause panel's animation; on the pause panel it also shows and applies the stored switches
/// the first time the panel is shown.</summary>
public sealed class PauseUI : Behaviour
{
    /// <summary>[0] the sound switch, [1] the music switch.</summary>
    public SpriteRenderer[] SoundSprite = [];
    public Animation Anim = null!;

    // A panel starts the first time it is shown; only the pause panel is shown while paused.
    public override void Start()
    {
        if (Timer.GameState == Timer.Paused)
            defautButton();
    }

    public void defautButton() => ButtonController.ApplyStoredSwitches(SoundSprite, ButtonController.PauseSwitchSprites);
}
