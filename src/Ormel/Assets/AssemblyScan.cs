using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Ormel;

/// <summary>
/// What the engine takes in from an assembly, found from its metadata rather than by loading every class to look at it:
/// that would cost a start a tenth of a second, and only a few of the classes are needed. An assembly is scanned once a
/// process, on whichever thread asks first, so a scan begun ahead on the pool is there when the main thread needs it. Each
/// list keeps the order of the assembly's own table of classes.
/// </summary>
internal sealed class AssemblyScan
{
    private const string SourceInterface = nameof(Ormel) + "." + nameof(IAssetSource);

    private static readonly ConcurrentDictionary<Assembly, Lazy<AssemblyScan>> Scans = new();

    /// <summary>The classes whose objects the engine takes from static fields: see <see cref="DeclaredAssets"/>.</summary>
    private static readonly HashSet<string> DeclarableTypes =
        [typeof(Template).FullName!, typeof(Template<>).FullName!, typeof(SceneDefinition).FullName!];

    private readonly Assembly _assembly;
    private readonly MetadataReader _reader;
    private readonly Dictionary<TypeDefinitionHandle, bool> _isSource = [];

    private unsafe AssemblyScan(Assembly assembly)
    {
        _assembly = assembly;
        if (!assembly.TryGetRawMetadata(out byte* blob, out int length))
        {
            throw new InvalidOperationException($"The metadata of {assembly.FullName} cannot be read.");
        }

        _reader = new MetadataReader(blob, length);
    }

    /// <summary>The classes that data files may name, by their short names: not abstract, and not made by the compiler.</summary>
    public List<(string ShortName, int Token)> DataTypes { get; } = [];

    /// <summary>The public static fields of templates and scenes, in the static classes that declare them.</summary>
    public List<FieldInfo> DeclaredFields { get; } = [];

    /// <summary>
    /// The asset sources that can be made without arguments. A source names the interface itself, or derives from a class
    /// of its own assembly that does.
    /// </summary>
    public List<Type> Sources { get; } = [];

    /// <summary>The scan of the assembly, made now unless it was made or begun before.</summary>
    public static AssemblyScan Of(Assembly assembly) =>
        Scans.GetOrAdd(assembly, static each => new Lazy<AssemblyScan>(() => Read(each))).Value;

    /// <summary>Begins the scan on the pool; a failure is met again by <see cref="Of"/>.</summary>
    public static void Ahead(Assembly assembly) => _ = Task.Run(() => Of(assembly));

    /// <summary>A class that the scan found, by its token.</summary>
    public Type Load(int token) => _assembly.ManifestModule.ResolveType(token);

    private static AssemblyScan Read(Assembly assembly)
    {
        var scan = new AssemblyScan(assembly);
        foreach (var handle in scan._reader.TypeDefinitions)
        {
            var definition = scan._reader.GetTypeDefinition(handle);
            var name = scan._reader.GetString(definition.Name);
            if (name != "<Module>")
            {
                scan.Note(handle, definition, name);
            }
        }

        return scan;
    }

    private void Note(TypeDefinitionHandle handle, TypeDefinition definition, string name)
    {
        var attributes = definition.Attributes;
        bool isAbstract = (attributes & TypeAttributes.Abstract) != 0;
        int token = MetadataTokens.GetToken(handle);
        if (!isAbstract && !name.StartsWith('<'))
        {
            DataTypes.Add((name, token));
        }

        if (isAbstract && (attributes & TypeAttributes.Sealed) != 0 && DeclaresAssets(definition))
        {
            var fields = Load(token).GetFields(BindingFlags.Public | BindingFlags.Static);
            DeclaredFields.AddRange(fields.Where(field => DeclaredAssets.IsDeclarable(field.FieldType)));
        }

        if (!isAbstract && IsSource(handle) && Load(token) is var type && IsDiscoverableSource(type))
        {
            Sources.Add(type);
        }
    }

    private static bool IsDiscoverableSource(Type type) =>
        type != typeof(DeclaredAssets) && type.IsAssignableTo(typeof(IAssetSource)) && type.GetConstructor(Type.EmptyTypes) is not null;

    private bool DeclaresAssets(TypeDefinition definition)
    {
        const FieldAttributes Declaring = FieldAttributes.Public | FieldAttributes.Static | FieldAttributes.InitOnly;
        foreach (var handle in definition.GetFields())
        {
            var field = _reader.GetFieldDefinition(handle);
            var attributes = field.Attributes & (FieldAttributes.FieldAccessMask | FieldAttributes.Static | FieldAttributes.InitOnly);
            if (attributes == Declaring && DeclarableTypes.Contains(FieldTypeName(field) ?? ""))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The class that a field holds, or its generic definition; null for any other kind of type.</summary>
    private string? FieldTypeName(FieldDefinition field)
    {
        var signature = _reader.GetBlobReader(field.Signature);
        _ = signature.ReadSignatureHeader();
        var code = signature.ReadSignatureTypeCode();
        while (code is SignatureTypeCode.RequiredModifier or SignatureTypeCode.OptionalModifier)
        {
            _ = signature.ReadTypeHandle();
            code = signature.ReadSignatureTypeCode();
        }

        if (code == SignatureTypeCode.GenericTypeInstance)
        {
            code = signature.ReadSignatureTypeCode();
        }

        return code == SignatureTypeCode.TypeHandle ? NameOf(signature.ReadTypeHandle()) : null;
    }

    private bool IsSource(TypeDefinitionHandle handle)
    {
        if (_isSource.TryGetValue(handle, out bool known))
        {
            return known;
        }

        _isSource[handle] = false;
        var definition = _reader.GetTypeDefinition(handle);
        bool isSource = NamesSourceInterface(definition)
            || (definition.BaseType.Kind == HandleKind.TypeDefinition && IsSource((TypeDefinitionHandle)definition.BaseType));
        _isSource[handle] = isSource;
        return isSource;
    }

    private bool NamesSourceInterface(TypeDefinition definition)
    {
        foreach (var implementation in definition.GetInterfaceImplementations())
        {
            var named = _reader.GetInterfaceImplementation(implementation).Interface;
            if (NameOf(named) == SourceInterface)
            {
                return true;
            }
        }

        return false;
    }

    private string? NameOf(EntityHandle type) => type.Kind switch
    {
        HandleKind.TypeDefinition => FullNameOf((TypeDefinitionHandle)type),
        HandleKind.TypeReference => ReferenceNameOf((TypeReferenceHandle)type),
        _ => null,
    };

    private string ReferenceNameOf(TypeReferenceHandle handle)
    {
        var reference = _reader.GetTypeReference(handle);
        var name = _reader.GetString(reference.Name);
        var space = _reader.GetString(reference.Namespace);
        return space.Length == 0 ? name : space + "." + name;
    }

    /// <summary>As reflection writes it: a nested class after its outer one and a plus.</summary>
    private string FullNameOf(TypeDefinitionHandle handle)
    {
        var definition = _reader.GetTypeDefinition(handle);
        var name = _reader.GetString(definition.Name);
        var outer = definition.GetDeclaringType();
        if (!outer.IsNil)
        {
            return FullNameOf(outer) + "+" + name;
        }

        var space = _reader.GetString(definition.Namespace);
        return space.Length == 0 ? name : space + "." + name;
    }
}
