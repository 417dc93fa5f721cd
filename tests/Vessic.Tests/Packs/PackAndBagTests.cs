/*
 * Covers card packs and what follows from them: drawing their contents, queuing them, opening them
 * in timed slots, upgrade luck and withheld coins, along with the rules for a legal bag of clubs.
 * The tests work on the game, configuration and services of the base class, and several change
 * club settings or saved data before calling the code under test. Draws use fixed seeds, so a
 * failing one can be repeated.
 */
using Cards;
using RedaRuzaRavi;
using Trellon.Saving;
using Trellon.Util;
using UserData;
using Vessic.Tests.Managers;

namespace Vessic.Tests.Packs;

public sealed class PackAndBagTests : ManagerTest
{
    private ICardPackGenerator Generator => Services.Resolve<ICardPackGenerator>();

    [Fact]
    public void Every_pack_opens_at_every_level_with_its_cards_and_the_same_seed_repeats_it()
    {
        foreach (var pack in Config.Inventory.OfType<CardPack>().Where(pack => pack.ID != Generator.ScriptedPackID))
        {
            Assert.NotNull(pack._materialRef.Load()?.MainTexture);
            for (var level = 1; level <= ExperienceManager.MaxLevel; level++)
            {
                Game.Experience.Level = level;
                // A draw with its own seed must leave the shared random generator untouched, so
                // the state is taken here and compared after the draw.
                var state = Rng.State;
                var contents = Generator.GetPackContents(null, level, pack, seed: level);
                var cards = contents.FindAll(reward => reward.InventoryItem is ClubItem);

                Assert.Equal(state, Rng.State);
                Assert.Equal(contents, Generator.GetPackContents(null, level, pack, seed: level));
                // One reward can hold several copies of a club, so amounts are added up instead of
                // counting rewards. CardTotal starts at level 1, hence the index level - 1, and is
                // a minimum.
                Assert.True(cards.Sum(card => card.Amount) >= pack.CardTotal[level - 1]);
                Assert.All(cards, card => Assert.True(((ClubItem)card.InventoryItem!).PlayerUnlockLevel <= level));
            }
        }
    }

    [Fact]
    public void A_pack_that_wants_more_clubs_than_exist_repeats_one()
    {
        // Leaves a single club that can be drawn, so the pack can reach its total only by
        // repeating it.
        Array.ForEach(Config.Inventory.GetItems<ClubItem>(), club => club.AppearsRandomly = club.ID == "Rurizozer");
        var cards = Generator.GetPackContents(null, 1, Item<CardPack>("Diamond Pack"), 7).FindAll(reward => reward.InventoryItem is ClubItem);
        Assert.All(cards, card => Assert.Equal("Rurizozer", card.InventoryItemID));
        Assert.True(cards.Sum(card => card.Amount) >= 80);
    }

    [Fact]
    public void A_club_offer_drawn_just_below_the_top_of_the_weights_is_the_last_candidate()
    {
        // These weights add up differently in single and double precision, and this seed draws the largest value below one.
        const int HighestDrawSeed = 74078248;
        Game.Experience.Level = ExperienceManager.MaxLevel;
        // Take keeps the inventory's order, which is what makes candidates[^1] the last one in the
        // draw.
        var candidates = Config.Inventory.OfType<ClubItem>().Take(5).ToList();
        Array.ForEach(Config.Inventory.GetItems<ClubItem>(), club => club.AppearsRandomly = candidates.Contains(club));
        // Keeps one shared rarity object per name, so the candidates can be given rarities that
        // the configuration already uses.
        var rarities = Config.Inventory.OfType<ClubItem>().Select(club => club.Rarity).Distinct().ToDictionary(rarity => rarity.Name);
        candidates.ForEach(club => club.Rarity = rarities[club == candidates[0] ? "Epic" : "Mythic"]);

        Assert.Equal(candidates[^1], Generator.IndividuallyWeightedNonMaxedRandomCard(HighestDrawSeed));
    }

    [Fact]
    public void Three_first_wins_always_pay_for_an_upgrade()
    {
        var starters = Config.TutorialData.StarterClubs;
        for (var seed = 1; seed <= 200; seed++)
        {
            // Each round opens three packs with seeds of its own: round 1 uses 3, 4 and 5, round 2
            // uses 6, 7 and 8, so no seed is used twice.
            var won = Enumerable.Range(seed * 3, 3).SelectMany(s => Generator.GetPackContents(null, 1, Item<CardPack>("Starter Pack"), s)).ToList();
            var coins = won.Where(reward => reward.Type == RewardData.RewardType.Basic).Sum(reward => reward.Amount);
            // One club has to meet both conditions. A starter club counts one copy already owned,
            // and the total must exceed the quantity: if that were 2, a starter would need two
            // copies from the packs and another club three. The coins come from the same three
            // packs.
            Assert.Contains(Config.Inventory.GetItems<ClubItem>(), club =>
                won.Where(reward => reward.InventoryItem == club).Sum(reward => reward.Amount) + (starters.Contains(club) ? 1 : 0)
                    > club.Rarity.QuantityToUpgrade[1]
                && coins >= club.Rarity.PriceToUpgrade[1]);
        }
    }

    [Fact]
    public void A_boost_doubles_the_speed_of_a_slot_while_it_lasts()
    {
        var (slot, start) = (Game.GameData.PackSlotData.Slots[0], Calendar.Now);
        slot.SetToFull(Item<CardPack>("Ruby Pack"), "test", 1);
        slot.SetTestTimes(start, 4 * 3600);
        // The slot needs 4 hours. One boosted hour from hour 1 does two hours' work, so it opens
        // at 3. At 1.5 the work done is 1 + 0.5 x 2 = 2 hours; the new boost covers the remaining
        // 2 at double speed, so it opens at 2.5.
        foreach (var (at, boost, opens) in new[] { (0.5, 0, 4), (1, 1, 3), (1.5, 1.5, 2.5) })
        {
            slot.ApplyBoost(TimeSpan.FromHours(boost), 2, start.AddHours(at));
            Assert.Equal(opens, (slot.OpeningTime - start).TotalHours, 4);
        }

        slot.SetToCounting(Game);
        Game.Expirables.PurchaseInGame(PackSlotDataManager.SpeedBoost!);
        Assert.Equal(2, (slot.OpeningTime - GameTime.Now).TotalHours, 2);
    }

    [Theory]
    [InlineData("", "You can't use an empty bag!")]
    [InlineData("Rurizozer", "Use at least one putter!")]
    [InlineData("Homestead", "Use at least one non-putter!")]
    [InlineData("Homestead Rurizozer", "")]
    public void A_bag_needs_a_putter_and_another_club(string clubs, string message)
    {
        // Each hand begins with an empty slot, so the check has to pass over null clubs wherever
        // they stand.
        var hand = new Hand { Clubs = [null, .. clubs.Split(' ').Select(Item<ClubItem>)] };
        Assert.Equal((message == "", message), (hand.IsLegalForPlay(null, out var objection), objection));
    }

    [Fact]
    public void The_starter_clubs_are_given_once_and_make_a_legal_first_bag()
    {
        var bags = Game.HandManager;
        var driver = Item<ClubItem>("Rurizozer");
        Assert.False(bags.HasLegalHandForVersusPlay());
        bags.AwardStarterClubs();
        // The count is taken between the two awards, so an equal count at the end proves that the
        // second one gave nothing.
        var copies = Game.Inventory.Item(driver.Collectible.ID);
        bags.AwardStarterClubs();
        // Bag 4 gets this club without a putter, so it is not legal. Selecting it therefore ends
        // on bag 0, and the bag is left out of the list for the club.
        Game.GameData.Hands.Hands[4].Clubs[0] = driver;
        bags.SetLastSelectedHand(4);

        Assert.True(bags.HasLegalHandForVersusPlay());
        Assert.Equal((copies, 0), (Game.Inventory.Item(driver.Collectible.ID), bags.GetLastSelectedHand()));
        Assert.Equal([0], bags.BagsWithClub(driver));
    }

    [Fact]
    public void A_reward_of_several_packs_queues_each_and_answers_its_caller_once()
    {
        var answers = 0;
        var reward = new RewardData(RewardData.RewardType.Inventory, 3, "test", Item<CardPack>("Gold Pack"));

        reward.AwardToPlayer(Game, completion: () => answers++);

        // A reward of three is stored as three separate entries, not as one entry with an amount
        // of three.
        Assert.Equal(3, Game.GameData.PendingRewardsData.UnawardedCardPackData.Count(pack => pack.InventoryItemID == "Gold Pack"));
        Assert.Equal(1, answers);
    }

    [Fact]
    public void The_pack_that_leaves_the_waiting_list_is_the_one_with_its_seed()
    {
        var (pending, gold) = (Game.GameData.PendingRewardsData, Item<CardPack>("Gold Pack"));
        RewardData Pack(int seed) => new(RewardData.RewardType.Inventory, 1, "test", gold, RewardData.NoLevelOverride, seed);
        // All four packs are the same item, so only the seed tells them apart. Seed 22 is in the
        // list, 44 is in the unslotted place, and 99 matches nothing and must change nothing.
        pending.UnawardedCardPackData.AddRange([Pack(11), Pack(22), Pack(33)]);
        pending.UnslottedCardPack = Pack(44);

        pending.RemoveWaitingPack(gold, 22);
        pending.RemoveWaitingPack(gold, 44);
        pending.RemoveWaitingPack(gold, 99);

        Assert.Equal([11, 33], pending.UnawardedCardPackData.Select(pack => pack.RandomSeed));
        Assert.Null(pending.UnslottedCardPack);
    }

    [Fact]
    public void Ties_raise_the_luck_to_the_last_bonus_and_each_upgrade_multiplies_it_and_the_saved_ties_stop_at_eighteen()
    {
        // Each bonus is the total for that number of ties, not a step: two ties give 0.1 + 0.3 =
        // 0.4. Nine ties use the last bonus, and one upgrade then halves the chance to 0.2. Two
        // upgrades without ties give 0.1 x 0.25 = 0.025.
        var luck = new PackUpgradeLuck { BaseChance = 0.1f, BonusChancePerTie = [0, 0.2f, 0.3f], ChanceMultiplierPerUpgrade = 0.5f };
        foreach (var (ties, upgrades, chance) in new[] { (0, 0, 0.1f), (1, 0, 0.3f), (2, 0, 0.4f), (9, 0, 0.4f), (9, 1, 0.2f), (0, 2, 0.025f) })
        {
            Assert.Equal(chance, luck.ChanceWith(ties, upgrades), 5);
        }

        // 0.257 shows as 25%, not 26%. The float 0.45 is stored slightly below its written value
        // and must still show as 45%.
        Assert.Equal(["25%", "45%", "0%", "100%"], new[] { 0.257f, 0.45f, 0, 1 }.Select(PackLuckIndicator.LuckText));

        var pending = Game.GameData.PendingRewardsData;
        // 15 and 5 make 20, which is over the maximum, so the count has to stop there.
        pending.AddTies(15);
        pending.AddTiesToBeAnimated(5);
        Assert.Equal(PendingRewardsData.TieTokenMax, pending.TieCount);
    }

    [Fact]
    public void Coins_held_back_from_a_pack_all_show_in_the_end_however_they_came_and_left()
    {
        var basic = Game.Currency.Basic;
        var shown = basic.DisplayBalance;
        var coins = new WithheldCoins(Game);
        basic.AwardInGame(30, "test");
        coins.Hold(CurrencyType.Basic, 30);
        basic.AwardInGame(12, "test");
        coins.Hold(CurrencyType.Basic, 12);
        Assert.Equal(shown, basic.DisplayBalance);

        // 42 coins are held. The first release shows 30 and the second finds only 12 left, so it
        // must not show 30 again; the later ReleaseAll calls must add nothing. The offset of 0
        // shows that no coin stays hidden.
        coins.Release(CurrencyType.Basic, 30, null);
        coins.Release(CurrencyType.Basic, 30, null);
        coins.ReleaseAll();
        coins.ReleaseAll();
        Assert.Equal((shown + 42, 0), (basic.DisplayBalance, basic.Offset));
    }
}
