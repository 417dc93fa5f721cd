using System.Globalization;

namespace Trellon.Util.Http;

/// <summary>Signs the parameters or the uncompressed body with a service's key.</summary>
public sealed class HalvexV1AuthMethod(string appVersion, string appVariationID, string secretKey) : EmptyAuthMethod(appVersion, appVariationID)
{
    public override OrderedDictionary<string, string> ProcessRequest(ITimeSource timeSource, HalvexHttpRequest? request)
    {
        var payload = request switch
        {
            HalvexGetRequest => request.GetParametersString(),
            HalvexPostRequest post => post.Body ?? "",
            _ => throw new NotImplementedException("Cannot process request " + request),
        };
        var timestamp = timeSource.BestGuessCurrentMillis.ToString(CultureInfo.InvariantCulture);
        var headers = base.ProcessRequest(timeSource, request);
        headers[RequestSigning.TimestampHeader] = timestamp;
        headers[RequestSigning.HashHeader] = HashUtil.MakeHMAC(RequestSigning.MessageV1(payload, timestamp), secretKey);
        return headers;
    }
}
