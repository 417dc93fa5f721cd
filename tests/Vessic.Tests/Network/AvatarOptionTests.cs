/*
 * Tests one avatar cell of the profile screen: its price colour as the balance changes, and the
 * way from a click through the store item to a chosen avatar. Cell builds the cell with the test's
 * own overlay service, whose opening event fills the opened list.
 */
using Menu;
using Menu.Store;
using RedaRuzaRavi;
using UserData;
using Vessic.Scenes;
using Vessic.Tests.Managers;
using static Vessic.Scenes.Kit;

namespace Vessic.Tests.Accounts;

public sealed class AvatarOptionTests : ManagerTest
{
    private readonly MenuOverlayService overlays = new();
    private readonly List<StoreItemViewModel> opened = [];

    public AvatarOptionTests() => overlays.StoreItemOverlayOpening += (item, _, _) => opened.Add(item);

    [Fact]
    public void A_price_turns_white_once_the_player_can_pay_it_and_red_again_when_they_cannot()
    {
        // The steps work for a price above 50 and up to 150: an award of 150 covers it, and
        // spending 100 leaves 50, which does not.
        var cell = Cell("rusty");
        Assert.NotEqual(Color.White, cell.PriceText.Color);

        Game.Currency.Premium.AwardInGame(150, "test");
        Assert.Equal(Color.White, cell.PriceText.Color);

        Game.Currency.Premium.Spend(100, "test");
        Assert.NotEqual(Color.White, cell.PriceText.Color);
    }

    [Fact]
    public void Buying_the_avatar_from_its_store_item_chooses_it_and_hides_the_price()
    {
        Game.Currency.Premium.AwardInGame(150, "test");
        var cell = Cell("rusty");
        // Both clicks open the overlay, and with the same view model, so one distinct item
        // remains.
        cell.AvatarClicked();
        cell.AvatarClicked();
        Assert.Single(opened.Distinct());
        Assert.Same(Item<Avatar>("rusty").Purchase, opened[0].StoreItem);

        Game.Inventory.AwardInGame("rusty", 1);
        cell.CompleteSelectionIfAvatarPurchased();

        Assert.False(cell.PriceObject.ActiveSelf);
        Assert.True(cell.CheckmarkObject.ActiveSelf);
        // The avatar is now owned, so this click opens nothing and the count stays at the two
        // earlier openings.
        cell.AvatarClicked();
        Assert.Equal(2, opened.Count);
    }

    private AvatarOptionController Cell(string avatar)
    {
        // The services are assigned in the instantiation callback, so they are in place before
        // Init shows the avatar.
        var cell = ProfileScreen.Option.Instantiate(RootCanvas(0).Transform, option =>
        {
            option.VessicSaveManager = Services.Resolve<VessicSaveManager>();
            option.MenuOverlayService = overlays;
            option.CreateStoreItemViewModel = (name, arguments) => Services.Resolve<StoreItemViewModel>(name, arguments);
        });
        cell.Init(Item<Avatar>(avatar));
        return cell;
    }
}
