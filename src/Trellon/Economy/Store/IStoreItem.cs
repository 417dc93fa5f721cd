namespace Trellon.Config;

/// <summary>Something that the store sells.</summary>
// TODO(store): contents, availability and purchasing.
public interface IStoreItem : IItem
{
    /// <summary>Per unit, in <see cref="Currency"/>; -1 when the item has no such price.</summary>
    int Price { get; }

    CurrencyType Currency { get; }

    IReadOnlyList<string> Tags { get; }
}
