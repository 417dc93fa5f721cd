using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Vessic.Tests.Areas;

/// <summary>
/// Where each type of an assembly was written, read from its symbol file: a path relative to the repository's src. A type
/// with code is placed by the file of its methods; one without (an interface, an enum, a delegate) by the documents that the
/// compiler records for such types. Files that the build generates, under obj, count only when no written file is known.
/// </summary>
internal static class SourceFiles
{
    private static readonly Guid TypeDefinitionDocuments = new("932E74BC-DBA9-4478-8D46-0F32A7BAB3D3");

    public static Dictionary<Type, string> Of(Assembly assembly)
    {
        using var image = new PEReader(File.OpenRead(assembly.Location));
        using var symbols = MetadataReaderProvider.FromPortablePdbStream(File.OpenRead(Path.ChangeExtension(assembly.Location, ".pdb")));
        var metadata = image.GetMetadataReader();
        var pdb = symbols.GetMetadataReader();
        var documents = MethodDocuments(metadata, pdb).Concat(TypeDocuments(pdb));
        var files = documents
            .Select(each => (Type: assembly.ManifestModule.ResolveType(MetadataTokens.GetToken(each.Type)), File: Relative(pdb, each.Document)))
            .GroupBy(each => each.Type, each => each.File)
            .ToDictionary(group => group.Key, group => group.OrderBy(file => file.Contains("/obj/", StringComparison.Ordinal)).First());
        foreach (var type in assembly.GetTypes().Where(type => !files.ContainsKey(type)))
        {
            if (FileOfNested(type, files) is { } file)
            {
                files[type] = file;
            }
        }

        return files;
    }

    /// <summary>A type whose code all lies in nested types (async methods, records of fields) is placed by theirs.</summary>
    private static string? FileOfNested(Type type, Dictionary<Type, string> files) =>
        type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic)
            .Select(nested => files.GetValueOrDefault(nested) ?? FileOfNested(nested, files))
            .FirstOrDefault(file => file is not null);

    private static IEnumerable<(TypeDefinitionHandle Type, DocumentHandle Document)> MethodDocuments(MetadataReader metadata, MetadataReader pdb)
    {
        foreach (var handle in metadata.MethodDefinitions)
        {
            var information = pdb.GetMethodDebugInformation(handle);
            var document = information.Document.IsNil
                ? information.GetSequencePoints().Select(point => point.Document).FirstOrDefault()
                : information.Document;
            if (!document.IsNil)
            {
                yield return (metadata.GetMethodDefinition(handle).GetDeclaringType(), document);
            }
        }
    }

    private static IEnumerable<(TypeDefinitionHandle Type, DocumentHandle Document)> TypeDocuments(MetadataReader pdb)
    {
        foreach (var handle in pdb.CustomDebugInformation)
        {
            var information = pdb.GetCustomDebugInformation(handle);
            if (information.Parent.Kind != HandleKind.TypeDefinition || pdb.GetGuid(information.Kind) != TypeDefinitionDocuments)
            {
                continue;
            }

            var blob = pdb.GetBlobReader(information.Value);
            while (blob.RemainingBytes > 0)
            {
                yield return ((TypeDefinitionHandle)information.Parent, MetadataTokens.DocumentHandle(blob.ReadCompressedInteger()));
            }
        }
    }

    private static string Relative(MetadataReader pdb, DocumentHandle document)
    {
        var unified = pdb.GetString(pdb.GetDocument(document).Name).Replace('\\', '/');
        var start = unified.LastIndexOf("/src/", StringComparison.Ordinal);
        return start < 0 ? unified : unified[(start + "/src/".Length)..];
    }
}
