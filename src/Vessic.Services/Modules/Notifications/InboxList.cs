using System.Text.Json;

namespace Vessic.Services;

/// <summary>The inbox's published messages, in the backend's content-list form. Which of them a player sees, the game decides by each message's condition.</summary>
internal sealed class InboxList(ServerContext context) : IServiceModule
{
    private const string FileName = "inbox.json";
    private static readonly JsonDocumentOptions Lenient = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public void Map(Routes routes) => routes.Post("/inbox", List);

    private Reply List(Request request)
    {
        // Nothing in the request chooses the messages, but it must be one that we speak.
        ContentListRequest.ReadParameters(request.Body);
        return new JsonObject { ["messages"] = Published().DeepClone() };
    }

    private JsonNode Published() =>
        context.Published(FileName) is { } path ? JsonNode.Parse(File.ReadAllText(path), documentOptions: Lenient)?["messages"] as JsonArray ?? [] : new JsonArray();
}
