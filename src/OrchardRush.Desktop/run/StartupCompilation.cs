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

    /// <summary>Starts the profile; a line for the log when the build's profile had to be passed over, else null.</summary>
    public static string? Begin(string? cacheFolder, string shippedFolder)
    {
        if (cacheFolder == null)
            return null;
        string? passedOver;
        try
        {
            Directory.CreateDirectory(cacheFolder);
            if (!ProfileIsSafe(System.IO.Path.Combine(cacheFolder, ProfileName)))
                return null;
            passedOver = TakeShippedProfile(cacheFolder, shippedFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without the folder every launch compiles as it goes, which is only slower.
            return null;
        }
        ProfileOptimization.SetProfileRoot(cacheFolder);
        ProfileOptimization.StartProfile(ProfileName);
        return passedOver;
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

    /// <summary>Copies the build's profile into the cache folder unless an earlier launch of this build left its own.
    /// The shipped file is read as a cached one is, since an install folder can be as broken as a cache: only a regular
    /// file within the cap, never waiting on a FIFO. Returns the log line of one passed over, else null.</summary>
    internal static string? TakeShippedProfile(string cacheFolder, string shippedFolder)
    {
        string cached = Path.Combine(cacheFolder, ProfileName), shipped = Path.Combine(shippedFolder, ProfileName);
        if (File.Exists(cached))
            return null;
        var profile = SmallFile.Read(shipped, MaxProfileBytes);
        string? problem = profile.Status switch
        {
            SmallFileStatus.Read or SmallFileStatus.Missing => null,
            SmallFileStatus.NotRegular => "not a regular file",
            SmallFileStatus.TooLarge => "larger than a profile can be",
            _ => profile.Error?.Message,
        };
        if (problem != null)
            return $"The shipped start-up profile {shipped} was passed over ({problem}); start-up compiles as it goes.";
        if (profile.Status is SmallFileStatus.Missing)
            return null;
        // Another launch may take it at once: each writes through a temporary file of its own.
        AtomicFile.Write(cached, $"{cached}.{Environment.ProcessId}.tmp", profile.Data);
        // Only this build's profile is worth its room.
        foreach (string file in Directory.EnumerateFiles(cacheFolder, ProfilePrefix + "*" + ProfileExtension))
            if (Path.GetFileName(file) != ProfileName)
                File.Delete(file);
        return null;
    }
}
