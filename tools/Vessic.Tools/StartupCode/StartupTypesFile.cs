using System.Globalization;
using Vessic.Desktop;

namespace Vessic.Tools;

/// <summary>
/// Writes the list of types that a start with no record loads ahead, in the form that <see cref="StartupTypes"/> reads:
/// a line for each type, after the lines of the types it is built from.
/// </summary>
public sealed class StartupTypesFile
{
    private readonly List<string> _lines = [];
    private readonly Dictionary<Type, int?> _written = [];

    /// <returns>How many lines were written.</returns>
    public static int Write(string path, IEnumerable<Type> types)
    {
        var file = new StartupTypesFile();
        foreach (var type in types)
        {
            file.Add(type);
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
        { IsArray: true } => Built("[", Add(type.GetElementType()!), type.IsSZArray ? 0 : type.GetArrayRank()),
        { IsConstructedGenericType: true } => Instantiation(type),
        _ when Nameable(type) => Written($"t\t{type.Assembly.GetName().Name}\t{type.FullName}"),
        _ => null,
    };

    private int? Instantiation(Type type)
    {
        var parts = new List<int?> { Add(type.GetGenericTypeDefinition()) };
        parts.AddRange(type.GenericTypeArguments.Select(Add));
        return parts.Contains(null) ? null : Written("g\t" + string.Join('\t', parts.Select(part => part!.Value.ToString(CultureInfo.InvariantCulture))));
    }

    private int? Built(string kind, int? element, int rank) =>
        element is { } line ? Written(string.Create(CultureInfo.InvariantCulture, $"{kind}\t{line}\t{rank}")) : null;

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
