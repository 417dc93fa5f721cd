using Cards;
using Notifications;
using Ormel.Animation;
using Ormel.UI;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The current announcement: its pages with their cards or pictures, the arrows between them and the page count.</summary>
public static class AnnouncementScreen
{
    private const float StageHeight = 240;
    private const float PageShift = 120;
    private const float PageRise = 12;
    private const float VistaWidth = 428;
    private const float VistaAspect = 520f / 420;
    // The count's "of" has a fixed markup size; at this label size it reads at six tenths of the numbers, as meant.
    private const float IndicatorTextSize = 40;
    private const float IndicatorScale = 0.6f;

    public static readonly Template<AnnouncementOverlay> Overlay = new(AnnouncementOverlay.TemplateName, overlay =>
    {
        overlay.BodyTextCharacterCurve = Curve.EaseInOut(0, 0, 0.9f, 1);
        overlay.FadeInFXPrefab = PictureFlash;
        // The idle state comes first, as the first state plays when the page appears; it also undoes a fade-out's shift.
        var page = Column(Space.M, Stage(overlay), overlay.BodyText = Label(Theme.Body).Wrapped().Align(Anchor.Left).MinHeight(150))
            .Named("Announcement Page")
            .SlidesIn(0, -PageRise, AnnouncementOverlay.EntryIdleAnimationString)
            .SlidesOut(-PageShift, 0, AnnouncementOverlay.EntryFadeLeftAnimationString)
            .SlidesOut(PageShift, 0, AnnouncementOverlay.EntryFadeRightAnimationString)
            .Animate(AnnouncementOverlay.EntryFadeLeftAnimationString, state => state.AtEnd(overlay.UpdateTargetPage))
            .Animate(AnnouncementOverlay.EntryFadeRightAnimationString, state => state.AtEnd(overlay.UpdateTargetPage))
            .Into(out overlay.EntryFadeAnimator);
        var frame = Frame(
            overlay.TitleText = Label(Theme.Heading),
            CloseButton().OnClick(overlay.DismissOverlay),
            page,
            Navigation(overlay))
            .PopsIn(AnnouncementOverlay.IntroAnimationString)
            .Animate(AnnouncementOverlay.IntroAnimationString, state => state.AtEnd(overlay.UpdateTargetPage))
            .Into(out overlay.IntroAnimator);
        return Kit.Overlay(overlay, frame);
    });

    private static readonly Template PictureFlash = new("Announcement Picture Flash", () =>
        Fill(Palette.White, 12).Stretch().IgnoresPointer().Named("Picture Flash").FadesOut("Flash", 0.4f));

    /// <summary>Where a page's cards or picture show: two card places, and the picture area that each picture page copies.</summary>
    private static UiRect Stage(AnnouncementOverlay overlay)
    {
        var cards = Row(Space.L, Card(out overlay.CardController1, out overlay.CardPop1), Card(out overlay.CardController2, out overlay.CardPop2))
            .At(Anchor.Center);
        // The pictures are taller than the stage, so they fill its width and show their middle.
        var picture = Group(Picture(VistaWidth, VistaWidth * VistaAspect).At(Anchor.Center)).Stretch().Clipped(14).Named("Announcement Picture").Inactive()
            .Into(out overlay.ImageAreaTemplate);
        return Group(Shape(Theme.Well).Stretch(), picture, cards).Height(StageHeight);
    }

    private static UiRect Card(out CardController view, out Animator pop)
    {
        var area = Group().Stretch();
        view = new CardController { CardArea = area };
        return Group(area).Size(ClubCards.Width, ClubCards.Height).Attach(view)
            .Hidden(AnnouncementOverlay.PoppedOutState).PopsIn(AnnouncementOverlay.PopInState).Into(out pop);
    }

    private static RowLayout Navigation(AnnouncementOverlay overlay)
    {
        var count = overlay.PageIndicatorText = Label(Theme.Number, "").TextSize(IndicatorTextSize);
        var indicator = Group(Shape(Theme.Well, Group(count).Scaled(IndicatorScale).At(Anchor.Center)).Size(96, 34))
            .Named("Page Indicator").Hidden("Hidden").PopsIn(AnnouncementOverlay.PopInState).Into(out overlay.PageIndicatorPop);
        return Row(
            Space.M,
            Group(IconButton(Theme.Action, "ChevronLeft", 48).Named("Previous Announcement Page").OnClick(overlay.NavigateToPrevPage).Into(out overlay.NavArrowLeft))
                .Size(48),
            Spacer(),
            indicator,
            Spacer(),
            Group(IconButton(Theme.Action, "ChevronRight", 48).Named("Next Announcement Page").OnClick(overlay.NavigateToNextPage).Into(out overlay.NavArrowRight))
                .Size(48))
            .Height(52);
    }
}
