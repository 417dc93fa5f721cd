using Trellon.Config;

namespace Menu.Store;

/// <summary>A store item as the store front offers it. Two are equal when they offer the same item as the same type.</summary>
public sealed class VessicStoreItem(
    IStoreItem storeItem, StoreItemType type, IStoreItemStateProvider stateProvider,
    DateTime? customExpirationTime = null, bool showPopupOffer = false) : IEquatable<VessicStoreItem>
{
    public IStoreItem StoreItem => storeItem;

    public StoreItemType Type => type;

    /// <summary>When the offer ends, if not with the day.</summary>
    public DateTime? CustomExpirationTime => customExpirationTime;

    public bool ShowPopupOffer => showPopupOffer;

    public StoreItemState State => stateProvider.GetState(storeItem);

    public bool Equals(VessicStoreItem? other) => other is not null && Equals(StoreItem, other.StoreItem) && Type == other.Type;

    public override bool Equals(object? obj) => Equals(obj as VessicStoreItem);

    public override int GetHashCode() => HashCode.Combine(StoreItem, Type);
}
