/*
 * Simulates players who win game after game and spend what they earn, to check that the
 * catalogue's prices, packs and experience let them keep advancing. For each win Play awards
 * coins, opens a pack and buys club upgrades until none is possible, then records a Step. The test
 * and AssertNoStall read that list, where index 0 is the first win. Changes to the catalogue or
 * the pack generator can therefore fail these tests.
 */
using Cards;
using RedaRuzaRavi;
using Xunit.Abstractions;

namespace Vessic.Tests.Managers;

// A player who only wins versus games, takes the pack upgrades offered, opens every pack and upgrades whatever can be upgraded, cheapest first, and never pays.
public sealed class FreeProgressionTests(ITestOutputHelper output) : ManagerTest
{
    /// <summary>
    /// The first three wins give the first pack in the list and come without an upgrade offer.
    /// </summary>
    private const int StarterWins = 3;
    private const int WinCoins = 40;
    private const int MostWins = 320;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_player_who_never_pays_upgrades_within_three_wins_and_keeps_levelling_to_the_top(int player)
    {
        // The win number is added to the seed for each pack. Spacing the players 1013 apart, more
        // than the 320 wins, keeps them from sharing pack seeds.
        var curve = Play(seed: player * 1013, wins: MostWins);
        curve.Where(step => step.Win <= 10 || step.Win % 20 == 0).ToList().ForEach(step => output.WriteLine($"{step}"));
        // A level that was never reached prints as win 0, because FindIndex then gives -1.
        output.WriteLine($"levels reached at wins: {string.Join(" ", Enumerable.Range(2, ExperienceManager.MaxLevel - 1).Select(level => curve.FindIndex(step => step.Level >= level) + 1))}");
        // Without any upgrade this is 0, which also falls outside the range.
        Assert.InRange(curve.FindIndex(step => step.Upgrades > 0) + 1, 1, 3);
        Assert.Contains(curve, step => step.Level == ExperienceManager.MaxLevel);
        AssertNoStall(curve);
    }

    // Until the top level, every stretch of twenty wins brings at least one upgrade.
    private static void AssertNoStall(List<Step> curve)
    {
        var climbing = curve.TakeWhile(step => step.Level < ExperienceManager.MaxLevel).ToList();
        // Compares running totals twenty wins apart, starting with the total after win 21 against
        // that after win 1. A climb of twenty wins or fewer has nothing to compare.
        for (var win = 20; win < climbing.Count; win++)
        {
            Assert.True(climbing[win].Upgrades > climbing[win - 20].Upgrades, $"no upgrade from win {win - 19} to win {win + 1}");
        }
    }

    private List<Step> Play(int seed, int wins)
    {
        Game.HandManager.AwardStarterClubs();
        var generator = Services.Resolve<ICardPackGenerator>();
        var packs = Config.CardPackUpgrades;
        var (curve, upgrades, offers) = (new List<Step>(), 0, new Random(seed));
        for (var win = 1; win <= wins; win++)
        {
            Game.Currency.Basic.AwardInGame(WinCoins, "simulated win");
            var pack = packs.Items[win <= StarterWins ? 0 : packs.VersusGameBasePackIndex]!;

            // An offered upgrade that finds no advertisement to watch is given anyway.
            if (win > StarterWins && offers.NextDouble() < pack.UpgradeButtonChance)
            {
                pack = packs.NextPackInUpgradeSequence(pack)!;
            }

            // The pack is drawn at the level held before this win's upgrades, so opening it after
            // them would change the rewards.
            generator.GetPackContents(null, Game.Experience.Level, pack, seed + win).ForEach(reward => reward.AwardToPlayer(Game));
            // The search is repeated after each purchase, because coins, cards, levels and prices
            // have changed. Spending is what brings the loop to an end.
            while (CheapestUpgrade() is { } club)
            {
                Upgrade(club);
                upgrades++;
            }

            curve.Add(new Step(win, Game.Experience.Level, upgrades, Game.Currency.Basic.Balance));
        }

        return curve;
    }

    /// <summary>
    /// The maximum level is ruled out before Price is called, since a price is looked up by the
    /// current level. With no candidate left the result is null, which ends the caller's loop.
    /// </summary>
    private ClubItem? CheapestUpgrade() => Config.Inventory.GetItems<ClubItem>()
        .Where(club => club.OwnAny(Game) && !club.IsMaxLevel(Game))
        .Where(club => club.GetNumberOfAdditionalCardsRequiredForUpgrade(Game).Missing == 0)
        .Where(club => Price(club) <= Game.Currency.Basic.Balance)
        .MinBy(Price);

    private int Price(ClubItem club) => club.Rarity.PriceToUpgrade[club.GetCurrentLevel(Game)];

    private void Upgrade(ClubItem club)
    {
        // The level is read before the club is awarded, so the cards and experience come from the
        // same row as the price.
        var level = club.GetCurrentLevel(Game);
        Assert.True(Game.Currency.Basic.Spend(Price(club), "simulated upgrade"));
        Assert.True(Game.Inventory.Spend(club.Collectible.ID, club.Rarity.QuantityToUpgrade[level]));
        Game.Inventory.AwardInGame(club.ID, 1);
        Game.Experience.AwardExperience(club.Rarity.ExpGained[level]);
    }

    /// <summary>
    /// Upgrades is a running total, and Level and Coins are what the player holds once the win's
    /// purchases are done.
    /// </summary>
    private sealed record Step(int Win, int Level, int Upgrades, int Coins);
}
