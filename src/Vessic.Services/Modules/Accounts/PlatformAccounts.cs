namespace Vessic.Services;

/// <summary>
/// The platform's accounts: anonymous ones, those of an e-mail address and password, and those reached through a custom token
/// from the token exchange. Each answer
/// carries a short-lived ID token, which the other services take as the bearer token, and a long-lived refresh token. Each
/// sign-in opens a session that its tokens, and those renewed from them, belong to; signing out ends it, and none of its
/// tokens is taken again, wherever a copy of one was kept.
/// </summary>
internal sealed partial class PlatformAccounts(ServerContext context, AccountStore accounts) : IServiceModule
{
    public const string CustomTokenPurpose = "custom sign-in";
    public const int CredentialInUse = 10;
    public const int InvalidCredential = 4;

    private const string RefreshPurpose = "refresh";
    private static readonly TimeSpan IdTokenLifetime = TimeSpan.FromHours(1);
    private static readonly TimeSpan RefreshLifetime = TimeSpan.FromDays(3650);

    private readonly SignInGuesses guesses = new(context);

    public void Map(Routes routes)
    {
        routes.Post("/accounts/anonymous", _ => Answer(accounts.Create()));
        routes.Post("/accounts/refresh", Refresh);
        routes.Post("/accounts/custom", request => Answer(Known(context.Tokens.UserOf(request.Member<string>("customToken"), CustomTokenPurpose))));
        routes.Post("/accounts/signout", SignOut);
        routes.Post("/accounts/unlink", Unlink);
        routes.Post("/accounts/profile", Rename);
        MapEmail(routes);
        MapChanges(routes);
    }

    private string Known(string? user) =>
        user is not null && accounts.Exists(user) ? user : throw Refusal.Unauthorized("The token is wrong or has expired.");

    /// <summary>A new sign-in's tokens, in a session of their own.</summary>
    private JsonObject Answer(string user) => Answer(user, Tokens.NewSession());

    /// <summary>The account's state and tokens for the session of the request's own bearer token.</summary>
    private JsonObject Answer(string user, Request request) => Answer(user, context.Tokens.SessionOf(request.BearerToken) ?? "");

    private JsonObject Answer(string user, string session) => new()
    {
        ["userId"] = user,
        ["idToken"] = context.Tokens.Issue(user, IdTokenLifetime, session: session),
        ["expiresIn"] = (int)IdTokenLifetime.TotalSeconds,
        ["refreshToken"] = context.Tokens.Issue(user, RefreshLifetime, RefreshPurpose, session),
        ["displayName"] = accounts.DisplayName(user),
        ["providers"] = new JsonArray([.. accounts.Providers(user).Select(provider => JsonValue.Create(provider))]),
        ["email"] = accounts.SubjectOf(user, EmailProvider),
    };

    /// <summary>Renews the tokens within their session; a token from before sessions were kept opens one.</summary>
    private Reply Refresh(Request request)
    {
        var token = request.Member<string>("refreshToken");
        var user = Known(context.Tokens.UserOf(token, RefreshPurpose));
        return Answer(user, context.Tokens.SessionOf(token, RefreshPurpose) is { Length: > 0 } session ? session : Tokens.NewSession());
    }

    /// <summary>
    /// Ends the session of a refresh token, which only the installation that signed in holds; the session's ID tokens stop
    /// working with it. A token that is no longer good has nothing left to end.
    /// </summary>
    private Reply SignOut(Request request)
    {
        if (context.Tokens.SessionOf(request.Member<string>("refreshToken"), RefreshPurpose) is { Length: > 0 } session)
        {
            context.Tokens.End(session);
        }

        return new JsonObject { ["signedOut"] = true };
    }

    private Reply Unlink(Request request)
    {
        var user = Known(request.UserId);
        var provider = request.Member<string>("provider");
        if (provider == SocialTokenExchange.Provider)
        {
            // The social sign-in was attached by the token exchange, not by the platform, so the platform cannot take it off:
            // a player who signs out and back in must find their account again.
            return Answer(user, request);
        }

        if (provider == EmailProvider && accounts.SubjectOf(user, provider) is { } email)
        {
            accounts.RemovePassword(email);
        }

        accounts.Unlink(user, provider);
        return Answer(user, request);
    }

    private Reply Rename(Request request)
    {
        var user = Known(request.UserId);
        var name = request.Member<string>("displayName");
        accounts.SetDisplayName(user, name.Length <= 64 ? name : throw Refusal.BadRequest("The name is too long."));
        return Answer(user, request);
    }
}
