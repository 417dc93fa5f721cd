using Trellon.Config.Ormel;

namespace RedaRuzaRavi;

/// <summary>How clubhouse challenge points are priced, and the most that one offer sells.</summary>
public class ClubhouseChallengePointOfferData : ReplacementOfferData
{
    public StoreItem? ClubhouseChallengePointsPurchase;
    public int ClubhouseChallengePointsMaxCount = 25;
}
