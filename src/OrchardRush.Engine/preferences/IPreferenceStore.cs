namespace OrchardRush.Engine;

/// <summary>Persistent int, float and string values by key.</summary>
public interface IPreferenceStore
{
    /// <summary>The int at <paramref name="key"/>, or the default when absent or of another type.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>The float at <paramref name="key"/>, or the default when absent or of another type.</summary>
    float GetFloat(string key, float defaultValue = 0f);

    /// <summary>The string at <paramref name="key"/>, or the default when absent or of another type.</summary>
    string GetString(string key, string defaultValue = "");

    /// <summary>Stores an int.</summary>
    void SetInt(string key, int value);

    /// <summary>Stores a float.</summary>
    void SetFloat(string key, float value);

    /// <summary>Stores a string.</summary>
    void SetString(string key, string value);

    /// <summary>True when the key holds a value.</summary>
    bool HasKey(string key);

    /// <summary>Removes a key.</summary>
    void DeleteKey(string key);

    /// <summary>Removes every key.</summary>
    void DeleteAll();

    /// <summary>Writes the values to persistent storage.</summary>
    void Flush();

    /// <summary>Writes the values to persistent storage if they changed since the last write or attempt; the runtime
    /// calls it after every frame, so a change the game does not flush is saved all the same.</summary>
    void FlushNewChanges();

    /// <summary>Why the values cannot be saved now, or <see cref="SaveProblem.None"/>.</summary>
    SaveProblem SaveProblem { get; }

    /// <summary>True when the stored file was damaged, moved aside, and only its readable entries were kept.</summary>
    bool RecoveredFromDamage { get; }
}
