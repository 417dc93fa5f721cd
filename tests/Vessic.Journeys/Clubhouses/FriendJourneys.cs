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
            game.Notes["bob"] = BcwInit.LoggedInUser!.Name;
        });

        ann.Notes["bob"] = bob.Notes["bob"];
        ann.Play(static game =>
        {
            game.WaitForHome();
            game.SignInAs("Ann Links");
            game.AskForFriend("Bob Birdy");

            // A name the network does not know is said so in the finder, which stays open with the name to mend.
            game.WaitForText("Nobody of that name is on the network.", limit: 30);
            Assert.Equal("Bob Birdy", game.Find("Friend Name Field")!.Require<TextField>().Text);
            game.Wait(1);
            game.Picture("friend finder refusal");
            game.Tap("Friend Name Field");
            InputFeed.SetKey(Key.Control, true);
            InputFeed.TapKey(Key.A);
            InputFeed.SetKey(Key.Control, false);
            game.Step(2);
            game.Type("Bob Birdie");
            game.Tap("Send Request Button");

            // A request alone makes nobody a friend: Bob is listed once he has asked for Ann too.
            game.WaitUntilGone("Friend Name Field", limit: 30);
            game.Wait(2);
            Assert.Null(game.Find("Member Row"));
        });

        bob.Play(static game =>
        {
            game.WaitForHome();
            game.AskForFriend("Ann Links");
            game.WaitFor("Member Row", limit: 30);
        });

        ann.Play(static game =>
        {
            game.WaitForHome();
            game.OpenFriends();
            game.WaitFor("Member Row", limit: 30);
            Assert.Equal("1", game.Find("Friend Place")!.Get<Label>()!.Text);
            game.WaitForText(game.Notes["bob"]);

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
            game.Picture("friends after removal");
        });

        ann.Play(static game =>
        {
            game.WaitForHome();
            game.OpenFriends();
            game.Wait(2);
            Assert.Null(game.Find("Member Row"));
            Assert.False(game.Shows(game.Notes["bob"]));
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
