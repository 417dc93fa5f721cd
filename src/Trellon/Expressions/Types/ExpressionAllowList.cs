using System.Reflection;

namespace Trellon.Util;

/// <summary>
/// What expression text may touch in the program. The text can come from a server, so a cast, a member or a method is
/// out of reach until the code that offers it lists it here. What is allowed on a type holds for those derived from it.
/// </summary>
public static class ExpressionAllowList
{
    private static readonly Dictionary<string, Type> TypesByName = [];
    private static readonly HashSet<Type> Readable = [];
    private static readonly HashSet<(Type Type, string Member)> Writable = [];
    private static readonly HashSet<(Type Type, string Method)> Methods = [];

    static ExpressionAllowList()
    {
        AllowCasts(typeof(object), typeof(bool), typeof(int), typeof(long), typeof(uint), typeof(ulong), typeof(short));
        AllowCasts(typeof(ushort), typeof(byte), typeof(sbyte), typeof(float), typeof(double), typeof(DayOfWeek));
        AllowReading(typeof(string), typeof(DateTime), typeof(TimeSpan), typeof(Vec2), typeof(Vec3), typeof(Color));
        AllowCalling(typeof(string), "Contains", "StartsWith", "EndsWith", "IndexOf", "Substring", "Trim");
        AllowCalling(typeof(string), "ToLower", "ToUpper", "ToLowerInvariant", "ToUpperInvariant", "IsNullOrEmpty");
    }

    /// <summary>Lets casts name the types, by their full or their plain names.</summary>
    public static void AllowCasts(params ReadOnlySpan<Type> types)
    {
        foreach (Type type in types)
        {
            TypesByName[type.FullName ?? type.Name] = type;
            TypesByName.TryAdd(type.Name, type);
        }
    }

    /// <summary>Lets casts name the types, and "->" read their public fields and properties.</summary>
    public static void AllowReading(params ReadOnlySpan<Type> types)
    {
        AllowCasts(types);
        Readable.UnionWith(types.ToArray());
    }

    /// <summary>Lets the type be read, and the named fields and properties be assigned.</summary>
    public static void AllowWriting(Type type, params string[] members)
    {
        AllowReading(type);
        Writable.UnionWith(members.Select(member => (type, member)));
    }

    /// <summary>Lets casts name the type, and "=>" call the named methods.</summary>
    public static void AllowCalling(Type type, params string[] methods)
    {
        AllowCasts(type);
        Methods.UnionWith(methods.Select(method => (type, method)));
    }

    internal static Type? FindType(string name) => TypesByName.GetValueOrDefault(name);

    internal static bool CanRead(MemberInfo member) => OwnersOf(member).Any(Readable.Contains);

    internal static bool CanWrite(MemberInfo member) => OwnersOf(member).Any(type => Writable.Contains((type, member.Name)));

    internal static bool CanCall(MethodInfo method) => OwnersOf(method).Any(type => Methods.Contains((type, method.Name)));

    // From the type on which the member was looked up to the one that declares it.
    private static IEnumerable<Type> OwnersOf(MemberInfo member)
    {
        for (Type? type = member.ReflectedType; type is not null && type.IsAssignableTo(member.DeclaringType); type = type.BaseType)
        {
            yield return type;
        }
    }
}
