using System.Globalization;
using System.Reflection;

namespace Vessic.Desktop;

/// <summary>
/// A start with no record of what it compiled (a build's first start, or a second process started beside a first) loads
/// every type that start-up needs on its main thread, some twelve thousand of them, where the record's replay would have
/// loaded most on other cores. The list of those types ships beside the program, so such a start loads them ahead on a
/// thread of its own instead. Each line names a type by its assembly and full name, or builds one from lines above it: an
/// instantiation of a generic definition, or an array. A line that no longer names a type is passed over with the lines
/// built from it, so an old list costs only the types it no longer holds.
/// </summary>
public static class StartupTypes
{
    public const string FileName = "StartupTypes.txt";

    private const char Separator = '\t';

    /// <summary>Begins loading the listed types on a thread of its own; nothing is done when no list ships.</summary>
    public static void LoadAhead(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path))
        {
            return;
        }

        var loading = new Thread(() => _ = Load(File.ReadAllLines(path))) { IsBackground = true, Name = "Start-up types" };
        loading.Start();
    }

    /// <returns>Each line's type, or null where this program has none by that name.</returns>
    public static Type?[] Load(IReadOnlyList<string> lines)
    {
        var types = new Type?[lines.Count];
        var assemblies = new Dictionary<string, Assembly?>(StringComparer.Ordinal);
        for (int line = 0; line < lines.Count; line++)
        {
            types[line] = Resolve(lines[line].Split(Separator), types, assemblies);
        }

        return types;
    }

    private static Type? Resolve(string[] fields, Type?[] types, Dictionary<string, Assembly?> assemblies)
    {
        try
        {
            return fields[0] switch
            {
                "t" when fields.Length == 3 => AssemblyNamed(fields[1], assemblies)?.GetType(fields[2], throwOnError: false),
                "g" when fields.Length >= 3 => Instantiate(fields, types),
                "[" when fields.Length == 3 => ArrayOf(fields, types),
                _ => null,
            };
        }
        catch (Exception error) when (error is ArgumentException or TypeLoadException or IOException or BadImageFormatException or FormatException)
        {
            // The list was made on other code: this line's type no longer exists as it names it.
            return null;
        }
    }

    private static Type? Instantiate(string[] fields, Type?[] types)
    {
        var definition = Earlier(fields[1], types);
        var arguments = fields.Skip(2).Select(field => Earlier(field, types)).ToArray();
        return definition is { IsGenericTypeDefinition: true } && arguments.All(argument => argument is not null)
            ? definition.MakeGenericType(arguments!)
            : null;
    }

    private static Type? ArrayOf(string[] fields, Type?[] types)
    {
        var rank = int.Parse(fields[2], CultureInfo.InvariantCulture);
        var element = Earlier(fields[1], types);
        return rank == 0 ? element?.MakeArrayType() : element?.MakeArrayType(rank);
    }

    /// <summary>A type built from another names it by its line, which comes before its own: a later line is still empty.</summary>
    private static Type? Earlier(string field, Type?[] types) =>
        int.TryParse(field, NumberStyles.None, CultureInfo.InvariantCulture, out int line) && line < types.Length ? types[line] : null;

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
