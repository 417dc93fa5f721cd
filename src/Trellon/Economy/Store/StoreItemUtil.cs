using Trellon.Saving;

namespace Trellon.Config;

/// <summary>Questions that apply to any store item.</summary>
public static class StoreItemUtil
{
    public static bool HasTag(this IStoreItem item, string tag) => item.Tags.Contains(tag);

    /// <summary>Whether the shown balance covers one unit.</summary>
    public static bool IsAffordable(this IStoreItem item, ISaveGameBase saveGame) =>
        item.VirtualCurrency is not { } type || saveGame.Currency.GetCurrency(type).DisplayBalance >= item.Price;

    public static bool HasInvalidProduct(this IStoreItem item) => item.Product?.Validity == InAppPurchaseValidity.Invalid;
}
