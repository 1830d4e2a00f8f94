using System.Runtime;
using OrchardRush.Engine;

namespace OrchardRush.Desktop;

/// <summary>Has the runtime note, in the cache folder, which methods a launch compiles, so the next launch compiles them
/// on spare cores before the main thread reaches them; start-up's compiling then mostly overlaps the window opening.
/// A build's first launch starts from the profile the build recorded and shipped.</summary>
internal static class StartupCompilation
{
    private const string ProfilePrefix = "startup-";
    private const string ProfileExtension = ".jitprofile";

    // A profile notes a few thousand methods in about 12 KB.
    private const int MaxProfileBytes = 4 * 1024 * 1024;

    /// <summary>The profile's file name for this build: a profile of other assemblies would be of no use.</summary>
    public static string ProfileName { get; } = ProfilePrefix + string.Join("-",
        new[] { typeof(StartupCompilation), typeof(GameEntry), typeof(Engine.GameRuntime) }
            .Select(type => type.Assembly.ManifestModule.ModuleVersionId.ToString("N")[..8])) + ProfileExtension;

    public static void Begin(string? cacheFolder, string shippedFolder)
    {
        if (cacheFolder == null)
            return;
        try
        {
            Directory.CreateDirectory(cacheFolder);
            if (!ProfileIsSafe(System.IO.Path.Combine(cacheFolder, ProfileName)))
                return;
            TakeShippedProfile(cacheFolder, shippedFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without the folder every launch compiles as it goes, which is only slower.
            return;
        }
        ProfileOptimization.SetProfileRoot(cacheFolder);
        ProfileOptimization.StartProfile(ProfileName);
    }

    // The runtime reads the profile whole and writes it back at exit through any link, so anything but a regular file
    // of ours (a FIFO it would wait on, a link, something huge) is removed first; if it cannot be, no profile is kept.
    private static bool ProfileIsSafe(string path)
    {
        var profile = SmallFile.Read(path, MaxProfileBytes);
        if (profile.Status is SmallFileStatus.Missing || (profile.Status is SmallFileStatus.Read && new FileInfo(path).LinkTarget == null))
            return true;
        if (profile.Status is SmallFileStatus.Failed)
            return false;
        File.Delete(path);
        return true;
    }

    /// <summary>Copies the build's profile into the cache folder unless an earlier launch of this build left its own.</summary>
    internal static void TakeShippedProfile(string cacheFolder, string shippedFolder)
    {
        string cached = Path.Combine(cacheFolder, ProfileName), shipped = Path.Combine(shippedFolder, ProfileName);
        if (File.Exists(cached) || !File.Exists(shipped))
            return;
        File.Copy(shipped, cached);
        // Only this build's profile is worth its room.
        foreach (string file in Directory.EnumerateFiles(cacheFolder, ProfilePrefix + "*" + ProfileExtension))
            if (Path.GetFileName(file) != ProfileName)
                File.Delete(file);
    }
}
