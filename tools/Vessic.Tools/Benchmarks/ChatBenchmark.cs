/*
 * Takes two separate chat timings. The echo runs first, against a services host of its own with
 * plain HTTP and a web socket, and doesn't touch the game's pages. The history timing then drives
 * the game into a clubhouse and feeds made-up messages straight to the chat log, so no network
 * time is in that figure. Post and Receive serve the echo; History makes the messages for the log.
 */
using System.Net.Http;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;
using Network;
using Network.Chat;
using Ormel.UI;
using Trellon.Util;
using Vessic.Services;

namespace Vessic.Tools;

/// <summary>
/// A clubhouse chat line posted to the local services until its push comes back over the poster's own live connection, and
/// a history of 100 lines laid out in the chat log of the clubhouse page.
/// </summary>
public sealed class ChatBenchmark : Benchmark
{
    private const int HistoryLines = 100;

    public override bool StartsGame => true;

    protected override IEnumerable<(string Name, double Value)> Measure(GameDriver game)
    {
        yield return ("chatEchoMs", EchoMs());
        game.OpenClubhousesAtLevelThree();
        game.Tap("Find Clubhouse Button", limit: 30);
        game.Tap("Join Clubhouse Button", limit: 30);
        game.WaitFor("Chat Field", limit: 60);
        var log = game.WaitFor<ClubhouseChatDisplayer>();
        // The log's own loading must be over first, or its rows could arrive in the middle of the
        // timed ones.
        game.WaitUntil(() => !log.Loading.ActiveSelf, limit: 30, "the chat's history");
        yield return ("chatHistoryMs", HistoryMs(game, log, History(Clubhouse.CurrentClubhouse!)));
    }

    /// <summary>
    /// The median time from a history of lines to the laid-out log, each time into an emptied log whose old rows have gone
    /// with the frame that follows.
    /// </summary>
    private static double HistoryMs(GameDriver game, ClubhouseChatDisplayer log, ClubhouseChatMessage[] history)
    {
        // Clearing and the frame after it stay outside the timed part; only adding the messages
        // and the forced layout count.
        double Once()
        {
            log.ClearChatLogs();
            game.Step();
            return Milliseconds(() =>
            {
                log.MessagesReceived(false, history);
                Layout.Rebuild(log.Scroll!.Content);
            });
        }

        // Warmed up by hand, because MedianMs would time the whole of Once, with its clearing and
        // frame step.
        for (var warming = 0; warming < 5; warming++)
        {
            Once();
        }

        // Of 21 sorted samples the median is the one at index 10.
        return Percentile(Enumerable.Range(0, 21).Select(_ => Once()), 0.5);
    }

    /// <summary>
    /// Signs in, founds a group and opens the live connection before any timing, so a sample covers
    /// only the post, its answer and the wait for the push. The session from signing in is used for
    /// the posts and the socket alike, which makes the poster its own listener.
    /// </summary>
    private static double EchoMs()
    {
        var folder = Path.Combine(Folders.Data, "chat-echo");
        Directory.CreateDirectory(folder);
        using var server = new ServicesServer(new ServerOptions(folder, Folders.Content, Ormel.Settings.Get) { UtcNow = () => Clock.UtcNow });
        using var http = new HttpClient { BaseAddress = new Uri(server.Url) };
        var session = Post(http, "authenticate", new JsonObject { ["anonymousId"] = "bench-chat", ["profileId"] = "", ["gameId"] = Ormel.Settings.Get("Baas.AppId") }, "")["sessionId"]!.GetValue<string>();
        var group = Post(http, "group/createGroup", FoundingOf("Echo Chamber"), session)["groupId"]!.GetValue<string>();
        using var socket = new ClientWebSocket();
        socket.Options.SetRequestHeader("X-Backend-Session", session);
        // Replacing "http" turns the address into a ws one, and https into wss. The connection is
        // made on a pool thread, so that blocking here can't hold up a continuation that wants the
        // calling thread.
        Task.Run(() => socket.ConnectAsync(new Uri(server.Url.Replace("http", "ws", StringComparison.Ordinal) + "/backend/rtt"), CancellationToken.None)).GetAwaiter().GetResult();
        var line = new JsonObject
        {
            ["channelId"] = Ormel.Settings.Get("Baas.AppId") + ":gr:" + group,
            ["content"] = new JsonObject { ["text"] = "Nice putt!" },
            ["recordInHistory"] = true,
        };
        var buffer = new byte[16_384];
        return MedianMs(() =>
        {
            var id = Post(http, "chat/postChatMessage", line, session)["msgId"]!.GetValue<string>();
            // Reads and drops pushes until the one with the posted message's id comes. A push that
            // arrives before the post's answer waits in the socket, so none is missed. The quotes
            // around the id keep 12 from matching 123.
            while (!Receive(socket, buffer).Contains($"\"msgId\":\"{id}\"", StringComparison.Ordinal))
            {
            }
        });
    }

    /// <summary>One whole push, which may come in several parts.</summary>
    private static string Receive(ClientWebSocket socket, byte[] buffer)
    {
        // Ten seconds for the whole push, not for each part; after that the receive is cancelled
        // and the benchmark fails instead of hanging.
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        return Task.Run(async () =>
        {
            var text = new StringBuilder();
            WebSocketReceiveResult part;
            do
            {
                part = await socket.ReceiveAsync(buffer, patience.Token).ConfigureAwait(false);
                text.Append(Encoding.UTF8.GetString(buffer, 0, part.Count));
            }
            while (!part.EndOfMessage);
            return text.ToString();
        }).GetAwaiter().GetResult();
    }

    /// <summary>A hundred lines over three days: members' and the player's own, and the clubhouse's news.</summary>
    private static ClubhouseChatMessage[] History(Clubhouse clubhouse)
    {
        var channel = clubhouse.Chat.ChannelId;
        var members = clubhouse.Members.Keys.ToArray();
        var start = (long)(GameTime.Now.ToUniversalTime() - DateTime.UnixEpoch).TotalMilliseconds - (3 * 86_400_000L);
        return [.. Enumerable.Range(0, HistoryLines).Select(index => new ClubhouseChatMessage
        {
            chId = channel,
            msgId = $"bench-{index}",
            date = start + (index * 2_600_000L),
            from = index % 10 == 0 ? new() : new() { id = members[index % members.Length], name = $"Member {index % members.Length}" },
            content = new() { text = index % 10 == 0 ? $"Member {index} has joined the clubhouse" : $"Line {index}: who is up for the Power Hour tonight?" },
        })];
    }

    private static JsonObject FoundingOf(string name) => new()
    {
        ["groupName"] = name,
        ["groupType"] = "Clubhouse20",
        ["isOpenGroup"] = true,
        ["jsonData"] = new JsonObject { ["rules"] = "", ["tags"] = new JsonArray("Casual", "", "") },
    };

    /// <summary>
    /// Sends synchronously and gives the answer's "data" object; an answer without one throws. The
    /// session is empty only for signing in, which is what yields it.
    /// </summary>
    private static JsonObject Post(HttpClient http, string operation, JsonObject body, string session)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, "/backend/" + operation) { Content = new StringContent(body.ToJsonString(), Encoding.UTF8, "application/json") };
        request.Headers.Add("X-Backend-Session", session);
        using var response = http.Send(request);
        using var reader = new StreamReader(response.Content.ReadAsStream());
        return JsonNode.Parse(reader.ReadToEnd())!["data"]!.AsObject();
    }
}
