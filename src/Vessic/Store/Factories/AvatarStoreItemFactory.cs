using RedaRuzaRavi;
using UserData;

namespace Menu.Store;

/// <summary>Offers avatars that the player does not own yet, in the order of the avatar offer.</summary>
public class AvatarStoreItemFactory(VessicSaveManager vessicSaveManager, IStoreAvatarItems storeAvatarItems, VideDizora videDizora)
{
    // The ids of the avatars owned, kept from one pick to the next so that a refresh makes no set of them.
    private readonly HashSet<string> _owned = [];

    public List<VessicStoreItem> PickAvatars(int count)
    {
        _owned.Clear();
        foreach (var item in storeAvatarItems.GetOwnedAvatars())
        {
            _owned.Add(item.ID);
        }

        var provider = new StoreFrontStoreItemStateProvider(vessicSaveManager);
        var avatars = new List<VessicStoreItem>();
        foreach (var item in videDizora.AvatarOfferData.GetStoreItems())
        {
            if (avatars.Count >= count)
            {
                break;
            }

            if (!_owned.Contains(item.ID))
            {
                avatars.Add(new VessicStoreItem(item, StoreItemType.Avatar, provider));
            }
        }

        return avatars;
    }
}
