/*
 * Finds dependencies in the compiled assembly by reflection and by decoding the bytes of method
 * bodies. Of joins what the signatures and the bodies give, takes arrays and generics apart
 * through Unwrapped, and drops duplicates. MembersIn walks a body one instruction at a time, so
 * each operand size must be exact, or the bytes after it are misread. A nested type's own members
 * are not read with its outer type: callers pass nested types in their own right, as
 * Assembly.GetTypes does.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Vessic.Tests.Areas;

/// <summary>The types that a type names: in its signatures, and in the instructions of its methods.</summary>
internal static class ReferencedTypes
{
    /// <summary>
    /// DeclaredOnly leaves inherited members to the base type, so a link is laid to the type that
    /// declares it.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Keyed by the signed 16-bit value of the code. Two-byte codes are therefore negative, as
    /// 0xFE01 is -511, and the lookup in MembersIn casts in the same way.
    /// </summary>
    private static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    public static IEnumerable<Type> Of(Type type) =>
        Signatures(type)
            .Concat(type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)).SelectMany(InBody))
            .SelectMany(Unwrapped)
            .Distinct();

    private static IEnumerable<Type> Signatures(Type type)
    {
        IEnumerable<Type?> named =
        [
            type.BaseType,
            .. type.GetInterfaces(),
            .. type.GetFields(Declared).Select(field => field.FieldType),
            .. type.GetProperties(Declared).Select(property => property.PropertyType),
            .. type.GetEvents(Declared).Select(each => each.EventHandlerType),
            .. type.GetMethods(Declared).SelectMany(method => ParameterTypes(method).Append(method.ReturnType)),
            .. type.GetConstructors(Declared).SelectMany(ParameterTypes),
            .. Members(type).SelectMany(member => member.GetCustomAttributesData()).SelectMany(AttributeTypes),
            .. type.GetCustomAttributesData().SelectMany(AttributeTypes),
        ];
        // BaseType is null for an interface, and OfType drops such nulls.
        return named.OfType<Type>();
    }

    private static IEnumerable<MemberInfo> Members(Type type) => type.GetMembers(Declared);

    /// <summary>An attribute's own type, and the types it is given, as in <c>[SceneReference(typeof(Hole))]</c>.</summary>
    private static IEnumerable<Type> AttributeTypes(CustomAttributeData attribute) =>
        attribute.ConstructorArguments.Concat(attribute.NamedArguments.Select(named => named.TypedValue))
            .Select(argument => argument.Value)
            .OfType<Type>()
            .Prepend(attribute.AttributeType);

    private static IEnumerable<Type> ParameterTypes(MethodBase method) => method.GetParameters().Select(each => each.ParameterType);

    /// <summary>
    /// A type token stands for itself, while a method or field counts for the type that declares
    /// it. A member with no declaring type is dropped.
    /// </summary>
    private static IEnumerable<Type> InBody(MethodBase method) =>
        MembersIn(method).Select(member => member as Type ?? member.DeclaringType).OfType<Type>();

    /// <summary>The types, methods and fields that a method's instructions name.</summary>
    public static IEnumerable<MemberInfo> MembersIn(MethodBase method)
    {
        // Abstract and interface methods without code have no body; both loops then run over
        // nothing.
        var body = method.GetMethodBody();
        foreach (var local in body?.LocalVariables ?? [])
        {
            yield return local.LocalType;
        }

        var code = body?.GetILAsByteArray() ?? [];
        var module = method.Module;
        // Tokens in generic code can refer to type parameters, which resolve only when the
        // arguments of the enclosing type and method are passed along.
        var typeArguments = method.DeclaringType?.IsGenericType == true ? method.DeclaringType.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < code.Length;)
        {
            // The byte 0xFE opens a two-byte code: FE 01 is looked up as 0xFE01, any other first
            // byte by itself.
            var opCode = code[at] == 0xFE ? Codes[(short)(0xFE00 | code[at + 1])] : Codes[code[at]];
            at += opCode.Size;
            // The token is the four bytes right after the code, so it must be read before the
            // position moves past the operand.
            if (NamesAMember(opCode) && Resolve(module, BitConverter.ToInt32(code, at), typeArguments, methodArguments) is { } named)
            {
                yield return named;
            }

            at += OperandSize(opCode.OperandType, code, at);
        }
    }

    private static bool NamesAMember(OpCode code) =>
        code.OperandType is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok;

    private static MemberInfo? Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        try
        {
            return module.ResolveMember(token, typeArguments, methodArguments);
        }
        catch (ArgumentException)
        {
            // A token that does not resolve is passed over, and the walk goes on with the next
            // instruction.
            return null;
        }
    }

    /// <summary>
    /// A switch holds a count and then that many four-byte targets: three targets take 4 + 4 * 3 =
    /// 16 bytes. The last arm covers tokens, long branches, 32-bit integers and short floats.
    /// </summary>
    private static int OperandSize(OperandType operand, byte[] code, int at) => operand switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(code, at),
        _ => 4,
    };

    private static IEnumerable<Type> Unwrapped(Type type)
    {
        // Arrays, pointers and by-references count as what they hold. A List of Foo[] thus gives
        // the open List type and Foo.
        if (type.HasElementType)
        {
            return Unwrapped(type.GetElementType()!);
        }

        return type.IsGenericType && !type.IsGenericTypeDefinition
            ? type.GetGenericArguments().SelectMany(Unwrapped).Prepend(type.GetGenericTypeDefinition())
            : [type];
    }
}
