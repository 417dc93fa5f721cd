using Cards;
using Trellon.Util;
using static Menu.NavigationDotViewModel;

namespace Vessic.Tools;

/// <summary>A clubhouse's team event on its page, the event's overlay with its tiers and ranking, and a team mate's gift.</summary>
public sealed class TeamEventShots : ShotSet
{
    public override void Run(GameDriver game)
    {
        game.WaitForHome();
        game.FoundOpenClubhouse();
        var group = game.Notes["group"];
        var mates = new[] { "Wren Calloway", "Otis Marr" }.Select(name => new TeamMate(game).SignIn(name).Join(group)).ToList();
        mates[0].AddPoints(group, "event_weekly_a", 34);
        mates[1].AddPoints(group, "event_weekly_a", 21);

        // The page reads the team's points and gifts again when it is turned to.
        game.GoToPage(PageType.Home);
        ClubhouseEventsForget();
        mates[0].Buy("gold_1100");
        mates[1].Buy("gold_2400");
        game.GoToPage(PageType.Clubhouse);
        game.WaitFor("Collect Gift Button", limit: 30);
        game.Wait(1.5f);
        game.Picture("team-event-1-page-with-gift");

        Collect(game);
        game.Wait(1);
        game.Picture("team-event-2-next-gift");
        Collect(game);
        game.Wait(1.5f);
        game.Picture("team-event-3-page");

        game.Tap("Event Row");
        game.WaitFor("Clubhouse Event Overlay", limit: 10);
        game.WaitFor("Member Row", limit: 30);
        game.Wait(1.5f);
        game.Picture("team-event-4-overlay");
    }

    /// <summary>Takes the banner's gift and opens every pack it gives.</summary>
    private static void Collect(GameDriver game)
    {
        game.Tap("Collect Gift Button");
        do
        {
            game.OpenPack();
            game.Wait(1.5f);
        }
        while (CardPackQueueView.Instance?.CurrentPackController is { IsBeingDismissed: false });

        game.WaitForRewards();
    }

    /// <summary>Drops the page's copy of the clubhouse, as a new launch would, so that its events are read again.</summary>
    private static void ClubhouseEventsForget() => NotificationCenter.DefaultCenter.PostNotification("SaveManagerDataDidReload", null, null);
}
