/*
 * Starts loading the first avatar found in the item's inventory, then leaves the timer, price,
 * texts and callback to the base display; items without an avatar skip the first step.
 */
using RedaRuzaRavi;
using Trellon.Config;
using UserData;

namespace Menu.Store;

/// <summary>An avatar on offer in the older store.</summary>
public class StoreAvatarDisplayOld : StoreItemDisplayOld
{
    public AvatarImage? AvatarImage;

    public override void SetupDisplay(SaveGame saveGame, IStoreItem item, Action? callback)
    {
        if (item.InventoryItems.OfType<Avatar>().FirstOrDefault() is { } avatar)
        {
            AvatarImage?.LoadAvatar(avatar);
        }

        base.SetupDisplay(saveGame, item, callback);
    }
}
