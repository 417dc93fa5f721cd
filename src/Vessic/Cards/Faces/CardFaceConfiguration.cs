namespace Cards;

/// <summary>The face of a club card.</summary>
// TODO(cards): showing the club
public class CardFaceConfiguration : Component
{
    public void ApplyClubItem(ClubItem club, SaveGame saveGame)
    {
    }
}
