/*
 * Takes one player through a clubhouse's notices in a fixed chain, where each step starts from the
 * state the last one left. Run founds a clubhouse that takes requests, and a TeamMate asks to
 * join, is approved, scores and buys a pack. HandOver then frees the player, AskingCard looks the
 * old clubhouse up by its key, and Removal joins a second clubhouse whose captain, a
 * ServicesVisitor, removes the player. Overlays are closed and waited out so that the next tap
 * meets the page beneath.
 */
using System.Text.Json.Nodes;
using Network;
using static Menu.NavigationDotViewModel;

namespace Vessic.Tools;

/// <summary>
/// What a clubhouse tells its members: the founder warned before leaving alone, a request to join on the Team button and in
/// the chat, a team mate's points in the event's total, a mate's gold pack as a gift, a clubhouse that takes requests asking
/// rather than joining, and a removed player told why the page turned back.
/// </summary>
public sealed class ClubhouseNoticeShots : ShotSet
{
    public override void Run(GameDriver game)
    {
        game.FoundClubhouse(byRequest: true);
        var founded = Clubhouse.CurrentClubhouse!;
        // Read while the player is still a member: AskingCard needs the key after HandOver has
        // left this clubhouse.
        var (group, key) = (founded.Data.groupId!, founded.Data.data.groupKey!);
        game.Tap("Team Button", limit: 30);
        game.Tap("Leave Button", limit: 30);
        game.WaitForText("it closes for good when you leave");
        game.Wait(0.5f);
        game.Picture("notice-1-leaving-alone");
        // No keeps the clubhouse open, and the steps up to AskingCard all depend on it.
        game.Answer("No");
        game.Escape();
        game.WaitUntilGone("Clubhouse Team Overlay", limit: 10);

        var mate = new TeamMate(game).SignIn("Mira Fairway").Join(group);
        game.WaitForText("asks to join the clubhouse", limit: 30);
        game.WaitUntil(() => game.Find("Requests Badge") is { ActiveInHierarchy: true }, limit: 30, "the count on the Team button");
        game.Wait(1);
        game.Picture("notice-2-request");
        Approve(game);

        mate.AddPoints(group, game.TeamEvents()[0].Data.leaderboardId!, 3);
        // Turning away and back makes the page read the team's points again, so the 3 just added
        // can show as "3/".
        game.GoToPage(PageType.Home);
        game.GoToPage(PageType.Clubhouse);
        game.WaitForText("3/", limit: 30);
        mate.Buy("gold_1100");
        game.WaitFor("Collect Gift Button", limit: 15);
        game.Wait(1.5f);
        game.Picture("notice-3-points-and-gift");

        HandOver(game);
        AskingCard(game, key);
        Removal(game);
    }

    private static void Approve(GameDriver game)
    {
        game.Tap("Team Button", limit: 30);
        game.Tap("Request Row", limit: 30);
        game.Tap("Promote Button", limit: 30);
        game.WaitForText("Membership approved");
        game.Escape();
        game.WaitUntilGone("Clubhouse Member Overlay", limit: 10);
        game.Escape();
        game.WaitUntilGone("Clubhouse Team Overlay", limit: 10);
    }

    /// <summary>
    /// Now that there is a second member, Yes leads to a list of candidates, and tapping one
    /// completes the leaving. The wait for the Find Clubhouse Button confirms that the player
    /// belongs to no clubhouse, as AskingCard requires.
    /// </summary>
    private static void HandOver(GameDriver game)
    {
        game.Tap("Team Button", limit: 30);
        game.Tap("Leave Button", limit: 30);
        game.Answer("Yes");
        game.Tap("Candidate Row", limit: 30);
        game.WaitFor("Find Clubhouse Button", limit: 60);
    }

    private static void AskingCard(GameDriver game, string key)
    {
        game.Tap("Find Clubhouse Button");
        game.Tap("Clubhouse Key Field", limit: 30);
        game.Type(key.ToLowerInvariant());
        game.Tap("Find Button");
        game.WaitFor("Join Clubhouse Button", limit: 30);
        game.WaitForText("Request");
        game.Wait(1);
        game.Picture("notice-4-asking-card");
        // The card is only pictured and no request is sent, so the player is still free to join
        // another clubhouse in Removal.
        game.Escape();
        game.WaitUntilGone("Clubhouse Selection Overlay", limit: 10);
    }

    private static void Removal(GameDriver game)
    {
        using var captain = new ServicesVisitor("notice-shots-zed");
        captain.Rename("Zed Greenkeeper");
        // The group is open so that the Join button makes the player a member at once, with no
        // approval to wait for.
        var body = new JsonObject
        {
            ["groupName"] = "Zed's Links",
            ["groupType"] = "Clubhouse20",
            ["isOpenGroup"] = true,
            ["jsonData"] = new JsonObject { ["rules"] = "", ["tags"] = new JsonArray("Casual", "", "") },
        };
        var created = captain.Call("group/createGroup", body);
        var (group, key) = (created["groupId"]!.GetValue<string>(), created["data"]!["groupKey"]!.GetValue<string>());
        game.Tap("Find Clubhouse Button");
        game.Tap("Clubhouse Key Field", limit: 30);
        game.Type(key.ToLowerInvariant());
        game.Tap("Find Button");
        game.Tap("Join Clubhouse Button", limit: 30);
        game.WaitFor("Team Button", limit: 60);
        // Sent only after the Team Button has shown that the player is in, since the captain can
        // remove only a member.
        captain.Kick(group, BcwInit.LoggedInUser!.ProfileId);
        game.WaitForText("removed you from the team", limit: 30);
        game.Wait(1);
        game.Picture("notice-5-removed");
        game.Answer("OK");
    }
}
