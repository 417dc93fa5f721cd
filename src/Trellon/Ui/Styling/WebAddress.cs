namespace Trellon.Util;

/// <summary>Vets addresses that come from outside the game.</summary>
internal static class WebAddress
{
    public static bool IsHttp(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) && uri.Scheme is "http" or "https";
}
