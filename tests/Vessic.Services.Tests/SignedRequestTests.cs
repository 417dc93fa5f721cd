/*
 * Sends signed POSTs through the shared HalvexHttpClient and checks how a failure comes back: as a
 * HalvexClientException handed to the failure callback. Both tests start the send as a routine,
 * then run the host until one failure has been collected; the assertions depend on that wait,
 * because starting the routine does not mean the reply has arrived.
 */
using Trellon.Util;

namespace Vessic.Services.Tests;

public sealed class SignedRequestTests : ServerFixture
{
    [Fact]
    public void A_refused_request_is_logged_without_its_body()
    {
        var post = new HalvexHttpClient.PostRequest { Url = Server.Url + "/nothing", SecretKey = "key", Body = """{"password":"hunter2"}""" };
        List<HalvexClientException> failures = [];
        Routine.Start(HalvexHttpClient.Instance.SendPostRequest(post, null, failures.Add));
        Host.RunUntil(() => failures.Count == 1);

        Assert.Equal("Error during POST call to Halvex API " + post.Url, failures[0].Message);
        Assert.Contains(Host.Problems, entry => entry.Message.Contains("destination: " + post.Url, StringComparison.Ordinal));
        // The whole log is searched here, not just the problems, so the body's password may not
        // turn up at any level.
        Assert.DoesNotContain(Host.Log, entry => entry.Message.Contains("hunter2", StringComparison.Ordinal));
    }

    [Fact]
    public void A_request_signed_with_another_key_is_refused()
    {
        var search = new HalvexHttpClient.PostRequest { Url = Settings.Get("RecordedGames.Url") + "v4/games", SecretKey = "not the key", Body = "{}" };
        List<HalvexClientException> failures = [];
        Routine.Start(HalvexHttpClient.Instance.SendPostRequest(search, null, failures.Add));
        Host.RunUntil(() => failures.Count == 1);

        Assert.Equal(401, failures[0].WebRequest!.StatusCode);
        Assert.Contains("signature", failures[0].WebRequest!.Text, StringComparison.Ordinal);
    }
}
