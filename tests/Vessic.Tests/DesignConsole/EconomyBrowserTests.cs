/*
 * Drives the currency and inventory pages of the design console through their own controls and
 * compares the result with the saved game data. The currency test types balances into the page and
 * applies them one after another, so each step starts from the totals that the last one left. The
 * inventory test presses a button by its title.
 */
using Trellon.Config;
using Trellon.DesignConsole;
using Trellon.Saving;
using Vessic.Tests.Economy;

namespace Vessic.Tests.DesignConsole;

public sealed class EconomyBrowserTests : EconomyTest
{
    private CurrencyData Record => Game.GameData.Currency;

    [Fact]
    public void A_balance_is_reached_by_raising_earned_or_spent_and_one_past_the_record_is_refused()
    {
        var screen = new DesignConsoleBrowseCurrencyDataScreen(Game);
        var coins = Game.Currency.Basic;
        var (earned, spent) = (Record.GetEarned(CurrencyType.Basic), Record.GetSpent(CurrencyType.Basic));
        // Entering the balance already shown must leave both totals as they are.
        Balance(screen, coins.DisplayBalance);
        screen.SetBalances();
        Assert.Equal((earned, spent), (Record.GetEarned(CurrencyType.Basic), Record.GetSpent(CurrencyType.Basic)));

        // A lower balance is reached by adding the difference to spent, while earned stays.
        Balance(screen, coins.DisplayBalance - 100);
        screen.SetBalances();
        Assert.Equal((earned, spent + 100), (Record.GetEarned(CurrencyType.Basic), Record.GetSpent(CurrencyType.Basic)));

        // Earned would pass the largest number that its record holds, and wrap round to a negative total.
        var before = coins.DisplayBalance;
        Balance(screen, int.MaxValue);
        screen.SetBalances();
        Assert.Equal((before, earned), (coins.DisplayBalance, Record.GetEarned(CurrencyType.Basic)));

        screen.ResetBalances();
        Assert.Equal((0, 0), (Record.GetEarned(CurrencyType.Basic), Record.GetSpent(CurrencyType.Basic)));
        // With both totals at zero, the balance shown is just what the ledger holds.
        Assert.Equal(Ledger.GetCurrency(CurrencyType.Basic), coins.DisplayBalance);
    }

    [Fact]
    public void Items_own_none_even_below_zero_and_an_unknown_item_says_so()
    {
        var club = Config.Inventory.OfType<IInventoryItem>().First();
        // Spending three more than was earned puts the item's net count at -3, which the button
        // must bring up to 0.
        Game.GameData.Inventory.SetSpent(club.ID, Game.GameData.Inventory.GetEarned(club.ID) + 3);
        var set = new DesignConsoleBrowseInventoryDataScreen.InventorySetScreen(Game, [club]);
        Press(set, "Own 0 of all");

        Assert.Equal(0, Game.Inventory.Item(club.ID));
        Assert.Equal($"{club.ID}: {club.Name} = 0", ((DesignConsoleButtonControl)set.Controls[2]).Title);
        Assert.Equal("Adjust Inventory: no such item: Unknown item", DesignConsoleBrowseInventoryDataScreen.AdjustInventoryQuantityScreen.GetTitle("no such item"));
    }

    /// <summary>
    /// Fills in the page's first text field, which has to be the basic currency's; nothing is
    /// applied until SetBalances is called.
    /// </summary>
    private static void Balance(DesignConsoleBrowseCurrencyDataScreen screen, int balance) =>
        screen.Controls.OfType<DesignConsoleTextFieldControl>().First().Text = balance.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static void Press(DesignConsoleScreen screen, string title)
    {
        // The title must match exactly, and First throws when no button bears it.
        var button = screen.Controls.OfType<DesignConsoleButtonControl>().First(each => each.Title == title);
        button.Press(null!, screen);
    }
}
