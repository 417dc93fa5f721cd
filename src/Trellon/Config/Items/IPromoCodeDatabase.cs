namespace Trellon.Config;

/// <summary>The promo codes that every player can redeem.</summary>
public interface IPromoCodeDatabase : IItemDatabase<IPromoCode>;
