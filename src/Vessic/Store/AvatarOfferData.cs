using Trellon.Config;

namespace RedaRuzaRavi;

/// <summary>Which avatars the store front may offer.</summary>
public class AvatarOfferData : ReplacementOfferData
{
    public List<string> AvatarStoreItemIDs = [];

    /// <summary>The store items of the listed avatars, in catalogue order.</summary>
    public List<IStoreItem> GetStoreItems() => [.. VideDizora.Instance.Store.LiveItems.Where(Offers)];

    public bool Offers(IStoreItem item) => AvatarStoreItemIDs.Contains(item.ID);
}
