/*
 * Exposes the action's information under the name AdPoint, the ad point to show.
 */
namespace Trellon.Pelmar;

public sealed class AdvertisingOpenAdEventArgs(object? sourceObject, string actionType, string adPoint)
    : AdvertisingActionEventArgs(sourceObject, actionType, adPoint)
{
    public string AdPoint => ActionInfo;
}
