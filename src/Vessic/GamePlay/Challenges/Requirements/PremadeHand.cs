using Cards;

namespace RedaRuzaRavi.Challenges;

/// <summary>Hands out the clubs of the game, in slot order.</summary>
public class PremadeHand : Requirement, IPremadeHand
{
    public ClubItem?[] Clubs = new ClubItem?[Hand.SlotCount];

    /// <summary>The authored clubs in slot order. Empty slots are left out and the hand closes up, so author them last.</summary>
    public IEnumerable<ClubItem> GetClubs() => Clubs.OfType<ClubItem>();
}
