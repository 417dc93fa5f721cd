namespace RedaRuzaRavi.ClubAbilities;

/// <summary>An ability that picks the clubs of the hand that it affects.</summary>
public interface ITargetedAbility : IClubAbility
{
    bool ShouldApplyToClub(IList<ClubItem> hand, ClubItem? currentClub, ClubItem? sourceClub);

    IEnumerable<ClubItem> ChainedClubs(IList<ClubItem> hand, ClubItem sourceClub);
}
