using static Trellon.Analytics.AnalyticsManager;
using static Trellon.Analytics.AnalyticsTarget;

namespace Trellon.Analytics;

public static partial class TrellonAnalyticsEvents
{
    /// <summary>Offer-wall gains are left to <see cref="CurrencyFromAds"/>.</summary>
    public static void CurrencyGained(CurrencyType type, string? source, Currency.CurrencySourceType sourceType, long amount)
    {
        var suffix = sourceType switch
        {
            Currency.CurrencySourceType.Purchased => " Currency Purchased",
            Currency.CurrencySourceType.Withdrawn => " Currency from Trust",
            Currency.CurrencySourceType.EarnedFromPromoCode => " Currency from Promo",
            Currency.CurrencySourceType.EarnedInGame => " Currency Earned",
            _ => null,
        };
        if (suffix is not null)
        {
            LogEvent(CreateGoogleLikeEventParameters(All, type + suffix, source, ProductionOrTest, amount));
        }
    }

    public static void CurrencySpent(CurrencyType type, string? source, long amount) =>
        LogEvent(CreateGoogleLikeEventParameters(All, type + " Currency Spent", source, ProductionOrTest, amount));

    public static void StoreItemPurchased(IStoreItem item, int quantity)
    {
        var purchase = new EventParameters(All, "Store Item Purchased", quantity, []) { { "storeItemID", item } };
        if (item.Price >= 0)
        {
            LogEvent(
                AppsFlyer,
                "af_spent_credits",
                ("af_content_type", item.Tags.Count > 0 ? item.Tags[0] : null),
                ("af_content_id", item.ID),
                ("af_price", item.Price),
                ("af_virtual_currency_name", item.VirtualCurrency.ToString()));
            purchase.Add("currency", item.VirtualCurrency.ToString());
            purchase.Add("price", item.Price);
        }

        LogEvent(purchase);
    }

    public static void PromoCodeRedeemed(TransactionData transaction, string? category) =>
        LogEvent(
            new EventParameters(GoogleFacebook, "Code Redeemed", 1, []) { { "code", transaction.Identifier }, { "category", category } });
}
