/*
 * Lays out the close look for an overlay component that the caller supplies, and fills that
 * component's fields as it goes. Build sets the zoom scales and templates, then assembles the
 * frame from top to bottom. Effects, PackContents and PriceButton each build one part and write
 * its references back into the overlay. ClassicStoreSlots wraps Build in the template that its
 * store manager opens.
 */
using Menu;
using Menu.Store;
using Ormel.UI;
using Trellon.Util;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The older Pro Shop's close look at an offer, with its large and small price buttons and a pack's contents.</summary>
public static class ClassicStoreOverlay
{
    public static ISceneNode Build(StoreItemOverlayOld overlay)
    {
        // Cards and avatar offers have scales of their own, 2.2 against 1.8 here.
        overlay.ZoomScale = 1.8f;
        overlay.CausesHudPeek = true;
        overlay.ZoomScaleForCards = 2.2f;
        overlay.ZoomScaleForAvatarStoreOffers = 2.2f;

        // The narrowest window is 540 wide: a bundle's frame leaves a margin of 8 on either side, and holds its banner whole.
        overlay.BundleFrameWidth = 524;
        overlay.CardAmountPrefab = StoreOverlays.ChanceRow;
        overlay.ClubAbilityListTemplate = AbilityLists.List;
        overlay.UpgradeBarPrefab = ClubCards.StoreUpgradeBar;
        // The assignments and out arguments inside this call wire the overlay while the tree is
        // built, so taking a part out of the layout also leaves its field unset. The ability
        // column and the timer's group start inactive and take their place only once they are
        // switched on. Both price buttons are built here, each with its own field.
        return Overlay(overlay, Frame(overlay.TitleText = Label(Theme.Heading, "").Named("Store Item Title"), CloseButton().OnClick(overlay.DismissOverlay),
            Effects(overlay, Group(Glow(Palette.Gold.WithAlpha(0.3f), 260)).Height(230).Into(out overlay.TargetLocationObject)),
            overlay.ExtraInfoDisplayer = Label(Theme.Subheading, "").Tinted(Palette.Muted).Named("Extra Info"),
            PackContents(overlay),
            overlay.ClubAbilityHolder = Column(0).Named("Club Abilities").Inactive().Rect(),
            Group(overlay.CustomTimer = Countdown(Label(Theme.Caption, "").Stretch(), "Ends in {0}")).Height(20).Inactive().Into(out overlay.CustomTimerGroup),
            PriceButton(Button(Theme.Go, "").Named("Buy Classic Item Button").Large(), overlay, out overlay.PriceButtonLarge),
            PriceButton(Button(Theme.Go, "").Named("Buy Classic Item Small Button"), overlay, out overlay.PriceButtonSmall)));
    }

    /// <summary>A bundle's burst and drifting sparks, and an avatar's, around the picture's place.</summary>
    private static UiRect Effects(StoreItemOverlayOld overlay, UiRect target) => target
        .Effect(out overlay.BundleIntroFX, [Fx.Pulse(0.2f), .. Fx.Sparkles(Palette.Gold, 40, radius: 60, order: Order)])
        .With(Group().Stretch().Effect(out overlay.BundleToggleFX, Fx.Sparkles(Palette.Gold, 14, radius: 120, order: Order)))
        .With(Group().Stretch().Effect(out overlay.AvatarToggleFX, Fx.Sparkles(Palette.Epic, 10, radius: 120, order: Order)));

    /// <summary>
    /// The intro burst and both sets of drifting sparks share this order, 60 above the menu's;
    /// StoreOverlays uses the same sum for its own sparks.
    /// </summary>
    private const int Order = SortOrders.MenuUnderHud + 60;

    /// <summary>
    /// The amounts start as empty labels beside fixed names, and the rarity column starts with no
    /// rows. The whole column is also kept in one field, so that the contents can be handled as a
    /// unit.
    /// </summary>
    private static ISceneNode PackContents(StoreItemOverlayOld overlay) => Column(Space.XS,
            Row(Space.S, Picture("art/symbols/basic", 22), overlay.BasicCurrencyAmount = Label(Theme.Strong, ""), Label(Theme.Body, "Coins")),
            Row(Space.S, Picture("art/symbols/premium", 22), overlay.PremiumCurrencyAmount = Label(Theme.Strong, ""), Label(Theme.Body, "Gold")),
            Row(Space.S, Picture("art/symbols/cards", 22), overlay.CommonCardsAmount = Label(Theme.Strong, ""), Label(Theme.Body, "Common cards")),
            Column(Space.XS).Named("Rarity Chances").Into(out overlay.CardAmountParent))
        .Named("Pack Contents").Into(out overlay.PackContents);

    /// <summary>
    /// Turns a finished button into a price button and returns the same button for the layout,
    /// while the out parameter gives the component to the overlay.
    /// </summary>
    private static Button PriceButton(Button button, StoreItemOverlayOld overlay, out PriceButton price)
    {
        price = button.AsOverlayButton(new PriceButton { SuccessEvent = overlay.BuyButtonPressed });
        // The labels are gathered once, at this point, so a label added to the button afterwards
        // would not be among the price texts.
        price.PriceTexts = [.. button.GetAllInChildren<Label>()];
        // The box is taken from the button's own object, not from a child.
        price.BackgroundIdle = button.SceneObject.Get<Box>();
        return button;
    }
}
