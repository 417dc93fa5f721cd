/*
 * Binds one item's view model to the widgets of a grid cell. Initialize stores the item, draws it
 * and then subscribes: an item update redraws the texts and the display, a successful purchase
 * only the display. SetupDisplay is the centre, making or reusing the picture before it sets the
 * sold-out look, bag markers and timer. Clicks go on to the view model and drags to the scroll
 * view. Initialize should run once per slot, before the text setters, because each call adds
 * subscriptions and OnDestroy removes them only from the current item.
 */
using Cards;
using GameEffects;
using Ormel.Animation;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Util;

namespace Menu.Store;

/// <summary>One offer in the store's grid: its picture, price, quantity, countdown, bag markers and sold-out look.</summary>
public class StoreSlot : UiComponent, IInjectOnLoad, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public ScrollView? DragTarget;

    public SceneObject? FXTarget;
    public UiRect itemImage = null!;
    public Label? QuantityText;
    public Label? LowerQuantityText;
    public Label? PriceText;
    public SceneObject? SoldOutObject;
    public SceneObject? ClubBagsHolder;
    public Image? ClubBagTemplate;
    public Animator? Animator;
    public CanvasGroup? CanvasGroup;
    public SceneObject? TimerGroup;
    public CountdownTimer? Timer;
    public Label? TimerText;

    private readonly List<SceneObject> _instantiatedClubBagObjects = [];
    /// <summary>
    /// The template of the picture now shown, compared on the next set-up to decide whether the
    /// picture can stay.
    /// </summary>
    private AssetRef<Template>? currentDisplayPrefab;
    private IStoreItemDisplay? currentStoreItemDisplay;
    private SceneObject? currentDisplayObject;
    /// <summary>
    /// The token for the hands-changed observer, kept so that OnDestroy can remove it.
    /// </summary>
    private object? handsObserver;

    [InjectedProperty]
    public IInstantiator DI { get; set; } = null!;

    [InjectedProperty]
    public VideDizora VideDizora { get; set; } = null!;

    public StoreItemViewModel? StoreItemViewModel { get; private set; }

    public void Initialize(StoreItemViewModel item)
    {
        StoreItemViewModel = item;
        SceneObject.Name = "Store Slot " + item.StoreItemID;
        ItemUpdated();
        item.StoreItemUpdated += ItemUpdated;
        item.StoreItemPurchaseSuccess += SetupDisplay;
    }

    public void ItemUpdated()
    {
        SetQuantityText();
        SetPriceText();
        SetupDisplay();
    }

    public void SetPriceText()
    {
        var item = StoreItemViewModel!;
        // The right side is evaluated only when there is a price label, so an unexpected type
        // throws only in slots that have one. Bundles get an empty text here.
        PriceText?.Text = item.Type switch
        {
            StoreItemType.Bundle or StoreItemType.BestBundle => "",
            StoreItemType.Card or StoreItemType.Pack or StoreItemType.Basic or StoreItemType.Premium
                or StoreItemType.ClubhousePoints or StoreItemType.Avatar => item.DisplayPrice,
            _ => throw new ArgumentOutOfRangeException(nameof(item.Type), $"unexpected StoreItemType: {item.Type}"),
        };
    }

    public virtual void SetQuantityText()
    {
        var item = StoreItemViewModel!;
        QuantityText?.Text = item.DisplayQuantity;
        // Points show their quantity a second time in the lower label, so 50 also appears there as
        // "x50".
        if (item.Type == StoreItemType.ClubhousePoints)
        {
            LowerQuantityText?.Text = "x" + item.DisplayQuantity;
        }
    }

    public virtual void SetupDisplay()
    {
        if (!this.Exists() || StoreItemViewModel is not { } item)
        {
            return;
        }

        InstantiateStoreItemDisplay();
        var state = item.State;
        // The cover appears for unavailable items too, while the picture's own availability look
        // below is only for sold-out ones.
        SoldOutObject?.SetActive(state is StoreItemState.SoldOut or StoreItemState.Unavailable);
        if (state == StoreItemState.SoldOut)
        {
            this.GetInChildren<IStoreItemDisplay>()?.SetAvailabilityVisuals();
        }

        // SetupDisplay runs on each update, so the observer is added only the first time; adding
        // it again would overwrite the token needed to remove the earlier one.
        handsObserver ??= NotificationCenter.DefaultCenter.AddObserver(SetupBagsDisplay, HandSlotController.HandsWereChanged);
        SetupBagsDisplay(null);
        SetupTimer(item);
    }

    public void InstantiateStoreItemDisplay()
    {
        var template = StoreItemViewModel!.ImageDisplayPrefabName;
        // The picture is kept only if the template is valid and unchanged, the object still exists
        // and the display says it can be reused. Refilling it avoids destroying and creating the
        // same prefab on each update.
        if (template is { IsValid: true } && Equals(template, currentDisplayPrefab) && currentDisplayObject.Exists() && currentStoreItemDisplay is { IsReusable: true })
        {
            currentStoreItemDisplay.Initialize(StoreItemViewModel);
            return;
        }

        // The fields are cleared before the new template is checked, so an item without a picture
        // does not keep pointing at the destroyed one.
        currentDisplayObject?.Destroy();
        currentDisplayObject = null;
        currentStoreItemDisplay = null;
        currentDisplayPrefab = template;
        if (template is not { IsValid: true } reference)
        {
            return;
        }

        // Held in a local so that the callback fills the picture with the item it was requested
        // for.
        var item = StoreItemViewModel;
        DI.Instantiate(reference, itemImage, created =>
        {
            created.Transform.LocalRotation = Quat.Identity;
            currentDisplayObject = created;
            currentStoreItemDisplay = created.GetInChildren<IStoreItemDisplay>();
            currentStoreItemDisplay?.Initialize(item);
        });
    }

    public void SetupBagsDisplay(Notification? notification)
    {
        if (ClubBagTemplate is null || StoreItemViewModel is null)
        {
            return;
        }

        // The list holds only the clones. The template itself serves as the first marker, so it
        // must survive this clean-up.
        _instantiatedClubBagObjects.ForEach(marker => marker.Destroy());
        _instantiatedClubBagObjects.Clear();
        var bags = StoreItemViewModel.BagsWithItem ?? [];
        ClubBagsHolder?.SetActive(bags.Count > 0);
        if (bags.Count == 0)
        {
            return;
        }

        var colors = VideDizora.StoreConfig.BagColors;
        // For bags 0 and 2 the template takes the colour of bag 0 and a single clone that of bag
        // 2.
        ClubBagTemplate.Color = ColorAt(colors, bags[0]);
        foreach (var bag in bags.Skip(1))
        {
            var marker = DI.Instantiate(ClubBagTemplate, ClubBagTemplate.Transform.Parent, false);
            marker.Color = ColorAt(colors, bag);
            _instantiatedClubBagObjects.Add(marker.SceneObject);
        }
    }

    public void ReceiveClick()
    {
        // The state changes only the feedback effect; a click on a sold-out slot is still passed
        // to the view model.
        var effect = StoreItemViewModel?.State == StoreItemState.SoldOut ? UIObjectFX.EffectType.ButtonClickFailure : UIObjectFX.EffectType.ButtonClickSuccess;
        if (FXTarget is not null)
        {
            UIObjectFX.DoEffect(effect, FXTarget);
        }

        HandleClick(true);
    }

    public void HandleClick(bool fromStoreSlot) =>
        StoreItemViewModel?.HandleClickAsync(UiRect, this.GetInChildren<IStoreItemDisplay>(), fromStoreSlot).FireAndForget();

    /// <summary>A drag that starts on the slot scrolls the store.</summary>
    public void OnBeginDrag(PointerEvent pointer)
    {
        if (DragTarget is not null)
        {
            pointer.HandDragTo(DragTarget.SceneObject);
        }
    }

    /// <summary>
    /// Empty because OnBeginDrag hands the gesture to the scroll view, but the drag interface still
    /// requires the method.
    /// </summary>
    public void OnDrag(PointerEvent pointer)
    {
    }

    public void OnEndDrag(PointerEvent pointer)
    {
    }

    public void EntryAnimationComplete()
    {
        // Nothing else in the slot uses the animator or the canvas group, so both can go once the
        // entry has played.
        Animator?.Destroy();
        CanvasGroup?.Destroy();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        NotificationCenter.DefaultCenter.RemoveObserver(handsObserver);
        if (StoreItemViewModel is { } item)
        {
            // The view model can outlive the slot, and without this it would keep the slot
            // referenced and go on calling it.
            item.StoreItemUpdated -= ItemUpdated;
            item.StoreItemPurchaseSuccess -= SetupDisplay;
        }
    }

    /// <summary>
    /// An index outside the configured colours gives white: with three colours, both 3 and -1 do.
    /// </summary>
    private static Color ColorAt(List<Color> colors, int index) => index >= 0 && index < colors.Count ? colors[index] : Color.White;

    private void SetupTimer(StoreItemViewModel item)
    {
        if (TimerGroup is null)
        {
            return;
        }

        // An item's own end time takes precedence, even for an avatar. An avatar without one uses
        // the timer's label for its quantity, with the countdown switched off.
        if (item.CustomExpirationTime is { } end)
        {
            TimerGroup.SetActive(true);
            Timer?.CountingTo = end;
        }
        else if (item.Type == StoreItemType.Avatar)
        {
            TimerGroup.SetActive(true);
            Timer?.Enabled = false;
            TimerText?.Text = item.DisplayQuantity;
        }
    }
}
