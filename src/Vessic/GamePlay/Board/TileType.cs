using Ormel.Graphics;
using Ormel.UI;
using Trellon.Util;

namespace RedaRuzaRavi.GameBoard;

/// <summary>The look of a kind of tile: its icon and the colour of its face.</summary>
public class TileType : DataAsset
{
    public AssetRef<Sprite> IconSpriteRef = AssetRef<Sprite>.None;
    public Color BaseColor = Color.White;

    /// <exception cref="ArgumentNullException">There is no image to load into.</exception>
    public void LoadIconSprite(Image? target)
    {
        if (target == null)
        {
            throw new ArgumentNullException(nameof(target), "Can't load an icon sprite without a valid target!");
        }

        AddressableLoaderHelper.LoadSprite(IconSpriteRef, target);
    }
}
