using System.Net.Http;
using System.Net.Http.Json;
using System.Text.Json.Nodes;

namespace Vessic.Journeys;

/// <summary>
/// A person's request for a friend made on the social network itself, away from the game, as the friend finder makes it: the
/// two become friends once the friend asks back. Both must have signed in to the network once, as the game signs them in.
/// </summary>
public static class NetworkFriendRequest
{
    public static void Send(string name, string friend)
    {
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(30) };
        var network = Settings.Get("Social.Url").TrimEnd('/');
        var signIn = Post(http, network + "/signin", new JsonObject { ["name"] = name, ["password"] = AccountSteps.PasswordOf(name) }, token: null);
        Post(http, network + "/friendFinder", new JsonObject { ["name"] = friend }, signIn["accessToken"]!.GetValue<string>());
    }

    private static JsonObject Post(HttpClient http, string url, JsonObject body, string? token)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = JsonContent.Create(body) };
        if (token is not null)
        {
            request.Headers.Add("Authorization", "Bearer " + token);
        }

        var (status, reply) = Task.Run(async () =>
        {
            using var answer = await http.SendAsync(request).ConfigureAwait(false);
            return ((int)answer.StatusCode, await answer.Content.ReadAsStringAsync().ConfigureAwait(false));
        }).GetAwaiter().GetResult();
        return status == 200 ? JsonNode.Parse(reply)!.AsObject() : throw new DriverException($"The network refused {url} ({status}): {reply}");
    }
}
