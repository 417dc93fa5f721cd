using Menu;
using Network;
using RedaRuzaRavi;
using static Menu.NavigationDotViewModel;

namespace Vessic.Journeys;

public sealed class ClubhouseCharterJourneys
{
    [Fact]
    public void A_founder_short_of_coins_for_the_charter_buys_coins_comes_back_to_the_founding_with_their_choices_and_is_warned_before_leaving_alone() => Player.PlayOnce(static game =>
    {
        game.OpenClubhousesAtLevelThree();
        game.CurrentSave.Currency.Premium.AwardInGame(1000, "test");
        game.Tap("Find Clubhouse Button");
        game.Tap("Found Clubhouse Button", limit: 60);
        var founding = game.WaitFor<ClubhouseCreationOverlayController>();
        game.Wait(1);
        for (var drag = 0; drag < 4; drag++)
        {
            game.Drag(Screen.Size * new Vec2(0.5f, 0.35f), Screen.Size * new Vec2(0.5f, 0.8f));
        }

        game.Tap("Privacy Button");
        game.WaitForText("By Request");

        // The drags may have turned the name's word wheels, so the choices are read as they stand at the purchase.
        var name = founding.NameSetter.FinalName;
        game.Tap("Buy Charter Button");
        game.WaitForText("Go to Pro Shop");
        game.Tap("YES Button");
        game.WaitUntil(() => game.CurrentPage == PageType.Store, limit: 30, "the Pro Shop");
        game.Tap("Buy Store Item Button", limit: 30);

        game.WaitUntil(() => game.CurrentPage == PageType.Clubhouse, limit: 60, "the way back to the founding");
        var back = game.WaitFor<ClubhouseCreationOverlayController>(limit: 30);
        game.Wait(1);
        game.Picture("founding-after-the-pro-shop");
        Assert.NotSame(founding, back);
        Assert.Equal(name, back.NameSetter.FinalName);
        Assert.True(back.ParameterSetter.InviteOnly);
        Assert.True(game.CanTap("Buy Charter Button"));

        // Bought coins count up on the stats bar first, and only coins on show can be spent.
        var coins = game.CurrentSave.Currency.Basic;
        game.WaitUntil(() => coins.DisplayBalance == coins.Balance, limit: 10, "the bought coins to be counted in");
        var before = coins.Balance;
        game.Tap("Buy Charter Button");
        game.Tap("Confirm Clubhouse Button", limit: 30);
        game.WaitFor("Team Button", limit: 60);
        game.Wait(1);

        // The founding closes itself once the clubhouse stands, so the page that moves in does not ask the player to wait.
        Assert.False(game.Shows("Please wait..."));
        Assert.Equal(before - VideDizora.Instance.ClubhouseCreationPurchase.Price, coins.Balance);
        Assert.Equal(name, Clubhouse.CurrentClubhouse!.Data.name);
        Assert.False(Clubhouse.CurrentClubhouse.Summary.isOpenGroup);

        // Its only member is warned that leaving closes the clubhouse that the charter paid for.
        game.Tap("Team Button", limit: 30);
        game.Tap("Leave Button", limit: 30);
        game.WaitForText("it closes for good when you leave");
        game.Picture("leaving-as-the-only-member");
        game.Answer("No");
        Assert.NotNull(Clubhouse.CurrentClubhouse);
    });
}
