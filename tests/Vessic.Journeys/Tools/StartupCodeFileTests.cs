/*
 * Checks the two halves of listing startup methods for the compiler: RuntimeTypeName, which parses
 * type names as the runtime writes them, and StartupCodeFile, which writes an image naming methods
 * on instantiated types. Parsed names are turned back into text by Written and compared. The
 * written image is read back through its metadata: ListedMethods goes from the AssemblyDictionary
 * method to the listing method, TokensIn collects the tokens loaded there, and Describe spells
 * each one out with SignatureText.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Vessic.Journeys;

public class StartupCodeFileTests
{
    /// <summary>
    /// The types that the parser may resolve, keyed by full name without arguments, such as
    /// "System.Collections.Generic.List`1". A name that is not a key here cannot be parsed.
    /// </summary>
    private static readonly Dictionary<string, Type> Types = new[] { typeof(List<>), typeof(Dictionary<,>), typeof(Dictionary<,>.KeyCollection), typeof(int), typeof(string), typeof(ValueTuple<,>) }
        .ToDictionary(type => type.FullName!);

    /// <summary>
    /// The cases cover a plain argument, a nested type with a shared argument and an array
    /// argument, and arrays of rank two both inside and around generic types. System.__Canon, the
    /// runtime's placeholder for reference types in shared code, comes back as "*".
    /// </summary>
    [Theory]
    [InlineData("System.Collections.Generic.List`1[System.Int32]", "System.Collections.Generic.List`1[System.Int32]")]
    [InlineData("System.Collections.Generic.Dictionary`2+KeyCollection[System.__Canon,System.Int32[]]", "System.Collections.Generic.Dictionary`2+KeyCollection[*,System.Int32[]]")]
    [InlineData("System.ValueTuple`2[System.String[,],System.Collections.Generic.List`1[System.__Canon]][]", "System.ValueTuple`2[System.String[,],System.Collections.Generic.List`1[*]][]")]
    public void A_type_named_by_the_runtime_is_read_with_its_arguments_and_arrays(string text, string expected) =>
        Assert.Equal(expected, Written(RuntimeTypeName.Parse(text, Types)));

    [Fact]
    public void A_name_of_a_type_that_is_gone_is_refused()
    {
        // The outer List is known, so the failure comes from the argument: arguments must resolve
        // as strictly as the type around them.
        Assert.Throws<KeyNotFoundException>(() => RuntimeTypeName.Parse("System.Collections.Generic.List`1[Vessic.NoSuchType]", Types));
    }

    [Fact]
    public void The_list_names_each_method_of_its_instantiated_type_for_the_compiler_to_find()
    {
        var path = Path.GetTempFileName();
        try
        {
            // Each entry pairs an instantiated type with a method taken from its open definition,
            // so the type supplies the arguments. For the last one the type is null, because
            // Select is generic itself and its MethodInfo already carries int and string.
            StartupCodeFile.Write(path, [
                (RuntimeTypeName.Parse("System.Collections.Generic.List`1[System.Int32]", Types), typeof(List<>).GetMethod("Add")!),
                (RuntimeTypeName.Parse("System.Collections.Generic.Dictionary`2[System.__Canon,System.Int32[]]", Types), typeof(Dictionary<,>).GetMethod("TryGetValue")!),
                (RuntimeTypeName.Parse("System.Collections.Generic.Dictionary`2+KeyCollection[System.String,System.Int32]", Types), typeof(Dictionary<,>.KeyCollection).GetConstructors()[0]),
                (null, new Func<IEnumerable<int>, Func<int, string>, IEnumerable<string>>(Enumerable.Select).Method),
            ]);

            // The reader owns the stream and is disposed on leaving the try block, before the
            // finally block deletes the file.
            using var image = new PEReader(File.OpenRead(path));
            var reader = image.GetMetadataReader();
            // Parameters keep the definition's form even on an instantiated owner: Add on a list
            // of Int32 takes !0, not Int32, since a member reference is matched by the signature
            // as declared. The order must be that of the entries above.
            Assert.Equal(
                [
                    "System.Collections.Generic.List`1[Int32]::Add(!0)",
                    "System.Collections.Generic.Dictionary`2[System.__Canon,Int32[]]::TryGetValue(!0,!1&)",
                    "System.Collections.Generic.Dictionary`2+KeyCollection[String,Int32]::.ctor(System.Collections.Generic.Dictionary`2[!0,!1])",
                    "System.Linq.Enumerable::Select<Int32,String>(System.Collections.Generic.IEnumerable`1[!!0],System.Func`2[!!0,!!1])",
                ],
                ListedMethods(image, reader));
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// Writes a parsed name in the runtime's notation, calling itself for the arguments. A rank
    /// gives one comma fewer than its number, so 1 becomes "[]" and 2 becomes "[,]".
    /// </summary>
    private static string Written(RuntimeTypeName name)
    {
        var core = name.IsSharedClass ? "*" : name.Definition!.FullName!;
        var arguments = name.Arguments.Count > 0 ? "[" + string.Join(",", name.Arguments.Select(Written)) + "]" : "";
        return core + arguments + string.Concat(name.ArrayRanks.Select(rank => "[" + new string(',', rank - 1) + "]"));
    }

    /// <summary>The methods whose tokens the listing method loads, in its order, through the dictionary the compiler reads first.</summary>
    private static List<string> ListedMethods(PEReader image, MetadataReader reader)
    {
        // Keyed by name alone, so the image must not define two methods with the same name.
        var methods = reader.MethodDefinitions.Select(reader.GetMethodDefinition).ToDictionary(method => reader.GetString(method.Name));
        var dictionary = TokensIn(image, methods["AssemblyDictionary"]);
        // The dictionary method must load exactly one token, and that token must be a method
        // defined in this image.
        var group = reader.GetMethodDefinition((MethodDefinitionHandle)MetadataTokens.EntityHandle(Assert.Single(dictionary)));
        var provider = new SignatureText(reader);
        return [.. TokensIn(image, group).Select(token => Describe(reader, provider, MetadataTokens.EntityHandle(token)))];
    }

    private static string Describe(MetadataReader reader, SignatureText provider, EntityHandle handle)
    {
        // A generic method's token wraps the plain method and its arguments. The inner method is
        // described first and the arguments are put in before its parameter list, so
        // "Enumerable::Select(...)" becomes "Enumerable::Select<Int32,String>(...)".
        if (handle.Kind == HandleKind.MethodSpecification)
        {
            var instantiated = reader.GetMethodSpecification((MethodSpecificationHandle)handle);
            var arguments = instantiated.DecodeSignature(provider, null);
            var generic = Describe(reader, provider, instantiated.Method);
            var name = generic.IndexOf('(', StringComparison.Ordinal);
            return generic[..name] + "<" + string.Join(",", arguments) + ">" + generic[name..];
        }

        var member = reader.GetMemberReference((MemberReferenceHandle)handle);
        // The parent is a type specification when the owner is instantiated, like List of Int32,
        // and a plain type reference otherwise, like Enumerable. Any other kind of parent fails
        // the cast.
        var owner = member.Parent.Kind == HandleKind.TypeSpecification
            ? reader.GetTypeSpecification((TypeSpecificationHandle)member.Parent).DecodeSignature(provider, null)
            : provider.GetTypeFromReference(reader, (TypeReferenceHandle)member.Parent, 0);
        var signature = member.DecodeMethodSignature(provider, null);
        return $"{owner}::{reader.GetString(member.Name)}({string.Join(",", signature.ParameterTypes)})";
    }

    /// <summary>
    /// Walks the method's IL and gathers the operands of ldtoken in order. Every opcode other than
    /// ldtoken and ldstr is taken as a single byte without operand, so the written bodies must keep
    /// to such instructions; the operand bytes of any other would be read as opcodes.
    /// </summary>
    private static List<int> TokensIn(PEReader image, MethodDefinition method)
    {
        var code = image.GetMethodBody(method.RelativeVirtualAddress).GetILReader();
        var tokens = new List<int>();
        while (code.RemainingBytes > 0)
        {
            var opCode = code.ReadByte();
            if (opCode == (byte)ILOpCode.Ldtoken)
            {
                tokens.Add(code.ReadInt32());
            }
            else if (opCode == (byte)ILOpCode.Ldstr)
            {
                // The string's token is read only to step over its four bytes.
                _ = code.ReadInt32();
            }
        }

        return tokens;
    }

    /// <summary>
    /// Turns signature blobs into text for the comparison. No generic context is needed, because
    /// parameters are written by position: "!0" for the type's first and "!!0" for the method's
    /// first. Primitives appear by code name, such as Int32, while referenced types carry their
    /// namespace.
    /// </summary>
    private sealed class SignatureText(MetadataReader reader) : ISignatureTypeProvider<string, object?>
    {
        public string GetPrimitiveType(PrimitiveTypeCode typeCode) => typeCode.ToString();

        public string GetTypeFromReference(MetadataReader metadata, TypeReferenceHandle handle, byte rawTypeKind)
        {
            var type = metadata.GetTypeReference(handle);
            var name = metadata.GetString(type.Name);
            // A nested type's scope is the type around it, so the outer name is built first and
            // joined with a plus, giving "System.Collections.Generic.Dictionary`2+KeyCollection".
            return type.ResolutionScope.Kind == HandleKind.TypeReference
                ? GetTypeFromReference(metadata, (TypeReferenceHandle)type.ResolutionScope, rawTypeKind) + "+" + name
                : metadata.GetString(type.Namespace) + "." + name;
        }

        public string GetGenericInstantiation(string genericType, ImmutableArray<string> typeArguments) => $"{genericType}[{string.Join(",", typeArguments)}]";

        public string GetSZArrayType(string elementType) => elementType + "[]";

        public string GetArrayType(string elementType, ArrayShape shape) => elementType + "[" + new string(',', shape.Rank - 1) + "]";

        public string GetByReferenceType(string elementType) => elementType + "&";

        public string GetGenericTypeParameter(object? genericContext, int index) => "!" + index;

        public string GetGenericMethodParameter(object? genericContext, int index) => "!!" + index;

        public string GetPointerType(string elementType) => elementType + "*";

        public string GetPinnedType(string elementType) => elementType;

        public string GetModifiedType(string modifier, string unmodifiedType, bool isRequired) => $"{unmodifiedType} {(isRequired ? "modreq" : "modopt")}({modifier})";

        public string GetFunctionPointerType(MethodSignature<string> signature) => "fnptr";

        public string GetTypeFromDefinition(MetadataReader metadata, TypeDefinitionHandle handle, byte rawTypeKind) => metadata.GetString(metadata.GetTypeDefinition(handle).Name);

        public string GetTypeFromSpecification(MetadataReader metadata, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind) =>
            reader.GetTypeSpecification(handle).DecodeSignature(this, genericContext);
    }
}
