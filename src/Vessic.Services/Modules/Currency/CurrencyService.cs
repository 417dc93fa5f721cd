using System.Text;

namespace Vessic.Services;

/// <summary>
/// The store's product configurations with what each product awards, a signed-in player's granted currency, and the staff's
/// way of granting it. Only staff, who sign with the administration key, create grants, each signed request once.
/// </summary>
internal sealed class CurrencyService : IServiceModule
{
    /// <summary>The one store whose products we list; the client reads this error code as "no configurations".</summary>
    public const string StoreId = "googlePlay";
    public const int UnknownStoreError = 1;

    private readonly ServerContext _context;
    private readonly CurrencyGrants _grants;
    private readonly SpentSignatures _spent;
    private readonly byte[] _staffKey;

    public CurrencyService(ServerContext context, CurrencyGrants grants, SpentSignatures spent)
    {
        _context = context;
        _grants = grants;
        _spent = spent;
        _staffKey = Encoding.UTF8.GetBytes(Secrets.AsText(Secrets.Of(context.Database, Secrets.AdminKey)));
    }

    public void Map(Routes routes)
    {
        routes.Get("/currency/{app}/iapConfigurations", Configurations);
        routes.Get("/currency/{app}/currency", Totals);
        routes.Post("/currency/grant", Grant);
    }

    private Reply Configurations(Request request)
    {
        _ = request.UserId;
        if (request.Query("storeID") != StoreId)
        {
            throw Refusal.BadRequest("param: storeID names no store that we sell in.", UnknownStoreError);
        }

        var path = Path.Combine(_context.Options.ContentFolder, "services", "iap-configurations.json");
        var configurations = JsonNode.Parse(File.ReadAllText(path)) as JsonArray ?? throw new InvalidDataException(path + " is not a list.");
        return new JsonObject { ["iapConfigurations"] = configurations };
    }

    private Reply Totals(Request request)
    {
        var totals = new JsonObject();
        foreach (var (kind, total) in _grants.Totals(request.UserId))
        {
            totals[kind] = total;
        }

        return new JsonObject { ["totalCurrency"] = totals };
    }

    private Reply Grant(Request request)
    {
        request.RequirePathSignature(_staffKey);
        _spent.Spend(request);
        var id = _grants.Add(request.Member<string>("player"), request.Member<string>("kind"), request.Member<long>("amount"));
        return new JsonObject { ["grantId"] = id };
    }
}
