/*
 * Plays versus matches from the search to the results and checks what they leave in the save:
 * record, coins, rating and packs. Tests that restart or kill the game call Play repeatedly on one
 * player; the steps are static and capture nothing, so values pass between launches as text in
 * Notes. Standing puts the results into one string, which is noted after a match and compared by
 * AssertTheStandingKept at a later launch. Where two players meet, they share a server: one or
 * both play the house first, a restart without house games leaves the players' recordings, and
 * GameFinderCustom then points the search at the wanted one.
 */
using System.Globalization;
using Menu;
using Network;
using Platform.Backend;
using RedaRuzaRavi;
using UserData;

namespace Vessic.Journeys;

public class VersusJourneys
{
    /// <summary>
    /// The tag is never closed, so a text that read it as markup would swallow it and colour the
    /// name instead of showing what was typed.
    /// </summary>
    private const string MarkedUpName = "<color=red>Ann";

    [Fact]
    public void A_newcomer_wins_is_paid_once_and_keeps_it()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            var coins = Coins(game);

            var match = game.PlayVersus();

            // A newcomer's first rival has to come from the beginner games; the amounts checked
            // next are those of a first win.
            Assert.True(VideDizora.Instance.Matchmaking.IsBeginnerGame(match.Versus!.OpponentGames[0].GameId));
            AssertAFirstWin(game, coins);
        });
        player.Play(AssertTheStandingKept);
    }

    [Fact]
    public void A_tie_pays_coins_and_a_loss_costs_rating() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        // The chained assignment leaves 100 in both the save and the local. From there a loss of
        // up to 25 stays well above zero, so the whole cost can be seen.
        var rating = game.CurrentSave.MatchmakingManager.MMR = 100;
        var coins = Coins(game);

        game.PlayVersus(MatchResultType.GameTie);
        Assert.Equal((0, 0, 1), Record(game));
        Assert.Equal(rating, game.CurrentSave.MatchmakingManager.MMR);
        Assert.True(Coins(game) > coins);

        // The tie has just paid, so the balance is read again; the loss is measured against the
        // new one and must leave it unchanged.
        coins = Coins(game);
        game.PlayVersus(MatchResultType.PlayerLose);
        Assert.Equal((0, 1, 1), Record(game));
        // The earlier rating minus the later one, so that a loss counts as positive: from 100 the
        // rating must land between 75 and 90.
        Assert.InRange(rating - game.CurrentSave.MatchmakingManager.MMR, 10, 25);
        Assert.Equal(coins, Coins(game));
    });

    /// <summary>
    /// Three launches of one save: the first is killed in mid-match, the second must find the loss
    /// charged, and the third must find nothing charged again.
    /// </summary>
    [Fact]
    public void A_match_that_is_killed_costs_rating_once()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            game.CurrentSave.MatchmakingManager.MMR = 100;
            game.Notes["coins"] = $"{Coins(game)}";
            game.FindOpponent();
            game.TeeOff();
            game.WaitForTurn();
            game.PlayShot(GolferSteps.PlanShot());
            game.Kill();
        });
        player.Play(static game =>
        {
            game.WaitForHome();
            // From 100 this is a cost of 10 to 25, the same range as for a loss that is played to
            // its end.
            Assert.InRange(game.CurrentSave.MatchmakingManager.MMR, 75, 90);
            Assert.Equal(game.Notes["coins"], $"{Coins(game)}");
            game.Notes["standing"] = Standing(game);
        });
        player.Play(static game =>
        {
            game.WaitForHome();
            Assert.Equal(game.Notes["standing"], Standing(game));
            // The killed match must not stand in the way of a new search.
            game.FindOpponent();
        });
    }

    // A win is paid once wherever the process dies between the cup and the home page.
    [Theory]
    [InlineData("holed")]
    [InlineData("results")]
    [InlineData("continued")]
    [InlineData("shown")]
    public void A_win_that_is_killed_before_the_home_page_is_paid_once(string moment)
    {
        using var player = new Player();
        // The steps given to Play are static and cannot capture the theory's argument, so it
        // travels in the notes.
        player.Notes["moment"] = moment;
        player.Play(static game =>
        {
            game.WaitForHome();
            game.Notes["coins"] = $"{Coins(game)}";
            game.FindOpponent();
            // The rival's score is known from the tee, as the rival is a recording. One stroke
            // fewer wins: against a 4 the player holes out in 3.
            var rival = (int)game.TeeOff().Versus!.OpponentGames[0].Score;
            game.PlayHole(strokes: rival - 1);
            KillAfter(game, game.Notes["moment"]);
        });
        player.Play(static game =>
        {
            game.WaitForHome();
            // The same check as for a win that nobody interrupted, measured from the balance noted
            // before the match, so a reward that is lost or paid twice fails it.
            AssertAFirstWin(game, long.Parse(game.Notes["coins"]));
        });
        player.Play(AssertTheStandingKept);
    }

    [Fact]
    public void A_search_can_be_called_off_until_the_opponent_is_shown() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.Tap("Versus Button");
        game.Wait(1);
        game.Tap("Cancel Button");
        // Long enough for a search that was not really cancelled to bring up its opponent.
        game.Wait(8);
        Assert.True(OverlayManager.Instance.StackEmpty);
        // A search that was called off must not be remembered as a match left unfinished.
        Assert.False(game.CurrentSave.GameData.PendingRewardsData.HasUnfinishedGame);

        game.Tap("Versus Button");
        // Once CanBeDismissed turns false the search can no longer be called off, so the Escape
        // that follows must have no effect and the introduction must still come.
        game.WaitUntil(() => game.WaitFor<VersusOpponentOverlay>() is { CanBeDismissed: false });
        game.Escape();
        game.WaitFor<PreGameOverlay>();
        game.WaitUntilGone("Searching Dialog");
    });

    // A pack that the save still owes after a relaunch comes from the arrival's prompts, which leave the play button free:
    // a tap on Versus just before it starts a search under the opening.
    [Fact]
    public void A_search_that_a_pack_opening_covers_waits_for_it_to_end_before_showing_the_opponent() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.Tap("Versus Button");
        game.WaitFor<VersusOpponentOverlay>();
        game.GivePack("Gold Pack", seed: 11);
        // The opening is held from here on, so that after OpenPack this same object can be checked
        // to be gone.
        var opening = game.Opening;
        // Looks 32 times over eight seconds, as one look at the end could miss an introduction
        // that came and went under the opening.
        for (var waited = 0f; waited < 8; waited += 0.25f)
        {
            game.Wait(0.25f);
            Assert.True(SceneObject.FindComponent<PreGameOverlay>() is null, "the opponent is shown over the pack's opening");
        }

        game.Picture("pack over a search");
        game.OpenPack();
        Assert.False(opening.Exists());
        game.WaitFor<PreGameOverlay>();
        game.WaitUntilGone("Searching Dialog");
        game.Wait(1);
        game.Picture("opponent after the pack");
        game.TeeOff();
    });

    // Reaching level 3 opens the level page over the search, and closing it asks about cloud saving, which takes the
    // search's window off the screen while its opponent is being shown.
    [Fact]
    public void A_search_hidden_by_a_question_while_its_opponent_is_shown_still_leads_to_the_match() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.CurrentSave.Experience.Level = 3;
        // The level was written straight into the save, so the displayer is told to look at it
        // again.
        ExperienceDisplayer.Instance!.Refresh();
        game.Tap("Versus Button");
        game.WaitUntil(() => game.WaitFor<VersusOpponentOverlay>() is { CanBeDismissed: false });
        game.Tap("Close Button");
        game.WaitForText("Cloud Saving");

        // The presses close what stands over the search, with half a second for each to take
        // effect. None of them may call the search off, as the introduction is awaited next.
        game.Escape();
        game.Wait(0.5f);
        game.Escape();
        game.Wait(0.5f);
        game.Escape();
        game.WaitFor<PreGameOverlay>();
        game.WaitUntilGone("Searching Dialog");
        // The search's window was hidden when its work ended, so it is checked to have left the
        // stack, not merely the screen.
        Assert.DoesNotContain(OverlayManager.Instance.OverlayStack, overlay => overlay is VersusOpponentOverlay);
        game.TeeOff();
    });

    [Fact]
    public void Without_the_server_the_player_is_told_and_can_play_solo()
    {
        // The setting is given before the first launch, so the game starts without a server it can
        // reach and not with one that drops out later.
        using var player = new Player { Settings = { ["Services.Url"] = "http://127.0.0.1:9" } };
        player.Play(static game =>
        {
            game.WaitForHome();
            game.Tap("Versus Button");
            game.WaitForText("Unable to connect");
            game.WaitUntilGone("Searching Dialog");
            Assert.True(game.CanTap("Solo Button"));

            // Being able to tap the button is not enough: a whole solo hole is played and left, to
            // show that the failed search blocks nothing afterwards.
            game.StartSoloHole();
            game.PlayHole();
            game.LeaveResults();
        });
    }

    [Fact]
    public void Crowd_play_races_several_recordings_of_one_hole() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.Service<VersusGameStarterManager>().StartCrowdPlaySearch(3, null);
        game.WaitFor<PreGameOverlay>();
        game.WaitForText("Race to the flag");

        var race = game.TeeOff().Versus!.OpponentGames;
        // Three different game ids mean three separate recordings; the next check, on trimmed
        // level ids, requires that they all belong to one hole.
        Assert.Equal(3, race.Select(opponent => opponent.GameId.GameId).Distinct().Count());
        Assert.Single(race.Select(opponent => HoleUtil.TrimId(opponent.GameId.LevelId!)).Distinct());
    });

    [Fact]
    public void A_second_player_meets_the_first_players_recording()
    {
        using var services = new SharedServices();
        using var first = services.NewPlayer();
        first.Play(static game =>
        {
            game.MakeProfileAndLogIn();
            game.Notes["player"] = BcwInit.Bcw.GetStoredProfileId()!;
            game.PlayVersus();
            var uploads = game.CurrentSave.GameData.UploadHistoryData;
            // The pattern needs at least one entry and does not match null, so it also waits out a
            // history that has not been made yet.
            game.WaitUntil(() => uploads.History is [_, ..]);
            var own = uploads.History![^1].PlayerGame;
            (game.Notes["game"], game.Notes["hole"]) = (own.GameId, own.LevelId!.Split(':')[0]);
        });

        // Only what players have uploaded, so that the hole's one game is the first player's.
        services.Restart(houseGames: false);
        using var second = services.NewPlayer();
        // The second player starts with notes of their own, so the first one's are copied over for
        // the search and the final comparison.
        first.Notes.ToList().ForEach(note => second.Notes[note.Key] = note.Value);
        second.Play(static game =>
        {
            game.WaitForHome();
            game.MakeProfileWithoutSigningIn();
            // With as many wins as the beginner sequence has games, the second player counts as
            // past it, and the search is free to find another player's recording.
            game.CurrentSave.GameData.Statistics.VsWins = VideDizora.Instance.Matchmaking.BeginnerGameSequence.GameOrder.Count;
            // The finder is set inside the launch and before the search, which it limits to the
            // hole noted by the first player.
            Search.OverrideGameFinder = new GameFinderCustom(null!, null!) { SpecificIdString = game.Notes["hole"] };

            var rival = game.PlayVersus().Versus!.OpponentGames[0];

            // Both ids are compared: the game's shows that it is that very recording, the user's
            // that it is credited to the first player.
            Assert.Equal((game.Notes["game"], game.Notes["player"]), (rival.GameId.GameId, rival.GameId.UserId));
        });
    }

    // The rival chose their own name, so the introduction shows it as they typed it, markup and all.
    [Fact]
    public void A_second_player_meets_the_first_by_the_name_as_typed()
    {
        using var services = new SharedServices();
        using var first = services.NewPlayer();
        first.Play(static game =>
        {
            game.WaitForHome();
            game.MakeProfileWithoutSigningIn(MarkedUpName);
            // The match waits for the sign-in, so that its recording goes up under the new profile
            // and its name.
            game.WaitUntil(() => BackendWrapper.Instance.Authenticated);
            game.PlayVersus();
            var uploads = game.CurrentSave.GameData.UploadHistoryData;
            game.WaitUntil(() => uploads.History is [_, ..]);
            game.Notes["hole"] = uploads.History![^1].PlayerGame.LevelId!.Split(':')[0];
        });

        services.Restart(houseGames: false);
        using var second = services.NewPlayer();
        second.Notes["hole"] = first.Notes["hole"];
        second.Play(static game =>
        {
            game.WaitForHome();
            game.MakeProfileWithoutSigningIn();
            game.CurrentSave.GameData.Statistics.VsWins = VideDizora.Instance.Matchmaking.BeginnerGameSequence.GameOrder.Count;
            Search.OverrideGameFinder = new GameFinderCustom(null!, null!) { SpecificIdString = game.Notes["hole"] };
            game.FindOpponent();
            var overlay = game.WaitFor<PreGameOverlay>();
            game.Wait(1.5f);
            game.Picture("rival named with markup");
            // The text alone would be equal even if the tag were being read as markup, so rich
            // text must be off as well.
            Assert.Equal((MarkedUpName, false), (overlay.OpponentNameText.Text, overlay.OpponentNameText.RichText));
        });
    }

    // Each plays their five holes against the house first, then meets the other's last recording: each result is their own,
    // paid once, and kept over a restart.
    [Fact]
    public void Two_players_meet_each_others_recordings_and_each_is_paid_once()
    {
        // The order matters: both play the house and note their recordings, the server restarts,
        // each is told of the other's recording, and only then do they meet.
        using var services = new SharedServices();
        using var ann = services.NewPlayer();
        using var bob = services.NewPlayer();
        (ann.Notes["name"], ann.Notes["last"]) = (MarkedUpName, nameof(MatchResultType.PlayerWin));
        (bob.Notes["name"], bob.Notes["last"]) = ("Bob &amp; <b>", nameof(MatchResultType.GameTie));
        ann.Play(PlayTheHousesHoles);
        bob.Play(PlayTheHousesHoles);

        // Only the players' uploads, whose last holes the two ended on different scores, so that each finds the other.
        services.Restart(houseGames: false);
        // Both players were made before the restart, so their settings are given the server's url
        // again.
        Array.ForEach([ann, bob], player => player.Settings["Services.Url"] = services.Url);
        (ann.Notes["rival"], ann.Notes["rival player"]) = (bob.Notes["own"], bob.Notes["player"]);
        (bob.Notes["rival"], bob.Notes["rival player"]) = (ann.Notes["own"], ann.Notes["player"]);
        ann.Play(MeetTheRival);
        bob.Play(MeetTheRival);
        // By now Bob has played against Ann's recording too, so this also shows that being met as
        // a recording changes nothing in Ann's own standing.
        ann.Play(AssertTheStandingKept);
        bob.Play(AssertTheStandingKept);
    }

    [Fact]
    public void A_match_against_another_players_recording_that_is_killed_costs_rating_once()
    {
        using var services = new SharedServices();
        using var ann = services.NewPlayer();
        using var bob = services.NewPlayer();
        (ann.Notes["name"], ann.Notes["last"]) = ("Ann", nameof(MatchResultType.PlayerWin));
        (bob.Notes["name"], bob.Notes["last"]) = ("Bob", nameof(MatchResultType.GameTie));
        ann.Play(PlayTheHousesHoles);
        bob.Play(PlayTheHousesHoles);
        services.Restart(houseGames: false);
        // Only Ann is pointed at the restarted server, as Bob does not play again in this test.
        ann.Settings["Services.Url"] = services.Url;
        (ann.Notes["rival"], ann.Notes["rival player"]) = (bob.Notes["own"], bob.Notes["player"]);

        ann.Play(static game =>
        {
            game.WaitForHome();
            // Three values parted by spaces, of which the record holds spaces itself, as in (5, 0,
            // 0). It stands last, and the split into at most three pieces below leaves it whole.
            game.Notes["before"] = $"{Coins(game)} {game.CurrentSave.MatchmakingManager.MMR} {Record(game)}";
            Search.OverrideGameFinder = new GameFinderCustom(null!, null!) { SpecificIdString = game.Notes["rival"] };
            game.FindOpponent();
            Assert.Equal(game.Notes["rival player"], game.TeeOff().Versus!.OpponentGames[0].GameId.UserId);
            game.WaitForTurn();
            game.PlayShot(GolferSteps.PlanShot());
            game.Kill();
        });
        ann.Play(static game =>
        {
            game.WaitForHome();
            var before = game.Notes["before"].Split(' ', 3);
            Assert.Equal(before[0], $"{Coins(game)}");
            Assert.InRange(int.Parse(before[1], CultureInfo.InvariantCulture) - game.CurrentSave.MatchmakingManager.MMR, 1, 25);
            // Ann won every match against the house, so the one loss on the record can only be the
            // killed match.
            Assert.Equal(1, game.CurrentSave.GameData.Statistics.VsLosses);
            game.Notes["standing"] = Standing(game);

            // Nothing of the match went up, not even out of the pool, where only a search by player would find it.
            Assert.Equal(Sorted(game.Notes["uploads"].Split(' ')), Sorted(Offered(game, game.Notes["player"], levels: null)));
        });
        ann.Play(AssertTheStandingKept);

        // A newcomer looking for a rival on the hole that Ann left is offered only games that were played to the end.
        using var cal = services.NewPlayer();
        cal.Notes["hole"] = HoleOf(bob.Notes["own"]);
        cal.Notes["played"] = $"{ann.Notes["uploads"]} {bob.Notes["uploads"]}";
        cal.Play(static game =>
        {
            game.WaitForHome();
            var offered = Offered(game, userId: null, levels: [game.Notes["hole"]]);
            // An empty answer is a subset of anything, and Offered gives one when the request
            // fails, so the next check means something only after this one.
            Assert.NotEmpty(offered);
            // The first argument is the larger set: whatever is offered must be among the games
            // that the two players noted as uploaded, though not all of those need be offered.
            Assert.Subset(game.Notes["played"].Split(' ').ToHashSet(), offered.ToHashSet());
        });
    }

    [Fact]
    public void A_hole_finished_after_days_away_is_still_recorded() => Player.PlayOnce(static game =>
    {
        game.MakeProfileAndLogIn();
        game.FindOpponent();
        game.TeeOff();
        game.WaitForTurn();
        // One shot is played before leaving, so the return is to a hole already under way.
        game.PlayShot(GolferSteps.PlanShot());

        // Longer than a backend session lives: the upload at the end of the hole must not go out with the lapsed one.
        game.Leave(TimeSpan.FromDays(2));
        game.PlayHole();
        game.LeaveResults();
        var uploads = game.CurrentSave.GameData.UploadHistoryData;
        game.WaitUntil(() => uploads.History is [_, ..], limit: 30, "the recorded game");

        // Away as long again, from the menu this time, and back for the next match.
        game.Leave(TimeSpan.FromDays(2));
        game.PlayVersus();
        // Two entries are now required, as the first recording alone would meet the earlier
        // condition at once.
        game.WaitUntil(() => uploads.History is [_, _, ..], limit: 30, "the second recorded game");
    });

    /// <summary>
    /// The moments build on one another: "holed" dies at once, "results" once the results offer to
    /// continue, "continued" two steps after that tap, and "shown" two steps after the victory is
    /// announced as well. A moment with any other name would act like "results".
    /// </summary>
    private static void KillAfter(GameDriver game, string moment)
    {
        if (moment != "holed")
        {
            game.WaitFor("Continue Button");
        }

        if (moment is "continued" or "shown")
        {
            game.Tap("Continue Button");
            // Only a couple of steps, enough for the tap to be taken in while the kill still comes
            // early in what it sets off.
            game.Step(2);
        }

        if (moment == "shown")
        {
            game.WaitForText("Game Victory!");
            game.Step(2);
        }

        game.Kill();
    }

    /// <summary>
    /// Plays through the whole beginner sequence and leaves three notes for later launches: the
    /// player's id, the level id of the recording that a rival is to meet, and the ids of all the
    /// uploads. The name and the last result must be in the notes beforehand.
    /// </summary>
    private static void PlayTheHousesHoles(GameDriver game)
    {
        game.WaitForHome();
        game.MakeProfileWithoutSigningIn(game.Notes["name"]);
        game.WaitUntil(() => BackendWrapper.Instance.Authenticated);
        game.Notes["player"] = BcwInit.Bcw.GetStoredProfileId()!;
        var house = VideDizora.Instance.Matchmaking.BeginnerGameSequence.GameOrder.Count;
        for (int hole = 0; hole < house; hole++)
        {
            // Every hole but the last is won; with five, holes 0 to 3 are wins and hole 4 ends as
            // the "last" note says.
            var match = game.PlayVersus(hole < house - 1 ? MatchResultType.PlayerWin : Enum.Parse<MatchResultType>(game.Notes["last"]));
            Assert.True(VideDizora.Instance.Matchmaking.IsBeginnerGame(match.Versus!.OpponentGames[0].GameId));
        }

        var uploads = game.CurrentSave.GameData.UploadHistoryData;
        // Waits for exactly one upload a match, so a missing recording or one too many runs into
        // the time limit.
        game.WaitUntil(() => uploads.History is { Count: var count } && count == house);
        // The whole level id is kept here, while the tests with a single recording note only the
        // part before the colon. HoleOf cuts it down where just the hole is wanted.
        game.Notes["own"] = uploads.History![0].PlayerGame.LevelId!;
        game.Notes["uploads"] = string.Join(' ', uploads.History.Select(each => each.PlayerGame.GameId));
    }

    /// <summary>The ids of the games that the recorded-game server offers for a search over every rating; none when it fails.</summary>
    private static string[] Offered(GameDriver game, string? userId, string[]? levels)
    {
        // Null means that no answer has come yet. Both callbacks put an array here, so a failed
        // request ends the wait too, with an empty one.
        string[]? found = null;
        game.Service<AsyncMultiplayerClient>().GetGameList(
            games => found = [.. games.Select(each => each.GameId.GameId)],
            _ => found = [],
            0, int.MaxValue, userId, null, 100, levels, null);
        game.WaitUntil(() => found is not null, limit: 30, "the recorded games");
        return found!;
    }

    /// <summary>
    /// Ordinal order compares the ids by their characters alone, so the machine's language cannot
    /// change the result.
    /// </summary>
    private static string[] Sorted(IEnumerable<string> ids) => [.. ids.Order(StringComparer.Ordinal)];

    /// <summary>
    /// Gives what stands before the first colon, or the whole id when there is none.
    /// </summary>
    private static string HoleOf(string levelId) => levelId.Split(':')[0];

    /// <summary>
    /// Needs the "rival" and "rival player" notes. It finds that recording, beats it by a stroke,
    /// checks that exactly one win was added and paid for, and notes the new standing for the
    /// launch after.
    /// </summary>
    private static void MeetTheRival(GameDriver game)
    {
        game.WaitForHome();
        // Read before the search, because the checks at the end are on differences: this player
        // already has a record, coins and a rating from the house matches.
        var (coins, rating, record) = (Coins(game), game.CurrentSave.MatchmakingManager.MMR, Record(game));
        Search.OverrideGameFinder = new GameFinderCustom(null!, null!) { SpecificIdString = game.Notes["rival"] };
        game.FindOpponent();
        game.Wait(1.5f);
        game.Picture("rival found");
        var match = game.TeeOff();
        var rival = match.Versus!.OpponentGames[0];
        Assert.Equal(game.Notes["rival player"], rival.GameId.UserId);
        game.PlayHole(strokes: (int)rival.Score - 1);
        game.WaitFor("Continue Button");
        game.Picture("result");
        game.LeaveResults();

        Assert.Equal((record.Wins + 1, record.Losses, record.Ties), Record(game));
        Assert.InRange(Coins(game) - coins, 1, 500);
        Assert.True(game.CurrentSave.MatchmakingManager.MMR > rating);
        game.Notes["standing"] = Standing(game);
    }

    private static long Coins(GameDriver game) => game.CurrentSave.Currency.Basic.Balance;

    /// <summary>A beginner's first win: on the record, paid, and rated; the standing is noted for the next launch.</summary>
    private static void AssertAFirstWin(GameDriver game, long coinsBefore)
    {
        Assert.Equal((1, 0, 0), Record(game));
        // The top of the range is less than twice its bottom: a win paid twice would bring at
        // least 80 and fail.
        Assert.InRange(Coins(game) - coinsBefore, 40, 79);
        // Expects a rating that started from zero; the same win rated twice would come to at least
        // 50.
        Assert.InRange(game.CurrentSave.MatchmakingManager.MMR, 25, 30);
        game.Notes["standing"] = Standing(game);
    }

    /// <summary>
    /// Waits for the home page first, so that anything the launch itself pays or charges has had
    /// its chance to change the standing.
    /// </summary>
    private static void AssertTheStandingKept(GameDriver game)
    {
        game.WaitForHome();
        Assert.Equal(game.Notes["standing"], Standing(game));
    }

    private static (int Wins, int Losses, int Ties) Record(GameDriver game)
    {
        var record = game.CurrentSave.GameData.Statistics;
        return (record.VsWins, record.VsLosses, record.VsTies);
    }

    /// <summary>
    /// One string for everything a match can change here, so that a single comparison covers it all
    /// and a failure shows both standings in full. Whatever is added must read the same after a
    /// restart, or the tests that compare launches will fail.
    /// </summary>
    private static string Standing(GameDriver game) =>
        $"{Coins(game)} coins, rating {game.CurrentSave.MatchmakingManager.MMR}, {Record(game)}, "
        + $"{game.CurrentSave.PackSlotManager.GetTakenPackSlotCount()} packs";
}
