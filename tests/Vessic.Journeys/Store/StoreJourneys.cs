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
}
