namespace Trellon.Util.Http;

/// <summary>Supplies the headers by which a service knows who is calling.</summary>
public interface IAuthMethod
{
    OrderedDictionary<string, string> ProcessRequest(ITimeSource timeSource, HalvexHttpRequest? request);
}
