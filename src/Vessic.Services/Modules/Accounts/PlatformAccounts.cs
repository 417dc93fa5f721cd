namespace Vessic.Services;

/// <summary>
/// The platform's accounts: anonymous ones, those of an e-mail address and password, and those reached through a custom token
/// from the token exchange. Each answer
/// carries a short-lived ID token, which the other services take as the bearer token, and a long-lived refresh token.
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
        routes.Post("/accounts/refresh", request => Answer(Known(context.Tokens.UserOf(request.Member<string>("refreshToken"), RefreshPurpose))));
        routes.Post("/accounts/custom", request => Answer(Known(context.Tokens.UserOf(request.Member<string>("customToken"), CustomTokenPurpose))));
        routes.Post("/accounts/unlink", Unlink);
        routes.Post("/accounts/profile", Rename);
        MapEmail(routes);
    }

    private string Known(string? user) =>
        user is not null && accounts.Exists(user) ? user : throw Refusal.Unauthorized("The token is wrong or has expired.");

    private JsonObject Answer(string user) => new()
    {
        ["userId"] = user,
        ["idToken"] = context.Tokens.Issue(user, IdTokenLifetime),
        ["expiresIn"] = (int)IdTokenLifetime.TotalSeconds,
        ["refreshToken"] = context.Tokens.Issue(user, RefreshLifetime, RefreshPurpose),
        ["displayName"] = accounts.DisplayName(user),
        ["providers"] = new JsonArray([.. accounts.Providers(user).Select(provider => JsonValue.Create(provider))]),
        ["email"] = accounts.SubjectOf(user, EmailProvider),
    };

    private Reply Unlink(Request request)
    {
        var user = Known(request.UserId);
        var provider = request.Member<string>("provider");
        if (provider == SocialTokenExchange.Provider)
        {
            // The social sign-in was attached by the token exchange, not by the platform, so the platform cannot take it off:
            // a player who signs out and back in must find their account again.
            return Answer(user);
        }

        if (provider == EmailProvider && accounts.SubjectOf(user, provider) is { } email)
        {
            accounts.RemovePassword(email);
        }

        accounts.Unlink(user, provider);
        return Answer(user);
    }

    private Reply Rename(Request request)
    {
        var user = Known(request.UserId);
        var name = request.Member<string>("displayName");
        accounts.SetDisplayName(user, name.Length <= 64 ? name : throw Refusal.BadRequest("The name is too long."));
        return Answer(user);
    }
}
