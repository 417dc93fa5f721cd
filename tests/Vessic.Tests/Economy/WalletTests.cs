/*
 * Covers currency balances, item counts, and the awards that change both. The tests act on the
 * game supplied by the base class and read the totals back through the currency and inventory
 * managers. Item counts can also include ledger transactions, and awards can be built in code or
 * parsed from dictionaries whose values may be expressions.
 */
using Trellon.Saving;
using Trellon.Util;

namespace Vessic.Tests.Economy;

public sealed class WalletTests : EconomyTest
{
    [Fact]
    public void Only_what_is_both_owned_and_shown_can_be_spent()
    {
        var coins = Game.Currency.Basic;
        // Makes the shown balance exactly 50 whatever is owned: a balance of 120 gets an offset of
        // -70. Spending 51 is then refused, and spending 50 leaves 0 on display.
        coins.Offset = 50 - coins.Balance;

        Assert.False(coins.Spend(51, "test"));
        Assert.False(coins.Spend(-1, "test"));
        Assert.True(coins.Spend(50, "test"));
        Assert.Equal(0, coins.DisplayBalance);
    }

    [Fact]
    public void A_balance_stops_at_its_maximum_and_then_blocks_whole_bundles()
    {
        Game.Currency.Basic.AwardInGame(int.MaxValue, "test");

        Assert.Equal(int.MaxValue, Game.Currency.Basic.Balance);
        // The single coin does not fit under the maximum, so the whole award is refused and the
        // item that came with it is not granted either.
        Assert.False(new AwardData().AddInventory("zib", 1).AddCurrency(CurrencyType.Basic, 1).ApplyAwards(Game, "test"));
        Assert.False(Game.Inventory.OwnAny("zib"));
    }

    /// <summary>
    /// Short form starts at 10,000, so 9,999 is written out. The unit is chosen before rounding:
    /// 999,999 is 999.999 thousand, which rounds to 1,000K and does not become 1M.
    /// </summary>
    [Theory]
    [InlineData(1234, false, "1,234")]
    [InlineData(9999, true, "9,999")]
    [InlineData(10_000, true, "10K")]
    [InlineData(12_345, true, "12.3K")]
    [InlineData(999_999, true, "1,000K")]
    [InlineData(1_250_000, true, "1.25M")]
    [InlineData(1_000_000_000, true, "1B")]
    public void Amounts_are_written_with_the_currency_symbol(float amount, bool isShort, string expected) =>
        Assert.Equal(expected + "<sprite=4>", CurrencyType.Basic.ToString(amount, isShort));

    [Fact]
    public void Counts_stay_right_as_an_item_leaves_its_owned_form_and_over_a_reload()
    {
        var inventory = Game.Inventory;
        Assert.False(Game.GameData.Inventory.HasNontrivialData());

        inventory.AwardInGame("zib", 1);
        // A single copy is held as an owned flag, which must survive a reload before further
        // copies turn it into a count.
        Assert.True(Reload(Game.GameData.Inventory).GetOwned("zib"));
        inventory.AwardInGame("zib", 2);
        Assert.False(inventory.Spend("zib", 4));
        Assert.True(inventory.Spend("zib", 1));
        Assert.Equal(2, inventory.Item("zib"));

        // Taking 10 from 2 stops at 0, unlike Spend, which refuses an amount that is not there.
        inventory.Subtract("zib", 10);
        Assert.Equal(0, inventory.Item("zib"));

        Ledger.AddTransaction(Transaction("a", new AwardData().AddInventory("zib", 2)));
        // The override sets the total, ledger included: with 2 from the transaction the count
        // reads 4, not 6.
        inventory.OverrideCurrentValue("zib", 4);
        Assert.Equal(4, inventory.Item("zib"));
    }

    [Fact]
    public void Validation_grants_new_default_items_but_not_spent_ones()
    {
        Game.Inventory.ResetAllInventory();
        Game.Inventory.AwardInGame("mara", 1);
        Game.Inventory.Spend("mara", 1);

        Game.GameData.Inventory.Validate();

        // A default item that was never held is granted, while one that was held and spent stays
        // at 0, so a zero count must remain distinct from no record.
        Assert.Equal((1, 0), (Game.Inventory.Item("johnDoe"), Game.Inventory.Item("mara")));
    }

    [Fact]
    public void Expressions_read_the_save_game_of_their_context()
    {
        // The expression below uses names from both managers, so they are initialized before it is
        // evaluated.
        InventoryManager.Initialize();
        CurrencyManager.Initialize();
        Game.Inventory.AwardInGame("zib", 3);
        var context = new EvaluatorVariables();
        Game.AddToContext(context);

        var value = new SerializableExpression("Currency.Premium + @Inventory(\"zib\")").GetValue<double>(context);

        Assert.Equal(Game.Currency.Premium.Balance + 3, value);
    }

    /// <summary>
    /// Numbers may be expressions and are cut to whole ones, so 2.5 gives 2; empty or invalid
    /// values are dropped. Repeated items merge into a count, and a lone one is written as its bare
    /// ID. The two equal 'tf' entries add their amounts to 600 but keep pay at 100, and a missing
    /// type becomes 'bas'.
    /// </summary>
    [Theory]
    [InlineData("{'Basic': '10*3', 'pre': 2.5}", "{'bas':30,'pre':2}")]
    [InlineData("{'Basic': '', 'Premium': 'not (valid'}", "{}")]
    [InlineData("{'inv': 'zib,zib,hoot', 'exp': ['x', 3]}", "{'inv':[{'id':'zib','amt':2},'hoot'],'exp':['x']}")]
    [InlineData("{'tf': [{'amt': 300, 'pay': 100}, {'amt': 300, 'pay': 100}, {'typ': '?'}]}", "{'tf':[{'typ':'bas','amt':600,'pay':100}]}")]
    public void Award_dictionaries_are_parsed_and_combined(string source, string expected) =>
        Assert.Equal(expected.Replace('\'', '"'), AwardDataParser.Instance.ConstructFromDictionary(Parse(source))!.ToString());

    [Fact]
    public void An_award_is_described_in_display_order_without_unknown_items()
    {
        var award = new AwardData().AddInventory("zib", 3).AddInventory("gone", 1)
            .AddCurrency(CurrencyType.Basic, 5).AddCurrency(CurrencyType.Premium, 7).AddRealItem("id", "A Hat", "code");

        // The order differs from the order of adding: real item, premium, basic, then inventory.
        // The unknown item is left out of the text, yet it makes ContentsExist false.
        Assert.Equal("A Hat, 7<sprite=5>, 5<sprite=4>, and Zib x3", award.GetDisplayString());
        Assert.False(award.ContentsExist());
    }
}
