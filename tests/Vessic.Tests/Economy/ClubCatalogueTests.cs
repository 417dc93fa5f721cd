/*
 * Checks the club catalogue from the game configuration: its breadth, the completeness of each
 * club, certain named clubs and the spread of abilities over rarities. One test also creates a
 * club at run time and follows it into the store. The tests read live configuration data, so
 * editing the catalogue can break them without any change in code.
 */
using RedaRuzaRavi;
using Vessic.Tests.Economy;
using static RedaRuzaRavi.ClubType;

namespace Vessic.Tests.Clubs;

public sealed class ClubCatalogueTests : EconomyTest
{
    private ClubItem[] Clubs => Config.Inventory.GetItems<ClubItem>();

    [Fact]
    public void The_catalogue_is_wide_and_every_club_is_complete()
    {
        Assert.True(Clubs.Length >= 60, $"{Clubs.Length} clubs");
        Assert.Equal(5, Clubs.Select(club => club.Rarity).Distinct().Count());
        Assert.Equal(6, Clubs.Select(club => club.Brand).Distinct().Count());
        // Custom is taken out of both sides, so the catalogue may have such clubs or not, but
        // every other category must occur.
        Assert.Equal(
            Enum.GetValues<BroadClubCategory>().Except([BroadClubCategory.Custom]).Order(),
            Clubs.Select(club => club.ClubType.ClubCategory).Distinct().Except([BroadClubCategory.Custom]).Order());
        // A club must have its store purchase under its own id, a collectible with a purchase,
        // valid art and more power at level 10 than at level 1.
        Assert.All(Clubs, club =>
        {
            Assert.Equal(club.ID + "Purchase", club.Purchase.ID);
            Assert.NotNull(club.Collectible);
            Assert.NotNull(club.CollectiblePurchase);
            Assert.True(club.cardHeadArt.IsValid, $"{club.ID} has no card art");
            Assert.True(club.GetPower(10) > club.GetPower(1), $"{club.ID} does not grow with its level");
        });
    }

    [Fact]
    public void A_club_made_before_its_brand_is_known_is_still_sold()
    {
        var club = DataAsset.Create<ClubItem>();
        ((EngineObject)club).Name = "Latecomer";
        // The purchase id is built from this one, so it must be set before RuntimeInitialize.
        club.ID = "Latecomer";

        club.RuntimeInitialize(Clubs[0].ID);

        // No brand has been set, so Club is the only tag, yet the purchase must still reach the
        // store.
        Assert.Equal(["Club"], club.Purchase.Tags);
        Assert.Same(club.Purchase, Config.Store.Get("LatecomerPurchase"));
        Assert.Equal([club], club.Purchase.Inventory);
    }

    /// <summary>
    /// A null category means that only the club's existence is checked.
    /// </summary>
    [Theory]
    [InlineData("Rurizozer", BroadClubCategory.Driver)]
    [InlineData("Homestead", BroadClubCategory.Putter)]
    [InlineData("Sandsend", BroadClubCategory.Wedge)]
    [InlineData("Commonlaw", null)]
    [InlineData("Groundskeep", null)]
    [InlineData("Kinship", null)]
    [InlineData("Meanderer", null)]
    [InlineData("Steward", null)]
    [InlineData("Bushwhacker", null)]
    [InlineData("Saber", null)]
    public void The_named_clubs_exist_as_what_they_are(string id, BroadClubCategory? category)
    {
        // Fails on a duplicate id as well as on a missing one.
        ClubItem club = Assert.Single(Clubs, club => club.ID == id);
        // With a null category this compares the club's category with itself and passes.
        Assert.Equal(category ?? club.ClubType.ClubCategory, club.ClubType.ClubCategory);
    }

    [Fact]
    public void Rarer_clubs_do_more_and_the_starter_bag_leaves_room()
    {
        // Groups run from the highest rarity value to the lowest, and the averages must rise along
        // the way, so a lower value means a rarer club.
        double[] abilitiesByRarity =
            [.. Clubs.GroupBy(club => club.Rarity).OrderByDescending(group => group.Key.Value).Select(group => group.Average(club => club.ActiveAbilities.Length))];

        // Sorting allows ties between neighbouring rarities; the next line still demands a real
        // gap between the two ends.
        Assert.Equal(abilitiesByRarity.Order(), abilitiesByRarity);
        Assert.True(abilitiesByRarity[^1] > abilitiesByRarity[0]);
        Assert.InRange(Config.TutorialData.StarterClubs.Count, 1, 5);
    }
}
