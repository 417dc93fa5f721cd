namespace RedaRuzaRavi.Challenges;

/// <summary>Hands out the clubs of the game, in slot order.</summary>
public class PremadeHand : Requirement, IPremadeHand
{
    public ClubItem?[] Clubs = new ClubItem?[Hand.SlotCount];

    /// <summary>The authored clubs in slot order; empty slots stay empty in the bag.</summary>
    public IEnumerable<ClubItem> GetClubs() => Clubs.OfType<ClubItem>();
}
