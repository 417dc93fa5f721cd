namespace Trellon.Util.Http;

/// <inheritdoc/>
public sealed class HalvexGetRequest : HalvexHttpRequest
{
    public override string Method => "GET";
}
