using Ormel.Graphics;

namespace Ormel.UI;

/// <summary>The pictures that text can show in line: by the <c>sprite</c> tag's index or name, or in place of a character.</summary>
public sealed class TextSprites : EngineObject
{
    private readonly Dictionary<int, Lazy<Sprite?>> byIndex = [];
    private readonly Dictionary<int, Sprite> byCodePoint = [];
    private readonly Dictionary<string, Lazy<Sprite?>> byName = new(StringComparer.OrdinalIgnoreCase);

    private static readonly Dictionary<string, TextSprites> Sets = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Searched by every label, after its own set.</summary>
    public static TextSprites Default { get; } = new();

    /// <summary>A set that a tag names, as in <c>&lt;sprite="Set" index=8&gt;</c>; none when no set has that name.</summary>
    public static TextSprites? Named(ReadOnlySpan<char> name) =>
        Sets.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out var set) ? set : null;

    /// <summary>Makes a set known by name to the tags that ask for it.</summary>
    public static void Register(string name, TextSprites set) => Sets[name] = set;

    /// <summary>Sets searched, in order, for what this one lacks.</summary>
    public List<TextSprites> Fallbacks { get; } = [];

    /// <summary>Adds an asset, such as "art/currency/coin", which is loaded when first shown.</summary>
    public void Add(int index, string name, string assetName) => Add(index, name, () => Assets.Load<Sprite>(assetName));

    public void Add(int index, string name, Func<Sprite?> load) => byIndex[index] = byName[name] = new(load);

    /// <summary>Shows a picture wherever a character occurs, as for emoji.</summary>
    public void AddCharacter(int codePoint, Sprite sprite) => byCodePoint[codePoint] = sprite;

    public Sprite? Find(int index) =>
        byIndex.TryGetValue(index, out var sprite) ? sprite.Value : FromFallbacks(index, static (set, key) => set.Find(key));

    public Sprite? Find(string name) =>
        byName.TryGetValue(name, out var sprite) ? sprite.Value : FromFallbacks(name, static (set, key) => set.Find(key));

    public Sprite? FindCharacter(int codePoint) =>
        byCodePoint.GetValueOrDefault(codePoint) ?? FromFallbacks(codePoint, static (set, key) => set.FindCharacter(key));

    private Sprite? FromFallbacks<TKey>(TKey key, Func<TextSprites, TKey, Sprite?> find)
    {
        foreach (var fallback in Fallbacks)
        {
            if (find(fallback, key) is { } sprite)
            {
                return sprite;
            }
        }

        return null;
    }
}
