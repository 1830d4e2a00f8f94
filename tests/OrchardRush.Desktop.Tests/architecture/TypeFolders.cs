using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace OrchardRush.Desktop.Tests.Architecture;

/// <summary>Which folder of its project each type of a built assembly is written in, read from the assembly's portable
/// PDB: the source files of its methods' sequence points, or for a type without method bodies (an interface, an enum)
/// the files the compiler names for it. The folder is the first one under the folder holding the project file; a type
/// in the project's own folder is in <see cref="Root"/>.</summary>
public sealed class TypeFolders
{
    /// <summary>The name given to a project's own folder.</summary>
    public const string Root = "(root)";

    // The compiler's record of the files that declare a type with no method bodies.
    private static readonly Guid s_typeDefinitionDocuments = new("932E74BC-DBA9-4478-8D46-0F32A7BAB3D3");

    private readonly Dictionary<(string Namespace, string Name), HashSet<string>> _folders = [];
    private readonly Dictionary<string, string?> _projectOf = [];

    private TypeFolders()
    {
    }

    /// <summary>The folders of the types of the assembly at <paramref name="path"/>, whose PDB lies beside it.</summary>
    public static TypeFolders Of(string path)
    {
        using var pe = new PEReader(File.OpenRead(path));
        using var pdbProvider = MetadataReaderProvider.FromPortablePdbStream(File.OpenRead(Path.ChangeExtension(path, ".pdb")));
        var folders = new TypeFolders();
        folders.Read(pe.GetMetadataReader(), pdbProvider.GetMetadataReader());
        return folders;
    }

    /// <summary>The folder <paramref name="ns"/>.<paramref name="name"/> is written in, or null for a type the
    /// compiler made or one written in several folders.</summary>
    public string? FolderOf(string ns, string name) =>
        _folders.TryGetValue((ns, name), out var folders) && folders.Count == 1 ? folders.Single() : null;

    private void Read(MetadataReader assembly, MetadataReader pdb)
    {
        foreach (var typeHandle in assembly.TypeDefinitions)
        {
            var type = assembly.GetTypeDefinition(typeHandle);
            var outer = Outermost(assembly, typeHandle);
            foreach (var methodHandle in type.GetMethods())
            {
                foreach (var point in pdb.GetMethodDebugInformation(methodHandle.ToDebugInformationHandle()).GetSequencePoints())
                    Place(assembly, outer, pdb, point.Document);
            }
            foreach (var infoHandle in pdb.GetCustomDebugInformation(typeHandle))
            {
                var info = pdb.GetCustomDebugInformation(infoHandle);
                if (pdb.GetGuid(info.Kind) != s_typeDefinitionDocuments)
                    continue;
                var blob = pdb.GetBlobReader(info.Value);
                while (blob.RemainingBytes > 0)
                    Place(assembly, outer, pdb, MetadataTokens.DocumentHandle(blob.ReadCompressedInteger()));
            }
        }
    }

    private void Place(MetadataReader assembly, TypeDefinition type, MetadataReader pdb, DocumentHandle handle)
    {
        if (handle.IsNil || FolderOfFile(pdb.GetString(pdb.GetDocument(handle).Name)) is not { } folder)
            return;
        var key = (assembly.GetString(type.Namespace), assembly.GetString(type.Name));
        if (!_folders.TryGetValue(key, out var folders))
            _folders[key] = folders = [];
        folders.Add(folder);
    }

    // Files the build writes (obj/) or a source generator makes belong to no folder of ours.
    private string? FolderOfFile(string file)
    {
        if (!Path.IsPathRooted(file) || Path.GetDirectoryName(file) is not { } directory || ProjectOf(directory) is not { } project)
            return null;
        string[] parts = Path.GetRelativePath(project, file).Split(Path.DirectorySeparatorChar);
        return parts.Length == 1 ? Root : parts[0] is "obj" or "bin" ? null : parts[0];
    }

    private string? ProjectOf(string directory)
    {
        if (_projectOf.TryGetValue(directory, out var known))
            return known;
        string? project = !Directory.Exists(directory) ? null
            : Directory.EnumerateFiles(directory, "*.csproj").Any() ? directory
            : Path.GetDirectoryName(directory) is { } parent ? ProjectOf(parent)
            : null;
        _projectOf[directory] = project;
        return project;
    }

    private static TypeDefinition Outermost(MetadataReader reader, TypeDefinitionHandle handle)
    {
        var type = reader.GetTypeDefinition(handle);
        while (type.IsNested)
            type = reader.GetTypeDefinition(type.GetDeclaringType());
        return type;
    }
}
