namespace OrchardRush.Screens;

/// <summary>The home scene: shows and applies the stored switches when it starts; the back key quits, unless a panel
/// over the screen takes it.</summary>
public sealed class Home : Behaviour
{
    /// <summary>[0] the sound switch, [1] the music switch.</summary>
    public SpriteRenderer[] SoundSprite = [];

    public override void Start() => defautButton();

    public override void Update()
    {
        if (Input.BackPressed && !CoveringPanel.HoldsBackKey)
            AppServices.Quit();
    }

    public void defautButton() => ButtonController.ApplyStoredSwitches(SoundSprite, ButtonController.HomeSwitchSprites);
}
