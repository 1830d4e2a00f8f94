using System.Globalization;

namespace OrchardRush.Desktop.Tests.Robustness;

/// <summary>One line of the game's --log-stats: the scene just entered and its figures by name.</summary>
internal sealed class SceneStats
{
    private readonly Dictionary<string, string> _fields;

    private SceneStats(Dictionary<string, string> fields) => _fields = fields;

    public string Scene => _fields["scene"];

    /// <summary>The level of a play scene, else 0.</summary>
    public int Level => _fields.ContainsKey("level") ? (int)this["level"] : 0;

    public long this[string name] => long.Parse(_fields[name], CultureInfo.InvariantCulture);

    /// <summary>The figures of a log line, or null if it is not a stats line.</summary>
    public static SceneStats? Parse(string line)
    {
        int start = line.IndexOf(SceneStatsLog.Prefix, StringComparison.Ordinal);
        if (start < 0)
            return null;
        var fields = line[(start + SceneStatsLog.Prefix.Length)..]
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('=', 2))
            .ToDictionary(pair => pair[0], pair => pair[1], StringComparer.Ordinal);
        return new SceneStats(fields);
    }

    public override string ToString() => string.Join(' ', _fields.Select(pair => $"{pair.Key}={pair.Value}"));
}
