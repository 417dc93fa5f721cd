using Microsoft.AspNetCore.Http;

namespace Vessic.Services;

/// <summary>
/// The sales inventory: what the backend knows of each store product, such as its reference price and the perks it gives. It
/// is a published file, the same for every store platform and currency. A purchase that the game reports is booked once for
/// its buyer; when its product gives perks and the buyer is in a clubhouse, the clubhouse's other members get them as gifts.
/// The perks come from the inventory and the buyer from the session, never from the request.
/// </summary>
internal sealed class BackendAppStore : IServiceModule
{
    private const string InventoryFile = "sales-inventory.json";
    private const int MaxTransactionLength = 128;
    private const int OthersTransaction = 40801;

    private readonly ServerContext _context;
    private readonly BackendPlayers _players;
    private readonly GroupStore _groups;
    private readonly PurchasePerkRecords _perks;

    public BackendAppStore(ServerContext context, BackendPlayers players, GroupStore groups, PurchasePerkRecords perks)
    {
        (_context, _players, _groups, _perks) = (context, players, groups, perks);
        context.Database.Execute($"""
            CREATE TABLE IF NOT EXISTS backend_purchases (profile TEXT NOT NULL, transaction_id TEXT NOT NULL, product TEXT NOT NULL,
                created INTEGER NOT NULL, PRIMARY KEY (profile, transaction_id));
            CREATE INDEX IF NOT EXISTS backend_purchases_transaction ON backend_purchases (transaction_id)
            """);
    }

    public void Map(Routes routes)
    {
        routes.Post("/backend/appstore/getSalesInventory", Inventory);
        routes.Post("/backend/appstore/verifyPurchase", Verify);
    }

    private JsonArray Products() =>
        (_context.Published(InventoryFile) is { } path ? JsonNode.Parse(File.ReadAllText(path))?["productInventory"] : null) as JsonArray ?? [];

    private Reply Inventory(Request request)
    {
        _players.ProfileOf(request);
        request.Member<string>("platform");
        var data = new JsonObject
        {
            ["productInventory"] = Products().DeepClone(),
            ["serverTime"] = _context.NowMilliseconds,
        };
        return new JsonObject { ["status"] = 200, ["data"] = data };
    }

    private Reply Verify(Request request)
    {
        var profile = _players.ProfileOf(request);
        var receipt = request.Json["receiptData"] as JsonObject ?? throw Refusal.BadRequest("A purchase needs its receipt.");
        var productId = receipt["productId"] is JsonValue id && id.TryGetValue(out string? text) ? text : "";
        var transaction = receipt["transactionId"] is JsonValue tx && tx.TryGetValue(out string? given) ? given : "";
        var product = Products().OfType<JsonObject>().FirstOrDefault(each => each["itemId"]?.GetValue<string>() == productId)
            ?? throw Refusal.BadRequest("There is no such product.");
        if (transaction.Length is 0 or > MaxTransactionLength)
        {
            throw Refusal.BadRequest("A purchase needs its transaction.");
        }

        RequireOwnTransaction(profile, transaction);
        var booked = _context.Database.Execute($"""
            INSERT INTO backend_purchases VALUES ({profile}, {transaction}, {productId}, {_context.NowMilliseconds}) ON CONFLICT DO NOTHING
            """) == 1;
        var perks = (product["data"]?["perks"] as JsonArray ?? []).Select(perk => perk?.GetValue<string>() ?? "").Where(perk => perk.Length > 0).ToList();
        var group = _groups.GroupOf(profile);
        var gifted = booked && perks.Count > 0 && group is not null;
        if (gifted)
        {
            _perks.Write(group!, profile, _players.Name(profile), perks);
        }

        var details = new JsonObject { ["itemId"] = productId, ["newPurchase"] = booked, ["perksGiven"] = gifted };
        return new JsonObject { ["status"] = 200, ["data"] = new JsonObject { ["transactionSummary"] = new JsonObject { ["transactionDetails"] = new JsonArray(details) } } };
    }

    /// <summary>
    /// A transaction is one purchase, made by one buyer: another player's receipt, sent again under one's own session, books
    /// nothing and gives nobody perks.
    /// </summary>
    private void RequireOwnTransaction(string profile, string transaction)
    {
        var buyer = _context.Database.Scalar<string>($"SELECT profile FROM backend_purchases WHERE transaction_id = {transaction} LIMIT 1");
        if (buyer is not null && buyer != profile)
        {
            throw BackendPlayers.Refuse(OthersTransaction, "The purchase was booked for another player.", StatusCodes.Status403Forbidden);
        }
    }
}
