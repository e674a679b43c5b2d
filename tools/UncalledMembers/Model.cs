/*
 * Load turns an assembly's metadata and IL into TypeEntry and MemberEntry records that refer to
 * each other by text keys, so a reference in one assembly finds its definition in another whatever
 * the load order. Solve then looks those keys up and spreads liveness through a work queue. Load
 * all assemblies before calling Solve: it links overrides and follows names among the loaded ones,
 * and a key it can't find is taken for the runtime's. IsLive and IsRead give their answers from
 * the sets that Solve fills.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace DragonTiger.UncalledMembers;

/// <summary>
/// The types and members of some assemblies and what each method's code names, and from that which of
/// them the code can reach from the entry point. A virtual member's override and an interface's
/// implementation are reached when their type is and the member they stand for is (or it is the
/// runtime's); a component's parameterless constructor when its type is, since components are made by
/// type; a method when a reached method names it in a string (calls by name), or it handles an event.
/// </summary>
internal sealed class Model
{
    /// <summary>
    /// IsComponent compares this with full type names, so it has to follow the class if that is
    /// renamed or moved.
    /// </summary>
    private const string ComponentType = "DragonTiger.Engine.Nodes.Component";

    /// <summary>
    /// Keyed by full name without the assembly, so a later type of the same name replaces the
    /// earlier one.
    /// </summary>
    private readonly Dictionary<string, TypeEntry> types = [];
    /// <summary>
    /// Keyed by MemberEntry.Key. Methods, fields and constants are here; properties and events are
    /// only in their type's Members.
    /// </summary>
    private readonly Dictionary<string, MemberEntry> members = [];
    private readonly HashSet<TypeEntry> liveTypes = [];
    private readonly HashSet<MemberEntry> liveMembers = [];
    /// <summary>
    /// A subset of the live members: a field that is live but not in here was reached by writes
    /// alone.
    /// </summary>
    private readonly HashSet<MemberEntry> readFields = [];
    /// <summary>
    /// Live members whose own references are still to be followed. A member enters once, when Reach
    /// first adds it to liveMembers.
    /// </summary>
    private readonly Queue<MemberEntry> work = new();
    private readonly List<MemberEntry> entryPoints = [];

    public IEnumerable<TypeEntry> Types => types.Values;

    public bool IsLive(TypeEntry type) => liveTypes.Contains(type);

    public bool IsLive(MemberEntry member) => liveMembers.Contains(member);

    public bool IsRead(MemberEntry field) => readFields.Contains(field);

    public void Load(string path)
    {
        using var pe = new PEReader(File.OpenRead(path));
        var md = pe.GetMetadataReader();
        var assembly = md.GetString(md.GetAssemblyDefinition().Name);
        // Handles are row numbers in this assembly's own tables, so these two maps last for one
        // Load, while the text keys serve across assemblies.
        var methodKeys = new Dictionary<MethodDefinitionHandle, MemberEntry>();
        var fieldKeys = new Dictionary<FieldDefinitionHandle, MemberEntry>();

        foreach (var handle in md.TypeDefinitions)
        {
            var definition = md.GetTypeDefinition(handle);
            var name = TypeNames.Of(md, handle);
            if (name == "<Module>")
                continue;
            var declaring = definition.GetDeclaringType();
            // The '<' test finds names the compiler made up, such as <>c, since C# source can't
            // put that character in a type name. BaseType stays null for interfaces, which have no
            // base.
            var type = new TypeEntry(name, assembly)
            {
                BaseType = definition.BaseType.IsNil ? null : TypeNames.Of(md, definition.BaseType),
                DeclaringType = declaring.IsNil ? null : TypeNames.Of(md, declaring),
                IsEnum = !definition.BaseType.IsNil && TypeNames.Of(md, definition.BaseType) == "System.Enum",
                CompilerGenerated = name.Contains('<') || HasAttribute(md, definition.GetCustomAttributes(), "CompilerGeneratedAttribute"),
                IsInlineArray = HasAttribute(md, definition.GetCustomAttributes(), "InlineArrayAttribute"),
                IsValueType = !definition.BaseType.IsNil && TypeNames.Of(md, definition.BaseType) == "System.ValueType",
                CallsNative = definition.GetMethods().Select(md.GetMethodDefinition).Any(m =>
                    (m.Attributes & MethodAttributes.PinvokeImpl) != 0 || HasAttribute(md, m.GetCustomAttributes(), "LibraryImportAttribute")),
            };
            type.Interfaces.AddRange(definition.GetInterfaceImplementations().Select(i => TypeNames.Of(md, md.GetInterfaceImplementation(i).Interface)));
            types[name] = type;

            foreach (var methodHandle in definition.GetMethods())
            {
                var method = md.GetMethodDefinition(methodHandle);
                var signature = method.DecodeSignature(TypeNames.Instance, null);
                var entry = new MemberEntry(type, md.GetString(method.Name), MemberKind.Method, TypeNames.Method(signature))
                {
                    Attributes = method.Attributes,
                    CompilerGenerated = type.CompilerGenerated || md.GetString(method.Name).Contains('<')
                        || HasAttribute(md, method.GetCustomAttributes(), "CompilerGeneratedAttribute"),
                    HandlesEvent = HasAttribute(md, method.GetCustomAttributes(), "PreloadEvent"),
                };
                // Signature types count as named by the method, so reaching it reaches them even
                // if its body never mentions them.
                entry.TypeTargets.Add(signature.ReturnType);
                entry.TypeTargets.AddRange(signature.ParameterTypes);
                Add(type, entry);
                methodKeys[methodHandle] = entry;
            }

            foreach (var fieldHandle in definition.GetFields())
            {
                var field = md.GetFieldDefinition(fieldHandle);
                // A constant is a literal field whose value the compiler copies to where it is
                // used, so IL gives no trace of its use. It gets its own kind to be judged in
                // another way.
                var literal = (field.Attributes & FieldAttributes.Literal) != 0;
                var fieldName = md.GetString(field.Name);
                // The lookup of the enclosing type works during this same pass because metadata
                // lists an enclosing type before the types nested in it.
                var entry = new MemberEntry(type, fieldName, literal ? MemberKind.Constant : MemberKind.Field, "")
                {
                    // An inline array's one field stands for its elements, which code reaches by index; a struct
                    // beside native calls lays out the memory they read and write.
                    CompilerGenerated = type.CompilerGenerated || fieldName.Contains('<') || fieldName == "value__" || type.IsInlineArray
                        || (type.IsValueType && type.DeclaringType is { } outer && types.TryGetValue(outer, out var host) && host.CallsNative),
                };
                entry.TypeTargets.Add(field.DecodeSignature(TypeNames.Instance, null));
                Add(type, entry);
                fieldKeys[fieldHandle] = entry;
            }

            // Accessors are ordinary methods, so this has to come after the method loop has filled
            // methodKeys. The property itself is never reached; whether it is used is read from
            // its accessors.
            foreach (var propertyHandle in definition.GetProperties())
            {
                var property = md.GetPropertyDefinition(propertyHandle);
                var accessors = property.GetAccessors();
                var entry = new MemberEntry(type, md.GetString(property.Name), MemberKind.Property, "");
                foreach (var accessor in new[] { accessors.Getter, accessors.Setter }.Where(a => !a.IsNil))
                {
                    entry.Accessors.Add(methodKeys[accessor]);
                    methodKeys[accessor].IsAccessor = true;
                    entry.CompilerGenerated |= methodKeys[accessor].CompilerGenerated;
                }
                type.Members.Add(entry);
            }

            foreach (var eventHandle in definition.GetEvents())
            {
                var accessors = md.GetEventDefinition(eventHandle).GetAccessors();
                // An event is stored as a Property, so it is judged the same way, by whether its
                // adder, remover or raiser is live.
                var entry = new MemberEntry(type, md.GetString(md.GetEventDefinition(eventHandle).Name), MemberKind.Property, "");
                foreach (var accessor in new[] { accessors.Adder, accessors.Remover, accessors.Raiser }.Where(a => !a.IsNil))
                {
                    entry.Accessors.Add(methodKeys[accessor]);
                    methodKeys[accessor].IsAccessor = true;
                }
                type.Members.Add(entry);
            }
        }

        // Needs the entries of all types, so it can't join the loop above. It records which member
        // an explicit implementation stands for, since its own name doesn't match the interface
        // member's.
        foreach (var handle in md.TypeDefinitions)
        {
            foreach (var implHandle in md.GetTypeDefinition(handle).GetMethodImplementations())
            {
                var impl = md.GetMethodImplementation(implHandle);
                // The empty list is thrown away: standing for an interface's member is not a use
                // of that interface. A declaration without a key becomes "", the mark for the
                // runtime's.
                if (impl.MethodBody.Kind == HandleKind.MethodDefinition)
                    methodKeys[(MethodDefinitionHandle)impl.MethodBody].ExplicitSlot = ReferencedKey(md, impl.MethodDeclaration, []) ?? "";
            }
        }

        // Bodies are read last because code may name a method or field of a type that comes later
        // in the table.
        foreach (var (handle, entry) in methodKeys)
        {
            var method = md.GetMethodDefinition(handle);
            // Abstract and extern methods have no IL, which metadata shows as address 0.
            if (method.RelativeVirtualAddress == 0)
                continue;
            foreach (var (code, token) in IlReader.Tokens(pe.GetMethodBody(method.RelativeVirtualAddress)))
                Note(md, entry, code, token, methodKeys, fieldKeys);
        }

        // An attribute is made wherever it is applied, by whoever reads it.
        foreach (var attribute in md.CustomAttributes)
        {
            var constructor = md.GetCustomAttribute(attribute).Constructor;
            if (constructor.Kind == HandleKind.MethodDefinition)
                entryPoints.Add(methodKeys[(MethodDefinitionHandle)constructor]);
        }

        var entryToken = pe.PEHeaders.CorHeader!.EntryPointTokenOrRelativeVirtualAddress;
        // The token is 0 in a library; in a program it names the main method's definition.
        if (entryToken != 0)
            entryPoints.Add(methodKeys[(MethodDefinitionHandle)MetadataTokens.EntityHandle(entryToken)]);
    }

    /// <summary>Works out what is reached: from the entry points and every public method of
    /// <paramref name="entryTypes"/>, then from everything reached, until nothing more is.</summary>
    public void Solve(IEnumerable<string> entryTypes)
    {
        // Slots come first: FindSlot also fills Dependents through Link, and both ReachType and
        // the loop below rely on these when a type or member becomes live.
        foreach (var member in members.Values.Where(m => m.Kind == MemberKind.Method))
            member.Slot = FindSlot(member);
        foreach (var entry in entryPoints)
            Reach(entry);
        // A name that was not loaded throws here, so a renamed entry type stops the run instead of
        // quietly shrinking what is reached.
        foreach (var type in entryTypes.Select(name => types[name]))
        {
            foreach (var method in type.Members.Where(m => m.Kind == MemberKind.Method && (m.Attributes & MethodAttributes.MemberAccessMask) == MethodAttributes.Public))
                Reach(method);
        }

        while (work.TryDequeue(out var member))
        {
            ReachType(member.Type.Name);
            // Keys of the runtime's own members are not in the dictionary and are passed over.
            foreach (var target in member.Targets)
            {
                if (members.TryGetValue(target, out var reached) && reached != member)
                    Reach(reached);
            }

            foreach (var read in member.Reads)
            {
                if (members.TryGetValue(read, out var field))
                {
                    // Recorded apart from Reach, which does nothing for a field that is already
                    // live: one first written and later read must still end up in readFields.
                    readFields.Add(field);
                    Reach(field);
                }
            }

            foreach (var written in member.Writes)
            {
                if (members.TryGetValue(written, out var field))
                    Reach(field);
            }

            foreach (var type in member.TypeTargets)
                ReachTypes(type);
            foreach (var text in member.Strings)
            {
                // The whole string must equal the method's simple name. The type is unknown, so
                // the text "Start" would reach every loaded method called Start, in all overloads.
                foreach (var named in members.Values.Where(m => m.Kind == MemberKind.Method && m.Name == text))
                    Reach(named);
            }

            // An override needs both its type and the member it stands for to be live, in either
            // order. This covers the member coming second; ReachType covers the type coming
            // second. Without both, the result would depend on queue order.
            foreach (var dependent in member.Dependents.Where(d => liveTypes.Contains(d.Type)))
                Reach(dependent);
        }
    }

    private void Add(TypeEntry type, MemberEntry entry)
    {
        type.Members.Add(entry);
        members[entry.Key] = entry;
    }

    private void Reach(MemberEntry member)
    {
        // Add returns false for a member already live, which is what ends the walk through methods
        // that call each other.
        if (liveMembers.Add(member))
            work.Enqueue(member);
    }

    private void ReachTypes(string text)
    {
        // Breaks a composed type into its names: "A`1{B[],C}" gives "A`1", "B" and "C". Pieces
        // such as "!0" or "Int32" match no loaded type and drop out in ReachType.
        foreach (var part in text.Split(['{', '}', ',', '[', ']', '&', '*', '(', ')', '|'], StringSplitOptions.RemoveEmptyEntries))
            ReachType(part);
    }

    private void ReachType(string name)
    {
        // The type is marked live before its bases, interfaces and enclosing type are followed, so
        // types that refer back to each other end the recursion here.
        if (!types.TryGetValue(TypeNames.Definition(name), out var type) || !liveTypes.Add(type))
            return;
        if (type.BaseType is not null)
            ReachTypes(type.BaseType);
        foreach (var implemented in type.Interfaces)
            ReachTypes(implemented);
        if (type.DeclaringType is not null)
            ReachType(type.DeclaringType);
        var component = IsComponent(type);
        foreach (var member in type.Members.Where(m => m.Kind == MemberKind.Method))
        {
            // The signature text reads as no generic parameters, returning Void, with no
            // parameters.
            var madeByType = component && member.Name == ".ctor" && member.Signature == "0|Void()";
            // The runtime runs a static constructor without any call in IL, so it goes with the
            // type. An empty slot means the runtime may call the member; a slot whose member is
            // not live yet is left to the Dependents loop in Solve.
            if (member.Name == ".cctor" || member.HandlesEvent || madeByType
                || (member.Slot is { } slot && (slot.Length == 0 || (members.TryGetValue(slot, out var stood) && liveMembers.Contains(stood)))))
                Reach(member);
        }
    }

    private bool IsComponent(TypeEntry type)
    {
        // Starts at the type itself, so the component class counts too, and stops at the first
        // base that is not loaded.
        for (var at = type; at is not null; at = at.BaseType is { } b && types.TryGetValue(TypeNames.Definition(b), out var next) ? next : null)
        {
            if (at.Name == ComponentType)
                return true;
        }

        return false;
    }

    // The member an override or an interface implementation stands for: its key among these assemblies,
    // "" when it is the runtime's, null for a member that stands for none.
    private string? FindSlot(MemberEntry method)
    {
        // Tested before the flags, since metadata states this link outright. An ExplicitSlot of ""
        // passes through Link unchanged.
        if (method.ExplicitSlot is { } explicitSlot)
            return Link(method, explicitSlot);
        var attributes = method.Attributes;
        if ((attributes & MethodAttributes.Virtual) == 0)
            return null;
        // Without NewSlot the method is an override. It links to the nearest base that declares
        // it, so a chain C, B, A is reached step by step: A's member brings B's, and B's brings
        // C's. With no match, as for ToString, the result is "" and the method is reached with its
        // type.
        if ((attributes & MethodAttributes.NewSlot) == 0)
        {
            for (var at = BaseOf(method.Type); at is not null; at = BaseOf(at))
            {
                if (at.Members.FirstOrDefault(m => m.Kind == MemberKind.Method && m.Name == method.Name && m.Signature == method.Signature) is { } overridden)
                    return Link(method, overridden.Key);
            }

            return "";
        }

        // A new virtual slot may implement an interface member implicitly; the first loaded
        // interface with the same name and signature wins.
        foreach (var implemented in AllInterfaces(method.Type))
        {
            if (!types.TryGetValue(TypeNames.Definition(implemented), out var face))
                continue;
            if (face.Members.FirstOrDefault(m => m.Kind == MemberKind.Method && m.Name == method.Name && m.Signature == method.Signature) is { } declared)
                return Link(method, declared.Key);
        }

        // A sealed virtual member that matches none of our interfaces implements the runtime's.
        return (attributes & MethodAttributes.Final) != 0 ? "" : null;
    }

    /// <summary>
    /// Registers the method under the member it stands for and turns a key that is not loaded into
    /// "", so Slot holds either a known key or the runtime's mark.
    /// </summary>
    private string Link(MemberEntry method, string slot)
    {
        if (members.TryGetValue(slot, out var stood))
            stood.Dependents.Add(method);
        return members.ContainsKey(slot) ? slot : "";
    }

    /// <summary>
    /// Null both for a type without a base and for one whose base is not loaded; either ends a
    /// climb.
    /// </summary>
    private TypeEntry? BaseOf(TypeEntry type) =>
        type.BaseType is { } name && types.TryGetValue(TypeNames.Definition(name), out var found) ? found : null;

    /// <summary>
    /// Nearest type first, since a class may implement an interface that its base lists. A name can
    /// come up more than once.
    /// </summary>
    private IEnumerable<string> AllInterfaces(TypeEntry type)
    {
        for (var at = type; at is not null; at = BaseOf(at))
        {
            foreach (var implemented in at.Interfaces)
                yield return implemented;
        }
    }

    /// <summary>
    /// Sorts one token into the source's strings, types, calls, reads or writes. Keys are stored
    /// without a lookup in members, as their assembly may be loaded later.
    /// </summary>
    private static void Note(MetadataReader md, MemberEntry source, OpCode code, int token,
        Dictionary<MethodDefinitionHandle, MemberEntry> methods, Dictionary<FieldDefinitionHandle, MemberEntry> fields)
    {
        if (code.OperandType == OperandType.InlineString)
        {
            // A string token has 0x70 in its top byte and the heap offset in the lower 24 bits:
            // 0x70000001 is offset 1.
            source.Strings.Add(md.GetUserString(MetadataTokens.UserStringHandle(token & 0xFFFFFF)));
            return;
        }

        var handle = MetadataTokens.EntityHandle(token);
        // Any other instruction that names a field counts as a read, taking its address (ldflda)
        // included, as the value may be read through it.
        var write = code == OpCodes.Stfld || code == OpCodes.Stsfld;
        string? key = handle.Kind switch
        {
            HandleKind.MethodDefinition => methods[(MethodDefinitionHandle)handle].Key,
            HandleKind.FieldDefinition => fields[(FieldDefinitionHandle)handle].Key,
            HandleKind.MemberReference or HandleKind.MethodSpecification => ReferencedKey(md, handle, source.TypeTargets),
            _ => null,
        };
        // These come from casts, array creation, boxing, typeof and the like. They have no member
        // key, so the method returns just below.
        if (handle.Kind is HandleKind.TypeDefinition or HandleKind.TypeReference or HandleKind.TypeSpecification)
            source.TypeTargets.Add(TypeNames.Of(md, handle));
        if (key is null)
            return;
        var isField = handle.Kind == HandleKind.FieldDefinition
            || (handle.Kind == HandleKind.MemberReference && md.GetMemberReference((MemberReferenceHandle)handle).GetKind() == MemberReferenceKind.Field);
        (isField ? write ? source.Writes : source.Reads : source.Targets).Add(key);
    }

    // The key of a referenced method or field, the types named along the way added to typeTargets.
    private static string? ReferencedKey(MetadataReader md, EntityHandle handle, List<string> typeTargets)
    {
        // The text built here has to equal MemberEntry.Key character for character, or the use is
        // silently lost.
        switch (handle.Kind)
        {
            case HandleKind.MethodDefinition:
                {
                    var method = md.GetMethodDefinition((MethodDefinitionHandle)handle);
                    return $"{TypeNames.Of(md, method.GetDeclaringType())}::{md.GetString(method.Name)}#{TypeNames.Method(method.DecodeSignature(TypeNames.Instance, null))}";
                }
            case HandleKind.MethodSpecification:
                {
                    var instantiation = md.GetMethodSpecification((MethodSpecificationHandle)handle);
                    // For a call M<Foo>(), Foo goes to the types and the key is that of the open
                    // method M, the form under which its definition is stored.
                    typeTargets.AddRange(instantiation.DecodeSignature(TypeNames.Instance, null));
                    return ReferencedKey(md, instantiation.Method, typeTargets);
                }
            case HandleKind.MemberReference:
                {
                    var reference = md.GetMemberReference((MemberReferenceHandle)handle);
                    var parent = TypeNames.Of(md, reference.Parent);
                    typeTargets.Add(parent);
                    // The arguments are cut from the owner, and the signature in a reference still
                    // has its parameters by position. A call to Add on "Box`1{Foo}" thus gives
                    // "Box`1::Add#0|Void(!0)", the same as the definition.
                    var owner = TypeNames.Definition(parent);
                    var name = md.GetString(reference.Name);
                    return reference.GetKind() == MemberReferenceKind.Method
                        ? $"{owner}::{name}#{TypeNames.Method(reference.DecodeMethodSignature(TypeNames.Instance, null))}"
                        : $"{owner}::{name}";
                }
            default:
                return null;
        }
    }

    /// <summary>
    /// The constructor is a reference when the attribute comes from another assembly and a
    /// definition when it is this one's own. The name is compared as a suffix, so the namespace
    /// doesn't matter.
    /// </summary>
    private static bool HasAttribute(MetadataReader md, CustomAttributeHandleCollection attributes, string name) =>
        attributes.Any(a =>
        {
            var constructor = md.GetCustomAttribute(a).Constructor;
            var owner = constructor.Kind == HandleKind.MemberReference
                ? md.GetMemberReference((MemberReferenceHandle)constructor).Parent
                : md.GetMethodDefinition((MethodDefinitionHandle)constructor).GetDeclaringType();
            return TypeNames.Of(md, owner).EndsWith(name, StringComparison.Ordinal);
        });
}

internal enum MemberKind
{
    Method,
    Field,
    Constant,
    Property,
}

internal sealed class TypeEntry(string name, string assembly)
{
    public string Name { get; } = name;

    public string Assembly { get; } = assembly;

    /// <summary>
    /// May carry type arguments, as in "Base`1{Foo}", so look it up through TypeNames.Definition.
    /// </summary>
    public string? BaseType { get; init; }

    public string? DeclaringType { get; init; }

    public bool IsEnum { get; init; }

    public bool IsInlineArray { get; init; }

    public bool IsValueType { get; init; }

    public bool CallsNative { get; init; }

    public bool CompilerGenerated { get; init; }

    public List<string> Interfaces { get; } = [];

    public List<MemberEntry> Members { get; } = [];
}

/// <summary>
/// Load fills the text lists; Solve adds Slot and Dependents. The live sets compare entries by
/// reference, so a member must keep its one entry.
/// </summary>
internal sealed class MemberEntry(TypeEntry type, string name, MemberKind kind, string signature)
{
    public TypeEntry Type { get; } = type;

    public string Name { get; } = name;

    public MemberKind Kind { get; } = kind;

    public string Signature { get; } = signature;

    /// <summary>
    /// The signature tells overloads apart: "A::M#0|Void(Int32)" and "A::M#0|Void(String)" are two
    /// entries.
    /// </summary>
    public string Key => Kind == MemberKind.Method ? $"{Type.Name}::{Name}#{Signature}" : $"{Type.Name}::{Name}";

    public MethodAttributes Attributes { get; init; }

    public bool CompilerGenerated { get; set; }

    public bool HandlesEvent { get; init; }

    public bool IsAccessor { get; set; }

    public string? ExplicitSlot { get; set; }

    /// <summary>
    /// Three states: null stands for nothing, "" for a member of the runtime, anything else is a
    /// key in the model.
    /// </summary>
    public string? Slot { get; set; }

    public List<MemberEntry> Dependents { get; } = [];

    public List<MemberEntry> Accessors { get; } = [];

    public List<string> Targets { get; } = [];

    public List<string> Reads { get; } = [];

    public List<string> Writes { get; } = [];

    /// <summary>
    /// Composed texts, arguments and array marks included, which ReachTypes takes apart.
    /// </summary>
    public List<string> TypeTargets { get; } = [];

    public List<string> Strings { get; } = [];
}
