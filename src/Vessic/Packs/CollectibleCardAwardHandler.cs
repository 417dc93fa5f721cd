using RedaRuzaRavi;
using UserData;

namespace Cards;

/// <summary>Gives the player copies of a club, and shows them on the collection page.</summary>
public static class CollectibleCardAwardHandler
{
    public static void AwardCard(ClubItem club, int copies, SaveGame saveGame)
    {
        club.GainCopy(saveGame, copies);
        InventoryPageController.Instance?.InventoryDisplayerController.RefreshPageFromOrigin();
    }
}
