/*
 * Pictures the console's support and social pages for a signed-in player. Run signs in and waits
 * for the home page again before it opens the console, then calls the four page methods in turn.
 * They share that console, and each starts and ends at its root, so the Backs in one decide
 * whether the next finds its first button.
 */
namespace Vessic.Tools;

/// <summary>The console's support and social pages: tickets, the support reward, the clubhouse, leaderboards, the header and names.</summary>
public sealed class OnlineSupportShots : ShotSet
{
    public override Dictionary<string, string> Settings => new() { ["Device.IsTestDevice"] = "true" };

    public override void Run(GameDriver game)
    {
        game.WaitForHome();
        game.SignInAs("Robin");
        game.WaitForHome();
        game.OpenConsole();
        TicketPages(game);
        RecoveryPages(game);
        ClubhousePages(game);
        SocialPages(game);
    }

    private static void TicketPages(GameDriver game)
    {
        game.TapInConsole("Send Support Ticket");
        game.Picture("support-console-01-ticket");
        game.TapInConsole("Send");
        // The status is pictured as soon as the sending text shows; the request's outcome is not
        // waited for.
        game.WaitForText("Sending Request");
        game.Picture("support-console-02-ticket-status");
        game.TapInConsole("Back");
        game.TapInConsole("Back");
    }

    private static void RecoveryPages(GameDriver game)
    {
        game.TapInConsole("Game Data Recovery");
        // The local data has to be loaded before the comparisons below that use loaded data.
        game.TapInConsole("Load data from local game", "Data Recovery");
        // Scrolls until the last comparison can be tapped, so that the picture holds the page's
        // lower buttons.
        game.ScrollConsoleTo(() => game.CanTap("Find Differences: Snapshot vs Changed Data"));
        game.Picture("support-console-03-recovery");
        // No step here takes a snapshot, so this comparison shows the page's answer without one;
        // the next compares two sets that need none.
        game.TapInConsole("Find Differences: Snapshot vs Loaded Data", "Data Recovery");
        game.Picture("support-console-04-no-snapshot");
        game.TapInConsole("Back");
        game.TapInConsole("Find Differences: Loaded vs Changed Data", "Data Recovery");
        game.Picture("support-console-05-differences");
        game.TapInConsole("Back");
        game.TapInConsole("Back");
    }

    private static void ClubhousePages(GameDriver game)
    {
        game.TapInConsole("Clubhouses");
        game.Picture("support-console-06-clubhouse");
        game.TapInConsole("Purchase Perks", "Clubhouses");
        game.Picture("support-console-07-purchase-perks");
        game.TapInConsole("Award Perk");
        game.TapInConsole("Add Perks");
        game.Picture("support-console-08-add-perks");
        // Four Backs undo the four pages opened above: Add Perks, Award Perk, Purchase Perks and
        // Clubhouses.
        game.TapInConsole("Back");
        game.TapInConsole("Back");
        game.TapInConsole("Back");
        game.TapInConsole("Back");
    }

    private static void SocialPages(GameDriver game)
    {
        game.TapInConsole("Leaderboards");
        game.Picture("support-console-09-leaderboards");
        game.TapInConsole("player_rank");
        game.TapInConsole("Force Refresh");
        // The refresh is given two seconds to bring the leaderboard's content before the dump is
        // pictured.
        game.Wait(2);
        game.Picture("support-console-10-leaderboard-dump");
        game.TapInConsole("Back");
        game.TapInConsole("Back");
        game.TapInConsole("Profile Header");
        game.Wait(1);
        game.Picture("support-console-11-profile-header");
        game.TapInConsole("Back");
        game.TapInConsole("Other");
        game.TapInConsole("Name Generator");
        // The generator's input has to be filled before Generate Name is tapped, as the picture
        // shows the result for this name.
        game.TypeInRow("Test Name Input", "player42");
        game.TapInConsole("Generate Name");
        game.Picture("support-console-12-name-generator");
        game.TapInConsole("Back");
        game.TapInConsole("Back");
    }
}
