/*
 * Posts a content list request to the inbox address and checks the messages that come back, then
 * checks that a body of another form is answered with 400.
 */
using Trellon.Util;

namespace Vessic.Services.Tests;

public sealed class InboxServiceTests : ServerFixture
{
    [Fact]
    public void The_inbox_lists_the_published_messages_to_a_content_list_request_and_refuses_any_other_body()
    {
        var reply = Send(WebRequest.Post($"{Server.Url}/inbox", ContentListBody("appID", "lumarcvessic"), "application/octet-stream"));
        Assert.Equal(200, reply.StatusCode);
        var messages = JSONObject.Parse(reply.Text)!.GetArray("messages")!.Select(message => message.Obj!).ToList();
        Assert.Equal([1L, 2, 3, 4], messages.Select(message => message.GetLongNumber("messageID")));
        // Single also requires that just one message has the Support style.
        Assert.Equal("StartSupportRequest", messages.Single(message => message.OptString("style") == "Support").GetString("appAction"));

        Assert.Equal(400, Send(WebRequest.Post($"{Server.Url}/inbox", [4, 0, 0, 0], "application/octet-stream")).StatusCode);
    }
}
