using OrchardRush.Engine;

namespace OrchardRush.Desktop;

/// <summary>What the last launch left in the data folder, read on workers while MonoGame starts: the window's placement,
/// from which the window's size is chosen, and the player's preferences, which the first frame needs. The file's writer
/// sets itself up on one too, so the first frame's save of a new player's seeded level table is not its first.</summary>
internal sealed class SavedStateReads
{
    public const string MemoryOnlyLog = "No usable home folder: progress is kept in memory only and nothing is saved.";

    private SavedStateReads(Task<WindowPlacement?> placement, Task<IPreferenceStore> store)
    {
        Placement = placement;
        Store = store;
    }

    /// <summary>The placement to open the window at, or null for the default; always null when the command line sets
    /// the size.</summary>
    public Task<WindowPlacement?> Placement { get; }

    public Task<IPreferenceStore> Store { get; }

    /// <summary>Starts the reads of <paramref name="options"/>' data folder, taken as <paramref name="folder"/> (null
    /// when there is none: progress is then kept in memory).</summary>
    public static SavedStateReads Start(DesktopOptions options, DataFolderLock? folder, Action<string> log)
    {
        _ = Task.Run(PreferencesStore.PrepareWriter);
        var placement = Task.Run(() =>
            options.WindowSize == null && options.DataDir is { } dir ? WindowPlacementFile.Load(dir, log) : null);
        return new SavedStateReads(placement, Task.Run(() => OpenStore(options.DataDir, folder, log)));
    }

    private static IPreferenceStore OpenStore(string? dataDir, DataFolderLock? folder, Action<string> log)
    {
        if (dataDir != null && folder != null)
            return new PreferencesStore(dataDir, log, folder, GameEntry.IsOwnPreferenceKey);
        log(MemoryOnlyLog);
        return new MemoryPreferenceStore(SaveProblem.NoDataFolder);
    }
}
