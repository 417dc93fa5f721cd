/*
 * Builds the overlay shown before a game, with a versus introduction and a hole preview stacked in
 * one centre column. Both start hidden and are driven by animation states named in PreGameOverlay.
 * The introduction's timeline calls back into the overlay, first to allow moving on and at its end
 * to show the preview. A full-screen pane lets the player's tap ask for the preview sooner.
 */
using Menu;
using Ormel.Animation;
using Ormel.UI;
using Trellon.Ui;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The screen before a game.</summary>
public static class PreGameScreen
{
    /// <summary>
    /// The tap pane follows the column, so it lies over it and takes taps anywhere on the screen.
    /// It starts inactive; left active, it would keep taps from the preview's buttons.
    /// </summary>
    public static readonly Template<PreGameOverlay> Overlay = new("Pre Game Overlay", overlay => Kit.Overlay(overlay,
        Group(Preview(overlay), Versus(overlay)).Size(492, 720).Into(out overlay.CenterColumnRT),
        Hit().Named("Versus Pane").Stretch().Inactive().AsControl(new Button()).OnClick(overlay.SetTriggerTowardHolePreview)
            .Into(out overlay.VersusTapToContinuePane)));

    /// <summary>
    /// The column's widgets are stored for the overlay to fill in. The average score's row and the
    /// close button also have handles of their own, so each can be hidden separately. The panel
    /// stays hidden until the HolePreviewState animation fades it in.
    /// </summary>
    private static Box Preview(PreGameOverlay overlay) => Panel(Theme.Dialog with { Width = null, Padding = 20 },
        Column(12,
            overlay.TournamentHolesText = Label(Theme.Subheading with { Color = Palette.Gold }).Wrapped(),
            overlay.ChallengeGoalText = Label(Theme.Body).Wrapped().Named("Challenge Goal"),
            overlay.CourseNameImage = Picture(340, 84),
            Row(Space.L, overlay.HoleNumberText = Label(Theme.Title), overlay.ParText = Label(Theme.Title with { Color = Palette.Sky })),
            Shape(Theme.Well, overlay.Map = HoleMaps.PreGame(410, 220).At(Anchor.Center)).Padding(Space.M).Flex(),
            Row(Space.S, Label(Theme.Overline, "Your average score"), overlay.YourAverageScoreText = Label(Theme.Number))
                .Into(out overlay.YourAverageScoreImageObject),
            overlay.HandDisplayerController = BagStrip.Build(),
            overlay.Button = GoButton(overlay)),
        CloseButton().OnClick(overlay.Dismiss).At(Anchor.TopRight, 10, 10).Into(out overlay.CloseButtonObject))
        .Hidden().FadesIn(PreGameOverlay.HolePreviewState).Into(out overlay.HolePreviewAnimator);

    private static OverlayButton GoButton(PreGameOverlay overlay)
    {
        Button button = Button(Theme.Go, "Play", "Golf").Large().Silent().Named("Go Button").Attach(new EnterKeyClicks());
        // The click isn't wired with OnClick: the OverlayButton wraps the button and calls
        // GoButtonClicked as its success event. It is also given the button's own label as its
        // idle text.
        return button.AsOverlayButton(new OverlayButton { RightTextIdle = button.GetInChildren<Label>(), SuccessEvent = overlay.GoButtonClicked });
    }

    private static UiRect Versus(PreGameOverlay overlay)
    {
        // The sides mirror each other about the centre: the player 130 above and 20 to the left,
        // the rival 130 below and 20 to the right.
        Box player = Side(Theme.Action, out overlay.PlayerAvatar, out overlay.PlayerNameText, out overlay.PlayerRankText)
            .At(Anchor.Center, -20, 130);
        Box rival = Side(Theme.Alert, out overlay.OpponentAvatar, out overlay.OpponentNameText, out overlay.OpponentRankText)
            .At(Anchor.Center, 20, -130);
        UiRect versus = Group(Rays(Palette.Gold.WithAlpha(0.5f), 340), Label(Theme.Display with { Size = 96 }, "VS")).At(Anchor.Center);
        UiRect stage = Group(versus, player, rival).Named("Versus Intro").IgnoresPointer();
        // The player slides in from the left during 0 to 0.3 seconds, the rival from the right
        // during 0.2 to 0.5, and "VS" pops in from 0.5 to 0.8. At 1 second the overlay may move
        // on, the stage fades from 1.1 to 1.3, and then ShowHolePreview runs. If a time is
        // changed, keep the event after the entrances and before the fade.
        return stage.Hidden().Into(out overlay.VersusAnimator).Animate(PreGameOverlay.VersusIntroState, state => state
            .Fade(stage.Require<CanvasGroup>(), (0, 1), (1.1f, 1), (1.3f, 0))
            .SlideIn(player, new Vec2(-400, 0), seconds: 0.3f)
            .SlideIn(rival, new Vec2(400, 0), 0.2f, 0.3f)
            .PopIn(versus, 0.5f, 0.3f)
            .Event(1, overlay.AllowProgressToHolePreview)
            .AtEnd(overlay.ShowHolePreview));
    }

    /// <summary>
    /// Used for both players. The out parameters let the caller pass the overlay's fields directly,
    /// and they are assigned while the row's arguments are evaluated, so building the row also
    /// fills the fields.
    /// </summary>
    private static Box Side(BoxStyle role, out AvatarImage avatar, out Label name, out Label rank) =>
        ListRow(role with { Radius = 20, Gloss = 0, Border = 2, BorderColor = Palette.White.WithAlpha(0.5f) },
            avatar = Portrait(80),
            Lines(name = Label(Theme.Title).Verbatim()).With(
                Row(Space.XS, Picture(Symbols.Rank, 28), rank = Label(Theme.Subheading).Verbatim()).Align(Anchor.Left)))
        .Padding(20, 0).Size(440, 120);
}
