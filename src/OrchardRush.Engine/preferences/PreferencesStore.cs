using System.Buffers;
using System.Text;

namespace OrchardRush.Engine;

/// <summary>The game's saved preferences: int, float and string values by key, kept in one JSON file.
/// Changes stay in memory until <see cref="Flush"/> or <see cref="FlushNewChanges"/>; disk trouble is logged, shown in
/// <see cref="SaveProblem"/> and never thrown. Not thread-safe.</summary>
/// <remarks>A file that cannot be read as a whole is renamed aside, never deleted, and its well-formed entries are
/// kept, so one damaged record costs only that record while the original bytes stay available for inspection.</remarks>
public sealed class PreferencesStore : IPreferenceStore
{
    /// <summary>The most keys the store holds.</summary>
    public const int MaxKeys = PreferencesFormat.MaxKeys;

    /// <summary>The longest key, in UTF-16 characters.</summary>
    public const int MaxKeyLength = PreferencesFormat.MaxKeyLength;

    /// <summary>The longest string value, in UTF-16 characters.</summary>
    public const int MaxStringLength = PreferencesFormat.MaxStringLength;

    private const string AppFolderName = "orchard-rush";

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly PreferencesFile _file;
    private readonly Action<string> _log;
    private readonly Func<string, bool> _ownKey;
    private bool _dirty;
    private bool _changedSinceAttempt;
    private bool _roomMadeLogged;

    /// <summary>Opens the store in <paramref name="directory"/>, creating the folder if needed, and loads its file.</summary>
    public PreferencesStore(string directory, Action<string> log)
        : this(directory, log, new StoreFileSystem(), TimeProvider.System)
    {
    }

    /// <summary>Opens the store in the folder <paramref name="folder"/> was taken for: unless this copy holds its lock,
    /// the file is read but never written, moved or replaced, and the log says why. The keys of
    /// <paramref name="ownKey"/>, the application's own, win over any others for room in the store: they are kept
    /// first from a file with too many keys, and a new one pushes another key out of a full store. They must be fewer
    /// than <see cref="MaxKeys"/>.</summary>
    public PreferencesStore(string directory, Action<string> log, DataFolderLock folder, Func<string, bool>? ownKey = null)
        : this(directory, log, new StoreFileSystem(), TimeProvider.System, folder, ownKey)
    {
    }

    internal PreferencesStore(string directory, Action<string> log, StoreFileSystem files, TimeProvider clock,
        DataFolderLock? folder = null, Func<string, bool>? ownKey = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(directory);
        ArgumentNullException.ThrowIfNull(log);
        _log = log;
        _ownKey = ownKey ?? (_ => false);
        _file = new PreferencesFile(directory, log, files, clock, folder);
        RecoveredFromDamage = !_file.Load(_values, _ownKey);
        _dirty = RecoveredFromDamage;
        // A damaged file has just been moved aside: its good entries go back to disk at once, or a session that
        // never saves would leave no file and the next launch would start from nothing.
        if (RecoveredFromDamage)
            Flush();
    }

    /// <inheritdoc/>
    public bool RecoveredFromDamage { get; }

    /// <inheritdoc/>
    public SaveProblem SaveProblem => _file.Problem;

    /// <summary>The path of the preferences file.</summary>
    public string FilePath => _file.FilePath;

    /// <summary>Has the file's writer set itself up by formatting a small table of each kind of value, which costs a
    /// few ms once per process; run on a worker at start-up, a first save (a new player's seeded table) then costs what
    /// later ones do. Thread-safe; touches no file.</summary>
    public static void PrepareWriter() =>
        PreferencesFormat.Write(new Dictionary<string, object> { ["int"] = 1, ["float"] = 0.5f, ["string"] = "é" });

    /// <summary>The per-user data folder: on Linux <c>$XDG_DATA_HOME/orchard-rush</c>, else
    /// <c>~/.local/share/orchard-rush</c>; on Windows and macOS their own (see <see cref="SystemFolders"/>); null when
    /// none is usable (see <see cref="HomeFolder"/>).</summary>
    public static string? DefaultDirectory() =>
        OperatingSystem.IsWindows() ? SystemFolders.WindowsData(SystemFolders.Known(Environment.SpecialFolder.ApplicationData))
        : OperatingSystem.IsMacOS() ? SystemFolders.MacData(HomeFolder.Find())
        : DefaultDirectory(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), HomeFolder.Find());

    internal static string? DefaultDirectory(string? xdgDataHome, string? home)
    {
        // The XDG rules call a relative value invalid, to be ignored.
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
            return Path.Combine(xdgDataHome, AppFolderName);
        return home == null ? null : Path.Combine(home, ".local", "share", AppFolderName);
    }

    /// <summary>The int at <paramref name="key"/>, or <paramref name="defaultValue"/> if absent or of another type.</summary>
    public int GetInt(string key, int defaultValue = 0) => Find(key) is int value ? value : defaultValue;

    /// <summary>The float at <paramref name="key"/>, or <paramref name="defaultValue"/> if absent or of another type.</summary>
    public float GetFloat(string key, float defaultValue = 0f) => Find(key) is float value ? value : defaultValue;

    /// <summary>The string at <paramref name="key"/>, or <paramref name="defaultValue"/> if absent or of another type.</summary>
    public string GetString(string key, string defaultValue = "") => Find(key) as string ?? defaultValue;

    /// <summary>Stores an int, replacing any value at <paramref name="key"/>.</summary>
    public void SetInt(string key, int value) => Store(key, value);

    /// <summary>Stores a float, replacing any value at <paramref name="key"/>; it reloads bit for bit (any NaN as <see cref="float.NaN"/>).</summary>
    public void SetFloat(string key, float value) => Store(key, value);

    /// <summary>Stores a string, replacing any value at <paramref name="key"/>; it must be valid UTF-16 to fit the UTF-8 file,
    /// and at most <see cref="MaxStringLength"/> long.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        ThrowIfNotUtf16(value, nameof(value));
        ArgumentOutOfRangeException.ThrowIfGreaterThan(value.Length, MaxStringLength, nameof(value));
        Store(key, value);
    }

    /// <summary>Whether any value is stored at <paramref name="key"/>.</summary>
    public bool HasKey(string key) => Find(key) is not null;

    /// <summary>Removes the value at <paramref name="key"/>, if any.</summary>
    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values.Remove(key);
        Changed();
    }

    /// <summary>Removes every value.</summary>
    public void DeleteAll()
    {
        _values.Clear();
        Changed();
    }

    /// <summary>Writes the values to disk atomically if anything was set or deleted since the last load or flush.</summary>
    public void Flush()
    {
        _changedSinceAttempt = false;
        if (_dirty && _file.Save(_values))
            _dirty = false;
    }

    /// <summary>Writes the values to disk if anything changed since the last write or attempt, so a disk that refuses is
    /// tried again at the next change or <see cref="Flush"/>, not at every call.</summary>
    public void FlushNewChanges()
    {
        if (_changedSinceAttempt)
            Flush();
    }

    private object? Find(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.GetValueOrDefault(key);
    }

    private void Store(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfNotUtf16(key, nameof(key));
        ArgumentOutOfRangeException.ThrowIfGreaterThan(key.Length, MaxKeyLength, nameof(key));
        if (_values.Count >= MaxKeys && !_values.ContainsKey(key))
            MakeRoomFor(key);
        _values[key] = value;
        Changed();
    }

    private void MakeRoomFor(string key)
    {
        string? other = _ownKey(key) ? _values.Keys.Where(stored => !_ownKey(stored)).Max(StringComparer.Ordinal) : null;
        if (other == null)
            throw new InvalidOperationException($"The store holds {MaxKeys} keys, the most its file may hold.");
        _values.Remove(other);
        if (!_roomMadeLogged)
            _log($"The preferences hold {MaxKeys} keys, the most they may; keys not the game's give way to its own, first {other} to {key}.");
        _roomMadeLogged = true;
    }

    private void Changed()
    {
        _dirty = true;
        _changedSinceAttempt = true;
    }

    private static void ThrowIfNotUtf16(string text, string paramName)
    {
        // The JSON writer would quietly turn a lone surrogate into U+FFFD, so the text would not reload as set.
        for (var rest = text.AsSpan(); !rest.IsEmpty;)
        {
            if (Rune.DecodeFromUtf16(rest, out _, out var consumed) != OperationStatus.Done)
                throw new ArgumentException("Text must be valid UTF-16 (no lone surrogates).", paramName);
            rest = rest[consumed..];
        }
    }
}
