/*
 * Checks the two outputs of DesktopLog, a file and a console writer: lines stay whole under
 * concurrent writes, a failing file leaves the console going, and without a folder the console is
 * the only output. Messages strips the time stamps and sorts, so comparisons depend on neither
 * timing nor thread order. FullDiskStream plays a disk that runs out of room.
 */
using OrchardRush.Desktop.Tests.Process;

namespace OrchardRush.Desktop.Tests.Platform;

public class DesktopLogTests
{
    [Fact]
    public void LinesWrittenFromManyThreadsAtOnceEachArriveWhole()
    {
        using var data = new TempFolder();
        // StringWriter is not thread-safe, so the log has to serialise its writes for all 3,200
        // lines to arrive whole.
        var console = new StringWriter();
        const int threads = 8, linesEach = 400;
        // The log is disposed before the file is read, so nothing is left unwritten or held open.
        using (var log = new DesktopLog(data.Path, console))
            Parallel.For(0, threads, new ParallelOptions { MaxDegreeOfParallelism = threads }, thread =>
            {
                for (int i = 0; i < linesEach; i++)
                    log.Write($"thread {thread} line {i}");
            });

        var expected = Enumerable.Range(0, threads)
            .SelectMany(thread => Enumerable.Range(0, linesEach).Select(i => $"thread {thread} line {i}"))
            .Order(StringComparer.Ordinal);
        Assert.Equal(expected, Messages(File.ReadAllLines(data.File(DesktopLog.FileName))));
        Assert.Equal(expected, Messages(console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries)));
    }

    [Theory]
    [InlineData(0)] // full before the first line
    [InlineData(100)] // full a line or two in
    public void AWriteThatFailsEndsTheFileLogWithOneLineAndTheLogGoesOnToStandardError(int room)
    {
        var console = new StringWriter();
        var disk = new FullDiskStream(room);
        using (var log = new DesktopLog(disk, console))
            for (int i = 0; i < 10; i++)
                log.Write($"line {i}");

        var lines = console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines, line => line.Contains(DesktopLog.FileLogOff, StringComparison.Ordinal));
        // Single digits sort alike as text and as numbers, so the expected lines need no sorting.
        // The filter drops the notice that the file log has ended.
        Assert.Equal(Enumerable.Range(0, 10).Select(i => $"line {i}"), Messages(lines).Where(line => line.StartsWith("line", StringComparison.Ordinal)));
        Assert.True(disk.Written <= room);
    }

    [Fact]
    public void WithoutAFolderTheLogGoesToStandardErrorOnly()
    {
        var console = new StringWriter();
        // The cast selects the folder constructor, since a bare null would fit the stream one as
        // well.
        using (var log = new DesktopLog((string?)null, console))
            log.Write("hello");

        Assert.EndsWith("hello", console.ToString().Trim());
    }

    // Each line is "HH:mm:ss.fff message".
    private static IEnumerable<string> Messages(IEnumerable<string> lines) =>
        lines.Select(line => line[(line.IndexOf(' ', StringComparison.Ordinal) + 1)..]).Order(StringComparer.Ordinal);

    /// <summary>A file on a disk with <paramref name="room"/> bytes left: writes past it fail as Linux fails them, and
    /// so does every flush while bytes are waiting.</summary>
    private sealed class FullDiskStream(int room) : MemoryStream
    {
        public long Written { get; private set; }

        /// <summary>
        /// Span writes go through the array overload so that they count against the room too.
        /// </summary>
        public override void Write(ReadOnlySpan<byte> buffer) => Write(buffer.ToArray(), 0, buffer.Length);

        public override void Write(byte[] buffer, int offset, int count)
        {
            // A write that does not fit stores nothing, so Written stays within room and a later,
            // shorter write can still succeed.
            if (Written + count > room)
                throw new IOException("No space left on device", 28);
            base.Write(buffer, offset, count);
            Written += count;
        }
    }
}
