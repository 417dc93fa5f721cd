using Menu.Store;
using Ormel.UI;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>
/// The frame of every popup offer: its title, the offer's panel, its button and the skip, over a darkening background
/// that keeps taps from the menu beneath. It waits hidden, bursts in with the overlay's anticipation and burst effects,
/// and pops out when skipped.
/// </summary>
public static class PopupOfferFrame
{
    public static UiRect Of(BasePopupOfferOverlay overlay, string title, ISceneNode panel, ISceneNode action, ISceneNode skip)
    {
        var offer = Column(Space.M, Label(Theme.Display, title).Named("Popup Title"), panel, action, skip).At(Anchor.Center).Width(440);
        offer.Hidden("Waiting")
            .Animate("Intro", state => state.PopIn(offer).Event(0.2f, overlay.StartAnticipationFX).Event(0.45f, overlay.DoBurstFX))
            .PopsOut("Skipped").Into(out overlay.OfferObjectAnimator);
        return FadingOverlay(overlay.BackgroundImage = Fill(Palette.Night, 0).Stretch().CatchesPointer(), offer);
    }
}
