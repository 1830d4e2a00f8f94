namespace OrchardRush.Progress;

/// <summary>The in-memory record of one level, as the level table stores it.</summary>
public sealed class Player
{
    public int Level;
    public bool Locked;
    public int Stars;
    public int HightScore;
    public int Target;
    public float GameTime;

    /// <summary>The record of level <paramref name="level"/> read from the store; absent keys read as zero, and the
    /// level is locked only when its lock key holds exactly "0".</summary>
    public static Player Load(int level) => new()
    {
        Level = Preferences.GetInt(MapManager.LEVEL_ + level),
        Locked = Preferences.GetString(MapManager.LOCKED_ + level) == MapManager.LOCKED_VALUE,
        Stars = Preferences.GetInt(MapManager.STARS_ + level),
        Target = Preferences.GetInt(MapManager.TARGET_ + level),
        HightScore = Preferences.GetInt(MapManager.HIGH_SCORE_ + level),
        GameTime = Preferences.GetFloat(MapManager.GAME_TIME_ + level),
    };
}
