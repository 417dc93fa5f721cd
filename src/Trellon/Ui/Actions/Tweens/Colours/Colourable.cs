using Ormel.Graphics;
using Ormel.UI;

namespace Trellon.Ui;

/// <summary>Reads and writes the colour of a sprite, a mesh or a graphic.</summary>
internal sealed record Colourable(Func<Color> Get, Action<Color> Set)
{
    public static Colourable? Of(Component? target) => target switch
    {
        SpriteRenderer sprite => new(() => sprite.Color, color => sprite.Color = color),
        MeshRenderer mesh => new(() => mesh.OwnMaterial.Color, color => mesh.OwnMaterial.Color = color),
        Graphic graphic => new(() => graphic.Color, color => graphic.Color = color),
        _ => null,
    };

    /// <summary>Everything with a colour on an object and below it, inactive parts included.</summary>
    public static IEnumerable<Component> PartsOf(SceneObject obj) => obj.GetAllInChildren<SpriteRenderer>(true)
        .Concat<Component>(obj.GetAllInChildren<MeshRenderer>(true))
        .Concat(obj.GetAllInChildren<Graphic>(true));
}
