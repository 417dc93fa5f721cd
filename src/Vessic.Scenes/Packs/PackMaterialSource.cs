using Ormel.Graphics;

namespace Vessic.Scenes;

/// <summary>Makes "materials/packs/x" from the picture "art/packs/x".</summary>
public sealed class PackMaterialSource : IAssetSource
{
    private const string Prefix = "materials/packs/";

    /// <summary>Pixels to the art's unit: enough for a pack that fills the screen.</summary>
    private const float Density = 2;

    public EngineObject? Load(string name, Type type)
    {
        if (!name.StartsWith(Prefix, StringComparison.Ordinal) || !type.IsAssignableFrom(typeof(Material)))
        {
            return null;
        }

        return Assets.Load<Sprite>("art/packs/" + name[Prefix.Length..]) is { } picture
            ? Materials.Unlit(Color.White, picture.ForDensity(Density).Texture, BlendMode.Alpha)
            : null;
    }
}
