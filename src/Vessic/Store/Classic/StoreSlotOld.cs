/*
 * Fills one grid cell and keeps it up to date. Initialize stores the save, owner and item,
 * destroys the old picture and asks the owner for a new one. The rest of the set-up waits for
 * DisplayArrived, which applies the sold-out look, quantity, points, price, perk, size and bag
 * markers. Slots are reused for other items, so a generation counter drops late pictures, and
 * observers are kept in fields to prevent doubles and let OnDestroy remove them. The kind
 * properties read the current StoreItem, so they change as soon as Initialize runs.
 */
using Cards;
using Network;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Config;
using Trellon.Config.Ormel;
using Trellon.DependencyInjection;
using Trellon.Util;
using UserData;

namespace Menu.Store;

/// <summary>
/// One cell of the older store's grid: the item's picture, quantity and price, its sold-out look, the bags that hold its
/// club, and the tap that opens its overlay or, for gold, buys at once.
/// </summary>
public partial class StoreSlotOld : UiComponent, IInjectOnLoad, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const string StoreSlotQuickPurchaseSuccessNotification = "StoreSlotQuickPurchaseSuccess";
    public const string StoreItemKey = "item";
    public const string SoldOutToast = "That item is sold out! Please come back later.";
    public const string LoadingToast = "Loading. Please wait.";

    public UiRect ItemImageContainer = null!;
    public SceneObject? SoldOutText;
    public List<UiRect> BackgroundRTs = [];
    /// <summary>
    /// Added to each background's height for a bundle and taken off again when the slot changes to
    /// another kind.
    /// </summary>
    public float ExtraBackgroundHeightForBundles;
    public RowLayout? RowHLG;
    public int HLGHeightPaddingForBundles;
    public int HLGHeightPaddingForNonBundles;
    public Label? QuantityText;
    public Label? QuantityTextAlternate;
    public Label? PriceText;
    public SceneObject? CountdownObject;
    public CountdownTimer? CountdownTimer;
    public List<SceneObject> PerkObjects = [];
    public Image? PerkPackImage;
    public Image? BagImage;
    public List<Color> BagColors = [];
    public SceneObject? FXTarget;
    public ScrollView? DragTarget;

    /// <summary>
    /// Copies of BagImage for the second bag onward: entry 0 serves the second bag. They are hidden
    /// and reused, not destroyed.
    /// </summary>
    private readonly List<SceneObject> bagImageObjects = [];
    private SaveGame? _saveGame;
    private StoreManagerOld? _owner;
    private StoreItemDisplayOld? itemImage;
    /// <summary>
    /// The picture's scale on arrival. OnLateUpdate multiplies from this value, so the scaling
    /// doesn't build up from frame to frame.
    /// </summary>
    private Vec3 initialScale = Vec3.One;
    private bool isSoldOut;
    private ClubhousePointPurchaseHandler? clubhousePointPurchaseHandler;
    private object? productObserver;
    private object? handsObserver;
    private object? purchasedObserver;
    /// <summary>
    /// Goes up with each Initialize, so a picture callback can tell whether it still belongs to the
    /// current item.
    /// </summary>
    private int setupGeneration;

    public IStoreItem? StoreItem { get; private set; }

    /// <summary>
    /// Records which size the backgrounds have now, so the extra height is added or removed once
    /// per change of kind.
    /// </summary>
    public bool ResizedForBundle { get; private set; }

    public bool IsPurchasing { get; private set; }

    public bool IsSoldOut => isSoldOut;

    public StoreItemDisplayOld? Display => itemImage.OrNull();

    public bool IsCards => StoreItem?.IsCards() == true;

    public bool IsPack => StoreItem?.IsPack() == true;

    public bool IsCurrency => StoreItem?.IsCurrency() == true;

    public bool IsBundle => StoreItem?.IsBundle() == true;

    public bool IsClubhouseChallengePoints => StoreItem?.IsClubhouseChallengePoints() == true;

    public bool IsAvatar => StoreItem?.IsAvatarOffer() == true;

    /// <summary>
    /// Currency without a product is not bought at once; its tap opens the overlay.
    /// </summary>
    public bool DoQuickPurchase => IsCurrency && StoreItem?.Product is not null;

    public bool CanSellOut => !IsCurrency;

    public bool Interactable => !IsPurchasing;

    public void Initialize(SaveGame saveGame, StoreManagerOld owner, IStoreItem item)
    {
        (_saveGame, _owner, StoreItem) = (saveGame, owner, item);
        SceneObject.Name = "Store Slot " + item.ID;
        // The observer survives reuse of the slot; a second one would handle the same purchase
        // twice.
        purchasedObserver ??= NotificationCenter.DefaultCenter.AddObserver(Purchased, VessicStoreItemExtensions.PurchasedNotification);
        DestroyDisplays();
        // Hidden so that the previous item's quantity and price don't stand beside the new item
        // while its picture loads.
        QuantityText?.SceneObject.SetActive(false);
        PriceText?.SceneObject.SetActive(false);
        // Two quick calls take generations 1 and 2; if the picture for 1 arrives last, 1 no longer
        // equals 2 and it is ignored.
        var generation = ++setupGeneration;
        owner.CreateItemImageObject(saveGame, item, ItemImageContainer, display =>
        {
            if (this.Exists() && generation == setupGeneration)
            {
                DisplayArrived(display);
            }
        });
    }

    /// <summary>
    /// Works without a picture too: the flag and the text are still set.
    /// </summary>
    public void SetSoldOut(bool soldOut)
    {
        isSoldOut = soldOut;
        itemImage?.SetSoldOut(soldOut);
        SoldOutText?.SetActive(soldOut);
    }

    public void PriceReceived() => ShowPrice();

    /// <summary>
    /// Runs when hands change and once at set-up with null; the notification is not read.
    /// </summary>
    public void SetClubInBagsDisplay(Notification? notification)
    {
        if (BagImage is null)
        {
            return;
        }

        // Everything is hidden first, so a club that is now in fewer bags leaves no marker behind.
        bagImageObjects.ForEach(marker => marker.SetActive(false));
        BagImage.SceneObject.SetActive(false);
        if (StoreItem?.CardsClub() is not { } club || _saveGame is null)
        {
            return;
        }

        var bags = _saveGame.HandManager.BagsWithClub(club);
        if (bags.Count == 0)
        {
            return;
        }

        BagImage.SceneObject.SetActive(true);
        // The first bag uses BagImage itself; the entries of bags serve as indexes into BagColors.
        BagImage.Color = ColorAt(bags[0]);
        for (var i = 1; i < bags.Count; i++)
        {
            // With three bags and no copies yet, i = 1 and i = 2 each add one, and they use
            // entries 0 and 1. Later calls find them there.
            if (bagImageObjects.Count < i)
            {
                bagImageObjects.Add(DI.Instantiate(BagImage, BagImage.Transform.Parent, false).SceneObject);
            }

            var marker = bagImageObjects[i - 1];
            marker.SetActive(true);
            marker.Get<Image>()!.Color = ColorAt(bags[i]);
        }
    }

    [InjectedProperty]
    public IInstantiator DI { get; set; } = null!;

    /// <summary>A drag that starts on the slot scrolls the grid.</summary>
    public void OnBeginDrag(PointerEvent pointer)
    {
        if (DragTarget is not null)
        {
            pointer.HandDragTo(DragTarget.SceneObject);
        }
    }

    public void OnDrag(PointerEvent pointer)
    {
    }

    public void OnEndDrag(PointerEvent pointer)
    {
    }

    /// <summary>
    /// The cell's button is wired here rather than in the layout: the grid copies live slots, and a copy of a live object
    /// does not keep the handlers that were added to it.
    /// </summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        SceneObject.Get<Button>()?.Clicked += ReceiveClick;
    }

    /// <summary>Pictures are drawn for a cell 100 units square and follow the size the layout gives the cell.</summary>
    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (itemImage.Exists() && !IsBundle)
        {
            var room = ItemImageContainer.Rect.Size;
            // The shorter side sets the scale, so the picture fits both ways: a cell of 150 by 50
            // gives half the initial scale. A side of 0 keeps the initial scale instead of
            // shrinking the picture to nothing.
            var side = Math.Min(room.X, room.Y);
            itemImage.Transform.LocalScale = side > 0 ? initialScale * (side / 100) : initialScale;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        NotificationCenter.DefaultCenter.RemoveObserver(productObserver);
        NotificationCenter.DefaultCenter.RemoveObserver(handsObserver);
        NotificationCenter.DefaultCenter.RemoveObserver(purchasedObserver);
        SceneObject.Get<Button>()?.Clicked -= ReceiveClick;
    }

    /// <summary>
    /// An index outside the list gives white: with two colors, index 2 does.
    /// </summary>
    private Color ColorAt(int index) => index >= 0 && index < BagColors.Count ? BagColors[index] : Color.White;

    private void DestroyDisplays()
    {
        // The field is cleared before the objects go, so nothing reaches a destroyed picture
        // through it. Inactive displays are included, or hidden ones would pile up.
        itemImage = null;
        this.GetAllInChildren<StoreItemDisplayOld>(includeInactive: true).ForEach(display => display.SceneObject.DestroyNow());
    }

    /// <summary>
    /// Runs only for the current generation. A null display is accepted, and the texts and markers
    /// are still set up without a picture.
    /// </summary>
    private void DisplayArrived(StoreItemDisplayOld? display)
    {
        var item = StoreItem!;
        itemImage = display;
        if (display is not null)
        {
            initialScale = display.Transform.LocalScale;
        }

        SetSoldOut(CanSellOut && _saveGame!.StoreFrontOld.HasUsedItem(item));
        // Must come before SetLotSize, since it blanks and hides the label for anything but
        // currency and would erase a card's lot count. It also hides the alternate label that the
        // points callback shows.
        ShowQuantity(item);
        SetUpClubhousePoints(item);
        ShowPrice();
        SetLotSize(item);
        SetPerkDisplay(item);
        SetupDisplaySize();
        handsObserver ??= NotificationCenter.DefaultCenter.AddObserver(SetClubInBagsDisplay, HandSlotController.HandsWereChanged);
        SetClubInBagsDisplay(null);
    }

    private void ShowQuantity(IStoreItem item)
    {
        // Shows the first amount only, so a currency item needs at least one; 5000 becomes
        // "x5,000".
        QuantityText?.Text = IsCurrency ? "x" + item.CurrencyAmounts[0].Amount.ToString("N0", System.Globalization.CultureInfo.InvariantCulture) : "";
        QuantityText?.SceneObject.SetActive(IsCurrency);
        // If both fields hold the same label, hiding the alternate would hide the quantity just
        // shown.
        if (QuantityTextAlternate is not null && QuantityTextAlternate != QuantityText)
        {
            QuantityTextAlternate.SceneObject.SetActive(false);
        }
    }

    private void ShowPrice()
    {
        if (PriceText is null || StoreItem is not { } item)
        {
            return;
        }

        PriceText.SceneObject.SetActive(!IsBundle);
        // An invalid product is tested before the price, so an item still waiting for its product
        // reads as loading and not as free.
        PriceText.Text = IsBundle ? "" : item.HasInvalidProduct() ? "Loading..." : item.Price == 0 ? "Free!" : item.DisplayPrice;
        // The old observer is tied to the previous product, so it is dropped before one for the
        // current product is added. An item without a product leaves the field null.
        NotificationCenter.DefaultCenter.RemoveObserver(productObserver);
        productObserver = item.Product is { } product
            ? NotificationCenter.DefaultCenter.AddObserver(_ => PriceReceived(), InAppPurchase.ProductLoadedNotification, product)
            : null;
    }

    private void SetLotSize(IStoreItem item)
    {
        if (!item.IsCards())
        {
            return;
        }

        QuantityText?.Text = "x" + item.LotCount();
        QuantityText?.SceneObject.SetActive(true);
    }

    /// <summary>A gold pack that brings the player's clubhouse a card pack shows that pack.</summary>
    private void SetPerkDisplay(IStoreItem item)
    {
        // Looks at the first perk only; an item of another type, or one without perks, gives null
        // and hides the perk objects.
        var pack = (item as DisplayableStoreItem)?.ClubhousePurchasePerks.FirstOrDefault()?.InventoryItem as CardPack;
        PerkObjects.ForEach(part => part.SetActive(pack is not null));
        if (pack is not null && PerkPackImage is not null)
        {
            pack.LoadSpriteIcon(PerkPackImage);
        }
    }

    /// <summary>Scales the picture to its cell, and gives a bundle's cell its extra height once.</summary>
    private void SetupDisplaySize()
    {
        // Going from one bundle to another changes nothing here, so the extra height is not added
        // twice.
        if (IsBundle == ResizedForBundle)
        {
            return;
        }

        ResizedForBundle = IsBundle;
        var change = IsBundle ? ExtraBackgroundHeightForBundles : -ExtraBackgroundHeightForBundles;
        foreach (var rect in BackgroundRTs)
        {
            // With an extra height of 40, a bundle moves each background by 20 and makes it 40
            // taller; a change back to another kind applies -20 and -40, which restores the old
            // values.
            rect.AnchoredPosition += new Vec2(0, change / 2);
            rect.Height += change;
        }

        SetRowTopInset();
    }

    /// <summary>A row of bundles stands a little lower, so that its taller cells keep clear of the row above.</summary>
    private void SetRowTopInset()
    {
        // Rows are copied as the grid grows, so the row is the one the slot stands in now.
        RowHLG = Transform.Parent?.SceneObject.Get<RowLayout>();
        // The inset is left alone when the slot has no row, or when the bundle padding is not the
        // larger of the two.
        if (RowHLG is null || HLGHeightPaddingForNonBundles >= HLGHeightPaddingForBundles)
        {
            return;
        }

        var padding = RowHLG.Padding;
        // Only the top changes; the other sides keep their padding. It is set before the row is
        // switched off and on, so the row comes back with the new inset.
        RowHLG.Padding = padding with { Top = IsBundle ? HLGHeightPaddingForBundles : HLGHeightPaddingForNonBundles };
        RowHLG.SceneObject.SetActive(false);
        RowHLG.SceneObject.SetActive(true);
    }
}
