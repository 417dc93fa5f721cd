namespace RedaRuzaRavi;

/// <summary>How clubhouse challenge points are priced, and the most that one offer sells.</summary>
public class ClubhouseChallengePointOfferData
{
    public StoreItem? ClubhouseChallengePointsPurchase;
    public int ClubhouseChallengePointsMaxCount = 25;

    /// <summary>Which slots of the classic store the points offer may take.</summary>
    public StoreSlotReplacement Replaces = new() { Cards = true };
}
