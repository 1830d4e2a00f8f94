using System.Diagnostics.CodeAnalysis;
using BenchmarkDotNet.Attributes;
using OrchardRush.Art;
using OrchardRush.Engine;

namespace OrchardRush.Bench;

/// <summary>Painting one screen's backdrop for a new window size, which a resize waits for on the frame loop.</summary>
[MemoryDiagnoser]
[SuppressMessage("Performance", "CA1822", Justification = "BenchmarkDotNet runs instance methods.")]
public class BackdropBenchmarks
{
    [Params(BackdropKind.Home, BackdropKind.Play)]
    public BackdropKind Kind { get; set; }

    // The design's own shape, a wide window and a full 1080p screen.
    [Params("540x960", "1270x1000", "1920x1080")]
    public string Screen { get; set; } = "";

    [Benchmark]
    public Sprite Paint()
    {
        var sides = Screen.Split('x').Select(int.Parse).ToArray();
        float pixelsPerUnit = Math.Min(sides[1] / 10f, sides[0] / 5.625f);
        return Backdrops.Paint(Kind, sides[0], sides[1], pixelsPerUnit);
    }
}
