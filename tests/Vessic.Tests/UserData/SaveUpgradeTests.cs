/*
 * Checks which upgrades run for a given pair of versions and what a club swap does to a save. The
 * version test replaces the swap by one that only notes its number, and the others apply a real
 * UserDataClubUpgrade to a root built around the game of the base class. Since that root shares
 * the game's data, a test can fill in and check the inventory and hands through Game.
 */
using Cards;
using RedaRuzaRavi;
using Trellon.Saving;
using UserData;
using Vessic.Tests.Economy;

namespace Vessic.Tests.Saving;

public sealed class SaveUpgradeTests : EconomyTest
{
    /// <summary>
    /// Clubs without a collectible are left out because the swap moves the collectibles' copies
    /// too. The catalogue must hold at least three that have one, or Z fails with an index error.
    /// </summary>
    private readonly ClubItem[] clubs;

    public SaveUpgradeTests() => clubs = [.. Config.Inventory.OfType<ClubItem>().Where(club => club.Collectible != null).Take(3)];

    private ClubItem X => clubs[0];

    private ClubItem Y => clubs[1];

    private ClubItem Z => clubs[2];

    /// <summary>
    /// An upgrade runs if saved &lt; version &lt;= running. From 20000 to 20500 that leaves 20100
    /// of the three, and a save from 20600 gets none in version 20500.
    /// </summary>
    [Theory]
    [InlineData(20000, 20500, "20100")]
    [InlineData(20600, 20500, "")]
    [InlineData(20100, 20600, "20600")]
    [InlineData(19999, 20000, "20000")]
    public void OnlyTheUpgradesAfterTheSavingVersionAndUpToTheRunningOneApply(int saved, int running, string applied)
    {
        var ran = new List<int>();
        var set = new UserDataUpgradeSet();
        set.clubUpgrades.AddRange(new[] { 20000, 20100, 20600 }.Select(version => new RecordingUpgrade(X, Y, version, ran)));

        set.ExecuteUpgradeSet(Root(saved), running);

        Assert.Equal(applied, string.Join(' ', ran));
    }

    [Fact]
    public void AClubSwapMovesTheInventoryTheCopiesTheHandsAndTheClaimedTransactions()
    {
        var inventory = Game.GameData.Inventory;
        inventory.SetOwned(X.ID, true);
        inventory.SetEarned(X.ID, 3);
        inventory.SetSpent(X.ID, 1);
        inventory.SetEarned(X.Collectible.ID, 7);
        Game.GameData.Hands.Hands[0].Clubs = [X, Y, null, Z, X];
        Ledger.AddTransaction(Transaction("two", new AwardData().AddInventory(X.ID, 2)));
        // Holds both clubs, so the amounts must be exchanged and not added up: 1 of X and 4 of Y
        // become 4 and 1.
        Ledger.AddTransaction(Transaction("mixed", new AwardData().AddInventory(X.ID, 1).AddInventory(Y.ID, 4)));
        var root = Root(20000);

        new UserDataClubUpgrade(X, Y, 20100).ApplyUpgrade(root);

        Assert.Equal((false, 0, 0), Holding(inventory, X.ID));
        Assert.Equal((true, 3, 1), Holding(inventory, Y.ID));
        Assert.Equal((0, 7), (inventory.GetEarned(X.Collectible.ID), inventory.GetEarned(Y.Collectible.ID)));
        // Clubs change in place: empty slots and Z keep their positions, and Y becomes X just as X
        // becomes Y.
        Assert.Equal([Y, X, null, Z, Y], Game.GameData.Hands.Hands[0].Clubs);
        Assert.Equal(["0 2", "4 1"], root.TransactionData.AllTransactions.Select(t => Awarded(t.Contents)));
    }

    /// <summary>
    /// The swap works in both directions, so running it twice undoes it. This is why an upgrade
    /// must not be applied to the same save again.
    /// </summary>
    [Fact]
    public void ASwapAppliedTwiceGivesBackWhatItStartedFrom()
    {
        var inventory = Game.GameData.Inventory;
        inventory.SetOwned(X.ID, true);
        inventory.SetEarned(X.ID, 3);
        Game.GameData.Hands.Hands[2].Clubs = [X, Y, null, Z, null];
        Ledger.AddTransaction(Transaction("mixed", new AwardData().AddInventory(X.ID, 1).AddInventory(Y.ID, 4)));
        var root = Root(20000);

        var upgrade = new UserDataClubUpgrade(X, Y, 20100);
        upgrade.ApplyUpgrade(root);
        upgrade.ApplyUpgrade(root);

        Assert.Equal((true, 3, 0), Holding(inventory, X.ID));
        Assert.Equal((false, 0, 0), Holding(inventory, Y.ID));
        Assert.Equal([X, Y, null, Z, null], Game.GameData.Hands.Hands[2].Clubs);
        Assert.Equal("1 4", Awarded(root.TransactionData.AllTransactions.Single().Contents));
    }

    [Fact]
    public void ASwapOfClubsThatThePlayerHasNoneOfLeavesTheSaveEmpty()
    {
        var root = Root(20000);

        new UserDataClubUpgrade(X, Y, 20100).ApplyUpgrade(root);

        Assert.False(root.GameData.Inventory.HasNontrivialData());
        // The JSON would also show entries with a value of zero, which a swap of clubs nobody has
        // must not leave behind.
        Assert.Equal(ReflectionSerializer.SerializeToJSON(new InventoryData()), ReflectionSerializer.SerializeToJSON(root.GameData.Inventory));
    }

    private static (bool Owned, int Earned, int Spent) Holding(InventoryData inventory, string id) =>
        (inventory.GetOwned(id), inventory.GetEarned(id), inventory.GetSpent(id));

    private string Awarded(AwardData contents) =>
        $"{contents.GetInventory(X.ID)?.Amount ?? 0} {contents.GetInventory(Y.ID)?.Amount ?? 0}";

    private MainData Root(int savedVersion) => new(Game, new Metadata(savedVersion, 0, 0));

    /// <summary>
    /// Notes its version instead of touching the save, so the test sees both which upgrades ran and
    /// in what order.
    /// </summary>
    private sealed class RecordingUpgrade(ClubItem first, ClubItem second, int version, List<int> ran)
        : UserDataClubUpgrade(first, second, version)
    {
        public override void ApplyUpgrade(MainData root) => ran.Add(AppVersion);
    }
}
