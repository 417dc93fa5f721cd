/*
 * Checks the server's ad endpoints over HTTP: daily fills, the report that a film was shown,
 * offer-wall credits and the house ad list. Requests that should succeed go through Call, which
 * insists on status 200 and parses the reply. Those that should be refused are sent with Send and
 * Post so that the status itself can be compared. A capped fill belongs to the first kind: it is a
 * normal reply that says filled is false.
 */
using System.Text;
using Trellon.Util;

namespace Vessic.Services.Tests;

public sealed class AdServiceTests : ServerFixture
{
    [Fact]
    public void Each_account_has_its_own_daily_cap_of_fills_which_returns_the_next_day()
    {
        Settings.Set("Ads.DailyFills", "2");
        // ToList sends the three requests here and once. Left lazy, the query would ask for new
        // fills each time it was read, and the cap of two would be used up by the reading.
        var fills = Enumerable.Range(0, 3).Select(_ => Call("ann", "/ads/fill", """{"adPoint":"SpeedUp"}""")).ToList();
        Assert.Equal([true, true, false], fills.Select(fill => fill.GetBoolean("filled")));
        Assert.Equal("capped", fills[2].GetString("reason"));
        Assert.NotEqual(fills[0].GetString("film"), fills[1].GetString("film"));
        Assert.True(Call("bob", "/ads/fill", """{"adPoint":"SpeedUp"}""").GetBoolean("filled"));

        Clock.Advance(TimeSpan.FromDays(1));
        Assert.True(Call("ann", "/ads/fill", """{"adPoint":"SpeedUp"}""").GetBoolean("filled"));
    }

    [Fact]
    public void A_fill_rewards_once_only_when_completed_and_only_for_its_own_account()
    {
        var watched = Call("ann", "/ads/fill", """{"adPoint":"SpeedUp"}""").GetString("fillId");
        // This second fill is first reported as not completed. That report settles it, so a later
        // claim that it was completed earns nothing.
        var closed = Call("ann", "/ads/fill", """{"adPoint":"SpeedUp"}""").GetString("fillId");
        // Bob's attempt must also leave the fill unspent: the same id still rewards Ann on the
        // next line.
        Assert.Equal(404, Send(Post("bob", "/ads/shown", $$"""{"fillId":"{{watched}}","completed":true}""")).StatusCode);
        Assert.True(Call("ann", "/ads/shown", $$"""{"fillId":"{{watched}}","completed":true}""").GetBoolean("rewarded"));
        Assert.False(Call("ann", "/ads/shown", $$"""{"fillId":"{{watched}}","completed":true}""").GetBoolean("rewarded"));
        Assert.False(Call("ann", "/ads/shown", $$"""{"fillId":"{{closed}}","completed":false}""").GetBoolean("rewarded"));
        Assert.False(Call("ann", "/ads/shown", $$"""{"fillId":"{{closed}}","completed":true}""").GetBoolean("rewarded"));
        Assert.Equal(400, Send(Post("ann", "/ads/fill", """{"adPoint":"../../save"}""")).StatusCode);
    }

    [Fact]
    public void Offer_credits_reach_the_account_once_however_often_they_are_asked_for()
    {
        Assert.True(Call("ann", "/ads/offerwall/complete", """{"offer":"club-survey"}""").GetBoolean("booked"));
        // The repeat is answered normally but not booked, which is why Ann's total below is 35 and
        // not 70.
        Assert.False(Call("ann", "/ads/offerwall/complete", """{"offer":"club-survey"}""").GetBoolean("booked"));
        Assert.Equal(400, Send(Post("ann", "/ads/offerwall/complete", """{"offer":"free-money"}""")).StatusCode);
        Call("bob", "/ads/offerwall/complete", """{"offer":"range-week"}""");

        var first = Call("ann", "/ads/offerwall/credits", "{}");
        var second = Call("ann", "/ads/offerwall/credits", "{}");
        Assert.Equal((35, 35), (first.GetLongNumber("credits"), first.GetLongNumber("totalCredits")));
        // The first request handed over the 35 credits, so the second finds 0 new ones while the
        // running total stays at 35.
        Assert.Equal((0, 35), (second.GetLongNumber("credits"), second.GetLongNumber("totalCredits")));
        Assert.Equal(50, Call("bob", "/ads/offerwall/credits", "{}").GetLongNumber("credits"));
    }

    /// <summary>
    /// The list begins after the last ad shown and wraps round: after 101 it is 102,101. A last ad
    /// that is not in the list, such as 999, starts from the beginning, and an unknown ad point
    /// gets an empty list rather than an error.
    /// </summary>
    [Theory]
    [InlineData("Test Interstitial", "0", "101,102")]
    [InlineData("Test Interstitial", "101", "102,101")]
    [InlineData("Test Interstitial", "999", "101,102")]
    [InlineData("Nowhere", "0", "")]
    public void The_house_list_of_an_ad_point_takes_turns_after_the_last_ad_shown(string adPoint, string lastAd, string ids)
    {
        var reply = Send(WebRequest.Post($"{Server.Url}/halvexAd", ContentListBody("adPoint", adPoint, "lastAdID", lastAd, "appVersion", "7"), "application/octet-stream"));
        Assert.Equal(200, reply.StatusCode);
        var ads = JSONObject.Parse(reply.Text)!.GetArray("ads")!;
        Assert.Equal(ids, string.Join(",", ads.Select(ad => ad.Obj!.GetLongNumber("adID"))));
    }

    /// <summary>
    /// The last name ends in a line break, which a .NET pattern closed with $ would still accept.
    /// </summary>
    [Theory]
    [InlineData("../save")]
    [InlineData("a/b")]
    [InlineData("")]
    [InlineData("Test Interstitial\n")]
    public void An_ad_point_name_that_could_leave_its_folder_is_refused(string adPoint) =>
        Assert.Equal(400, Send(WebRequest.Post($"{Server.Url}/halvexAd", ContentListBody("adPoint", adPoint, "lastAdID", "0"), "application/octet-stream")).StatusCode);

    /// <summary>
    /// A TestAccount is made for every request, yet requests under one name count as one account,
    /// as the daily cap test shows.
    /// </summary>
    private WebRequest Post(string user, string path, string body)
    {
        var request = WebRequest.Post($"{Server.Url}{path}", Encoding.UTF8.GetBytes(body), "application/json");
        request.Headers["Authorization"] = "Bearer " + new TestAccount(Server, user).Token;
        return request;
    }

    /// <summary>
    /// For calls expected to succeed; a refusal fails here, before its body is parsed.
    /// </summary>
    private JSONObject Call(string user, string path, string body)
    {
        var reply = Send(Post(user, path, body));
        Assert.Equal(200, reply.StatusCode);
        return JSONObject.Parse(reply.Text)!;
    }
}
