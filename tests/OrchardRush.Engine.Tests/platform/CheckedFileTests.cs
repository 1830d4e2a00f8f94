/*
 * Checks that CheckedFile gives back exactly what it wrote and turns down a file that was damaged,
 * is too long or was not read to its end. TryRead passes the content as a stream to a callback and
 * returns what the callback made only when the whole file proves sound; otherwise the result is
 * null and a problem is named. Written makes a good file in a temporary folder, and the tests then
 * vary the damage, the limit or the callback.
 */
using OrchardRush.Engine.Tests.Preferences;

namespace OrchardRush.Engine.Tests.Platform;

public class CheckedFileTests
{
    // Larger than the stream's buffer, so its buffered reads and its reads straight from the file are both used.
    private static readonly byte[] s_content = Enumerable.Range(0, 200_000).Select(i => (byte)(i * 7 + i / 256)).ToArray();

    [Theory]
    [InlineData(1)]
    [InlineData(5_000)]
    [InlineData(150_000)]
    public void WhatWasWrittenIsReadBackWhateverTheSizeOfTheReads(int chunk)
    {
        using var folder = new TempFolder();
        string file = Written(folder);

        // The limit equals the content's length, which is still allowed.
        bool read = CheckedFile.TryRead(file, s_content.Length, content => InChunks(content, chunk), out var back, out string? problem);

        Assert.True(read, problem);
        Assert.Equal(s_content, back);
    }

    [Theory]
    [InlineData("a content byte", 150_000)]
    [InlineData("a content byte", 20)]
    [InlineData("the length", 4)]
    [InlineData("the checksum", -1)]
    [InlineData("cut short", 0)]
    [InlineData("a byte more", 0)]
    public void DamageAnywhereIsFoundAndWhatWasMadeOfItIsDropped(string damage, int at)
    {
        using var folder = new TempFolder();
        string file = Written(folder);
        var bytes = File.ReadAllBytes(file);
        byte[] damaged = damage switch
        {
            "cut short" => bytes[..^1],
            "a byte more" => [.. bytes, 0],
            _ => bytes,
        };
        // Flips one bit. A position of zero or more counts from byte 12 of the file, so 4 means
        // byte 16; a negative one counts from the end, so -1 is the last byte.
        if (damage is "a content byte" or "the length" or "the checksum")
            damaged[at < 0 ? damaged.Length + at : 12 + at] ^= 0x01;
        File.WriteAllBytes(file, damaged);

        bool read = CheckedFile.TryRead(file, s_content.Length + 1, content => InChunks(content, 4096), out var back, out string? problem);

        Assert.False(read);
        // The callback may already have built a result by the time the damage is found, and that
        // result must not get out.
        Assert.Null(back);
        Assert.NotNull(problem);
    }

    [Fact]
    public void AReaderThatStopsShortHasNotReadTheFile()
    {
        using var folder = new TempFolder();
        string file = Written(folder);

        // Takes at most 10 of the 200,000 bytes. The file itself is sound, but a reader that
        // disagrees with it about its length is treated as a failure.
        bool read = CheckedFile.TryRead(file, s_content.Length, content => new byte[content.Read(new byte[10])], out var back, out string? problem);

        Assert.False(read);
        Assert.Null(back);
        Assert.Equal("more in it than was read", problem);
    }

    [Fact]
    public void ContentLongerThanAllowedIsNotRead()
    {
        using var folder = new TempFolder();
        string file = Written(folder);
        bool called = false;

        // The limit is one byte too small. The callback sets a flag, to prove that the length is
        // checked before any content is handed over.
        bool read = CheckedFile.TryRead(file, s_content.Length - 1, _ => { called = true; return ""; }, out _, out string? problem);

        Assert.False(read);
        Assert.False(called);
        Assert.Equal("larger than it can be", problem);
    }

    private static string Written(TempFolder folder)
    {
        string file = folder.File("cache.bin");
        CheckedFile.Write(file, file + ".tmp", s_content);
        return file;
    }

    private static byte[] InChunks(Stream content, int chunk)
    {
        var copy = new MemoryStream();
        var buffer = new byte[chunk];
        // Read may return fewer bytes than asked for, so only a result of 0 ends the loop, and
        // just the bytes actually read are copied.
        for (int read; (read = content.Read(buffer)) > 0;)
            copy.Write(buffer, 0, read);
        return copy.ToArray();
    }
}
