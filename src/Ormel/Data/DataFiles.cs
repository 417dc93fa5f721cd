/*
 * Lists the JSON files at any depth below a folder, sorted ordinally by relative path so that the
 * order does not depend on the file system, and parses them into entries, one for each element
 * where a file holds an array. Files are read as the result is enumerated, so enumerating twice
 * reads them twice.
 */
using System.Text.Json;

namespace Ormel;

/// <summary>Reads data files. A file holds one asset, named after the file, or a list of assets with a "$name" each.</summary>
internal static class DataFiles
{
    public static IEnumerable<DataEntry> ReadAll(string folder) =>
        Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories)
                .Select(path => Path.GetRelativePath(folder, path).Replace('\\', '/'))
                .Order(StringComparer.Ordinal)
                .SelectMany(file => Read(folder, file))
            : [];

    private static IEnumerable<DataEntry> Read(string folder, string file)
    {
        var root = AuthoredJson.Parse(File.ReadAllText(Path.Combine(folder, file)), file);
        var assets = root.ValueKind == JsonValueKind.Array ? root.EnumerateArray().ToArray() : [root];
        return assets.Select(json => new DataEntry(file, NameOf(json, file), json));
    }

    private static string NameOf(JsonElement json, string file)
    {
        if (json.ValueKind != JsonValueKind.Object)
        {
            throw new ContentException($"{file}: an asset must be a JSON object.");
        }

        // With no "$name", "clubs/iron.json" gives "iron"; elements of one array that lack it
        // share that name.
        return json.TryGetProperty("$name", out var name) ? name.ToString() : Path.GetFileNameWithoutExtension(file);
    }
}
