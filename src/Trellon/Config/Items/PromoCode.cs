using Trellon.Saving;

namespace Trellon.Config.Ormel;

/// <summary>A code that every player can redeem. Its ID is the code, in lower case.</summary>
public class PromoCode : Item, IPromoCode
{
    public DateTime ActivationDate = DateTime.MinValue;
    public DateTime ExpirationDate = DateTime.MaxValue;
    public string? Category;
    public Dictionary<string, object?>? AwardDict;

    private AwardData? ConstructedAward;

    public AwardData? Award
    {
        get
        {
            ConstructedAward ??= AwardDataParser.Instance.ConstructFromDictionary(AwardDict);
            AwardDict = null;
            return ConstructedAward;
        }
    }

    DateTime IPromoCode.ActivationDate => ActivationDate;

    DateTime IPromoCode.ExpirationDate => ExpirationDate;

    string? IPromoCode.Category => Category;
}
