namespace Ormel.Graphics;

/// <summary>Serves "art/x/y" from <c>content/art/x/y.svg</c> and "icon/Name" from the icon set, as sprites or as textures.</summary>
internal sealed class ArtSource : IAssetSource
{
    // The asset cache lets a sprite go when its last handle does, which for a card's art is each time a screen of cards
    // goes. The same drawing is handed out again, so that it is not drawn once more into new room in the atlas. Called on
    // the main thread only.
    private readonly Dictionary<string, (string Svg, VectorSprite Sprite)> drawn = [];

    public EngineObject? Load(string name, Type type)
    {
        if (type.IsAssignableFrom(typeof(VectorSprite)))
        {
            return Find(name);
        }

        return type == typeof(Texture) && Find(name) is { } art ? art.ToTexture(Pixels(art.Size.X), Pixels(art.Size.Y)) : null;
    }

    private static int Pixels(float units) => (int)MathF.Ceiling(units);

    private VectorSprite? Find(string name)
    {
        var isIcon = name.StartsWith(Art.IconPrefix, StringComparison.Ordinal);
        var svg = isIcon ? name : Folders.FindContent(name + ".svg") is { } path ? File.ReadAllText(path) : null;
        if (svg is null)
        {
            return null;
        }

        if (drawn.TryGetValue(name, out var known) && known.Svg == svg && known.Sprite.Exists())
        {
            return known.Sprite;
        }

        var sprite = isIcon ? Art.Icon(name[Art.IconPrefix.Length..]) : Art.FromSvg(name, svg);
        if (sprite is not null)
        {
            drawn[name] = (svg, sprite);
        }

        return sprite;
    }
}
