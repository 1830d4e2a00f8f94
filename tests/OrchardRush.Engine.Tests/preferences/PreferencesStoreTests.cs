/*
 * Covers the store's everyday contract: typed values survive a save and reload, absent or
 * differently typed keys give the caller's default, and changes reach the disk only on Flush. Most
 * tests set values on one store, flush it, and read them back through a second store from Open, so
 * the answer comes from the file and not from memory. Others write or parse the JSON directly to
 * pin the file format, or check the choice of the default folder.
 */
using System.Text.Json;

namespace OrchardRush.Engine.Tests.Preferences;

public sealed class PreferencesStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<string> _log = [];

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(int.MaxValue)]
    public void IntRoundTripsThroughTheFile(int value)
    {
        var store = Open();
        store.SetInt("Level1", value);
        // Checked before the flush too, so that a failure tells a memory error from a file error.
        Assert.Equal(value, store.GetInt("Level1"));

        store.Flush();

        Assert.Equal(value, Open().GetInt("Level1"));
    }

    /// <summary>
    /// The cases are given as bits because some have no plain JSON number: infinities and NaN
    /// cannot be written as number literals.
    /// </summary>
    [Theory]
    [InlineData(0x3DCCCCCDu)] // 0.1
    [InlineData(0x3EAAAAABu)] // 1/3
    [InlineData(0x80000000u)] // negative zero
    [InlineData(0x00000001u)] // smallest subnormal
    [InlineData(0x7F7FFFFFu)] // float.MaxValue
    [InlineData(0xFF7FFFFFu)] // float.MinValue
    [InlineData(0x4B800001u)] // 16777218, past the integers a float holds exactly
    [InlineData(0x7F800000u)] // positive infinity
    [InlineData(0xFF800000u)] // negative infinity
    [InlineData(0xFFC00000u)] // float.NaN
    public void FloatRoundTripsBitForBit(uint bits)
    {
        var value = BitConverter.UInt32BitsToSingle(bits);
        var store = Open();
        store.SetFloat("GameTime1", value);
        store.Flush();

        // Comparing floats would accept zero for negative zero and any NaN for another, so the raw
        // bits are compared instead.
        Assert.Equal(bits, BitConverter.SingleToUInt32Bits(Open().GetFloat("GameTime1")));
    }

    [Theory]
    [InlineData("")]
    [InlineData("Locked1")]
    [InlineData("äpfel 🍎 日本")]
    [InlineData("quote \" backslash \\ slash /")]
    [InlineData("line\nbreak\ttab\0nul\u001f")]
    [InlineData("<b>&amp;</b> '")]
    [InlineData("\uFFFD replacement char is real text")]
    public void StringRoundTripsAsKeyAndValue(string text)
    {
        var store = Open();
        store.SetString(text, text);
        store.Flush();

        // The "absent" default separates a stored empty string from a missing key, which would
        // otherwise both read as "".
        Assert.Equal(text, Open().GetString(text, "absent"));
    }

    [Fact]
    public void AbsentKeyGivesTheDefault()
    {
        var store = Open();

        Assert.False(store.HasKey("Level1"));
        Assert.Equal(0, store.GetInt("Level1"));
        Assert.Equal(0f, store.GetFloat("Level1"));
        Assert.Equal("", store.GetString("Level1"));
        // The getters return the default given by the caller, and fall back to 0 or "" only when
        // none is given.
        Assert.Equal(7, store.GetInt("Level1", 7));
        Assert.Equal(2.5f, store.GetFloat("Level1", 2.5f));
        Assert.Equal("none", store.GetString("Level1", "none"));
    }

    /// <summary>
    /// Getters do not convert. With "int" stored, GetInt gives 1, while GetFloat gives -3 and
    /// GetString "fallback", although HasKey is true.
    /// </summary>
    [Theory]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("string")]
    public void KeyOfAnotherTypeGivesTheDefault(string storedType)
    {
        var store = Open();
        Set(store, "Key", storedType);
        store.Flush();

        // The live store and a reloaded one must agree, so that behaviour does not change after a
        // restart.
        foreach (var reloaded in new[] { store, Open() })
        {
            Assert.True(reloaded.HasKey("Key"));
            Assert.Equal(storedType == "int" ? 1 : -3, reloaded.GetInt("Key", -3));
            Assert.Equal(storedType == "float" ? 1f : -3f, reloaded.GetFloat("Key", -3f));
            Assert.Equal(storedType == "string" ? "1" : "fallback", reloaded.GetString("Key", "fallback"));
        }
    }

    /// <summary>
    /// A key holds one value of one type, so the string pushes out the int instead of being stored
    /// beside it.
    /// </summary>
    [Fact]
    public void SettingAnotherTypeReplacesTheValue()
    {
        var store = Open();
        store.SetInt("Locked1", 1);
        store.SetString("Locked1", "yes");
        store.Flush();

        var reloaded = Open();
        Assert.Equal(0, reloaded.GetInt("Locked1"));
        Assert.Equal("yes", reloaded.GetString("Locked1"));
    }

    [Fact]
    public void DeleteKeyRemovesOnlyThatKey()
    {
        var store = Open();
        store.SetInt("Level1", 1);
        store.SetInt("Level2", 2);
        store.Flush();
        store.DeleteKey("Level1");
        // Deleting a key that was never set must be harmless: it neither throws nor disturbs
        // Level2.
        store.DeleteKey("NeverSet");
        store.Flush();

        foreach (var reloaded in new[] { store, Open() })
        {
            Assert.False(reloaded.HasKey("Level1"));
            Assert.Equal(2, reloaded.GetInt("Level2"));
        }
    }

    [Fact]
    public void DeleteAllRemovesEveryKey()
    {
        var store = Open();
        store.SetInt("Level1", 1);
        store.SetString("Locked1", "1");
        store.Flush();
        store.DeleteAll();
        store.Flush();

        foreach (var reloaded in new[] { store, Open() })
        {
            Assert.False(reloaded.HasKey("Level1"));
            Assert.False(reloaded.HasKey("Locked1"));
        }
        // An emptied store is still saved as a file rather than by removing it.
        Assert.True(File.Exists(_folder.PreferencesPath));
    }

    [Fact]
    public void WritesStayInMemoryUntilFlush()
    {
        var store = Open();
        store.SetInt("Level1", 1);

        Assert.False(Open().HasKey("Level1"));
        // Opening a store does not create its file; the first write does.
        Assert.False(File.Exists(store.FilePath));

        store.Flush();

        Assert.Equal(1, Open().GetInt("Level1"));
        Assert.Equal(["preferences.json"], _folder.FileNames());
        Assert.Empty(_log);
    }

    /// <summary>
    /// Each case leaves the contents as they were but still counts as a change, so the store tracks
    /// calls and does not compare values.
    /// </summary>
    [Theory]
    [InlineData("set the same value")]
    [InlineData("delete an absent key")]
    [InlineData("delete all of nothing")]
    public void FlushAfterAnyChangeWrites(string change)
    {
        var store = Open();
        store.SetInt("Level1", 1);
        store.Flush();
        // With the file gone, its return after the next Flush is proof of a write.
        File.Delete(store.FilePath);

        switch (change)
        {
            case "set the same value": store.SetInt("Level1", 1); break;
            case "delete an absent key": store.DeleteKey("Level9"); break;
            default: store.DeleteAll(); break;
        }
        store.Flush();

        Assert.True(File.Exists(store.FilePath));
    }

    /// <summary>
    /// The counterpart of the test above: with no call to a setter or a delete, the missing file
    /// stays missing.
    /// </summary>
    [Fact]
    public void FlushWithNothingChangedSkipsTheDisk()
    {
        var store = Open();
        store.SetInt("Level1", 1);
        store.Flush();
        File.Delete(store.FilePath);

        store.Flush();

        Assert.False(File.Exists(store.FilePath));
    }

    [Fact]
    public void HandWrittenFileInTheDocumentedFormatLoads()
    {
        // The float is written as 61, without a fraction, so the "float" tag and not the look of
        // the number decides the type.
        File.WriteAllText(_folder.PreferencesPath, """
            {
              "version": 1,
              "values": {
                "Level1": { "int": 1 },
                "GameTime1": { "float": 61 },
                "Locked1": { "string": "1" }
              }
            }
            """);

        var store = Open();

        Assert.Equal(1, store.GetInt("Level1"));
        Assert.Equal(61f, store.GetFloat("GameTime1"));
        Assert.Equal("1", store.GetString("Locked1"));
        Assert.Empty(_log);
        // Loading a good file neither rewrites it under a temp name nor moves it aside.
        Assert.Equal(["preferences.json"], _folder.FileNames());
    }

    [Fact]
    public void SavedFileIsVersionedJsonAPersonCanRead()
    {
        var store = Open();
        store.SetInt("Level1", 1);
        store.SetFloat("GameTime1", 61.5f);
        store.SetString("Name", "Zoë");
        store.Flush();

        var text = File.ReadAllText(store.FilePath);
        using var document = JsonDocument.Parse(text);
        var root = document.RootElement;
        var values = root.GetProperty("values");
        Assert.Equal(1, root.GetProperty("version").GetInt32());
        Assert.Equal(1, values.GetProperty("Level1").GetProperty("int").GetInt32());
        // 61.5 is exact in binary, so the float saved and the double read here are equal without a
        // tolerance.
        Assert.Equal(61.5, values.GetProperty("GameTime1").GetProperty("float").GetDouble());
        Assert.Equal("Zoë", values.GetProperty("Name").GetProperty("string").GetString());
        Assert.Contains('\n', text);
        Assert.Contains("Zoë", text);
    }

    [Fact]
    public void MissingFolderIsCreated()
    {
        // Two levels are missing, and the constructor alone creates both, before any Flush.
        var directory = Path.Combine(_folder.Root, "a", "b");

        var store = new PreferencesStore(directory, _log.Add);

        Assert.True(Directory.Exists(directory));
        Assert.Equal(Path.Combine(directory, "preferences.json"), store.FilePath);
        Assert.Empty(_log);
    }

    [Theory]
    [InlineData(false)] // lone high surrogate in the value
    [InlineData(true)] // lone low surrogate in the key
    public void TextThatIsNotValidUtf16IsRejected(bool inKey)
    {
        // Built here because attribute strings go through UTF-8 and would arrive already repaired.
        var key = inKey ? "a" + (char)0xDC00 : "key";
        var value = inKey ? "value" : "a" + (char)0xD800 + "b";
        var store = Open();

        // The set itself throws, so bad text never waits in memory to spoil a later Flush. HasKey
        // accepts the same malformed key and answers false.
        Assert.Throws<ArgumentException>(() => store.SetString(key, value));
        Assert.False(store.HasKey(key));
    }

    /// <summary>
    /// Only an absolute XDG path is used. Null, empty and relative values fall back to .local/share
    /// under the home folder, and orchard-rush is appended either way.
    /// </summary>
    [Theory]
    [InlineData("/data", "/home/u", "/data/orchard-rush")]
    [InlineData(null, "/home/u", "/home/u/.local/share/orchard-rush")]
    [InlineData("", "/home/u", "/home/u/.local/share/orchard-rush")]
    [InlineData("relative/data", "/home/u", "/home/u/.local/share/orchard-rush")] // XDG says ignore relative paths
    public void DefaultDirectoryFollowsXdgDataHome(string? xdgDataHome, string home, string expected)
    {
        Assert.Equal(expected, PreferencesStore.DefaultDirectory(xdgDataHome, home));
    }

    /// <summary>
    /// Each call builds a new store that loads the folder as it is then, which stands in for
    /// restarting the game.
    /// </summary>
    private PreferencesStore Open() => new(_folder.Root, _log.Add);

    /// <summary>
    /// Stores the value one in the requested type, so the tests can tell it from their fallbacks of
    /// -3 and "fallback".
    /// </summary>
    private static void Set(PreferencesStore store, string key, string type)
    {
        switch (type)
        {
            case "int": store.SetInt(key, 1); break;
            case "float": store.SetFloat(key, 1f); break;
            default: store.SetString(key, "1"); break;
        }
    }
}
