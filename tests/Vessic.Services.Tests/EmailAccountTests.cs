using System.Text;
using System.Text.Json.Nodes;
using Platform.Accounts;
using Trellon.Saving;
using Trellon.Util;
using Trellon.Util.Net;

namespace Vessic.Services.Tests;

public sealed class EmailAccountTests : ServerFixture
{
    private const string Address = "ann@example.com";
    private const string Password = "putt-for-dough";

    [Fact]
    public void An_address_opens_an_account_that_another_installation_signs_in_to()
    {
        var created = AddEmail(Address, Password, newUser: true);
        Assert.NotNull(created.Token);

        AnotherInstallation();
        var returning = AddEmail(" ANN@example.com", Password, newUser: false);

        Assert.Equal(created.UserId, returning.UserId);
        Assert.Equal(Address, AccountService.DefaultInstance.CurrentUser!.Email);
        Assert.True(new IdentityProviderEmailPassword().HasEmailCredential);
    }

    [Fact]
    public void A_player_who_started_anonymously_keeps_the_account_when_adding_an_address()
    {
        var auth = new FirebaseAuthService(new FirebaseAuthImpl());
        Host.Await(auth.AddIdentityProviderAsync(new IdentityProviderAnonymous()));
        var anonymous = auth.UserId;
        var provider = new IdentityProviderEmailPassword();
        provider.SetEmailPassword(Address, Password, newUser: true);

        Host.Await(auth.AddIdentityProviderAsync(provider));

        Assert.Equal(anonymous, auth.UserId);
        AnotherInstallation();
        Assert.Equal(anonymous, AddEmail(Address, Password, newUser: false).UserId);
    }

    /// <summary>
    /// Ann signs in on two installations and Bob on his own. Ann signing out on the first ends that installation's session:
    /// its tokens, renewed ones too, stop working, while her other installation and Bob play on.
    /// </summary>
    [Fact]
    public void Signing_out_ends_the_tokens_of_that_sign_in_and_of_no_other()
    {
        var first = SignInByAddress("/accounts/email/create");
        var second = SignInByAddress("/accounts/email/signin");
        var bob = Reply(Post("/accounts/anonymous", new JsonObject()));
        var renewed = Reply(Post("/accounts/refresh", new JsonObject { ["refreshToken"] = Text(first, "refreshToken") }));
        Assert.Equal(200, Saved(Text(renewed, "idToken")));

        Assert.Equal(200, Post("/accounts/signout", new JsonObject { ["refreshToken"] = Text(first, "refreshToken") }).StatusCode);

        Assert.All([first, renewed], ended => Assert.Equal(401, Saved(Text(ended, "idToken"))));
        Assert.Equal(401, Post("/accounts/refresh", new JsonObject { ["refreshToken"] = Text(renewed, "refreshToken") }).StatusCode);
        Assert.All([second, bob], playing => Assert.Equal(200, Saved(Text(playing, "idToken"))));
        Assert.Equal(200, Post("/accounts/refresh", new JsonObject { ["refreshToken"] = Text(second, "refreshToken") }).StatusCode);
        Assert.Equal(200, Post("/accounts/signout", new JsonObject { ["refreshToken"] = "forged.1.x" }).StatusCode);
    }

    [Fact]
    public void The_game_signing_out_ends_its_session_at_the_service()
    {
        var signedIn = AddEmail(Address, Password, newUser: true);
        var token = signedIn.Token!;
        Assert.Equal(200, Saved(token));

        AccountService.DefaultInstance.SignOut();

        Host.RunUntil(() => Saved(token) == 401);
        Assert.Null(AccountService.DefaultInstance.CurrentUser);
    }

    [Theory]
    [InlineData("/accounts/email/signin", Address, "wrong password", 400)]
    [InlineData("/accounts/email/signin", "nobody@example.com", Password, 400)]
    [InlineData("/accounts/email/create", Address, "another one", 409)]
    [InlineData("/accounts/email/create", "not an address", Password, 400)]
    [InlineData("/accounts/email/create", "bea@example.com", "short", 400)]
    public void A_wrong_password_an_unknown_or_taken_address_is_refused_with_a_reason(string path, string email, string password, int status)
    {
        AddEmail(Address, Password, newUser: true);

        var reply = Post(path, new JsonObject { ["email"] = email, ["password"] = password });

        Assert.Equal(status, reply.StatusCode);
        Assert.False(string.IsNullOrEmpty(JsonNode.Parse(reply.Text)!["error"]!.GetValue<string>()));
        Assert.DoesNotContain(password, reply.Text);
    }

    [Fact]
    public void A_wrong_password_fails_the_sign_in_in_the_game()
    {
        AddEmail(Address, Password, newUser: true);
        AnotherInstallation();

        var error = Assert.Throws<AccountException>(() => AddEmail(Address, "not it at all", newUser: false));
        Assert.Equal(AccountException.InvalidCredential, error.ErrorCode);
    }

    [SkippableFact]
    public void The_password_is_never_stored_in_the_clear()
    {
        Skip.If(TestPostgres.AllServersOnPostgres, "This reads the SQLite file's bytes.");
        AddEmail(Address, Password, newUser: true);
        StopServer();

        var stored = Directory.GetFiles(Folders.Data, "services.db*").Select(File.ReadAllBytes).SelectMany(bytes => bytes).ToArray();
        Assert.True(Contains(stored, Address), "the address should be stored, or the search proves nothing");
        Assert.False(Contains(stored, Password));
    }

    [Fact]
    public void A_player_moves_the_address_and_the_password_and_signs_in_with_the_new_ones_only()
    {
        var userId = AddEmail(Address, Password, newUser: true).UserId;
        var user = new FirebaseAuthImpl().CurrentUser!;

        Host.Await(user.UpdateEmailAsync("ann@new.example.com"));
        Host.Await(user.UpdatePasswordAsync("a fresh swing"));

        Assert.Equal("ann@new.example.com", user.Email);
        AnotherInstallation();
        Assert.Equal(userId, AddEmail("ann@new.example.com", "a fresh swing", newUser: false).UserId);
        foreach (var (email, password) in new[] { (Address, Password), (Address, "a fresh swing"), ("ann@new.example.com", Password) })
        {
            AnotherInstallation();
            Assert.Throws<AccountException>(() => AddEmail(email, password, newUser: false));
        }
    }

    /// <summary>Bob proves only his own sign-in again, and nothing he sends changes Ann's account, whatever it names.</summary>
    [Fact]
    public void A_player_signs_in_again_with_their_own_address_only()
    {
        var annId = AddEmail(Address, Password, newUser: true).UserId;
        AnotherInstallation();
        AddEmail("bob@example.com", "bob's own putter", newUser: true);
        var bob = new FirebaseAuthImpl().CurrentUser!;

        Host.Await(bob.ReauthenticateAsync(new AccountCredential(AccountCredential.EmailProviderId, "bob's own putter", "bob@example.com")));
        var refused = Assert.Throws<AccountException>(() =>
            Host.Await(bob.ReauthenticateAsync(new AccountCredential(AccountCredential.EmailProviderId, Password, Address))));
        var changed = PostAs("/accounts/email/update", new JsonObject { ["userId"] = annId, ["email"] = "bob@new.example.com" }, Host.Await(bob.TokenAsync(false)));

        Assert.Equal(AccountException.InvalidCredential, refused.ErrorCode);
        Assert.Equal(200, changed.StatusCode);
        AnotherInstallation();
        Assert.Equal(annId, AddEmail(Address, Password, newUser: false).UserId);
    }

    [Fact]
    public void A_deleted_account_is_forgotten_here_and_at_the_service()
    {
        var token = AddEmail(Address, Password, newUser: true).Token!;
        var changes = 0;
        AccountService.DefaultInstance.IdTokenChanged += () => changes++;

        Host.Await(new FirebaseAuthImpl().CurrentUser!.DeleteAsync());

        Assert.Equal(1, changes);
        Assert.Null(AccountService.DefaultInstance.CurrentUser);
        Assert.Equal(401, Saved(token));
        Assert.Throws<AccountException>(() => AddEmail(Address, Password, newUser: false));
        Assert.NotNull(AddEmail(Address, Password, newUser: true).Token);
    }

    private static bool Contains(byte[] haystack, string text) => haystack.AsSpan().IndexOf(Encoding.UTF8.GetBytes(text)) >= 0;

    /// <summary>The same engine with nothing remembered, as on another machine.</summary>
    private void AnotherInstallation()
    {
        Engine.Reset();
        Preferences.DeleteAll();
        Settings.Set("Services.Url", Server.Url);
    }

    private FirebaseAuthService AddEmail(string email, string password, bool newUser)
    {
        var auth = new FirebaseAuthService(new FirebaseAuthImpl());
        var provider = new IdentityProviderEmailPassword();
        provider.SetEmailPassword(email, password, newUser);
        Host.Await(auth.AddIdentityProviderAsync(provider));
        return auth;
    }

    private JsonObject SignInByAddress(string path) => Reply(Post(path, new JsonObject { ["email"] = Address, ["password"] = Password }));

    private static JsonObject Reply(Ormel.WebRequest request) => JsonNode.Parse(request.Text)!.AsObject();

    private static string Text(JsonObject reply, string name) => reply[name]!.GetValue<string>();

    /// <summary>The status of a cloud save made with the ID token.</summary>
    private int Saved(string idToken) => PostAs("/cloudsave/app/save?dataset=Main", [], idToken).StatusCode;

    private Ormel.WebRequest Post(string path, JsonObject body) =>
        Send(Ormel.WebRequest.Post(Server.Url + path, Encoding.UTF8.GetBytes(body.ToJsonString()), "application/json"));

    private Ormel.WebRequest PostAs(string path, JsonObject body, string idToken)
    {
        var request = Ormel.WebRequest.Post(Server.Url + path, Encoding.UTF8.GetBytes(body.ToJsonString()), "application/json");
        request.Headers["Authorization"] = "Bearer " + idToken;
        return Send(request);
    }
}
