namespace RedaRuzaRavi;

/// <summary>A batch size in which copies of a club are sold.</summary>
public class ClubLot
{
    public ClubLotSize LotSize;
    public int ClubQuantity;

    public enum ClubLotSize
    {
        Small,
        Medium,
        Large,
        Huge,
        Giant,
    }
}
