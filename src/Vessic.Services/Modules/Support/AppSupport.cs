using System.Security.Cryptography;
using System.Text;

namespace Vessic.Services;

/// <summary>
/// Takes players' support tickets. A ticket's files arrive first: the game asks for one slot per file, each with a token that
/// uploads once and soon, and the file is kept under a key of ours, never under the name it was sent with. Only staff, who
/// hold the server's administration key, read the tickets and their files.
/// </summary>
internal sealed class AppSupport : IServiceModule
{
    private const string KeySetting = "Support.Key";
    private const int MaxAttachments = 16;
    private const int MaxNameLength = 128;
    private const int MaxFieldLength = 256;
    private const int MaxMessageLength = 50_000;
    private static readonly TimeSpan SlotLifetime = TimeSpan.FromHours(1);

    private readonly ServerContext _context;
    private readonly byte[] _staffKey;

    public AppSupport(ServerContext context)
    {
        _context = context;
        _staffKey = Encoding.UTF8.GetBytes(Secrets.AsText(Secrets.Of(context.Database, Secrets.AdminKey)));
        context.Database.Execute($"""
            CREATE TABLE IF NOT EXISTS support_slots (token TEXT PRIMARY KEY, key TEXT NOT NULL, name TEXT NOT NULL,
                created INTEGER NOT NULL, used INTEGER NOT NULL)
            """);
        context.Database.Execute($"CREATE TABLE IF NOT EXISTS support_files (key TEXT PRIMARY KEY, name TEXT NOT NULL, content BLOB NOT NULL)");
        context.Database.Execute($"CREATE TABLE IF NOT EXISTS support_tickets (id TEXT PRIMARY KEY, created INTEGER NOT NULL, ticket TEXT NOT NULL)");
    }

    public void Map(Routes routes)
    {
        routes.Post("/appsupport/generateAttachmentURL", Slots);
        routes.Post("/appsupport/upload", Upload);
        routes.Post("/appsupport/submitRequest", Submit);
        routes.Get("/appsupport/tickets", Tickets);
        routes.Get("/appsupport/attachment", Attachment);
    }

    private static string Checked(string? text, string name, int maxLength) =>
        text is { Length: > 0 } && text.Length <= maxLength && !text.Any(char.IsControl) ? text : throw Refusal.BadRequest($"param: {name} is missing or too long.");

    private static string? Text(JsonNode? node, string name) =>
        node is null || node is JsonValue value && value.TryGetValue(out string? _) ? node?.GetValue<string>() : throw Request.WrongKind(name);

    private static string NewSecret() => Secrets.AsText(RandomNumberGenerator.GetBytes(16));

    private Reply Slots(Request request)
    {
        request.RequireSignature(KeySetting);
        var names = request.Json["attachments"] as JsonArray ?? throw Refusal.BadRequest("param: attachments must be a list.");
        if (names.Count > MaxAttachments)
        {
            throw Refusal.BadRequest("param: attachments are too many.");
        }

        var slots = new JsonObject();
        foreach (var name in names.Select(node => Checked(Text(node, "attachments"), "attachments", MaxNameLength)).Distinct())
        {
            slots[name] = Slot(request, name);
        }

        return new JsonObject { ["attachments"] = slots };
    }

    private JsonObject Slot(Request request, string name)
    {
        var (token, key) = (NewSecret(), "attachments/" + Guid.NewGuid().ToString("N"));
        _context.Database.Execute($"INSERT INTO support_slots VALUES ({token}, {key}, {name}, {_context.NowMilliseconds}, 0)");
        return new JsonObject
        {
            ["uploadTo"] = new JsonObject
            {
                ["url"] = request.Origin + "/appsupport/upload",
                ["fields"] = new JsonObject { ["token"] = token },
            },
            ["s3Key"] = key,
        };
    }

    private Reply Upload(Request request)
    {
        var form = SupportUpload.Read(request);
        var oldest = _context.NowMilliseconds - (long)SlotLifetime.TotalMilliseconds;
        var key = _context.Database.Scalar<string>(
            $"SELECT key FROM support_slots WHERE token = {form.Token} AND used = 0 AND created >= {oldest}")
            ?? throw Refusal.Unauthorized("The upload token is unknown, used or expired.");
        _context.Database.Execute($"UPDATE support_slots SET used = 1 WHERE token = {form.Token}");
        var name = _context.Database.Scalar<string>($"SELECT name FROM support_slots WHERE token = {form.Token}")!;
        _context.Database.Execute($"INSERT INTO support_files VALUES ({key}, {name}, {form.Content})");
        return new JsonObject { ["s3Key"] = key };
    }

    private Reply Submit(Request request)
    {
        request.RequireSignature(KeySetting);
        var ticket = request.Json;
        var email = Checked(Request.Optional<string?>(ticket, "email", null), "email", MaxFieldLength);
        if (!email.Contains('@', StringComparison.Ordinal))
        {
            throw Refusal.BadRequest("param: email is not an address.");
        }

        _ = Checked(Request.Optional<string?>(ticket, "subject", null), "subject", MaxFieldLength);
        if (Request.Optional<string?>(ticket, "message", null) is not { Length: > 0 and <= MaxMessageLength })
        {
            throw Refusal.BadRequest("param: message is missing or too long.");
        }

        RequireUploaded(ticket["attachments"] as JsonArray ?? []);
        var id = Guid.NewGuid().ToString("N");
        _context.Database.Execute($"INSERT INTO support_tickets VALUES ({id}, {_context.NowMilliseconds}, {ticket.ToJsonString()})");
        return new JsonObject { ["ticketId"] = id };
    }

    private void RequireUploaded(JsonArray keys)
    {
        foreach (var key in keys.Select(node => Text(node, "attachments") ?? ""))
        {
            if (_context.Database.Scalar<long>($"SELECT COUNT(*) FROM support_files WHERE key = {key}") == 0)
            {
                throw Refusal.BadRequest("param: attachments names a file that was never uploaded.");
            }
        }
    }

    private Reply Tickets(Request request)
    {
        request.RequirePathSignature(_staffKey);
        return new JsonArray([.. _context.Database.Query(
            $"SELECT id, created, ticket FROM support_tickets ORDER BY created, id",
            row => new JsonObject
            {
                ["ticketId"] = row.GetString(0),
                ["created"] = row.GetInt64(1),
                ["ticket"] = JsonNode.Parse(row.GetString(2)),
            })]);
    }

    private Reply Attachment(Request request)
    {
        request.RequirePathSignature(_staffKey);
        var file = _context.Database.Query(
            $"SELECT name, content FROM support_files WHERE key = {request.Query("key")}",
            row => new JsonObject { ["name"] = row.GetString(0), ["content"] = Convert.ToBase64String(row.GetFieldValue<byte[]>(1)) }).FirstOrDefault();
        return file ?? throw Refusal.NotFound("There is no file under that key.");
    }
}
