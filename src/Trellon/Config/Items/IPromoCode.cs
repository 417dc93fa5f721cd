using Trellon.Saving;

namespace Trellon.Config;

/// <summary>A code that can be redeemed for an award. The earliest and latest dates mean no bound.</summary>
public interface IPromoCode : IItem
{
    DateTime ActivationDate { get; }

    DateTime ExpirationDate { get; }

    string? Category { get; }

    AwardData? Award { get; }
}
