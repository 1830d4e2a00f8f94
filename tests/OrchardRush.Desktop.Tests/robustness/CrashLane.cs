using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using OrchardRush.Desktop.Tests.Process;
using OrchardRush.Screens;

namespace OrchardRush.Desktop.Tests.Robustness;

/// <summary>One data folder, one game after another on it: each self-playing run is killed with SIGKILL at a moment
/// drawn by its <see cref="KillPlan"/>, and the next restarts on what the kill left. The saved results are read from
/// the file after each save the test sees and after each kill, and no read may lose what an earlier one held.</summary>
[SuppressMessage("Design", "CA1001", Justification = "Run disposes the folder when the lane ends.")]
internal sealed class CrashLane(string display, int lane, int kills, Random random, CrashReport report)
{
    public const string FirstFrameLog = "First frame drawn";

    // What the store logs when it moves a damaged file aside or cannot save, and the host when it crashes.
    private static readonly string[] s_troubleLogs = ["could not be read", "cannot be saved", "Crashed:"];
    private const string TempName = SavedProgress.FileName + ".tmp";
    private const string CorruptPattern = SavedProgress.FileName + ".corrupt-*";

    // Losing a level means no save; the self-player retries, and wins one within a few tries.
    private static readonly TimeSpan s_longestRun = TimeSpan.FromSeconds(45);

    private readonly TempFolder _data = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private SavedProgress? _progress;
    private TimeSpan? _levelToSave;

    /// <summary>Plays and kills until done, or until <paramref name="stop"/> says another lane has failed.</summary>
    public void Run(CancellationToken stop)
    {
        using (_data)
        {
            for (int kill = 1; kill <= kills && !stop.IsCancellationRequested; kill++)
                RunAndKill($"lane {lane}, run {kill}");
            if (stop.IsCancellationRequested)
                return;
            EndCleanly($"lane {lane}, last run");
            report.Add(r => r.LevelsWonPerLane.Add(_progress?.Won ?? 0));
        }
    }

    private void RunAndKill(string run)
    {
        var plan = KillPlan.Draw(random);
        if (plan.Kind == KillKind.BeforeSave && _levelToSave == null)
            plan = plan with { Kind = KillKind.DuringSave };
        using var game = WatchedGame.Start(display, _data.Path, _clock, "--autoplay", "--time-scale", "20", "--mute",
            "--log-stats", "--seed", random.Next().ToString(CultureInfo.InvariantCulture));
        var state = new RunState(plan, _clock.Elapsed + s_longestRun);
        while (!state.KillDue(_clock.Elapsed))
            if (game.TryNext(state.NextMoment, out var seen))
                Observe(seen, state, run);
        Assert.True(state.FirstFrame != null, $"{run}: the game never drew its first frame");
        game.Kill();
        // A temporary file an earlier kill left stays until the next save; only one this run began counts.
        bool insideASave = state.SaveStart != null && File.Exists(_data.File(TempName));
        report.Add(r =>
        {
            r.KillsByKind[plan.Kind]++;
            r.KillsInsideASave += insideASave ? 1 : 0;
            r.KillsAtTheLimit += state.KilledAtTheLimit ? 1 : 0;
            r.KillsBeforeTheSave += plan.Kind == KillKind.BeforeSave && !state.SavedSincePlayStart ? 1 : 0;
        });
        CheckStore($"{run}, after the {plan.Kind} kill at {plan.Offset.TotalMilliseconds:F0} ms");
    }

    private void Observe(GameEvent seen, RunState state, string run)
    {
        switch (seen.Kind)
        {
            case GameEventKind.Ended:
                Assert.Fail($"{run}: the game ended by itself");
                break;
            case GameEventKind.Line:
                ObserveLine(seen, state, run);
                break;
            case GameEventKind.FileWritten when seen.Text is TempName or SavedProgress.FileName && state.SaveStart == null:
                state.SaveStart = seen.At;
                if (state.Plan.Kind == KillKind.DuringSave)
                    state.Aim(seen.At + state.Plan.Offset);
                break;
            case GameEventKind.FileRenamed when seen.Text == SavedProgress.FileName && seen.OldName == TempName:
                ReadSave($"{run}, save at {seen.At.TotalSeconds:F2} s", seen.At - state.SaveStart);
                state.SaveStart = null;
                state.SavedSincePlayStart |= state.PlayStart != null;
                if (state.PlayStart is { } start)
                    _levelToSave = seen.At - start;
                state.PlayStart = null;
                if (state.Plan.Kind == KillKind.AfterSave)
                    state.Aim(seen.At + state.Plan.Offset);
                break;
        }
    }

    private void ObserveLine(GameEvent seen, RunState state, string run)
    {
        AssertNoTrouble(seen.Text, run);
        if (seen.Text.Contains(FirstFrameLog, StringComparison.Ordinal))
        {
            state.FirstFrame = seen.At;
            if (state.Plan.Kind == KillKind.Anywhere)
                state.Aim(seen.At + state.Plan.Offset);
            return;
        }
        if (SceneStats.Parse(seen.Text) is not { } stats)
            return;
        if (state.LevelStats is { } level)
            report.Add(r =>
            {
                r.WholeLevels++;
                r.WholeLevelsWithAGen2Collection += stats["gen2"] > level["gen2"] ? 1 : 0;
            });
        state.LevelStats = stats.Scene == SceneNames.Play ? stats : null;
        if (stats.Scene != SceneNames.Play)
            return;
        state.PlayStart = seen.At;
        if (!state.PlayedOnce && _progress != null)
        {
            // The self-player goes to the furthest open level: from a store it did not read, that would be level 1.
            Assert.True(stats.Level == _progress.HighestUnlocked, $"{run}: the game went on at level {stats.Level}, but the file opens level {_progress.HighestUnlocked}");
            report.Add(r => r.RunsAtTheSavedLevel++);
        }
        state.PlayedOnce = true;
        if (state.Plan.Kind == KillKind.BeforeSave)
            state.Aim(seen.At + _levelToSave!.Value - state.Plan.Offset);
    }

    private void ReadSave(string when, TimeSpan? took)
    {
        var progress = SavedProgress.Read(_data.Path, when);
        Assert.True(progress != null, $"{when}: the file is gone right after a save");
        progress.AssertKeeps(_progress, when);
        _progress = progress;
        report.Add(r =>
        {
            r.SavesSeen++;
            if (took is { } length)
                r.SaveMilliseconds.Add(length.TotalMilliseconds);
        });
    }

    private void CheckStore(string when)
    {
        Assert.Empty(Directory.GetFiles(_data.Path, CorruptPattern));
        var progress = SavedProgress.Read(_data.Path, when);
        Assert.True(progress != null || _progress == null, $"{when}: the preferences file is gone");
        progress?.AssertKeeps(_progress, when);
        _progress = progress ?? _progress;
    }

    // A last run that quits by itself must start from the file as well and leave it whole.
    private void EndCleanly(string run)
    {
        using var game = WatchedGame.Start(display, _data.Path, _clock, "--mute", "--exit-after", "1");
        bool drewFrame = false;
        var deadline = _clock.Elapsed + GameProcess.Patience;
        while (true)
        {
            Assert.True(game.TryNext(deadline, out var seen), $"{run}: the game did not quit in time");
            if (seen.Kind == GameEventKind.Ended)
                break;
            drewFrame |= seen.Text.Contains(FirstFrameLog, StringComparison.Ordinal);
            AssertNoTrouble(seen.Text, run);
        }
        Assert.True(drewFrame, $"{run}: the game never drew its first frame");
        Assert.Equal(0, game.ExitCode);
        CheckStore(run);
    }

    private static void AssertNoTrouble(string line, string run) =>
        Assert.False(s_troubleLogs.Any(trouble => line.Contains(trouble, StringComparison.Ordinal)), $"{run}: {line}");
}
