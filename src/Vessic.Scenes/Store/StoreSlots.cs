namespace Vessic.Scenes;

/// <summary>The cells of the Pro Shop's grid, and the pictures they hold.</summary>
public static class StoreSlots
{
    public static readonly Template<StoreSlot> Game = new("Store Game Slot", slot => Cell(slot, 220));

    public static readonly Template<StoreSlot> BasicCurrency = new("Store Basic Currency Slot", slot => Cell(slot, 170));

    public static readonly Template<StoreSlot> PremiumCurrency = new("Store Premium Currency Slot", slot => Cell(slot, 170));

    public static readonly Template<StoreSlot> Banner = new("Store Banner Slot", slot => Cell(slot, 200));

    public static readonly Template<StoreSlot> SuggestedBanner = new("Store Suggested Banner Slot", slot => Cell(slot, 220));

    public static readonly Template<StoreCardPackDisplay> PackDisplay = new("Store Pack Display", display => Group(
        Glow(Palette.Gold.WithAlpha(0.35f), 150),
        display.ItemImage = Picture(96, 120).At(Anchor.Center),
        Group().Stretch().Attach(new StoreZoomController()).Into(out display.Zoomable)).Stretch());

    public static readonly Template<StoreClubDisplay> ClubDisplay = new("Store Club Display", display => Group(
        display.RarityBackground = Fill(Palette.Rare, 12).Stretch(8),
        Icon("GolfCourse", 64).At(Anchor.Center, 0, 12),
        display.ClubName = Label(Theme.Strong, "").At(Anchor.Bottom, 0, 14),
        Group().Stretch().Attach(new StoreZoomController()).Into(out display.Zoomable)).Stretch());

    public static readonly Template<StoreCurrencyDisplay> GoldDisplay = new("Store Gold Display", display => Group(
        Glow(Palette.Gold.WithAlpha(0.4f), 120),
        display.ItemImage = Picture("art/symbols/premium", 72).At(Anchor.Center),
        Group().Stretch().Attach(new StoreZoomController()).Into(out display.Zoomable)).Stretch());

    public static readonly Template<StoreCurrencyDisplay> CoinDisplay = new("Store Coin Display", display => Group(
        Glow(Palette.Muted.WithAlpha(0.4f), 120),
        display.ItemImage = Picture("art/symbols/basic", 72).At(Anchor.Center),
        Group().Stretch().Attach(new StoreZoomController()).Into(out display.Zoomable)).Stretch());

    public static readonly Template<StoreCurrencyDisplay> ClubhousePointsDisplay = new("Store Clubhouse Points Display", display => Group(
        Glow(Palette.Teal.WithAlpha(0.4f), 120),
        display.ItemImage = Picture("art/symbols/event-points", 72).At(Anchor.Center),
        Group().Stretch().Attach(new StoreZoomController()).Into(out display.Zoomable)).Stretch());

    public static readonly Template<StoreBundleDisplay> BundleDisplay = new("Store Bundle Display", display => BundleArt(display, 150));

    public static readonly Template<StoreBundleDisplay> BundlePopupDisplay = new("Store Bundle Popup Display", display => BundleArt(display, 340));

    private static ISceneNode BundleArt(StoreBundleDisplay display, float height) => Group(
            Picture(440, height).At(Anchor.Center).AddTo(display.Images),
            display.MarketingTaglineText = Label(Theme.Strong, "").At(Anchor.Top, 0, -8),
            display.PriceText = Label(Theme.Number, "").At(Anchor.Bottom, 0, 8))
        .Stretch().Attach(new StoreZoomController());

    private static ISceneNode Cell(StoreSlot slot, float height) => Panel(Theme.Card,
            slot.itemImage = Group().Stretch(new Insets(8, 8, 8, 64)).Named("Item Image"),
            slot.QuantityText = Label(Theme.Strong, "").At(Anchor.Bottom, 0, 40),
            Pill(Theme.Gold, "").At(Anchor.Bottom, 0, 8).Into(out slot.PriceText),
            Group(Scrim(), Label(Theme.Heading, "SOLD OUT").At(Anchor.Center)).Stretch().Inactive().Into(out slot.SoldOutObject),
            Group(slot.Timer = Countdown(slot.TimerText = Label(Theme.Caption, "").Stretch(), "{0}"))
                .At(Anchor.TopRight, -8, -8).Size(96, 20).Inactive().Into(out slot.TimerGroup))
        .Height(height).Flex(1).PopsIn("Enter").Clickable().OnClick(slot.ReceiveClick).Attach(slot);
}
