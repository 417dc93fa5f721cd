namespace Trellon.Util.Http;

/// <summary>Presents the signed-in user's token, when there is one.</summary>
public sealed class HalvexFirebaseAuthMethod(string? firebaseToken, string appVersion, string appVariationID) : EmptyAuthMethod(appVersion, appVariationID)
{
    public override OrderedDictionary<string, string> ProcessRequest(ITimeSource timeSource, HalvexHttpRequest? request)
    {
        var headers = base.ProcessRequest(timeSource, request);
        if (!string.IsNullOrEmpty(firebaseToken))
        {
            headers["Authorization"] = "Bearer " + firebaseToken;
        }

        return headers;
    }
}
