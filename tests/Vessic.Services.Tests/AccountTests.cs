/*
 * Runs the account client against the fixture's services server: anonymous and social sign-in,
 * token renewal, signing out and refused requests. Tests get a UlmbrookAuthService from Auth or
 * SignIn, block on its tasks with Host.Await, and use Host.RunUntil where a result comes back by
 * callback. Sign-in state is partly static: Social sets SocialSdk.Presenter and then calls Login,
 * which gets its credentials from that presenter. Post and Get skip the client and show what the
 * server itself makes of a token. A test that needs a second device calls AnotherInstallation
 * before it makes the next service, because that call wipes what the engine remembers.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Platform.Accounts;
using Platform.Social;
using Trellon;
using Trellon.Pelmar;
using Trellon.Saving;
using Trellon.Util;
using Trellon.Util.Http;
using Trellon.Util.Net;

namespace Vessic.Services.Tests;

public sealed class AccountTests : ServerFixture
{
    [Fact]
    public void Two_installations_signed_in_to_one_social_account_share_a_platform_account()
    {
        var first = SignIn("Ann Putter");
        var firstUser = first.UserId;
        Assert.NotNull(first.Token);

        // With the first installation's memory gone, the second sign-in can only learn the user id
        // from the server.
        AnotherInstallation();
        // The different casing is deliberate: PasswordOf lower-cases the name, so both sign-ins
        // send the same password, and the server has to match "ann putter" to "Ann Putter".
        var second = SignIn("ann putter");

        Assert.Equal(firstUser, second.UserId);
        // Equal ids alone would not show that the second token works, so it is also used for a
        // save.
        Assert.Equal(200, Post("/cloudsave/app/save?dataset=Main", "{}", second.Token).StatusCode);
    }

    [Fact]
    public void A_social_account_linked_to_another_player_takes_the_player_over_to_it()
    {
        var ann = SignIn("Ann");
        var annUser = ann.UserId;
        AnotherInstallation();
        var stranger = Auth();
        Host.Await(stranger.AddIdentityProviderAsync(new IdentityProviderAnonymous()));
        // Copied before the link, since the same service object reports Ann's id afterwards.
        var strangerUser = stranger.UserId;

        Host.Await(stranger.AddIdentityProviderAsync(Social("Ann")));

        // Guards the next assertion: had the stranger been given Ann's account from the start, the
        // equality would prove nothing.
        Assert.NotEqual(strangerUser, annUser);
        Assert.Equal(annUser, stranger.UserId);
    }

    [Fact]
    public void A_player_who_signs_out_plays_on_anonymously_and_finds_their_account_again_on_signing_back_in()
    {
        var auth = Auth();
        Host.Await(auth.AddIdentityProviderAsync(new IdentityProviderAnonymous()));
        Host.Await(auth.AddIdentityProviderAsync(Social("Ann")));
        var annUser = auth.UserId;

        // Signing out, as the save system does it: the sign-ins are removed, then the account is forgotten.
        Host.Await(auth.RemoveIdentityProviderAsync(IdentityProviderFacebook.Key));
        auth.WipeData();
        // After the wipe this opens a fresh anonymous account, whose id must differ from Ann's.
        // One service object is used throughout, so each id is copied out before the next step
        // replaces it.
        Host.Await(auth.AddIdentityProviderAsync(new IdentityProviderAnonymous()));
        var anonymousUser = auth.UserId;
        Host.Await(auth.AddIdentityProviderAsync(Social("Ann")));

        Assert.NotNull(anonymousUser);
        Assert.NotEqual(annUser, anonymousUser);
        Assert.Equal(annUser, auth.UserId);
    }

    [Fact]
    public void An_installation_whose_account_the_services_no_longer_know_opens_a_new_one_at_once()
    {
        var first = Auth();
        Host.Await(first.AddIdentityProviderAsync(new IdentityProviderAnonymous()));
        var forgotten = first.UserId;

        // Another server, such as a shared one, that has never heard of this installation's account.
        using var other = new ServicesServer(TestServers.Options(Path.Combine(Folders.Data, "other")));
        // Unlike AnotherInstallation, this leaves Preferences alone, so the installation still
        // remembers an account that the other server has never seen. The address is set after the
        // reset and before the service is made.
        Engine.Reset();
        Settings.Set("Services.Url", other.Url);
        var next = Auth();
        Host.Await(next.AddIdentityProviderAsync(new IdentityProviderAnonymous()));

        Assert.NotNull(next.Token);
        Assert.NotNull(next.UserId);
        Assert.NotEqual(forgotten, next.UserId);
        // The recovery has to be quiet as well as successful: the host must have recorded no
        // problem on the way.
        Assert.Empty(Host.Problems);
    }

    [Fact]
    public void An_exchange_that_keeps_finding_no_user_gives_up_and_still_ends_the_authentication()
    {
        var exchange = new AlwaysNoUser();
        var auth = new UlmbrookAuthService(new FirebaseAuthImpl(), exchange, App);
        // Both events feed one list, so the single entry expected below catches an authentication
        // that never ends as well as one that ends twice.
        var outcomes = new List<string>();
        auth.AuthenticationFailed += (_, _) => outcomes.Add("failed");
        auth.AuthenticationSucceeded += (_, _) => outcomes.Add("succeeded");
        // The social sign-in goes to the real server and is finished here, so only the stubbed
        // exchange runs inside Assert.Throws.
        var social = Social("Ann");

        Assert.Throws<AuthException>(() => Host.Await(auth.AddIdentityProviderAsync(social)));

        // One first attempt plus the permitted retries; a limit of 3, for example, would mean 4
        // requests.
        Assert.Equal(1 + UlmbrookAuthService.MaxUserNotFoundRetries, exchange.Requests);
        Assert.Single(outcomes);
    }

    [Fact]
    public void The_sign_in_waits_for_as_long_as_its_window_is_open()
    {
        // Keeps the window's callback instead of answering, which leaves the sign-in pending until
        // the test calls Answer.
        var window = new Holding();
        SocialSdk.Presenter = window;
        var provider = new IdentityProviderFacebook(ThreadingUtil.Instance, NoConsentNeeded());
        var answers = new List<IdentityProviderError?>();
        Host.Run(1.5f);
        provider.Login((_, error) => answers.Add(error));

        Host.Run(60);
        Assert.Equal(IdentityProvider.State.SigningIn, provider.AuthenticationState);
        window.Answer!(new("Dee", PasswordOf("Dee")));
        Host.RunUntil(() => answers.Count > 0);

        // A single null means that the callback ran exactly once and without an error.
        Assert.Equal([null], answers);
        Assert.Equal(("Dee", IdentityProvider.State.Authenticated), (provider.HumanReadableIdentity, provider.AuthenticationState));
    }

    /// <summary>
    /// Ann signs in to the social network on two installations and Bob on his own. Signing out of the first ends its token, for
    /// the network's own requests and for the token exchange, while her other sign-in and Bob's keep working.
    /// </summary>
    [Fact]
    public void Signing_out_of_the_social_network_ends_that_sign_ins_token_and_no_other()
    {
        // Two sign-ins under one name give two separate tokens, so ending the first can be told
        // apart from ending all of Ann's.
        var first = SocialToken("Ann");
        var second = SocialToken("Ann");
        var bob = SocialToken("Bob");

        Assert.Equal(200, Post("/social/signout", "{}", first).StatusCode);

        Assert.Equal(400, Get("/social/me", first).StatusCode);
        Assert.Equal(6, JsonNode.Parse(Post("/auth/app/verifyFacebookToken", $$"""{"token":"{{first}}"}""", null).Text)!["errorCode"]!.GetValue<int>());
        Assert.All([second, bob], playing => Assert.Equal(200, Get("/social/me", playing).StatusCode));
    }

    /// <summary>
    /// Two processes on one database: the one that ends a session refuses it at once, and the other, which had found it going,
    /// refuses it within the second that it takes a session found going to be going still.
    /// </summary>
    [Fact]
    public void A_session_ended_by_another_process_is_refused_within_a_second()
    {
        var database = Server.Context.Database;
        // Two Tokens objects over one database stand in for the two processes: they share the
        // stored sessions but not what each holds in memory.
        var (ending, other) = (Server.Context.Tokens, new Tokens(database, () => Clock.UtcNow));
        var session = Tokens.NewSession();
        var token = ending.Issue("ann", TimeSpan.FromHours(1), session: session);
        // This lookup is needed: it makes the other side find the session going before it ends.
        // Without it, the later refusal could come from a first look at the database.
        Assert.Equal("ann", database.InTransaction(() => other.UserOf(token)));

        database.InTransaction(() =>
        {
            ending.End(session);
            return 0;
        });

        Assert.Null(database.InTransaction(() => ending.UserOf(token)));
        var sinceEnded = System.Diagnostics.Stopwatch.StartNew();
        // Polls in real time. The 10 seconds only stop a failing test from hanging; the 3 seconds
        // below are the actual limit, leaving slack above the expected one second for a slow
        // machine.
        Assert.True(SpinWait.SpinUntil(() => database.InTransaction(() => other.UserOf(token)) is null, TimeSpan.FromSeconds(10)));
        Assert.InRange(sinceEnded.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(3));
    }

    [Fact]
    public void The_game_signing_out_of_the_social_network_ends_its_token_there()
    {
        // Called for its side effect: signing in sets SocialSdk.CurrentAccessToken, which is
        // copied before LogOut.
        Social("Cid");
        var token = SocialSdk.CurrentAccessToken!;
        Assert.Equal(200, Get("/social/me", token).StatusCode);

        SocialSdk.LogOut();

        // LogOut gives nothing to await, so the server is asked repeatedly until it refuses the
        // token.
        Host.RunUntil(() => Get("/social/me", token).StatusCode == 400);
        Assert.False(SocialSdk.IsLoggedIn);
    }

    /// <summary>
    /// The two rows for the custom path differ on purpose: a forged customToken is refused with
    /// 401, while a body without that field is malformed and gets 400.
    /// </summary>
    [Theory]
    [InlineData("/accounts/refresh", """{"refreshToken":"forged.1.x"}""", 401)]
    [InlineData("/accounts/custom", """{"customToken":"forged.1.x"}""", 401)]
    [InlineData("/accounts/custom", """{"token":1}""", 400)]
    [InlineData("/social/signin", """{"name":""}""", 400)]
    [InlineData("/social/signin", """{"name":"Ann","password":"short"}""", 400)]
    [InlineData("/auth/app/verifyFacebookToken", """{"token":"forged.1.x"}""", 400)]
    [InlineData("/auth/app/linkWithFacebook", """{"token":"forged.1.x"}""", 400)]
    public void A_bad_request_gets_a_reason(string path, string body, int status)
    {
        var reply = Post(path, body, null);
        Assert.Equal(status, reply.StatusCode);
        Assert.False(string.IsNullOrEmpty(JsonNode.Parse(reply.Text)!["error"]!.GetValue<string>()));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    public void An_id_token_is_kept_while_good_and_renewed_once_it_has_lapsed(int daysTheDeviceTimeIsMoved)
    {
        Host.Await(Auth().AddIdentityProviderAsync(new IdentityProviderAnonymous()));
        var user = AccountService.DefaultInstance.CurrentUser!;
        var first = Host.Await(user.TokenAsync(forceRefresh: false));
        Assert.Equal(first, Host.Await(user.TokenAsync(forceRefresh: false)));

        // A player may set the device's time by hand; the service keeps the true time.
        var moved = TimeSpan.FromDays(daysTheDeviceTimeIsMoved);
        Clock.SetManualTime(Clock.UtcNow + moved);
        // The two shifts cancel out. With 1, the device clock reads a day ahead and the server is
        // set a day behind it, so the server's time stays put; with -1 the signs swap.
        ServerClockAhead = -moved;
        // A changed device clock alone must not cause a renewal, even when it reads a day later.
        Assert.Equal(first, Host.Await(user.TokenAsync(forceRefresh: false)));

        // Moves time on for both sides, beyond the token's life. The 401 below confirms that the
        // server too counts the first token as lapsed.
        Clock.Advance(TimeSpan.FromHours(2));
        var renewed = Host.Await(user.TokenAsync(forceRefresh: false));

        Assert.NotEqual(first, renewed);
        Assert.Equal(401, Post("/cloudsave/app/save?dataset=Main", "{}", first).StatusCode);
        Assert.Equal(200, Post("/cloudsave/app/save?dataset=Main", "{}", renewed).StatusCode);
    }

    [Fact]
    public void An_account_whose_renewal_is_refused_off_the_main_thread_is_signed_out_on_it()
    {
        Host.Await(Auth().AddIdentityProviderAsync(new IdentityProviderAnonymous()));
        var user = AccountService.DefaultInstance.CurrentUser!;
        var heardOnMainThread = new List<bool>();
        AccountService.DefaultInstance.StateChanged += () => heardOnMainThread.Add(MainThread.IsCurrent);
        Host.RunUntil(() => heardOnMainThread.Count > 0);
        // A notification arrives after subscribing that has nothing to do with the refusal. It is
        // waited for and cleared, so that the one entry checked at the end belongs to the refused
        // renewal.
        heardOnMainThread.Clear();

        // Services that have never heard of the account refuse its renewal; the ad mediation asks from the pool.
        using var other = new ServicesServer(TestServers.Options(Path.Combine(Folders.Data, "other")));
        Settings.Set("Services.Url", other.Url);
        // Forced, because the token is still good and would otherwise be returned without asking
        // the server. Task.Run puts the call on a pool thread, while Host.Await below waits on the
        // test's thread.
        var renewal = Task.Run(() => user.TokenAsync(forceRefresh: true));
        var refused = Assert.Throws<AccountException>(() => Host.Await(renewal));
        Host.RunUntil(() => heardOnMainThread.Count > 0);

        Assert.Equal(AccountException.UserNotSignedIn, refused.ErrorCode);
        Assert.Equal([true], heardOnMainThread);
        Assert.Null(AccountService.DefaultInstance.CurrentUser);
    }

    [Fact]
    public void The_social_profile_needs_its_own_access_token_and_never_shows_it()
    {
        var token = Social("Bea").Token!;
        var me = Send(new Ormel.WebRequest($"{Server.Url}/social/me") { Headers = { ["Authorization"] = "Bearer " + token } });
        // Comparing the whole body makes any extra field, such as the token, fail the test.
        Assert.Equal("""{"id":"100001","name":"Bea","first_name":"Bea"}""", me.Text);

        // An id token from the account service is a different kind of token, and the social
        // network must not accept it.
        var idToken = SignIn("Cy").Token!;
        var refused = Send(new Ormel.WebRequest($"{Server.Url}/social/me") { Headers = { ["Authorization"] = "Bearer " + idToken } });
        Assert.Equal(400, refused.StatusCode);
    }

    private static AppInstanceManager AppInstance { get; } = new(Variation, new ClientLifecycleHandler());

    /// <summary>
    /// Derives the password from the lower-cased name, so sign-ins that differ only in case agree:
    /// "Ann" and "ann" both give "ann putts true".
    /// </summary>
    private static string PasswordOf(string name) => name.ToLowerInvariant() + " putts true";

    private static Func<AppInstanceManager> App => () => AppInstance;

    /// <summary>The same engine with nothing remembered, as on another machine.</summary>
    private void AnotherInstallation()
    {
        Engine.Reset();
        Preferences.DeleteAll();
        // Set last, so that clearing the engine and the preferences cannot undo it and the new
        // installation reaches the same server.
        Settings.Set("Services.Url", Server.Url);
    }

    /// <summary>
    /// Gives a new service on each call, but signing in through it also sets the current user of
    /// the shared AccountService.DefaultInstance, which some tests read.
    /// </summary>
    private UlmbrookAuthService Auth() => new(new FirebaseAuthImpl(), Http, App);

    /// <summary>Signs in to the social network through its window, as a player would, and gives the signed-in provider.</summary>
    private IdentityProviderFacebook Social(string name)
    {
        SocialSdk.Presenter = new Typing(name);
        var provider = new IdentityProviderFacebook(ThreadingUtil.Instance, NoConsentNeeded());
        // Starts as an error, so that a sign-in whose callback never ran fails the null check
        // below.
        IdentityProviderError? error = IdentityProviderError.InternalError;
        provider.Login((_, outcome) => error = outcome);
        Host.RunUntil(() => provider.AuthenticationState != IdentityProvider.State.SigningIn);
        Assert.Null(error);
        return provider;
    }

    private UlmbrookAuthService SignIn(string name)
    {
        var auth = Auth();
        Host.Await(auth.AddIdentityProviderAsync(Social(name)));
        return auth;
    }

    private Ormel.WebRequest Post(string path, string body, string? token)
    {
        var request = Ormel.WebRequest.Post(Server.Url + path, Encoding.UTF8.GetBytes(body), "application/json");
        // With a null token no Authorization header is sent, as the sign-in and exchange calls
        // need.
        if (token is not null)
        {
            request.Headers["Authorization"] = "Bearer " + token;
        }

        return Send(request);
    }

    /// <summary>
    /// Signs in at the endpoint directly, without SocialSdk, so a test can hold several people's
    /// tokens at once.
    /// </summary>
    private string SocialToken(string name) =>
        JsonNode.Parse(Post("/social/signin", new JsonObject { ["name"] = name, ["password"] = PasswordOf(name) }.ToJsonString(), null).Text)!["accessToken"]!.GetValue<string>();

    private Ormel.WebRequest Get(string path, string token)
    {
        var request = new Ormel.WebRequest(Server.Url + path);
        request.Headers["Authorization"] = "Bearer " + token;
        return Send(request);
    }

    /// <summary>
    /// Answers inside Present itself, so the sign-in never waits on a window.
    /// </summary>
    private sealed class Typing(string name, string? password = null) : ISocialSignInPresenter
    {
        public void Present(string suggestedName, Action<SocialCredentials?> answer) => answer(new(name, password ?? PasswordOf(name)));
    }

    private sealed class Holding : ISocialSignInPresenter
    {
        public Action<SocialCredentials?>? Answer { get; private set; }

        public void Present(string suggestedName, Action<SocialCredentials?> answer) => Answer = answer;
    }

    /// <summary>
    /// Stands in for the token exchange and counts its calls. Every reply is a 400 with errorCode
    /// 10, the answer that makes the service try again, so only its retry limit can end the loop.
    /// </summary>
    private sealed class AlwaysNoUser : IHalvexHttpClient
    {
        public int Requests { get; private set; }

        public Task<HalvexResponse> SendAsync(HalvexHttpRequest request, IAuthMethod? auth, CancellationToken cancel, float? timeout, string? debug)
        {
            Requests++;
            return Task.FromResult(new HalvexResponse("""{"errorCode":10,"error":"No user is linked to this person."}""", [], HttpStatusCode.BadRequest));
        }
    }

    /// <summary>A consent manager on a platform that asks no tracking permission, as the desktop is.</summary>
    private static ConsentManager NoConsentNeeded() => new(null!, null!, ThreadingUtil.Instance, null!);
}
