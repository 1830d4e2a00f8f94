namespace OrchardRush.Engine;

/// <summary>A preferences store that lives in memory only: for tests, benchmarks, and a launch with nowhere to save.</summary>
public sealed class MemoryPreferenceStore(SaveProblem saveProblem = SaveProblem.None) : IPreferenceStore
{
    private readonly Dictionary<string, object> _values = new();

    /// <summary>How many times the store was flushed.</summary>
    public int FlushCount { get; private set; }

    /// <inheritdoc/>
    public int GetInt(string key, int defaultValue = 0) => _values.GetValueOrDefault(key) is int value ? value : defaultValue;

    /// <inheritdoc/>
    public float GetFloat(string key, float defaultValue = 0f) => _values.GetValueOrDefault(key) is float value ? value : defaultValue;

    /// <inheritdoc/>
    public string GetString(string key, string defaultValue = "") => _values.GetValueOrDefault(key) as string ?? defaultValue;

    /// <inheritdoc/>
    public void SetInt(string key, int value) => _values[key] = value;

    /// <inheritdoc/>
    public void SetFloat(string key, float value) => _values[key] = value;

    /// <inheritdoc/>
    public void SetString(string key, string value) => _values[key] = value;

    /// <inheritdoc/>
    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <inheritdoc/>
    public void DeleteKey(string key) => _values.Remove(key);

    /// <inheritdoc/>
    public void DeleteAll() => _values.Clear();

    /// <inheritdoc/>
    public void Flush() => FlushCount++;

    /// <inheritdoc/>
    public void FlushNewChanges()
    {
    }

    /// <inheritdoc/>
    public SaveProblem SaveProblem => saveProblem;

    /// <inheritdoc/>
    public bool RecoveredFromDamage => false;
}
