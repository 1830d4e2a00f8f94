using System.Text.Json;
using OrchardRush.Progress;

namespace OrchardRush.Desktop.Tests.Robustness;

/// <summary>The level table of a preferences file, read by the test on its own: each level's best stars and score,
/// its target and whether it is open.</summary>
internal sealed class SavedProgress
{
    public const string FileName = "preferences.json";

    private SavedProgress(IReadOnlyDictionary<int, LevelRecord> levels) => Levels = levels;

    public IReadOnlyDictionary<int, LevelRecord> Levels { get; }

    /// <summary>The furthest open level, the one the self-player goes to.</summary>
    public int HighestUnlocked => Levels.Where(level => level.Value.Unlocked).Max(level => level.Key);

    public int Won => Levels.Count(level => level.Value.Stars > 0);

    /// <summary>The file in <paramref name="dataDir"/>, or null before the game first wrote one. A file that is not a
    /// whole, consistent level table fails the test: a save that broke it would lose every result in it.</summary>
    public static SavedProgress? Read(string dataDir, string when)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(Path.Combine(dataDir, FileName));
        }
        catch (FileNotFoundException)
        {
            return null;
        }
        JsonElement values;
        try
        {
            using var document = JsonDocument.Parse(data);
            Assert.Equal(1, document.RootElement.GetProperty("version").GetInt32());
            values = document.RootElement.GetProperty("values").Clone();
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            throw new InvalidDataException($"{when}: the preferences file does not parse ({e.Message}):\n{System.Text.Encoding.UTF8.GetString(data)}");
        }
        var progress = new SavedProgress(ReadLevels(values, when));
        progress.AssertConsistent(when);
        return progress;
    }

    /// <summary>Fails unless every result of <paramref name="earlier"/> is still here, equal or better.</summary>
    public void AssertKeeps(SavedProgress? earlier, string when)
    {
        if (earlier == null)
            return;
        foreach (var (level, before) in earlier.Levels)
        {
            Assert.True(Levels.TryGetValue(level, out var now), $"{when}: level {level} is gone from the file");
            Assert.True(now.Stars >= before.Stars, $"{when}: level {level} went from {before.Stars} stars to {now.Stars}");
            Assert.True(now.Score >= before.Score, $"{when}: level {level}'s best score went from {before.Score} to {now.Score}");
            Assert.True(now.Unlocked || !before.Unlocked, $"{when}: level {level} was open and is locked again");
        }
    }

    private static Dictionary<int, LevelRecord> ReadLevels(JsonElement values, string when)
    {
        int count = values.TryGetProperty(MapManager.NUMBER_OF_LEVEL, out var stored) ? Int(stored) : 0;
        Assert.True(count > 0, $"{when}: the file has no level count");
        var levels = new Dictionary<int, LevelRecord>();
        for (int level = 1; level <= count; level++)
        {
            string Key(string prefix) => prefix + level;
            JsonElement Entry(string prefix) => values.TryGetProperty(Key(prefix), out var entry)
                ? entry
                : throw new InvalidDataException($"{when}: {Key(prefix)} is missing from the file");
            Assert.True(Int(Entry(MapManager.LEVEL_)) == level, $"{when}: {Key(MapManager.LEVEL_)} holds another number");
            string locked = Entry(MapManager.LOCKED_).GetProperty("string").GetString()!;
            Assert.True(locked is MapManager.LOCKED_VALUE or MapManager.UNLOCKED_VALUE, $"{when}: {Key(MapManager.LOCKED_)} is '{locked}'");
            levels[level] = new LevelRecord(Int(Entry(MapManager.STARS_)), Int(Entry(MapManager.HIGH_SCORE_)),
                Int(Entry(MapManager.TARGET_)), locked == MapManager.UNLOCKED_VALUE);
        }
        return levels;
    }

    private static int Int(JsonElement entry) => entry.GetProperty("int").GetInt32();

    // A win writes the stars, the score and the next level's lock in one save, so they hold together in any file.
    private void AssertConsistent(string when)
    {
        Assert.True(Levels[1].Unlocked, $"{when}: level 1 is locked");
        foreach (var (level, record) in Levels)
        {
            Assert.True(record.Stars is >= 0 and <= 3, $"{when}: level {level} has {record.Stars} stars");
            if (record.Stars == 0)
                continue;
            Assert.True(record.Score >= record.Target, $"{when}: level {level} has {record.Stars} stars for {record.Score} points, under its target {record.Target}");
            Assert.True(!Levels.TryGetValue(level + 1, out var next) || next.Unlocked, $"{when}: level {level} is won but level {level + 1} is locked");
        }
    }
}
