using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.InteropServices;

namespace OrchardRush.Desktop;

/// <summary>The one place that knows each native library's file on each system. Imports name a library as Linux spells
/// it; the resolver maps that to the file the package ships or the system provides, and a library a system has not is
/// "not here" there: <see cref="IsHere"/> says so once, without a load that fails at every call.</summary>
internal static class NativeLibraries
{
    // Linux, Windows, macOS; null where that system has no such library. MonoGame ships SDL and OpenAL Soft beside the
    // game in every package.
    private static readonly Dictionary<string, LibraryFiles> s_files = new(StringComparer.Ordinal)
    {
        [Sdl.Library] = new("libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib"),
        [OpenAl.Library] = new("libopenal.so", "openal.dll", "libopenal.dylib"),
        [Libc.Library] = new("libc.so.6", null, "/usr/lib/libSystem.B.dylib"),
        [X11.Library] = new("libX11.so.6", null, null),
        [Alsa.Library] = new("libasound.so.2", null, null),
        [Gl.Library] = new("libGL.so.1", null, null),
    };

    private static readonly ConcurrentDictionary<string, IntPtr> s_loaded = new(StringComparer.Ordinal);

    /// <summary>The libraries, each as its imports name it.</summary>
    public static IEnumerable<string> Names => s_files.Keys;

    /// <summary>Has the imports of <paramref name="assemblies"/> find their libraries through this table.</summary>
    public static void ResolveImportsOf(params Assembly[] assemblies)
    {
        foreach (var assembly in assemblies)
            NativeLibrary.SetDllImportResolver(assembly, (name, _, _) => Load(name));
    }

    /// <summary>Whether <paramref name="library"/> loads on this system; the first answer is kept.</summary>
    public static bool IsHere(string library) => Load(library) != IntPtr.Zero;

    /// <summary>The file <paramref name="library"/> is on <paramref name="system"/>, or null where it is not there (or is
    /// not in the table at all).</summary>
    public static string? FileOn(string library, OSPlatform system) =>
        s_files.TryGetValue(library, out var files) ? files.On(system) : null;

    private static IntPtr Load(string library) => s_loaded.GetOrAdd(library, name =>
        FileOn(name, Current()) is { } file
        && NativeLibrary.TryLoad(file, typeof(NativeLibraries).Assembly, null, out IntPtr handle)
            ? handle
            : IntPtr.Zero);

    private static OSPlatform Current() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux;

    private sealed record LibraryFiles(string? Linux, string? Windows, string? MacOS)
    {
        public string? On(OSPlatform system) =>
            system == OSPlatform.Windows ? Windows : system == OSPlatform.OSX ? MacOS : Linux;
    }
}
