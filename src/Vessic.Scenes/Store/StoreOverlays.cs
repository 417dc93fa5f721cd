/*
 * Declares a template for each kind of store overlay. The item templates set what is special to
 * their kind and then call Window, which builds the shared frame: title, picture's place,
 * contents, timer and buy button. They differ in the contents, the effects and the width that they
 * pass. InfoLink adds the line that opens the pack questions, for bundles and packs. The popup
 * offer does not use Window; it wires its two buttons itself and takes its frame from
 * PopupOfferFrame.
 */
using Menu;
using Menu.Store;
using Ormel.UI;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The close look at each kind of offer, and the popup offer of a bundle.</summary>
public static class StoreOverlays
{
    /// <summary>
    /// With no contents, effect or width given, this is the plain form of the window.
    /// </summary>
    public static readonly Template<StoreItemOverlay> Item = new("Store Item Overlay", overlay => Window(overlay));

    public static readonly Template<StoreItemOverlayCurrency> Currency = new("Store Currency Overlay", overlay => Window(overlay));

    public static readonly Template<StoreItemOverlayClubhousePoints> ClubhousePoints = new("Store Clubhouse Points Overlay", overlay => Window(overlay));

    /// <summary>
    /// The effect is a function because the picture's place does not exist until Window makes it;
    /// AvatarToggleFX is set when Window calls that function.
    /// </summary>
    public static readonly Template<StoreItemOverlayAvatar> Avatar = new("Store Avatar Overlay", overlay =>
    {
        overlay.StoreScale = 2.2f;
        return Window(overlay, effect: target => target.Effect(out overlay.AvatarToggleFX, Sparks(Palette.Epic, 10)));
    });

    /// <summary>
    /// The intro burst sits on the picture's place itself, and the lasting sparks on a stretched
    /// child, so the two are separate effects. The frame is 524 wide, which is 540 less 8 on each
    /// side; the classic overlay writes the same figure for itself.
    /// </summary>
    public static readonly Template<StoreItemOverlayBundle> Bundle = new("Store Bundle Overlay", overlay =>
    {
        overlay.ZoomTime = 0.6f;

        // A banner fills the width of the shop's row: its close look takes a frame as wide as the narrowest window allows.
        return Window(overlay,
            InfoLink(overlay, line => overlay.ExtraInfoDisplayer = line),
            target => target.Effect(out overlay.BundleIntroFX, [Fx.Pulse(0.2f), .. Burst(Palette.Gold)])
                .With(Group().Stretch().Effect(out overlay.BundleToggleFX, Sparks(Palette.Gold, 14))),
            width: BundleFrameWidth);
    });

    public static readonly Template<StoreItemOverlayCards> Cards = new("Store Cards Overlay", overlay =>
    {
        overlay.UpgradeBarPrefab = ClubCards.StoreUpgradeBar;
        overlay.ClubAbilityListTemplate = AbilityLists.List;
        // The ability column goes in empty and inactive, and the overlay keeps it to fill from the
        // list template set above.
        return Window(overlay, (overlay.ClubAbilityHolder = Column(0).Named("Club Abilities").Inactive().Rect()));
    });

    /// <summary>A rarity's level box beside its chance; the classic store's pack overlay lists its rarities with it too.</summary>
    public static readonly Template<StoreChanceRow> ChanceRow = new("Store Chance Row", row =>
        Row(Space.S, row.LevelBox = Picture(20, 20).Named("Level Box"), row.Text = Label(Theme.Body, "")).Named("Chance Row"));

    /// <summary>
    /// Builds a line of text that starts hidden and fades in and out by named states. The fade-out
    /// name is given twice, once to make the fade and once to call SetHiddenTrue at its end, so the
    /// two must be changed together.
    /// </summary>
    private static ISceneNode InfoLine(TextBubbleLine line)
    {
        line.Text = Label(Theme.Subheading with { Color = Palette.Sky }).Stretch();
        return line.Text.IgnoresPointer().Attach(line).Into(out line.Animator).Hidden("Ability Line Hidden").Shown("Ability Line Idle")
            .FadesIn("Ability Line Fade In").FadesOut("Ability Line Fade Out")
            .Animate("Ability Line Fade Out", state => state.AtEnd(line.SetHiddenTrue));
    }

    /// <summary>
    /// The overlay gets its chance row before Window runs, since arguments are evaluated first. The
    /// info link is the last item of the contents column, under the rarities.
    /// </summary>
    public static readonly Template<StoreItemOverlayPack> Pack = new("Store Pack Overlay", overlay => Window(overlay.WithChanceRow(ChanceRow),
        Column(Space.XS,
                Row(Space.S, Picture("art/symbols/basic", 22), overlay.BasicCurrencyAmount = Label(Theme.Strong, ""), Label(Theme.Body, "Coins")),
                Row(Space.S, Picture("art/symbols/premium", 22), overlay.PremiumCurrencyAmount = Label(Theme.Strong, ""), Label(Theme.Body, "Gold")),
                Row(Space.S, Picture("art/symbols/cards", 22), overlay.CommonCardsAmount = Label(Theme.Strong, ""), Label(Theme.Body, "Common cards")),
                Column(Space.XS).Named("Rarity Chances").Into(out overlay.CardAmountParent),
                InfoLink(overlay, line => overlay.ExtraInfoDisplayer = line))
            .Named("Pack Contents")));

    /// <summary>
    /// Returns the overlay it was given, so that the Pack template can set the row and still be a
    /// single expression.
    /// </summary>
    private static StoreItemOverlayPack WithChanceRow(this StoreItemOverlayPack overlay, Template<StoreChanceRow> row)
    {
        overlay.CardAmountPrefab = row;
        return overlay;
    }

    /// <summary>The line under the picture that opens the pack odds in the help's questions.</summary>
    private static Button InfoLink(StoreItemOverlay overlay, Action<TextBubbleDisplayer> keep)
    {
        var displayer = new TextBubbleDisplayer();
        // The caller chooses the field that keeps the displayer, and it is set before the button
        // around it is built.
        keep(displayer);
        // The button's own label is empty, and the words come from the line stretched over it. The
        // line and its group ignore the pointer; otherwise they could take the tap that should
        // reach the button and open the questions.
        return Button(Theme.Quiet, "").Named("View Pack Info Button").Height(40)
            .With(Group(InfoLine(new TextBubbleLine())).Stretch().Attach(displayer).IgnoresPointer())
            .OnClick(overlay.ShowCardPackFAQ);
    }

    /// <summary>
    /// Sparks are few and spread wide, 10 or 14 at a radius of 120, while Burst packs 40 into a
    /// radius of 60.
    /// </summary>
    private static Component[] Sparks(Color color, int count) => Fx.Sparkles(color, count, radius: 120, order: SortOrders.MenuUnderHud + 60);

    private static Component[] Burst(Color color) => Fx.Sparkles(color, 40, radius: 60, order: SortOrders.MenuUnderHud + 60);

    /// <summary>The narrowest window is 540 wide: the frame leaves a margin of 8 on either side.</summary>
    private const float BundleFrameWidth = 524;

    /// <summary>
    /// Builds the frame shared by the item overlays. Contents may be null, a null effect leaves the
    /// picture's place bare but for its glow, and a null width keeps the frame's own.
    /// </summary>
    private static ISceneNode Window(StoreItemOverlay overlay, ISceneNode? contents = null, Func<UiRect, UiRect>? effect = null, float? width = null)
    {
        // This runs after the template's own settings, so a ZoomScale set before calling Window
        // would be overwritten.
        overlay.ZoomScale = 1.8f;

        // The balances stay in view above the close look, beside the price that they are weighed against.
        overlay.CausesHudPeek = true;
        // The place is stored in the overlay before the effect is applied, so TargetLocationObject
        // is this group whatever the effect returns.
        var target = Group(Glow(Palette.Gold.WithAlpha(0.3f), 260)).Height(230).Into(out overlay.TargetLocationObject);
        var frame = Frame(overlay.TitleText = Label(Theme.Heading, "").Named("Store Item Title"), CloseButton().OnClick(overlay.DismissOverlay),
            effect?.Invoke(target) ?? target,
            overlay.ContentsText = Label(Theme.Body, "").Wrapped().Tinted(Palette.Muted),
            contents,
            Group(overlay.CustomTimer = Countdown(Label(Theme.Caption, "").Stretch(), "Ends in {0}")).Height(20).Inactive().Into(out overlay.CustomTimerGroup),
            overlay.BuyButtonControl = Button(Theme.Go, "").Named("Buy Store Item Button").Large()
                .Into(out overlay.PriceText).OnClick(overlay.BuyButtonPressed));
        return Overlay(overlay, width is { } wide ? frame.Width(wide) : frame);
    }

    /// <summary>
    /// Both buttons act through the SuccessEvent of an overlay button component, where Window's buy
    /// button uses a plain click. The same two buttons are then handed to the frame, which places
    /// them under the panel.
    /// </summary>
    public static readonly Template<PopupOfferOverlay> Popup = new("Popup Offer Overlay", overlay =>
    {
        var buy = Button(Theme.Go, "Buy Now!").Named("Buy Now Button").Large();
        var skip = Button(Theme.Quiet, "Skip").Named("Skip Button");
        overlay.BuyButton = buy.AsOverlayButton(new BundlePriceButton { SuccessEvent = overlay.BuyButtonPressed });
        // This reads the component stored by the line before, and collects the labels that the
        // button has by now.
        overlay.BuyButton.PriceTexts = [.. buy.GetAllInChildren<Label>()];
        overlay.SkipButton = skip.AsOverlayButton(new OverlayButton { SuccessEvent = overlay.SkipButtonPressed });
        // The display starts as an empty group that fills the panel, 360 high, and the bundle
        // display component on it is also kept by the overlay.
        var display = Group().Named("Popup Display").Stretch().Attach(overlay.StoreBundleDisplay = new StoreBundleDisplay());
        return PopupOfferFrame.Of(overlay, "Special Offer!", Panel(Theme.Card, display).Height(360), buy, skip);
    });
}
