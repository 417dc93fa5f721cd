namespace Trellon.Pelmar;

/// <summary>Sits on a house ad's screen and turns its buttons' presses into advertising actions.</summary>
public class HalvexAdDisplayer : Component
{
    /// <summary>The screen is built from a downloaded bundle, outside the container, so the service is found when first needed.</summary>
    public AdvertisingEvents? EventsHandler { get; set; }

    public HalvexAd? Ad { get; private set; }

    public virtual void SetHalvexAd(HalvexAd ad) => Ad = ad;

    public virtual void PerformCustomAction(string action)
    {
        Ad?.OnAdClicked(action);
        (EventsHandler ?? AdvertisingEvents.Instance)?.ActivateAdvertisingAction(Ad, action);
    }

    public virtual void Close() => Ad?.CloseAd();
}
