namespace Trellon.Config.Ormel;

/// <summary>The promo codes that every player can redeem.</summary>
public class PromoCodeDatabase : ItemDatabase<IPromoCode, PromoCode>, IPromoCodeDatabase;
