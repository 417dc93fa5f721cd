using Trellon.Config.Ormel;
using Trellon.Saving;
using UserData;

namespace RedaRuzaRavi;

/// <summary>Sells a lot of copies of a club; the lot's size, and so its price, is drawn by the player's level or set by an offer.</summary>
public class ClubStoreItem : StoreItem, IMetadataProvider, IRandomizable
{
    public const string LotKey = "lot";
    public const string PriceMultiplierKey = "price multiplier";

    public ClubItem? ClubItem;
    public ClubLot.ClubLotSize LotSize;
    public float PriceMultiplier = 1;

    /// <summary>Level 1 gets a Small or Medium lot; level 9 and above a Large, Huge or Giant one.</summary>
    public static ClubLot.ClubLotSize DrawLotSize(int level, float spread, float roll)
    {
        var a = Maths.Lerp(0, 2.75f, (level - 1) * 0.125f) + (spread * 0.75f);
        var fraction = a - MathF.Floor(a);
        return (ClubLot.ClubLotSize)(roll > fraction ? (int)MathF.Floor(a) : (int)MathF.Ceiling(a));
    }

    public void SetupPurchaseState(ClubLot.ClubLotSize lotSize, float priceMultiplier)
    {
        LotSize = lotSize;
        PriceMultiplier = priceMultiplier;
    }

    public void Randomize(SaveGame saveGame) => SetupPurchaseState(DrawLotSize(saveGame.Experience.Level, Rng.Value, Rng.Value), 1);

    public override AwardData GetAwardData() => ClubItem is null ? [] : [new AwardEntryClubCollectible(ClubItem, LotSize)];

    /// <summary>The multiplier is always written as "1"; only the lot size comes back.</summary>
    public Dictionary<string, string> GetMetadata() => new() { [LotKey] = LotSize.ToString(), [PriceMultiplierKey] = "1" };

    public void ApplyMetadata(Dictionary<string, string> metadata)
    {
        if (metadata.TryGetValue(LotKey, out var lot) && Enum.TryParse<ClubLot.ClubLotSize>(lot, out var size))
        {
            LotSize = size;
        }

        PriceMultiplier = metadata.TryGetValue(PriceMultiplierKey, out var text)
            && float.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var multiplier)
            ? multiplier
            : 1;
    }
}
