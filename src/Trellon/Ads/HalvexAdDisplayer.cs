namespace Trellon.Pelmar;

/// <summary>Sits on a house ad's screen and turns its buttons' presses into advertising actions.</summary>
public class HalvexAdDisplayer : Component
{
    /// <summary>Given by the ad that builds the screen, since the screen comes from a bundle and not through the container.</summary>
    public AdvertisingEvents? EventsHandler { get; set; }

    public HalvexAd? Ad { get; private set; }

    public virtual void SetHalvexAd(HalvexAd ad) => Ad = ad;

    public virtual void PerformCustomAction(string action)
    {
        Ad?.OnAdClicked(action);
        EventsHandler?.ActivateAdvertisingAction(Ad, action);
    }

    public virtual void Close() => Ad?.CloseAd();
}
