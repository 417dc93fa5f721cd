/*
 * Evaluates the game's own expression functions and variables against a test device. The
 * constructor registers them, each test puts an item or a save game into the shared context, and
 * Evaluate reads the result as a number. A price that cannot be found comes back as -1.
 */
using RedaRuzaRavi;
using Trellon.Config.Ormel;
using Trellon.Util;
using UserData;
using Vessic.Tests.Saving;

namespace Vessic.Tests;

public sealed class GameFunctionTests : IDisposable
{
    private readonly Device device = new();
    private readonly EvaluatorVariables context = [];

    public GameFunctionTests() => new InitializeEvaluatorFunctions().Initialize();

    public void Dispose() => device.Dispose();

    [Fact]
    public void ABatchOfCopiesCostsItsRaritysPriceTimesTheItemsMultiplier()
    {
        var item = new ClubStoreItem { PriceMultiplier = 1.5f, ClubItem = new ClubItem() };
        item.ClubItem.Rarity = new Rarity { CollectiblePrice = 20, ClubLots = [new ClubLot { ClubQuantity = 3 }] };
        context.SetContextValue("item", item);

        // One batch is 3 copies at 20 each, times the multiplier 1.5, which makes 90.
        Assert.Equal(90, Evaluate("@ClubCollectiblePrice()"));
    }

    [Theory]
    [InlineData(2, 400)]
    [InlineData(3, -1)]
    public void AnUpgradeCostsThePriceAtTheClubsLevelUntilThePricesRunOut(int level, double price)
    {
        ClubItem club = device.Item<ClubItem>("Driver");
        // A club's level is its inventory count, and it indexes the price list from zero: level 2
        // reads 400, and level 3 is past the end and gives -1.
        device.Launch().Inventory.ResetToValue(club.ID, level);
        club.Rarity = new Rarity { PriceToUpgrade = [100, 200, 400] };
        context.SetContextValue("item", new StoreItem { Inventory = [club] });

        Assert.Equal(price, Evaluate("@ClubUpgradePrice()"));
    }

    [Fact]
    public void PlayerVariablesPreferTheContextsSaveGameToTheCurrentOne()
    {
        SaveGame earlier = device.Launch();
        // The second launch becomes the current game, so PlayerLevel reads 3 until the earlier
        // game is put into the context.
        device.Launch().GameData.Player.CurrentLevel = 3;
        earlier.GameData.Player.CurrentLevel = 7;
        Assert.Equal(3, Evaluate("PlayerLevel"));

        earlier.AddToContext(context);

        Assert.Equal(7, Evaluate("PlayerLevel"));
        Assert.Equal(7, Evaluate("({SaveGame}$SaveGame)->Experience->Level"));
    }

    [Theory]
    [InlineData("@ClubUpgradePrice()")]
    [InlineData("@ClubCollectiblePrice()")]
    public void AnItemThatSellsNoClubHasNoPrice(string expression)
    {
        context.SetContextValue("item", new StoreItem());

        Assert.Equal(-1, Evaluate(expression));
        // The -1 is not silent here: the missing club is also reported, exactly once.
        Assert.Single(device.Host.Problems);
    }

    private double Evaluate(string expression) => new SerializableExpression(expression).GetValue<double>(context);
}
