using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Runtime.InteropServices;

namespace OrchardRush.Desktop.Tests.Native;

/// <summary>The native libraries the game's own assemblies in a publish output import, and which of them do not resolve
/// there: by the output's own library table where it has one, else by .NET's probing, to a file shipped beside the
/// game or one the system itself provides.</summary>
internal static class NativeImports
{
    // What each system provides of what the game may ask for; anything else must ship in the package.
    private static readonly Dictionary<OSPlatform, string[]> s_systemLibraries = new()
    {
        [OSPlatform.Linux] = ["libc.so.6", "libX11.so.6", "libasound.so.2", "libGL.so.1"],
        [OSPlatform.Windows] = ["kernel32.dll", "user32.dll", "ntdll.dll"],
        [OSPlatform.OSX] = ["/usr/lib/libSystem.B.dylib"],
    };

    /// <summary>Each import of <paramref name="folder"/>'s game assemblies that does not resolve on
    /// <paramref name="system"/>, as "assembly: library (file looked for)". <paramref name="nativeFolders"/> are
    /// further folders the host searches (a build's runtimes/RID/native).</summary>
    public static List<string> Unresolved(string folder, OSPlatform system, params string[] nativeFolders)
    {
        var table = LibraryTable.Of(folder);
        var unresolved = new List<string>();
        foreach (var (assembly, library) in Of(folder))
        {
            string[] candidates = table.Knows(library)
                ? NativeLibraries.FileOn(library, system) is { } file ? [file] : []
                : Probed(library, system);
            bool notHere = table.Knows(library) && candidates.Length == 0;
            if (!notHere && !candidates.Any(file => s_systemLibraries[system].Contains(file)
                    || new[] { folder }.Concat(nativeFolders).Any(where => File.Exists(Path.Combine(where, file)))))
                unresolved.Add($"{assembly}: {library} ({string.Join(", ", candidates)})");
        }
        return unresolved;
    }

    /// <summary>Every library the game's assemblies in <paramref name="folder"/> import, once per assembly.</summary>
    public static IEnumerable<(string Assembly, string Library)> Of(string folder)
    {
        // A test build holds the tests' own assemblies beside the game's; they ship nowhere.
        foreach (string path in Directory.EnumerateFiles(folder, "OrchardRush*.dll").Where(path => !path.Contains(".Tests", StringComparison.Ordinal)))
        {
            using var pe = new PEReader(File.OpenRead(path));
            var reader = pe.GetMetadataReader();
            var libraries = reader.MethodDefinitions
                .Select(handle => reader.GetMethodDefinition(handle).GetImport().Module)
                .Where(module => !module.IsNil)
                .Select(module => reader.GetString(reader.GetModuleReference(module).Name))
                .Distinct();
            foreach (string library in libraries)
                yield return (Path.GetFileName(path), library);
        }
    }

    // .NET's own tries for a name the game does not map: the name as it is, with the system's suffix, with "lib"; and
    // "libc", which the runtime itself takes for the system's C library.
    private static string[] Probed(string library, OSPlatform system)
    {
        if (library == "libc" && system != OSPlatform.Windows)
            return [system == OSPlatform.OSX ? "/usr/lib/libSystem.B.dylib" : "libc.so.6"];
        string suffix = system == OSPlatform.Windows ? ".dll" : system == OSPlatform.OSX ? ".dylib" : ".so";
        return system == OSPlatform.Windows ? [library, library + suffix] : [library, library + suffix, "lib" + library + suffix, "lib" + library];
    }

    /// <summary>The game's table of library files where the output's OrchardRush.dll hands its imports to a resolver
    /// (the packages are built from the same sources as these tests), else none: every name is left to .NET's probing.
    /// The assembly is read, not loaded: a macOS build's ahead-of-time code does not load here.</summary>
    private sealed class LibraryTable
    {
        private readonly bool _resolves;

        private LibraryTable(bool resolves) => _resolves = resolves;

        public bool Knows(string library) => _resolves && NativeLibraries.Names.Contains(library);

        public static LibraryTable Of(string folder)
        {
            using var pe = new PEReader(File.OpenRead(Path.Combine(folder, "OrchardRush.dll")));
            var reader = pe.GetMetadataReader();
            return new LibraryTable(reader.MemberReferences
                .Any(handle => reader.GetString(reader.GetMemberReference(handle).Name) == nameof(NativeLibrary.SetDllImportResolver)));
        }
    }
}
