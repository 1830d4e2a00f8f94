using System.Globalization;
using System.Security;

namespace OrchardRush.Engine;

/// <summary>The disk side of <see cref="PreferencesStore"/>: atomic saves, moving unreadable files aside, logging failures once.</summary>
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

    // Set when an unreadable file could not be moved aside: a save would then replace it and lose it.
    private bool _savesBlocked;

    /// <summary>A file named preferences.json in <paramref name="directory"/>.</summary>
    public PreferencesFile(string directory, Action<string> log, StoreFileSystem files, TimeProvider clock)
    {
        _directory = directory;
        _log = log;
        _files = files;
        _clock = clock;
        FilePath = Path.Combine(directory, FileName);
        _tempPath = FilePath + TempSuffix;
    }

    /// <summary>The path of the preferences file.</summary>
    public string FilePath { get; }

    /// <summary>Adds the file's entries to <paramref name="values"/>; false when the file was unreadable and moved aside,
    /// so the entries kept from it still need a fresh file.</summary>
    public bool Load(Dictionary<string, object> values)
    {
        try
        {
            _files.CreateDirectory(_directory);
            if (!_files.FileExists(FilePath))
                return true;
        }
        catch (Exception e) when (IsDiskError(e))
        {
            ReportDiskFailure(e);
            return true;
        }
        var data = TryReadAll();
        if (data is not null && PreferencesFormat.TryRead(data, values))
            return true;
        MoveAside(values.Count);
        return false;
    }

    /// <summary>Replaces the file with <paramref name="values"/> so a crash at any point leaves the old or the new file whole;
    /// false when the disk refused.</summary>
    public bool Save(IReadOnlyDictionary<string, object> values)
    {
        if (_savesBlocked)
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
            return true;
        }
        catch (Exception e) when (IsDiskError(e))
        {
            TryDeleteTemp();
            ReportDiskFailure(e);
            return false;
        }
    }

    private byte[]? TryReadAll()
    {
        try
        {
            return _files.ReadAll(FilePath);
        }
        catch (Exception e) when (IsDiskError(e))
        {
            return null;
        }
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
            _savesBlocked = true;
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
            // A leftover temp file is harmless: it is never read and the next save truncates it.
        }
    }

    private void ReportDiskFailure(Exception e)
    {
        if (_diskFailureLogged)
            return;
        _diskFailureLogged = true;
        _log($"Preferences cannot be saved in {_directory} ({e.Message}); keeping them in memory only.");
    }

    private static bool IsDiskError(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or SecurityException;
}
