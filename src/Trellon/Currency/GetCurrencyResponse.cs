using Trellon.Saving;

namespace Trellon.Util.Net;

/// <summary>The reply with the player's currency totals.</summary>
public class GetCurrencyResponse : DefaultErrorResponse
{
    [Optional]
    public Dictionary<string, long>? totalCurrency;
}
