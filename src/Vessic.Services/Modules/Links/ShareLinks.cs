using System.Security.Cryptography;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Http;

namespace Vessic.Services;

/// <summary>
/// Turns a small record into a short link and gives the record back for it. A link's key is random and long enough that
/// nobody finds one by guessing; its contents are public to whoever holds the link, and name the player who made it. A player
/// makes at most ten thousand links, some hundreds of times what sharing a replay or two a day comes to in years.
/// </summary>
internal sealed partial class ShareLinks(ServerContext context) : IServiceModule
{
    private const int NoSuchLink = 404;
    private const int MaxTagLength = 64;
    private const int MaxTextLength = 512;
    private const int MaxMetadataLength = 8192;
    private const int MaxLinksOfOnePlayer = 10_000;
    private static readonly string[] TextMembers = ["title", "description", "imageUrl"];

    public void Map(Routes routes)
    {
        context.Database.Execute(
            $"""
            CREATE TABLE IF NOT EXISTS links (app TEXT, tag TEXT, key TEXT, creator TEXT NOT NULL, record TEXT NOT NULL, made INTEGER NOT NULL, PRIMARY KEY (app, tag, key));
            CREATE INDEX IF NOT EXISTS links_by_creator ON links (creator)
            """);
        Publish();
        routes.Post("/link/{app}/{tag}", Create);
        routes.Get("/link/{app}/{tag}/{key}/contents", Contents);
    }

    /// <summary>Only plain path segments: a tag or key never reaches a path or address as anything else.</summary>
    public static bool IsSegment(string text, int maxLength) => text.Length <= maxLength && Segment().IsMatch(text);

    [GeneratedRegex(@"^[A-Za-z0-9_-]+\z")]
    private static partial Regex Segment();

    private static string SegmentOf(Request request, string name, int maxLength) =>
        request.Route(name) is var text && IsSegment(text, maxLength) ? text : throw Refusal.BadRequest($"The {name} may hold only letters, digits, '_' and '-'.");

    private static string TextOf(JsonObject body, string name, int maxLength) => body[name] switch
    {
        null => "",
        JsonValue value when value.TryGetValue<string>(out var text) && text.Length <= maxLength => text,
        _ => throw Refusal.BadRequest($"'{name}' must be a text of at most {maxLength} characters."),
    };

    private Reply Create(Request request)
    {
        var creator = request.UserId;
        var (app, tag) = (SegmentOf(request, "app", MaxTagLength), SegmentOf(request, "tag", MaxTagLength));
        var record = new JsonObject();
        foreach (var name in TextMembers)
        {
            record[name] = TextOf(request.Json, name, MaxTextLength);
        }

        record["metadata"] = TextOf(request.Json, "metadata", MaxMetadataLength);
        RequireRoom(creator);
        var key = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        context.Database.Execute(
            $"INSERT INTO links VALUES ({app}, {tag}, {key}, {creator}, {record.ToJsonString()}, {context.NowMilliseconds})");
        return new JsonObject { ["link"] = $"{context.Options.Setting("Links.Url").TrimEnd('/')}/{app}/{tag}/{key}" };
    }

    private void RequireRoom(string creator)
    {
        var made = context.Database.Scalar<long>($"SELECT COUNT(*) FROM (SELECT 1 FROM links WHERE creator = {creator} LIMIT {MaxLinksOfOnePlayer}) AS made");
        if (made >= MaxLinksOfOnePlayer)
        {
            throw Refusal.BadRequest($"A player makes at most {MaxLinksOfOnePlayer} links.");
        }
    }

    /// <summary>The fixed links that testers rely on, such as a replay of the house's test game, under their published keys.</summary>
    private void Publish()
    {
        var path = Path.Combine(context.Options.ContentFolder, "services", "links.json");
        var published = File.Exists(path) ? JsonNode.Parse(File.ReadAllText(path))?["links"]?.AsArray() ?? [] : [];
        foreach (var link in published.OfType<JsonObject>())
        {
            var (app, tag, key) = (link["app"]!.GetValue<string>(), link["tag"]!.GetValue<string>(), link["key"]!.GetValue<string>());
            var creator = link["creator"]!.GetValue<string>();
            var record = link["record"]!.ToJsonString();
            context.Database.Execute(
                $"INSERT OR REPLACE INTO links VALUES ({app}, {tag}, {key}, {creator}, {record}, {context.NowMilliseconds})");
        }
    }

    private Reply Contents(Request request)
    {
        var (app, tag) = (SegmentOf(request, "app", MaxTagLength), SegmentOf(request, "tag", MaxTagLength));
        var key = SegmentOf(request, "key", MaxTagLength);
        var found = context.Database.Query(
            $"SELECT creator, record FROM links WHERE app = {app} AND tag = {tag} AND key = {key}",
            row => (Creator: row.GetString(0), Record: JsonNode.Parse(row.GetString(1))!.AsObject())).FirstOrDefault();
        if (found.Record is null)
        {
            throw new Refusal(StatusCodes.Status404NotFound, "There is no such link.", NoSuchLink);
        }

        found.Record["authUserID"] = found.Creator;
        return found.Record;
    }
}
