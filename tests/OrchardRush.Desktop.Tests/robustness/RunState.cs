namespace OrchardRush.Desktop.Tests.Robustness;

/// <summary>What one run of a <see cref="CrashLane"/> has seen so far, and the moment its kill is aimed at.</summary>
internal sealed class RunState(KillPlan plan, TimeSpan limit)
{
    public KillPlan Plan { get; } = plan;

    /// <summary>The moment of the kill, once its plan's event has come.</summary>
    public TimeSpan? Deadline { get; private set; }

    public TimeSpan? FirstFrame { get; set; }

    public TimeSpan? PlayStart { get; set; }

    public bool PlayedOnce { get; set; }

    /// <summary>True between the temporary file's appearing and its rename.</summary>
    public TimeSpan? SaveStart { get; set; }

    /// <summary>True once a save has finished after the level began.</summary>
    public bool SavedSincePlayStart { get; set; }

    /// <summary>The stats of the level being played, until the next scene starts.</summary>
    public SceneStats? LevelStats { get; set; }

    /// <summary>True when no aimed moment came before the run's limit.</summary>
    public bool KilledAtTheLimit => Deadline is not { } deadline || deadline > limit;

    public TimeSpan NextMoment => Deadline is { } deadline && deadline < limit ? deadline : limit;

    public bool KillDue(TimeSpan now) => now >= NextMoment;

    /// <summary>Aims the kill at <paramref name="moment"/>; the first aim counts, and none before the first frame, so
    /// every restart shows it can draw one.</summary>
    public void Aim(TimeSpan moment)
    {
        if (FirstFrame != null)
            Deadline ??= moment;
    }
}
