/*
 * Presses one rarity button on the inventory console screen and checks, club by club, that the
 * level passes the ceiling exactly when the club has that rarity.
 */
using DesignConsole;
using RedaRuzaRavi;
using Trellon.DesignConsole;
using Vessic.Tests.Managers;

namespace Vessic.Tests.DesignConsole;

public sealed class InventoryScreenTests : ManagerTest
{
    [Theory]
    [InlineData("Max Out Common Clubs", "Common")]
    [InlineData("Max Out Mythic Clubs", "Mythic")]
    public void A_rarity_button_raises_the_clubs_of_that_rarity_past_the_level_ceiling_and_no_other(string button, string rarity)
    {
        var screen = new InventoryScreen(Game, forRecovery: false);
        var clubs = Config.Inventory.GetItems<ClubItem>();
        // Without a club of this rarity the loop below would pass even if the button did nothing.
        Assert.Contains(clubs, club => club.Rarity?.DisplayName == rarity);

        screen.Controls.OfType<DesignConsoleButtonControl>().Single(control => control.Title == button).Press(null!, screen);

        foreach (var club in clubs)
        {
            // Only passing the ceiling is tested, so the exact level the button gives is free to
            // change.
            var raised = Game.Inventory.Item(club.ID) > InventoryScreen.LevelCeiling;
            Assert.Equal(club.Rarity?.DisplayName == rarity, raised);
        }
    }
}
