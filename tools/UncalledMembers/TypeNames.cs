/*
 * Builds the text by which Model matches types and members across assemblies. Of names a type from
 * its handle; for a constructed type it decodes the signature, which calls back into the Get
 * methods to put the text together from the inside out. Both sides of a match pass through here,
 * so a change in format must hit definitions and references alike, and also the separators that
 * Definition and Model split on.
 */
using System.Collections.Immutable;
using System.Reflection.Metadata;

namespace DragonTiger.UncalledMembers;

/// <summary>Types in signatures as text, the same for a definition and for a reference to it from another
/// assembly: full names with nested types after '/', generic parameters by position (!0, !!0).</summary>
internal sealed class TypeNames : ISignatureTypeProvider<string, object?>
{
    /// <summary>
    /// Holds no state, so one instance serves all decoding.
    /// </summary>
    public static readonly TypeNames Instance = new();

    /// <summary>
    /// Other kinds of handle give "", which matches no loaded type.
    /// </summary>
    public static string Of(MetadataReader reader, EntityHandle handle) => handle.Kind switch
    {
        HandleKind.TypeDefinition => Of(reader, (TypeDefinitionHandle)handle),
        HandleKind.TypeReference => Of(reader, (TypeReferenceHandle)handle),
        HandleKind.TypeSpecification => reader.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(Instance, null),
        _ => "",
    };

    public static string Of(MetadataReader reader, TypeDefinitionHandle handle)
    {
        var type = reader.GetTypeDefinition(handle);
        var name = reader.GetString(type.Name);
        var declaring = type.GetDeclaringType();
        // A nested type has no namespace of its own; it comes from the outermost type, as in
        // "Space.Outer/Inner".
        if (!declaring.IsNil)
            return Of(reader, declaring) + "/" + name;
        var space = reader.GetString(type.Namespace);
        return space.Length == 0 ? name : space + "." + name;
    }

    public static string Of(MetadataReader reader, TypeReferenceHandle handle)
    {
        var type = reader.GetTypeReference(handle);
        var name = reader.GetString(type.Name);
        // A scope that is itself a type reference means nesting. Any other scope, such as the
        // assembly, is left out, which keeps the text equal to the definition's.
        if (type.ResolutionScope.Kind == HandleKind.TypeReference)
            return Of(reader, (TypeReferenceHandle)type.ResolutionScope) + "/" + name;
        var space = reader.GetString(type.Namespace);
        return space.Length == 0 ? name : space + "." + name;
    }

    /// <summary>The generic type a constructed one is made from ("List`1" for "List`1{Foo}"). Braces, since
    /// the compiler's own type names hold angle brackets.</summary>
    public static string Definition(string type)
    {
        var open = type.IndexOf('{', StringComparison.Ordinal);
        return open < 0 ? type : type[..open];
    }

    /// <summary>
    /// The generic parameter count comes first, so M(int) and M&lt;T&gt;(int) differ:
    /// "0|Void(Int32)" and "1|Void(Int32)".
    /// </summary>
    public static string Method(MethodSignature<string> signature) =>
        $"{signature.GenericParameterCount}|{signature.ReturnType}({string.Join(",", signature.ParameterTypes)})";

    /// <summary>
    /// Rank 2 gives "[,]".
    /// </summary>
    public string GetArrayType(string elementType, ArrayShape shape) => elementType + "[" + new string(',', shape.Rank - 1) + "]";

    public string GetByReferenceType(string elementType) => elementType + "&";

    public string GetFunctionPointerType(MethodSignature<string> signature) => "fnptr(" + Method(signature) + ")";

    public string GetGenericInstantiation(string genericType, ImmutableArray<string> typeArguments) =>
        genericType + "{" + string.Join(",", typeArguments) + "}";

    /// <summary>
    /// By position, since a reference doesn't carry the parameter's name.
    /// </summary>
    public string GetGenericMethodParameter(object? genericContext, int index) => "!!" + index;

    public string GetGenericTypeParameter(object? genericContext, int index) => "!" + index;

    /// <summary>
    /// Modifiers, such as the one on an init accessor's return type, are dropped from definitions
    /// and references alike.
    /// </summary>
    public string GetModifiedType(string modifier, string unmodifiedType, bool isRequired) => unmodifiedType;

    public string GetPinnedType(string elementType) => elementType;

    public string GetPointerType(string elementType) => elementType + "*";

    /// <summary>
    /// Gives the enum's name, "Int32" and not "System.Int32".
    /// </summary>
    public string GetPrimitiveType(PrimitiveTypeCode typeCode) => typeCode.ToString();

    public string GetSZArrayType(string elementType) => elementType + "[]";

    public string GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) => Of(reader, handle);

    public string GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) => Of(reader, handle);

    public string GetTypeFromSpecification(MetadataReader reader, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind) =>
        reader.GetTypeSpecification(handle).DecodeSignature(this, genericContext);
}
