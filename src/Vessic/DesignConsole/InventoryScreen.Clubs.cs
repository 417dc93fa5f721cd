/*
 * Adds the per-club part of the inventory page. A club has two inventory entries: the one under
 * its own ID counts its level, the one under its collectible's ID counts its copies. The buttons
 * and the text field built here change one or the other.
 */
using System.Globalization;
using Cards;
using RedaRuzaRavi;

namespace DesignConsole;

public partial class InventoryScreen
{
    /// <summary>A block for every club, the clubs ordered by their rarity.</summary>
    private void AddClubBlocks()
    {
        // A club without a rarity counts as price 0; clubs of equal price keep their inventory
        // order, as OrderBy is stable.
        foreach (var club in Clubs.OrderBy(club => club.Rarity?.CollectiblePrice ?? 0))
        {
            AddClubBlock(club);
        }
    }

    private void AddClubBlock(ClubItem club)
    {
        var name = club.ID + " (" + club.Rarity?.DisplayName + ")";
        AddSpace();
        AddButton("Gain one " + name, () => CollectibleCardAwardHandler.AwardCard(club, 1, saveGame));
        AddButton("Level up " + name, () => LevelUp(club));
        AddIntTextField("Current " + name + " Copies", () => Inventory.Item(club.Collectible.ID), copies => SetCopies(club, copies));
        AddText(() => "Current " + name + " Level: " + Inventory.Item(club.ID).ToString(CultureInfo.InvariantCulture));
    }

    private void LevelUp(ClubItem club)
    {
        // The test comes before the award, so a club at 11 still rises to 12, and one at 12 stays
        // there.
        if (Inventory.Item(club.ID) > LevelCeiling)
        {
            return;
        }

        Inventory.AwardInGame(club.ID, 1);
        InventoryPageController.Instance?.InventoryDisplayerController.RefreshSingleCard(club);
    }

    /// <summary>Spends or grants the difference; more copies than are held can't be spent, so a negative count changes nothing.</summary>
    private void SetCopies(ClubItem club, int copies)
    {
        // With 30 copies held, entering 12 spends 18, entering 50 awards 20, and entering 30 does
        // nothing.
        var current = Inventory.Item(club.Collectible.ID);
        if (copies < current)
        {
            Inventory.Spend(club.Collectible.ID, current - copies);
        }
        else if (copies > current)
        {
            CollectibleCardAwardHandler.AwardCard(club, copies - current, saveGame);
        }
    }
}
