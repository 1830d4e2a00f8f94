namespace OrchardRush.Progress;

/// <summary>Seeds the level table on first start, or makes it whole again after a damaged store lost some of it.</summary>
public sealed class DataLoader : Behaviour
{
    public override void Start()
    {
        if (Preferences.RecoveredFromDamage)
            MapManager.RepairMap();
        else
            MapManager.defaultMap();
    }
}
