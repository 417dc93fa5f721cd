namespace RedaRuzaRavi;

/// <summary>Sells copies of a club.</summary>
// TODO(store): its award and metadata
public class ClubStoreItem : StoreItem
{
    public ClubItem? ClubItem;
    public ClubLot.ClubLotSize LotSize;
    public float PriceMultiplier = 1;
}
