/*
 * Handles a support ticket in three steps that must come in order: Slots hands out a token and a
 * storage key per file name, Upload trades the token for a stored file, and Submit accepts a
 * ticket only if the keys it lists have files. The steps share no memory, only the slot, file and
 * ticket tables. Two address allowances bound the open slots and what is sent, and Require turns
 * their refusal into status 429. Tickets and Attachment are the staff's reading side, signed with
 * a different key from the game's requests.
 */
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;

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
    private const string TooMuch = "Too much was sent to support from this address; try again later.";
    private static readonly TimeSpan SlotLifetime = TimeSpan.FromHours(1);

    /// <summary>How long what an address sent counts against it. Tickets and their files are kept for staff.</summary>
    private static readonly TimeSpan SentMemory = TimeSpan.FromDays(30);

    private readonly ServerContext _context;
    /// <summary>
    /// The UTF-8 bytes of the key's text form, not the raw secret: a staff signature must be
    /// computed over the same form.
    /// </summary>
    private readonly byte[] _staffKey;

    /// <summary>The slots that one address holds at once: a ticket asks for one a file, 16 at most.</summary>
    private readonly AddressAllowance _slots;

    /// <summary>
    /// What one address sends in 30 days, tickets and files together: a ticket of the game's comes with the save, its issue
    /// logs (at most 256 KB each) and a few short texts.
    /// </summary>
    private readonly AddressAllowance _sent;

    public AppSupport(ServerContext context)
    {
        _context = context;
        _staffKey = Encoding.UTF8.GetBytes(Secrets.AsText(Secrets.Of(context.Database, Secrets.AdminKey)));
        // Slots are booked with 0 bytes, so a byte bound of 0 never refuses one and only the count
        // matters; booking any size here would refuse every slot. 256 items are 16 requests of 16
        // files within an hour, since a booking lasts its hour even when the slot is used.
        _slots = new AddressAllowance(context, "support slots", maxItems: 256, maxBytes: 0);
        // Each file and each ticket is one item, so a ticket with 16 files takes 17 of the 512;
        // 128L << 20 is 134,217,728 bytes.
        _sent = new AddressAllowance(context, "support", maxItems: 512, maxBytes: 128L << 20);
        context.Database.Execute($"""
            CREATE TABLE IF NOT EXISTS support_slots (token TEXT PRIMARY KEY, key TEXT NOT NULL, name TEXT NOT NULL,
                created INTEGER NOT NULL, used INTEGER NOT NULL)
            """);
        context.Database.Execute($"CREATE INDEX IF NOT EXISTS support_slots_created ON support_slots (created)");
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

    /// <summary>
    /// Returns the text unchanged, or refuses it when it is null, empty, longer than maxLength
    /// UTF-16 units or holds a control character, line breaks included.
    /// </summary>
    private static string Checked(string? text, string name, int maxLength) =>
        text is { Length: > 0 } && text.Length <= maxLength && !text.Any(char.IsControl) ? text : throw Refusal.BadRequest($"param: {name} is missing or too long.");

    /// <summary>
    /// A missing or null node gives null, which the caller must handle; a node of another kind than
    /// a string is refused.
    /// </summary>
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

        // Clears used and unused slots alike once they are over an hour old. Upload checks the age
        // itself, because this runs only when somebody asks for slots.
        _context.Database.Execute($"DELETE FROM support_slots WHERE created < {_context.NowMilliseconds - (long)SlotLifetime.TotalMilliseconds}");
        var slots = new JsonObject();
        // The reply is keyed by file name, so a repeated name gets a single slot. The count above
        // is taken before that: 17 equal names are still too many.
        foreach (var name in names.Select(node => Checked(Text(node, "attachments"), "attachments", MaxNameLength)).Distinct())
        {
            slots[name] = Slot(request, name);
        }

        return new JsonObject { ["attachments"] = slots };
    }

    private JsonObject Slot(Request request, string name)
    {
        // The token permits the upload, while the key only names the stored file. The client
        // learns the key before anything is uploaded, which is why Submit checks that the file
        // exists.
        var (token, key) = (NewSecret(), "attachments/" + Guid.NewGuid().ToString("N"));
        Require(_slots.Take(request.Address, token, 0, _context.NowMilliseconds + (long)SlotLifetime.TotalMilliseconds));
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

    /// <summary>
    /// Asks for no signature: the token from a signed Slots request stands in for it.
    /// </summary>
    private Reply Upload(Request request)
    {
        var form = SupportUpload.Read(request);
        var oldest = _context.NowMilliseconds - (long)SlotLifetime.TotalMilliseconds;
        var key = _context.Database.Scalar<string>(
            $"SELECT key FROM support_slots WHERE token = {form.Token} AND used = 0 AND created >= {oldest}")
            ?? throw Refusal.Unauthorized("The upload token is unknown, used or expired.");
        // Booked before the slot is marked used, so an upload refused for lack of room throws
        // first and does not spend its token here.
        Require(_sent.Take(request.Address, key, form.Content.Length, _context.NowMilliseconds + (long)SentMemory.TotalMilliseconds));
        _context.Database.Execute($"UPDATE support_slots SET used = 1 WHERE token = {form.Token}");
        // The name is the one checked when the slot was made, not one that comes with the upload.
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
        // The message does not go through Checked, which would refuse its line breaks.
        if (Request.Optional<string?>(ticket, "message", null) is not { Length: > 0 and <= MaxMessageLength })
        {
            throw Refusal.BadRequest("param: message is missing or too long.");
        }

        // Attachments that are missing or not a list count as none.
        RequireUploaded(ticket["attachments"] as JsonArray ?? []);
        var (id, text) = (Guid.NewGuid().ToString("N"), ticket.ToJsonString());
        // Files and tickets are booked in one store, where a key can occur only once; the prefixes
        // "attachments/" and "tickets/" keep the two kinds apart. The size is that of the whole
        // ticket's JSON in UTF-8, as it is stored, including fields that are not checked above.
        Require(_sent.Take(request.Address, "tickets/" + id, Encoding.UTF8.GetByteCount(text), _context.NowMilliseconds + (long)SentMemory.TotalMilliseconds));
        _context.Database.Execute($"INSERT INTO support_tickets VALUES ({id}, {_context.NowMilliseconds}, {text})");
        return new JsonObject { ["ticketId"] = id };
    }

    private static void Require(bool room)
    {
        if (!room)
        {
            throw new Refusal(StatusCodes.Status429TooManyRequests, TooMuch);
        }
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
        // The id settles the order of tickets made in the same millisecond. Each ticket is parsed
        // again so that it appears as nested JSON rather than as a quoted string.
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
        // The key is the s3Key that Slots gave out. JSON cannot carry raw bytes, so the content
        // goes as Base64, 4 characters for every 3 bytes.
        var file = _context.Database.Query(
            $"SELECT name, content FROM support_files WHERE key = {request.Query("key")}",
            row => new JsonObject { ["name"] = row.GetString(0), ["content"] = Convert.ToBase64String(row.GetFieldValue<byte[]>(1)) }).FirstOrDefault();
        return file ?? throw Refusal.NotFound("There is no file under that key.");
    }
}
