/*
 * Lays out the overlay that sells a bag slot and stores its parts in the SlotPurchaseOverlay given
 * to the template's builder, so that the overlay's own code can set the texts and drive the
 * animation.
 */
using Cards;
using Ormel.UI;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The offer of another bag.</summary>
public static class SlotPurchaseScreen
{
    /// <summary>
    /// The description and the price button are made without a caption, so the overlay has to fill
    /// both before they tell the player anything.
    /// </summary>
    public static readonly Template<SlotPurchaseOverlay> Template = new("Slot Purchase Overlay", overlay =>
        Overlay(overlay, Frame(overlay.TitleText = Label(Theme.Heading, "Bag"), CloseButton().OnClick(overlay.DismissOverlay),
            Group(
                    Glow(Palette.Action.WithAlpha(0.5f), 300).At(Anchor.Center),
                    Disc(Theme.Action with { Border = 5, BorderColor = Palette.White }, 150,
                        Icon("BagPersonal", 76).At(Anchor.Center, 0, 14),
                        overlay.HandNumberText = Label(Theme.Number with { Size = 30 }, "3").At(Anchor.Bottom, 0, 14))
                        .At(Anchor.Center).Bobs("Hover", 6, 3))
                .Height(200).Into(out overlay.HandSlotGroup).Into(out overlay.HandSlotHoverAnimator),
            overlay.DescriptionText = Label(Theme.Body).Wrapped().Tinted(Palette.Muted),
            overlay.PriceButton = Button(Theme.Go).Named("Buy Bag Button").Large()
                .Into(out overlay.PriceText).OnClick(overlay.BuySlot))));
}
