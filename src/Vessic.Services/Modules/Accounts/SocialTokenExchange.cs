namespace Vessic.Services;

/// <summary>
/// Turns a social access token into a platform account. Verifying gives a custom sign-in token for the account that the person
/// is linked to, or error 10 when there is none; linking attaches the person to the caller's account, unless another holds them.
/// </summary>
internal sealed class SocialTokenExchange(ServerContext context, AccountStore accounts) : IServiceModule
{
    public const string Provider = "facebook.com";

    private const int UserNotFound = 10;
    private const int BadToken = 6;
    private static readonly TimeSpan CustomTokenLifetime = TimeSpan.FromMinutes(5);

    public void Map(Routes routes)
    {
        routes.Post("/auth/{app}/verifyFacebookToken", Verify);
        routes.Post("/auth/{app}/linkWithFacebook", Link);
    }

    private static JsonObject Answer(string status, string? customToken = null) =>
        new() { ["status"] = status, ["customToken"] = customToken, ["errorCode"] = 0, ["error"] = "" };

    private string Person(Request request) =>
        SocialNetwork.PersonOf(context, request.Member<string>("token")) ?? throw Refusal.BadRequest("The social token is wrong or has expired.", BadToken);

    private string CustomToken(string user) => context.Tokens.Issue(user, CustomTokenLifetime, PlatformAccounts.CustomTokenPurpose);

    private Reply Verify(Request request)
    {
        var user = accounts.UserOf(Provider, Person(request)) ?? throw Refusal.BadRequest("No user is linked to this person.", UserNotFound);
        return Answer("ok", CustomToken(user));
    }

    private Reply Link(Request request)
    {
        var (person, user) = (Person(request), request.UserId);
        if (!accounts.Exists(user))
        {
            throw Refusal.Unauthorized("The account does not exist.");
        }

        if (accounts.UserOf(Provider, person) is { } holder && holder != user)
        {
            return Answer("conflict", CustomToken(holder));
        }

        accounts.Link(user, Provider, person);
        return Answer("linked");
    }
}
