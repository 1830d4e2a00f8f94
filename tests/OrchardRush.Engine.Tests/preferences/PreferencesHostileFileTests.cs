/*
 * Opens stores on files that are unreadable, not regular, oversized or beyond the writer's limits,
 * and checks what becomes of both file and store. Two outcomes are kept apart: a file that cannot
 * be read stays in place and saving is refused with UnreadableFile, while content taken for damage
 * sets RecoveredFromDamage and saving goes on. Most tests plant something at the store's path or
 * its temp name, run a normal set and flush, then inspect the folder or reopen it.
 */
using System.Text;

namespace OrchardRush.Engine.Tests.Preferences;

public sealed class PreferencesHostileFileTests : IDisposable
{
    /// <summary>
    /// Stars1 is the witness here: the test that plants this text never sets Stars1, so a save over
    /// the file would lose its 3.
    /// </summary>
    private const string Good = """{"version":1,"values":{"Level1":{"int":1},"Stars1":{"int":3}}}""";

    private readonly TempFolder _folder = new();
    /// <summary>
    /// Holds the file a planted link points to, apart from the store's folder so that FileNames
    /// does not list it.
    /// </summary>
    private readonly TempFolder _outside = new();
    private readonly List<string> _log = [];

    public void Dispose()
    {
        _folder.Dispose();
        _outside.Dispose();
    }

    public static TheoryData<string, Func<Exception>> ReadErrors() => new()
    {
        { "owned by another user", () => new UnauthorizedAccessException("Access to the path is denied.") },
        { "a failing disk", () => new IOException("Input/output error", 5) },
    };

    [Theory]
    [MemberData(nameof(ReadErrors))]
    public void AFileThatCannotBeReadIsLeftAloneAndNeverSavedOver(string why, Func<Exception> error)
    {
        File.WriteAllText(_folder.PreferencesPath, Good);

        var store = new PreferencesStore(_folder.Root, _log.Add, new FaultyFileSystem("Read", false, error), TimeProvider.System);
        // A change has to be pending, or Flush would have nothing to write and the refusal would
        // go untested.
        store.SetInt("Level1", 1);
        store.Flush();

        Assert.Equal(SaveProblem.UnreadableFile, store.SaveProblem);
        Assert.Equal(Good, File.ReadAllText(_folder.PreferencesPath));
        Assert.Equal(["preferences.json"], _folder.FileNames());
        Assert.False(store.RecoveredFromDamage, why);
        Assert.Contains(_folder.PreferencesPath, Assert.Single(_log));
        // This store reads through the real file system, so it shows that the content is still
        // loadable once reading works.
        Assert.Equal(3, Open().GetInt("Stars1"));
    }

    public static TheoryData<string> NotRegularFiles() => ["fifo", "link to /dev/zero", "folder"];

    [Theory]
    [MemberData(nameof(NotRegularFiles))]
    public void WhatIsNotARegularFileIsNeitherReadNorReplaced(string kind)
    {
        Plant(_folder.PreferencesPath, kind);

        // Opening a fifo can block until its other end is opened, so the store's work runs inside
        // WithoutBlocking rather than directly.
        var store = SpecialFiles.WithoutBlocking(_folder.PreferencesPath, () =>
        {
            var opened = Open();
            opened.SetInt("Level1", 1);
            opened.Flush();
            return opened;
        });

        Assert.Equal(SaveProblem.UnreadableFile, store.SaveProblem);
        Assert.Equal(["preferences.json"], _folder.FileNames());
        // LinkTarget is null for anything but a link, so the fifo and the folder expect null, and
        // the link must still point where it did.
        Assert.Equal(kind == "link to /dev/zero" ? "/dev/zero" : null, new FileInfo(_folder.PreferencesPath).LinkTarget);
        Assert.Single(_log);
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("link outside the folder")]
    public void WhateverIsAtTheTemporaryNameIsReplacedNotWrittenThrough(string kind)
    {
        var outside = _outside.File("victim");
        // If the store opened the temp name and followed the link, its JSON would end up in this
        // file, which is compared after the save.
        File.WriteAllText(outside, "not the game's");
        var temp = _folder.File("preferences.json.tmp");
        if (kind == "link outside the folder")
            File.CreateSymbolicLink(temp, outside);
        else
            Plant(temp, kind);

        var saved = SpecialFiles.WithoutBlocking(temp, () =>
        {
            var store = Open();
            store.SetInt("Level1", 7);
            store.Flush();
            return store.SaveProblem;
        });

        Assert.Equal(SaveProblem.None, saved);
        Assert.Equal("not the game's", File.ReadAllText(outside));
        Assert.Equal(["preferences.json"], _folder.FileNames());
        Assert.Equal(7, Open().GetInt("Level1"));
        Assert.Empty(_log);
    }

    [Fact]
    public void AFileLargerThanAnyStoreIsMovedAsideUnreadAndTheGameGoesOn()
    {
        // The loop writes 200 chunks of 1 MiB. The JSON around them is well formed, so size and
        // not syntax is what gets the file rejected.
        const int StringBytes = 200 * 1024 * 1024;
        using (var file = File.Create(_folder.PreferencesPath))
        {
            file.Write(Encoding.UTF8.GetBytes("{\"version\":1,\"values\":{\"Name\":{\"string\":\""));
            var chunk = new byte[1024 * 1024];
            Array.Fill(chunk, (byte)'a');
            for (int written = 0; written < StringBytes; written += chunk.Length)
                file.Write(chunk);
            file.Write("\"}}}"u8);
        }

        var store = Open();
        store.SetInt("Level1", 2);
        store.Flush();

        Assert.True(store.RecoveredFromDamage);
        Assert.False(store.HasKey("Name"));
        Assert.Equal(SaveProblem.None, store.SaveProblem);
        Assert.Equal(2, Open().GetInt("Level1"));
        var moved = Assert.Single(_folder.FileNames(), name => name.StartsWith("preferences.json.corrupt-", StringComparison.Ordinal));
        // The wrapper text makes the file slightly longer than the string alone, so a strict
        // comparison shows it was moved without being cut.
        Assert.True(new FileInfo(_folder.File(moved)).Length > StringBytes);
    }

    /// <summary>
    /// Each case passes one limit by one. For the key count, MaxKeys - 1 extra entries join the
    /// Level1 and Stars1 that the test puts in front, which gives MaxKeys + 1.
    /// </summary>
    public static TheoryData<string, string> BeyondTheWriter() => new()
    {
        { "a string one character too long", Entry("Name", "string", Quoted(new string('a', PreferencesStore.MaxStringLength + 1))) },
        { "a key one character too long", Entry(new string('k', PreferencesStore.MaxKeyLength + 1), "int", "1") },
        { "one key too many", string.Join(',', Enumerable.Range(0, PreferencesStore.MaxKeys - 1).Select(i => Entry($"Extra{i}", "int", "0"))) },
    };

    [Theory]
    [MemberData(nameof(BeyondTheWriter))]
    public void WhatTheWriterCouldNotWriteAgainIsTakenForDamage(string why, string entries)
    {
        File.WriteAllText(_folder.PreferencesPath, """{"version":1,"values":{"Level1":{"int":1},"Stars1":{"int":3},""" + entries + "}}");

        var store = Open();

        Assert.True(store.RecoveredFromDamage, why);
        // Entries ahead of the offending one are kept, so taking a file for damage does not mean
        // starting empty.
        Assert.Equal((1, 3), (store.GetInt("Level1"), store.GetInt("Stars1")));
        store.SetInt("Stars1", 2);
        store.Flush();
        Assert.Equal(2, Open().GetInt("Stars1"));
    }

    [Fact]
    public void TheLargestStoreTheWriterTakesReadsBackWhole()
    {
        // Control characters are escaped to six bytes each, the most any character takes.
        var store = Open();
        var longest = new string('\u0001', PreferencesStore.MaxStringLength);
        for (int i = 0; i < PreferencesStore.MaxKeys; i++)
            store.SetString(i.ToString("D4", System.Globalization.CultureInfo.InvariantCulture).PadRight(PreferencesStore.MaxKeyLength, '\u0002'), longest);
        store.Flush();

        var reloaded = Open();

        Assert.False(reloaded.RecoveredFromDamage);
        Assert.Equal(longest, reloaded.GetString("0000".PadRight(PreferencesStore.MaxKeyLength, '\u0002')));
        Assert.Empty(_log);
    }

    [Fact]
    public void TheStoreRefusesValuesItsFileCouldNotHold()
    {
        var store = Open();
        for (int i = 0; i < PreferencesStore.MaxKeys; i++)
            store.SetInt($"Key{i}", i);

        Assert.Throws<ArgumentOutOfRangeException>(() => store.SetString("Name", new string('a', PreferencesStore.MaxStringLength + 1)));
        Assert.Throws<ArgumentOutOfRangeException>(() => store.SetInt(new string('k', PreferencesStore.MaxKeyLength + 1), 1));
        Assert.Throws<InvalidOperationException>(() => store.SetInt("OneTooMany", 1));
        // A full store refuses new keys only; replacing the value of an existing one does not
        // raise the count.
        store.SetInt("Key0", 5);
        Assert.Equal(5, store.GetInt("Key0"));
    }

    private PreferencesStore Open() => new(_folder.Root, _log.Add);

    private static void Plant(string path, string kind)
    {
        switch (kind)
        {
            case "fifo":
                SpecialFiles.MakeFifo(path);
                break;
            case "link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                Directory.CreateDirectory(path);
                break;
        }
    }

    /// <summary>
    /// The value is inserted as raw JSON, so strings must go through Quoted first. Entry("Extra0",
    /// "int", "0") gives "Extra0":{"int":0}.
    /// </summary>
    private static string Entry(string key, string type, string value) => $$"""{{Quoted(key)}}:{"{{type}}":{{value}}}""";

    /// <summary>
    /// Does no escaping, so the text must not contain quotes, backslashes or control characters.
    /// </summary>
    private static string Quoted(string text) => new StringBuilder().Append('"').Append(text).Append('"').ToString();
}
