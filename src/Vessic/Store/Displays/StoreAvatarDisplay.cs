using RedaRuzaRavi;

namespace Menu.Store;

/// <summary>An avatar on offer, lifted a little in its cell.</summary>
public class StoreAvatarDisplay : StoreItemDisplay
{
    public AvatarImage? AvatarImage;

    public override void Initialize(StoreItemViewModel storeItem)
    {
        base.Initialize(storeItem);
        if (storeItem.PrimaryInventoryItem is Avatar avatar)
        {
            AvatarImage?.LoadAvatar(avatar);
        }
    }
}
