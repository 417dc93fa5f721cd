using Menu.Store;
using Ormel.UI;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The older Pro Shop's cell, the pictures it holds (drawn for a cell 100 units square) and its manager's templates.</summary>
public static class ClassicStoreSlots
{
    public const float CellHeight = 188;
    public const float BundleExtraHeight = 20;

    /// <summary>
    /// As large as the bag's cards on the Clubs page, so that its name reads as theirs does, and narrow enough that its upgrade
    /// bar ends above the copies written under it.
    /// </summary>
    private const float CardWidth = 72;

    /// <summary>How far the card stands above the middle of its picture, to leave its upgrade bar room above the copies.</summary>
    private const float CardRise = 6;

    /// <summary>Height of the copies or amount written above the price.</summary>
    private const float QuantityRise = 33;

    /// <summary>Room above the picture for the team gift's label, taken only while the offer carries one.</summary>
    private const float PerkHeight = 24;

    public static readonly Template ClubDisplay = new("Classic Store Club Display", () =>
    {
        var display = new StoreItemDisplayOld();
        var card = new StoreCardController { CardArea = Group().Stretch() };
        display.CardController = card;
        display.ProgressBarPrefab = ClubCards.StoreUpgradeBar;
        return Centred(display, Group(card.CardArea).Size(CardWidth, CardWidth * ClubCards.Height / ClubCards.Width).At(Anchor.Center, 0, CardRise).Attach(card), CardWidth, 100);
    });

    public static readonly Template PackDisplay = new("Classic Store Pack Display", () =>
    {
        var display = new StoreItemDisplayOld();
        return Centred(display, display.ItemImage = Picture(72, 90).At(Anchor.Center), 72, 90, Glow(Palette.Gold.WithAlpha(0.35f), 110));
    });

    public static readonly Template CoinDisplay = new("Classic Store Coin Display", () => Currency("art/symbols/basic", Palette.Muted));

    public static readonly Template GoldDisplay = new("Classic Store Gold Display", () => Currency("art/symbols/premium", Palette.Gold));

    public static readonly Template PointsDisplay = new("Classic Store Points Display", () => Currency("art/symbols/event-points", Palette.Teal));

    public static readonly Template AvatarDisplay = new("Classic Store Avatar Display", () =>
    {
        var display = new StoreAvatarDisplayOld();
        var node = Centred(display, display.AvatarImage = Portrait(80), 80, 80, Glow(Palette.Epic.WithAlpha(0.35f), 110));
        StoreSlots.LinkAvatar(display.Zoomable!, display.AvatarImage);
        return node;
    });

    /// <summary>The banner carries the bundle's price, since its overlay's button reads only "Buy Now!".</summary>
    public static readonly Template BundleDisplay = new("Classic Store Bundle Display", () =>
    {
        var display = new StoreBundleDisplayOld { SoldOutType = SoldOutDisplayType.FadeOut };
        var zoom = new StoreZoomController();
        display.Zoomable = zoom;
        return Group(
                Picture(150 * 880 / 300, 150).Stretch().AddTo(display.Images).Named("Bundle Picture"),
                StoreSlots.Shine(out zoom.AdditiveCover),
                Pill(Theme.Alert, "").At(Anchor.TopLeft, StoreSlots.BannerTaglineLeft, -10).Into(out display.MarketingTaglineText),
                Pill(Theme.Go, "").At(Anchor.BottomRight, -10, 10).Into(out display.PriceText),
                Pill(Theme.Gold, "").At(Anchor.Bottom, 0, 10).Into(out display.DealText),
                Group(display.Timer = Countdown(Label(StoreSlots.BannerTimer, "").Stretch(), "Ends in {0}")).At(Anchor.TopRight, -10, -10).Size(120, 20))
            .Stretch(new Insets(0, 0, 0, -52)).Clipped(16).Attach(zoom).Attach(display);
    });

    public static readonly Template<StoreItemOverlayOld> Overlay = new("Classic Store Item Overlay", ClassicStoreOverlay.Build);

    public static StoreManagerOld Manager() => new()
    {
        ClubCardImageRef = ClubDisplay,
        BoostImageRef = PackDisplay,
        PackImageRef = PackDisplay,
        ClubhouseChallengePointsRef = PointsDisplay,
        BundleImageRef = BundleDisplay,
        AvatarImageRef = AvatarDisplay,
        CoinImageRef = CoinDisplay,
        GoldImageRef = GoldDisplay,
        StoreOverlayPrefab = Overlay,
        // Four packs are for sale, so a grid without bundles in its first two rows can show each once.
        CardItemCount = 4,
        PackItemCount = 4,
        BasicCurrencyItemCount = 4,
        PremiumCurrencyItemCount = 4,
    };

    public static ISceneNode Slot(StoreSlotOld slot) => Cell(slot);

    private static ISceneNode Currency(string art, Color glow)
    {
        var display = new StoreItemDisplayOld();
        return Centred(display, display.ItemImage = Picture(art, 64).At(Anchor.Center), 64, 64, Glow(glow.WithAlpha(0.4f), 100));
    }

    /// <summary>A picture 100 units square whose inner part the overlay copies and flies to the middle.</summary>
    private static ISceneNode Centred(StoreItemDisplayOld display, ISceneNode picture, float width, float height, ISceneNode? glow = null)
    {
        var zoom = new StoreZoomController();
        var holder = Group(picture).Size(width, height).At(Anchor.Center).Attach(zoom);
        zoom.CustomFader = holder.SceneObject.GetOrAdd<CanvasGroup>();
        display.Zoomable = zoom;
        return Group(glow, holder).Size(100, 100).At(Anchor.Center).Attach(display);
    }

    private static ISceneNode Cell(StoreSlotOld slot)
    {
        var perk = Group(Pill(Theme.Teal, "TEAM GIFT").Scaled(0.7f).At(Anchor.Left, -4, 0), Picture(20, 24).At(Anchor.Right, 0, 0).Into(out slot.PerkPackImage))
            .Height(PerkHeight).Named("Perk Pack");
        slot.ExtraBackgroundHeightForBundles = BundleExtraHeight;
        slot.HLGHeightPaddingForBundles = 6;
        slot.BagColors = [Palette.Action, Palette.Teal, Palette.Epic];
        var cell = Panel(Theme.Card,
                Column(0, perk, slot.ItemImageContainer = Group().Flex(1).Named("Item Image")).Stretch(new Insets(8, 6, 8, 60)),
                Row(Space.XS, slot.BagImage = Icon("BagPersonal", 20)).At(Anchor.TopLeft, 8, -8).Named("Bags"),
                slot.QuantityText = Label(Theme.Strong, "").At(Anchor.Bottom, 0, QuantityRise),
                slot.QuantityTextAlternate = Label(Theme.Strong, "").At(Anchor.Bottom, 0, QuantityRise),
                Pill(Theme.Gold, "").At(Anchor.Bottom, 0, 8).Into(out slot.PriceText),
                Group(slot.CountdownTimer = Countdown(Label(Theme.Caption, "").Stretch(), "{0}"))
                    .At(Anchor.TopRight, -8, -8).Size(96, 20).Inactive().Into(out slot.CountdownObject),
                Group(Scrim(), Label(Theme.Heading, "SOLD OUT").At(Anchor.Center)).Stretch().Inactive().Into(out slot.SoldOutText))
            .Height(CellHeight).Flex(1).PopsIn("Enter");
        slot.BackgroundRTs = [cell.Rect()];
        slot.PerkObjects = [perk.SceneObject];
        slot.FXTarget = cell.SceneObject;
        return cell.Clickable().Attach(slot);
    }
}
