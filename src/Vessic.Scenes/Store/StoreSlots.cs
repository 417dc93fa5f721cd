using Menu;
using Menu.Store;
using Ormel.UI;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The cells of the Pro Shop's grid, and the pictures they hold.</summary>
public static class StoreSlots
{
    // A banner's end time stands on its art, which is light in places: white with a dark edge reads on any of it.
    public static readonly TextStyle BannerTimer = Theme.Caption with { Color = Palette.White, Outline = new TextOutline(Palette.Night) };

    // A club's card shows its copies itself, and a pack or an avatar comes one at a time, so the cell writes no quantity.
    public static readonly Template<StoreSlot> Game = new("Store Game Slot", slot => Cell(slot, 220, showsQuantity: false));

    public static readonly Template<StoreSlot> BasicCurrency = new("Store Basic Currency Slot", slot => Cell(slot, 170));

    public static readonly Template<StoreSlotCurrencyIAP> PremiumCurrency = new("Store Premium Currency Slot", slot =>
    {
        var perks = PackWidgets.PackRow(3, 34);
        slot.PerkPackDisplay = perks;
        var gift = Group(
                Disc(Theme.Teal, 26, Icon("Gift", 16).At(Anchor.Center)).At(Anchor.Left, 0, 0),
                perks.At(Anchor.Left, 22, 0))
            .Dock(Anchor.Top, new Insets(6, 6, 6, 0)).Height(36).Named("Perk Packs").IgnoresPointer();
        return Cell(slot, 170, gift);
    });

    public static readonly Template<StoreSlot> Banner = new("Store Banner Slot", slot => BannerCell(slot, Palette.Panel));

    public static readonly Template<StoreSlot> SuggestedBanner = new("Store Suggested Banner Slot", slot => BannerCell(slot, Palette.Gold));

    public static readonly Template<StoreCardPackDisplay> PackDisplay = new("Store Pack Display", display => Group(
        Glow(Palette.Gold.WithAlpha(0.35f), 150),
        Zoomable(display, display.ItemImage = Picture(96, 120).At(Anchor.Center), 96, 120)).Stretch());

    public static readonly Template<StoreClubDisplay> ClubDisplay = new("Store Club Display", display =>
    {
        var card = new StoreCardController { CardArea = Group().Stretch() };
        display.StoreCardController = card;
        display.ProgressBarPrefab = ClubCards.StoreUpgradeBar;
        return Group(
            Zoomable(display, Group(card.CardArea).Size(92, 92 * ClubCards.Height / ClubCards.Width).At(Anchor.Center).Attach(card), 92, 130),
            display.CountText = Label(Theme.Number, "").At(Anchor.TopRight, -4, -4)).Stretch();
    });

    public static readonly Template<StoreCurrencyDisplay> GoldDisplay = new("Store Gold Display", display => Group(
        Glow(Palette.Gold.WithAlpha(0.4f), 120),
        Zoomable(display, display.ItemImage = Picture("art/symbols/premium", 72).At(Anchor.Center), 72, 72)).Stretch());

    public static readonly Template<StoreCurrencyDisplay> CoinDisplay = new("Store Coin Display", display => Group(
        Glow(Palette.Muted.WithAlpha(0.4f), 120),
        Zoomable(display, display.ItemImage = Picture("art/symbols/basic", 72).At(Anchor.Center), 72, 72)).Stretch());

    public static readonly Template<StoreCurrencyDisplay> ClubhousePointsDisplay = new("Store Clubhouse Points Display", display => Group(
        Glow(Palette.Teal.WithAlpha(0.4f), 120),
        Zoomable(display, display.ItemImage = Picture("art/symbols/event-points", 72).At(Anchor.Center), 72, 72)).Stretch());

    public static readonly Template<StoreBundleDisplay> BundleDisplay = new("Store Bundle Display", display => BundleArt(display, 150, withPrice: true));

    public static readonly Template<StoreBundleDisplay> BundlePopupDisplay = new("Store Bundle Popup Display", PopupArt);

    private static ISceneNode BundleArt(StoreBundleDisplay display, float height, bool withPrice)
    {
        display.GrayscaleMaterial = UiMaterials.Grey;
        return BundleLayers(display, height, withPrice);
    }

    /// <summary>
    /// A banner's value tag starts where its title does, right of the packs that its picture draws on the left, so the tag
    /// never covers the packs.
    /// </summary>
    public const float BannerTaglineLeft = 186;

    private static ISceneNode BundleLayers(StoreBundleDisplay display, float height, bool withPrice) => Group(
            Picture(height * 880 / 300, height).Stretch().AddTo(display.Images).Named("Bundle Picture"),
            Pill(Theme.Alert, "").At(Anchor.TopLeft, BannerTaglineLeft, -10).Into(out display.MarketingTaglineText),
            withPrice ? Pill(Theme.Go, "").At(Anchor.BottomRight, -10, 10).Into(out display.PriceText) : null,
            withPrice ? Pill(Theme.Gold, "").At(Anchor.Bottom, 0, 10).Into(out display.DealText) : null,
            Group(display.Timer = Countdown(Label(BannerTimer, "").Stretch(), "Ends in {0}")).At(Anchor.TopRight, -10, -10).Size(120, 20),
            Shine(out var shine))
        .Stretch().Clipped(16).Attach(new StoreZoomController { AdditiveCover = shine });

    /// <summary>
    /// A popup's picture leaves its lower part clear, under the packs, for the price: the button says only "Buy Now!", so
    /// this is where the player reads what it costs.
    /// </summary>
    private static ISceneNode PopupArt(StoreBundleDisplay display)
    {
        display.GrayscaleMaterial = UiMaterials.Grey;
        var art = Group(
                Picture(440, 340).Stretch().AddTo(display.Images).Named("Bundle Picture"),
                Pill(Theme.Alert, "").At(Anchor.TopLeft, 10, -10).Into(out display.MarketingTaglineText),
                Pill(Theme.Go, "").Height(44).Padding(22, 0).At(Anchor.Bottom, 0, 30).Into(out display.PriceText),
                Group(display.Timer = Countdown(Label(BannerTimer, "").Stretch(), "Ends in {0}")).At(Anchor.TopRight, -10, -10).Size(120, 20),
                Shine(out var shine))
            .Stretch().Clipped(16).Attach(new StoreZoomController { AdditiveCover = shine });
        display.PriceText!.FontSize = Theme.Heading.Size;
        return art;
    }

    /// <summary>A light added over a bundle's banner that its close look brightens and dims; black adds nothing, so it is clear everywhere else.</summary>
    public static ISceneNode Shine(out CanvasGroup cover)
    {
        var light = Fill(Color.Black, 16).Stretch().IgnoresPointer().Named("Additive Cover");
        light.SceneObject.GetInChildren<Graphic>()!.Material = UiMaterials.Additive;
        cover = light.SceneObject.GetOrAdd<CanvasGroup>();
        cover.Alpha = 0;
        return light;
    }

    public static readonly Template<StoreAvatarDisplay> AvatarDisplay = new("Store Avatar Display", display => Group(
        Glow(Palette.Epic.WithAlpha(0.35f), 140),
        Zoomable(display, display.AvatarImage = Portrait(104), 104, 104).Do(_ => LinkAvatar(display))).Stretch());

    /// <summary>The copy that an avatar's close look makes loads its pictures again into these.</summary>
    private static void LinkAvatar(StoreAvatarDisplay display) => LinkAvatar(display.Zoomable!, display.AvatarImage!);

    public static void LinkAvatar(StoreZoomController zoom, AvatarImage portrait)
    {
        zoom.AvatarImage = portrait.Avatar;
        zoom.AvatarBackgroundImage = portrait.BackgroundCustom;
    }

    /// <summary>The part of a display that an item overlay copies and flies to the middle.</summary>
    private static UiRect Zoomable(StoreItemDisplay display, ISceneNode picture, float width, float height)
    {
        var zoom = new StoreZoomController();
        var holder = Group(picture).Size(width, height).At(Anchor.Center).Attach(zoom);
        zoom.CustomFader = holder.SceneObject.GetOrAdd<CanvasGroup>();
        display.Zoomable = zoom;
        display.GrayscaleMaterial = UiMaterials.Grey;
        return holder;
    }

    private static ISceneNode BannerCell(StoreSlot slot, Color border) => Panel(Theme.Card,
            slot.itemImage = Group().Stretch().Named("Item Image"),
            Group(Scrim(), Label(Theme.Heading, "SOLD OUT").At(Anchor.Center)).Stretch().Inactive().Into(out slot.SoldOutObject))
        .Bordered(border).Height(168).Flex(1).PopsIn("Enter").Clickable().OnClick(slot.ReceiveClick).Attach(slot);

    private static ISceneNode Cell(StoreSlot slot, float height, ISceneNode? corner = null, bool showsQuantity = true) => Panel(Theme.Card,
            slot.itemImage = Group().Stretch(new Insets(8, 8, 8, showsQuantity ? 64 : 44)).Named("Item Image"),
            corner,
            showsQuantity ? slot.QuantityText = Label(Theme.Strong, "").At(Anchor.Bottom, 0, 40) : null,
            Pill(Theme.Gold, "").At(Anchor.Bottom, 0, 8).Into(out slot.PriceText),
            Group(Scrim(), Label(Theme.Heading, "SOLD OUT").At(Anchor.Center)).Stretch().Inactive().Into(out slot.SoldOutObject),
            CornerTimer(slot, corner is null))
        .Height(height).Flex(1).PopsIn("Enter").Clickable().OnClick(slot.ReceiveClick).Attach(slot);

    /// <summary>
    /// The line above a cell's picture: its end time, or an avatar's name. Across a cell with a free top it is centred over
    /// the picture; beside a corner's content it keeps to the right.
    /// </summary>
    private static ISceneNode CornerTimer(StoreSlot slot, bool acrossTop)
    {
        var timer = Group(slot.Timer = Countdown(slot.TimerText = Label(Theme.Caption, "").Stretch(), "{0}")).Named("Slot Timer");
        var placed = acrossTop ? timer.Dock(Anchor.Top, new Insets(8, 8, 8, 0)).Height(20) : timer.At(Anchor.TopRight, -8, -8).Size(96, 20);
        return placed.Inactive().Into(out slot.TimerGroup);
    }
}
