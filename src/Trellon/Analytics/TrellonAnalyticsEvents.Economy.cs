/*
 * Reports currency gained and spent, store items bought and promo codes redeemed. Currency
 * movements share the action, label and amount layout of CreateGoogleLikeEventParameters, while a
 * store purchase builds its own record and, when paid in virtual currency, is preceded by a
 * separate spend event. Nothing is remembered between calls.
 */
using Trellon.Config;
using Trellon.Saving;
using static Trellon.Analytics.AnalyticsManager;
using static Trellon.Analytics.AnalyticsTarget;

namespace Trellon.Analytics;

public static partial class TrellonAnalyticsEvents
{
    /// <summary>Offer-wall gains are left to <see cref="CurrencyFromAds"/>.</summary>
    public static void CurrencyGained(CurrencyType type, string? source, Currency.CurrencySourceType sourceType, long amount)
    {
        // A currency that prints as "Gold" and was earned in game gives "Gold Currency Earned".
        // Source types without a case give null, and then nothing is sent.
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
        // The record is created first and sent last so that currency and price can be added in
        // between. An item without a virtual currency is still reported, only without those two
        // entries.
        var purchase = new EventParameters(All, "Store Item Purchased", quantity, []) { { "storeItemID", item } };
        if (item.VirtualCurrency is { } currency)
        {
            LogEvent(DescribeSpentCredits(item, currency));
            purchase.Add("currency", currency.ToString());
            purchase.Add("price", item.Price);
        }

        LogEvent(purchase);
    }

    /// <summary>
    /// The code itself is taken from the transaction's identifier.
    /// </summary>
    public static void PromoCodeRedeemed(TransactionData transaction, string? category) =>
        LogEvent(
            new EventParameters(GoogleFacebook, "Code Redeemed", 1, []) { { "code", transaction.Identifier }, { "category", category } });

    /// <summary>The attribution service's spend, which names the item's first tag, if it has one, as its kind.</summary>
    private static EventParameters DescribeSpentCredits(IStoreItem item, CurrencyType currency)
    {
        var record = new EventParameters(AppsFlyer, "af_spent_credits");
        // The first tag may be read only after this check, as indexing an empty list would throw.
        if (item.Tags.Count > 0)
        {
            record.Add("af_content_type", item.Tags[0]);
        }

        record.Add("af_content_id", item.ID);
        record.Add("af_price", item.Price);
        record.Add("af_virtual_currency_name", currency.ToString());
        return record;
    }
}
