/*
 * Builds the overlays that home tiles open, as templates whose lambda receives the overlay's
 * controller, creates the widgets and stores in the controller the ones it must later fill, show
 * or hide. Two of the templates share ChallengeFrame, differing in whether a prize label is passed
 * to it; the other two assemble their own content. In each case the finished frame goes through
 * Kit.Overlay together with the controller. Buttons call methods of the controller directly, so no
 * decision about play, retry or dismissal is taken here.
 */
using Menu;
using Menu.HomeScreenTiles;
using Ormel.UI;
using Tutorials;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The overlays that home tiles open: a challenge, the promotional event, the birdie chase and a quest.</summary>
public static class TileOverlays
{
    /// <summary>
    /// Passes null for the prize, so the body column gets null in the place where the promotional
    /// overlay has its prize line.
    /// </summary>
    public static readonly Template<HomeScreenChallengeOverlay> Challenge = new("Home Challenge Overlay", overlay =>
        Kit.Overlay(overlay, ChallengeFrame(overlay, null)));

    /// <summary>
    /// The assignment is itself the argument: one gold label is both stored in PrizeDescriptionText
    /// and handed to ChallengeFrame, which sets it between the description and the play button.
    /// </summary>
    public static readonly Template<HomeScreenPromoChallengeOverlay> PromoChallenge = new("Home Promo Challenge Overlay", overlay =>
        Kit.Overlay(overlay, ChallengeFrame(overlay, overlay.PrizeDescriptionText = Label(Theme.Body with { Color = Palette.Gold }).Wrapped())));

    public static readonly Template<BirdieChaseOverlay> BirdieChase = new("Birdie Chase Overlay", overlay =>
    {
        overlay.ProgressBar = UpgradeBar(28);
        // The bar and its scoring rule share one group, so the controller can switch both with
        // activeGroup while the picture and description stay.
        var active = Column(
            Space.S,
            overlay.ProgressBar,
            Label(Theme.Caption, "Each stroke under par in a versus game earns a point.").Wrapped().Align(Anchor.Center))
            .Into(out overlay.activeGroup);
        // activeGroup lies inside QuestGroup, so hiding the outer group hides the bar as well.
        // QuestScene runs here and adds its line to QuestTitleText before the heading below does,
        // so the picture's line comes first in that collection and the heading second.
        var quest = Column(
            Space.M,
            QuestScene(overlay),
            overlay.QuestDescriptionText = Label(Theme.Body).Wrapped().Align(Anchor.Center),
            active).Into(out overlay.QuestGroup);
        var title = Label(Theme.Heading, "Birdie Chase").AddTo(overlay.QuestTitleText);
        return Kit.Overlay(overlay, Frame(title, CloseButton().OnClick(overlay.DismissOverlay), quest));
    });

    public static readonly Template<QuestOverlay> Quest = new("Quest Overlay", overlay =>
    {
        overlay.ProgressBar = UpgradeBar(28);
        // One launcher object is both kept by the controller and attached to the hint button
        // below, so it must exist before that button is built.
        overlay.QuestHintLauncher = new TransientHintLauncher { TransientHintPrefab = TutorialHintBubbles.HangingBubble };
        var title = Label(Theme.Heading).AddTo(overlay.QuestTitleText);
        // The controller gets two handles: the image, to change its sprite, and the clipped region
        // around it, to remove the 160 units of height when there is no picture to show.
        var picture = Group(overlay.QuestOverlayImage = Picture(428, 160).Stretch()).Height(160).Clipped(12).Into(out overlay.QuestImageRegionObj);
        var hint = Button(Theme.Quiet, "Hint", "LightbulbOutline").Named("Quest Hint").Attach(overlay.QuestHintLauncher)
            .OnClick(overlay.QuestHintLauncherButtonPressed);
        var content = Column(
            Space.M,
            picture,
            overlay.QuestDescriptionText = Label(Theme.Body).Wrapped().Align(Anchor.Center),
            overlay.ProgressBar,
            hint).Into(out overlay.ContentLayoutGroup);
        return Kit.Overlay(overlay, Frame(title, CloseButton().OnClick(overlay.DismissOverlay), content));
    });

    /// <summary>
    /// Fills the controller's fields as it builds, so it must run once per overlay. The prize may
    /// be null. The title and close button stay outside EventGroup and so remain when that group is
    /// hidden.
    /// </summary>
    private static Box ChallengeFrame(HomeScreenChallengeOverlay overlay, Label? prize)
    {
        var title = overlay.ChallengeNameText = Label(Theme.Heading);
        overlay.ChallengeBackgroundImage = Picture(428, 200).Stretch();
        // Lets the picture fill the 200-high scene whatever the proportions of the sprite it is
        // given; preserving them could leave bare strips.
        overlay.ChallengeBackgroundImage.PreserveAspect = false;
        // Children are listed back to front: picture, particles, a shade from clear to 85% night,
        // then the title that the shade keeps readable. The particle layer repeats the picture's
        // 428 by 200, so change both sizes together.
        var scene = Group(
            overlay.ChallengeBackgroundImage,
            ChallengeParticles.Layer(new Vec2(428, 200), overlay.ParticleSets),
            Shape(new BoxStyle(Palette.Night.WithAlpha(0), Palette.Night.WithAlpha(0.85f))).Dock(Anchor.Bottom).Height(90),
            Label(Theme.Outlined with { Size = 22 }).AddTo(overlay.EventTitleTexts).At(Anchor.BottomLeft, 16, 12),
            Pill(Theme.Teal, "Clubhouse points").At(Anchor.TopRight, -10, -10).Into(out overlay.ClubhouseChallengeIconGroup))
            .Height(200).Clipped(14);
        // Play and film both call PlayEvent, so the controller has to tell a first try from a
        // retry by its own state. The film button starts inactive, and only the play button shows
        // until the controller switches them.
        var play = Button(Theme.Go, "PLAY", "Golf").Large().Named("Challenge Play Button").OnClick(overlay.PlayEvent)
            .Into(out overlay.FreePlayButton);
        // The caption is looked up inside the finished button, which must therefore contain a
        // Label; the controller can then change the wording without rebuilding the button.
        overlay.FreePlayCaption = play.GetInChildren<Label>()!;
        var film = Button(Theme.Gold, "WATCH TO RETRY", "PlayCircle").Large().Named("Challenge Film Button").Inactive()
            .OnClick(overlay.PlayEvent).Into(out overlay.VideoPlayButton);
        overlay.VideoPlayCaption = film.GetInChildren<Label>()!;
        var skip = Button(Theme.Quiet, "Skip for a film", "SkipNext").Small().Named("Challenge Skip Button").OnClick(overlay.SkipEvent)
            .Into(out overlay.SkipEventButton);
        var body = Column(
            Space.M,
            scene,
            overlay.EventDescriptionText = Label(Theme.Body).Wrapped().Align(Anchor.Center),
            prize,
            play,
            film,
            skip).Into(out overlay.EventGroup);
        return Frame(title, CloseButton().OnClick(overlay.DismissOverlay), body);
    }

    /// <summary>The chase's picture, with a line over a shade at its foot.</summary>
    private static UiRect QuestScene(BirdieChaseOverlay overlay)
    {
        overlay.QuestBackgroundImage = Picture("art/tiles/birdie-chase", 428, 160).Stretch();
        overlay.QuestBackgroundImage.PreserveAspect = false;
        // Same layering as the challenge scene. The label joins QuestTitleText although it starts
        // with its own wording, so text written to that whole collection replaces this line too.
        return Group(
                overlay.QuestBackgroundImage,
                Shape(new BoxStyle(Palette.Night.WithAlpha(0), Palette.Night.WithAlpha(0.8f))).Dock(Anchor.Bottom).Height(70),
                Label(Theme.Outlined with { Size = 22 }, "Under par pays").AddTo(overlay.QuestTitleText).At(Anchor.BottomLeft, 16, 10))
            .Height(160).Clipped(12);
    }
}
