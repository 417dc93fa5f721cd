/*
 * Fills the display of an older store item and keeps its price and deal text current. SetupDisplay
 * sets the timer, price, picture and marketing texts in that order, then raises the callback
 * unless a card controller has taken it. Later changes come through the product observer and the
 * deal text setter, and OnDestroy ends both. A new registration first removes the previous one, so
 * a display can be set up again for another item.
 */
using Menu.HomeScreenTiles;
using Ormel.UI;
using RedaRuzaRavi;
using RedaRuzaRavi.HomeScreenTiles;
using Trellon.Config;
using Trellon.Config.Ormel;
using Trellon.Util;
using UserData;

namespace Menu.Store;

/// <summary>The picture and texts of an older store item, inside a slot or its overlay: a card face, a pack, coins or points.</summary>
public class StoreItemDisplayOld : Component
{
    public const string MarketingTaglineFormat = "OVER <b>{0}x</b> VALUE!";
    public const float SoldOutAlpha = 0.3f;

    public Image? ItemImage;
    public StoreZoomController? Zoomable;
    public StoreCardController? CardController;
    public Template? ProgressBarPrefab;
    public Label? MarketingTaglineText;
    public Label? PriceText;
    public Label? DealText;
    public CountdownTimer? Timer;
    public FlashingText? FlashingText;
    public List<SceneObject> HideOnSoldOut = [];
    public List<SceneObject> ShowOnSoldOut = [];
    public SoldOutDisplayType SoldOutType = SoldOutDisplayType.FadeOut;
    public Graphic? DarkenedGraphic;
    public Gradient _displayParticleColors = new();

    private readonly BundleDealTextSetter dealTextSetter = new();
    /// <summary>
    /// The token of the product notification, kept so that the next registration or OnDestroy can
    /// remove it.
    /// </summary>
    private object? productObserver;

    public event Action<Gradient>? OnParticleColorsChange;

    private DisplayableStoreItem? displayableStoreItem;

    public bool IsSoldOut { get; private set; }

    public IStoreItem? StoreItem { get; private set; }

    public Gradient DisplayParticleColors
    {
        get => _displayParticleColors;
        set
        {
            _displayParticleColors = value;
            // Raised on each assignment, even of an equal value. A late subscriber gets no replay
            // and must read the property first.
            OnParticleColorsChange?.Invoke(value);
        }
    }

    protected DisplayableStoreItem? DisplayableItem => displayableStoreItem;

    public virtual void SetupDisplay(SaveGame saveGame, IStoreItem item, Action? callback)
    {
        StoreItem = item;
        SetUpTimer(saveGame, item);
        SetUpPrice(item);
        // Tells whether the card controller was handed the callback, so that it is not raised a
        // second time below.
        var cardTakesCallback = false;
        // An item tagged as a bundle gets no card face or pack sprite here, even if it holds a
        // single thing.
        if (!item.IsBundle() && item.InventoryItems.Count == 1)
        {
            switch (item.InventoryItems[0])
            {
                // Without a card controller a card falls through to the default, and the callback
                // is raised at the end instead.
                case CollectibleClub collectible when CardController is not null:
                    CardController.Initialize(collectible.Club, saveGame, callback, ProgressBarPrefab, grayscale: false);
                    cardTakesCallback = true;
                    break;
                case CardPack pack when ItemImage is not null:
                    pack.LoadSpriteIcon(ItemImage);
                    break;
                default:
                    break;
            }
        }

        SetUpMarketing(saveGame, item);
        if (!cardTakesCallback)
        {
            callback?.Invoke();
        }
    }

    public void SetSoldOut(bool soldOut)
    {
        IsSoldOut = soldOut;
        HideOnSoldOut.ForEach(part => part.SetActive(!soldOut));
        ShowOnSoldOut.ForEach(part => part.SetActive(soldOut));
        // Darkening changes only the graphic's tint and leaves the canvas alpha alone; fading sets
        // the alpha to 0.3 and back to 1.
        if (SoldOutType == SoldOutDisplayType.Darken)
        {
            DarkenedGraphic?.Color = soldOut ? Color.Grey : Color.White;
            return;
        }

        SceneObject.GetOrAdd<CanvasGroup>().Alpha = soldOut ? SoldOutAlpha : 1;
    }

    public void SetDealText(string text) => DealText?.Text = text;

    /// <summary>An offer with a tile of its own shows that tile on the home board in place of the first challenge.</summary>
    private static bool PutTileOnTheBoard(TileData tile) =>
        HomeScreenTileControl.Instance.OrNull()?.ReplaceFirstTileOfType(RedaRuzaRavi.HomeScreenTiles.TileType.Challenge, tile) == true;

    public void PriceReceived() => PriceText?.Text = PriceOf(StoreItem);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        NotificationCenter.DefaultCenter.RemoveObserver(productObserver);
        dealTextSetter.Unregister();
    }

    /// <summary>
    /// Validity is tested before the zero price, so a free item whose product has not loaded reads
    /// "Loading..." first. A missing item gives an empty text.
    /// </summary>
    private static string PriceOf(IStoreItem? item) => item is null ? ""
        : item.HasInvalidProduct() ? "Loading..."
        : item.Price == 0 ? "Free!"
        : item.DisplayPrice;

    private void SetUpTimer(SaveGame saveGame, IStoreItem item)
    {
        // Only an item with a permanent expiration date gets a countdown; for others the timer is
        // left untouched.
        if (Timer is null || !saveGame.StoreFrontOld.ItemHasPermanentExpirationDate(item))
        {
            return;
        }

        Timer.CountingTo = saveGame.StoreFrontOld.GetItemPermanentExpirationDate(item);
        // Flashing needs both the flashing text and a positive EndTimeFlashSeconds.
        if (FlashingText is not null && item is DisplayableStoreItem { EndTimeFlashSeconds: > 0 } displayable)
        {
            Timer.FlashingText = FlashingText;
            Timer.FlashSeconds = displayable.EndTimeFlashSeconds;
        }
    }

    private void SetUpPrice(IStoreItem item)
    {
        if (PriceText is null)
        {
            return;
        }

        // Written at once, possibly as "Loading...", and written again by PriceReceived when this
        // product's notification comes.
        PriceText.Text = PriceOf(item);
        if (item.Product is { } product)
        {
            NotificationCenter.DefaultCenter.RemoveObserver(productObserver);
            productObserver = NotificationCenter.DefaultCenter.AddObserver(_ => PriceReceived(), InAppPurchase.ProductLoadedNotification, product);
        }
    }

    private void SetUpMarketing(SaveGame saveGame, IStoreItem item)
    {
        // Cleared to null for a plain item, which has no marketing data and stops at the check
        // below.
        displayableStoreItem = item as DisplayableStoreItem;
        if (displayableStoreItem is not { } displayable)
        {
            return;
        }

        // The last condition does the work: it tries to place the tile and is reached only for an
        // unused item that has one. If that fails, for example because no tile control exists yet,
        // one delayed retry follows.
        if (displayable.HomescreenTile is { } tile && !saveGame.StoreFrontOld.HasUsedItem(item) && !PutTileOnTheBoard(tile))
        {
            CallAfter(1, () => PutTileOnTheBoard(tile));
        }

        // The invariant culture keeps a decimal point in every locale; a multiple of 3 reads "OVER
        // 3x VALUE!".
        MarketingTaglineText?.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, MarketingTaglineFormat, displayable.ValueMultipleForMarketing);
        // The setter is unregistered before its fields change and registered once all are set, so
        // it does not run with a mix of old and new items.
        dealTextSetter.Unregister();
        dealTextSetter.DealTextOverride = displayable.DealTextOverride;
        dealTextSetter.ValueMultipleForMarketing = displayable.ValueMultipleForMarketing;
        dealTextSetter.StoreItem = item;
        dealTextSetter.OnNewDealTextReceived = SetDealText;
        dealTextSetter.Register();
    }
}
