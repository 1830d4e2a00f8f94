using OrchardRush.Desktop.Tests.Process;

namespace OrchardRush.Desktop.Tests.Platform;

public class DesktopLogTests
{
    [Fact]
    public void LinesWrittenFromManyThreadsAtOnceEachArriveWhole()
    {
        using var data = new TempFolder();
        var console = new StringWriter();
        const int threads = 8, linesEach = 400;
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

    // Each line is "HH:mm:ss.fff message".
    private static IEnumerable<string> Messages(IEnumerable<string> lines) =>
        lines.Select(line => line[(line.IndexOf(' ', StringComparison.Ordinal) + 1)..]).Order(StringComparer.Ordinal);
}
