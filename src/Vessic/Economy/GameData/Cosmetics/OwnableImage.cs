using Ormel.Graphics;
using Ormel.UI;
using Trellon.Config.Ormel;
using Trellon.Util;

namespace RedaRuzaRavi;

/// <summary>A picture that the player owns through the inventory.</summary>
public class OwnableImage : InventoryItem
{
    public const int UnselectedAvatarIndex = -1;
    public const string UnselectedAvatarId = "NONE";

    public AssetRef<Sprite> SpriteRef = AssetRef<Sprite>.None;

    /// <summary>Its number within its group, by which older records name it.</summary>
    public int Index = UnselectedAvatarIndex;

    public bool IsPremium;

    public void LoadSprite(Image image) => AddressableLoaderHelper.LoadSprite(SpriteRef, image);

    public void LoadSprite(Component component, Action<Sprite?> callback) =>
        AddressableLoaderHelper.LoadSprite(SpriteRef, component, callback);
}
