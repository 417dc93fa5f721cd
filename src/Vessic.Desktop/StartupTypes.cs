using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vessic.Desktop;

/// <summary>
/// A start with no record of what it compiled (a build's first start, or a second process started beside a first) loads
/// every type that start-up needs on its main thread, and compiles there the generic code that the images lack, where the
/// record's replay would have done most of it on other cores. The list of those types and methods ships beside the
/// program, so such a start readies them ahead on a thread of its own instead, in the order that start-up first needs
/// them. Each line names a type by its assembly and full name, or builds one from lines above it (an instantiation of a
/// generic definition, an array), or names a method of a type above by its token and name, with its own type arguments,
/// or names by its token alone a plain method whose code the images hold, for the runtime to find and bind it ahead.
/// A line that no longer names what it did is passed over with the lines built from it, so an old list costs only what
/// it no longer holds.
/// </summary>
public static class StartupTypes
{
    public const string FileName = "StartupTypes.txt";

    private const char Separator = '\t';

    /// <summary>Begins readying the listed types and methods on a thread of its own; nothing is done when no list ships.</summary>
    /// <param name="precompiledOnly">
    /// Ready only the plain types and the methods whose code the images hold: a start that replays its record has the
    /// rest loaded and compiled by the replay, which leaves the images' code to be found on the main thread.
    /// </param>
    public static void LoadAhead(string folder, bool precompiledOnly = false)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path))
        {
            return;
        }

        var loading = new Thread(() => LoadFile(path, precompiledOnly)) { IsBackground = true, Name = "Start-up types" };
        loading.Start();
    }

    private static void LoadFile(string path, bool precompiledOnly)
    {
        try
        {
            _ = Load(File.ReadAllLines(path), precompiledOnly);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A list gone or locked since it was found costs the start only its head start.
        }
    }

    /// <returns>Each line's type or method, or null where this program has none by that name.</returns>
    public static MemberInfo?[] Load(IReadOnlyList<string> lines, bool precompiledOnly = false)
    {
        var members = new MemberInfo?[lines.Count];
        var assemblies = new Dictionary<string, Assembly?>(StringComparer.Ordinal);
        for (int line = 0; line < lines.Count; line++)
        {
            var fields = lines[line].Split(Separator);
            members[line] = precompiledOnly && fields[0] is not ("t" or "p") ? null : Resolve(fields, members, assemblies);
        }

        return members;
    }

    private static MemberInfo? Resolve(string[] fields, MemberInfo?[] members, Dictionary<string, Assembly?> assemblies)
    {
        try
        {
            return fields[0] switch
            {
                "t" when fields.Length == 3 => AssemblyNamed(fields[1], assemblies)?.GetType(fields[2], throwOnError: false),
                "g" when fields.Length >= 3 => Instantiate(fields, members),
                "[" when fields.Length == 3 => ArrayOf(fields, members),
                "m" when fields.Length >= 4 => Prepare(fields, members),
                "p" when fields.Length == 3 => PreparePrecompiled(fields, members),
                _ => null,
            };
        }
        catch (Exception error) when (error is ArgumentException or TypeLoadException or IOException or BadImageFormatException or InvalidOperationException or NotSupportedException or MemberAccessException)
        {
            // The list was made on other code: this line no longer names what it did.
            return null;
        }
    }

    private static Type? Instantiate(string[] fields, MemberInfo?[] members)
    {
        var arguments = TypesAt(fields.Skip(2), members);
        return Earlier(fields[1], members) is Type { IsGenericTypeDefinition: true } definition && arguments is not null
            ? definition.MakeGenericType(arguments)
            : null;
    }

    private static Type? ArrayOf(string[] fields, MemberInfo?[] members)
    {
        if (Earlier(fields[1], members) is not Type element || !int.TryParse(fields[2], NumberStyles.None, CultureInfo.InvariantCulture, out int rank))
        {
            return null;
        }

        return rank == 0 ? element.MakeArrayType() : element.MakeArrayType(rank);
    }

    /// <summary>Has the runtime ready the method's code, from the images or compiled, as its first call would.</summary>
    private static MethodBase? Prepare(string[] fields, MemberInfo?[] members)
    {
        var arguments = TypesAt(fields.Skip(4), members);
        if (Earlier(fields[1], members) is not Type owner || arguments is null || !int.TryParse(fields[2], NumberStyles.None, CultureInfo.InvariantCulture, out int token))
        {
            return null;
        }

        var method = Method(owner, token, fields[3], arguments);
        if (method is not null)
        {
            RuntimeTypeHandle[] instantiation = [.. owner.GenericTypeArguments.Concat(arguments).Select(type => type.TypeHandle)];
            RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
        }

        return method;
    }

    /// <summary>
    /// Has the runtime find a plain method's code in the images and bind what it calls and reads, as its first call would.
    /// No line is built from it, so it keeps no reflection object of the method; a token that names another method since
    /// the list was made costs only that method's readying.
    /// </summary>
    private static MemberInfo? PreparePrecompiled(string[] fields, MemberInfo?[] members)
    {
        if (Earlier(fields[1], members) is Type owner && int.TryParse(fields[2], NumberStyles.None, CultureInfo.InvariantCulture, out int token))
        {
            RuntimeHelpers.PrepareMethod(owner.Module.ModuleHandle.ResolveMethodHandle(token));
        }

        return null;
    }

    private static MethodBase? Method(Type owner, int token, string name, Type[] arguments)
    {
        var definition = owner.Module.ResolveMethod(token);
        if (definition is null || definition.Name != name)
        {
            return null;
        }

        var method = owner.IsConstructedGenericType ? owner.GetMemberWithSameMetadataDefinitionAs(definition) as MethodBase : definition;
        return arguments.Length > 0 && method is MethodInfo generic ? generic.MakeGenericMethod(arguments) : method;
    }

    /// <returns>Null when a line does not name a type.</returns>
    private static Type[]? TypesAt(IEnumerable<string> fields, MemberInfo?[] members)
    {
        var types = fields.Select(field => Earlier(field, members) as Type).ToArray();
        return types.Contains(null) ? null : [.. types.OfType<Type>()];
    }

    /// <summary>A line built from another names it by its number, which comes before its own: a later line is still empty.</summary>
    private static MemberInfo? Earlier(string field, MemberInfo?[] members) =>
        int.TryParse(field, NumberStyles.None, CultureInfo.InvariantCulture, out int line) && line < members.Length ? members[line] : null;

    private static Assembly? AssemblyNamed(string name, Dictionary<string, Assembly?> assemblies)
    {
        if (!assemblies.TryGetValue(name, out var assembly))
        {
            assembly = LoadAssembly(name);
            assemblies[name] = assembly;
        }

        return assembly;
    }

    private static Assembly? LoadAssembly(string name)
    {
        try
        {
            return Assembly.Load(new AssemblyName(name));
        }
        catch (Exception error) when (error is IOException or BadImageFormatException)
        {
            // A list made by the tools names their own assemblies too, which the game's executable does not ship.
            return null;
        }
    }
}
