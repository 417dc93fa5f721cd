namespace Vessic.Services;

/// <summary>
/// A local stand-in for the social network: a person signs in by name alone, which is only fit for playing on one's own
/// machines, and gets an access token that the profile request and the token exchange check.
/// </summary>
internal sealed class SocialNetwork(ServerContext context) : IServiceModule
{
    public const string AccessPurpose = "social access";

    private const int MaxNameLength = 40;
    private static readonly TimeSpan AccessLifetime = TimeSpan.FromDays(60);

    public void Map(Routes routes)
    {
        context.Database.Execute($"CREATE TABLE IF NOT EXISTS social_people (id TEXT PRIMARY KEY, name TEXT NOT NULL UNIQUE COLLATE NOCASE)");
        routes.Post("/social/signin", SignIn);
        routes.Get("/social/me", Me);
    }

    /// <summary>The person whose access token this is; null when it is wrong or has expired.</summary>
    public static string? PersonOf(ServerContext context, string accessToken) => context.Tokens.UserOf(accessToken, AccessPurpose);

    private static string FirstName(string name) => name.Split(' ', StringSplitOptions.RemoveEmptyEntries)[0];

    private Reply SignIn(Request request)
    {
        var name = request.Member<string>("name").Trim();
        if (name.Length is 0 or > MaxNameLength || name.Any(char.IsControl))
        {
            throw Refusal.BadRequest($"A name needs 1 to {MaxNameLength} printable characters.");
        }

        var id = context.Database.Scalar<string>($"SELECT id FROM social_people WHERE name = {name}");
        if (id is null)
        {
            id = $"{context.Database.Scalar<long>($"SELECT COUNT(*) FROM social_people") + 100001}";
            context.Database.Execute($"INSERT INTO social_people VALUES ({id}, {name})");
        }

        var person = Person(id);
        person["accessToken"] = context.Tokens.Issue(id, AccessLifetime, AccessPurpose);
        return person;
    }

    private Reply Me(Request request)
    {
        var id = request.Header("Authorization").Split(' ') is ["Bearer", var token] ? PersonOf(context, token) : null;
        return id is null ? throw Refusal.BadRequest("The access token is wrong or has expired.") : Person(id);
    }

    private JsonObject Person(string id)
    {
        var name = context.Database.Scalar<string>($"SELECT name FROM social_people WHERE id = {id}") ?? throw Refusal.BadRequest("No such person.");
        return new JsonObject { ["id"] = id, ["name"] = name, ["first_name"] = FirstName(name) };
    }
}
