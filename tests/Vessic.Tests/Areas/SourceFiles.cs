using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;

namespace Vessic.Tests.Areas;

/// <summary>Where each type of an assembly was written, read from its symbol file: a path relative to the repository's src.</summary>
internal static partial class SourceFiles
{
    public static Dictionary<Type, string> Of(Assembly assembly)
    {
        using var image = new PEReader(File.OpenRead(assembly.Location));
        using var symbols = MetadataReaderProvider.FromPortablePdbStream(File.OpenRead(Path.ChangeExtension(assembly.Location, ".pdb")));
        var metadata = image.GetMetadataReader();
        var pdb = symbols.GetMetadataReader();
        var files = new Dictionary<Type, string>();
        foreach (var handle in metadata.MethodDefinitions)
        {
            if (DocumentOf(pdb, handle) is { } document)
            {
                var declaring = metadata.GetMethodDefinition(handle).GetDeclaringType();
                files.TryAdd(assembly.ManifestModule.ResolveType(MetadataTokens.GetToken(declaring)), Relative(document));
            }
        }

        return files;
    }

    /// <summary>Where each top-level type of the tree is declared, by name: for types whose symbols name no file.</summary>
    public static Dictionary<string, string> Declarations(string source) => Directory
        .EnumerateFiles(source, "*.cs", SearchOption.AllDirectories)
        .Where(file => !file.Contains("/obj/", StringComparison.Ordinal))
        .SelectMany(file => Declaration().Matches(File.ReadAllText(file)).Select(match => (match.Groups[1].Value, file)))
        .GroupBy(each => each.Item1)
        .ToDictionary(group => group.Key, group => Relative(group.First().file));

    [GeneratedRegex(@"^(?:public |internal )?(?:(?:sealed|abstract|static|partial|readonly) )*(?:class|struct|interface|enum|record(?: struct)?) (\w+)", RegexOptions.Multiline)]
    private static partial Regex Declaration();

    private static string? DocumentOf(MetadataReader pdb, MethodDefinitionHandle method)
    {
        var information = pdb.GetMethodDebugInformation(method);
        var document = information.Document.IsNil
            ? information.GetSequencePoints().Select(point => point.Document).FirstOrDefault()
            : information.Document;
        return document.IsNil ? null : pdb.GetString(pdb.GetDocument(document).Name);
    }

    private static string Relative(string path)
    {
        var unified = path.Replace('\\', '/');
        var start = unified.LastIndexOf("/src/", StringComparison.Ordinal);
        return start < 0 ? unified : unified[(start + "/src/".Length)..];
    }
}
