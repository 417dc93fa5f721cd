using RedaRuzaRavi;
using UserData;

namespace Menu.Store;

/// <summary>Offers avatars that the player does not own yet, in the order of the avatar offer.</summary>
public class AvatarStoreItemFactory(VessicSaveManager vessicSaveManager, IStoreAvatarItems storeAvatarItems, VideDizora videDizora)
{
    // The ids of the avatars owned and the pick, kept from one pick to the next so that a refresh makes nothing anew.
    private readonly HashSet<string> _owned = [];
    private readonly PickedOffers _avatars = new(new StoreFrontStoreItemStateProvider(vessicSaveManager));

    /// <summary>The list is the factory's own, refilled by its next pick but one.</summary>
    public List<VessicStoreItem> PickAvatars(int count)
    {
        storeAvatarItems.FillOwnedAvatarIDs(_owned);
        _avatars.Begin();
        var offer = videDizora.AvatarOfferData;
        var items = videDizora.Store.Items;
        for (var i = 0; i < items.Count && _avatars.Count < count; i++)
        {
            if (items[i] is { } item && item.Exists() && offer.Offers(item) && !_owned.Contains(item.ID))
            {
                _avatars.Add(item, StoreItemType.Avatar);
            }
        }

        return _avatars.Items;
    }
}
