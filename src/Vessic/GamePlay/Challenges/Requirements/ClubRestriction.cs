using RedaRuzaRavi.ClubAbilities;

namespace RedaRuzaRavi.Challenges;

/// <summary>Allows only the clubs that a target matches. The bag's check shows the message when it is not empty.</summary>
public class ClubRestriction : Requirement
{
    public ClubTarget ValidClubs = new();
    public string InvalidMessage = "";

    public override bool IsClubLegal(ClubItem club) => ValidClubs.ClubMatchesTarget(club);
}
