/*
 * Drives a club through its upgrades against a purchase whose outcome the test picks, and checks
 * copies, level, experience and quest news. MakeClub builds a three-level club whose Purchase is a
 * ScriptedSale, and Upgrade turns the callback of IncrementLevel into a return value. UpgradeHeard
 * wraps Upgrade and also listens for the quest notification. A separate theory checks how maximum
 * force blends between two formulas.
 */
using RedaRuzaRavi;
using Trellon.Config;
using Trellon.Config.Ormel;
using Trellon.Saving;
using Trellon.Util;
using Result = RedaRuzaRavi.ClubItem.IncrementLevelResult;

namespace Vessic.Tests.Economy;

public sealed class ClubUpgradeTests : EconomyTest
{
    [Fact]
    public void A_club_is_won_upgraded_with_copies_and_stops_at_its_top_level()
    {
        var club = MakeClub();
        Assert.Equal(Result.NotOwned, Upgrade(club));

        // The first gain makes the club owned at level 1 without using up copies: after a gain of
        // 4, the test below reads level 1 and 4 copies.
        club.GainCopy(Game, 5);
        Assert.True(club.GetRecord(Game).isNew);
        Assert.True(club.CanBeUpgraded(Game));
        Assert.Equal((Result.Success, "UpgradeClub 1, AccumulateExperience 20"), UpgradeHeard(club));
        Assert.Equal(20, Game.GameData.Player.LeftoverExperience);
        // Going from level 1 to 2 takes entry 1 of QuantityToUpgrade, so 5 - 4 = 1 copy is left.
        // The next step asks for 8, which leaves 7 to find.
        Assert.Equal((7, 8, 1), club.GetNumberOfAdditionalCardsRequiredForUpgrade(Game));
        Assert.Equal(Result.NotEnoughCopies, Upgrade(club));
        Assert.False(club.OwnsSufficientCopiesToMaxOut(Game));

        club.IncreaseCopiesToValue(Game, 8);
        Assert.True(club.OwnsSufficientCopiesToMaxOut(Game));
        // The array elements run from left to right: the first call spends the 8 copies to reach
        // level 3, and the second finds no level above it.
        Assert.Equal([Result.Success, Result.MaxLevel], [Upgrade(club), Upgrade(club)]);
        Assert.Equal(70, club.GetPower(club.GetCurrentLevel(Game)));
    }

    [Theory]
    [InlineData(DeferredPurchaseResultState.Cancel, Result.Canceled)]
    [InlineData(DeferredPurchaseResultState.Failure, Result.CantAfford)]
    public void The_copies_come_back_when_the_purchase_does_not_go_through(DeferredPurchaseResultState outcome, Result expected)
    {
        var club = MakeClub(outcome);
        club.GainCopy(Game, 4);

        // Four copies are just enough for the step to level 2, so the scripted outcome alone
        // decides the result. The empty string shows that quests hear nothing of a failed upgrade.
        Assert.Equal((expected, ""), UpgradeHeard(club));
        Assert.Equal((1, 4, 0), (club.GetCurrentLevel(Game), Game.Inventory.Item(club.Collectible.ID), Game.GameData.Player.LeftoverExperience));
    }

    /// <summary>
    /// The upgrade's result and what the quests heard of it, in order: the upgrade itself, then the experience total that it
    /// brought.
    /// </summary>
    private (Result? Result, string Reported) UpgradeHeard(ClubItem club)
    {
        var reported = new List<string>();
        // The observer is in place before the upgrade starts, because the news is posted while
        // IncrementLevel runs.
        var observer = NotificationCenter.DefaultCenter.AddObserver(note => RecordUpgradeNews(note, reported), QuestManager.QuestProgressMadeNotification);
        var result = Upgrade(club);
        NotificationCenter.DefaultCenter.RemoveObserver(observer);
        return (result, string.Join(", ", reported));
    }

    private static void RecordUpgradeNews(Notification note, List<string> reported)
    {
        // The order of this array fixes the order of the text when one notification carries both
        // amounts.
        foreach (var type in (string[])[nameof(QuestType.UpgradeClub), nameof(QuestType.AccumulateExperience)])
        {
            if (note.UserInfo?.TryGetValue(type, out var amount) == true)
            {
                reported.Add($"{type} {amount}");
            }
        }
    }

    /// <summary>
    /// Progress weighs the two results: halfway between 105.5 and 20 is 62.75. Progress beyond 1
    /// counts as 1, so 1.7 gives the new result of 20, which is 10 times the base-10 logarithm of
    /// 100.
    /// </summary>
    [Theory]
    [InlineData(0, 105.5f)]
    [InlineData(0.5f, 62.75f)]
    [InlineData(1.7f, 20)]
    public void Force_moves_from_the_old_formula_to_the_new(float progress, float expected)
    {
        var type = new ClubType { ForceAtZero = 10, ForcePerPoint = 1, StatExponentPerStatPointForce = 0, NewForcePerPoint = 10, NewForceLogBase = 10 };
        Game.GameData.Player.LastObservedClubDeflationProgress = progress;

        Assert.Equal(expected, type.GetMaxForce(Game, 100), 0.01f);
    }

    private ClubItem MakeClub(DeferredPurchaseResultState outcome = DeferredPurchaseResultState.Success) => new()
    {
        ID = "club",
        Collectible = new() { ID = "copies" },
        ClubType = new(),
        Rarity = new() { QuantityToUpgrade = [2, 4, 8], PriceToUpgrade = [0, 100, 250], ExpGained = [0, 20, 40] },
        Power = new([5, 6, 7]),
        Purchase = new ScriptedSale(outcome),
    };

    /// <summary>
    /// Stays null if the callback has not run by the time IncrementLevel returns, so a missing
    /// answer fails the comparison with an expected result.
    /// </summary>
    private Result? Upgrade(ClubItem club)
    {
        Result? result = null;
        club.IncrementLevel(Game, outcome => result = outcome);
        return result;
    }

    private sealed class ScriptedSale : StoreItem
    {
        private readonly DeferredPurchaseResultState outcome;

        public ScriptedSale(DeferredPurchaseResultState outcome)
        {
            this.outcome = outcome;
            CreateHandler = (_, _) => new OrmelStoreItemHandler(this, null!, null!);
        }

        public override IPurchaseResult Purchase(
            ISaveGameBase game, string location, int quantity, EvaluatorVariables? context, bool restoring)
        {
            // The ID must match the one that MakeClub sets. An unsuccessful outcome awards zero,
            // which leaves the level as it was.
            game.Inventory.AwardInGame("club", outcome == DeferredPurchaseResultState.Success ? 1 : 0);
            var result = new PurchaseResultDeferred();
            // The result is settled before the caller receives it, so the upgrade can finish
            // within the same call and no frames need to be stepped.
            result.Finish(outcome, null);
            return result;
        }
    }
}
