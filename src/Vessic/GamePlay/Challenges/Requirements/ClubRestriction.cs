namespace RedaRuzaRavi.Challenges;

// TODO(challenges): its texts and its part in a game
/// <summary>Allows only some clubs.</summary>
public class ClubRestriction : Requirement
{
    public ClubTarget ValidClubs = new();
    public string InvalidMessage = "";

    public bool IsClubLegal(ClubItem? club) => ValidClubs.ClubMatchesTarget(club);
}
