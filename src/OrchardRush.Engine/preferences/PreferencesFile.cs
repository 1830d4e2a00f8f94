using System.Globalization;
using System.Security;

namespace OrchardRush.Engine;

/// <summary>The disk side of <see cref="PreferencesStore"/>: atomic saves, moving damaged files aside, leaving files it
/// cannot read alone, and keeping <see cref="Problem"/> up to date, logging each new trouble once.</summary>
internal sealed class PreferencesFile
{
    private const string FileName = "preferences.json";
    private const string TempSuffix = ".tmp";
    private const string CorruptSuffix = ".corrupt-";
    private const string CorruptTimeFormat = "yyyyMMdd-HHmmss";

    private readonly string _directory;
    private readonly string _tempPath;
    private readonly Action<string> _log;
    private readonly StoreFileSystem _files;
    private readonly TimeProvider _clock;
    private bool _diskFailureLogged;

    // Set for the whole run when a save would replace a file that may still hold progress, or a folder another copy owns.
    private SaveProblem _savesRefused;

    /// <summary>A file named preferences.json in <paramref name="directory"/>; unless this copy holds
    /// <paramref name="folder"/>'s lock (or no lock is asked for) it is only ever read.</summary>
    public PreferencesFile(string directory, Action<string> log, StoreFileSystem files, TimeProvider clock, DataFolderLock? folder)
    {
        _directory = directory;
        _log = log;
        _files = files;
        _clock = clock;
        FilePath = Path.Combine(directory, FileName);
        _tempPath = FilePath + TempSuffix;
        if (folder is { Held: false })
        {
            _savesRefused = folder.Refusal;
            _log(folder.RefusalLog!);
        }
        Problem = _savesRefused;
    }

    /// <summary>The path of the preferences file.</summary>
    public string FilePath { get; }

    /// <summary>Why saves do not reach the disk now, or <see cref="SaveProblem.None"/>.</summary>
    public SaveProblem Problem { get; private set; }

    /// <summary>Adds the file's entries to <paramref name="values"/>, those of <paramref name="ownKey"/> first when there
    /// are more than fit; false when the file was damaged and moved aside, so the entries kept from it still need a
    /// fresh file.</summary>
    public bool Load(Dictionary<string, object> values, Func<string, bool> ownKey)
    {
        if (_savesRefused == SaveProblem.None && !TryCreateDirectory())
            return true;
        var file = TryRead();
        switch (file.Status)
        {
            case SmallFileStatus.Missing:
                return true;
            case SmallFileStatus.Read when PreferencesFormat.TryRead(file.Data, values, ownKey):
                return true;
            case SmallFileStatus.NotRegular or SmallFileStatus.Failed:
                RefuseSaves(file.Error?.Message ?? "not a regular file");
                return true;
        }
        // Read whole (or known to be larger than any file of ours) and not our format: damage, not a passing trouble.
        if (_savesRefused != SaveProblem.None)
            return true;
        MoveAside(values.Count);
        return false;
    }

    /// <summary>Replaces the file with <paramref name="values"/> so a crash at any point leaves the old or the new file whole;
    /// false when the disk refused or saving is refused this run.</summary>
    public bool Save(IReadOnlyDictionary<string, object> values)
    {
        if (_savesRefused != SaveProblem.None)
            return false;
        var data = PreferencesFormat.Write(values);
        try
        {
            _files.CreateDirectory(_directory);
            using (var stream = _files.CreateTemp(_tempPath))
            {
                _files.WriteTemp(stream, data);
                _files.FlushToDisk(stream);
            }
            _files.Replace(_tempPath, FilePath);
            _diskFailureLogged = false;
            Problem = SaveProblem.None;
            return true;
        }
        catch (Exception e) when (IsDiskError(e))
        {
            TryDeleteTemp();
            ReportDiskFailure(e);
            return false;
        }
    }

    private bool TryCreateDirectory()
    {
        try
        {
            _files.CreateDirectory(_directory);
            return true;
        }
        catch (Exception e) when (IsDiskError(e))
        {
            ReportDiskFailure(e);
            return false;
        }
    }

    private SmallFileContent TryRead()
    {
        try
        {
            return _files.Read(FilePath, PreferencesFormat.MaxFileBytes);
        }
        catch (Exception e) when (IsDiskError(e))
        {
            return SmallFileContent.FailedWith(e);
        }
    }

    private void RefuseSaves(string why)
    {
        if (_savesRefused == SaveProblem.None)
        {
            _savesRefused = SaveProblem.UnreadableFile;
            Problem = _savesRefused;
        }
        _log($"Preferences file {FilePath} could not be read ({why}); it is left as it is and nothing is saved this session.");
    }

    private void MoveAside(int keptEntries)
    {
        var destination = CorruptPath();
        try
        {
            _files.MoveAside(FilePath, destination);
            _log($"Preferences file could not be read; moved it to {destination} and kept {keptEntries} readable entries.");
        }
        catch (Exception e) when (IsDiskError(e))
        {
            _savesRefused = SaveProblem.UnreadableFile;
            Problem = _savesRefused;
            _log($"Preferences file {FilePath} could not be read nor moved aside ({e.Message}); " +
                "preferences stay in memory only this session so it is left untouched.");
        }
    }

    private string CorruptPath()
    {
        var stamped = FilePath + CorruptSuffix + _clock.GetUtcNow().ToString(CorruptTimeFormat, CultureInfo.InvariantCulture);
        var candidate = stamped;
        for (var counter = 1; _files.Exists(candidate); counter++)
            candidate = $"{stamped}-{counter}";
        return candidate;
    }

    private void TryDeleteTemp()
    {
        try
        {
            _files.Delete(_tempPath);
        }
        catch (Exception e) when (IsDiskError(e))
        {
            // A leftover temp file is harmless: it is never read and the next save removes it.
        }
    }

    private void ReportDiskFailure(Exception e)
    {
        Problem = DiskTrouble.Of(e);
        if (_diskFailureLogged)
            return;
        _diskFailureLogged = true;
        _log($"Preferences cannot be saved in {_directory} ({e.Message}); keeping them in memory only.");
    }

    private static bool IsDiskError(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or SecurityException;
}
