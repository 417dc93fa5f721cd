namespace Ormel.Graphics;

/// <summary>Serves "art/x/y" from <c>content/art/x/y.svg</c> and "icon/Name" from the icon set, as sprites or as textures.</summary>
internal sealed class ArtSource : IAssetSource
{
    public EngineObject? Load(string name, Type type)
    {
        if (type.IsAssignableFrom(typeof(VectorSprite)))
        {
            return Find(name);
        }

        return type == typeof(Texture) && Find(name) is { } art ? art.ToTexture(Pixels(art.Size.X), Pixels(art.Size.Y)) : null;
    }

    private static int Pixels(float units) => (int)MathF.Ceiling(units);

    private static VectorSprite? Find(string name)
    {
        if (name.StartsWith(Art.IconPrefix, StringComparison.Ordinal))
        {
            return Art.Icon(name[Art.IconPrefix.Length..]);
        }

        return Folders.FindContent(name + ".svg") is { } path ? Art.FromSvg(name, File.ReadAllText(path)) : null;
    }
}
