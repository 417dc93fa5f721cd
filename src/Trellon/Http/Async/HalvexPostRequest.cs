namespace Trellon.Util.Http;

/// <inheritdoc/>
public sealed class HalvexPostRequest : HalvexHttpRequest
{
    public override string Method => "POST";

    public string? Body { get; set; }

    public override string? GetBody() => Body;
}
