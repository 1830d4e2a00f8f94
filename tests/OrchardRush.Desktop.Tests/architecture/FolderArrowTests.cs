using OrchardRush.Art;
using OrchardRush.Sounds;

namespace OrchardRush.Desktop.Tests.Architecture;

/// <summary>The arrows between the folders of each project, read from the built assemblies and their PDBs: a folder
/// uses only folders of the layers below its own, so a new arrow up or sideways fails here with the types that make
/// it.</summary>
public class FolderArrowTests
{
    private const string Root = TypeFolders.Root;

    // Each project's layers from the top down. A folder the layering does not name fails too: place it first.
    private static readonly Dictionary<string, string[][]> s_layers = new()
    {
        [Engine] =
        [
            ["headless"],
            ["frame"],
            ["rendering"],
            ["animation", "audio", "input", "physics"],
            ["scene"],
            ["ads", "preferences"],
            ["platform"],
            ["native"],
        ],
        [Art] = [["atlas"], ["painters"], ["fruits"], ["style"]],
        [Sounds] = [["library"], ["effects"], ["score"], ["synthesis"]],
        [Game] =
        [
            [Root],
            ["scenes", "autoplay"],
            ["levelmap"],
            ["screens"],
            ["chain"],
            ["board"],
            ["effects"],
            ["level"],
            ["progress"],
            ["audio", "ads"],
        ],
        [Desktop] =
        [
            [Root],
            ["run"],
            ["ads"],
            ["rendering"],
            ["window"],
            ["audio", "input", "packaging", "platform"],
            ["native"],
        ],
    };

    // The arrows up the layering that stay, each with its reason. Most are the game's shared statics: a component
    // publishes itself in a static field and the Parts below it reach it there.
    private static readonly (string Project, string[] From, string To)[] s_allowed =
    [
        // The engine's static faces (Input, Time, Gui, Physics2D, Preferences, AppServices, Advertising) read the one
        // running GameRuntime, and components (sprites, cameras, sources, colliders, sequences) register with it.
        (Engine, ["ads", "animation", "audio", "input", "physics", "platform", "preferences", "rendering", "scene"], "frame"),
        // A landing fruit clears GameController.isProcess, and a destroyed one reads GameController.Action's chain.
        (Game, ["board"], "chain"),
        // Opening a level sets Timer.time and writes the HUD's numbers through EffectSpawner.Spawn.
        (Game, ["progress"], "level"),
        (Game, ["progress"], "effects"),
        // The clock shows its scene's pause and lose panels, playing their PauseUI's clip.
        (Game, ["level"], "screens"),
    ];

    private static string Engine => typeof(GameRuntime).Assembly.Location;

    private static string Art => typeof(GameArt).Assembly.Location;

    private static string Sounds => typeof(SoundLibrary).Assembly.Location;

    private static string Game => typeof(GameEntry).Assembly.Location;

    private static string Desktop => typeof(OrchardGame).Assembly.Location;

    public static TheoryData<string> Projects => [.. s_layers.Keys.Select(Path.GetFileNameWithoutExtension).OfType<string>()];

    [Theory]
    [MemberData(nameof(Projects))]
    public void NoArrowBetweenFoldersRunsAgainstTheLayering(string project)
    {
        string path = PathOf(project);
        var layers = s_layers[path];
        var wrong = Arrows(path)
            .Where(arrow => !IsDown(layers, arrow.From, arrow.To) && !IsAllowed(path, arrow.From, arrow.To))
            .Select(arrow => arrow.ToString());
        var unplaced = Arrows(path).SelectMany(arrow => new[] { arrow.From, arrow.To })
            .Where(folder => LayerOf(layers, folder) < 0).Distinct()
            .Select(folder => $"{folder}/ is in no layer of {project}");
        var list = unplaced.Concat(wrong.Distinct()).ToList();
        Assert.True(list.Count == 0, "Arrows against the layering:\n" + string.Join("\n", list));
    }

    // An exception nobody needs any more only hides the next arrow that comes back the same way.
    [Fact]
    public void EveryAllowedArrowUpTheLayeringIsStillThere()
    {
        var gone = s_allowed
            .SelectMany(allowed => allowed.From.Select(from => (allowed.Project, From: from, allowed.To)))
            .Where(allowed => !Arrows(allowed.Project).Any(arrow => arrow.From == allowed.From && arrow.To == allowed.To))
            .Select(allowed => $"{Path.GetFileNameWithoutExtension(allowed.Project)}: {allowed.From} -> {allowed.To}")
            .ToList();
        Assert.True(gone.Count == 0, "Allowed arrows that no longer exist; take them off the list:\n" + string.Join("\n", gone));
    }

    // The arrows are only as good as the folders: every type written in a project is placed, once, where its file is.
    [Fact]
    public void TheFolderReaderPlacesEachTypeInTheFolderOfItsFile()
    {
        foreach (string path in s_layers.Keys)
        {
            var folders = TypeFolders.Of(path);
            var unplaced = TypeUses.Of(path).Select(use => (use.UserNamespace, use.User)).Distinct()
                .Where(type => type.UserNamespace.StartsWith("OrchardRush", StringComparison.Ordinal))
                .Where(type => folders.FolderOf(type.UserNamespace, type.User) == null)
                .Select(type => $"{type.UserNamespace}.{type.User}");
            Assert.Empty(unplaced);
        }
        var game = TypeFolders.Of(Game);
        Assert.Equal("chain", game.FolderOf("OrchardRush.Chain", "GameController"));   // a type in four partial files
        Assert.Equal(Root, game.FolderOf("OrchardRush", "GameEntry"));
        var engine = TypeFolders.Of(Engine);
        Assert.Equal("rendering", engine.FolderOf("OrchardRush.Engine", "IRenderer"));  // no method bodies
        Assert.Equal("input", engine.FolderOf("OrchardRush.Engine", "Key"));            // an enum
        Assert.Equal("window", TypeFolders.Of(Desktop).FolderOf("OrchardRush.Desktop", "WindowSize"));
    }

    private static List<FolderArrow> Arrows(string path)
    {
        var folders = TypeFolders.Of(path);
        string assembly = Path.GetFileNameWithoutExtension(path);
        return
        [
            .. TypeUses.Of(path)
                .Where(use => use.Used.Assembly == assembly)
                .Select(use => new FolderArrow(folders.FolderOf(use.UserNamespace, use.User), folders.FolderOf(use.Used.Namespace, use.Used.Name), use))
                .Where(arrow => arrow.From != null && arrow.To != null && arrow.From != arrow.To),
        ];
    }

    private static bool IsDown(string[][] layers, string? from, string? to) =>
        LayerOf(layers, from) is var above and >= 0 && LayerOf(layers, to) is var below and >= 0 && above < below;

    private static int LayerOf(string[][] layers, string? folder) => Array.FindIndex(layers, layer => layer.Contains(folder));

    private static bool IsAllowed(string path, string? from, string? to) =>
        s_allowed.Any(allowed => allowed.Project == path && allowed.To == to && allowed.From.Contains(from));

    private static string PathOf(string project) => s_layers.Keys.Single(path => Path.GetFileNameWithoutExtension(path) == project);

    private sealed record FolderArrow(string? From, string? To, TypeUse Use)
    {
        public override string ToString() => $"{From} -> {To}: {Use}";
    }
}
