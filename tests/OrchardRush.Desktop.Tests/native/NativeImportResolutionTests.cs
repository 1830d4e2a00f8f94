/*
 * Checks that the native libraries the game's assemblies import can be found, both in unpacked
 * release packages and in the build output the tests run from. xUnit makes a new instance for each
 * test case, so each has its own scratch folder, deleted by Dispose.
 */
using System.Runtime.InteropServices;

namespace OrchardRush.Desktop.Tests.Native;

public sealed class NativeImportResolutionTests : IDisposable
{
    private readonly string _scratch = Directory.CreateTempSubdirectory("native-imports-").FullName;

    public void Dispose() => Directory.Delete(_scratch, recursive: true);

    [ReleasePackageTheory]
    [MemberData(nameof(ReleasePackages.Runtimes), MemberType = typeof(ReleasePackages))]
    public void EveryNativeImportOfTheGameResolvesInsideThePackageOrToTheSystem(string runtime)
    {
        string game = ReleasePackages.Unpack(runtime, _scratch);
        // With no imports found, the unresolved list would be empty too and the test would pass
        // without checking anything.
        Assert.NotEmpty(NativeImports.Of(game));
        var unresolved = NativeImports.Unresolved(game, ReleasePackages.SystemOf(runtime));
        Assert.True(unresolved.Count == 0, $"Imports that do not resolve on {runtime}:\n" + string.Join("\n", unresolved));
    }

    // A library missing from the table would be looked for by its Linux name on every system.
    [Fact]
    public void EveryLibraryTheGameImportsIsInTheTableOfFiles()
    {
        var unknown = NativeImports.Of(AppContext.BaseDirectory).Where(import => !NativeLibraries.Names.Contains(import.Library));
        Assert.Empty(unknown);
    }

    [Fact]
    public void EveryNativeImportOfThisBuildResolvesOnLinux()
    {
        string build = AppContext.BaseDirectory;
        // A build can keep native files under runtimes instead of beside the assemblies, so that
        // folder is searched as well.
        var unresolved = NativeImports.Unresolved(build, OSPlatform.Linux, Path.Combine(build, "runtimes", "linux-x64", "native"));
        Assert.True(unresolved.Count == 0, "Imports that do not resolve:\n" + string.Join("\n", unresolved));
    }
}
