using Network;
using Ormel.UI;
using Trellon.Util;

namespace Vessic.Journeys;

public sealed class FriendJourneys
{
    [Fact]
    public void A_player_adds_a_friend_sees_their_place_and_removes_them_for_good()
    {
        using var services = new ServicesProcess();
        using var ann = services.NewPlayer();
        using var bob = services.NewPlayer();

        bob.Play(static game =>
        {
            game.WaitForHome();
            game.SignInAs("Bob Birdie");
            game.OpenFriends();
            Assert.Null(game.Find("Member Row"));
            Assert.True(game.Shows("No friends yet"));
            game.Notes["bob"] = BcwInit.LoggedInUser!.Name;
        });

        ann.Notes["bob"] = bob.Notes["bob"];
        ann.Play(static game =>
        {
            game.WaitForHome();
            game.SignInAs("Ann Links");
            game.SendFriendRequest("Bob Birdy");

            // A name the network does not know is said so in the finder, which stays open with the name to mend.
            game.WaitForText("Nobody of that name is on the network.", limit: 30);
            Assert.Equal("Bob Birdy", game.Find("Friend Name Field")!.Require<TextField>().Text);
            var finder = game.Find("Social Friend Finder");
            Assert.NotNull(finder);
            game.Wait(1);
            game.Picture("friend finder refusal");
            game.Tap("Friend Name Field");
            InputFeed.SetKey(Key.Control, true);
            InputFeed.TapKey(Key.A);
            InputFeed.SetKey(Key.Control, false);
            game.Step(2);
            game.Type("Bob Birdie");
            game.Tap("Send Request Button");

            // The finder says the request went out; a request alone makes nobody a friend, so Bob is listed once he accepts.
            game.WaitForText("Request sent to Bob Birdie. You become friends once they ask for you too.", limit: 30);
            Assert.Equal("", game.Find("Friend Name Field")!.Require<TextField>().Text);

            // The finder stays up from page to page: it arrived once and does not pop in again after each answer.
            Assert.Same(finder, game.Find("Social Friend Finder"));
            Assert.Null(game.Find("Friend Request Row"));
            game.Wait(1);
            game.Picture("friend finder request sent");
            game.Tap("Friend Finder Done Button");
            game.WaitUntilGone("Friend Name Field", limit: 30);
            game.Wait(2);
            Assert.Null(game.Find("Member Row"));
        });

        bob.Play(static game =>
        {
            // Bob's finder shows Ann's request, which he accepts there; both are then friends.
            game.WaitForHome();
            game.OpenFriends();
            game.Tap("Add Friends Button", limit: 30);
            game.WaitFor("Friend Request Row", limit: 30);
            Assert.Equal("Ann Links", game.Find("Friend Request Name")!.Require<Label>().Text);
            game.Wait(1);
            game.Picture("friend finder requests");
            var finder = game.Find("Social Friend Finder");
            game.Tap("Accept Button");
            game.WaitForText("You and Ann Links are now friends.", limit: 30);
            Assert.Null(game.Find("Friend Request Row"));
            Assert.Same(finder, game.Find("Social Friend Finder"));
            game.Wait(1);
            game.Picture("friend finder accepted");
            game.Tap("Friend Finder Done Button");
            game.WaitFor("Member Row", limit: 30);
        });

        ann.Play(static game =>
        {
            game.WaitForHome();
            game.OpenFriends();
            game.WaitFor("Member Row", limit: 30);
            Assert.Equal("1", game.Find("Friend Place")!.Get<Label>()!.Text);
            game.WaitForText(game.Notes["bob"]);
            Assert.False(game.Shows("No friends yet"));

            // Bob signed in to the network, so his row shows the network's picture of him over his avatar.
            game.WaitUntil(() => game.Find("Profile Picture") is { } shown && shown.Path.Contains("Member Row", StringComparison.Ordinal) && shown.Get<RawImage>()!.Texture is not null, limit: 30, "Bob's picture");
            game.Picture("friends");

            // One friend's list is one row tall, not a tall empty box over the add button.
            var friends = game.Find("FriendsOverlay")!.Require<FriendListOverlayController>().FriendList;
            var row = ((UiRect)game.Find("Member Row")!.Transform).Height;
            Assert.InRange(((UiRect)friends.Transform).Height, row, row * 1.5f);
            var scroll = friends.ContainingScrollRect!;
            Assert.InRange(scroll.Content!.Height, 0, scroll.Viewport!.Height + 1);

            game.Tap("Member Row");
            game.WaitFor("Friend Overlay", limit: 30);
            game.Wait(1);
            game.Picture("friend-profile");
            game.Tap("Unfriend Button");
            game.Answer("Yes");
            game.WaitUntilGone("Friend Overlay", limit: 30);
            game.WaitUntil(() => game.Find("Member Row") is null, limit: 30, "Bob's row to go");

            // The list closes up over the row that went, as a friendless list opens.
            game.Wait(1);
            Assert.InRange(((UiRect)friends.Transform).Height, 0, row * 0.5f);
            Assert.True(game.Shows("No friends yet"));
            game.Picture("friends after removal");
        });

        ann.Play(static game =>
        {
            game.WaitForHome();
            game.OpenFriends();
            game.Wait(2);
            Assert.Null(game.Find("Member Row"));
            Assert.False(game.Shows(game.Notes["bob"]));
            Assert.True(game.Shows("No friends yet"));
        });
    }

    /// <summary>
    /// Requests made on the network wait in the finder, a few at a time, the asker's name shown as they typed it; a declined
    /// one goes, an accepted one makes a friend who is listed at once, and the others wait.
    /// </summary>
    [Fact]
    public void A_player_declines_one_request_accepts_another_and_leaves_the_rest_in_the_finder()
    {
        using var services = new ServicesProcess();
        using var ann = services.NewPlayer();
        using var bob = services.NewPlayer();
        bob.Play(static game =>
        {
            game.WaitForHome();
            game.SignInAs("Bob Heather");
            game.Wait(2);
        });

        ann.Play(static game =>
        {
            game.WaitForHome();
            game.SignInAs("Ann Heather");
            NetworkFriendRequest.Send("Bob Heather", "Ann Heather");
            foreach (var asker in (string[])["<b>Al</b> Heather", "Cy Heather", "Di Heather", "Ed Heather"])
            {
                NetworkFriendRequest.Send(asker, "Ann Heather");
            }

            // Four of the five requests are listed, the first by name; the fifth waits its turn.
            game.OpenFriends();
            game.Tap("Add Friends Button", limit: 30);
            game.WaitFor("Friend Request Row", limit: 30);
            var first = game.Find("Friend Request Name")!.Require<Label>();
            Assert.Equal(("<b>Al</b> Heather", false), (first.Text, first.RichText));
            game.WaitForText("1 more waiting: answer these to see them.");
            game.Wait(1);
            game.Picture("friend finder many requests");

            game.Tap("Decline Button");
            game.WaitForText("You declined <b>Al</b> Heather's request.", limit: 30);
            Assert.Equal("Bob Heather", game.Find("Friend Request Name")!.Require<Label>().Text);
            Assert.True(game.Shows("Ed Heather"));
            Assert.Null(game.Find("More Friend Requests"));
            game.Wait(1);
            game.Picture("friend finder declined");
            game.Tap("Accept Button");
            game.WaitForText("You and Bob Heather are now friends.", limit: 30);
            Assert.Equal("Cy Heather", game.Find("Friend Request Name")!.Require<Label>().Text);
            game.Tap("Friend Finder Done Button");
            game.WaitFor("Member Row", limit: 30);
        });
    }

    /// <summary>A player who asked on the network, and in the game has only signed in and never opened their friends, is listed once asked back.</summary>
    [Fact]
    public void A_friend_who_has_only_signed_in_is_listed_as_soon_as_they_are_asked_back()
    {
        using var services = new ServicesProcess();
        using var ann = services.NewPlayer();
        using var bob = services.NewPlayer();

        bob.Play(static game =>
        {
            game.WaitForHome();
            game.SignInAs("Bob Heather");
            game.Wait(2);
            game.Notes["bob"] = BcwInit.LoggedInUser!.Name;
        });

        ann.Notes["bob"] = bob.Notes["bob"];
        ann.Play(static game =>
        {
            game.WaitForHome();
            game.SignInAs("Ann Heather");
            NetworkFriendRequest.Send("Bob Heather", "Ann Heather");
            game.AskForFriend("Bob Heather");
            game.WaitFor("Member Row", limit: 30);
            game.WaitForText(game.Notes["bob"]);
        });
    }

    [Fact]
    public void The_friend_list_waits_for_a_login_still_under_way() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.MakeProfileWithoutSigningIn();
        game.WaitUntil(() => BcwInit.Authenticated, limit: 30, "the login");

        // As early after a launch, when the login has not answered yet.
        BcwInit.Bcw.Client!.ResetCommunication();
        Assert.False(BcwInit.Authenticated);
        game.OpenFriends();
        game.Wait(1);
        game.Picture("friends after the login");
        Assert.True(BcwInit.Authenticated);
        Assert.NotNull(game.Find("FriendsOverlay"));
        Assert.False(game.Shows("Unable to load members. Please check internet connection."));
    });
}
