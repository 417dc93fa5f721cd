namespace Trellon.Util.Http;

/// <summary>A request of the asynchronous client.</summary>
public abstract class HalvexHttpRequest
{
    private readonly QueryParameters query = new();

    public string BaseUrl { get; set; } = "";

    public string ContentType { get; set; } = "application/json";

    public string Accept { get; set; } = "application/json";

    public bool AutomaticallyGzipContent { get; set; }

    public abstract string Method { get; }

    public virtual string? GetBody() => null;

    /// <summary>The value is not escaped.</summary>
    public void AddParameter(string name, object? value) => query.Add(name, value);

    public string GetParametersString() => query.ToString();

    public string GetRequestURL() => query.AppendTo(BaseUrl);
}
