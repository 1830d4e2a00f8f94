/*
 * Gathers the types in a signature from the inside out: the metadata decoder calls a method for
 * each piece and passes the results for inner pieces to the outer ones, which join them into one
 * flat array. Names are resolved by TypeUses, whose Types method in turn decodes type
 * specifications with this collector, so the two call each other. Duplicates are kept here and
 * removed by TypeUses.
 */
using System.Collections.Immutable;
using System.Reflection.Metadata;

namespace OrchardRush.Desktop.Tests.Architecture;

/// <summary>Decodes a signature into the set of types it names, generic arguments included.</summary>
internal sealed class TypeCollector(TypeUses uses) : ISignatureTypeProvider<ImmutableArray<UsedType>, object?>
{
    /// <summary>
    /// Built-in types such as int and string add nothing, so an int[] yields an empty result.
    /// </summary>
    public ImmutableArray<UsedType> GetPrimitiveType(PrimitiveTypeCode typeCode) => [];

    public ImmutableArray<UsedType> GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) =>
        [uses.Defined(handle)];

    public ImmutableArray<UsedType> GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) =>
        uses.Referenced(handle) is { } used ? [used] : [];

    public ImmutableArray<UsedType> GetTypeFromSpecification(MetadataReader reader, object? genericContext,
        TypeSpecificationHandle handle, byte rawTypeKind) => uses.Types(handle);

    public ImmutableArray<UsedType> GetSZArrayType(ImmutableArray<UsedType> elementType) => elementType;

    public ImmutableArray<UsedType> GetArrayType(ImmutableArray<UsedType> elementType, ArrayShape shape) => elementType;

    public ImmutableArray<UsedType> GetByReferenceType(ImmutableArray<UsedType> elementType) => elementType;

    public ImmutableArray<UsedType> GetPointerType(ImmutableArray<UsedType> elementType) => elementType;

    public ImmutableArray<UsedType> GetPinnedType(ImmutableArray<UsedType> elementType) => elementType;

    /// <summary>
    /// A Dictionary&lt;string, Foo[]&gt; yields Dictionary and Foo.
    /// </summary>
    public ImmutableArray<UsedType> GetGenericInstantiation(ImmutableArray<UsedType> genericType,
        ImmutableArray<ImmutableArray<UsedType>> typeArguments) => [.. genericType, .. typeArguments.SelectMany(t => t)];

    /// <summary>
    /// A type parameter names no type itself; real arguments are gathered where the generic is
    /// instantiated. The context is not needed, so callers pass null.
    /// </summary>
    public ImmutableArray<UsedType> GetGenericMethodParameter(object? genericContext, int index) => [];

    public ImmutableArray<UsedType> GetGenericTypeParameter(object? genericContext, int index) => [];

    public ImmutableArray<UsedType> GetFunctionPointerType(MethodSignature<ImmutableArray<UsedType>> signature) =>
        [.. signature.ReturnType, .. signature.ParameterTypes.SelectMany(t => t)];

    /// <summary>
    /// Only the type beneath the modifier counts.
    /// </summary>
    public ImmutableArray<UsedType> GetModifiedType(ImmutableArray<UsedType> modifier, ImmutableArray<UsedType> unmodifiedType,
        bool isRequired) => unmodifiedType;
}
