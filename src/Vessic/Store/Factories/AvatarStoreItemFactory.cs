using RedaRuzaRavi;
using UserData;

namespace Menu.Store;

/// <summary>Offers avatars that the player does not own yet, in the order of the avatar offer.</summary>
public class AvatarStoreItemFactory(VessicSaveManager vessicSaveManager, IStoreAvatarItems storeAvatarItems, VideDizora videDizora)
{
    public List<VessicStoreItem> PickAvatars(int count)
    {
        var owned = storeAvatarItems.GetOwnedAvatars().Select(item => item.ID).ToHashSet();
        var provider = new StoreFrontStoreItemStateProvider(vessicSaveManager);
        return [.. videDizora.AvatarOfferData.GetStoreItems()
            .Where(item => !owned.Contains(item.ID))
            .Take(count)
            .Select(item => new VessicStoreItem(item, StoreItemType.Avatar, provider))];
    }
}
