namespace Trellon.Util;

/// <summary>Makes requests for this platform's backend.</summary>
public interface ITrellonWebRequestFactory
{
    TrellonWebRequest Create(string url);
}
