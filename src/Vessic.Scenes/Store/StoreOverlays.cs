namespace Vessic.Scenes;

/// <summary>The close look at an offer, and the popup offer of a bundle.</summary>
public static class StoreOverlays
{
    public static readonly Template<StoreItemOverlay> Item = new("Store Item Overlay", overlay => Window(overlay));

    private static readonly Template<Label> ChanceRow = new("Store Chance Row", () => Label(Theme.Body, "").Named("Chance Row"));

    public static readonly Template<StoreItemOverlayPack> Pack = new("Store Pack Overlay", overlay => Window(overlay.WithChanceRow(ChanceRow),
        Column(Space.XS,
                Row(Space.S, Picture("art/symbols/basic", 22), overlay.BasicCurrencyAmount = Label(Theme.Strong, ""), Label(Theme.Body, "Coins")),
                Row(Space.S, Picture("art/symbols/premium", 22), overlay.PremiumCurrencyAmount = Label(Theme.Strong, ""), Label(Theme.Body, "Gold")),
                Row(Space.S, Picture("art/symbols/cards", 22), overlay.CommonCardsAmount = Label(Theme.Strong, ""), Label(Theme.Body, "Common cards")),
                Column(Space.XS).Named("Rarity Chances").Into(out overlay.CardAmountParent),
                Button(Theme.Quiet, "View Pack Info").Named("View Pack Info Button").OnClick(overlay.ShowCardPackFAQ))
            .Named("Pack Contents")));

    private static StoreItemOverlayPack WithChanceRow(this StoreItemOverlayPack overlay, Template<Label> row)
    {
        overlay.CardAmountPrefab = row;
        return overlay;
    }

    private static ISceneNode Window(StoreItemOverlay overlay, ISceneNode? contents = null)
    {
        overlay.ZoomScale = 1.8f;
        return Overlay(overlay, Frame(overlay.TitleText = Label(Theme.Heading, "").Named("Store Item Title"), CloseButton().OnClick(overlay.DismissOverlay),
            Group(Glow(Palette.Gold.WithAlpha(0.3f), 260)).Height(230).Into(out overlay.TargetLocationObject),
            overlay.ContentsText = Label(Theme.Body, "").Wrapped().Tinted(Palette.Muted),
            contents,
            Group(overlay.CustomTimer = Countdown(Label(Theme.Caption, "").Stretch(), "Ends in {0}")).Height(20).Inactive().Into(out overlay.CustomTimerGroup),
            overlay.BuyButtonControl = Button(Theme.Go, "").Named("Buy Store Item Button").Large()
                .Into(out overlay.PriceText).OnClick(overlay.BuyButtonPressed)));
    }

    public static readonly Template<PopupOfferOverlay> Popup = new("Popup Offer Overlay", overlay =>
    {
        var buy = Button(Theme.Go, "Buy Now!").Named("Buy Now Button").Large();
        var skip = Button(Theme.Quiet, "Skip").Named("Skip Button");
        overlay.BuyButton = buy.AsOverlayButton(new BundlePriceButton { SuccessEvent = overlay.BuyButtonPressed });
        overlay.BuyButton.PriceTexts = [.. buy.GetAllInChildren<Label>()];
        overlay.SkipButton = skip.AsOverlayButton(new OverlayButton { SuccessEvent = overlay.SkipButtonPressed });
        var display = Group().Named("Popup Display").Stretch().Attach(overlay.StoreBundleDisplay = new StoreBundleDisplay());
        return PopupOfferFrame.Of(overlay, "Special Offer!", Panel(Theme.Card, display).Height(360), buy, skip);
    });
}
