/*
 * Plays through the console's online pages: searching for recorded games and duelling them,
 * sampling the server, sharing replays, refreshing tournaments and overriding the versus pool. The
 * steps start a match or a change from the console, then check the game that results, often by the
 * opponent's game ID. Steps are static and run in the game's process, so values that a test passes
 * in or out, such as a game ID or a pool, travel in the player's notes. PoolPlayer and TypePool
 * work as a pair: the first writes the notes that the second types in.
 */
using System.Globalization;
using DesignConsole;
using GamePlay;
using Menu;
using Network;
using RedaRuzaRavi;
using Tournaments.View;
using Trellon.DesignConsole;
using Trellon.Util;
using static Menu.NavigationDotViewModel;

namespace Vessic.Journeys;

public class OnlinePlayConsoleJourneys
{
    /// <summary>
    /// The labels of the two required fields, with the page's colour markup in them; they must
    /// change together with the page.
    /// </summary>
    private const string GameIdField = "Game ID <color=red>(required)</color>";
    private const string ConfigField = "Config Version <color=red>(required)</color>";

    [Fact]
    public void After_a_versus_hole_the_console_finds_views_and_plays_against_the_uploaded_game()
    {
        Player.PlayOnceOnATestDevice(static game =>
        {
            game.MakeProfileAndLogIn();
            game.PlayVersus();
            var uploads = game.CurrentSave.GameData.UploadHistoryData;
            // The upload may finish after the hole does. The pattern waits until the history
            // exists and holds at least one entry, which the next line needs.
            game.WaitUntil(() => uploads.History is [_, ..]);
            var uploaded = uploads.History![0].PlayerGame;

            game.OpenConsole();
            game.TapInConsole("Multiplayer");
            SearchFor(game, uploaded.GameId);
            // Leaves the search page, because the buttons for the target game are on the
            // multiplayer page.
            game.TapInConsole("Back");

            game.TapInConsole("Paste from Last Uploaded Game Id");
            game.TapInConsole("View Target Game");
            game.WaitForConsoleScreen("Game " + uploaded.GameId);
            // The page shows the recording as raw JSON, so the ID is looked for as a field with
            // its quotes and not merely in the title.
            game.WaitForText("\"gameID\":\"" + uploaded.GameId + "\"", limit: 10);
            game.WaitForText("\"strokes\"", limit: 5);
            game.Picture("recorded game");
            game.TapInConsole("Back");

            game.TapInConsole("Play Against Target Game");
            // The console must close by itself here; no step dismisses it.
            game.WaitUntil(() => !game.ConsoleIsOpen, limit: 5);
            game.WaitFor<PreGameOverlay>();
            var duel = game.TeeOff();
            Assert.Equal(GameType.Duel, duel.GameType);
            // The opponent must be playing the uploaded game itself, not just any recording.
            Assert.Equal(uploaded.GameId, duel.Versus!.OpponentGames[0].GameId.GameId);
        });
    }

    [Fact]
    public void A_second_player_finds_the_first_players_recording_by_its_id_and_duels_it()
    {
        // Both devices share these services, which is how the second finds what the first
        // uploaded. They are declared first and so are disposed last, after both players.
        using var services = new SharedServices();
        using var first = services.NewTestDevice();
        first.Play(static game =>
        {
            game.MakeProfileAndLogIn();
            game.PlayVersus();
            var uploads = game.CurrentSave.GameData.UploadHistoryData;
            game.WaitUntil(() => uploads.History is [_, ..]);
            // Carries the ID out of the first player's session; the test then copies it to the
            // second player's notes.
            game.Notes["game"] = uploads.History![0].PlayerGame.GameId;
        });

        using var second = services.NewTestDevice();
        second.Notes["game"] = first.Notes["game"];
        second.Play(static game =>
        {
            game.WaitForHome();
            game.OpenConsole();
            game.TapInConsole("Multiplayer");
            SearchFor(game, game.Notes["game"]);
            game.TapInConsole("Play Game");
            game.WaitUntil(() => !game.ConsoleIsOpen, limit: 5);
            game.WaitFor<PreGameOverlay>();
            var duel = game.TeeOff();
            Assert.Equal((GameType.Duel, game.Notes["game"]), (duel.GameType, duel.Versus!.OpponentGames[0].GameId.GameId));
        });
    }

    [Fact]
    public void The_server_query_samples_a_thousand_house_games_and_stops_when_left()
    {
        Player.PlayOnceOnATestDevice(static game =>
        {
            game.WaitForHome();
            game.OpenConsole();
            game.TapInConsole("Multiplayer");
            game.TapInConsole("Query Server Games");
            // Keeps hold of the first query's screen, so that it can still be examined after it
            // has been left.
            var abandoned = (ServerQueryScreen)DesignConsoleDisplayer.CurrentScreen!;
            game.TapInConsole("Back");

            // The query left first would end first, were it still running.
            game.TapInConsole("Query Server Games");
            game.WaitForText("Results:", limit: 600);
            // Gives the first query time to write its results, in case it was still running.
            game.Wait(5);
            // A query that had gone on would have added its results to the screen. One control
            // means that it stopped when it was left.
            Assert.Single(abandoned.Controls);
            Assert.True(game.Shows("Games With Errors: 0 - 0.00%"));
            Assert.True(game.Shows("Games With Time-Out Strokes: 0 - 0.00%"));
            // The number is matched by its beginning, since the query finishes its cycle after
            // passing a thousand: 1000 or 1057 would both fit, 1100 would not.
            Assert.True(game.Shows("Games Found: 10"), "a sample stops at the end of the cycle that passes a thousand games");
            game.Picture("server query results");
        });
    }

    [Fact]
    public void A_dummy_replay_makes_a_link_that_opens_the_replay()
    {
        Player.PlayOnceOnATestDevice(static game =>
        {
            game.MakeProfileAndLogIn();
            game.OpenConsole();
            game.TapInConsole("Replay Sharing");
            // The slot must be empty at first, so that the link further down is known to come from
            // the dummy data.
            Assert.False(game.Shows("Generate Link From Slot 0"));
            game.TapInConsole("Add Dummy Replay Data");
            // The page is left and opened again so that it lists the slot that has just been
            // filled.
            game.TapInConsole("Back");
            game.TapInConsole("Replay Sharing");
            game.TapInConsole("Generate Link From Slot 0");
            var links = Settings.Get("Links.Url");
            game.WaitForText(links + "/", limit: 15);
            game.Picture("replay link");

            game.TapInConsole("Copy to Clipboard");
            // From here the link is used as a player would receive it: taken from the clipboard
            // and put into the field for shared links.
            var link = Clipboard.Text;
            Assert.StartsWith(links + "/lumarcvessic/replay/", link, StringComparison.Ordinal);
            game.TypeInFieldAfter("Receive test shared link", link);
            game.TapInConsole("Receive manual test link");
            game.DismissConsole();
            game.WaitForText("Would you like to watch the shared replay?");
            // The sender is recorded as soon as the link is received, before the player answers
            // the question.
            Assert.Contains(ReplaySharingScreen.DummyUserId, game.CurrentSave.GameData.ReplayData.ClickedSharedReplayUserIds);
            game.Tap("Yes Button");
            var replay = game.WatchReplay();
            Assert.Equal(GameType.Replay, replay.GameType);
            Assert.Equal(ReplaySharingScreen.DummyGameId, replay.Versus!.OpponentGames.Single().GameId.GameId);
            game.Picture("dummy replay watched");
        });
    }

    [Fact]
    public void The_tournament_page_empties_and_fills_again_from_the_console()
    {
        Player.PlayOnceOnATestDevice(static game =>
        {
            game.WaitForHome();
            var experience = game.CurrentSave.Experience;
            // Raises the player level by level, giving just what is missing each time. With 30
            // points held and 100 needed, 70 are awarded.
            while (experience.Level < 3)
            {
                experience.AwardExperience(experience.ExperienceToNextLevel() - experience.Experience);
            }

            game.MakeTournamentProfile();
            game.UnlockTournaments();
            game.WaitFor($"Tournament Card - {TournamentSteps.DailyName}", limit: 60);

            game.OpenConsole();
            game.TapInConsole("Tournaments");
            // The closing tag after the name ties the match to the bold entry in the console's
            // list.
            game.WaitForText($"{TournamentSteps.DailyName}</b>", limit: 10);
            game.Picture("tournaments");
            game.TapInConsole("Clear Tournament Configs");
            game.WaitUntil(() => !game.Shows($"{TournamentSteps.DailyName}</b>"), limit: 5, "the tournaments to be forgotten");
            game.DismissConsole();
            // The console's list and the page's cards are checked apart, because the page has to
            // notice the clearing by itself.
            game.WaitUntil(() => CardsShown() == 0, limit: 10, "the page to drop its cards");
            game.Wait(1);
            game.Picture("page after clearing");

            game.OpenConsole();
            game.TapInConsole("Refresh Tournament Timetables");
            game.WaitForText($"{TournamentSteps.DailyName}</b>", limit: 30);
            game.DismissConsole();
            // The page shows a card for each active and each upcoming tournament, so it is
            // complete when the counts agree.
            game.WaitUntil(() => CardsShown() == game.Tournaments.ActiveTournaments.Count + game.Tournaments.UpcomingTournaments.Count, limit: 10, "the cards to come back");
            var card = game.WaitFor($"Tournament Card - {TournamentSteps.DailyName}", limit: 10).Get<TournamentCardView>()!;
            // The card must belong to a tournament of the refreshed list. One kept from before the
            // clearing would look the same but fail here.
            Assert.Contains(card.TournamentViewModel, game.Tournaments.ActiveTournaments);
            game.Wait(1);
            game.Picture("page after refresh");

            game.OpenConsole();
            game.TapInConsole("<b>Quickstart Configuration</b>");
            // Checked straight after the tap: level 4 and 2000 of each currency, whatever the
            // player had before.
            Assert.Equal((4, 2000, 2000), (game.CurrentSave.Experience.Level, game.CurrentSave.Currency.Basic.DisplayBalance, game.CurrentSave.Currency.Premium.DisplayBalance));
            Assert.All(VideDizora.Instance.Inventory.GetItems<ClubItem>(), club => Assert.True(game.CurrentSave.Inventory.Item(club.ID) >= 9));
            game.DismissConsole();
            // The quickstart must not move the player to another page.
            Assert.Equal(PageType.Tournament, game.CurrentPage);
            game.WaitForText("You reached level 4!", limit: 15);
            game.Picture("quickstart on the tournament page");
        });
    }

    [Fact]
    public void The_quickstart_for_tournaments_takes_the_tournament_pages_lock_off_at_once()
    {
        Player.PlayOnceOnATestDevice(static game =>
        {
            game.WaitForHome();
            game.GoToPage(PageType.Tournament);
            // The cover is fetched before the quickstart and the same object is asked again
            // afterwards, which shows that the lock comes off without the page being opened anew.
            var cover = MenuNavigationController.Instance!.PageOfType(PageType.Tournament)!.ActiveBlocker!;
            Assert.StartsWith("Reach", cover.Text.Text, StringComparison.Ordinal);
            Assert.False(cover.IsReadyToUnlock);

            game.OpenConsole();
            game.TapInConsole("Tournaments");
            game.TapInConsole("<b>Quickstart Configuration</b>");
            game.DismissConsole();
            game.Wait(0.5f);
            game.Picture("tournament cover after the quickstart");
            Assert.True(cover.IsReadyToUnlock, $"The cover still says {cover.Text.Text}");
            game.UnlockTournaments();
            game.Picture("tournaments after the quickstart");
        });
    }

    [Fact]
    public void A_versus_pool_typed_on_its_page_picks_the_opponents_hole()
    {
        using var player = PoolPlayer("Ambervale", "6");
        player.Play(static game =>
        {
            TypePool(game);
            game.FindOpponent();
            var match = game.TeeOff();
            // Turns the opponent's level ID back into a hole. The result may be null, and the
            // check below then fails with no scene name.
            Hole? met = HoleUtil.HoleFromLevelID(match.Versus!.OpponentGames[0].GameId.LevelId!);
            // The typed "6" must come out as the scene with the two-digit number 06.
            Assert.Equal("Ambervale_H06", met?.SceneName);
        });
    }

    /// <summary>
    /// A pool that names no hole is told under the field that names none, and ends the search as a failed one: the dialog
    /// goes and the home page takes taps again.
    /// </summary>
    [Theory]
    [InlineData("Amberval", "6", "There is no course \"Amberval\".")]
    [InlineData("Ambervale", "6,,7", "\"\" is not a number.")]
    [InlineData("Ambervale", "19", "The course \"Ambervale\" has no hole 19.")]
    public void A_versus_pool_that_names_no_hole_ends_the_search(string courses, string holes, string problem)
    {
        using var player = PoolPlayer(courses, holes);
        // This note is present only for pools that are meant to fail, and TypePool goes by its
        // presence.
        player.Notes["problem"] = problem;
        player.Play(static game =>
        {
            TypePool(game);
            game.Tap("Versus Button");
            // Lets the search start and fail, so that the checks see the state after it and not
            // the moment before the dialog opens.
            game.Wait(3);
            Assert.Null(SceneObject.FindComponent<PreGameOverlay>());
            Assert.True(game.CanTap("Versus Button"), "the searching dialog is still up");
            game.OpenConsole();
            // With the override off, an ordinary search must find an opponent, which shows that
            // the failed one left nothing behind.
            game.TapInConsole("Off");
            game.DismissConsole();
            game.FindOpponent();
        });
    }

    /// <summary>
    /// Puts the pool into the notes, where the static steps can read it, and returns a player that
    /// has not been started. The caller disposes it.
    /// </summary>
    private static Player PoolPlayer(string courses, string holes)
    {
        var player = Player.OnATestDevice();
        (player.Notes["courses"], player.Notes["holes"]) = (courses, holes);
        return player;
    }

    /// <summary>
    /// Types the pool from the notes, switches the override on and ends on the home page, ready for
    /// a search.
    /// </summary>
    private static void TypePool(GameDriver game)
    {
        game.WaitForHome();
        game.OpenConsole();
        game.TapInConsole("Multiplayer");
        game.TapInConsole("Versus Pool Override");
        game.TypeInRow("Courses", game.Notes["courses"]);
        game.TypeInRow("Holes", game.Notes["holes"]);
        if (game.Notes.TryGetValue("problem", out string? problem))
        {
            game.WaitForText(problem, limit: 5);
            game.Picture("versus pool with a problem");
        }

        // The override is switched on even when the field shows a problem, and a finder is
        // expected in both cases. A bad pool therefore fails when the search runs, not here.
        game.TapInConsole("On");
        Assert.NotNull(Search.OverrideGameFinder);
        game.DismissConsole();
        game.WaitForHome();
    }

    /// <summary>
    /// Counts the cards on the tournament page. The page's list must be in the scene, or the call
    /// throws.
    /// </summary>
    private static int CardsShown() => SceneObject.FindComponent<TournamentListDisplay>()!.Cards.Count;

    /// <summary>A search without a configuration asks for it; with one it finds the game.</summary>
    private static void SearchFor(GameDriver game, string gameId)
    {
        // Expects the console to be on the multiplayer page, and leaves it on the search page with
        // the result showing.
        game.TapInConsole("Search Games");
        game.TypeInRow(GameIdField, gameId);
        // A version of 0 counts as not filled in, so the search must answer with the
        // missing-information text.
        game.TypeInRow(ConfigField, "0");
        game.TapInConsole("Search");
        game.WaitForText(MultiplayerScreen.MissingRequiredInfo, limit: 5);
        game.Picture("search missing info");

        // Typed over the 0. The number comes from the running configuration, so the search asks
        // for games of the version that is being played.
        game.TypeInRow(ConfigField, VideDizora.Instance.ConfigVersion.ToString(CultureInfo.InvariantCulture));
        game.TapInConsole("Search");
        game.WaitForText("Found 1 Games.", limit: 15);
        Assert.True(game.Shows("Play Game"));
        game.Picture("search found");
    }
}
