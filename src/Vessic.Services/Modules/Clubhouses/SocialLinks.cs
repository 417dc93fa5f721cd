namespace Vessic.Services;

/// <summary>
/// Which person of the social network each player is, proven by that person's access token, and the friendships that players
/// have ended, which the network's friendships no longer bring back.
/// </summary>
internal sealed class SocialLinks
{
    private readonly ServerContext _context;

    public SocialLinks(ServerContext context)
    {
        _context = context;
        context.Database.Execute($"""
            CREATE TABLE IF NOT EXISTS backend_social (profile TEXT PRIMARY KEY, person TEXT NOT NULL UNIQUE);
            CREATE TABLE IF NOT EXISTS backend_unfriended (profile TEXT NOT NULL, other TEXT NOT NULL, PRIMARY KEY (profile, other));
            """);
    }

    public string? PersonOf(string profile) => _context.Database.Scalar<string>($"SELECT person FROM backend_social WHERE profile = {profile}");

    /// <summary>Links the player to the person; a person is one player at a time, so an older link of theirs moves here.</summary>
    public void Link(string profile, string person)
    {
        _context.Database.Execute($"DELETE FROM backend_social WHERE person = {person} OR profile = {profile}");
        _context.Database.Execute($"INSERT INTO backend_social VALUES ({profile}, {person})");
    }

    /// <summary>The players who are the player's friends on the network, less those either of them has removed.</summary>
    public List<string> FriendsOf(string profile)
    {
        if (PersonOf(profile) is not { } person)
        {
            return [];
        }

        return [.. _context.Database.Query(
                $"SELECT s.profile FROM social_friends f JOIN backend_social s ON s.person = f.friend WHERE f.person = {person} ORDER BY s.profile",
                row => row.GetString(0))
            .Where(friend => !Ended(profile, friend))];
    }

    public void Unfriend(string profile, string other) =>
        _context.Database.Execute($"INSERT OR IGNORE INTO backend_unfriended VALUES ({profile}, {other}), ({other}, {profile})");

    /// <summary>The summary as others see it: the social id in it is the one the player proved, or none.</summary>
    public JsonObject Published(string profile, JsonObject summary)
    {
        var shown = summary.DeepClone().AsObject();
        shown.Remove("facebookProfileId");
        if (PersonOf(profile) is { } person)
        {
            shown["facebookProfileId"] = person;
        }

        return shown;
    }

    private bool Ended(string profile, string other) =>
        _context.Database.Scalar<string>($"SELECT other FROM backend_unfriended WHERE profile = {profile} AND other = {other}") is not null;
}
