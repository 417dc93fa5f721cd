namespace Vessic.Services;

/// <summary>
/// The sales inventory: what the backend knows of each store product, such as its reference price and the perks it gives. It
/// is a published file, the same for every store platform and currency.
/// </summary>
internal sealed class BackendAppStore(ServerContext context, BackendPlayers players) : IServiceModule
{
    private const string InventoryFile = "sales-inventory.json";

    public void Map(Routes routes) => routes.Post("/backend/appstore/getSalesInventory", Inventory);

    private Reply Inventory(Request request)
    {
        players.ProfileOf(request);
        request.Member<string>("platform");
        var published = context.Published(InventoryFile) is { } path ? JsonNode.Parse(File.ReadAllText(path))?["productInventory"] : null;
        var data = new JsonObject
        {
            ["productInventory"] = published?.DeepClone() ?? new JsonArray(),
            ["serverTime"] = context.NowMilliseconds,
        };
        return new JsonObject { ["status"] = 200, ["data"] = data };
    }
}
