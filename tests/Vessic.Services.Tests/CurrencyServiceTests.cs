using System.Globalization;
using System.Text.Json.Nodes;
using Trellon.Pelmar;
using Trellon.Pelmar.Reward;
using Trellon.Util;
using Trellon.Util.Http;
using Trellon.Util.Net;
using Backend = Trellon.Pelmar.Pelmar;

namespace Vessic.Services.Tests;

public sealed class CurrencyServiceTests : ServerFixture
{
    [Fact]
    public void A_signed_in_player_reads_the_stores_products_and_only_their_own_granted_totals()
    {
        Assert.Equal(200, Send(Grant("ann", "gold", 50)).StatusCode);
        Send(Grant("ann", "gold", 25));
        Send(Grant("bob", "gold", 900));
        var ann = Player("ann");

        var products = Host.Await(ann.GetIAPConfigurationsAsync())!;
        Assert.Equal(500, products.Single(each => each.productID == "gold_500").currencyRewards["gold"]);
        Assert.All(products, each => Assert.False(string.IsNullOrEmpty(each.storeSpecificProductID)));
        Assert.Equal(new Dictionary<string, long> { ["gold"] = 75 }, Host.Await(ann.GetCurrencyAsync()));
        Assert.Empty(Host.Await(Player("cy").GetCurrencyAsync())!);
    }

    [Theory]
    [InlineData("/currency/lumarcvessic/currency", "")]
    [InlineData("/currency/lumarcvessic/iapConfigurations?storeID=googlePlay", "")]
    [InlineData("/currency/lumarcvessic/currency", "Bearer forged")]
    public void Without_a_valid_token_nothing_is_read(string path, string authorization)
    {
        var request = new WebRequest(Server.Url + path);
        request.Headers["Authorization"] = authorization;

        Assert.Equal(401, Send(request).StatusCode);
    }

    [Fact]
    public void An_unknown_store_is_refused_with_an_error_code_that_the_client_reads_as_none()
    {
        var request = new WebRequest(Server.Url + "/currency/lumarcvessic/iapConfigurations?storeID=elsewhere");
        request.Headers["Authorization"] = "Bearer " + new TestAccount(Server, "ann").Token;
        var reply = Send(request);

        Assert.Equal(400, reply.StatusCode);
        Assert.Equal(CurrencyService.UnknownStoreError, (int)JsonNode.Parse(reply.Text)!["errorCode"]!);
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("forged-key-of-a-player-000000000000", "")]
    [InlineData(null, """{"player":"ann","kind":"gold","amount":0}""")]
    [InlineData(null, """{"player":"ann","kind":"","amount":5}""")]
    public void Only_staff_create_grants_and_only_sound_ones(string? key, string body)
    {
        var grant = key switch
        {
            null => PathSigned("POST", "/currency/grant", body, Server.AdminKey),
            "" => WebRequest.Post(Server.Url + "/currency/grant", """{"player":"ann","kind":"gold","amount":5}"""u8.ToArray(), "application/json"),
            _ => PathSigned("POST", "/currency/grant", """{"player":"ann","kind":"gold","amount":5}""", key),
        };

        Assert.Equal(key is null ? 400 : 401, Send(grant).StatusCode);
        Assert.Empty(Host.Await(Player("ann").GetCurrencyAsync())!);
    }

    [Fact]
    public void Session_control_brings_each_grant_once_oldest_first_one_per_exchange()
    {
        List<PelmarReward?> rewards = [];
        NotificationCenter.DefaultCenter.AddObserver(note => rewards.Add(note.UserInfo?.GetValueOrDefault(Backend.RewardsKey) as PelmarReward), Backend.SessionControlResponseNotification);
        Backend.Initialize(new PushManager(), new InboxManager([]), Settings.Get("Backend.ConfigKey"), Assets.Require<TextAsset>("DefaultAppConfig"), "", Variation);
        Host.RunUntil(() => rewards.Count == 1);
        var user = RequestParameters.Instance.UserID.ToString(CultureInfo.InvariantCulture);
        Send(Grant(user, "coins", 12000));
        Send(Grant(user, "gems", 3));
        Send(Grant("someone-else", "coins", 1));

        Host.Run(302 * 3);

        Assert.Equal([null, new PelmarReward("coins", 12000), new PelmarReward("gems", 3), null], rewards);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_expired_token_is_renewed_once_and_a_second_refusal_ends_the_call(bool renewalRefused)
    {
        Send(Grant("ann", "gold", 50));
        var ann = new TestAccount(Server, "ann") { RenewsForged = renewalRefused };
        Clock.Advance(TimeSpan.FromHours(2));
        var reading = Player(ann).GetCurrencyAsync();

        if (renewalRefused)
        {
            var refusal = Assert.Throws<AuthException>(() => Host.Await(reading));
            Assert.Equal("User could not be authorized after second attempt when calling endpoint currency.", refusal.Message);
        }
        else
        {
            Assert.Equal(new Dictionary<string, long> { ["gold"] = 50 }, Host.Await(reading));
        }

        Assert.Equal(1, ann.Renewals);
    }

    private WebRequest Grant(string player, string kind, long amount) =>
        PathSigned("POST", "/currency/grant", new JsonObject { ["player"] = player, ["kind"] = kind, ["amount"] = amount }.ToJsonString(), Server.AdminKey);

    private VeskorCurrencyService Player(string user) => Player(new TestAccount(Server, user));

    private VeskorCurrencyService Player(TestAccount account)
    {
        var app = new AppInstanceManager(Variation, new ClientLifecycleHandler());
        return new VeskorCurrencyService(Http, () => app, account);
    }
}
