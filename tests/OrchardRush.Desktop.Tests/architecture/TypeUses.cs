/*
 * Lists which types an assembly uses by reading its metadata and method bodies, without loading it
 * for execution. Of opens the file and All walks the type definitions; UsedBy gathers what one
 * definition names, with BodyUses reading the instructions. Signatures go through TypeCollector
 * and tokens through Types, and both end in Defined or Referenced, which reduce nested types to
 * their outermost one. The PEReader must stay open until All has finished, since the metadata is
 * read from it; the results hold only strings and outlive it.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace OrchardRush.Desktop.Tests.Architecture;

/// <summary>A type one type uses: its namespace and the assembly it is defined in.</summary>
public readonly record struct UsedType(string Assembly, string Namespace, string Name)
{
    public override string ToString() => $"{Namespace}.{Name} [{Assembly}]";
}

/// <summary>One use: which of the assembly's own types uses which type.</summary>
public readonly record struct TypeUse(string UserNamespace, string User, UsedType Used)
{
    /// <summary>
    /// LayeringTests prints this text for a forbidden use.
    /// </summary>
    public override string ToString() => $"{UserNamespace}.{User} uses {Used}";
}

/// <summary>Reads a built assembly's metadata and lists, for each type it defines, the types it names anywhere: base
/// types, interfaces, fields, signatures, attributes and every token in its method bodies.</summary>
public sealed class TypeUses
{
    /// <summary>
    /// Maps each opcode to the kind of operand that follows it, which BodyUses needs to find the
    /// next instruction. Two-byte opcodes have negative keys, because their value is a short:
    /// 0xFE01 is -511.
    /// </summary>
    private static readonly Dictionary<short, OperandType> s_operands = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value, code => code.OperandType);

    private readonly MetadataReader _reader;
    /// <summary>
    /// Disposed by Of, not by this class.
    /// </summary>
    private readonly PEReader _pe;
    private readonly string _assembly;
    private readonly TypeCollector _collector;

    private TypeUses(PEReader pe)
    {
        _pe = pe;
        _reader = pe.GetMetadataReader();
        _assembly = _reader.GetString(_reader.GetAssemblyDefinition().Name);
        // The collector calls back into this object while decoding, so decoding may start only
        // once the reader and the assembly name are set.
        _collector = new TypeCollector(this);
    }

    /// <summary>Every use by every type of the assembly at <paramref name="path"/>.</summary>
    public static IReadOnlyList<TypeUse> Of(string path)
    {
        // The PEReader takes over the stream and closes it when disposed. All returns a finished
        // list, so nothing is read after that.
        using var pe = new PEReader(File.OpenRead(path));
        return new TypeUses(pe).All();
    }

    /// <summary>The names of the assemblies the assembly at <paramref name="path"/> references.</summary>
    public static IReadOnlyList<string> ReferencedAssemblies(string path)
    {
        using var pe = new PEReader(File.OpenRead(path));
        var reader = pe.GetMetadataReader();
        // The names are copied into a list before the reader is disposed; a lazy query would run
        // too late.
        return [.. reader.AssemblyReferences.Select(handle => reader.GetString(reader.GetAssemblyReference(handle).Name))];
    }

    private List<TypeUse> All()
    {
        var uses = new List<TypeUse>();
        // Nested types are listed here as well, among them those that hold lambda bodies and async
        // methods, so their uses are credited to the outermost type.
        foreach (var handle in _reader.TypeDefinitions)
        {
            var (ns, name) = OutermostName(handle);
            // Distinct works within one definition; an outer type and its nested type can still
            // give the same use twice.
            foreach (var used in UsedBy(handle).Distinct())
                uses.Add(new TypeUse(ns, name, used));
        }
        return uses;
    }

    private List<UsedType> UsedBy(TypeDefinitionHandle handle)
    {
        var type = _reader.GetTypeDefinition(handle);
        var found = new List<UsedType>();
        // Interfaces have no base type, so the handle can be nil.
        if (!type.BaseType.IsNil)
            found.AddRange(Types(type.BaseType));
        foreach (var implementation in type.GetInterfaceImplementations())
            found.AddRange(Types(_reader.GetInterfaceImplementation(implementation).Interface));
        found.AddRange(Attributes(type.GetCustomAttributes()));
        foreach (var fieldHandle in type.GetFields())
        {
            var field = _reader.GetFieldDefinition(fieldHandle);
            found.AddRange(field.DecodeSignature(_collector, null));
            found.AddRange(Attributes(field.GetCustomAttributes()));
        }
        foreach (var methodHandle in type.GetMethods())
        {
            var method = _reader.GetMethodDefinition(methodHandle);
            var signature = method.DecodeSignature(_collector, null);
            found.AddRange(signature.ReturnType);
            foreach (var parameter in signature.ParameterTypes)
                found.AddRange(parameter);
            found.AddRange(Attributes(method.GetCustomAttributes()));
            // An address of 0 means there is no body, as with abstract and interface methods.
            if (method.RelativeVirtualAddress != 0)
                found.AddRange(BodyUses(_pe.GetMethodBody(method.RelativeVirtualAddress)));
        }
        // Only attributes are needed here: the property's type is already found through its
        // accessors, which are among the methods.
        foreach (var propertyHandle in type.GetProperties())
            found.AddRange(Attributes(_reader.GetPropertyDefinition(propertyHandle).GetCustomAttributes()));
        return found;
    }

    /// <summary>
    /// The constructor's token leads to the attribute's type, through the parent of a member
    /// reference or the declaring type of a method definition.
    /// </summary>
    private IEnumerable<UsedType> Attributes(CustomAttributeHandleCollection attributes) =>
        attributes.SelectMany(handle => Types(_reader.GetCustomAttribute(handle).Constructor));

    private List<UsedType> BodyUses(MethodBodyBlock body)
    {
        var found = new List<UsedType>();
        // The handle is nil when the method declares no locals.
        if (!body.LocalSignature.IsNil)
            found.AddRange(_reader.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(_collector, null).SelectMany(t => t));
        var il = body.GetILReader();
        // The loop steps from opcode to opcode. Each case must consume exactly its operand, or the
        // next operand byte would be taken for an opcode.
        while (il.RemainingBytes > 0)
        {
            short code = il.ReadByte();
            // 0xFE announces a two-byte opcode: the bytes FE 01 become 0xFE01, cast to short to
            // match the keys of s_operands.
            if (code == 0xFE)
                code = unchecked((short)(0xFE00 | il.ReadByte()));
            // Opcodes without an operand match no case and need nothing skipped.
            switch (s_operands[code])
            {
                case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok or OperandType.InlineType:
                    // The operand is a metadata token; for a field or method, Types finds the type
                    // that declares it along with any generic arguments.
                    found.AddRange(Types(MetadataTokens.EntityHandle(il.ReadInt32())));
                    break;
                case OperandType.InlineSig:
                    il.ReadInt32();
                    break;
                case OperandType.InlineSwitch:
                    // A switch stores its target count and then 4 bytes per target, so three
                    // targets take 4 + 12 = 16 bytes.
                    int targets = il.ReadInt32();
                    il.Offset += 4 * targets;
                    break;
                case OperandType.InlineI8 or OperandType.InlineR:
                    il.Offset += 8;
                    break;
                case OperandType.InlineBrTarget or OperandType.InlineI or OperandType.InlineString or OperandType.ShortInlineR:
                    il.Offset += 4;
                    break;
                case OperandType.InlineVar:
                    il.Offset += 2;
                    break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar:
                    il.Offset += 1;
                    break;
            }
        }
        return found;
    }

    /// <summary>The types an entity in a token or signature stands for, its own type's among them.</summary>
    internal ImmutableArray<UsedType> Types(EntityHandle handle) => handle.Kind switch
    {
        HandleKind.TypeDefinition => [Defined((TypeDefinitionHandle)handle)],
        HandleKind.TypeReference => Referenced((TypeReferenceHandle)handle) is { } used ? [used] : [],
        HandleKind.TypeSpecification => _reader.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(_collector, null),
        HandleKind.MethodDefinition => Types(_reader.GetMethodDefinition((MethodDefinitionHandle)handle).GetDeclaringType()),
        HandleKind.FieldDefinition => Types(_reader.GetFieldDefinition((FieldDefinitionHandle)handle).GetDeclaringType()),
        HandleKind.MemberReference => Types(_reader.GetMemberReference((MemberReferenceHandle)handle).Parent),
        HandleKind.MethodSpecification => MethodSpecification((MethodSpecificationHandle)handle),
        _ => [],
    };

    /// <summary>
    /// A generic call names both the method's declaring type and its type arguments:
    /// Task.Run&lt;Foo&gt; gives Task and Foo.
    /// </summary>
    private ImmutableArray<UsedType> MethodSpecification(MethodSpecificationHandle handle)
    {
        var spec = _reader.GetMethodSpecification(handle);
        return [.. Types(spec.Method), .. spec.DecodeSignature(_collector, null).SelectMany(t => t)];
    }

    /// <summary>
    /// Gives a nested type under its outermost type's name, so both count as the same used type.
    /// </summary>
    internal UsedType Defined(TypeDefinitionHandle handle)
    {
        var (ns, name) = OutermostName(handle);
        return new UsedType(_assembly, ns, name);
    }

    internal UsedType? Referenced(TypeReferenceHandle handle)
    {
        var reference = _reader.GetTypeReference(handle);
        // A nested type's namespace and assembly are its outer type's.
        if (reference.ResolutionScope.Kind == HandleKind.TypeReference)
            return Referenced((TypeReferenceHandle)reference.ResolutionScope);
        // A scope that is not another assembly, such as a module, is counted as this assembly.
        string assembly = reference.ResolutionScope.Kind == HandleKind.AssemblyReference
            ? _reader.GetString(_reader.GetAssemblyReference((AssemblyReferenceHandle)reference.ResolutionScope).Name)
            : _assembly;
        return new UsedType(assembly, _reader.GetString(reference.Namespace), _reader.GetString(reference.Name));
    }

    /// <summary>
    /// Climbs to the outermost type, because metadata gives the namespace there and leaves it empty
    /// on nested types. For Inner inside Middle inside Outer it returns Outer's namespace and name.
    /// </summary>
    private (string Namespace, string Name) OutermostName(TypeDefinitionHandle handle)
    {
        var type = _reader.GetTypeDefinition(handle);
        while (type.IsNested)
            type = _reader.GetTypeDefinition(type.GetDeclaringType());
        return (_reader.GetString(type.Namespace), _reader.GetString(type.Name));
    }
}
