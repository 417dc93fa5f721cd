/*
 * Loads a bundle's picture asynchronously and fills in the price, tagline, perks, deal text and
 * countdown around it. Initialize stores the item and starts SetupBundleDisplay, which finds the
 * bundle model and hands it to SetBundle; that method waits for the sprite before it fills the
 * labels. The loading flag keeps two loads from overlapping, and the picture flag lets OnEnable
 * start a load again while no picture has been set.
 */
using Ormel.Graphics;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Config;
using Trellon.DependencyInjection;
using Trellon.Util;

namespace Menu.Store;

/// <summary>A bundle's banner or popup picture, with its price, value tagline, perks and countdown. A slot keeps it across updates.</summary>
public class StoreBundleDisplay : Component, IStoreItemDisplay, IInjectOnLoad
{
    public const string MarketingTaglineFormat = "OVER <b>{0}x</b> VALUE!";

    public CountdownTimer? Timer;
    public List<Image> Images = [];
    public Material? GrayscaleMaterial;
    public Label? PriceText;
    public SceneObject? PerkGroup;
    public Image? PerkIcon;
    public Label? PerkAmount;
    public Label? MarketingTaglineText;
    public Label? DealText;
    public bool IsPopUp;

    private readonly BundleDealTextSetter dealTextSetter = new();

    private StoreItemViewModel? _storeItemViewModel;
    private bool _isLoading;
    private bool _hasPicture;

    [InjectedProperty]
    public IBundleService BundleService { get; set; } = null!;

    [InjectedProperty]
    public VideDizora VideDizora { get; set; } = null!;

    public bool IsReusable => true;

    public void Initialize(StoreItemViewModel storeItem)
    {
        _storeItemViewModel = storeItem;
        _hasPicture = false;
        SetupBundleDisplay().FireAndForget();
    }

    public StoreZoomController? GetZoomable() => SceneObject.Get<StoreZoomController>();

    public CountdownTimer? GetTimer() => Timer;

    public async Task SetupBundleDisplay()
    {
        var id = _storeItemViewModel!.StoreItemID;
        if (_isLoading)
        {
            EngineLog.Info("Already loading " + id);
            return;
        }

        _isLoading = true;
        try
        {
            var pointer = BundleService.FindPointer(id);
            // A pointer with a non-empty model identifier decides which model is loaded; without a
            // pointer, or with an empty identifier, the store item's own ID is used.
            var modelId = pointer?.ModelIdentifier is { Length: > 0 } identifier ? identifier : id;
            // An inactive display loads nothing here; _hasPicture stays false, so OnEnable tries
            // again.
            if (this.Exists() && SceneObject.ActiveInHierarchy && BundleService.FindModel(modelId) is { } model)
            {
                await SetBundle(model, IsPopUp);
            }
        }
        finally
        {
            // Cleared even when the load throws, or later calls would stop at the check above.
            _isLoading = false;
        }
    }

    public async Task SetBundle(BundleModel model, bool isPopup)
    {
        var sprite = await (isPopup ? model.LoadPopupSpriteAsync() : model.LoadStoreSpriteAsync());
        // The display may have been destroyed while the sprite was loading.
        if (!this.Exists() || _storeItemViewModel is not { } item)
        {
            return;
        }

        // Done before the sprite check, so the countdown gets its end even when no picture
        // arrives.
        if (item.CustomExpirationTime is { } end)
        {
            Timer?.CountingTo = end;
        }

        if (sprite is null)
        {
            return;
        }

        Images.Where(image => image.Exists()).ToList().ForEach(image => image.Sprite = sprite);
        _hasPicture = true;
        // A ValueMultiple of 5 puts 5x in the tagline; missing bundle or popup data puts 0x.
        MarketingTaglineText?.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, MarketingTaglineFormat, model.BundleData?.Popup?.ValueMultiple ?? 0);
        PriceText?.Text = item.StoreItem.HasInvalidProduct() || string.IsNullOrEmpty(item.StoreItem.DisplayPrice) ? "Buy Now!" : item.StoreItem.DisplayPrice;
        SetupPerkDisplay();
        SetAvailabilityVisuals();
        SetupDealText(item);
    }

    public void SetAvailabilityVisuals()
    {
        if (_storeItemViewModel?.State is StoreItemState.SoldOut or StoreItemState.Unavailable)
        {
            this.GetAllInChildren<Image>(includeInactive: true).ForEach(image => image.Material = GrayscaleMaterial);
        }
    }

    /// <summary>An offer given while its page was put away (a locked page's cover hides it) loads its picture once shown.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (_storeItemViewModel is not null && !_hasPicture)
        {
            SetupBundleDisplay().FireAndForget();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Ends the registration made in SetupDealText, whose callback writes to this display's
        // label.
        dealTextSetter.Unregister();
    }

    private void SetupDealText(StoreItemViewModel item)
    {
        if (DealText is null || IsPopUp)
        {
            return;
        }

        // An item of another type gives an empty override and a multiple of 0. The inputs and the
        // callback are set before Register, so a text sent from then on reaches the label.
        var bundle = item.StoreItem as DisplayableStoreItem;
        dealTextSetter.DealTextOverride = bundle?.DealTextOverride ?? "";
        dealTextSetter.ValueMultipleForMarketing = bundle?.ValueMultipleForMarketing ?? 0;
        dealTextSetter.StoreItem = item.StoreItem;
        dealTextSetter.OnNewDealTextReceived = text => DealText.Text = text;
        dealTextSetter.Register();
    }

    private void SetupPerkDisplay()
    {
        var packs = _storeItemViewModel?.ClubhousePurchasePerkCardPacks ?? [];
        PerkGroup?.SetActive(packs.Count > 0);
        // A missing list counts as empty: the group is hidden, and the icon and amount keep their
        // old values.
        if (packs.Count == 0)
        {
            return;
        }

        if (PerkIcon is not null)
        {
            packs[0].LoadSpriteIcon(PerkIcon);
        }

        // Three packs read "x 3", while the icon comes from the first pack alone.
        PerkAmount?.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "x {0}", packs.Count);
    }
}
