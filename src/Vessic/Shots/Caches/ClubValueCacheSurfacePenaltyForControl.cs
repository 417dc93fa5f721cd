using RedaRuzaRavi;

namespace GamePlay;

/// <summary>The share of the club's control that the lie leaves.</summary>
public class ClubValueCacheSurfacePenaltyForControl(ClubItem club) : ClubValueCacheSurfacePenalty(club)
{
    protected override float GetPenaltyMultiplier(SurfacePenalty penalty) => penalty.ControlPrct;
}
