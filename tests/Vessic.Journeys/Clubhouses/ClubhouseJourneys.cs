using System.Globalization;
using Menu;
using Network;
using static Menu.NavigationDotViewModel;
using static Vessic.Journeys.OnScreen;

namespace Vessic.Journeys;

public sealed class ClubhouseJourneys
{
    [Fact]
    public void A_key_that_no_clubhouse_has_stops_the_search_and_says_so()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.OpenClubhousesAtLevelThree();
            game.Tap("Find Clubhouse Button");
            game.WaitFor("Clubhouse Panel", limit: 60);
            Assert.False(game.Shows("No open clubhouse"));
            game.Tap("Clubhouse Key Field", limit: 60);
            game.Type("zzzzzz");
            game.Tap("Find Button");
            game.WaitForText("No clubhouse has this key", limit: 30);
            game.WaitUntilGone("Loading", limit: 10);
            game.Picture("no-such-key");
        });
    }

    /// <summary>
    /// With the services out of reach the clubhouse page cannot sign the player in: it turns back to the page before it, and
    /// the failed sign-in says why, so that the swipe is not refused for no reason the player can see.
    /// </summary>
    [Fact]
    public void With_the_services_down_the_clubhouse_page_turns_back_and_says_why()
    {
        using var player = new Player { Settings = { ["Services.Url"] = "http://127.0.0.1:9" } };
        player.Play(static game =>
        {
            game.ExpectProblem("Connection refused");
            game.WaitForHome();
            game.MakeProfileWithoutSigningIn();
            game.CurrentSave.Experience.Level = 3;
            game.Tap("Next Page");
            game.WaitForText("Please check internet connection.", limit: 10);
            game.Picture("clubhouse-offline");
            game.WaitUntil(() => game.CurrentPage == PageType.Home && !MenuNavigationController.Instance!.IsTweening, limit: 10, "the wheel to turn back home");
        });
    }

    [Fact]
    public void A_new_player_joins_a_house_clubhouse_by_tag_keeps_it_after_a_relaunch_and_leaves_it()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            game.GoToPage(PageType.Clubhouse);
            game.WaitForText("Join a clubhouse at level 3!");
            Assert.False(game.CanTap("Find Clubhouse Button"));

            game.GoToPage(PageType.Home);
            game.OpenClubhousesAtLevelThree();
            game.Tap("Find Clubhouse Button");
            game.WaitFor("Clubhouse Panel", limit: 60);
            game.Tap("Friendly Tag");
            game.WaitUntil(() => game.Shows("Friendly") && game.CanTap("Join Clubhouse Button"), limit: 60, "the friendly clubhouses");
            game.Wait(1);
            game.Picture("browsing-by-tag");
            AssertArrowsBesideTheList(SceneObject.FindComponent<ClubhouseSelectionOverlayController>()!);
            game.Tap("Join Clubhouse Button");
            game.WaitFor("Team Button", limit: 60);
            var joined = Clubhouse.CurrentClubhouse!;
            Assert.Contains("Friendly", joined.Data.data.tags);
            game.Notes["clubhouse"] = joined.Data.name!;

            game.Tap("Team Button");
            game.WaitFor("Member Row", limit: 60);
            game.Picture("team");
            AssertLevelBlocksWhole(SceneObject.FindComponent<ClubhouseTeamOverlayController>()!.Scroller!);
            game.ScrollListUntil("Team List", () => game.Find("Local Member Row") is not null);
            game.WaitFor("Local Member Row", limit: 10);
        });

        player.Play(static game =>
        {
            game.WaitForHome();
            game.GoToPage(PageType.Clubhouse);
            game.WaitFor("Team Button", limit: 60);
            game.WaitForText(game.Notes["clubhouse"]);
            game.Tap("Team Button");
            game.Tap("Leave Button");
            game.Answer("Yes");
            game.WaitFor("Find Clubhouse Button", limit: 60);
            Assert.Null(Clubhouse.CurrentClubhouse);
        });
    }

    [Fact]
    public void Joining_one_for_me_lands_in_an_automatic_clubhouse_when_no_team_of_players_has_room()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.OpenClubhousesAtLevelThree();
            game.Tap("Find Clubhouse Button");
            game.Tap("Auto Join Button", limit: 60);
            game.WaitFor("Auto Clubhouse You", limit: 60);
            Assert.True(Clubhouse.CurrentClubhouse!.Data.data.auto);
            game.Wait(1);
            game.Picture("automatic-clubhouse");

            // The player's own row names them once and tells their rank once, beneath, as a number under the row's trophy;
            // it stands alone, so no empty place column pushes it aside.
            var you = game.WaitFor<ClubhousePageController>().AutoClubhouseYou;
            Assert.Equal(Clubhouse.CurrentClubhouse.LocalMember!.Name, you.PlayerName!.Text);
            Assert.Equal(game.CurrentSave.MatchmakingManager.ActualCurrentRank.DisplayShort, you.PlayerRank!.Text);
            Assert.Null(you.PlayerPlace);

            // The Captain that holds the clubhouse for the game takes no place, on the card or in the team, and the
            // clubhouse holds 50 whatever its level.
            var card = game.WaitFor<ClubhouseVitalsDisplayer>().MemberCount!.Text.Split(" / ");
            game.Tap("Team Button");
            game.WaitFor("Member Row", limit: 60);
            game.Wait(1);
            game.Picture("automatic-clubhouse-team");
            var team = game.WaitFor<ClubhouseTeamOverlayController>();
            Assert.Equal($"{int.Parse(card[0], CultureInfo.InvariantCulture):D2}/{card[1]}", team.MemberCount.Text);
            Assert.EndsWith("/50", team.MemberCount.Text);
        });
    }

    /// <summary>The scroll arrows sit above and below the list's window, never over its rows and their buttons.</summary>
    private static void AssertArrowsBesideTheList(ClubhouseSelectionOverlayController browser)
    {
        var list = ScreenBounds(browser.ScrollRect.UiRect);
        foreach (var arrow in browser.ScrollUpIcons.Concat(browser.ScrollDownIcons))
        {
            var box = ScreenBounds(arrow.UiRect);
            Assert.True(box.YMin >= list.YMax - 0.5f || box.YMax <= list.YMin + 0.5f, $"the arrow {box} lies over the list {list}");
        }
    }

    /// <summary>At rest, each level block of the team's strip shows whole or not at all.</summary>
    private static void AssertLevelBlocksWhole(ClubhouseLevelScroller scroller)
    {
        var strip = ScreenBounds(scroller.Viewport!);
        foreach (var block in scroller.TierDisplayers.Select(displayer => ScreenBounds(displayer.RT)))
        {
            var inside = block.XMin >= strip.XMin - 0.5f && block.XMax <= strip.XMax + 0.5f;
            var outside = block.XMin >= strip.XMax - 0.5f || block.XMax <= strip.XMin + 0.5f;
            Assert.True(inside || outside, $"the level block {block} is cut by the strip's edge {strip}");
        }
    }
}
