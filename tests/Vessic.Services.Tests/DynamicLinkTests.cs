using Menu;
using Network;
using Trellon.Pelmar;
using Trellon.Util;
using Trellon.Util.Http;
using Trellon.Util.Net;

namespace Vessic.Services.Tests;

public sealed class DynamicLinkTests : ServerFixture
{
    private readonly ManualTime _time = new();

    [Fact]
    public void A_link_made_by_one_player_reaches_another_players_callback_once()
    {
        var link = Host.Await(Links("ann").CreateLinkAsync(new() { ["ReplayData"] = "abc" }, "Hole", "<i>Ann</i>", "", "replay"));
        Assert.StartsWith("https://vodiquallop.example/link/lumarcvessic/replay/", link, StringComparison.Ordinal);

        var (bob, received) = (Links("bob"), new List<string>());
        bob.RegisterCallback("REPLAYDATA", received.Add);
        Host.Await(bob.LinkReceivedAsync(link + "?from=chat"));
        Host.Await(bob.LinkReceivedAsync(link + "?from=chat"));
        Assert.Equal(["abc"], received);
    }

    [Theory]
    [InlineData("qlvapp://deeplink/a=1&b", "a=1;b=")]
    [InlineData("qlvapp://deeplink/", "")]
    public void The_apps_own_links_give_their_flags(string link, string expected)
    {
        var data = Host.Await(new DynamicLinksProcessorOrvane(_time).RetrieveAndProcessLinkDataAsync(link)).Data;
        Assert.Equal(expected, string.Join(';', data.Select(pair => pair.Key + "=" + pair.Value)));
    }

    [Fact]
    public void A_repeat_counts_again_only_after_ten_seconds_from_the_first()
    {
        var (service, received) = (Links("bob"), new List<string>());
        service.RegisterCallback("ReplayData", received.Add);
        foreach (var seconds in new[] { 0, 6, 6, 5 })
        {
            _time.Advance(seconds);
            Host.Await(service.LinkReceivedAsync("qlvapp://deeplink/ReplayData=abc"));
        }

        Assert.Equal(["abc", "abc"], received);
    }

    [Theory]
    [InlineData("https://elsewhere.example/x", "unable to handle link: ")]
    [InlineData("qlvapp://deeplink/a=1&a=2", "twice")]
    [InlineData("https://vodiquallop.example/link/lumarcvessic/replay/..%2Fsecrets", "letters, digits")]
    [InlineData("https://vodiquallop.example/link/lumarcvessic/replay/0123456789abcdef0123456789abcdef", "something went wrong getting link contents: (ErrorCode:404")]
    public void A_link_that_cannot_be_read_fails_its_task(string link, string reason)
    {
        var error = Assert.ThrowsAny<Exception>(() => Host.Await(Links("bob").LinkReceivedAsync(link)));
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
    }

    private DynamicLinksService Links(string user)
    {
        var app = new AppInstanceManager(Variation, new ClientLifecycleHandler());
        var client = new HalvexDynamicLinksService(Http, () => app, new TestAccount(Server, user));
        var processors = new DynamicLinksProcessor[] { new DynamicLinksProcessorOrvane(_time), new DynamicLinksProcessorHalvex(_time, client, () => app) };
        return new DynamicLinksService([], processors, new DynamicLinksGeneratorHalvex(client), new TransitionControl());
    }

    private sealed class ManualTime : ITimeSource
    {
        private DateTime _now = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

        public DateTime Now => _now;

        public bool UsingDeviceTime => false;

        public long BestGuessCurrentMillis => (long)(_now - DateTime.UnixEpoch).TotalMilliseconds;

        public DateTime BestGuessCurrentDateTime => _now;

        public long AppCurrentSessionTime => 0;

        public long AppTotalSessionTime => 0;

        public void Advance(int seconds) => _now = _now.AddSeconds(seconds);
    }
}
