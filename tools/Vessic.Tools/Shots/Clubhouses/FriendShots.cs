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
        game.OpenFriends();
        game.Wait(0.5f);
        game.Picture("friends-1-empty");
        game.Tap("Add Friends Button", limit: 30);
        game.Tap("Friend Name Field", limit: 30);
        game.Type("Bob Shotmaker");
        game.Wait(0.5f);
        game.Picture("friends-2-finder");
        TapAndPicture(game, "Send Request Button", "Member Row", "friends-3-list");
        TapAndPicture(game, "Member Row", "Friend Overlay", "friends-4-profile");
        game.Escape();
        game.WaitUntilGone("Friend Overlay", limit: 10);
        game.Escape();
        game.Escape();
        game.CurrentSave.Experience.Level = 3;
        game.GoToPage(Menu.NavigationDotViewModel.PageType.Clubhouse);
        game.OpenDuels();
        game.WaitFor("Member Row", limit: 30);
        game.Wait(1.5f);
        game.Picture("friends-5-duels");
    }

    private static string SocialToken(string name)
    {
        using var http = new System.Net.Http.HttpClient();
        var body = new JsonObject { ["name"] = name, ["password"] = AccountSteps.PasswordOf(name) }.ToJsonString();
        var social = Ormel.Settings.Get("Social.Url").TrimEnd('/') + "/signin";
        var reply = Task.Run(async () =>
        {
            using var content = new System.Net.Http.StringContent(body, System.Text.Encoding.UTF8, "application/json");
            using var answer = await http.PostAsync(new Uri(social), content).ConfigureAwait(false);
            return await answer.Content.ReadAsStringAsync().ConfigureAwait(false);
        }).GetAwaiter().GetResult();
        return JsonNode.Parse(reply)!["accessToken"]!.GetValue<string>();
    }
}
