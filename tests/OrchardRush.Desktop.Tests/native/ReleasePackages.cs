using System.Formats.Tar;
using System.IO.Compression;
using System.Runtime.InteropServices;

namespace OrchardRush.Desktop.Tests.Native;

/// <summary>The release packages in the folder <see cref="Variable"/> names (build/release.sh's output), unpacked to
/// the folder that holds each one's executable and native libraries.</summary>
internal static class ReleasePackages
{
    public const string Variable = "ORCHARD_RUSH_RELEASE";

    public static readonly TheoryData<string> Runtimes = new(["linux-x64", "win-x64", "osx-arm64", "osx-x64"]);

    public static string? Folder => Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } folder ? folder : null;

    public static OSPlatform SystemOf(string runtime) =>
        runtime.StartsWith("win", StringComparison.Ordinal) ? OSPlatform.Windows
        : runtime.StartsWith("osx", StringComparison.Ordinal) ? OSPlatform.OSX
        : OSPlatform.Linux;

    /// <summary>Unpacks <paramref name="runtime"/>'s package into <paramref name="into"/> and gives its game folder.</summary>
    public static string Unpack(string runtime, string into)
    {
        string package = Directory.EnumerateFiles(Folder!, $"orchard-rush-*-{runtime}.*").Single();
        if (package.EndsWith(".tar.gz", StringComparison.Ordinal))
        {
            using var gzip = new GZipStream(File.OpenRead(package), CompressionMode.Decompress);
            TarFile.ExtractToDirectory(gzip, into, overwriteFiles: false);
        }
        else
        {
            ZipFile.ExtractToDirectory(package, into);
        }
        string root = Directory.EnumerateDirectories(into).Single();
        return SystemOf(runtime) == OSPlatform.Windows ? root
            : SystemOf(runtime) == OSPlatform.OSX ? Path.Combine(root, "Contents", "MacOS")
            : Path.Combine(root, "lib", "orchard-rush");
    }
}
