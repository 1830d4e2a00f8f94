using System.Globalization;
using System.Text;
using OrchardRush.Progress;
using OrchardRush.Screens;

namespace OrchardRush.Game.Tests;

/// <summary>A preferences file written by hand in the store's own format: a version and one typed entry per key,
/// each kept as its raw JSON text so that it can be given any type or value, well-formed or not.</summary>
internal sealed class StoreFile
{
    public const string FileName = "preferences.json";

    /// <summary>The record every seeded file carries: level 5 won with two stars, which opened level 6.</summary>
    public const int KeptLevel = 5;
    public const int KeptStars = 2;
    public const int KeptScore = 4321;

    private const int Levels = 90;

    private readonly SortedDictionary<string, string> _entries = new(StringComparer.Ordinal);

    /// <summary>The table the game seeds, with level 5 won and level 6 open.</summary>
    public static StoreFile Seeded()
    {
        var file = new StoreFile();
        for (int n = 1; n <= Levels; n++)
        {
            file.Int(MapManager.LEVEL_ + n, n)
                .Text(MapManager.LOCKED_ + n, n <= KeptLevel + 1 ? "1" : "0")
                .Int(MapManager.STARS_ + n, n == KeptLevel ? KeptStars : 0)
                .Int(MapManager.HIGH_SCORE_ + n, n == KeptLevel ? KeptScore : 0)
                .Int(MapManager.TARGET_ + n, 1500 + 100 * (n - 1))
                .Float(MapManager.GAME_TIME_ + n, 61f + 2 * (n - 1));
        }
        return file.Int(MapManager.NUMBER_OF_LEVEL, Levels).Int(ButtonController.SOUNDSTATE, 0).Int(ButtonController.MUSICSTATE, 1);
    }

    public StoreFile Int(string key, long value) => Raw(key, $$"""{"int":{{value}}}""");

    public StoreFile Float(string key, float value) => Raw(key, $$"""{"float":{{value.ToString("R", CultureInfo.InvariantCulture)}}}""");

    public StoreFile Text(string key, string value) => Raw(key, $$"""{"string":"{{value}}"}""");

    /// <summary>An entry as JSON text, however wrong.</summary>
    public StoreFile Raw(string key, string entry)
    {
        _entries[key] = entry;
        return this;
    }

    public StoreFile Without(params string[] keys)
    {
        foreach (var key in keys)
            _entries.Remove(key);
        return this;
    }

    public string Json() =>
        "{\"version\":1,\"values\":{" + string.Join(",", _entries.Select(entry => $"\"{entry.Key}\":{entry.Value}")) + "}}";

    public byte[] Bytes() => Encoding.UTF8.GetBytes(Json());
}
