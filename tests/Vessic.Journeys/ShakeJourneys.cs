using System.Globalization;
using Cards;
using Menu;
using Notifications;
using Ormel.UI;
using RedaRuzaRavi;
using Tutorials;
using UserData;

namespace Vessic.Journeys;

public class ShakeJourneys
{
    /// <summary>A few seeds for a few minutes; SHAKE_SEEDS and SHAKE_SECONDS ask for more, such as 20 seeds for an hour each.</summary>
    public static TheoryData<int> Seeds() => [.. Enumerable.Range(1, Setting("SHAKE_SEEDS", 3))];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Random_input_neither_breaks_the_game_nor_leaves_it_stuck(int seed)
    {
        var result = Shake.Run(seed, Setting("SHAKE_SECONDS", 150));
        Assert.True(result.IsClean, result.Failure);
    }

    /// <summary>A seed played again from the same clock takes the same steps, as its trace tells them, whatever the machine's load.</summary>
    [Fact]
    public void A_seed_played_again_from_the_same_clock_takes_the_same_steps()
    {
        var clock = new DateTime(2026, 12, 30, 7, 0, 0, DateTimeKind.Utc);
        StringWriter[] traces = [new(), new()];
        var results = traces.AsParallel().Select(trace => Shake.Run(4, 45, trace, clock)).ToArray();

        Assert.All(results, result => Assert.True(result.IsClean, result.Failure));
        Assert.Equal(traces[0].ToString(), traces[1].ToString());
    }

    /// <summary>
    /// A bag that random drags left without its putter starts no game, until the willing player mends it, closing first the
    /// pre-game screen whose Go it refuses.
    /// </summary>
    [Fact]
    public void A_bag_left_without_its_putter_is_mended_a_step_at_a_time() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        var hands = game.CurrentSave.HandManager;
        var bag = hands.GetHand(hands.GetLastSelectedHand())!;
        var putter = Array.FindIndex(bag.Clubs, club => club is { IsPutter: true });
        game.Tap("Previous Page");
        game.WaitUntil(() => InventoryPageController.Instance is { IsActive: true });
        game.Wait(1);
        game.Tap("Edit Bag Button");
        var slot = ((UiRect)game.WaitFor($"Bag Slot {putter}").Transform).ScreenCenter;
        game.Drag(slot, slot + new Vec2(0, 400), seconds: 0.6f);
        game.Tap("Edit Bag Button");
        game.Tap("Next Page");
        game.Wait(1);
        Assert.False(hands.HasLegalHandForVersusPlay());
        game.OpenBoard();
        var preGame = game.OpenSelectedTile();
        game.Tap("Go Button");
        game.Wait(1);
        Assert.False(preGame.HasBeenDismissed);

        for (var steps = 0; BagMending.NextStep(game) is { } step; steps++)
        {
            Assert.True(steps < 14, $"The bag was not mended; the last step: {step.Label}.");
            step.Take(game);
            game.Wait(1);
        }

        Assert.True(hands.HasLegalHandForVersusPlay());
        Assert.Contains(bag.Clubs, club => club is { IsPutter: true });
    });

    /// <summary>
    /// The pre-game screen turned to a new player's empty second bag refuses its Go; the willing player turns back to the bag
    /// that can be played, and the hole starts.
    /// </summary>
    [Fact]
    public void A_pre_game_screen_turned_to_an_empty_bag_is_turned_back() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.OpenBoard();
        var preGame = game.OpenSelectedTile();
        Assert.Null(BagMending.TurnToAPlayableBag(game));
        game.Tap("Next Bag");
        game.Wait(1);
        game.Tap("Go Button");
        game.Wait(1);
        Assert.False(preGame.HasBeenDismissed);

        var turn = BagMending.TurnToAPlayableBag(game);
        Assert.NotNull(turn);
        turn.Take(game);
        game.Wait(1);
        Assert.Null(BagMending.TurnToAPlayableBag(game));
        game.StartFromPreGame();
    });

    /// <summary>
    /// A pack on show holds the menu, whose buttons do nothing under it: a player heading for another part taps its cards
    /// through first, answering its offer to upgrade, rather than tapping those buttons over and over; the console, opened
    /// over the pack, is closed first, as it takes the taps meant for the pack.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pack_on_show_is_tapped_through_before_heading_on(bool underTheConsole)
    {
        using var player = Player.OnATestDevice();
        player.Notes["console"] = underTheConsole ? "open" : "";
        player.Play(PlayThePackThrough);
    }

    private static void PlayThePackThrough(GameDriver game)
    {
        var underTheConsole = game.Notes["console"] == "open";
        game.WaitForHome();
        // Every part but the profile has been seen, so the way leads to the avatar's button in the bar above the pack.
        _ = new ShakeNotes(game.Notes) { Seed = 1, Seconds = 600, Traces = true, Places = [.. ShakeAreas.All.Where(NotTheProfile).Select(area => area.Places[0])] };
        var shaker = new Shaker(game);
        game.GivePackOfferingAnUpgrade(seed: 2);
        game.WaitUntil(() => CardPackQueueView.Instance?.CurrentPackController is not null, 10, "the pack to show");
        if (underTheConsole)
        {
            game.OpenConsole();
        }

        for (var steps = 0; CardPackQueueView.Instance?.CurrentPackController is { IsBeingDismissed: false }; steps++)
        {
            Assert.True(steps < 40, "The pack on show was never tapped through; the steps are in the output.");
            shaker.HeadFor();
            game.Wait(0.5f);
        }
    }

    /// <summary>
    /// The bag-building lesson waits for its club to be dragged into the bag, under a spotlight with no button and with
    /// nothing else to tap: a player heading for another part makes the drag that the hand shows first.
    /// </summary>
    [Fact]
    public void A_lesson_that_waits_for_a_drag_gets_it_before_heading_on() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        // Every part but the next level has been seen, so the way leads to a club's card, which the lesson's spotlight covers.
        _ = new ShakeNotes(game.Notes) { Seed = 1, Seconds = 600, Traces = true, Places = [.. ShakeAreas.All.Where(NotTheNextLevel).Select(area => area.Places[0])] };
        var shaker = new Shaker(game);
        var data = VideDizora.Instance.TutorialData;
        game.CurrentSave.TutorialSaveManager.SetTutorialNotDone(TutorialSaveManager.Tutorial.BagBuilding);
        game.Service<TutorialManager>().LaunchBagBuildingTutorial(null);
        game.FollowTutorial(() => TutorialPromptManager.Instance!.CurrentTutorialHand is not null && TutorialPromptManager.Instance.ActiveSpot is not null, 60);
        game.Wait(1);
        Assert.True(TutorialSteps.AwaitsAGesture);

        // The club under the spotlight, given by the lesson, is the way's club to upgrade, and can be tapped there.
        MakeUpgradable(game.CurrentSave, data.DraggedClub!);
        game.Wait(0.5f);

        for (var steps = 0; !game.CurrentSave.HandManager.ClubsInHandArray(0)!.Contains(data.DraggedClub); steps++)
        {
            Assert.True(steps < 20, "The lesson's drag was never made; the steps are in the output.");
            shaker.HeadFor();
            game.Wait(0.5f);
        }
    });

    /// <summary>
    /// The tester's way to a speed-up earns a pack in the console; the pack waits under the console until it is closed, and
    /// the way earns no second one meanwhile.
    /// </summary>
    [Fact]
    public void The_way_to_a_speed_up_earns_one_pack_in_the_console()
    {
        Player.PlayOnceOnATestDevice(static game =>
        {
            game.WaitForHome();
            var route = ShakeAreas.All.Single(area => area.Name == "speed up").Route;
            Waypoint? Next() => route.LastOrDefault(step => step.CanTake(game));
            for (var steps = 0; Next() is { } step && !step.Label.Contains(Earn, StringComparison.Ordinal); steps++)
            {
                Assert.True(steps < 10, $"The console's pack screen was never reached; the last step: {step.Label}.");
                step.Take(game);
                game.Wait(0.5f);
            }

            Next()!.Take(game);
            game.Wait(1);
            Assert.True(CardPackQueueView.Instance is { BlocksSequence: true });
            Assert.DoesNotContain(Earn, Next()?.Label ?? "", StringComparison.Ordinal);
        });
    }

    /// <summary>
    /// The way to a replay waits for a slot's actions to unfold, but not under a dialog that a tap on one of them put up over
    /// the replays: waiting would never take it away.
    /// </summary>
    [Fact]
    public void The_way_to_a_replay_waits_for_no_dialog_over_the_replays() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.MakeProfileWithoutSigningIn();
        game.FindOpponent();
        game.TeeOff();
        game.PlayHole();
        game.KeepReplay(0);
        game.LeaveResults();
        game.OpenOwnReplays();
        game.OpenReplayActions(0);
        var route = ShakeAreas.All.Single(area => area.Name == "replay").Route;
        Assert.Equal("tap the first 'View Replay…'", route.LastOrDefault(step => step.CanTake(game))?.Label);

        game.Tap("Share Replay 0 Button");
        game.WaitFor("Social Media Button");
        Assert.DoesNotContain(ShakeAreas.ReplayActionsOpening, route.LastOrDefault(step => step.CanTake(game))?.Label ?? "", StringComparison.Ordinal);
    });

    /// <summary>
    /// A tap on the wind's gauge puts up a hint that holds golf input: the beginner clears it, or waits for it to go, before
    /// the stroke rather than pulling at a ball that will not move, and once a hole has had its strokes gives it up through
    /// the pause menu.
    /// </summary>
    [Fact]
    public void The_beginner_clears_a_hint_before_a_stroke_and_gives_a_long_hole_up() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.FindOpponent();
        game.TeeOff();
        game.WaitForTurn();
        var steps = new List<string>();
        var golfer = new BeginnerGolfer(game, new RandomSource(3), new ShakeNotes([]), steps.Add, steps.Add, step => step())
        {
            StrokesBeforeGivingUp = 1,
            GiveUpChance = 1,
        };
        var input = game.Service<TutorialManager>();
        game.WaitUntil(() => !input.VodiInputBlocked, 10, "the gauges to come in");
        game.Tap("Wind Button");
        game.Wait(0.3f);
        Assert.True(input.VodiInputBlocked);

        var turns = 0;
        do
        {
            golfer.TakeTheTurn();
            game.Wait(0.5f);
        }
        while (++turns < 12 && !steps.Exists(GivesUp) && game.WaitForTurn());

        var stroke = steps.FindIndex(step => step.StartsWith("play a stroke at the flag", StringComparison.Ordinal));
        Assert.True(stroke > 0, string.Join("\n", steps));
        Assert.All(steps[..stroke], step => Assert.Matches("^(tap the hint's bubble away|wait for the swing to take input)", step));
        Assert.DoesNotContain(steps, step => step.Contains("did not take", StringComparison.Ordinal));
        Assert.Contains(steps, GivesUp);
        game.WaitForHome();
    });

    /// <summary>
    /// A trip away past midnight from a challenge's pre-game screen deals the day's tiles afresh, so that the challenge's end
    /// finds no tile to book its attempt on and reports so: the shake expects that report once the day has turned.
    /// </summary>
    [Fact]
    public void A_challenge_whose_tiles_turn_over_at_midnight_ends_with_its_report_expected()
    {
        using var player = new Player { ClockOffset = Player.MorningOffset };
        player.Play(static game =>
        {
            TileJourneys.OpenChallengePreGame(game);
            var watch = new TileDayWatch(game);
            watch.Before();
            game.Leave(game.CurrentSave.HomeScreenTiles.TimeUntilExpiration() + TimeSpan.FromMinutes(1));
            game.Wait(2);
            watch.After();
            Assert.Equal("", game.CurrentSave.GameData.HomeScreenTileData.LastUsedItem);

            game.StartFromPreGame();
            game.LoseChallenge();
            game.Tap("Quit Button");
            game.Tap("Continue Button", limit: 60);
            game.WaitForHome();
        });
    }

    /// <summary>
    /// The contact form opens over the bar, and so over the player's profile opened under it: the willing player's move closes
    /// the form, whose close button is in sight, rather than trying the covered one of the profile again and again.
    /// </summary>
    [Fact]
    public void A_move_under_two_overlays_closes_the_one_in_sight() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.Tap("Avatar Button");
        game.WaitFor<ClubhouseMemberOverlayController>();
        SupportController.Instance!.OpenHelp();
        game.WaitFor<ZendeskOverlay>();
        game.Wait(1);

        game.MakeAMove();
        game.Wait(1);
        Assert.Null(SceneObject.FindComponent<ZendeskOverlay>());
        Assert.False(OverlayManager.Instance.StackEmpty);
    });

    /// <summary>A shake's report of a failed seed says how far its failing launch got, which only that launch's notes know.</summary>
    [Fact]
    public void A_launch_that_fails_brings_back_its_notes_as_it_left_them()
    {
        using var player = new Player();
        Action<GameDriver> steps = static game =>
        {
            game.WaitForHome();
            game.Notes["reached"] = "the menu";
            throw new DriverException("Failed on purpose.");
        };
        var outcome = GameProcess.Run(new GameRequest(steps.Method.DeclaringType!.AssemblyQualifiedName!, steps.Method.MetadataToken, player.DataFolder));

        Assert.False(outcome.Succeeded);
        Assert.Contains("Failed on purpose.", outcome.Output, StringComparison.Ordinal);
        Assert.Equal("the menu", outcome.NotesAtFailure?.GetValueOrDefault("reached"));
        Assert.Empty(outcome.Notes);
    }

    private const string Earn = "Earn Versus Pack";

    private static bool NotTheProfile(ShakeArea area) => area.Name != "profile";

    private static bool NotTheNextLevel(ShakeArea area) => area.Name != "level 3";

    /// <summary>Gives the club the copies and the coins that its next level needs.</summary>
    private static void MakeUpgradable(SaveGame save, ClubItem club)
    {
        club.GainCopy(save, Math.Max(0, club.GetNumberOfAdditionalCardsRequiredForUpgrade(save).Missing));
        save.Currency.Basic.AwardInGame(Math.Max(0, club.GetAdditionalBasicRequiredForUpgrade(save).Missing), "test");
    }

    private static bool GivesUp(string step) => step.StartsWith("give the hole up after", StringComparison.Ordinal);

    private static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), CultureInfo.InvariantCulture, out var value) ? value : fallback;
}
