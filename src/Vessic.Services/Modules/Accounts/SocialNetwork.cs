using System.Globalization;

namespace Vessic.Services;

/// <summary>
/// A local stand-in for the social network: a person signs in with a name and a password, the first sign-in of a name making
/// the person, and gets an access token that the profile request and the token exchange check. The password is kept only as
/// a slow salted hash; a wrong password and a name taken by someone else get the same answer.
/// </summary>
internal sealed class SocialNetwork(ServerContext context) : IServiceModule
{
    public const string AccessPurpose = "social access";

    private const long FirstId = 100001;
    private const int MaxNameLength = 40;
    private const int MinPasswordLength = 6;
    private const int MaxPasswordLength = 128;
    private static readonly TimeSpan AccessLifetime = TimeSpan.FromDays(60);

    private readonly SignInGuesses _guesses = new(context);

    public void Map(Routes routes)
    {
        context.Database.Execute($"CREATE TABLE IF NOT EXISTS social_people (id TEXT PRIMARY KEY, name TEXT NOT NULL UNIQUE COLLATE NOCASE)");
        context.Database.Execute($"CREATE INDEX IF NOT EXISTS social_people_in_order ON social_people (length(id), id)");
        context.Database.Execute(
            $"CREATE TABLE IF NOT EXISTS social_passwords (id TEXT PRIMARY KEY, salt BLOB NOT NULL, hash BLOB NOT NULL, iterations INTEGER NOT NULL)");
        context.Database.Execute($"CREATE TABLE IF NOT EXISTS social_friends (person TEXT NOT NULL, friend TEXT NOT NULL, PRIMARY KEY (person, friend))");
        context.Database.Execute($"CREATE TABLE IF NOT EXISTS social_requests (person TEXT NOT NULL, friend TEXT NOT NULL, PRIMARY KEY (person, friend))");
        routes.Post("/social/signin", SignIn);
        routes.Get("/social/me", Me);
        routes.Post("/social/friendFinder", FindFriend);
        routes.Get("/social/{id}/picture", Picture);
    }

    /// <summary>
    /// The friend finder: a person names someone on the network and sends them a request. The two become friends once each has
    /// asked for the other, so nobody makes themselves another's friend alone. The answer names the request and who it went
    /// to, as the network's own finder does.
    /// </summary>
    private Reply FindFriend(Request request)
    {
        var person = Caller(request) ?? throw Refusal.BadRequest("The access token is wrong or has expired.");
        var name = request.Member<string>("name").Trim();
        var friend = context.Database.Scalar<string>($"SELECT id FROM social_people WHERE name = {name}");
        if (friend is null || friend == person)
        {
            throw Refusal.BadRequest("Nobody of that name is on the network.");
        }

        Ask(person, friend);
        return new JsonObject { ["request"] = Guid.NewGuid().ToString("N")[..12], ["to"] = new JsonArray(friend) };
    }

    /// <summary>Keeps the person's request for the friend; when the friend had asked for the person already, the two become friends.</summary>
    private void Ask(string person, string friend)
    {
        var askedBack = context.Database.Execute($"DELETE FROM social_requests WHERE person = {friend} AND friend = {person}") > 0;
        if (askedBack)
        {
            context.Database.Execute($"INSERT OR IGNORE INTO social_friends VALUES ({person}, {friend}), ({friend}, {person})");
            return;
        }

        if (context.Database.Scalar<string>($"SELECT friend FROM social_friends WHERE person = {person} AND friend = {friend}") is null)
        {
            context.Database.Execute($"INSERT OR IGNORE INTO social_requests VALUES ({person}, {friend})");
        }
    }

    /// <summary>A person's profile picture, which the network shows to anyone, as it shows the person's name.</summary>
    private Reply Picture(Request request)
    {
        var id = request.Route("id");
        var known = id.Length is > 0 and <= 20 && id.All(char.IsAsciiDigit)
            && context.Database.Scalar<string>($"SELECT id FROM social_people WHERE id = {id}") is not null;
        return known ? new Reply(SocialPortrait.Draw(id), "image/png") : throw Refusal.NotFound("Nobody with that id is on the network.");
    }

    private string? Caller(Request request) =>
        request.Header("Authorization").Split(' ') is ["Bearer", var token] ? PersonOf(context, token) : null;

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

        var password = request.Member<string>("password");
        if (password.Length is < MinPasswordLength or > MaxPasswordLength)
        {
            throw Refusal.BadRequest($"A password needs {MinPasswordLength} to {MaxPasswordLength} characters.");
        }

        var account = "social " + name.ToLowerInvariant();
        _guesses.RequireOpen(request, account);
        var id = context.Database.Scalar<string>($"SELECT id FROM social_people WHERE name = {name}") ?? Create(name);
        var stored = PasswordOf(id);
        if (stored is null)
        {
            // A new person; or one from before the stand-in had passwords, whose name had no other proof.
            SetPassword(id, PasswordHash.Make(password));
        }
        else if (!PasswordHash.Matches(stored, password))
        {
            return _guesses.Failed(request, account, "The name or the password is wrong.", 0);
        }

        _guesses.Succeeded(account);

        var person = Person(id);
        person["accessToken"] = context.Tokens.Issue(id, AccessLifetime, AccessPurpose);
        return person;
    }

    private string Create(string name)
    {
        var last = context.Database.Scalar<string>($"SELECT id FROM social_people ORDER BY length(id) DESC, id DESC LIMIT 1");
        var id = $"{(last is null ? FirstId : long.Parse(last, CultureInfo.InvariantCulture) + 1)}";
        context.Database.Execute($"INSERT INTO social_people VALUES ({id}, {name})");
        return id;
    }

    private PasswordHash? PasswordOf(string id) => context.Database.Query(
        $"SELECT salt, hash, iterations FROM social_passwords WHERE id = {id}",
        row => new PasswordHash((byte[])row.GetValue(0), (byte[])row.GetValue(1), row.GetInt32(2))).FirstOrDefault();

    private void SetPassword(string id, PasswordHash password) => context.Database.Execute(
        $"INSERT OR REPLACE INTO social_passwords VALUES ({id}, {password.Salt}, {password.Hash}, {password.Iterations})");

    private Reply Me(Request request)
    {
        var id = Caller(request);
        return id is null ? throw Refusal.BadRequest("The access token is wrong or has expired.") : Person(id);
    }

    private JsonObject Person(string id)
    {
        var name = context.Database.Scalar<string>($"SELECT name FROM social_people WHERE id = {id}") ?? throw Refusal.BadRequest("No such person.");
        return new JsonObject { ["id"] = id, ["name"] = name, ["first_name"] = FirstName(name) };
    }
}
