namespace OrchardRush.Desktop.Tests.Robustness;

/// <summary>What the crash lanes saw, for the test's output.</summary>
internal sealed class CrashReport
{
    private readonly object _gate = new();

    public Dictionary<KillKind, int> KillsByKind { get; } = Enum.GetValues<KillKind>().ToDictionary(kind => kind, _ => 0);

    /// <summary>Kills that left the save's temporary file behind: the game died inside a save.</summary>
    public int KillsInsideASave { get; set; }

    /// <summary>Kills whose moment never came (no save in time) and were made anyway at the run's limit.</summary>
    public int KillsAtTheLimit { get; set; }

    public int SavesSeen { get; set; }

    /// <summary>From the temporary file's appearing to its rename, as the test saw them.</summary>
    public List<double> SaveMilliseconds { get; } = new();

    /// <summary>Kills aimed before a level's save that came before it (the level is then played again).</summary>
    public int KillsBeforeTheSave { get; set; }

    /// <summary>Runs that went on to the furthest open level of the file, which shows they read it.</summary>
    public int RunsAtTheSavedLevel { get; set; }

    public int WholeLevels { get; set; }

    public int WholeLevelsWithAGen2Collection { get; set; }

    public List<int> LevelsWonPerLane { get; } = new();

    /// <summary>Runs <paramref name="change"/> under the report's lock, as the lanes run at once.</summary>
    public void Add(Action<CrashReport> change)
    {
        lock (_gate)
            change(this);
    }

    public override string ToString() =>
        $"kills: {string.Join(", ", KillsByKind.Select(pair => $"{pair.Key} {pair.Value}"))}; inside a save (temporary file left) {KillsInsideASave}; " +
        $"aimed before the save and before it {KillsBeforeTheSave}; at the run's limit {KillsAtTheLimit}\n" +
        $"saves seen {SavesSeen}, temporary file to rename {Spread(SaveMilliseconds)} ms; runs that went on at the file's furthest open level {RunsAtTheSavedLevel}; " +
        $"levels won per lane {string.Join(", ", LevelsWonPerLane)}\nwhole levels seen {WholeLevels}, with a gen-2 collection {WholeLevelsWithAGen2Collection}";

    private static string Spread(List<double> values)
    {
        if (values.Count == 0)
            return "none";
        var sorted = values.Order().ToList();
        return $"min {sorted[0]:F1}, median {sorted[sorted.Count / 2]:F1}, max {sorted[^1]:F1}";
    }
}
