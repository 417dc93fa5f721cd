namespace Ads;

/// <summary>Where one of the wall's rewards stands in its period.</summary>
public enum ClaimState
{
    Redeemable = 0,
    Pending = 1,
    Claiming = 2,
    Claimed = 3,
}
