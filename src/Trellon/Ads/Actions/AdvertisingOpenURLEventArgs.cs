/*
 * Fixes the action type to "OpenURL" and exposes its information as the URL.
 */
namespace Trellon.Pelmar;

public sealed class AdvertisingOpenURLEventArgs(object? sourceObject, string url) : AdvertisingActionEventArgs(sourceObject, "OpenURL", url)
{
    public string URL => ActionInfo;
}
