namespace Trellon.Pelmar.Util;

/// <summary>The backend's cookies by host, kept in the preferences. Safe from any thread.</summary>
public sealed partial class PelmarRequest
{
    private const string DomainsKey = "PelmarCookieDomains";
    private const string CookieKeyPrefix = "PelmarCookie-";
    private const string LegacyKey = "PelmarCookies";

    private static readonly OrderedDictionary<string, OrderedDictionary<string, string>> cookies = [];

    static PelmarRequest() => Engine.Resetting += cookies.Clear;

    public static void LoadCookies()
    {
        LoadCookies(DomainOf(Pelmar.HostName), Preferences.GetString(LegacyKey));
        foreach (var host in Preferences.GetString(DomainsKey).Split(';'))
        {
            LoadCookies(host, Preferences.GetString(CookieKeyPrefix + host));
        }
    }

    public static void LoadCookies(string host, string header)
    {
        foreach (var piece in header.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            if (host != "" && !Store(host, piece))
            {
                EngineLog.Warning("Couldn't parse cookie: " + piece);
            }
        }
    }

    /// <summary>Takes the first cookie of a reply's header, without its attributes.</summary>
    public static void ParseCookie(string host, string cookie)
    {
        if (host == "" || !Store(host, cookie.Split(';')[0]))
        {
            return;
        }

        lock (cookies)
        {
            if (host == DomainOf(Pelmar.HostName))
            {
                Preferences.Delete(LegacyKey);
            }

            Preferences.SetString(CookieKeyPrefix + host, GetCookieHeader(host));
            Preferences.SetString(DomainsKey, string.Join(';', cookies.Keys));
        }
    }

    /// <summary>The cookies that the backend gave the host of an address, for another of its services there.</summary>
    public static string CookieHeaderFor(string url) => GetCookieHeader(DomainOf(url));

    public static string GetCookieHeader(string host) => string.Join("; ", GetDomainCookies(host).Select(each => $"{each.Key}={each.Value}"));

    /// <summary>A copy, in the order the cookies were first stored.</summary>
    public static OrderedDictionary<string, string> GetDomainCookies(string host)
    {
        lock (cookies)
        {
            return cookies.TryGetValue(host, out var table) ? new(table) : [];
        }
    }

    private static bool Store(string host, string pair)
    {
        // The value may itself contain "=", as Base64 does.
        if (pair.Split('=', 2, StringSplitOptions.TrimEntries) is not [not "" and var name, var value])
        {
            return false;
        }

        lock (cookies)
        {
            cookies.TryAdd(host, []);
            cookies[host][name] = value;
        }

        return true;
    }
}
