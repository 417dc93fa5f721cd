/*
 * Keeps the store item and matches the display to its availability. Initialize stores the item
 * before calling SetAvailabilityVisuals, which reads its state and can be called again later, for
 * example after a new picture has loaded.
 */
using Ormel.Graphics;
using Ormel.UI;

namespace Menu.Store;

/// <summary>Shows a store item: its picture, which turns grey when it is sold out.</summary>
public class StoreItemDisplay : Component, IStoreItemDisplay
{
    public Image? ItemImage;
    public StoreZoomController? Zoomable;
    public Label? MarketingTaglineText;
    public Label? PriceText;
    public Label? DealText;
    public CountdownTimer? Timer;
    public Label? FlashingText;
    public List<SceneObject> HideOnSoldOut = [];
    public List<SceneObject> ShowOnSoldOut = [];
    public Material? GrayscaleMaterial;

    public StoreItemViewModel? StoreItemViewModel { get; private set; }

    /// <summary>
    /// Not to be kept for a changed item: the two sold-out lists switch both ways, but the grey
    /// material is only ever put on.
    /// </summary>
    public virtual bool IsReusable => false;

    public virtual void Initialize(StoreItemViewModel storeItem)
    {
        StoreItemViewModel = storeItem;
        SetAvailabilityVisuals();
    }

    public StoreZoomController? GetZoomable() => Zoomable;

    public void SetAvailabilityVisuals()
    {
        // Without an item the state is null, which counts as not sold out.
        var soldOut = StoreItemViewModel?.State is StoreItemState.SoldOut or StoreItemState.Unavailable;
        HideOnSoldOut.ForEach(part => part.SetActive(!soldOut));
        ShowOnSoldOut.ForEach(part => part.SetActive(soldOut));
        if (soldOut)
        {
            Grey(ItemImage);
            Grey(Zoomable);
        }
    }

    /// <summary>
    /// Inactive children are included, so parts shown later are grey as well; a null root is
    /// skipped.
    /// </summary>
    private void Grey(Component? root) =>
        root?.GetAllInChildren<Graphic>(includeInactive: true).ForEach(graphic => graphic.Material = GrayscaleMaterial);
}
