using System.Text.RegularExpressions;

namespace OrchardRush.Desktop.Tests.Architecture;

/// <summary>Every native import sits in a native/ folder, so the libraries the game calls, and the files they are on
/// each system, are found in one place.</summary>
public partial class NativeImportPlacementTests
{
    [Fact]
    public void NoNativeImportIsDeclaredOutsideANativeFolder()
    {
        string sources = Path.Combine(RepositoryRoot(), "src");
        var wrong = Directory.EnumerateFiles(sources, "*.cs", SearchOption.AllDirectories)
            .Where(file => !IsGenerated(file) && !InNativeFolder(file) && ImportAttribute().IsMatch(File.ReadAllText(file)))
            .Select(file => Path.GetRelativePath(sources, file))
            .ToList();
        Assert.True(wrong.Count == 0, "Native imports outside a native/ folder:\n" + string.Join("\n", wrong));
    }

    // The check is only as good as its pattern: it must see both kinds of import, however the attribute is spelled.
    [Theory]
    [InlineData("[DllImport(Library)]")]
    [InlineData("[LibraryImport(Library, EntryPoint = \"x\")]")]
    [InlineData("[System.Runtime.InteropServices.DllImportAttribute(\"libc\")]")]
    [InlineData("[return: MarshalAs(UnmanagedType.U1)]\n    [ DllImport (\"libc\")]")]
    public void ThePatternSeesEverySpellingOfAnImport(string declaration) => Assert.Matches(ImportAttribute(), declaration);

    private static bool InNativeFolder(string file) =>
        Path.GetDirectoryName(file)!.Split(Path.DirectorySeparatorChar).Contains("native");

    private static bool IsGenerated(string file) =>
        file.Split(Path.DirectorySeparatorChar).Any(part => part is "obj" or "bin");

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "OrchardRush.slnx")))
                return folder.FullName;
        throw new InvalidOperationException("No OrchardRush.slnx above " + AppContext.BaseDirectory);
    }

    [GeneratedRegex(@"\[\s*(\w+\s*\.\s*)*(DllImport|LibraryImport)(Attribute)?\s*\(")]
    private static partial Regex ImportAttribute();
}
