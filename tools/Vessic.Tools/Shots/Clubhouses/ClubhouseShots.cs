/*
 * Takes one player through the clubhouse screens and pictures each state, from the page below the
 * needed level to the captain's own profile. The order of the steps in Run matters: the first
 * raises the level and leaves the browser open, which is where Founding begins. The request and
 * membership steps each end by waiting for the Find Clubhouse Button, which shows that the player
 * is free for the next step. FoundAndCaptain comes last because it leaves the player in a
 * clubhouse.
 */
using System.Reflection;
using Menu;
using RedaRuzaRavi;
using static Menu.NavigationDotViewModel;

namespace Vessic.Tools;

/// <summary>The clubhouse page in each state, the browser, founding, the team, a member and the rules, with the house clubhouses.</summary>
public sealed class ClubhouseShots : ShotSet
{
    public override void Run(GameDriver game)
    {
        BrowserBelowAndAtLevel(game);
        Founding(game);
        RequestAndWithdraw(game);
        JoinTheTeamAndLeave(game);
        FoundAndCaptain(game);
    }

    private static void BrowserBelowAndAtLevel(GameDriver game)
    {
        game.WaitForHome();
        game.GoToPage(PageType.Clubhouse);
        game.Wait(0.5f);
        game.Picture("clubhouse-1-below-level");

        game.GoToPage(PageType.Home);
        game.MakeProfileWithoutSigningIn();
        // The level is written to the save while the player is on the home page, so that turning
        // to the clubhouse page again shows it opened up.
        game.CurrentSave.Experience.Level = 3;
        game.GoToPage(PageType.Clubhouse);
        game.WaitFor("Find Clubhouse Button", limit: 30);
        game.Wait(0.5f);
        game.Picture("clubhouse-2-no-clubhouse");

        TapAndPicture(game, "Find Clubhouse Button", "Clubhouse Panel", "clubhouse-3-browser", settle: 1.5f);
        game.Tap("Friendly Tag");
        game.Wait(2);
        game.Picture("clubhouse-4-browser-tag");
    }

    private static void Founding(GameDriver game)
    {
        TapAndPicture(game, "Found Clubhouse Button", "Clubhouse Creation Overlay", "clubhouse-5-founding", limit: 10);
        game.Tap("Crest Right");
        game.Tap("Crest Down");
        // A tenth of a second catches the crest while it is still moving; the longer wait after
        // this picture lets it settle for the next one.
        game.Wait(0.1f);
        game.Picture("clubhouse-5-founding-crest-moving");
        game.Wait(0.5f);
        game.Picture("clubhouse-5-founding-crest");
        for (var drag = 0; drag < 4; drag++)
        {
            // Each drag runs down the middle line over 45 percent of the screen's height, for
            // example from 700 to 1600 on a screen 2000 high. Four of them, with pauses, bring the
            // settings into view.
            game.Drag(Screen.Size * new Vec2(0.5f, 0.35f), Screen.Size * new Vec2(0.5f, 0.8f));
            game.Wait(0.4f);
        }

        game.Picture("clubhouse-5-founding-settings");
        game.Tap("Country Dropdown");
        game.Wait(0.5f);
        game.Picture("clubhouse-6-country");
        game.Tap("Close Button");
        game.WaitUntilGone("Clubhouse Creation Overlay", limit: 10);
    }

    private static void RequestAndWithdraw(GameDriver game)
    {
        game.Tap("Find Clubhouse Button");
        game.Tap("Clubhouse Key Field", limit: 30);
        // This key has to find a clubhouse that takes requests: the tap on Join must lead to the
        // Withdraw Request Button, not to membership.
        game.Type("copper");
        game.Tap("Find Button");
        game.Tap("Join Clubhouse Button", limit: 30);
        game.WaitFor("Withdraw Request Button", limit: 30);
        game.Wait(1);
        game.Picture("clubhouse-6-request-pending");
        game.Tap("Withdraw Request Button");
        game.Answer("Yes");
        game.WaitFor("Find Clubhouse Button", limit: 30);
    }

    /// <summary>
    /// No key is typed here, so the browser's own offer is joined. That clubhouse must be open,
    /// because the Team Button is expected straight after the tap.
    /// </summary>
    private static void JoinTheTeamAndLeave(GameDriver game)
    {
        game.Tap("Find Clubhouse Button");
        game.WaitFor("Join Clubhouse Button", limit: 30);
        game.Wait(1);
        TapAndPicture(game, "Join Clubhouse Button", "Team Button", "clubhouse-7-member");

        TapAndPicture(game, "Team Button", "Member Row", "clubhouse-8-team");
        TapAndPicture(game, "Member Row", "Clubhouse Member Overlay", "clubhouse-9-member-profile", limit: 10);
        game.Escape();
        game.WaitUntilGone("Clubhouse Member Overlay", limit: 10);
        TapAndPicture(game, "Team Rules Button", "Clubhouse Rules Overlay", "clubhouse-10-rules", limit: 10);
        game.Escape();
        game.WaitUntilGone("Clubhouse Rules Overlay", limit: 10);
        // The escapes above closed only the profile and the rules, so the team overlay with this
        // button is still up.
        game.Tap("Leave Button");
        game.Answer("Yes");
        game.WaitFor("Find Clubhouse Button", limit: 30);
    }

    private static void FoundAndCaptain(GameDriver game)
    {
        // The token is put in the inventory before the founding overlay is opened, so the player
        // holds one when the founding is confirmed.
        game.CurrentSave.Inventory.AwardInGame(VideDizora.Instance.ClubhouseCreationToken.ID, 1);
        game.Tap("Find Clubhouse Button");
        game.Tap("Found Clubhouse Button", limit: 30);
        PictureWaitDialog(game);
        game.Tap("Confirm Clubhouse Button", limit: 30);
        game.WaitFor("Team Button", limit: 30);
        TapAndPicture(game, "Team Button", "Local Member Row", "clubhouse-11-captain-team");
        TapAndPicture(game, "Adjust Button", "Clubhouse Creation Overlay", "clubhouse-12-settings", limit: 10);
        game.Escape();
        game.WaitUntilGone("Clubhouse Creation Overlay", limit: 10);
        game.Escape();
        game.WaitUntilGone("Clubhouse Team Overlay", limit: 10);

        TapAndPicture(game, "Avatar Button", "Clubhouse Member Overlay", "clubhouse-13-own-profile", limit: 10);
    }

    /// <summary>
    /// The clock stands still while a request is in flight, so a real founding never lasts the second that brings the wait
    /// dialog up. The overlay is asked for it directly, as a founding would, and then for its removal.
    /// </summary>
    private static void PictureWaitDialog(GameDriver game)
    {
        var overlay = game.WaitFor<ClubhouseCreationOverlayController>();
        Invoke(overlay, "ScheduleWaitDialog");
        // The dialog comes up a second after it is scheduled, so 1.2 seconds of game time carries
        // the clock past that point.
        game.Wait(1.2f);
        game.WaitForText("Creating clubhouse...");
        game.Wait(0.5f);
        game.Picture("clubhouse-11-creating");
        // The dialog must be gone before FoundAndCaptain taps the Confirm Clubhouse Button, hence
        // the removal and the second's wait.
        Invoke(overlay, "DismissWaitDialog");
        game.Wait(1);
    }

    /// <summary>
    /// Reflection reaches the overlay's non-public methods by name, so renaming one still compiles
    /// but fails here at run time, when GetMethod returns null. The method must take no parameters,
    /// since none are passed, and must have no overloads, which would make the lookup ambiguous.
    /// </summary>
    private static void Invoke(ClubhouseCreationOverlayController overlay, string method) =>
        typeof(ClubhouseCreationOverlayController).GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic)!.Invoke(overlay, null);
}
