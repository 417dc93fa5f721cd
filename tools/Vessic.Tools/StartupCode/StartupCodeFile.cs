/*
 * Turns methods found by reflection into the bytes of a small library. Write makes one instance
 * for each file: Reference first adds rows to the shared _metadata for a method and the types and
 * assemblies that its signature names, then Image emits the code that loads those rows' tokens and
 * serialises the lot. The order matters, since the code can only hold handles that already exist.
 * The Encode overloads recurse through the parts of a type, and the caches let later uses of a
 * type or assembly share its first row.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Security.Cryptography;

namespace Vessic.Tools;

/// <summary>
/// Writes the list of methods that the ahead-of-time compiler is to compile beyond what it finds by itself, in the form it
/// reads: a small assembly whose method "AssemblyDictionary" loads the token of a method that loads the token of each.
/// The compiler skips an entry that no longer names a method, so an old list does no harm.
/// </summary>
public sealed class StartupCodeFile
{
    private readonly MetadataBuilder _metadata = new();
    private readonly Dictionary<string, AssemblyReferenceHandle> _assemblies = [];
    /// <summary>
    /// The generic encoders look up the definition, so that List&lt;int&gt; and List&lt;string&gt;
    /// share the row of List&lt;&gt;.
    /// </summary>
    private readonly Dictionary<Type, TypeReferenceHandle> _types = [];
    /// <summary>
    /// Kept apart from _types because it is made from its name, with no Type at hand.
    /// </summary>
    private TypeReferenceHandle? _sharedClass;

    /// <param name="methods">
    /// Each method of a generic type as a member of the definition, with the instantiated type as its owner; a generic method
    /// of another type with its arguments, and no owner.
    /// </param>
    public static void Write(string path, IEnumerable<(RuntimeTypeName? Owner, MethodBase Method)> methods)
    {
        var file = new StartupCodeFile();
        var body = new BlobBuilder();
        // The file is written only once the image is whole, so a method that fails to encode
        // leaves an earlier file as it was. An empty list gives a Methods body of a lone return.
        var image = file.Image([.. methods.Select(each => file.Reference(each.Owner, each.Method))], body);
        File.WriteAllBytes(path, image);
    }

    private byte[] Image(List<EntityHandle> methods, BlobBuilder body)
    {
        var bodies = new MethodBodyStreamEncoder(body);
        // Bodies come before definitions, because AddMethodBody returns the offset that a
        // definition's row must hold.
        var listed = bodies.AddMethodBody(TokensOf(methods), maxStack: 8);
        // Row 2 is the one that Methods will get below, as rows count from 1 in the order of the
        // AddStaticMethod calls. Swapping those calls would make AssemblyDictionary load its own
        // token.
        var dictionary = bodies.AddMethodBody(Dictionary(MetadataTokens.MethodDefinitionHandle(2)), maxStack: 8);
        _metadata.AddModule(0, _metadata.GetOrAddString("StartupCode.mibc"), _metadata.GetOrAddGuid(Guid.Empty), default, default);
        _metadata.AddAssembly(_metadata.GetOrAddString("StartupCode"), new Version(1, 0), default, default, 0, AssemblyHashAlgorithm.None);
        // A type owns the methods from its first row up to the next type's; as the only type,
        // <Module> gets both.
        _metadata.AddTypeDefinition(default, default, _metadata.GetOrAddString("<Module>"), default, MetadataTokens.FieldDefinitionHandle(1), MetadataTokens.MethodDefinitionHandle(1));
        AddStaticMethod("AssemblyDictionary", dictionary);
        AddStaticMethod("Methods", listed);
        var image = new BlobBuilder();
        new ManagedPEBuilder(PEHeaderBuilder.CreateLibraryHeader(), new MetadataRootBuilder(_metadata), body, deterministicIdProvider: IdOf)
            .Serialize(image);
        return image.ToArray();
    }

    /// <summary>
    /// Takes the header's time stamp from the content instead of the clock, so that the same
    /// methods in the same order give the same bytes.
    /// </summary>
    private static BlobContentId IdOf(IEnumerable<Blob> content) =>
        BlobContentId.FromHash(SHA256.HashData([.. content.SelectMany(blob => blob.GetBytes())]));

    /// <summary>
    /// An entry takes 6 bytes, 5 for ldtoken with its token and 1 for pop, so ten methods and the
    /// return make 61. Popping at once keeps the stack one deep however long the list.
    /// </summary>
    private InstructionEncoder TokensOf(List<EntityHandle> methods)
    {
        var code = new InstructionEncoder(new BlobBuilder());
        foreach (var method in methods)
        {
            code.OpCode(ILOpCode.Ldtoken);
            code.Token(method);
            code.OpCode(ILOpCode.Pop);
        }

        code.OpCode(ILOpCode.Ret);
        return code;
    }

    /// <summary>The group's name lists the assemblies that its entries need; every build references the runtime's own.</summary>
    private InstructionEncoder Dictionary(MethodDefinitionHandle group)
    {
        var code = new InstructionEncoder(new BlobBuilder());
        code.LoadString(_metadata.GetOrAddUserString("System.Private.CoreLib;"));
        code.OpCode(ILOpCode.Ldtoken);
        code.Token(group);
        code.OpCode(ILOpCode.Pop);
        code.OpCode(ILOpCode.Ret);
        return code;
    }

    /// <summary>
    /// Neither method has parameters, so both can name row 1 as the start of an empty range.
    /// </summary>
    private void AddStaticMethod(string name, int bodyOffset)
    {
        var signature = new BlobBuilder();
        new BlobEncoder(signature).MethodSignature().Parameters(0, returnType => returnType.Void(), _ => { });
        _metadata.AddMethodDefinition(
            MethodAttributes.Public | MethodAttributes.Static | MethodAttributes.HideBySig, MethodImplAttributes.IL,
            _metadata.GetOrAddString(name), _metadata.GetOrAddBlob(signature), bodyOffset, MetadataTokens.ParameterHandle(1));
    }

    /// <summary>The method of the type's definition, as a member of the instantiated type; a generic method with its arguments.</summary>
    private EntityHandle Reference(RuntimeTypeName? owner, MethodBase method)
    {
        // A member reference carries the signature as declared: for Add on List<int> the parent is
        // List<int>, but the parameter stays the type's variable 0.
        var definition = method is MethodInfo { IsGenericMethod: true } generic ? generic.GetGenericMethodDefinition() : method;
        var typeArguments = definition.IsGenericMethodDefinition ? definition.GetGenericArguments().Length : 0;
        var signature = new BlobBuilder();
        var parameters = definition.GetParameters();
        new BlobEncoder(signature).MethodSignature(genericParameterCount: typeArguments, isInstanceMethod: !definition.IsStatic).Parameters(
            parameters.Length,
            returnType => EncodeReturn(returnType, definition),
            list => EncodeParameters(list, parameters));
        var reference = _metadata.AddMemberReference(Parent(owner, definition), _metadata.GetOrAddString(definition.Name), _metadata.GetOrAddBlob(signature));
        // The arguments are read from the method, since the definition would only give back its
        // own variables.
        return typeArguments == 0 ? reference : Instantiated(reference, method.GetGenericArguments());
    }

    private EntityHandle Parent(RuntimeTypeName? owner, MethodBase method)
    {
        if (owner is null)
        {
            return TypeReference(method.DeclaringType!);
        }

        // An instantiated type is named by a specification that holds its signature. These are not
        // cached: two methods of List<int> add two rows that share one blob.
        var ownerSignature = new BlobBuilder();
        Encode(new BlobEncoder(ownerSignature).TypeSpecificationSignature(), owner);
        return _metadata.AddTypeSpecification(_metadata.GetOrAddBlob(ownerSignature));
    }

    private MethodSpecificationHandle Instantiated(MemberReferenceHandle method, Type[] typeArguments)
    {
        var instantiation = new BlobBuilder();
        // The count is written ahead of the arguments, so the loop must add exactly that many: for
        // Enumerable.Select from int to string, 2, then int, then string.
        var arguments = new BlobEncoder(instantiation).MethodSpecificationSignature(typeArguments.Length);
        foreach (var argument in typeArguments)
        {
            Encode(arguments.AddArgument(), argument);
        }

        return _metadata.AddMethodSpecification(method, _metadata.GetOrAddBlob(instantiation));
    }

    private void EncodeReturn(ReturnTypeEncoder encoder, MethodBase method)
    {
        // A constructor is no MethodInfo, and is written as returning void.
        if (method is not MethodInfo { ReturnParameter: var returned } || returned.ParameterType == typeof(void))
        {
            encoder.Void();
            return;
        }

        // Both lines write to the same blob as they run, and modifiers belong before the type, so
        // their order must stay.
        AddModifiers(encoder.CustomModifiers(), returned);
        Encode(encoder.Type(returned.ParameterType.IsByRef), Unreferenced(returned.ParameterType));
    }

    private void EncodeParameters(ParametersEncoder encoder, ParameterInfo[] parameters)
    {
        // Reference has already written this array's length as the parameter count.
        foreach (var parameter in parameters)
        {
            var each = encoder.AddParameter();
            AddModifiers(each.CustomModifiers(), parameter);
            Encode(each.Type(parameter.ParameterType.IsByRef), Unreferenced(parameter.ParameterType));
        }
    }

    /// <summary>
    /// Encode has no case for a by-ref, so the mark is written by the encoder's Type method and
    /// only the type beneath goes on: ref int becomes the mark, then int.
    /// </summary>
    private static Type Unreferenced(Type type) => type.IsByRef ? type.GetElementType()! : type;

    /// <summary>
    /// Modifiers are part of what a signature must match: a ref readonly return, for one, carries a
    /// required InAttribute.
    /// </summary>
    private void AddModifiers(CustomModifiersEncoder encoder, ParameterInfo parameter)
    {
        foreach (var modifier in parameter.GetRequiredCustomModifiers())
        {
            encoder = encoder.AddModifier(TypeReference(modifier), isOptional: false);
        }

        foreach (var modifier in parameter.GetOptionalCustomModifiers())
        {
            encoder = encoder.AddModifier(TypeReference(modifier), isOptional: true);
        }
    }

    private void Encode(SignatureTypeEncoder encoder, RuntimeTypeName name)
    {
        // ArrayRanks runs from the innermost array outwards, while a signature names the outermost
        // first, so the ranks are walked backwards.
        foreach (var rank in name.ArrayRanks.Reverse())
        {
            encoder = ArrayOf(encoder, rank);
        }

        // Tested first, as the other branches rely on Definition being set.
        if (name.IsSharedClass)
        {
            EncodeSharedClass(encoder);
        }
        else if (name.Arguments.Count > 0)
        {
            var arguments = encoder.GenericInstantiation(TypeReference(name.Definition!), name.Arguments.Count, name.Definition!.IsValueType);
            foreach (var argument in name.Arguments)
            {
                Encode(arguments.AddArgument(), argument);
            }
        }
        else
        {
            // A definition without arguments may be a primitive such as int, which the overload
            // for Type writes by its code.
            Encode(encoder, name.Definition!);
        }
    }

    private void EncodeSharedClass(SignatureTypeEncoder encoder)
    {
        // The type is internal to the runtime's library, so no typeof can reach it and the
        // reference is put together by name.
        _sharedClass ??= _metadata.AddTypeReference(Assembly("System.Private.CoreLib"), _metadata.GetOrAddString("System"), _metadata.GetOrAddString("__Canon"));
        encoder.Type(_sharedClass.Value, isValueType: false);
    }

    private static SignatureTypeEncoder ArrayOf(SignatureTypeEncoder encoder, int rank)
    {
        // A vector such as int[] has a code of its own in signatures and takes no shape.
        if (rank == 1)
        {
            return encoder.SZArray();
        }

        encoder.Array(out var element, out var shape);
        shape.Shape(rank, ImmutableArray<int>.Empty, ImmutableArray<int>.Empty);
        return element;
    }

    private void Encode(SignatureTypeEncoder encoder, Type type)
    {
        // A generic parameter has a null FullName, so it passes this test by and reaches the next.
        if (type.FullName == RuntimeTypeName.SharedClassName)
        {
            EncodeSharedClass(encoder);
        }
        else if (type.IsGenericParameter)
        {
            EncodeParameter(encoder, type);
        }
        else if (type.IsArray)
        {
            Encode(ArrayOf(encoder, type.IsSZArray ? 1 : type.GetArrayRank()), type.GetElementType()!);
        }
        else if (type.IsPointer)
        {
            Encode(encoder.Pointer(), type.GetElementType()!);
        }
        else if (PrimitiveCode(type) is { } code)
        {
            encoder.PrimitiveType(code);
        }
        else if (type.IsConstructedGenericType)
        {
            // The arguments may be variables themselves: IEnumerable<T> in List<T>.AddRange
            // becomes IEnumerable with one argument, the type's variable 0.
            var arguments = encoder.GenericInstantiation(TypeReference(type.GetGenericTypeDefinition()), type.GenericTypeArguments.Length, type.IsValueType);
            foreach (var argument in type.GenericTypeArguments)
            {
                Encode(arguments.AddArgument(), argument);
            }
        }
        else
        {
            encoder.Type(TypeReference(type), type.IsValueType);
        }
    }

    private static void EncodeParameter(SignatureTypeEncoder encoder, Type parameter)
    {
        // Positions are counted apart for types and methods: T of List<T> is the type's variable
        // 0, TResult of Enumerable.Select the method's variable 1.
        if (parameter.DeclaringMethod is null)
        {
            encoder.GenericTypeParameter(parameter.GenericParameterPosition);
        }
        else
        {
            encoder.GenericMethodTypeParameter(parameter.GenericParameterPosition);
        }
    }

    /// <summary>
    /// The enum arm must come first, because GetTypeCode gives an enum the code of its underlying
    /// type. Object, nint, nuint and TypedReference all report TypeCode.Object, so they are
    /// compared by type. Null, as for decimal, sends Encode on to its later branches.
    /// </summary>
    private static PrimitiveTypeCode? PrimitiveCode(Type type) => Type.GetTypeCode(type) switch
    {
        _ when type.IsEnum => null,
        TypeCode.Boolean => PrimitiveTypeCode.Boolean,
        TypeCode.Char => PrimitiveTypeCode.Char,
        TypeCode.SByte => PrimitiveTypeCode.SByte,
        TypeCode.Byte => PrimitiveTypeCode.Byte,
        TypeCode.Int16 => PrimitiveTypeCode.Int16,
        TypeCode.UInt16 => PrimitiveTypeCode.UInt16,
        TypeCode.Int32 => PrimitiveTypeCode.Int32,
        TypeCode.UInt32 => PrimitiveTypeCode.UInt32,
        TypeCode.Int64 => PrimitiveTypeCode.Int64,
        TypeCode.UInt64 => PrimitiveTypeCode.UInt64,
        TypeCode.Single => PrimitiveTypeCode.Single,
        TypeCode.Double => PrimitiveTypeCode.Double,
        TypeCode.String => PrimitiveTypeCode.String,
        _ when type == typeof(object) => PrimitiveTypeCode.Object,
        _ when type == typeof(nint) => PrimitiveTypeCode.IntPtr,
        _ when type == typeof(nuint) => PrimitiveTypeCode.UIntPtr,
        _ when type == typeof(TypedReference) => PrimitiveTypeCode.TypedReference,
        _ => null,
    };

    private TypeReferenceHandle TypeReference(Type type)
    {
        if (!_types.TryGetValue(type, out var handle))
        {
            // For a nested type the recursion adds the outer type's row first, to serve as the
            // scope.
            EntityHandle scope = type.DeclaringType is { } outer ? TypeReference(outer) : Assembly(type.Assembly.GetName().Name!);
            // Reflection gives a nested type its outer type's namespace, which has to be left out
            // here: the Enumerator of Dictionary is plain Enumerator, scoped to Dictionary`2.
            var space = type.DeclaringType is null ? type.Namespace : null;
            handle = _metadata.AddTypeReference(scope, space is null ? default : _metadata.GetOrAddString(space), _metadata.GetOrAddString(type.Name));
            _types[type] = handle;
        }

        return handle;
    }

    /// <summary>
    /// A reference holds only the simple name, with version 0.0 and neither culture nor key, so the
    /// name suffices as the cache's key.
    /// </summary>
    private AssemblyReferenceHandle Assembly(string name)
    {
        if (!_assemblies.TryGetValue(name, out var handle))
        {
            handle = _metadata.AddAssemblyReference(_metadata.GetOrAddString(name), new Version(0, 0), default, default, 0, default);
            _assemblies[name] = handle;
        }

        return handle;
    }
}
