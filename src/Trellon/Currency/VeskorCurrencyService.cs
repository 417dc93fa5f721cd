/*
 * Asks the currency service for store products and player totals through the base class's
 * authenticated GET requests, and hands back only the payload of each reply.
 */
using Trellon.Pelmar;
using Trellon.Util.Http;

namespace Trellon.Util.Net;

/// <summary>The client of the in-house currency service; each request waits for sign-in and carries the user's token.</summary>
public class VeskorCurrencyService(IHalvexHttpClient httpClient, Func<AppInstanceManager> appInstanceManager, IAuthService auth)
    : AuthenticatedWebServiceClient(auth, httpClient, appInstanceManager), ICurrencyService
{
    public const string IAPConfigurationsEndpoint = "iapConfigurations";
    public const string CurrencyEndpoint = "currency";

    private const string StoreID = "googlePlay";

    protected override string ServiceID => "currency";

    public async Task<List<IAPConfiguration>?> GetIAPConfigurationsAsync()
    {
        // The flag lets a reply with an error code come back here instead of being handled as a
        // failure, and the next line turns any code but 0 into null.
        var reply = await SendAuthenticatedRequestAsync<HalvexGetRequest, GetIAPConfigurationsResponse>(
            IAPConfigurationsEndpoint, AddStoreID, treatErrorCodeAsNormalResponse: true);
        return reply.errorCode == 0 ? reply.iapConfigurations : null;
    }

    public async Task<Dictionary<string, long>?> GetCurrencyAsync()
    {
        var reply = await SendAuthenticatedRequestAsync<HalvexGetRequest, GetCurrencyResponse>(CurrencyEndpoint);
        // Null when the reply carries no totals, as the field is optional.
        return reply.totalCurrency;
    }

    private static void AddStoreID(HalvexGetRequest request) => request.AddParameter("storeID", StoreID);
}
