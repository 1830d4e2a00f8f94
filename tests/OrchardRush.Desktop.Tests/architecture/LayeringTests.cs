namespace OrchardRush.Desktop.Tests.Architecture;

/// <summary>The arrows between the projects and the game's folders that must never exist, read from the built
/// assemblies, so a wrong arrow fails here with its name instead of waiting for a reviewer.</summary>
public class LayeringTests
{
    private const string MonoGame = "MonoGame.Framework";
    private const string Skia = "SkiaSharp";

    private static readonly string s_engine = typeof(GameRuntime).Assembly.Location;
    private static readonly string s_game = typeof(GameEntry).Assembly.Location;
    private static readonly string s_desktop = typeof(OrchardGame).Assembly.Location;

    private static readonly string[] s_ruleNamespaces =
    [
        "OrchardRush.Board", "OrchardRush.Chain", "OrchardRush.Effects", "OrchardRush.Progress", "OrchardRush.Level",
        "OrchardRush.Audio", "OrchardRush.Screens", "OrchardRush.LevelMap", "OrchardRush.AdPlacement", "OrchardRush.Autoplay",
    ];

    private static readonly string[] s_contentNamespaces = ["OrchardRush.SceneContent", "OrchardRush.Art", "OrchardRush.Sounds"];

    [Fact]
    public void TheEngineReferencesNeitherTheGameNorMonoGame()
    {
        var wrong = TypeUses.ReferencedAssemblies(s_engine)
            .Where(name => name.StartsWith("OrchardRush", StringComparison.Ordinal) || name.StartsWith(MonoGame, StringComparison.Ordinal));
        AssertNone(wrong);
    }

    [Fact]
    public void TheGameReferencesNoMonoGame() =>
        AssertNone(TypeUses.ReferencedAssemblies(s_game).Where(name => name.StartsWith(MonoGame, StringComparison.Ordinal)));

    [Fact]
    public void NoRuleOfTheGameUsesSceneBuildingArtSoundsOrSkia()
    {
        var wrong = TypeUses.Of(s_game)
            .Where(use => IsIn(use.UserNamespace, s_ruleNamespaces))
            .Where(use => IsIn(use.Used.Namespace, s_contentNamespaces) || use.Used.Assembly == Skia)
            .Select(use => use.ToString());
        AssertNone(wrong);
    }

    [Fact]
    public void TheDesktopKnowsTheGameOnlyThroughItsEntryType()
    {
        string game = Path.GetFileNameWithoutExtension(s_game);
        var wrong = TypeUses.Of(s_desktop)
            .Where(use => use.Used.Assembly == game && use.Used.Name != nameof(GameEntry))
            .Select(use => use.ToString());
        AssertNone(wrong);
    }

    // The checks are only as good as the reader: it must see a use hidden in a method body or a generic argument.
    [Fact]
    public void TheReaderSeesUsesInsideMethodBodiesAndGenericArguments()
    {
        var uses = TypeUses.Of(s_game).Where(use => use.User == nameof(GameEntry)).Select(use => use.Used.Name).ToHashSet();
        Assert.Contains("SoundLibrary", uses);   // a property getter's body
        Assert.Contains("AutoPilot", uses);      // a constructor call
        Assert.Contains("Task", uses);           // Task.Run inside a method
        Assert.Contains("ValueTuple`2", uses);   // a tuple's generic instantiation
    }

    private static void AssertNone(IEnumerable<string> wrongArrows)
    {
        var list = wrongArrows.Distinct().ToList();
        Assert.True(list.Count == 0, "Arrows the wrong way:\n" + string.Join("\n", list));
    }

    private static bool IsIn(string ns, string[] roots) =>
        roots.Any(root => ns == root || ns.StartsWith(root + ".", StringComparison.Ordinal));
}
