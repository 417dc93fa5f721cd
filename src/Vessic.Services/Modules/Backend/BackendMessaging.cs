/*
 * Carries messages between players by storing copies: one in each recipient's inbox and one in the
 * sender's sent box, all under the same message id. Sending checks the content and the whole list
 * of recipients before it stores anything, so one bad recipient refuses the message for all.
 * Recipients that the house answers for get no inbox copy; the house is told of the message
 * instead, and adds its own deliveries when a player opens their inbox. Paging, deleting and
 * marking work on the session player's box through the message store.
 */
using Microsoft.AspNetCore.Http;

namespace Vessic.Services;

/// <summary>
/// Messages between players. The sender is the session's player, the ids and times are the server's, and a player reads,
/// marks and deletes only the entries of their own two boxes. A message goes to one to ten players who share the sender's
/// clubhouse or among their friends; its content is a JSON object of at most 4 KB. What an inbox takes is
/// <see cref="InboxRoom"/>'s to say.
/// </summary>
/// A message that reaches an inbox is also pushed over the recipient's live connections once it is stored.
internal sealed class BackendMessaging(
    ServerContext context, MessageStore store, BackendPlayers players, HouseDuelists house, ChatPush push, Acquaintances acquaintances, InboxRoom room) : IServiceModule
{
    public const int MaxRecipients = 10;
    public const int MaxContentBytes = 4 * 1024;
    public const int MaxRowsPerPage = 50;
    public const int InboxFull = 40701;
    public const int UnknownRecipient = 40702;
    public const int NotAcquainted = 40703;
    public const int BadBox = 40704;

    public void Map(Routes routes)
    {
        routes.Post("/backend/messaging/sendMessage", Send);
        routes.Post("/backend/messaging/getMessagesPage", Page);
        routes.Post("/backend/messaging/deleteMessages", Delete);
        routes.Post("/backend/messaging/markMessagesRead", MarkRead);
    }

    private static JsonObject Answer(JsonObject data) => new() { ["status"] = 200, ["data"] = data };

    private static string BoxOf(string box) =>
        MessageStore.IsBox(box) ? box : throw BackendPlayers.Refuse(BadBox, "A message box is \"inbox\" or \"sent\".");

    /// <summary>
    /// One entry that is not text refuses the whole request, so the store never gets a partly valid
    /// list. An empty list passes.
    /// </summary>
    private static List<string> Ids(Request request) =>
        request.Json["msgIds"] is JsonArray ids && ids.Count <= MessageStore.BoxCapacity
            ? [.. ids.Select(id => id?.GetValueKind() == System.Text.Json.JsonValueKind.String ? id.GetValue<string>() : throw Refusal.BadRequest("Message ids are texts."))]
            : throw Refusal.BadRequest("'msgIds' must be a list of at most 200 ids.");

    /// <summary>
    /// The limit is measured on the serialised object in UTF-8, with braces, quotes and member
    /// names included: {"text":"hi"} counts as 13 bytes.
    /// </summary>
    private static JsonObject ContentOf(Request request) =>
        request.Json["contentJson"] is JsonObject content && System.Text.Encoding.UTF8.GetByteCount(content.ToJsonString()) <= MaxContentBytes
            ? content
            : throw Refusal.BadRequest("'contentJson' must be an object of at most 4 KB.");

    /// <summary>
    /// The context may come as an object or as JSON text. Page answers with it as text, so a client
    /// can send back what it received.
    /// </summary>
    private static JsonObject ContextOf(Request request) => request.Json["context"] switch
    {
        JsonObject context => context,
        JsonValue text when text.GetValueKind() == System.Text.Json.JsonValueKind.String => ParseContext(text.GetValue<string>()),
        _ => throw Refusal.BadRequest("The page request needs a context."),
    };

    /// <summary>A value of the kind asked for; anything else reads as none, and the box it names is then no box.</summary>
    private static T? Value<T>(JsonNode? node) => node is JsonValue value && value.TryGetValue<T>(out var read) ? read : default;

    /// <summary>
    /// Text that is valid JSON but no object, such as null or [1], is refused as well as text that
    /// does not parse.
    /// </summary>
    private static JsonObject ParseContext(string text)
    {
        try
        {
            return JsonNode.Parse(text) as JsonObject ?? throw Refusal.BadRequest("The context must be an object.");
        }
        catch (System.Text.Json.JsonException)
        {
            throw Refusal.BadRequest("The context must be JSON.");
        }
    }

    private Reply Send(Request request)
    {
        var sender = players.ProfileOf(request);
        var content = ContentOf(request);
        // Must stay ahead of the first insert, as it refuses strangers, unknown players and full
        // inboxes.
        var recipients = Recipients(request, sender, content);
        var id = Guid.NewGuid().ToString("N");
        var to = new JsonArray([.. recipients.Select(recipient => (JsonNode)recipient)]);
        foreach (var recipient in recipients.Where(recipient => !house.Answers(recipient)))
        {
            // A JSON node can have only one parent, so each inbox copy gets its own clone of the
            // recipient list; the original is left for the sent copy below.
            var entry = store.Insert(recipient, MessageStore.Inbox, id, sender, to.DeepClone().AsArray(), content, players.Name);
            var live = new JsonObject { ["service"] = "messaging", ["operation"] = "MESSAGE", ["data"] = entry }.ToJsonString();
            // The push waits for the commit, so that no player is shown a message whose
            // transaction was rolled back. Its text is made beforehand, from the entry as stored.
            context.Database.AfterCommit(() => push.Send([recipient], live));
        }

        store.Insert(sender, MessageStore.Sent, id, sender, to, content, players.Name);
        // The house gets the full list, including the recipients that the loop above passed over.
        house.Received(sender, recipients, content);
        return Answer(new JsonObject { ["msgId"] = id });
    }

    /// <summary>Known players of the sender's own clubhouse, each with room in their inbox.</summary>
    private List<string> Recipients(Request request, string sender, JsonObject content)
    {
        var listed = request.Json["toProfileIds"] as JsonArray ?? throw Refusal.BadRequest("'toProfileIds' must be a list.");
        // Counts the list as sent, before duplicates are removed: eleven copies of one id are
        // refused, while ten copies make a single recipient.
        if (listed.Count is 0 or > MaxRecipients)
        {
            throw Refusal.BadRequest($"A message goes to 1 to {MaxRecipients} players.");
        }

        // An entry that is not text turns into "" and goes through the same checks as an id.
        // Removing duplicates keeps a player from getting the same message twice.
        List<string> recipients = [.. listed.Select(id => id?.GetValueKind() == System.Text.Json.JsonValueKind.String ? id.GetValue<string>() : "").Distinct()];
        foreach (var recipient in recipients)
        {
            if (recipient == sender || !players.Exists(recipient))
            {
                throw BackendPlayers.Refuse(UnknownRecipient, "A message goes only to other known players.");
            }

            // Comes after the existence check, so an unknown id and a stranger are refused with
            // different reason codes.
            if (!acquaintances.Know(sender, recipient))
            {
                throw BackendPlayers.Refuse(NotAcquainted, "A message goes only to the sender's friends and the members of their clubhouse.", StatusCodes.Status403Forbidden);
            }

            RequireRoom(sender, recipient, content);
        }

        return recipients;
    }

    /// <summary>
    /// Recipients that the house answers for are let through, since no inbox entry is stored for
    /// them.
    /// </summary>
    private void RequireRoom(string sender, string recipient, JsonObject content)
    {
        if (!house.Answers(recipient) && room.RefusalFor(recipient, sender, content) is { } refusal)
        {
            throw BackendPlayers.Refuse(InboxFull, refusal);
        }
    }

    private Reply Page(Request request)
    {
        var owner = players.ProfileOf(request);
        // This local hides the constructor's ServerContext: in this method, context is the
        // client's page request.
        var context = ContextOf(request);
        var box = BoxOf(Value<string>(Request.Inner(context["searchCriteria"], "msgbox")) ?? "");
        // A missing or non-numeric value gives 30 rows; others are pulled into range, so 0 becomes
        // 1 and 500 becomes 50.
        var rows = Math.Clamp(Value<int?>(Request.Inner(context["pagination"], "rowsPerPage")) ?? 30, 1, MaxRowsPerPage);
        if (box == MessageStore.Inbox)
        {
            // Runs before the page is read, so that what the house puts in the inbox can appear in
            // the same answer. The sent box does not need it.
            house.Deliver(owner, request.Origin);
        }

        var items = store.Page(owner, box, rows, players.Name);
        // The answer is a single page: no page number is read from the context, and count is the
        // number of items returned here, not the size of the box.
        var results = new JsonObject { ["count"] = items.Count, ["page"] = 1, ["items"] = items };
        return Answer(new JsonObject { ["context"] = context.ToJsonString(), ["results"] = results });
    }

    private Reply Delete(Request request)
    {
        // The owner comes from the session and is passed to the store with the box and the ids, so
        // the request itself never says whose box is meant.
        var owner = players.ProfileOf(request);
        var box = BoxOf(request.Member<string>("msgbox"));
        return Answer(new JsonObject { ["deleted"] = store.Delete(owner, box, Ids(request)) });
    }

    private Reply MarkRead(Request request)
    {
        var owner = players.ProfileOf(request);
        var box = BoxOf(request.Member<string>("msgbox"));
        return Answer(new JsonObject { ["marked"] = store.MarkRead(owner, box, Ids(request)) });
    }
}
