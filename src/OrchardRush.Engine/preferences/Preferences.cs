namespace OrchardRush.Engine;

/// <summary>The game's persistent preferences store.</summary>
public static class Preferences
{
    private static IPreferenceStore Store => GameRuntime.Current.Backends.Preferences;

    /// <summary>The int at <paramref name="key"/>, or the default when absent or of another type.</summary>
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    /// <summary>The float at <paramref name="key"/>, or the default when absent or of another type.</summary>
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    /// <summary>The string at <paramref name="key"/>, or the default when absent or of another type.</summary>
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    /// <summary>Stores an int.</summary>
    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    /// <summary>Stores a float.</summary>
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    /// <summary>Stores a string.</summary>
    public static void SetString(string key, string value) => Store.SetString(key, value);

    /// <summary>True when the key holds a value.</summary>
    public static bool HasKey(string key) => Store.HasKey(key);

    /// <summary>Removes a key.</summary>
    public static void DeleteKey(string key) => Store.DeleteKey(key);

    /// <summary>Removes every key.</summary>
    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Writes the values to persistent storage.</summary>
    public static void Flush() => Store.Flush();

    /// <summary>Why the preferences cannot be saved now, or <see cref="Engine.SaveProblem.None"/>.</summary>
    public static SaveProblem SaveProblem => Store.SaveProblem;

    /// <summary>True when the stored file was damaged and only its readable entries were kept.</summary>
    public static bool RecoveredFromDamage => Store.RecoveredFromDamage;
}
