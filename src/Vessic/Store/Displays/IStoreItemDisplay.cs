namespace Menu.Store;

/// <summary>The picture of an offer inside a store slot, an overlay or a popup.</summary>
public interface IStoreItemDisplay
{
    /// <summary>Whether a slot may keep it when the item changes but its template does not.</summary>
    bool IsReusable { get; }

    void Initialize(StoreItemViewModel storeItem);

    StoreZoomController? GetZoomable();

    void SetAvailabilityVisuals();
}
