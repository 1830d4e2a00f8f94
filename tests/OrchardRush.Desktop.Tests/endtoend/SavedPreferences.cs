/*
 * Parses the file once per Read, so the getters answer from that moment's values and not from
 * later saves.
 */
using System.Text.Json;

namespace OrchardRush.Desktop.Tests.EndToEnd;

/// <summary>The values a game saved in its data folder's preferences.json.</summary>
internal sealed class SavedPreferences
{
    private readonly JsonElement _values;

    private SavedPreferences(JsonElement values) => _values = values;

    public static SavedPreferences Read(string dataDir)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataDir, "preferences.json")));
        // The clone outlives the document, which is disposed on return.
        return new SavedPreferences(document.RootElement.GetProperty("values").Clone());
    }

    /// <summary>
    /// A missing key, or one saved as another type, throws instead of giving a default.
    /// </summary>
    public int Int(string key) => _values.GetProperty(key).GetProperty("int").GetInt32();

    public float Float(string key) => _values.GetProperty(key).GetProperty("float").GetSingle();

    public string String(string key) => _values.GetProperty(key).GetProperty("string").GetString()!;
}
