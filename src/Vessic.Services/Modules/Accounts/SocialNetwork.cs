using System.Globalization;

namespace Vessic.Services;

/// <summary>
/// A local stand-in for the social network: a person signs in with a name and a password, the first sign-in of a name making
/// the person, and gets an access token that the profile request and the token exchange check. The password is kept only as
/// a slow salted hash; a wrong password and a name taken by someone else get the same answer. Each sign-in's token is a
/// session of its own, which signing out ends.
/// </summary>
internal sealed class SocialNetwork(ServerContext context) : IServiceModule
{
    public const string AccessPurpose = "social access";

    private const long FirstId = 100001;
    private const int MaxNameLength = 40;
    private const int MinPasswordLength = 6;
    private const int MaxPasswordLength = 128;

    /// <summary>How many unanswered requests a person may have out at once, and how many of those sent to them are listed.</summary>
    public const int MaxPendingRequests = 100;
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
        context.Database.Execute($"CREATE INDEX IF NOT EXISTS social_requests_to ON social_requests (friend)");
        routes.Post("/social/signin", SignIn);
        routes.Post("/social/signout", SignOut);
        routes.Get("/social/me", Me);
        routes.Post("/social/friendFinder", FindFriend);
        routes.Get("/social/requests", Requests);
        routes.Post("/social/requests/decline", Decline);
        routes.Get("/social/{id}/picture", Picture);
    }

    /// <summary>
    /// The friend finder: a person names someone on the network and sends them a request. The two become friends once each has
    /// asked for the other, so nobody makes themselves another's friend alone. The answer names the request and who it went
    /// to, as the network's own finder does, and what became of it: "sent", "friends" when the other had asked first, or
    /// "already" when the two were friends before.
    /// </summary>
    private Reply FindFriend(Request request)
    {
        var person = RequireCaller(request);
        var friend = Named(request.Member<string>("name"));
        if (friend is null || friend == person)
        {
            throw Refusal.BadRequest("Nobody of that name is on the network.");
        }

        var state = Ask(person, friend);
        return new JsonObject
        {
            ["request"] = Guid.NewGuid().ToString("N")[..12],
            ["to"] = new JsonArray(friend),
            ["name"] = NameOf(friend),
            ["state"] = state,
        };
    }

    /// <summary>Keeps the person's request for the friend; when the friend had asked for the person already, the two become friends.</summary>
    private string Ask(string person, string friend)
    {
        var askedBack = context.Database.Execute($"DELETE FROM social_requests WHERE person = {friend} AND friend = {person}") > 0;
        if (askedBack)
        {
            context.Database.Execute($"INSERT OR IGNORE INTO social_friends VALUES ({person}, {friend}), ({friend}, {person})");
            return "friends";
        }

        if (context.Database.Scalar<string>($"SELECT friend FROM social_friends WHERE person = {person} AND friend = {friend}") is not null)
        {
            return "already";
        }

        if (context.Database.Scalar<long>($"SELECT count(*) FROM social_requests WHERE person = {person} AND friend <> {friend}") >= MaxPendingRequests)
        {
            throw Refusal.BadRequest("You have asked too many people already; wait for some of them to answer.");
        }

        context.Database.Execute($"INSERT OR IGNORE INTO social_requests VALUES ({person}, {friend})");
        return "sent";
    }

    /// <summary>The requests that others have sent to the caller and the caller has not answered, by the askers' names.</summary>
    private Reply Requests(Request request)
    {
        var person = RequireCaller(request);
        var askers = context.Database.Query(
            $"SELECT p.id, p.name FROM social_requests r JOIN social_people p ON p.id = r.person WHERE r.friend = {person} ORDER BY p.name LIMIT {MaxPendingRequests}",
            row => (JsonNode)new JsonObject { ["id"] = row.GetString(0), ["name"] = row.GetString(1) });
        return new JsonObject { ["requests"] = new JsonArray([.. askers]) };
    }

    /// <summary>Drops the request that the named person sent to the caller; the asker is not told.</summary>
    private Reply Decline(Request request)
    {
        var person = RequireCaller(request);
        var asker = Named(request.Member<string>("name"));
        var declined = asker is not null && context.Database.Execute($"DELETE FROM social_requests WHERE person = {asker} AND friend = {person}") > 0;
        return new JsonObject { ["declined"] = declined };
    }

    private string? Named(string name) => context.Database.Scalar<string>($"SELECT id FROM social_people WHERE name = {name.Trim()}");

    private string RequireCaller(Request request) => Caller(request) ?? throw Refusal.BadRequest("The access token is wrong or has expired.");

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
        person["accessToken"] = context.Tokens.Issue(id, AccessLifetime, AccessPurpose, Tokens.NewSession());
        return person;
    }

    /// <summary>Ends the session of the caller's access token, which is then refused everywhere, the token exchange too.</summary>
    private Reply SignOut(Request request)
    {
        RequireCaller(request);
        if (context.Tokens.SessionOf(request.BearerToken, AccessPurpose) is { Length: > 0 } session)
        {
            context.Tokens.End(session);
        }

        return new JsonObject { ["signedOut"] = true };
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

    private Reply Me(Request request) => Person(RequireCaller(request));

    private JsonObject Person(string id)
    {
        var name = NameOf(id);
        return new JsonObject { ["id"] = id, ["name"] = name, ["first_name"] = FirstName(name) };
    }

    private string NameOf(string id) =>
        context.Database.Scalar<string>($"SELECT name FROM social_people WHERE id = {id}") ?? throw Refusal.BadRequest("No such person.");
}
