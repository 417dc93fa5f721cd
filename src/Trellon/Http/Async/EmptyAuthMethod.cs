namespace Trellon.Util.Http;

/// <summary>Names the app and proves nothing.</summary>
public class EmptyAuthMethod(string appVersion, string appVariationID) : IAuthMethod
{
    public virtual OrderedDictionary<string, string> ProcessRequest(ITimeSource timeSource, HalvexHttpRequest? request) =>
        new() { [RequestSigning.VariationHeader] = appVariationID, [RequestSigning.VersionHeader] = appVersion };
}
