namespace RedaRuzaRavi;

/// <summary>
/// An offer that the classic store swaps into a slot afterwards, and the kinds of slot it may take over. Each false flag
/// rules a kind out; by default an offer takes only a club card's slot.
/// </summary>
public class ReplacementOfferData : DataAsset
{
    public bool CanReplaceBundles;
    public bool CanReplaceCards = true;
    public bool CanReplacePacks;
    public bool CanReplaceCurrency;
    public bool CanReplaceClubhouseChallengePoints;
    public bool CanReplaceAvatar;
}
