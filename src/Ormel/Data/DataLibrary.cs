using System.Text.Json;

namespace Ormel;

/// <summary>The data assets under <c>content/data</c>: indexed on first use, and each made when first asked for.</summary>
public sealed class DataLibrary : IAssetSource
{
    private static readonly List<DataAsset> Unannounced = [];
    private static List<DataEntry>? _entries;
    private static ILookup<string, DataEntry>? _byName;
    private static Dictionary<string, List<DataEntry>> _byFolder = [];
    private static int _depth;
    private static (string Folder, Task<List<DataEntry>> Reading)? _ahead;

    private static List<DataEntry> Entries => _entries ??= TakeAhead() ?? Read(DataFolder);

    private static string DataFolder => Path.Combine(Folders.Content, "data");

    /// <summary>
    /// Reads and parses the data files on the pool, for the first asset asked for to take up. The files are read as they
    /// stand when this is called; a failure is met again, and reported, by the first asset asked for.
    /// </summary>
    public static Task ReadAhead()
    {
        var folder = DataFolder;
        var reading = Task.Run(() => Read(folder));
        _ahead = (folder, reading);
        return reading;
    }

    /// <summary>Every asset of a class in a file or folder below the data folder, in file order; "" is all of them.</summary>
    public static List<DataAsset> LoadAll(Type type, string folder = "") =>
        [.. InFolder(folder).Where(entry => TypeOf(entry).IsAssignableTo(type)).Select(Make)];

    public static List<T> LoadAll<T>(string folder = "") where T : class => [.. LoadAll(typeof(T), folder).Cast<T>()];

    public EngineObject? Load(string name, Type type) =>
        (type.IsInterface || type.IsAssignableTo(typeof(DataAsset)) || type == typeof(EngineObject))
        && Named(name).FirstOrDefault(entry => Is(entry, type)) is { } found
            ? Make(found)
            : null;

    /// <summary>Queues the loaded call of an asset that was written inline in another.</summary>
    internal static void Announce(DataAsset asset)
    {
        Unannounced.Add(asset);
        while (_depth == 0 && Unannounced.Count > 0)
        {
            var next = Unannounced[0];
            Unannounced.RemoveAt(0);
            next.OnLoaded();
        }
    }

    internal static void Reset()
    {
        _ahead = null;
        _entries = null;
        _byName = null;
        _byFolder = [];
        Unannounced.Clear();
    }

    private static List<DataEntry> Read(string folder) => [.. DataFiles.ReadAll(folder)];

    /// <summary>What <see cref="ReadAhead"/> read, unless the content has moved since.</summary>
    private static List<DataEntry>? TakeAhead()
    {
        var ahead = _ahead;
        _ahead = null;
        return ahead is { } reading && reading.Folder == DataFolder ? reading.Reading.GetAwaiter().GetResult() : null;
    }

    private static IEnumerable<DataEntry> Named(string name)
    {
        _byName ??= Entries.ToLookup(entry => entry.Name);
        return _byName.Contains(name) ? _byName[name] : _byName[name[(name.LastIndexOf('/') + 1)..]].Where(each => each.File == name + ".json");
    }

    /// <summary>The assets that may be listed in a file or folder, found once for each folder asked for.</summary>
    private static List<DataEntry> InFolder(string folder)
    {
        if (!_byFolder.TryGetValue(folder, out var listed))
        {
            listed = _byFolder[folder] = [.. Entries.Where(entry => entry.File.StartsWith(folder, StringComparison.Ordinal) && !entry.IsAbstract)];
        }

        return listed;
    }

    private static bool Is(DataEntry entry, Type type) => !entry.IsAbstract && TypeOf(entry).IsAssignableTo(type);

    private static Type TypeOf(DataEntry entry) => entry.Class ??= FindTypeOf(entry);

    private static Type FindTypeOf(DataEntry entry) => entry.Text("$type") switch
    {
        { } name => DataTypes.Find(name, typeof(DataAsset)) ?? throw new ContentException($"{entry}: no data asset class is named '{name}'."),
        null => TypeOf(BaseOf(entry) ?? throw new ContentException($"{entry}: \"$type\" is missing.")),
    };

    private static DataEntry? BaseOf(DataEntry entry) => entry.Text("$base") is { } name
        ? Named(name).Where(each => each != entry).OrderByDescending(each => each.File == entry.File).FirstOrDefault()
            ?? throw new ContentException($"{entry}: its base '{name}' does not exist.")
        : null;

    private static DataAsset Make(DataEntry entry)
    {
        if (entry.Asset.Exists())
        {
            return entry.Asset;
        }

        // Stored before it is filled, so that assets can refer to each other in a circle.
        var asset = entry.Asset = (DataAsset)Activator.CreateInstance(TypeOf(entry), nonPublic: true)!;
        asset.Name = entry.Name;
        _depth++;
        try
        {
            Fill(asset, entry);
        }
        catch (JsonException error)
        {
            entry.Asset = null;
            throw new ContentException($"{entry}: {error.Message}", error);
        }
        finally
        {
            _depth--;
        }

        Announce(asset);
        return asset;
    }

    private static void Fill(DataAsset asset, DataEntry entry)
    {
        if (BaseOf(entry) is { } inherited)
        {
            Fill(asset, inherited);
        }

        JsonBinder.Authored.Fill(asset, entry.Json);
    }
}
