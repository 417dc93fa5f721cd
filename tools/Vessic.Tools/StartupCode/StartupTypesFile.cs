using System.Globalization;
using System.Reflection;
using Vessic.Desktop;

namespace Vessic.Tools;

/// <summary>
/// Writes the list of types and methods that a start with no record readies ahead, in the form that
/// <see cref="StartupTypes"/> reads: a line for each, after the lines of the types it is built from.
/// </summary>
public sealed class StartupTypesFile
{
    private readonly List<string> _lines = [];
    private readonly Dictionary<Type, int?> _written = [];

    /// <param name="members">Types and methods in the order that start-up first needs them; a method with its type's arguments and its own.</param>
    /// <param name="precompiled">The plain methods among them whose code the images hold, named by their token alone.</param>
    /// <returns>How many lines were written.</returns>
    public static int Write(string path, IEnumerable<MemberInfo> members, IReadOnlySet<MethodBase> precompiled)
    {
        var file = new StartupTypesFile();
        foreach (var member in members)
        {
            _ = member switch
            {
                MethodBase method when precompiled.Contains(method) => file.Precompiled(method),
                MethodBase method => file.Method(method),
                _ => file.Add((Type)member),
            };
        }

        File.WriteAllLines(path, file._lines);
        return file._lines.Count;
    }

    /// <returns>The type's line, or null for a type that no line can name.</returns>
    private int? Add(Type type)
    {
        if (!_written.TryGetValue(type, out var line))
        {
            line = Line(type);
            _written[type] = line;
        }

        return line;
    }

    private int? Line(Type type) => type switch
    {
        { IsArray: true } => ArrayOf(Add(type.GetElementType()!), type.IsSZArray ? 0 : type.GetArrayRank()),
        { IsConstructedGenericType: true } => Built("g", [Add(type.GetGenericTypeDefinition()), .. type.GenericTypeArguments.Select(Add)]),
        _ when Nameable(type) => Written($"t\t{type.Assembly.GetName().Name}\t{type.FullName}"),
        _ => null,
    };

    private int? Method(MethodBase method)
    {
        var owner = method.DeclaringType is { } type ? Add(type) : null;
        List<int?> arguments = method.IsConstructedGenericMethod ? [.. method.GetGenericArguments().Select(Add)] : [];
        return owner is null || arguments.Contains(null)
            ? null
            : Written(string.Create(CultureInfo.InvariantCulture, $"m\t{owner}\t{method.MetadataToken}\t{method.Name}") + Fields(arguments));
    }

    private int? Precompiled(MethodBase method) =>
        Add(method.DeclaringType!) is { } owner
            ? Written(string.Create(CultureInfo.InvariantCulture, $"p\t{owner}\t{method.MetadataToken}"))
            : null;

    private int? ArrayOf(int? element, int rank) =>
        element is { } line ? Written(string.Create(CultureInfo.InvariantCulture, $"[\t{line}\t{rank}")) : null;

    /// <summary>A line that names the lines it is built from, or none when one of those has no line.</summary>
    private int? Built(string kind, List<int?> parts) => parts.Contains(null) ? null : Written(kind + Fields(parts));

    private static string Fields(IEnumerable<int?> lines) =>
        string.Concat(lines.Select(line => "\t" + line!.Value.ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// A type of its own definition in an assembly on disk; not a generic parameter, pointer or reference, nor the shared
    /// stand-in that the runtime puts in generic code for every class.
    /// </summary>
    private static bool Nameable(Type type) =>
        type is { IsGenericParameter: false, IsPointer: false, IsByRef: false, IsFunctionPointer: false, FullName: not null }
        && type.FullName != "System.__Canon"
        && !type.Assembly.IsDynamic;

    private int Written(string line)
    {
        _lines.Add(line);
        return _lines.Count - 1;
    }
}
