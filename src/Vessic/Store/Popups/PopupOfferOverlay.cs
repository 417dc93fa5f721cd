/*
 * Shows one bundle in an overlay. Open instantiates the prefab named by the item's store config
 * and passes the view model to Init, which has the bundle load its display and report back through
 * TemplateLoaded and FullyLoaded. The buy button waits for two signals, one from FullyLoaded and
 * one from the burst effect, both arriving through RevealBuyButton.
 */
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Util;

namespace Menu.Store;

/// <summary>Offers one bundle of the store front, on arrival in the menu or from the store page.</summary>
public class PopupOfferOverlay : BasePopupOfferOverlay
{
    public StoreBundleDisplay StoreBundleDisplay = null!;

    private StoreItemViewModel? _storeItem;
    private bool loadReveal;
    private bool fxReveal;

    [InjectedProperty]
    public IBundleService BundleService { get; set; } = null!;

    public override Transform StoreItemDisplayTransform => StoreBundleDisplay.Transform;

    public override IStoreItemDisplay? StoreItemDisplay
    {
        get => StoreBundleDisplay;
        // A null or a display of another type leaves the current one in place, so the getter never
        // loses its bundle display.
        set => StoreBundleDisplay = value as StoreBundleDisplay ?? StoreBundleDisplay;
    }

    /// <summary>Opens the offer over the menu; the completion runs once the offer has gone.</summary>
    public static void Open(IInstantiator instantiator, StoreItemViewModel viewModel, Action onComplete) =>
        instantiator.Instantiate(viewModel.StoreConfig.PopupOverlayPrefab, OverlayManager.Instance.OverlayFromMenuTransform, created =>
        {
            if (created.GetInChildren<PopupOfferOverlay>() is { } popup)
            {
                popup.Init(viewModel, onComplete);
            }
            else
            {
                // Without a popup in the prefab nothing else would run the completion, and the
                // caller would wait for ever.
                onComplete();
            }
        });

    /// <summary>The completion is kept at once, so that it runs also when the offer never finishes loading.</summary>
    public void Init(StoreItemViewModel viewModel, Action? completion)
    {
        _storeItem = viewModel;
        InternalInit(completion);
        if (viewModel.StoreItem is null)
        {
            EngineLog.Error("Invalid PopupOffer for " + viewModel.StoreItemID);
            return;
        }

        // A missing item has already returned above, so this throws only for an item that is not a
        // bundle.
        var bundle = viewModel.StoreItem as BundleDisplayableStoreItem
            ?? throw new InvalidOperationException("A popup offer shows bundles only, not " + viewModel.StoreItemID);
        bundle.PopupOffer(DI, StoreItemDisplayTransform.Parent!, TemplateLoaded, FullyLoaded);
    }

    public override void RevealBuyButton(string source)
    {
        // The flags only ever turn on, so the two signals may come in either order.
        loadReveal |= source == "loadReveal";
        fxReveal |= source == "DoBurstFX";
        if (loadReveal && fxReveal)
        {
            BuyButton.Init();
        }
    }

    public override void InternalBuyButtonPressed() => _storeItem?.PurchaseAsync(BuyButton.Transform as UiRect).FireAndForget();

    private void TemplateLoaded(SceneObject display)
    {
        SetupDisplayPrefab(display);
        StoreBundleDisplay.IsPopUp = true;
        StoreBundleDisplay.Initialize(_storeItem!);
    }

    private void FullyLoaded()
    {
        var pointer = BundleService.FindPointer(_storeItem!.StoreItemID);
        // The pointer's model identifier wins; with no pointer, or a null or empty identifier, the
        // store item's own ID is looked up instead.
        var modelId = pointer?.ModelIdentifier is { Length: > 0 } identifier ? identifier : _storeItem.StoreItemID;
        if (BundleService.FindModel(modelId)?.BundleData?.ParticleColors is { } colors)
        {
            RefreshParticleColor(colors);
        }

        RevealBuyButton("loadReveal");
    }
}
