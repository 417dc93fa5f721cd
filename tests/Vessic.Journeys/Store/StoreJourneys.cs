using static Menu.NavigationDotViewModel;

namespace Vessic.Journeys;

public sealed class StoreJourneys
{
    [Fact]
    public void APackBoughtForGoldOpensAndStaysSoldOutUntilTheNextDayBringsNewPicks()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            game.CurrentSave.Currency.Premium.AwardInGame(1000, "test");
            game.OpenProShop();
            var kinds = StoreGridManager.Instance!.Slots.Select(slot => slot.Item.Type).ToHashSet();
            Assert.Contains(kinds, kind => kind is StoreItemType.Bundle or StoreItemType.BestBundle);
            Assert.Contains(kinds, kind => kind is StoreItemType.Pack or StoreItemType.Card or StoreItemType.Avatar);
            Assert.Contains(kinds, kind => kind is StoreItemType.Basic or StoreItemType.Premium);
            game.Picture("store-rows");

            var pack = game.SlotOf(StoreItemType.Pack);
            game.Notes["pack"] = pack.Item.StoreItemID;
            game.Notes["lots"] = string.Join(",", game.StoreFront.GameItems.Where(item => item.Type == StoreItemType.Card).Select(item => item.StoreItemID));
            game.BuyFromOverlay(pack);
            game.OpenPack();
            game.WaitUntil(() => game.SlotWithId(game.Notes["pack"]).Item.State == StoreItemState.SoldOut);
            game.Picture("store-pack-sold-out");
        });
        player.Play(static game =>
        {
            game.WaitForHome();
            game.OpenProShop();
            Assert.Equal(StoreItemState.SoldOut, game.SlotWithId(game.Notes["pack"]).Item.State);

            game.Leave(game.StoreFront.TimeUntilStoreReset + TimeSpan.FromMinutes(1));
            game.GoToPage(PageType.Home);
            game.OpenProShop();
            game.WaitUntil(() => game.StoreFront.GameItems.Any(item => item.Type == StoreItemType.Card)
                && !game.StoreFront.GameItems.Any(item => game.Notes["lots"].Contains(item.StoreItemID, StringComparison.Ordinal)));
            Assert.DoesNotContain(game.StoreFront.GameItems, item => item.State == StoreItemState.SoldOut);
        });
    }

    [Fact]
    public void GoldBoughtFromTheGridIsConfirmedAndCreditedOnceAndACoinPackIsBoughtThroughItsOverlay() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.OpenProShop();
        var gold = game.CurrentSave.Currency.Premium;
        var before = gold.Balance;
        var pouch = game.SlotWithId("Gold500Purchase");
        game.WaitUntil(() => pouch.Item.StoreItem.Product!.Validity == InAppPurchaseValidity.Valid);
        game.TapSlot(pouch);
        game.WaitForText("No real money is taken.");
        game.Picture("store-payment");
        game.Tap("Confirm Payment Button");
        game.WaitUntil(() => gold.Balance == before + 500);
        game.Wait(2);
        Assert.Equal(before + 500, gold.Balance);
        Assert.Equal(StoreItemState.Available, pouch.Item.State);

        var coins = game.CurrentSave.Currency.Basic;
        var coinsBefore = coins.Balance;
        game.BuyFromOverlay(game.SlotWithId("Coins1000Purchase"));
        game.WaitUntil(() => coins.Balance == coinsBefore + 1000);
        Assert.Equal(before + 400, gold.Balance);
    });

    [Fact]
    public void ShortOfCoinsForAnUpgradeThePlayerIsTakenToTheSmallestCoinPackThatIsEnough() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        var save = game.CurrentSave;
        Assets.Require<ClubItem>("Rurizozer").GainCopy(save, 5);
        save.Currency.Basic.Spend(save.Currency.Basic.Balance, "test");
        game.GoToPage(PageType.Inventory);
        game.TapAt(((UiRect)game.WaitFor("Bag Slot 0").Transform).ScreenCenter);
        game.WaitFor("Upgrade Button");
        game.Wait(1.5f);
        game.Tap("Upgrade Button");
        game.WaitForText("Go to Pro Shop");
        game.Picture("store-go-to-pro-shop");
        game.Tap("YES Button");
        game.WaitUntil(() => game.CurrentPage == PageType.Store);
        var overlay = game.WaitFor<StoreItemOverlay>();
        game.Wait(1);
        game.Picture("store-coins-for-upgrade");
        Assert.Equal("Coins1000Purchase", overlay.CurrentItem!.StoreItemID);
    });
}

