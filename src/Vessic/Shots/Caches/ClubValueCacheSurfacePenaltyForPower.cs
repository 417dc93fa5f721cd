using RedaRuzaRavi;

namespace GamePlay;

/// <summary>The share of the club's power that the lie leaves.</summary>
public class ClubValueCacheSurfacePenaltyForPower(ClubItem club) : ClubValueCacheSurfacePenalty(club)
{
    protected override float GetPenaltyMultiplier(SurfacePenalty penalty) => penalty.PowerPrct;
}
