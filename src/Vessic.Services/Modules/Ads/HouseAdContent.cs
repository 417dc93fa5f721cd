using System.Text.Json;

namespace Vessic.Services;

/// <summary>The published house content of the ad services: the films handed out as fills, the offers of the offer wall and the house ads of each ad point.</summary>
internal sealed class HouseAdContent
{
    private const string FileName = "house-ads.json";
    private static readonly JsonDocumentOptions Lenient = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
    private readonly JsonObject _root;

    private HouseAdContent(JsonObject root) => _root = root;

    public IReadOnlyList<string> Films => [.. Array("films").Select(film => film?.GetValue<string>() ?? "").Where(film => film.Length > 0)];

    public static HouseAdContent Load(ServerContext context) =>
        new(context.Published(FileName) is { } path ? JsonNode.Parse(File.ReadAllText(path), documentOptions: Lenient)?.AsObject() ?? [] : []);

    /// <summary>The credits of a published offer, or none for an offer that we never published.</summary>
    public int? CreditsOf(string offer) =>
        Array("offers").OfType<JsonObject>().FirstOrDefault(entry => entry["id"]?.GetValue<string>() == offer)?["credits"]?.GetValue<int>();

    /// <summary>Every published offer of the offer wall: "id", "credits", "title" and "task".</summary>
    public IReadOnlyList<JsonObject> Offers => [.. Array("offers").OfType<JsonObject>()];

    public JsonArray AdsOf(string adPoint) => _root["adPoints"]?[adPoint] as JsonArray ?? [];

    private JsonArray Array(string name) => _root[name] as JsonArray ?? [];
}
