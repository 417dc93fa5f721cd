using Trellon.Config;

namespace Menu.Store;

/// <summary>
/// One factory's pick, kept for its next one. An offer picked again (the same item, as the same type, with the same end
/// and popup) is the wrapper made for it before, so that a refresh that finds nothing changed makes nothing. Each pick
/// refills the list; the list handed out by a pick stays as it was until the pick after the next.
/// </summary>
public sealed class PickedOffers(IStoreItemStateProvider stateProvider)
{
    private List<VessicStoreItem> _picked = [];
    private List<VessicStoreItem> _earlier = [];

    public List<VessicStoreItem> Items => _picked;

    public int Count => _picked.Count;

    /// <summary>Starts a new pick; the wrappers of the last one wait to be picked again.</summary>
    public void Begin()
    {
        (_earlier, _picked) = (_picked, _earlier);
        _picked.Clear();
    }

    public void Add(IStoreItem item, StoreItemType type, DateTime? expiration = null, bool showPopup = false) =>
        _picked.Add(Earlier(item, type, expiration, showPopup) ?? new VessicStoreItem(item, type, stateProvider, expiration, showPopup));

    private VessicStoreItem? Earlier(IStoreItem item, StoreItemType type, DateTime? expiration, bool showPopup)
    {
        foreach (var offer in _earlier)
        {
            if (ReferenceEquals(offer.StoreItem, item) && offer.Type == type && offer.CustomExpirationTime == expiration
                && offer.ShowPopupOffer == showPopup)
            {
                return offer;
            }
        }

        return null;
    }
}
