/*
 * Completes offers on the offer wall and checks that their gold arrives once and goes to the
 * account that earned it. Both journeys wait for the wall to be available and then use
 * CompleteAnOffer, which starts and ends on the home page, so it can be run again after a change
 * of account.
 */
using Ads;
using Ormel.UI;
using Trellon.Util;

namespace Vessic.Journeys;

public sealed class OfferwallJourneys
{
    [Fact]
    public void An_offer_completed_on_the_offer_wall_pays_its_gold_once()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            game.WaitForFilms();
            game.WaitUntil(() => OfferwallManager.IsOfferWallAvailable, limit: 30, "the offer wall");
            CompleteAnOffer(game);
            game.Notes["gold"] = game.CurrentSave.Currency.Premium.Balance.ToString(System.Globalization.CultureInfo.InvariantCulture);
        });
        player.Play(static game =>
        {
            game.WaitForHome();
            game.WaitUntil(() => OfferwallManager.IsOfferWallAvailable, limit: 30, "the offer wall");
            // A repeated payment would need a moment to arrive, so the balance is compared only
            // after a pause.
            game.Wait(3);
            Assert.Equal(int.Parse(game.Notes["gold"], System.Globalization.CultureInfo.InvariantCulture), game.CurrentSave.Currency.Premium.Balance);
        });
    }

    [Fact]
    public void After_signing_out_the_new_account_counts_its_own_offers_and_is_paid_for_them()
    {
        Player.PlayOnceOnATestDevice(static game =>
        {
            game.WaitForHome();
            game.WaitUntil(() => OfferwallManager.IsOfferWallAvailable, limit: 30, "the offer wall");
            CompleteAnOffer(game);

            game.OpenConsole();
            // The console's steps run in this order because signing out resets the game that is
            // being saved.
            game.TapInConsole("Save Game");
            game.TapInConsole("Sign Out and Reset");
            game.WaitUntil(() => !game.ConsoleIsOpen, limit: 10, "the console to close");
            game.WaitForHome();
            game.WaitUntil(() => OfferwallManager.IsOfferWallAvailable, limit: 30, "the offer wall for the new account");
            // Leaves time for any gold carried over from the old account to show up before the
            // next balance is taken.
            game.Wait(3);
            CompleteAnOffer(game);
        });
    }

    /// <summary>From the home page: completes the first offer on the wall, and waits for its gold.</summary>
    private static void CompleteAnOffer(GameDriver game)
    {
        // The page is unlocked on each call, since a new account's save starts without the first
        // one's unlocks.
        game.CurrentSave.TutorialSaveManager.UnlockMenuPage("Pro Shop");
        game.OpenProShop();
        var gold = game.CurrentSave.Currency.Premium;
        var before = gold.Balance;
        game.Tap("Offerwall Button");
        var window = game.WaitFor<OfferwallWindow>();
        game.Wait(1);
        game.Picture("offer wall");

        // A short wall ends under its last offer, not in an empty panel.
        var list = (UiRect)window.Rows.Parent!.Parent!;
        var offers = ((UiRect)window.Rows).Height;
        // Allows one unit of rounding. With offers 300 high and a maximum of 500, the list must
        // measure 299 to 301; with offers of 900 it must be at least 499.
        Assert.InRange(list.Height, Math.Min(offers, window.MaxListHeight) - 1, offers + 1);
        game.Tap("Complete Offer Button");
        game.WaitForText("Done");
        game.Picture("offer done");
        game.Tap("Close Offerwall Button");
        // Exactly 20 more: gold paid for another offer as well would overshoot and never match.
        game.WaitUntil(() => gold.Balance == before + 20, limit: 30, "the offer's gold");
        game.GoToPage(Menu.NavigationDotViewModel.PageType.Home);
    }
}
