using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace OrchardRush.Engine;

/// <summary>Reads and writes the versioned JSON file of <see cref="PreferencesStore"/>; values are boxed int, float or string.</summary>
internal static class PreferencesFormat
{
    /// <summary>The only format version this build reads and writes.</summary>
    public const int Version = 1;

    /// <summary>The most keys a store holds; the level table of the largest map needs about 6,000.</summary>
    public const int MaxKeys = 8192;

    /// <summary>The longest key, in UTF-16 characters.</summary>
    public const int MaxKeyLength = 64;

    /// <summary>The longest string value, in UTF-16 characters.</summary>
    public const int MaxStringLength = 256;

    /// <summary>The largest file <see cref="Write"/> can make from a store within the limits above, so the reader may
    /// refuse anything larger unread: every character escaped to six bytes, plus each entry's braces, names and indent.</summary>
    public const int MaxFileBytes = MaxKeys * (MaxEscapedBytesPerChar * (MaxKeyLength + MaxStringLength) + EntryOverheadBytes)
        + FileOverheadBytes;

    private const int MaxEscapedBytesPerChar = 6;
    private const int EntryOverheadBytes = 64;
    private const int FileOverheadBytes = 64;

    private const string VersionName = "version";
    private const string ValuesName = "values";
    private const string IntName = "int";
    private const string FloatName = "float";
    private const string StringName = "string";
    private const int MaxDepth = 8;

    // JSON has no literals for these, so they go in as strings, named as System.Text.Json names them.
    private const string NaNName = "NaN";
    private const string InfinityName = "Infinity";
    private const string NegativeInfinityName = "-Infinity";

    // Relaxed escaping keeps accented names legible; the file is never embedded in HTML.
    private static readonly JsonWriterOptions s_writerOptions =
        new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    /// <summary>The file content for <paramref name="values"/>, keys in ordinal order so files diff cleanly.</summary>
    public static byte[] Write(IReadOnlyDictionary<string, object> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, s_writerOptions))
        {
            writer.WriteStartObject();
            writer.WriteNumber(VersionName, Version);
            writer.WriteStartObject(ValuesName);
            foreach (var key in values.Keys.Order(StringComparer.Ordinal))
            {
                writer.WriteStartObject(key);
                WriteValue(writer, values[key]);
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>Adds the file's entries to <paramref name="values"/>; false when anything in it is not exactly our format or
    /// is beyond what <see cref="Write"/> could write again, in which case <paramref name="values"/> keeps every
    /// well-formed entry found within the limits (none if the version is not ours). Of a file with more keys than the
    /// store holds, those for which <paramref name="keepFirst"/> is true are kept before any other.</summary>
    public static bool TryRead(ReadOnlySpan<byte> data, Dictionary<string, object> values, Func<string, bool> keepFirst)
    {
        if (data.StartsWith(Utf8Bom))
            data = data[Utf8Bom.Length..];
        var reader = new Utf8JsonReader(data, new JsonReaderOptions { MaxDepth = MaxDepth });
        int? version = null;
        var sawValues = false;
        var clean = true;
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                return false;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                if (version is null && reader.ValueTextEquals(VersionName))
                {
                    version = ReadVersion(ref reader);
                }
                else if (!sawValues && reader.ValueTextEquals(ValuesName))
                {
                    sawValues = true;
                    clean &= ReadValues(ref reader, values);
                }
                else
                {
                    clean = false;
                    reader.Read();
                    reader.Skip();
                }
            }
            // Throws on anything but whitespace after the root object.
            reader.Read();
        }
        catch (JsonException)
        {
            clean = false;
        }
        if (version != Version)
        {
            values.Clear();
            return false;
        }
        if (values.Count > MaxKeys)
        {
            KeepAtMostMaxKeys(values, keepFirst);
            clean = false;
        }
        return clean && sawValues;
    }

    private static void WriteValue(Utf8JsonWriter writer, object value)
    {
        switch (value)
        {
            case int number:
                writer.WriteNumber(IntName, number);
                break;
            case float number when float.IsFinite(number):
                writer.WriteNumber(FloatName, number);
                break;
            case float number:
                writer.WriteString(FloatName, float.IsNaN(number) ? NaNName
                    : number > 0 ? InfinityName : NegativeInfinityName);
                break;
            case string text:
                writer.WriteString(StringName, text);
                break;
        }
    }

    private static int ReadVersion(ref Utf8JsonReader reader)
    {
        reader.Read();
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var version))
            return version;
        reader.Skip();
        return 0;
    }

    private static bool ReadValues(ref Utf8JsonReader reader, Dictionary<string, object> values)
    {
        reader.Read();
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            reader.Skip();
            return false;
        }
        var clean = true;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var key = TryGetString(ref reader);
            reader.Read();
            using var entry = JsonDocument.ParseValue(ref reader);
            var value = ReadEntry(entry.RootElement);
            clean &= key is { Length: <= MaxKeyLength } && value is not null && values.TryAdd(key, value);
        }
        return clean;
    }

    // Junk placed first in the file must not push the application's own keys out; among the rest the file's order holds.
    private static void KeepAtMostMaxKeys(Dictionary<string, object> values, Func<string, bool> keepFirst)
    {
        var dropped = values.Keys.OrderBy(key => !keepFirst(key)).Skip(MaxKeys).ToList();
        foreach (var key in dropped)
            values.Remove(key);
    }

    private static string? TryGetString(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            // The reader leaves UTF-8 checks to decoding; a damaged key spoils only its own entry.
            return null;
        }
    }

    private static object? ReadEntry(JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object)
            return null;
        using var properties = entry.EnumerateObject();
        if (!properties.MoveNext())
            return null;
        var property = properties.Current;
        if (properties.MoveNext())
            return null;
        var value = property.Value;
        try
        {
            if (property.NameEquals(IntName))
                return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) ? number : null;
            if (property.NameEquals(FloatName))
                return ReadFloat(value);
            if (property.NameEquals(StringName))
                return value.ValueKind == JsonValueKind.String && value.GetString() is { Length: <= MaxStringLength } text ? text : null;
            return null;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static object? ReadFloat(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.Number)
        {
            // The raw text parses to the nearest float, so what Write put out comes back bit for bit.
            return float.TryParse(value.GetRawText(), NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
                && float.IsFinite(number) ? number : null;
        }
        if (value.ValueKind != JsonValueKind.String)
            return null;
        return value.GetString() switch
        {
            NaNName => float.NaN,
            InfinityName => float.PositiveInfinity,
            NegativeInfinityName => float.NegativeInfinity,
            _ => null,
        };
    }
}
