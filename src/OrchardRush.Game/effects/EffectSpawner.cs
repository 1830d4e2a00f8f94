namespace OrchardRush;

/// <summary>The play scene's effects, score popups and HUD numbers.</summary>
public sealed class EffectSpawner : Behaviour
{
    public static EffectSpawner? Spawn;

    static EffectSpawner() => ResetStatics();

    [OnLaunch]
    internal static void ResetStatics() => Spawn = null;

    public override void Awake() => Spawn = this;

    public void SetTextLevel() { }

    public void SetTextTargetScore() { }

    public void SetTextScore() { }
}
