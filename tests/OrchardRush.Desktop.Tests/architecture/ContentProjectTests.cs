/*
 * Checks the dependency rules on the built assemblies rather than the project files. One test
 * compares the references of the art and sound assemblies with an exact list; the other searches
 * the game's assembly for uses of types from either. Both find the assemblies through a type each
 * contains.
 */
using OrchardRush.Art;
using OrchardRush.Sounds;

namespace OrchardRush.Desktop.Tests.Architecture;

/// <summary>The art and the sounds are leaves: they stand on the engine alone, and only the game reaches them.</summary>
public class ContentProjectTests
{
    private static readonly string s_art = typeof(GameArt).Assembly.Location;
    private static readonly string s_sounds = typeof(SoundLibrary).Assembly.Location;

    public static TheoryData<string, string[]> ContentReferences => new()
    {
        { s_art, ["OrchardRush.Engine", "SkiaSharp"] },
        { s_sounds, ["OrchardRush.Engine"] },
    };

    [Theory]
    [MemberData(nameof(ContentReferences))]
    public void AContentProjectReferencesTheEngineAndNothingElseOfOurs(string path, string[] expected)
    {
        // Only these three name prefixes are compared, so framework references are ignored, while
        // any MonoGame reference fails because neither list expects one.
        var ours = TypeUses.ReferencedAssemblies(path)
            .Where(name => name.StartsWith("OrchardRush", StringComparison.Ordinal) || name.StartsWith("SkiaSharp", StringComparison.Ordinal)
                || name.StartsWith("MonoGame", StringComparison.Ordinal));
        Assert.Equal(expected.Order(), ours.Order());
    }

    [Fact]
    public void TheDesktopUsesNeitherTheArtNorTheSoundsDirectly()
    {
        // The file names without extension stand for the assembly names that each use is matched
        // against.
        string[] content = [Path.GetFileNameWithoutExtension(s_art), Path.GetFileNameWithoutExtension(s_sounds)];
        var wrong = TypeUses.Of(typeof(OrchardGame).Assembly.Location)
            .Where(use => content.Contains(use.Used.Assembly))
            .Select(use => use.ToString())
            .Distinct();
        Assert.Empty(wrong);
    }
}
