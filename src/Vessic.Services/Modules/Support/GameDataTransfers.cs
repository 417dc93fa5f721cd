using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Vessic.Services;

/// <summary>
/// Keeps copies of saves outside the cloud save: support's copy of a ticket's save, the daily copy, and those that a recovery
/// link brings back. Each copy is kept under a random key of 128 bits, which is all that fetches it, and only for a while.
/// A copy that comes with a recovery link is one that staff made for a player, so only a request signed with the staff key
/// may send one.
/// </summary>
internal sealed class GameDataTransfers(ServerContext context) : IServiceModule
{
    public const string RecoveryLinkPrefix = "halvexsoftware://recovery?";

    /// <summary>
    /// What one address may keep here at once. A player's game sends a copy a day, kept 30 days, and one with each ticket: a
    /// long-played save is some 120 KB, so a player keeps about 4 MB in some 30 copies, and a router shared by a few dozen
    /// players stays far within the bound too.
    /// </summary>
    public const int MaxCopiesPerAddress = 1_000;

    /// <inheritdoc cref="MaxCopiesPerAddress"/>
    public const long MaxBytesPerAddress = 256L << 20;

    private const byte ProtocolVersion = 5;
    private const int HeaderBytes = 4;
    private const byte ReplyError = 1;
    private const byte ReplyGameData = 2;
    private static readonly TimeSpan ShortLifetime = TimeSpan.FromDays(1);
    private static readonly TimeSpan Lifetime = TimeSpan.FromDays(30);

    private readonly AddressAllowance _allowance = new(context, "game data", MaxCopiesPerAddress, MaxBytesPerAddress);

    public void Map(Routes routes)
    {
        context.Database.Execute($"CREATE TABLE IF NOT EXISTS game_data (key TEXT PRIMARY KEY, user TEXT NOT NULL, data BLOB NOT NULL, expires INTEGER NOT NULL)");
        context.Database.Execute($"CREATE INDEX IF NOT EXISTS game_data_expires ON game_data (expires)");
        routes.Post("/uploadGameData", Upload);
        routes.Post("/downloadGameData", Download);
    }

    private static (Dictionary<string, string> Fields, Stream Remainder) Read(byte[] body)
    {
        if (body is not [ProtocolVersion, _, _, _, ..])
        {
            throw Refusal.BadRequest("This is not a backend request of a version that we speak.");
        }

        var content = new MemoryStream(Request.Unpack(body[HeaderBytes..]));
        return (SessionControl.ReadPairs(content), content);
    }

    private static byte[] Object(byte type, byte[] payload)
    {
        var length = new byte[sizeof(int)];
        BinaryPrimitives.WriteInt32BigEndian(length, payload.Length);
        return [type, .. length, .. payload];
    }

    private static byte[] Text(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        var length = new byte[sizeof(ushort)];
        BinaryPrimitives.WriteUInt16BigEndian(length, (ushort)bytes.Length);
        return [.. length, .. bytes];
    }

    private Reply Upload(Request request)
    {
        var (fields, rest) = Read(request.Body);
        var length = new byte[sizeof(int)];
        rest.ReadExactly(length);
        var data = new byte[BinaryPrimitives.ReadInt32BigEndian(length) is >= 0 and var count && count <= rest.Length - rest.Position ? count : throw Refusal.BadRequest("The save's length is wrong.")];
        rest.ReadExactly(data);

        var sendsLink = fields.GetValueOrDefault("sendRecoveryLink") == "true";
        if (sendsLink)
        {
            request.RequirePathSignature(Encoding.UTF8.GetBytes(Secrets.AsText(Secrets.Of(context.Database, Secrets.AdminKey))));
        }

        var key = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        var lifetime = fields.GetValueOrDefault("shortExpirationDate") == "true" ? ShortLifetime : Lifetime;
        var expires = context.NowMilliseconds + (long)lifetime.TotalMilliseconds;
        context.Database.Execute($"DELETE FROM game_data WHERE expires < {context.NowMilliseconds}");
        if (!sendsLink && !_allowance.Take(request.Address, key, data.Length, expires))
        {
            // The game reads an answer with an "error" as the server's refusal, and tells the player why.
            return Reply.Error(StatusCodes.Status200OK, "Too many saves were sent from this address; try again later.");
        }

        context.Database.Execute($"INSERT INTO game_data VALUES ({key}, {fields.GetValueOrDefault("userID", "")}, {data}, {expires})");
        var reply = new JsonObject { ["gameDataKey"] = key, ["expires"] = expires };
        if (sendsLink)
        {
            reply["recoveryLink"] = RecoveryLinkPrefix + key;
        }

        return reply;
    }

    private Reply Download(Request request)
    {
        var key = Read(request.Body).Fields.GetValueOrDefault("gameDataKey", "");
        var data = context.Database.Scalar<byte[]>($"SELECT data FROM game_data WHERE key = {key} AND expires >= {context.NowMilliseconds}");
        var found = data is null ? Object(ReplyError, Text("There is no save under that key, or it has expired.")) : Object(ReplyGameData, data);
        return new Reply([.. found, 0]);
    }
}
