namespace RedaRuzaRavi.Challenges;

/// <summary>A requirement that supplies the bag of the game.</summary>
public interface IPremadeHand : IRequirement
{
    IEnumerable<ClubItem> GetClubs();
}
