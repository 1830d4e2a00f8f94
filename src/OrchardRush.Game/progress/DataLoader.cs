namespace OrchardRush;

/// <summary>Seeds the level table on first start.</summary>
public sealed class DataLoader : Behaviour
{
    public override void Start() => MapManager.defaultMap();
}
