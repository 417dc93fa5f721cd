/*
 * Pictures the console's multiplayer, replay sharing and tournament pages. Run opens the console
 * once for Multiplayer and Replays, both of which end at the root, then dismisses it, because
 * Tournaments has to prepare the player's save and profile before it opens the console again.
 */
namespace Vessic.Tools;

/// <summary>The console's pages of play against recordings, replay sharing and tournaments.</summary>
public sealed class OnlinePlayShots : ShotSet
{
    public override Dictionary<string, string> Settings => new() { ["Device.IsTestDevice"] = "true" };

    public override void Run(GameDriver game)
    {
        game.WaitForHome();
        game.OpenConsole();
        Multiplayer(game);
        Replays(game);
        game.DismissConsole();
        Tournaments(game);
    }

    /// <summary>With the page open, so that the list holds the running tournaments.</summary>
    private static void Tournaments(GameDriver game)
    {
        var experience = game.CurrentSave.Experience;
        // Awards just what is missing to the next level until level 3: with 100 needed and 30
        // held, it awards 70. A save already at level 3 or above skips the loop.
        while (experience.Level < 3)
        {
            experience.AwardExperience(experience.ExperienceToNextLevel() - experience.Experience);
        }

        game.MakeTournamentProfile();
        game.UnlockTournaments();
        game.OpenConsole();
        game.TapInConsole("Tournaments");
        game.WaitForText("<b>Brennic Tournaments</b>", limit: 10);
        // The page's heading can appear before its list does, so the daily tournament is waited
        // for separately and with a longer limit.
        game.WaitForText($"{TournamentSteps.DailyName}</b>", limit: 30);
        game.ScrollConsoleTo(() => game.Shows("End Time:") && game.CanTap("Dismiss"));
        // Goes on past the point where the end time first shows: 12 notches with two steps each,
        // 24 steps in all.
        for (var notch = 0; notch < 12; notch++)
        {
            InputFeed.TurnWheel(-1);
            game.Step(2);
        }

        game.Picture("online-07-tournaments");
    }

    private static void Multiplayer(GameDriver game)
    {
        game.TapInConsole("Multiplayer");
        game.Picture("online-01-multiplayer");
        game.TapInConsole("Search Games");
        // Nothing has been filled in, so the search answers with its message about missing
        // information, which is what the picture shows.
        game.TapInConsole("Search");
        game.WaitForText("Missing required info!", limit: 5);
        game.Picture("online-02-search");
        game.TapInConsole("Back");
        game.TapInConsole("Versus Pool Override");
        game.TypeInRow("Courses", "Ambervale, Galecrst");
        game.TypeInRow("Holes", "3, 19");
        game.Picture("online-03-versus-pool");
        game.TapInConsole("Back");
        game.TapInConsole("Query Server Games");
        game.Wait(1);
        game.Picture("online-04-server-query");
        game.TapInConsole("Back");
        game.TapInConsole("Back");
    }

    private static void Replays(GameDriver game)
    {
        game.TapInConsole("Replay Sharing");
        game.TapInConsole("Add Dummy Replay Data");
        // The page is left and opened again so that it lists the replay just added before slot 0's
        // button is tapped.
        game.TapInConsole("Back");
        game.TapInConsole("Replay Sharing");
        game.TapInConsole("Generate Link From Slot 0");
        game.Wait(2);
        game.Picture("online-05-replay-sharing");
        // Slot 0 must hold a replay here, which the dummy data added above provides. Its short
        // text is typed in and decoded again, and the quoted "Player" in the output shows that the
        // decoding has finished.
        game.TypeInFieldAfter("Generate Link From Slot 0", game.CurrentSave.GameData.ReplayData.Replays[0]!.ToShortString());
        game.TapInConsole("Decode Message Replay");
        game.WaitForText("\"Player\"", limit: 5);
        game.Picture("online-06-decoded-replay");
        game.TapInConsole("Back");
        game.TapInConsole("Back");
    }
}
