using System.Globalization;

namespace OrchardRush.Progress;

/// <summary>The level table in the preferences store: its key layout, first-start seeding and the record updates.</summary>
public static class MapManager
{
    public const string LEVEL_ = "Level";
    public const string LOCKED_ = "Locked";
    public const string STARS_ = "Stars";
    public const string HIGH_SCORE_ = "HightScore";
    public const string TARGET_ = "Target";
    public const string GAME_TIME_ = "GameTime";
    public const string NUMBER_OF_LEVEL = "NumberOfLevel";
    public const int NUMBER_OF_LEVEL_DEFAULT = 90;

    /// <summary>The most levels the game uses: a tile draws its number with three digits.</summary>
    public const int MaxLevelCount = 999;

    /// <summary>The lock key's values: "0" locked, "1" playable.</summary>
    public const string LOCKED_VALUE = "0";
    public const string UNLOCKED_VALUE = "1";

    // Targets of levels 1 to 20; the last entry is the base of every later level's target.
    private static readonly int[] s_targets =
        [1500, 1600, 1700, 1800, 2000, 2300, 2600, 2900, 3000, 3200, 3300, 3800, 4000, 4200, 4300, 4500, 4600, 4700, 4900, 5000, 5200];

    private const int TableLevels = 20;
    private const int TargetStepPerLevel = 100;
    private const int TargetOffset = 2000;
    private const float BaseTime = 61f;
    private const float TimeStepPerLevel = 2f;

    private static bool s_countLogged;

    static MapManager() => ResetStatics();

    [OnLaunch]
    internal static void ResetStatics() => s_countLogged = false;

    /// <summary>The stored level count. A hand-edited count above <see cref="MaxLevelCount"/> is used as that many,
    /// with one log line per run, so seeding, paging and unlocking never run away with it. A count below 1, lost or
    /// edited, stands for the default table, as it does in the seeding, so the map never hides every level.</summary>
    public static int LevelCount()
    {
        int count = Preferences.GetInt(NUMBER_OF_LEVEL);
        if (count < 1)
            return NUMBER_OF_LEVEL_DEFAULT;
        if (count <= MaxLevelCount)
            return count;
        if (!s_countLogged)
        {
            s_countLogged = true;
            AppServices.Log($"{NUMBER_OF_LEVEL} is {count}; only the first {MaxLevelCount} levels are used.");
        }
        return MaxLevelCount;
    }

    /// <summary>Whether <paramref name="key"/> belongs to the level table: its count, or a record key of a level the game
    /// uses, numbered as the table numbers them.</summary>
    public static bool IsTableKey(string key)
    {
        if (key == NUMBER_OF_LEVEL)
            return true;
        foreach (string prefix in (string[])[LEVEL_, LOCKED_, STARS_, HIGH_SCORE_, TARGET_, GAME_TIME_])
        {
            if (!key.StartsWith(prefix, StringComparison.Ordinal))
                continue;
            string number = key[prefix.Length..];
            return number.Length > 0 && number[0] != '0' && number.All(char.IsAsciiDigit)
                && int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out int level) && level <= MaxLevelCount;
        }
        return false;
    }

    /// <summary>Seeds the table on first start; a store that already has Level1 counts as seeded. A store that lost
    /// Level1 by hand is seeded around the records it still has, which keep their progress.</summary>
    public static void defaultMap()
    {
        if (Preferences.HasKey(LEVEL_ + 1))
            return;
        if (Preferences.GetInt(NUMBER_OF_LEVEL) == 0)
            Preferences.SetInt(NUMBER_OF_LEVEL, NUMBER_OF_LEVEL_DEFAULT);
        for (int i = 0; i < LevelCount(); i++)
        {
            // A record already there is someone's progress: seeding fills the gaps around it.
            if (!Preferences.HasKey(LEVEL_ + (i + 1)))
                WriteSeed(i, onlyMissing: false);
        }
        Preferences.Flush();
    }

    /// <summary>After a damaged store kept only its readable entries, writes back every seeded key that went missing, so
    /// the table is whole again while every surviving record keeps its values; a level after a won one stays open.</summary>
    public static void RepairMap()
    {
        if (Preferences.GetInt(NUMBER_OF_LEVEL) <= 0)
            Preferences.SetInt(NUMBER_OF_LEVEL, NUMBER_OF_LEVEL_DEFAULT);
        for (int i = 0; i < LevelCount(); i++)
            WriteSeed(i, onlyMissing: true);
        Preferences.Flush();
    }

    private static void WriteSeed(int i, bool onlyMissing)
    {
        int n = i + 1;
        // A lost lock is only guessed for a record lost whole: open after a won level. A record that kept its level key
        // but not its lock reads as open, as an absent lock always does.
        bool recordLost = !Preferences.HasKey(LEVEL_ + n);
        bool open = i == 0 || (onlyMissing && Preferences.GetInt(STARS_ + i) > 0);
        void Int(string key, int value)
        {
            if (!onlyMissing || !Preferences.HasKey(key))
                Preferences.SetInt(key, value);
        }
        Int(LEVEL_ + n, n);
        if (!onlyMissing || recordLost)
            Preferences.SetString(LOCKED_ + n, open ? UNLOCKED_VALUE : LOCKED_VALUE);
        Int(STARS_ + n, 0);
        Int(HIGH_SCORE_ + n, 0);
        if (!onlyMissing || !Preferences.HasKey(GAME_TIME_ + n))
            Preferences.SetFloat(GAME_TIME_ + n, TimeStepPerLevel * i + BaseTime);
        Int(TARGET_ + n, i < TableLevels ? s_targets[i] : s_targets[TableLevels] + TargetStepPerLevel * i - TargetOffset);
    }

    /// <summary>Stores a won level's stars and best score and unlocks the level after it, if there is one.</summary>
    public static void UpdateMapByLevel(int level, int star, int hightScore)
    {
        if (!Preferences.HasKey(LEVEL_ + level))
            return;
        Preferences.SetInt(STARS_ + level, star);
        Preferences.SetInt(HIGH_SCORE_ + level, hightScore);
        if (level < LevelCount())
            Preferences.SetString(LOCKED_ + (level + 1), UNLOCKED_VALUE);
        Preferences.Flush();
    }

    /// <summary>Rewrites every value of an existing record but its level number; never touches another level.</summary>
    public static void UpdateMapByLevel(int level, string locked, int star, int hightScore, int targetScore, float time)
    {
        if (!Preferences.HasKey(LEVEL_ + level))
            return;
        WriteRecord(level, locked, star, hightScore, targetScore, time);
        Preferences.Flush();
    }

    /// <summary>Adds a record for a level that has none, and counts it.</summary>
    public static void AddMap(int level, string locked, int star, int hightScore, int targetScore, float time)
    {
        if (Preferences.HasKey(LEVEL_ + level))
            return;
        Preferences.SetInt(LEVEL_ + level, level);
        WriteRecord(level, locked, star, hightScore, targetScore, time);
        Preferences.SetInt(NUMBER_OF_LEVEL, Preferences.GetInt(NUMBER_OF_LEVEL) + 1);
        Preferences.Flush();
    }

    /// <summary>Removes a record and uncounts it; other levels keep their numbers.</summary>
    public static void DeleteMapByLevel(int level)
    {
        if (!Preferences.HasKey(LEVEL_ + level))
            return;
        foreach (var prefix in (string[])[LEVEL_, LOCKED_, STARS_, HIGH_SCORE_, TARGET_, GAME_TIME_])
            Preferences.DeleteKey(prefix + level);
        Preferences.SetInt(NUMBER_OF_LEVEL, Preferences.GetInt(NUMBER_OF_LEVEL) - 1);
        Preferences.Flush();
    }

    /// <summary>Empties the whole store, switches included; nothing is flushed.</summary>
    public static void DeleteAllMap() => Preferences.DeleteAll();

    private static void WriteRecord(int level, string locked, int star, int hightScore, int targetScore, float time)
    {
        Preferences.SetString(LOCKED_ + level, locked);
        Preferences.SetInt(STARS_ + level, star);
        Preferences.SetInt(HIGH_SCORE_ + level, hightScore);
        Preferences.SetInt(TARGET_ + level, targetScore);
        Preferences.SetFloat(GAME_TIME_ + level, time);
    }
}
