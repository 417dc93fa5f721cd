/*
 * Runs tournaments from listing to prize through the view models, the overlay and the cards,
 * against a scripted service and a fixed user called ann. Sent and Unsent bring tournament test-1
 * to a run on the board or a run whose send failed, and Opened shows the overlay for it. Tests
 * then move time in two ways, by setting Calendar.Now and by running frames with Host.Run. Holding
 * the board or the score keeps a request open, so that something else can happen in the meantime.
 * Results are read from the view model, the overlay and the shared save.
 */
using GamePlay;
using Menu;
using Ormel.UI;
using Tournaments;
using Tournaments.Config;
using Tournaments.View;
using Trellon.Saving;
using Trellon.Util;
using Trellon.Util.Net;
using UserData;
using Vessic.Scenes;
using Vessic.Tests.Managers;
using static Vessic.Scenes.Kit;
using ITournamentService = Trellon.Util.Net.ITournamentService;

namespace Vessic.Tests.Tournaments;

public sealed class TournamentFlowTests : ManagerTest
{
    private readonly ScriptedClient client;

    public TournamentFlowTests()
    {
        // The one listed tournament began an hour ago and has three hours to go. It and the user
        // are registered before the list is first resolved.
        client = new ScriptedClient { Listed = [Info("test-1", Calendar.Now.AddHours(-1), Calendar.Now.AddHours(3))] };
        Services.RegisterInstance<IAuthService>(new FixedUser("ann"));
        Services.RegisterInstance<ITournamentService>(client);
        Game.GameData.ClubhouseData.Name = "Ann";
        Game.GameData.ClubhouseData.AvatarId = "mara";
        Game.TutorialSaveManager.UnlockMenuPage(TournamentListViewModel.TournamentPageName);
    }

    /// <summary>
    /// Tests refresh through one read of this property and look up view models through another, so
    /// the container has to give the same list each time.
    /// </summary>
    private ITournamentListViewModel List => Services.Resolve<ITournamentListViewModel>();

    [Fact]
    public async Task A_claim_begun_while_another_awaits_the_board_pays_once_and_completes_the_tournament()
    {
        var tournament = await Sent(place: 1);
        Calendar.Now = tournament.EndDateTime.AddMinutes(1);
        Assert.Equal(TournamentState.Claimable, tournament.State);
        client.HoldsTheBoard = true;

        // Left without an await, because it stops at the held board. The second claim is awaited
        // while the board is still held, so it has to return by itself; if it asked for the board
        // too, the test would never go on.
        _ = tournament.ClaimRewardAsync();
        await tournament.ClaimRewardAsync();
        client.ReleaseTheBoard();

        // One read shows that the second claim turned back before reaching the service.
        Assert.Equal(1, client.BoardReads);
        Assert.Single(Game.GameData.PendingRewardsData.UnconsumedRewardSets);
        Assert.Equal(TournamentState.Complete, tournament.State);
    }

    [Fact]
    public async Task A_place_that_no_prize_covers_fails_the_claim_and_keeps_nothing_of_it()
    {
        // The scripted prizes cover place 1 and places 2 to 10, so place 12, behind eleven others,
        // falls outside both.
        var tournament = await Sent(place: 12);
        Calendar.Now = tournament.EndDateTime.AddMinutes(1);

        await Assert.ThrowsAsync<InvalidOperationException>(tournament.ClaimRewardAsync);

        Assert.Throws<InvalidOperationException>(() => tournament.TournamentLeaderboardViewModel.PrizeSelector.PrizeTierAtPlace(12));
        // The failed claim leaves the tournament claimable and stores no reward set.
        Assert.Equal(TournamentState.Claimable, tournament.State);
        Assert.Empty(Game.GameData.PendingRewardsData.UnconsumedRewardSets);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task The_overlay_can_be_closed_after_a_prize_sequence_whose_claim_finds_no_place_or_whose_board_does_not_load(bool servicesDown)
    {
        var tournament = await Sent(place: 3);
        // The run still counts as submitted in the save, so the tournament becomes claimable, but
        // the claim finds no entry of the player on the board.
        client.Board = [.. client.Board.Where(entry => entry.authUserID != "ann")];
        client.IsDown = servicesDown;
        Calendar.Now = tournament.EndDateTime.AddMinutes(1);
        var overlay = Services.Resolve<IInstantiator>().Instantiate(TournamentOverlayScreen.Overlay, RootCanvas(0).Transform);

        overlay.Initialize(tournament, TournamentOverlay.SequenceWhenOpened.Overview);
        // Runs long enough for the prize sequence to meet the failure and finish before the
        // overlay is asked to close.
        Host.Run(8);
        overlay.DismissOverlay();

        Assert.True(overlay.HasBeenDismissed);
        Assert.Equal(TournamentState.Claimable, tournament.State);
        Assert.Empty(Game.GameData.PendingRewardsData.UnconsumedRewardSets);
    }

    /// <summary>
    /// The overlay is open as the tournament ends. The frames lag the clock by a moment, as after a short time away, so the
    /// end's own update comes while the final board is still on its way; the prize sequence must still claim and let go.
    /// </summary>
    [Fact]
    public async Task The_end_update_that_comes_while_the_final_board_loads_leaves_the_prize_to_be_claimed_and_the_overlay_to_close()
    {
        // The listing is replaced before Sent refreshes the list, so that the view model is built
        // with an end two seconds away.
        client.Listed[0] = Info("test-1", Calendar.Now.AddHours(-1), Calendar.Now.AddSeconds(2));
        var tournament = await Sent(place: 1);
        var overlay = Opened(tournament);
        Host.Run(1);

        // Held before the clock passes the end, so that the final board is the request that gets
        // stuck.
        client.HoldsTheBoard = true;
        Calendar.Now = tournament.EndDateTime.AddSeconds(0.5);
        Host.Run(0.5f);
        Assert.True(overlay.InTournamentEndingState, "the end seen");
        // These frames bring the end's own update while the board is still out, which is the
        // overlap under test.
        Host.Run(1);
        // The hold is lifted before the release, so that any later read is answered at once. The
        // release itself completes only the latest held read.
        client.HoldsTheBoard = false;
        client.ReleaseTheBoard();
        Host.Run(8);

        Assert.Equal(TournamentState.Complete, tournament.State);
        overlay.DismissOverlay();
        Assert.True(overlay.HasBeenDismissed);
    }

    [Fact]
    public async Task Entering_a_tournament_that_ended_a_moment_before_the_tap_is_refused_with_an_error_line_and_takes_no_fee()
    {
        // The list is loaded while the tournament still runs, so the player holds a view model
        // that looked playable until the clock moved.
        await List.RefreshTournamentsAsync();
        var tournament = List.GetTournamentViewModel("test-1")!;
        // Both currencies are filled, so a charge in either would show and a short balance cannot
        // be what stops the entry.
        Game.Currency.Basic.AwardInGame(500, "test");
        Game.Currency.Premium.AwardInGame(500, "test");
        var balances = (Game.Currency.Basic.Balance, Game.Currency.Premium.Balance);
        var updates = 0;
        tournament.TournamentUpdated += () => updates++;
        Calendar.Now = tournament.EndDateTime.AddSeconds(1);

        using var errors = new ErrorLines();
        await tournament.EnterTournamentAsync(null);

        Assert.Contains(errors.Lines, line => line.StartsWith("Tournament test-1 is not playable: EndDateTime=", StringComparison.Ordinal));
        // The refusal raises one update, which lets a view redraw, and leaves the entry unpaid.
        Assert.Equal((1, TournamentEntryStatus.NeverPaid), (updates, tournament.EntryStatus));
        Assert.Equal(balances, (Game.Currency.Basic.Balance, Game.Currency.Premium.Balance));
    }

    /// <summary>The entry button names the fee and its currency, a free entry as well.</summary>
    [Theory]
    [InlineData(false, "0<sprite=4>")]
    [InlineData(true, "25<sprite=4>")]
    public async Task The_entry_button_shows_the_fee_of_the_next_entry_with_its_currency(bool playedBefore, string fee)
    {
        await List.RefreshTournamentsAsync();
        var tournament = List.GetTournamentViewModel("test-1")!;
        // The scripted settings ask 0 for an entry and 25 for a retry, both in Basic. A recorded
        // run with the status FinishedRun makes the next entry a retry, and this is written before
        // the overlay opens and reads the fee.
        if (playedBefore)
        {
            Game.TournamentSaveManager.RecordRunToRunHistory("test-1", new TournamentRun(7, 50_000, true));
            Game.TournamentSaveManager.SetEntryStatus("test-1", TournamentEntryStatus.FinishedRun);
        }

        var overlay = Opened(tournament);

        Assert.Equal(fee, overlay.PurchaseButtonController.RightTextIdle!.Text);
    }

    [Fact]
    public async Task A_run_sent_again_shows_the_wait_in_place_of_the_resend_button_until_the_service_takes_it()
    {
        var tournament = await Unsent();
        var overlay = Opened(tournament);
        Host.Run(1);
        Assert.True(overlay.ResubmitButtonObject.ActiveSelf);

        // Holding the score keeps the run in Submitting over several frames; otherwise it would be
        // taken at once and the wait could not be seen.
        client.HoldsTheScore = true;
        overlay.ResubmitButtonPressed();
        Host.Run(0.5f);
        Assert.Equal(TournamentEntryStatus.Submitting, tournament.EntryStatus);
        Assert.False(overlay.ResubmitButtonObject.ActiveSelf, "the resend button while the run is on its way");
        Assert.True(overlay.SubmissionWaitAnimatedObject.ActiveSelf);

        // Between the steps of its dots, the sending text costs the frames nothing.
        Host.Run(0.1f);
        // The counter covers this thread alone, so it measures the overlay because Host.Run plays
        // its frames here. The short run before it takes the first costs out of the count.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Run(0.3f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        var dots = overlay.CallToActionText.Text;
        Host.Run(0.5f);
        // One step of the dots falls within this last half second and none in the measured 0.3, so
        // changing any of the run lengths can break either check.
        Assert.Equal(dots.Length + 1, overlay.CallToActionText.Text.Length);

        client.ReleaseTheScore();
        Host.Run(0.5f);
        Assert.Equal(TournamentEntryStatus.FinishedRun, tournament.EntryStatus);
        Assert.False(overlay.SubmissionWaitAnimatedObject.ActiveSelf);
        // The run reached the service once, although the overlay went on updating while it was
        // held.
        Assert.Single(client.Sent);
    }

    /// <summary>
    /// A run is still on its way when the tournament ends. Until the service has answered, the overlay cannot tell whether the
    /// player has a place, so it neither says that the tournament ended without a prize nor gives one for an older place.
    /// </summary>
    [Fact]
    public async Task The_end_that_comes_while_a_run_is_on_its_way_waits_for_it_and_then_gives_the_prize()
    {
        var tournament = await Unsent();
        // The scripted service does not add a sent score to its board, so the player's entry is
        // put there by hand. Standing alone, it gives the final place 1 checked below.
        client.Board = [BoardEntries.Score("ann", 7)];
        var overlay = Opened(tournament);
        Host.Run(1);
        client.HoldsTheScore = true;
        overlay.ResubmitButtonPressed();

        Calendar.Now = tournament.EndDateTime.AddSeconds(1);
        Host.Run(2);
        // Two seconds of frames past the end have gone by, and the overlay is still waiting for
        // the service's answer.
        Assert.False(overlay.InTournamentEndingState, "the end decided before the run was taken");
        client.ReleaseTheScore();
        Host.Run(10);

        Assert.Equal(TournamentState.Complete, tournament.State);
        Assert.Equal(1, tournament.TournamentProgress!.FinalPlace);
        Assert.False(overlay.HasBeenDismissed);
    }

    /// <summary>After the prize the overlay stays open until closed; its frames cost nothing, though the tournament's entry asks a level.</summary>
    [Fact]
    public async Task The_overlay_left_open_after_the_prize_costs_its_frames_nothing()
    {
        // Info gave this listing its own copy of the settings, so replacing the condition here
        // does not reach the static settings other tests use. It is done before Sent, which builds
        // the view model from the listing.
        client.Listed[0].metadata!["conditions"] = new Dictionary<string, object?> { ["expr"] = "PlayerLevel >= 1" };
        var tournament = await Sent(place: 1);
        Calendar.Now = tournament.EndDateTime.AddMinutes(1);
        var overlay = Opened(tournament);
        // Long enough for the prize sequence to finish; the two checks after it make sure that the
        // measured frames are idle ones.
        Host.Run(12);
        Assert.Equal(TournamentState.Complete, tournament.State);
        Assert.True(overlay.AllowReturnToOverview);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Run(0.5f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>The page asks every card for its timer each frame; within one second of the clock that costs nothing.</summary>
    [Fact]
    public async Task A_card_writes_its_timer_again_only_when_the_clock_has_moved_on_a_second()
    {
        var tournament = await Sent(place: 1);
        var card = Services.Resolve<IInstantiator>().Instantiate(TournamentCards.Card, RootCanvas(0).Transform);
        card.Initialize(tournament);
        Assert.Equal("Ends in 3h 00m", card.TimerText.Text);

        // This call takes any first-time cost, so the measured one repeats it within the same
        // second and should allocate nothing.
        card.UpdateTimer();
        var before = GC.GetAllocatedBytesForCurrentThread();
        card.UpdateTimer();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // One minute off the three hours gives 2h 59m. Past the end the same text counts upwards,
        // so two hours later it reads as completed 2h 00m ago.
        Calendar.Now = Calendar.Now.AddMinutes(1);
        card.UpdateTimer();
        Assert.Equal("Ends in 2h 59m", card.TimerText.Text);
        Calendar.Now = tournament.EndDateTime.AddHours(2);
        card.UpdateTimer();
        Assert.Equal("Completed 2h 00m ago", card.TimerText.Text);
    }

    [Fact]
    public async Task A_tournament_whose_saved_record_was_trimmed_away_reads_as_unknown()
    {
        var tournament = await Sent(place: 1);
        // The view model outlives its saved record here. Sent had stored a submitted run, so the
        // values below come from the missing record and not from a tournament never played.
        Game.TournamentSaveManager.SaveData.Tournaments.Remove(tournament.TournamentID);

        Assert.Equal(TournamentState.Unknown, tournament.State);
        Assert.Equal(TournamentEntryStatus.NeverPaid, tournament.EntryStatus);
        Assert.False(tournament.HasSubmittedRun);
    }

    [Fact]
    public async Task A_cleared_list_stops_its_old_view_models_recording_holes()
    {
        await List.RefreshTournamentsAsync();
        var old = List.GetTournamentViewModel("test-1")!;
        // The run is paid for, so that the hole posted below belongs to an open run and is
        // recorded.
        Game.TournamentSaveManager.SetEntryStatus("test-1", TournamentEntryStatus.Paid);
        List.ClearTournamentListViewModel();
        await List.RefreshTournamentsAsync();
        Assert.NotSame(old, List.GetTournamentViewModel("test-1"));

        // One hole is posted to the center all view models share. If the old one still listened,
        // the 3 strokes would be recorded twice.
        NotificationCenter.DefaultCenter.PostNotification(new HoleMadeNotification(GameType.Tournament, "test-1", old.HoleLocations[0].Hole, 3, 20_000));

        Assert.Equal([3], Game.TournamentSaveManager.FindProgress("test-1")!.StrokesSoFar);
    }

    [Fact]
    public async Task A_completed_record_that_no_longer_builds_is_left_out_of_the_list_and_the_rest_stands()
    {
        // Built as a valid record first and then given empty settings, so that the settings alone
        // keep it from building. The ID is set again because TestConfig describes test-1, which
        // has to remain a separate tournament.
        var broken = new CompletedTournamentDataBuilder().Build(TestConfig(), new TournamentProgress { TournamentID = "old-1" }, 2, []);
        broken.TournamentID = "old-1";
        broken.TournamentSettingsData = new TournamentSettingsData();
        Game.TournamentSaveManager.AddCompleteTournament(broken);

        await List.RefreshTournamentsAsync();

        // The broken record is skipped without stopping the refresh, so the live tournament still
        // gets its view model.
        Assert.NotNull(List.GetTournamentViewModel("test-1"));
        Assert.Null(List.GetTournamentViewModel("old-1"));
    }

    [Fact]
    public async Task A_run_paid_for_and_left_open_shows_its_continue_button_to_be_tapped()
    {
        await List.RefreshTournamentsAsync();
        Game.TournamentSaveManager.SetEntryStatus("test-1", TournamentEntryStatus.Paid);
        // One of the two holes is played, so the run is neither fresh nor finished and can be
        // continued.
        Game.TournamentSaveManager.RecordRunProgress("test-1", 3, 20_000, 0);
        var overlay = Opened(List.GetTournamentViewModel("test-1")!);
        Host.Run(2);

        // An active button may still be transparent or let taps through, so its state, its alpha
        // and its raycast blocking are checked as well.
        var group = overlay.ContinueButtonController.SceneObject.Get<CanvasGroup>()!;
        Assert.True(overlay.ContinueButtonObject.ActiveInHierarchy);
        Assert.Equal(OverlayButton.State.Idle, overlay.ContinueButtonController.CurState);
        Assert.Equal(1f, group.Alpha, 0.01f);
        Assert.True(group.BlocksRaycasts);
        overlay.DismissOverlay();
    }

    /// <summary>
    /// The dates are written in round-trip form, independent of the culture. The settings
    /// dictionary is copied one level deep, so a test may replace a key, but nested lists and
    /// dictionaries are shared with every other listing.
    /// </summary>
    private static TournamentInfo Info(string id, DateTime start, DateTime end) => new()
    {
        tournamentID = id,
        startDateTime = start.ToString("o", System.Globalization.CultureInfo.InvariantCulture),
        endDateTime = end.ToString("o", System.Globalization.CultureInfo.InvariantCulture),
        metadata = new Dictionary<string, object?>(ScriptedClient.Settings),
    };

    /// <summary>
    /// The settings pass through JSON to turn the loosely typed dictionary into the typed settings
    /// that the builder takes.
    /// </summary>
    private TournamentConfig TestConfig() =>
        new TournamentConfigBuilder(Config).Build(client.Listed[0], ReflectionDeserializer.DeserializeFromJSON<TournamentSettingsData>(ScriptedClient.Settings.ToJson(), true));

    /// <summary>The tournament with both holes played and the run's send failed, so that it waits to be sent again.</summary>
    private async Task<TournamentViewModel> Unsent()
    {
        await List.RefreshTournamentsAsync();
        var saved = Game.TournamentSaveManager;
        // The two holes add up to 7 strokes and 50 seconds, the same run that Sent stores and the
        // board entries carry.
        saved.RecordRunProgress("test-1", 4, 30_000, 0);
        saved.RecordRunProgress("test-1", 3, 20_000, 0);
        saved.SetEntryStatus("test-1", TournamentEntryStatus.ErrorSubmitting);
        return List.GetTournamentViewModel("test-1")!;
    }

    private TournamentOverlay Opened(TournamentViewModel tournament)
    {
        var overlay = Services.Resolve<IInstantiator>().Instantiate(TournamentOverlayScreen.Overlay, RootCanvas(0).Transform);
        overlay.Initialize(tournament, TournamentOverlay.SequenceWhenOpened.Overview);
        return overlay;
    }

    /// <summary>The tournament with a run sent, holding the given place on its board.</summary>
    private async Task<TournamentViewModel> Sent(int place)
    {
        // The refresh comes first, because the view model and the saved progress are then taken
        // without a null check.
        await List.RefreshTournamentsAsync();
        var tournament = List.GetTournamentViewModel("test-1")!;
        // Written straight into the save, so the scripted service is not asked and its Sent list
        // stays empty.
        Game.TournamentSaveManager.FindProgress("test-1")!.SubmittedRun = new TournamentRun(7, 50_000, true);
        // Puts place - 1 entries of 5 strokes ahead of the player's 7. Place 3 gives house-1,
        // house-2 and then ann, and place 1 gives ann alone.
        client.Board =
        [
            .. Enumerable.Range(1, place - 1).Select(other => BoardEntries.Score($"house-{other}", 5)),
            BoardEntries.Score("ann", 7),
        ];
        return tournament;
    }
}
