/*
 * Checks that a preferences file which cannot be fully read is moved aside unchanged, that its
 * sound entries are kept, and that the store goes on working. Most cases write damaged bytes to
 * the preferences path, open a store on the folder and compare its values, its log and the files
 * left there. The clock is stopped, so the name of the moved file is known beforehand.
 */
using System.Globalization;
using System.Text;

namespace OrchardRush.Engine.Tests.Preferences;

public sealed class PreferencesCorruptionTests : IDisposable
{
    /// <summary>
    /// Holds one entry of each value type; the damaged files are mostly made from it by cutting or
    /// replacing a part.
    /// </summary>
    private const string Good =
        """{"version":1,"values":{"Level1":{"int":1},"GameTime1":{"float":61.5},"Locked1":{"string":"1"}}}""";

    private static readonly DateTimeOffset s_now = new(2025, 3, 14, 9, 26, 53, TimeSpan.Zero);
    /// <summary>
    /// The suffix is the stopped time above, written as date and time: 2025-03-14 09:26:53 gives
    /// 20250314-092653.
    /// </summary>
    private const string MovedName = "preferences.json.corrupt-20250314-092653";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the folder and the log are
    /// never shared between cases.
    /// </summary>
    private readonly TempFolder _folder = new();
    private readonly List<string> _log = [];

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Each row gives a label, the file's bytes and the entries expected to survive, as Describe
    /// prints them. Damage inside one entry costs only that entry: cut off before "string", Locked1
    /// is lost and the two before it stay. A missing or different version, or a root or values of
    /// the wrong kind, means nothing is kept, even where the entries themselves look sound.
    /// </summary>
    public static TheoryData<string, byte[], string> Files() => new()
    {
        { "empty file", [], "" },
        { "truncated inside the last entry", Bytes(Good[..Good.IndexOf("\"string\"", StringComparison.Ordinal)]), "Level1=1 GameTime1=61.5" },
        { "truncated inside the version", Bytes("""{"vers"""), "" },
        { "random bytes", RandomBytes(), "" },
        { "UTF-16 text", [.. Encoding.Unicode.GetPreamble(), .. Encoding.Unicode.GetBytes(Good)], "" },
        { "invalid UTF-8 in a value", Bytes(Good, "\"1\"", "\"\xFF\xFE\""), "Level1=1 GameTime1=61.5" },
        { "invalid UTF-8 in a key", Bytes(Good, "Level1", "Lev\xC0"), "GameTime1=61.5 Locked1=1" },
        { "value of the wrong JSON type", Bytes(Good, "{\"int\":1}", "{\"int\":\"1\"}"), "GameTime1=61.5 Locked1=1" },
        { "fractional int", Bytes(Good, "{\"int\":1}", "{\"int\":1.5}"), "GameTime1=61.5 Locked1=1" },
        { "int out of range", Bytes(Good, "{\"int\":1}", "{\"int\":3000000000}"), "GameTime1=61.5 Locked1=1" },
        { "float out of range", Bytes(Good, "61.5", "1e39"), "Level1=1 Locked1=1" },
        { "unknown value type", Bytes(Good, "{\"int\":1}", "{\"bool\":true}"), "GameTime1=61.5 Locked1=1" },
        { "two types in one entry", Bytes(Good, "{\"int\":1}", "{\"int\":1,\"string\":\"1\"}"), "GameTime1=61.5 Locked1=1" },
        { "entry not an object", Bytes(Good, "{\"int\":1}", "1"), "GameTime1=61.5 Locked1=1" },
        { "duplicate key keeps the first", Bytes(Good, "\"Locked1\":{\"string\":\"1\"}", "\"Level1\":{\"int\":2}"), "Level1=1 GameTime1=61.5" },
        { "unknown top-level field", Bytes(Good, "}}}", "}},\"extra\":0}"), "Level1=1 GameTime1=61.5 Locked1=1" },
        { "text after the root", Bytes(Good + "x"), "Level1=1 GameTime1=61.5 Locked1=1" },
        { "root is an array", Bytes("[1,2,3]"), "" },
        { "root is null", Bytes("null"), "" },
        { "values is an array", Bytes("""{"version":1,"values":[]}"""), "" },
        { "no values", Bytes("""{"version":1}"""), "" },
        { "no version", Bytes(Good, "\"version\":1,", ""), "" },
        { "a future version", Bytes(Good, "\"version\":1", "\"version\":2"), "" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void UnreadableFileIsMovedAsideKeepingItsGoodEntries(string why, byte[] content, string kept)
    {
        File.WriteAllBytes(_folder.PreferencesPath, content);

        var store = Open();

        var moved = _folder.File(MovedName);
        // Moved byte for byte, so whatever could not be salvaged can still be recovered by hand.
        Assert.Equal(content, File.ReadAllBytes(moved));
        Assert.Contains(moved, Assert.Single(_log));
        Assert.Equal(kept, Describe(store));

        store.SetInt("Fresh", 1);
        store.Flush();
        // The flush writes a new preferences file next to the moved one, which stays as it was.
        Assert.Equal(["preferences.json", MovedName], _folder.FileNames());
        Assert.Equal(content, File.ReadAllBytes(moved));
        var reloaded = Open();
        // Still the one line from the first opening: the new file reads without complaint.
        Assert.Single(_log);
        Assert.Equal(kept, Describe(reloaded));
        Assert.True(reloaded.HasKey("Fresh"), why);
    }

    [Fact]
    public void SalvagedEntriesAreWrittenToAFreshFileAtTheNextFlush()
    {
        // Cuts the last two of the three closing braces. Locked1 is still closed, only the values
        // and the root are not, so all three entries can be saved.
        File.WriteAllText(_folder.PreferencesPath, Good[..^2]);

        // Nothing is set before the flush: salvaged entries alone must count as a change to be
        // written, or they would be lost with the moved file.
        Open().Flush();

        Assert.Equal("Level1=1 GameTime1=61.5 Locked1=1", Describe(Open()));
        Assert.Single(_log);
    }

    [Fact]
    public void MovedAsideNameGetsACounterWhenTaken()
    {
        File.WriteAllText(_folder.File(MovedName), "first");
        File.WriteAllText(_folder.File(MovedName + "-1"), "second");
        // Not JSON, so opening the store has to move it, and with the plain name and -1 both taken
        // the next free one is -2.
        File.WriteAllText(_folder.PreferencesPath, "third");

        Open();

        Assert.Equal("first", File.ReadAllText(_folder.File(MovedName)));
        Assert.Equal("second", File.ReadAllText(_folder.File(MovedName + "-1")));
        Assert.Equal("third", File.ReadAllText(_folder.File(MovedName + "-2")));
        Assert.Contains(MovedName + "-2", Assert.Single(_log));
    }

    [Fact]
    public void UnreadableFileThatCannotBeMovedIsNeverOverwritten()
    {
        File.WriteAllText(_folder.PreferencesPath, Good[..^2]);
        // Fails the move before anything is done, so the unreadable file stays at the preferences
        // path.
        var files = new FaultyFileSystem(nameof(StoreFileSystem.MoveAside), false, () => new IOException("read-only"));

        var store = new PreferencesStore(_folder.Root, _log.Add, files, new StoppedTimeProvider(s_now));
        store.SetInt("Level1", 5);
        // Must leave the disk alone: the file there is the only copy of the damaged data. The new
        // value and the salvaged ones live on in memory only.
        store.Flush();

        Assert.Contains(_folder.PreferencesPath, Assert.Single(_log));
        Assert.Equal(5, store.GetInt("Level1"));
        Assert.Equal(61.5f, store.GetFloat("GameTime1"));
        Assert.Equal(Good[..^2], File.ReadAllText(_folder.PreferencesPath));
        Assert.Equal(["preferences.json"], _folder.FileNames());
    }

    private PreferencesStore Open() => new(_folder.Root, _log.Add, new StoreFileSystem(), new StoppedTimeProvider(s_now));

    /// <summary>
    /// Lists only the keys the store has, in a fixed order and in invariant format, so the text
    /// does not depend on the machine's culture and a missing entry differs from one with a default
    /// value.
    /// </summary>
    private static string Describe(PreferencesStore store) => string.Join(' ', new[]
    {
        ("Level1", store.GetInt("Level1").ToString(CultureInfo.InvariantCulture)),
        ("GameTime1", store.GetFloat("GameTime1").ToString(CultureInfo.InvariantCulture)),
        ("Locked1", store.GetString("Locked1")),
    }.Where(entry => store.HasKey(entry.Item1)).Select(entry => $"{entry.Item1}={entry.Item2}"));

    private static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    // Characters of the replacement become single bytes, so \xFF stands for the raw byte 0xFF, not for ÿ in UTF-8.
    private static byte[] Bytes(string text, string find, string replacement)
    {
        // Stops a case whose text to replace is not in the input, which would otherwise test
        // something else than its label says.
        Assert.Contains(find, text);
        // Only the first occurrence is replaced.
        var before = text[..text.IndexOf(find, StringComparison.Ordinal)];
        var after = text[(before.Length + find.Length)..];
        return [.. Bytes(before), .. Encoding.Latin1.GetBytes(replacement), .. Bytes(after)];
    }

    private static byte[] RandomBytes()
    {
        var bytes = new byte[512];
        // A fixed seed, so a failure can be repeated with the same bytes.
        new Random(20250314).NextBytes(bytes);
        return bytes;
    }
}
