using System.Text;
using Microsoft.AspNetCore.Http;

namespace Vessic.Services;

/// <summary>
/// Keeps the recovery records that staff made for a player. Only a request signed with the server's administration key
/// uploads one, and a player's own token is the only way to read that player's records: naming somebody else's id gives
/// nothing. A record's id is taken once per player.
/// </summary>
internal sealed class DataRecovery : IServiceModule
{
    private const int MaxUserIdLength = 64;

    private readonly ServerContext _context;
    private readonly byte[] _staffKey;

    public DataRecovery(ServerContext context)
    {
        _context = context;
        _staffKey = Encoding.UTF8.GetBytes(Secrets.AsText(Secrets.Of(context.Database, Secrets.AdminKey)));
        context.Database.Execute($"""
            CREATE TABLE IF NOT EXISTS recovery_records (user TEXT NOT NULL, guid TEXT NOT NULL, record TEXT NOT NULL,
                created INTEGER NOT NULL, PRIMARY KEY (user, guid))
            """);
    }

    public void Map(Routes routes)
    {
        routes.Post("/recovery/{app}", Upload);
        routes.Get("/recovery/{app}", Download);
    }

    private static string UserOf(Request request) =>
        request.Query("userID") is { Length: > 0 and <= MaxUserIdLength } user ? user : throw Refusal.BadRequest("'userID' is missing or too long.");

    private Reply Upload(Request request)
    {
        request.RequirePathSignature(_staffKey);
        var user = UserOf(request);
        var record = request.Json;
        if (record["Changes"] is not JsonArray || record["Guid"]?.GetValue<string>() is not { } guid || !Guid.TryParseExact(guid, "D", out _))
        {
            throw Refusal.BadRequest("A record needs its changes and a guid.");
        }

        if (_context.Database.Scalar<long>($"SELECT COUNT(*) FROM recovery_records WHERE user = {user} AND guid = {guid}") > 0)
        {
            throw Refusal.BadRequest("This player already has a record with that guid.");
        }

        _context.Database.Execute($"INSERT INTO recovery_records VALUES ({user}, {guid}, {record.ToJsonString()}, {_context.NowMilliseconds})");
        return new JsonObject { ["guid"] = guid };
    }

    private Reply Download(Request request)
    {
        var user = UserOf(request);
        if (request.Header("Authorization") == "")
        {
            request.RequirePathSignature(_staffKey);
        }
        else if (request.UserId != user)
        {
            throw new Refusal(StatusCodes.Status403Forbidden, "A player's records are theirs alone.");
        }

        return new JsonArray([.. _context.Database.Query(
            $"SELECT record FROM recovery_records WHERE user = {user} ORDER BY created, guid",
            row => JsonNode.Parse(row.GetString(0)))]);
    }
}
