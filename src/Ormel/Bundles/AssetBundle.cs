/*
 * Opens a zip or a folder by reading its files whole into memory, keyed by path with forward
 * slashes. Load finds a path through PathOf, then either hands the text of a template or scene
 * entry to Assets, or makes a text, texture or sprite from the bytes and keeps it in _made.
 * Release empties both dictionaries, so nothing can be loaded from the bundle afterwards.
 */
using System.IO.Compression;
using Ormel.Graphics;

namespace Ormel;

/// <summary>
/// A zip file or a folder of assets: pictures, texts, and entries ending in ".template" or ".scene" whose text names one
/// declared in code. A bundle never carries code. An asset is found by its path or by its file name without the ending.
/// </summary>
public sealed class AssetBundle : EngineObject
{
    public const string TemplateEnding = ".template";
    public const string SceneEnding = ".scene";

    private const long MaxUnpackedBytes = 512L << 20;

    private readonly Dictionary<string, byte[]> _files;
    private readonly Dictionary<(string Path, Type Type), EngineObject> _made = [];

    private AssetBundle(string name, Dictionary<string, byte[]> files)
    {
        Name = name;
        _files = files;
    }

    public IEnumerable<string> AssetNames => _files.Keys;

    public IEnumerable<string> ScenePaths => _files.Keys.Where(path => path.EndsWith(SceneEnding, StringComparison.Ordinal));

    public bool IsSceneBundle => ScenePaths.Any();

    /// <summary>Null when the bytes are not a bundle.</summary>
    public static AssetBundle? FromBytes(string name, byte[] bytes)
    {
        try
        {
            using var zip = new ZipArchive(new MemoryStream(bytes));
            // Summed as doubles because a sum of longs throws OverflowException when it overflows,
            // which the filter below does not catch. Of entries with the same name the first is
            // kept, since ToDictionary throws on a duplicate key.
            return zip.Entries.Sum(entry => (double)entry.Length) > MaxUnpackedBytes
                ? null
                : new AssetBundle(name, zip.Entries.DistinctBy(entry => entry.FullName).ToDictionary(entry => entry.FullName, Unpack));
        }
        catch (Exception error) when (error is InvalidDataException or IOException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>Null when there is no bundle at the path.</summary>
    public static AssetBundle? FromPath(string path)
    {
        if (!Directory.Exists(path))
        {
            return File.Exists(path) ? FromBytes(Path.GetFileName(path), File.ReadAllBytes(path)) : null;
        }

        var files = Directory.EnumerateFiles(path, "*", SearchOption.AllDirectories);
        return new AssetBundle(Path.GetFileName(path), files.ToDictionary(file => Path.GetRelativePath(path, file).Replace('\\', '/'), File.ReadAllBytes));
    }

    public bool Contains(string name) => PathOf(name) is not null;

    public T? Load<T>(string name) where T : class => Load(name, typeof(T)) as T;

    public EngineObject? Load(string name, Type type)
    {
        if (PathOf(name) is not { } path)
        {
            return null;
        }

        if (path.EndsWith(TemplateEnding, StringComparison.Ordinal) || path.EndsWith(SceneEnding, StringComparison.Ordinal))
        {
            // These are not entered in _made, so Unload does not destroy them.
            return Assets.LoadDeclared(new TextAsset(_files[path]).Text.Trim(), type);
        }

        // The type is part of the key because one picture can be loaded both as a texture and as a
        // sprite. A failed Make is not remembered, so the next call tries again.
        if (!_made.TryGetValue((path, type), out var asset) && (asset = Make(_files[path], type)) is not null)
        {
            asset.Name = Path.GetFileNameWithoutExtension(path);
            _made[(path, type)] = asset;
        }

        return asset;
    }

    public void Unload(bool destroyLoadedAssets)
    {
        // The assets go before the bundle, because Release clears the dictionary that lists them.
        foreach (var asset in destroyLoadedAssets ? _made.Values.ToArray() : [])
        {
            asset.DestroyNow();
        }

        DestroyNow();
    }

    protected override void Release()
    {
        _files.Clear();
        _made.Clear();
    }

    private static EngineObject? Make(byte[] bytes, Type type)
    {
        if (type == typeof(TextAsset))
        {
            return new TextAsset(bytes);
        }

        var texture = type == typeof(Texture) || type == typeof(Sprite) ? Texture.Decode(bytes) : null;
        // Any type other than the three handled here ends as null, as does a picture that does not
        // decode.
        return type == typeof(Sprite) && texture is not null ? new Sprite(texture) : texture;
    }

    private static byte[] Unpack(ZipArchiveEntry entry)
    {
        var bytes = new byte[entry.Length];
        using var stream = entry.Open();
        // Throws EndOfStreamException, an IOException, when the data is shorter than the entry's
        // stated length, and FromBytes then returns null.
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>
    /// An exact path wins and is case-sensitive. Otherwise the first file whose name matches
    /// without its last ending is taken, ignoring case: "icon" finds "ui/Icon.png".
    /// </summary>
    private string? PathOf(string name) => _files.ContainsKey(name)
        ? name
        : _files.Keys.FirstOrDefault(path => Path.GetFileNameWithoutExtension(path).Equals(name, StringComparison.OrdinalIgnoreCase));
}
