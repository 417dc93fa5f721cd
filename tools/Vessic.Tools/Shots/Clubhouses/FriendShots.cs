/*
 * Makes two people friends and pictures it from the player's side. Bob is set up away from the
 * game: a ServicesVisitor gives him a game profile, and a token from the social network is
 * attached to it. The player then signs in as Ann, Bob's request to her is posted, and she accepts
 * it in the finder. SocialToken and Post do the talking to the social network over HTTP, and Run
 * passes Bob's token on to both services.
 */
using System.Text.Json.Nodes;

namespace Vessic.Tools;

/// <summary>The friend list with a friend found through the network's finder, the finder itself, the friend's profile and their duel row.</summary>
public sealed class FriendShots : ShotSet
{
    public override void Run(GameDriver game)
    {
        game.WaitForHome();
        using var bob = new ServicesVisitor("friend-shots-bob");
        bob.Rename("Bob Shotmaker");
        var token = SocialToken("Bob Shotmaker");
        bob.Call("identity/attachSocialIdentity", new JsonObject { ["accessToken"] = token });
        game.SignInAs("Ann Shotmaker");
        // Posted with Bob's token, so the request comes from him; it supplies the Friend Request
        // Row awaited below.
        Post(token, "friendFinder", new JsonObject { ["name"] = "Ann Shotmaker" });
        game.OpenFriends();
        game.Wait(0.5f);
        game.Picture("friends-1-empty");
        game.Tap("Add Friends Button", limit: 30);
        game.WaitFor("Friend Request Row", limit: 30);
        game.Wait(0.5f);
        game.Picture("friends-2-finder");
        game.Tap("Accept Button");
        game.WaitForText("You and Bob Shotmaker are now friends.", limit: 30);
        game.Wait(0.5f);
        game.Picture("friends-2-finder-accepted");
        TapAndPicture(game, "Friend Finder Done Button", "Member Row", "friends-3-list");
        TapAndPicture(game, "Member Row", "Friend Overlay", "friends-4-profile");
        game.Escape();
        game.WaitUntilGone("Friend Overlay", limit: 10);
        game.Escape();
        game.Escape();
        // This level opens the clubhouse page, from which the duels are reached.
        game.CurrentSave.Experience.Level = 3;
        game.GoToPage(Menu.NavigationDotViewModel.PageType.Clubhouse);
        game.OpenDuels();
        game.WaitFor("Member Row", limit: 30);
        game.Wait(1.5f);
        game.Picture("friends-5-duels");
    }

    /// <summary>
    /// Signs in with no token, so Post sends no Authorization header. A reply without an
    /// accessToken throws here.
    /// </summary>
    private static string SocialToken(string name) =>
        Post(null, "signin", new JsonObject { ["name"] = name, ["password"] = AccountSteps.PasswordOf(name) })["accessToken"]!.GetValue<string>();

    /// <summary>A call to the social network's stand-in, made as the person whose token it is, away from the game.</summary>
    private static JsonObject Post(string? token, string path, JsonObject body)
    {
        using var http = new System.Net.Http.HttpClient();
        // Trimming lets the setting end with or without a slash; either way one slash stands
        // before the path.
        var url = Ormel.Settings.Get("Social.Url").TrimEnd('/') + "/" + path;
        // Run is synchronous, so the request is run on the thread pool and this thread blocks
        // until the whole reply has been read.
        var reply = Task.Run(async () =>
        {
            using var request = new System.Net.Http.HttpRequestMessage(System.Net.Http.HttpMethod.Post, new Uri(url));
            request.Content = new System.Net.Http.StringContent(body.ToJsonString(), System.Text.Encoding.UTF8, "application/json");
            if (token is not null)
            {
                request.Headers.Add("Authorization", "Bearer " + token);
            }

            using var answer = await http.SendAsync(request).ConfigureAwait(false);
            return await answer.Content.ReadAsStringAsync().ConfigureAwait(false);
        }).GetAwaiter().GetResult();
        // A reply that is not a JSON object throws here, so callers get an object or an exception.
        return JsonNode.Parse(reply)!.AsObject();
    }
}
