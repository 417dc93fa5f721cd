/*
 * Follows what several players do to one clubhouse: asking to join, approval, promotion, changed
 * settings and a handover of the captaincy, along with a request that arrives while the captain's
 * page is open and a name written with markup. The long journey alternates Ann and Bob over one
 * services process, each block building on the state the last one left. Besides tapping through
 * the menus, it sends calls straight to the backend, where Refusal turns the failure into a reason
 * code, to show that the services themselves hold the captain's rights.
 */
using System.Text.Json.Nodes;
using BrainCloudInterface;
using Menu;
using Network;
using Ormel.UI;
using Platform.Backend;
using RedaRuzaRavi;
using static Menu.NavigationDotViewModel;

namespace Vessic.Journeys;

public sealed class SharedClubhouseJourneys
{
    [Fact]
    public void A_captain_told_of_a_request_takes_in_a_player_by_key_promotes_them_and_hands_over_while_the_player_cannot_act_for_the_captain()
    {
        using var services = new ServicesProcess();
        using var ann = services.NewPlayer();
        using var bob = services.NewPlayer();

        ann.Play(static game =>
        {
            game.FoundClubhouse(byRequest: true);
            var founded = Clubhouse.CurrentClubhouse!;
            Assert.False(founded.Summary.isOpenGroup);
            // The founding uses up the creation token, so none may be left in the inventory.
            Assert.False(game.CurrentSave.Inventory.OwnAny(VideDizora.Instance.ClubhouseCreationToken.ID));
            (game.Notes["key"], game.Notes["group"]) = (founded.Data.data.groupKey!, founded.Data.groupId!);
        });

        bob.Notes["key"] = ann.Notes["key"];
        bob.Play(static game =>
        {
            game.OpenClubhousesAtLevelThree();
            game.Tap("Find Clubhouse Button");
            game.ReachRankOfNewClubhouses();
            game.Tap("Clubhouse Key Field", limit: 60);
            // The key is typed in lower case, so the search has to find the clubhouse whatever the
            // case of its letters.
            game.Type(game.Notes["key"].ToLowerInvariant());
            game.Tap("Find Button");
            game.WaitFor("Join Clubhouse Button", limit: 60);
            game.WaitForText("Request");
            Assert.Equal("Request", game.WaitFor<ClubhouseVitalsDisplayer>().ActionText!.Text);
            game.Tap("Join Clubhouse Button");
            game.WaitFor("Withdraw Request Button", limit: 60);
            game.Picture("request-pending");
            var group = Clubhouse.PendingClubhouse!.Data.groupId!;
            // Bob is still only pending here and tries to approve himself with his own profile id;
            // the services must turn that down.
            Assert.Equal(40346, Refusal(game, (groups, done) => groups.ApproveGroupJoinRequest(group, BcwInit.LoggedInUser!.ProfileId, Role.MEMBER, null, null, done)));
        });

        ann.Play(static game =>
        {
            game.WaitForHome();
            game.GoToPage(PageType.Clubhouse);
            game.WaitForText("asks to join the clubhouse", limit: 60);
            game.WaitUntil(() => game.Find("Requests Badge") is { ActiveInHierarchy: true }, limit: 30, "the count of requests on the Team button");
            Assert.Equal("1", game.WaitFor<ClubhousePageController>().RequestsBadge!.Text);
            game.Picture("request-told");
            game.Tap("Team Button", limit: 60);
            game.Tap("Request Row", limit: 60);
            game.WaitForText("Approve");
            game.Picture("request");
            // The same button serves both steps: it approves while the request is pending, and
            // once Bob is a member it reads Promote and raises his rank.
            game.Tap("Promote Button");
            game.WaitForText("Membership approved");
            // The first toast has to be gone before the second tap, so that the promotion's toast
            // is seen and measured alone.
            game.WaitUntil(() => !game.Shows("Membership approved"), limit: 30, "the toast to go");
            game.WaitForText("Promote", limit: 30);
            game.Tap("Promote Button");
            game.WaitForText("Player promoted to MVP");
            game.Picture("promoted");
            AssertTheToastStandsClearOfTheCard(game);
            game.Escape();
            game.Escape();

            game.Tap("Team Button", limit: 60);
            game.Tap("Adjust Button", limit: 30);
            game.WaitFor("Clubhouse Creation Overlay");
            // Each drag covers 0.45 of the screen's height, from 0.35 to 0.8, so four move the
            // overlay by up to 1.8 screens and bring its lower settings into reach.
            for (var drag = 0; drag < 4; drag++)
            {
                game.Drag(Screen.Size * new Vec2(0.5f, 0.35f), Screen.Size * new Vec2(0.5f, 0.8f));
            }

            game.Tap("More Power Hour");
            game.Tap("Confirm Clubhouse Button");
            game.WaitUntilGone("Clubhouse Creation Overlay", limit: 60);
            // The overlay is opened again because the lock follows from the change just saved: the
            // hour moved once, so now it shows as locked and its button cannot be tapped.
            game.Tap("Adjust Button", limit: 30);
            game.WaitFor("Clubhouse Creation Overlay");
            for (var drag = 0; drag < 4; drag++)
            {
                game.Drag(Screen.Size * new Vec2(0.5f, 0.35f), Screen.Size * new Vec2(0.5f, 0.8f));
            }

            game.WaitForText("Locked for");
            Assert.False(game.CanTap("More Power Hour"));
            game.Picture("power-hour-locked");
        });

        bob.Play(static game =>
        {
            game.WaitForHome();
            game.GoToPage(PageType.Clubhouse);
            game.WaitFor("Team Button", limit: 60);
            // Read after a new sign-in, so the rank comes from the services and not from what
            // Ann's game showed.
            Assert.Equal(ClubhouseMemberRank.MVP, Clubhouse.CurrentClubhouse!.LocalMember!.MemberRank);
            var clubhouse = Clubhouse.CurrentClubhouse!;
            var (group, captain, me) = (clubhouse.Data.groupId!, clubhouse.Data.ownerId!, BcwInit.LoggedInUser!.ProfileId);
            // Bob is an MVP by now, yet none of the four captain's acts may pass: raising his own
            // role, removing the captain, changing the rules, renaming the clubhouse. Every one
            // must come back with the same code, 40462.
            var promoteSelf = Refusal(game, (groups, done) => groups.UpdateGroupMember(group, me, Role.OWNER, "{\"rank\":3}", null, done));
            var kickCaptain = Refusal(game, (groups, done) => groups.RemoveGroupMember(group, captain, null, done));
            var settings = Refusal(game, (groups, done) => groups.UpdateGroupData(group, clubhouse.Data.version, "{\"rules\":\"Bob rules\"}", null, done));
            var rename = Refusal(game, (groups, done) => groups.UpdateGroupName(group, "Bob's Club", null, done));
            Assert.Equal([40462, 40462, 40462, 40462], [promoteSelf, kickCaptain, settings, rename]);
        });

        ann.Play(static game =>
        {
            game.WaitForHome();
            game.GoToPage(PageType.Clubhouse);
            game.Tap("Team Button", limit: 60);
            game.Tap("Leave Button", limit: 30);
            game.Answer("Yes");
            // A captain with members left cannot simply go: the game asks who takes over. Bob is
            // the only other member, so the candidate tapped is Bob, and Ann's leaving completes
            // after that choice.
            game.WaitFor("Clubhouse Owner Replacement Overlay", limit: 30);
            game.WaitFor("Candidate Row", limit: 30);
            game.Wait(1);
            game.Picture("owner-replacement");
            game.Tap("Candidate Row");
            game.WaitFor("Find Clubhouse Button", limit: 60);
            Assert.Null(Clubhouse.CurrentClubhouse);
        });

        bob.Play(static game =>
        {
            game.WaitForHome();
            game.GoToPage(PageType.Clubhouse);
            game.WaitFor("Team Button", limit: 60);
            Assert.Equal(ClubhouseMemberRank.Captain, Clubhouse.CurrentClubhouse!.LocalMember!.MemberRank);
        });
    }

    [Fact]
    public void A_request_reaches_the_captains_open_page_at_once() => Player.PlayOnce(static game =>
    {
        game.FoundClubhouse(byRequest: true);
        // The mate asks while the captain's game is running, with no relaunch or page change
        // between, so the notice, the badge and the pending list must all update on the open page.
        new TeamMate(game).SignIn("Mira Fairway").Join(Clubhouse.CurrentClubhouse!.Data.groupId!);
        game.WaitForText("Mira Fairway asks to join the clubhouse", limit: 30);
        game.WaitUntil(() => game.Find("Requests Badge") is { ActiveInHierarchy: true }, limit: 30, "the count of requests on the Team button");
        Assert.Equal("1", game.WaitFor<ClubhousePageController>().RequestsBadge!.Text);
        Assert.Single(Clubhouse.CurrentClubhouse!.PendingMembers);
    });

    [Fact]
    public void A_clubhouse_that_another_player_named_with_markup_shows_its_name_as_written() => Player.PlayOnce(static game =>
    {
        // One tag is closed and the other left open, so a label that read either as markup would
        // not show the name as written.
        const string Name = "<b>Bold</b> <color=red>Crew";
        game.WaitForHome();
        using var founder = new ServicesVisitor("markup-founder");
        // The clubhouse is created by a direct call to the services, bypassing the game's own
        // founding. It is not open, so asking by key leaves a pending request, and the page shows
        // the name beside the button to withdraw it.
        var founded = founder.Call("group/createGroup", new JsonObject
        {
            ["groupName"] = Name,
            ["groupType"] = Clubhouse.StarterClubhouseType,
            ["isOpenGroup"] = false,
            ["jsonData"] = new JsonObject(),
        });
        game.AskToJoinClubhouseByKey(founded["groupKey"]!.GetValue<string>());
        game.WaitFor("Withdraw Request Button", limit: 30);
        game.Wait(1);
        game.Picture("a clubhouse named with markup");
        Assert.Equal(MarkupText.Plain(Name), game.WaitFor<ClubhouseVitalsDisplayer>().NameText.Text);
    });

    /// <summary>The reason code with which the services refuse a call made straight through the backend link.</summary>
    private static int Refusal(GameDriver game, Action<IGroupService, FailureCallback> call)
    {
        // Only the failure callback fills this in. A call that the services accept leaves it null,
        // so the wait below is never met and the journey stops there.
        int? code = null;
        call(BcwInit.Bcw.GroupService!, (_, reason, _, _) => code = reason);
        game.WaitUntil(() => code is not null, limit: 30, "the services to answer");
        return code!.Value;
    }

    /// <summary>The toast is drawn over the open card, so it must stand beside the card's title and its buttons, not across them.</summary>
    private static void AssertTheToastStandsClearOfTheCard(GameDriver game)
    {
        var toast = OnScreen.ScreenBounds(ShownLabel("Player promoted to MVP").UiRect);
        // The title is measured by its drawn text and not by its label's whole box, so empty space
        // around the word does not count as covered.
        var title = OnScreen.Drawn(ShownLabel("Player"));
        var buttons = OnScreen.ScreenBounds((UiRect)game.Find("Kick Button")!.Transform);
        Assert.False(toast.Overlaps(title), $"the toast {toast} lies across the card's title {title}");
        Assert.False(toast.Overlaps(buttons), $"the toast {toast} lies across the card's buttons {buttons}");
    }

    /// <summary>
    /// Searches the active objects under all roots for a label whose whole text matches: "Player"
    /// finds the card's title and not "Player promoted to MVP". Objects without a label give null
    /// and are passed over; with no match, First throws.
    /// </summary>
    private static Label ShownLabel(string text) =>
        SceneLoader.AllRoots().SelectMany(root => root.SelfAndDescendants())
            .Where(each => each.ActiveInHierarchy)
            .Select(each => each.Get<Label>())
            .First(label => label?.Text == text)!;
}
