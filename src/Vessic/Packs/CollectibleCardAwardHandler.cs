namespace Cards;

// TODO(packs): refreshing an open collection page
/// <summary>Gives the player copies of a club.</summary>
public static class CollectibleCardAwardHandler
{
    public static void AwardCard(ClubItem club, int copies, SaveGame saveGame) => club.GainCopy(saveGame, copies);
}
