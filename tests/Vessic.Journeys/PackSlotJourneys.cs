/*
 * Follows packs through their slots: filled, counting down, paid for early, boosted, upgraded and
 * opened. Journeys that cross a kill or a relaunch call Play several times on one Player, and
 * since the lambdas are static, values travel between launches as strings in Notes. Rewards are
 * checked by calling PackHoldings.After with a pack's name and seed while it is still closed, then
 * AssertSettled once it has opened. Time is moved on with Leave, so no journey sits through a real
 * timer.
 */
using System.Globalization;
using Cards;
using Menu;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Util;
using UserData;
using static Cards.CardPackController;
using static Cards.PackSlot;
using static Vessic.Journeys.OnScreen;

namespace Vessic.Journeys;

public sealed class PackSlotJourneys
{
    [Fact]
    public void ASlottedPackCountsDownWhileTheGameIsClosedAndThenOpens()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            // The slot is still empty here, so the tap only brings up the message; the same tap
            // after SlotPack starts the countdown.
            game.TapPackSlot(1);
            game.WaitForText("You must fill a pack slot");
            game.SlotPack("Silver Pack", seed: 77);
            game.TapPackSlot(1);
            game.Kill();
        });
        player.Play(static game =>
        {
            game.WaitForHome();
            Assert.Equal((SlotState.Counting, 77), (game.PackSlots[0].State, game.PackSlots[0].RandomSeed));
            // Worked out before the pack opens, from the name and seed it was slotted with; the
            // seed is what makes the contents predictable.
            var expected = PackHoldings.After(game, "Silver Pack", 77);

            // A second past the end, as the game's now may trail the device's clock by a fraction.
            game.Leave(TimeSpan.FromSeconds(game.PackSlots[0].Pack!.RewardTimerSeconds + 1));
            game.WaitUntil(() => game.PackSlots[0].State == SlotState.Ready);
            game.TapPackSlot(1);
            game.OpenPack();

            Assert.Equal(SlotState.Empty, game.PackSlots[0].State);
            PackHoldings.AssertSettled(game, expected);
        });
    }

    // The device's clock is the player's to set: moved past the pack's end between two launches, it opens nothing early.
    [Fact]
    public void ASlotsTimerKeepsTheServersTimeWhenTheDeviceClockIsSetAhead()
    {
        using var services = new SharedServices();
        using var player = services.NewPlayer();
        player.Play(static game =>
        {
            game.WaitForHome();
            game.SlotPack("Silver Pack", seed: 77);
            game.TapPackSlot(1);
            game.WaitUntil(() => game.PackSlots[0].State == SlotState.Counting);
            // Notes hold strings, so the time goes as invariant ticks and is rebuilt as UTC in the
            // next launch, which loses no precision.
            game.Notes["opening"] = game.PackSlots[0].OpeningTime.Ticks.ToString(CultureInfo.InvariantCulture);
            game.Notes["seconds"] = $"{game.PackSlots[0].Pack!.RewardTimerSeconds}";
        });

        // The whole wait plus an hour: a slot that trusted the device clock would be Ready on the
        // next launch.
        player.ClockOffset += TimeSpan.FromSeconds(int.Parse(player.Notes["seconds"], CultureInfo.InvariantCulture)) + TimeSpan.FromHours(1);
        player.Play(static game =>
        {
            game.WaitForHome();
            // Gives the slot a few seconds of running game in which it could wrongly turn Ready
            // before it is read.
            game.Wait(3);
            var opening = new DateTime(long.Parse(game.Notes["opening"], CultureInfo.InvariantCulture), DateTimeKind.Utc);
            Assert.Equal((SlotState.Counting, opening), (game.PackSlots[0].State, game.PackSlots[0].OpeningTime));
            Assert.True(GameTime.Now < opening, $"The game's now {GameTime.Now:o} follows the device clock past {opening:o}.");
        });
    }

    [Fact]
    public void OpeningEarlyCostsThePriceShownAndNothingWhenGoldIsShortOrTheTimeRunsOut() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.CurrentSave.TutorialSaveManager.UnlockMenuPage("Pro Shop");
        var gold = game.CurrentSave.Currency.Premium;
        // Starting from nothing makes the first offer fail for want of gold, and leaves the 500
        // awarded later as the whole balance.
        gold.Spend(gold.Balance, "test");
        game.SlotPack("Ruby Pack");
        game.SlotPack("Ruby Pack", seed: 31);
        var pack = game.PackSlots[0].Pack!;
        game.TapPackSlot(1);

        // This second slot has not been started, as the first is counting, yet it can still be
        // bought open. With no gold the agreement leads to the shop question, and refusing that
        // must leave the slot Full, not Counting.
        game.TapPackSlot(2);
        Agree(game);
        game.WaitForText("Visit the Pro Shop to get more?");
        game.Tap("NO Button");
        Assert.Equal((SlotState.Full, 0), (game.PackSlots[1].State, gold.Balance));

        gold.AwardInGame(500, "test");
        game.Leave(TimeSpan.FromSeconds(pack.RewardTimerSeconds / 2));
        game.TapPackSlot(1);
        // Another quarter of the wait goes by while the question is up. The charge must stay the
        // half-way price that was shown, not fall to the price for the quarter that is left.
        game.Leave(TimeSpan.FromSeconds(pack.RewardTimerSeconds / 4));
        Agree(game);
        // Half the full price, rounded up by integer division: a price of 25 costs (25 + 1) / 2 =
        // 13 and leaves 487 of the 500.
        var left = 500 - ((pack.EarlyRedeemPrice + 1) / 2);
        Assert.Equal((SlotState.Ready, left), (game.PackSlots[0].State, gold.Balance));

        // The timer runs out while the question is up: the pack asked for opens, and costs nothing.
        game.TapPackSlot(2);
        // The first slot is Ready and no longer counting, so the first tap starts this one and the
        // second raises the question.
        game.TapPackSlot(2);
        game.Leave(TimeSpan.FromSeconds(pack.RewardTimerSeconds));
        var expected = PackHoldings.After(game, "Ruby Pack", 31);
        Agree(game);
        game.WaitUntil(() => CardPackQueueView.Instance is { IsGivingPack: true }, 5, "the pack to open");
        game.OpenPack();
        Assert.Equal(SlotState.Empty, game.PackSlots[1].State);
        PackHoldings.AssertSettled(game, expected);
    });

    [Fact]
    public void ACountingSlotsTimerReadsItsLastSecondBesideItsPriceAndNeverZero() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.SlotPack("Ruby Pack");
        game.TapPackSlot(1);
        var slot = game.PackSlots[0];
        var shown = PackSlotManager.Instance!.DisplayerByNumber(0);
        // The reading rounds up: 61.5 seconds show as 62, \"1m 02s\", and 0.5 as \"1s\", so zero
        // is not seen while the slot still counts.
        foreach ((double secondsLeft, string timer) in (ReadOnlySpan<(double, string)>)[(61.5, "1m 02s"), (1.5, "2s"), (0.5, "1s")])
        {
            // Leaves for just as long as brings the remaining time down to secondsLeft, measured
            // afresh from now because the steps of the last pass used some of it.
            game.Leave(slot.OpeningTime - GameTime.Now - TimeSpan.FromSeconds(secondsLeft));
            game.Step(2);
            game.Picture($"{secondsLeft} s left");
            Assert.Equal((SlotState.Counting, timer), (slot.State, shown.TimerText.Text));
            Assert.NotEqual("", shown.EarlyUnlockText.Text);
        }

        // The last pass left no more than half a second, so one more second is past the end.
        game.Leave(TimeSpan.FromSeconds(1));
        Assert.Equal(SlotState.Ready, slot.State);
    });

    // Killed a frame or a few after the price is tapped: the gold and the opened slot are kept together, or neither is.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    public void APackOpenedEarlyIsPaidOnceThoughTheGameIsKilledAsItPays(int frames)
    {
        using var player = new Player();
        // The static lambda cannot capture the theory's argument, so it goes in by way of Notes.
        player.Notes["frames"] = $"{frames}";
        player.Play(static game =>
        {
            game.WaitForHome();
            game.CurrentSave.TutorialSaveManager.UnlockMenuPage("Pro Shop");
            var gold = game.CurrentSave.Currency.Premium;
            gold.Spend(gold.Balance, "test");
            gold.AwardInGame(500, "test");
            game.SlotPack("Ruby Pack", seed: 31);
            game.TapPackSlot(1);
            game.TapPackSlot(1);
            game.WaitForText("Open the pack now for");
            var dialog = game.WaitFor<VessicDialog>();
            // Tapped here and not through Agree, which waits for the dialog to go and would let
            // frames pass before the kill.
            game.Tap(dialog.GetInChildren<DialogButton>()!);
            game.Step(int.Parse(game.Notes["frames"], CultureInfo.InvariantCulture));
            game.Kill();
        });
        player.Play(static game =>
        {
            game.WaitForHome();
            var (slot, gold) = (game.PackSlots[0], game.CurrentSave.Currency.Premium.Balance);
            // Only two outcomes are whole: still Counting with all 500, or Ready with part of it
            // spent. Counting with less gold means paid for nothing, and Ready with 500 means
            // opened for free.
            Assert.True(
                (slot.State, gold) is (SlotState.Counting, 500) || (slot.State == SlotState.Ready && gold is > 0 and < 500),
                $"The slot is {slot.State} with {gold} gold.");
            if (slot.State == SlotState.Counting)
            {
                // If the kill came before the payment was kept, the timer is waited out, so that
                // both outcomes go on from a Ready slot.
                game.Leave(TimeSpan.FromSeconds(slot.Pack!.RewardTimerSeconds + 1));
                game.WaitUntil(() => slot.State == SlotState.Ready);
            }

            var expected = PackHoldings.After(game, "Ruby Pack", 31);
            game.TapPackSlot(1);
            game.OpenPack();
            PackHoldings.AssertSettled(game, expected);
        });
    }

    [Fact]
    public void ABoostHalvesTheWaitAndTheBarStopsTakingTimeWhenFull() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.WaitForFilms();
        game.SlotPack("Silver Pack");
        game.TapPackSlot(1);
        game.Tap("Speed Up Button");
        // Three films bring the bar close enough to full that the next tap gets the message
        // instead of a fourth film.
        for (var ads = 0; ads < 3; ads++)
        {
            game.Tap("Add Time Button");
            game.WatchFilmToTheEnd();
        }

        game.Tap("Add Time Button");

        game.WaitForText("The bar is almost full!");
        game.WaitForText("x2");
        var slot = game.PackSlots[0];
        // At double pace the wait left is half the timer, less the little that has already run:
        // for a timer of 1000 seconds, 450 to 500 pass. An unboosted slot would stand near 1.
        Assert.InRange((slot.OpeningTime - GameTime.Now).TotalSeconds / slot.Pack!.RewardTimerSeconds, 0.45, 0.5);
    });

    [Fact]
    public void ABoostedTimerKeepsItsPaceOverAKill()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            game.WaitForFilms();
            game.SlotPack("Silver Pack");
            game.TapPackSlot(1);
            game.Tap("Speed Up Button");
            game.Tap("Add Time Button");
            game.WatchFilmToTheEnd();
            game.WaitForText("x2");
            var slot = game.PackSlots[0];
            Assert.InRange((slot.OpeningTime - GameTime.Now).TotalSeconds / slot.Pack!.RewardTimerSeconds, 0.45, 0.5);
            // Saved after the boost took hold, so it is the shortened time that the next launch
            // has to reproduce.
            game.Notes["opening"] = slot.OpeningTime.Ticks.ToString(CultureInfo.InvariantCulture);
            game.Kill();
        });
        player.Play(static game =>
        {
            game.WaitForHome();
            var slot = game.PackSlots[0];
            var opening = new DateTime(long.Parse(game.Notes["opening"], CultureInfo.InvariantCulture), DateTimeKind.Utc);
            Assert.Equal(SlotState.Counting, slot.State);
            Assert.Equal(opening, slot.OpeningTime, TimeSpan.FromSeconds(2));
            // Goes one second past the saved time, not the slot's present one, so a timer that
            // fell back to its normal pace would still be counting.
            game.Leave(opening - GameTime.Now + TimeSpan.FromSeconds(1));
            game.WaitUntil(() => slot.State == SlotState.Ready);
        });
    }

    // A boost runs down whether or not a pack waits, so none is sold while every slot is empty.
    [Fact]
    public void SpeedingUpWaitsForAPackInASlot() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.Tap("Speed Up Button");
        game.WaitForText("You must fill a pack slot before speeding it up!");
        // An absence proves nothing on the very frame of the tap; ten frames give an overlay time
        // to appear.
        game.Step(10);
        Assert.Null(SceneObject.FindComponent<SpeedUpOverlay>());
        game.Picture("nothing to speed up");

        game.SlotPack();
        game.Tap("Speed Up Button");
        game.WaitFor<SpeedUpOverlay>();
    });

    // The bar has to draw the banked time that its caption reads, not sit at its empty end; the coins that carry the time
    // from the stopwatch to the bar must not cross the words on their way.
    [Fact]
    public void TheSpeedUpBarFillsAsFarAsTheTimeItHoldsAndItsCoinsCrossNoWords() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.WaitForFilms();
        game.OpenSpeedUp();
        game.Tap("Add Time Button");
        game.WatchFilmToTheEnd();
        // Measured once before the loop, so the check relies on the caption staying where it is
        // while the coins fly.
        var words = ScreenBounds(Active<Label>().First(label => label.Text.StartsWith("Pack timers run", StringComparison.Ordinal)).UiRect);
        var coinsSeen = 0;
        for (var frame = 0; frame < 180; frame++)
        {
            var coins = Active<FlyingCoin>().ToList();
            // Adds up sightings, not coins: one coin seen in 30 frames counts 30. It is there
            // because DoesNotContain passes on an empty list, so without it a flight that never
            // happened would pass.
            coinsSeen += coins.Count;
            Assert.DoesNotContain(coins, coin => ScreenBounds(coin.UiRect).Overlaps(words));
            game.Step();
        }

        Assert.True(coinsSeen > 0);
        game.Picture("one boost banked");

        var bar = game.WaitFor<SpeedUpOverlay>().Bar;
        var anchor = bar.FillSizeAnchor;
        // SizeDelta less width is the negative span between the anchors, so taking it away turns
        // the head's SizeDelta into a drawn width. With an anchor 300 wide and a SizeDelta of -20
        // the offset is -320; a head at -220 is then drawn 100 wide, a third of the bar, as one
        // film should fill.
        var drawn = (bar.FillHead.SizeDelta.X - (anchor.SizeDelta.X - anchor.Width)) / anchor.Width;
        Assert.InRange(drawn, 0.3f, 0.37f);
    });

    [Fact]
    public void PacksForSlotsSurviveAKillAndOneThatFindsNoSlotIsOpened()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            Array.ForEach([1, 2, 3], seed => game.SlotPack("Silver Pack", seed));
            // The Gold Pack opens only after the kill, so its outcome is worked out now and
            // carried over in Notes.
            game.Notes["holdings"] = PackHoldings.After(game, "Gold Pack", 5);
            game.GivePack("Silver Pack", PackResult.slotNow, seed: 4);
            // Seeds 1 to 4 take the four slots, so this pack finds none and has to be opened
            // instead.
            game.GivePack("Gold Pack", PackResult.slotNow, seed: 5);
            game.Step(2);
            game.Kill();
        });
        player.Play(static game =>
        {
            // Comes before WaitForHome because the pack left over from the killed launch opens on
            // the way there.
            game.OpenPack();
            game.WaitForHome();
            Assert.Equal([1, 2, 3, 4], game.PackSlots.Select(slot => slot.RandomSeed));
            PackHoldings.AssertSettled(game, game.Notes["holdings"]);

            var expected = PackHoldings.After(game, "Ruby Pack", 6);
            // The slots are still full, so a pack that would be slotted after its upgrade is
            // opened too.
            game.GivePack("Ruby Pack", PackResult.upgradeThenSlot, seed: 6);
            game.OpenPack();
            PackHoldings.AssertSettled(game, expected);
        });
    }

    [Fact]
    public void TiesAreSpentOnAnUpgradeThatAKillDoesNotUndo()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            game.CurrentSave.GameData.PendingRewardsData.TieCount = PendingRewardsData.TieTokenMax;
            game.GivePack("Silver Pack", PackResult.upgradeThenSlot, seed: 3);
            game.WaitForText("100%");
            // Killed as soon as the upgrade shows, before the pack is seen in a slot; the next
            // launch must finish the slotting.
            game.WaitUntil(() => game.Opening.PackData.ID == "Gold Pack");
            game.Kill();
        });
        player.Play(static game =>
        {
            game.WaitForHome();
            Assert.Equal(["Gold Pack", null, null, null], game.PackSlots.Select(slot => slot.Pack?.ID));
            // The seed stays the one the Silver Pack was given with, and the ties are spent, so
            // the upgrade can be neither lost nor had twice.
            Assert.Equal((3, 0), (game.PackSlots[0].RandomSeed, game.CurrentSave.GameData.PendingRewardsData.TieCount));
        });
    }

    [Fact]
    public void APackUpgradedToTheLastOfTheSequenceGoesStraightOnToItsSlot() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.CurrentSave.GameData.PendingRewardsData.TieCount = PendingRewardsData.TieTokenMax;
        game.GivePack("Ruby Pack", PackResult.upgradeThenSlot, seed: 8);
        // Kept in a local so that the checks below read this one opening and not whichever is
        // current by then.
        var opening = game.Opening;
        game.WaitUntil(() => opening.PackData.ID == "Diamond Pack", 30, "the upgrade to the last pack");
        Assert.Contains(CardPackController.UpgradedTextStates, opening.Upgrades_TextAnimator.Current.IsName);
        game.Wait(0.3f);
        Assert.True(opening.Slotting_Mult > 1);
        // No tap is given after the upgrade: the pack has to reach its slot by itself.
        game.WaitForPacks();
        Assert.Equal("Diamond Pack", game.PackSlots[0].Pack?.ID);
    });

    // The first quest's reward is claimed before a slot's pack opens; a player who has been given no quest has none to claim.
    [Theory]
    [InlineData("given")]
    [InlineData("none")]
    public void AReadySlotWaitsForTheFirstQuestsRewardOnlyWhenAQuestWasGiven(string quest)
    {
        using var player = new Player { Notes = { ["quest"] = quest } };
        player.Play(static game =>
        {
            game.WaitForHome();
            var quests = game.CurrentSave.QuestSaveManager;
            // Both lists are emptied so that the quest added below is the only one the game can
            // know of.
            quests.CompletedQuests.Clear();
            quests.ActiveQuests.Clear();
            if (game.Notes["quest"] == "given")
            {
                quests.AddNewActiveQuest(VideDizora.Instance.Quests.Get("UpgradeAClub")!);
            }

            game.SlotPack();
            var slot = game.PackSlots[0];
            game.TapPackSlot(1);
            game.Leave(TimeSpan.FromSeconds(slot.Pack!.RewardTimerSeconds + 1));
            game.WaitUntil(() => slot.State == SlotState.Ready);
            game.TapPackSlot(1);
            if (game.Notes["quest"] == "given")
            {
                // The message must come in place of the opening, and the slot must keep its pack.
                game.WaitForText("You have an unclaimed");
                Assert.Equal(SlotState.Ready, slot.State);
            }
            else
            {
                game.OpenPack();
                Assert.Equal(SlotState.Empty, slot.State);
            }
        });
    }

    /// <summary>
    /// Accepts the early-opening price. The question must already have been raised, or the wait for
    /// its text fails. It taps the first DialogButton found in the dialog, so the agreeing button
    /// has to come first, and returns only when the dialog is gone, so the next tap cannot land on
    /// it.
    /// </summary>
    private static void Agree(GameDriver game)
    {
        game.WaitForText("Open the pack now for");
        var dialog = game.WaitFor<VessicDialog>();
        game.Tap(dialog.GetInChildren<DialogButton>()!);
        game.WaitUntil(() => !dialog.Exists());
    }

    /// <summary>
    /// Walks every scene root afresh and drops objects that are inactive or lack the component. The
    /// result is lazy, so a caller that reads it twice should take a list, as the coin loop does.
    /// </summary>
    private static IEnumerable<T> Active<T>() where T : class =>
        SceneLoader.AllRoots().SelectMany(root => root.SelfAndDescendants()).Where(each => each.ActiveInHierarchy).Select(each => each.Get<T>()).OfType<T>();
}
