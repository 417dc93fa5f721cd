using Trellon.Saving;

namespace Trellon.Util.Net;

/// <summary>The reply listing the store's products.</summary>
public class GetIAPConfigurationsResponse : DefaultErrorResponse
{
    [Optional]
    public List<IAPConfiguration>? iapConfigurations;
}
