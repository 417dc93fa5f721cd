namespace Trellon.Saving;

// TODO(economy): the balance, and gaining and spending.
public class Currency
{
    public enum CurrencySourceType
    {
        Purchased,
        Withdrawn,
        EarnedFromTapjoy,
        EarnedFromIronSource,
        EarnedFromPromoCode,
        EarnedInGame,
    }
}
