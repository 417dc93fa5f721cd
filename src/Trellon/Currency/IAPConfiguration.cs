using Trellon.Saving;

namespace Trellon.Util.Net;

/// <summary>One product of the store, with the amount of each currency it awards.</summary>
public class IAPConfiguration
{
    [Optional]
    public string productID = "";

    [Optional]
    public string storeSpecificProductID = "";

    [Optional]
    public string category = "";

    [Optional]
    public string title = "";

    [Optional]
    public string description = "";

    [Optional]
    public string type = "";

    [Optional]
    public string metadata = "";

    [Optional]
    public Dictionary<string, long> currencyRewards = [];
}
